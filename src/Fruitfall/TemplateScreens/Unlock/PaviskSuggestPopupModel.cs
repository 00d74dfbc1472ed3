namespace Fruitfall.TemplateScreens.Unlock;

/// <summary>What the suggest popup offers: a name and the key of its icon, chosen by the caller.</summary>
public sealed class PaviskSuggestPopupModel
{
    public PaviskSuggestPopupModel(string itemIcon, string itemName)
    {
        ItemIcon = itemIcon ?? throw new ArgumentNullException(nameof(itemIcon));
        ItemName = itemName ?? throw new ArgumentNullException(nameof(itemName));
    }

    /// <summary>The sprite's asset key.</summary>
    public string ItemIcon { get; }

    public string ItemName { get; }
}
