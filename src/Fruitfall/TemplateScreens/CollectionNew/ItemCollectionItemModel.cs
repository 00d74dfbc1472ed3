using Fruitfall.PlayerData.Blueprints;
using Fruitfall.PlayerData.Inventory;

namespace Fruitfall.TemplateScreens.CollectionNew;

/// <summary>One cell of the collection grid: the item's entry, its place in its category and the category's used and highlighted places.</summary>
public sealed class ItemCollectionItemModel
{
    public ItemCollectionItemModel(PaviskItemData itemData)
    {
        ItemData = itemData ?? throw new ArgumentNullException(nameof(itemData));
    }

    /// <summary>The item's place inside its category.</summary>
    public int ItemIndex { get; set; }

    /// <summary>The place of the category's used item.</summary>
    public int IndexItemUsed { get; set; }

    /// <summary>The place of the category's highlighted item; -1 highlights nothing.</summary>
    public int IndexItemSelected { get; set; }

    /// <summary>The inventory's own entry: a change of status shows at the next binding.</summary>
    public PaviskItemData ItemData { get; }

    public Action<ItemCollectionItemModel>? OnSelectItem { get; set; }

    public Action<ItemCollectionItemModel>? OnBuyItem { get; set; }

    public Action<ItemCollectionItemModel>? OnUseItem { get; set; }

    public PaviskItemRecord ItemBlueprintRecord =>
        ItemData.ItemBlueprintRecord ?? throw new InvalidOperationException("Item " + ItemData.Id + " has no row in the item table.");

    public PaviskShopRecord ShopBlueprintRecord =>
        ItemData.ShopBlueprintRecord ?? throw new InvalidOperationException("Item " + ItemData.Id + " has no row in the shop table.");
}
