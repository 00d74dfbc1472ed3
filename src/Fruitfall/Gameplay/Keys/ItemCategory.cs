namespace Fruitfall.Gameplay.Keys;

/// <summary>The inventory's category names of the game's items.</summary>
public static class ItemCategory
{
    /// <summary>Merge-item skins.</summary>
    public const string ItemSkin = "Item";
    public const string ItemCharacter = "Character";
    public const string ItemBackground = "Background";
    public const string ItemBooster = "Booster";
}
