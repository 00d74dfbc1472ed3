namespace Fruitfall.Gameplay.Signals;

/// <summary>A character was unlocked with shards.</summary>
public sealed class UnlockCharacterSignal
{
    public UnlockCharacterSignal(string characterId)
    {
        CharacterId = characterId;
    }

    public string CharacterId { get; set; }
}
