/*
 * Carries the character's id but not the new level, which a handler must get elsewhere.
 */
namespace Fruitfall.Gameplay.Signals;

/// <summary>A character rose one level.</summary>
public sealed class UpgradeCharacterSignal
{
    public UpgradeCharacterSignal(string characterId)
    {
        CharacterId = characterId;
    }

    public string CharacterId { get; set; }
}
