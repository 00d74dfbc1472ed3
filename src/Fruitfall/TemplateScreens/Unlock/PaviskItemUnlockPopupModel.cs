namespace Fruitfall.TemplateScreens.Unlock;

/// <summary>The item the unlock popup offers.</summary>
public sealed class PaviskItemUnlockPopupModel
{
    public PaviskItemUnlockPopupModel(string itemId)
    {
        ItemId = itemId ?? throw new ArgumentNullException(nameof(itemId));
    }

    /// <summary>An id of the item table.</summary>
    public string ItemId { get; }
}
