using Fruitfall.Gameplay.Keys;
using Fruitfall.Meta.Collection;
using Fruitfall.PlayerData.Inventory;

namespace Fruitfall.Screens.Collection.Categories;

/// <summary>
/// When a category of the collection wears a red dot: a character or booster that its shards unlock or upgrade; a
/// skin or background not owned yet that the player can buy here now (coins they have, or an ad). Owned items and
/// items that come from elsewhere (daily rewards, shards) never light it: the player could do nothing about them.
/// </summary>
public static class CollectionBadges
{
    public static bool IsLit(CollectionDataHelper helper, PaviskInventoryDataController inventory, string categoryId)
    {
        ArgumentNullException.ThrowIfNull(helper);
        ArgumentNullException.ThrowIfNull(inventory);
        ArgumentNullException.ThrowIfNull(categoryId);
        foreach (var entry in inventory.GetAllItems(categoryId))
            if (IsLit(helper, entry, categoryId)) return true;
        return false;
    }

    public static bool IsLit(CollectionDataHelper helper, PaviskItemData entry, string categoryId)
    {
        ArgumentNullException.ThrowIfNull(helper);
        ArgumentNullException.ThrowIfNull(entry);
        if (categoryId is ItemCategory.ItemCharacter or ItemCategory.ItemBooster) return helper.CheckAvailableToBuyForItem(entry.Id, categoryId);
        if (entry.CurrentStatus == PaviskItemData.Status.Owned || entry.ShopBlueprintRecord == null) return false;
        if (entry.ShopBlueprintRecord.UnlockType is not (PaviskItemData.UnlockType.SoftCurrency or PaviskItemData.UnlockType.Ads)) return false;
        return helper.CheckAvailableToBuyForItem(entry.Id, categoryId);
    }
}
