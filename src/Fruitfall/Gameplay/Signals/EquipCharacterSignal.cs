namespace Fruitfall.Gameplay.Signals;

/// <summary>A character was chosen for the runs.</summary>
public sealed class EquipCharacterSignal
{
    public EquipCharacterSignal(string characterId)
    {
        CharacterId = characterId;
    }

    public string CharacterId { get; set; }
}
