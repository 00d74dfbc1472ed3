namespace Fruitfall.Gameplay.Characters;

/// <summary>
/// Character rarities from the lowest up. The character table names a rarity by a key of the rarity table instead,
/// so nothing reads these values.
/// </summary>
public enum CharacterRarity
{
    Uncommon = 0,
    Common = 1,
    Rare = 2,
    Epic = 3,
    Legendary = 4,
}
