using Fruitfall.Gameplay.Keys;
using Fruitfall.Meta.Collection;
using Fruitfall.PlayerData.Blueprints;
using Fruitfall.PlayerData.Inventory;

namespace Fruitfall.Screens.Collection.Categories;

/// <summary>
/// When a category of the collection wears a red dot: a character or booster that its shards unlock or upgrade; a
/// skin or background not owned yet that the player can buy here now (coins they have, or an ad). Owned items and
/// items that come from elsewhere (daily rewards, shards) never light it: the player could do nothing about them.
/// The badges ask every frame, so a question allocates nothing once each category's items are known.
/// </summary>
public sealed class CollectionBadges
{
    private readonly CollectionDataHelper _helper;
    private readonly PaviskInventoryDataController _inventory;
    private readonly PaviskItemBlueprint _items;
    private readonly Dictionary<string, List<string>> _idsOfCategory = new(StringComparer.Ordinal);

    public CollectionBadges(CollectionDataHelper helper, PaviskInventoryDataController inventory, PaviskItemBlueprint items)
    {
        _helper = helper ?? throw new ArgumentNullException(nameof(helper));
        _inventory = inventory ?? throw new ArgumentNullException(nameof(inventory));
        _items = items ?? throw new ArgumentNullException(nameof(items));
    }

    /// <summary>Whether some inventory entry of the category lights its dot.</summary>
    public bool IsLit(string categoryId)
    {
        ArgumentNullException.ThrowIfNull(categoryId);
        var ids = IdsOf(categoryId);
        for (var i = 0; i < ids.Count; i++)
            if (_inventory.TryGetItemData(ids[i], out var entry) && entry != null && IsLit(entry, categoryId)) return true;
        return false;
    }

    public bool IsLit(PaviskItemData entry, string categoryId)
    {
        ArgumentNullException.ThrowIfNull(entry);
        if (categoryId is ItemCategory.ItemCharacter or ItemCategory.ItemBooster) return _helper.CheckAvailableToBuyForItem(entry.Id, categoryId);
        if (entry.CurrentStatus == PaviskItemData.Status.Owned || entry.ShopBlueprintRecord == null) return false;
        if (entry.ShopBlueprintRecord.UnlockType is not (PaviskItemData.UnlockType.SoftCurrency or PaviskItemData.UnlockType.Ads)) return false;
        return _helper.CheckAvailableToBuyForItem(entry.Id, categoryId);
    }

    // The item table's ids of a category, in table order, read once.
    private List<string> IdsOf(string categoryId)
    {
        if (_idsOfCategory.TryGetValue(categoryId, out var ids)) return ids;
        ids = new List<string>();
        foreach (var row in _items.Values)
            if (string.Equals(row.Category, categoryId, StringComparison.Ordinal)) ids.Add(row.Id);
        _idsOfCategory[categoryId] = ids;
        return ids;
    }
}
