namespace Fruitfall.Screens.Collection.Unlock;

/// <summary>What the unlock popup celebrates: a character or booster id, a name (the openers give none) and the level its stars show.</summary>
public sealed class UnlockItemPopupModel
{
    public string itemId { get; set; } = "";

    public string itemName { get; set; } = "";

    public int itemLevel { get; set; }
}
