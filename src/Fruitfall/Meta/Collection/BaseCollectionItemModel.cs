using Fruitfall.PlayerData.Blueprints;
using Fruitfall.PlayerData.Inventory;

namespace Fruitfall.Meta.Collection;

/// <summary>
/// One cell of a collection: an inventory entry with its table rows, or a placeholder (no entry) that pads a
/// carousel. What buying or choosing it does is set by the collection screen.
/// </summary>
public class BaseCollectionItemModel
{
    public BaseCollectionItemModel(PaviskItemData? itemData)
    {
        ItemData = itemData;
    }

    /// <summary>The inventory entry; none for a placeholder cell.</summary>
    public PaviskItemData? ItemData { get; }

    public PaviskItemRecord? ItemRecord => ItemData?.ItemBlueprintRecord;

    public PaviskShopRecord? ShopRecord => ItemData?.ShopBlueprintRecord;

    public Action<BaseCollectionItemModel>? OnBuyItem { get; set; }

    public Action<BaseCollectionItemModel>? OnSelectItem { get; set; }
}
