using System.Globalization;
using Fruitfall.Ads;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Rendering;
using Fruitfall.Framework.Logging;
using Fruitfall.Gameplay.Boosters;
using Fruitfall.Gameplay.Characters;
using Fruitfall.Gameplay.Keys;
using Fruitfall.PlayerData.Blueprints;
using Fruitfall.PlayerData.Inventory;

namespace Fruitfall.Meta.Collection;

/// <summary>
/// The one way the collection screens and the tab bar read and change the player's collection: the categories,
/// the items of a category with their shop rows, the chosen item per category, whether an item can be bought,
/// unlocked or upgraded, and the purchase of an item the way its shop row names. It keeps nothing of its own:
/// ownership and choices live in the inventory, the levels and shards of characters and boosters in the run records.
/// </summary>
public sealed class CollectionDataHelper
{
    private readonly PaviskCategoryItemBlueprint _categoryItemBlueprint;
    private readonly PaviskInventoryDataController _inventory;
    private readonly PaviskItemBlueprint _itemBlueprint;
    private readonly PaviskShopBlueprint _shopBlueprint;
    private readonly PaviskAdServiceWrapper _adService;
    private readonly GameplayCharacterStateDataController _characters;
    private readonly GameplayBoosterStateDataController _boosters;
    private readonly GameHost _host;
    private readonly ILogService _log;

    public CollectionDataHelper(PaviskCategoryItemBlueprint categoryItemBlueprint, PaviskInventoryDataController inventory, PaviskItemBlueprint itemBlueprint,
        PaviskShopBlueprint shopBlueprint, PaviskAdServiceWrapper adService, GameplayCharacterStateDataController characters,
        GameplayBoosterStateDataController boosters, GameHost host, ILogService log)
    {
        _categoryItemBlueprint = categoryItemBlueprint ?? throw new ArgumentNullException(nameof(categoryItemBlueprint));
        _inventory = inventory ?? throw new ArgumentNullException(nameof(inventory));
        _itemBlueprint = itemBlueprint ?? throw new ArgumentNullException(nameof(itemBlueprint));
        _shopBlueprint = shopBlueprint ?? throw new ArgumentNullException(nameof(shopBlueprint));
        _adService = adService ?? throw new ArgumentNullException(nameof(adService));
        _characters = characters ?? throw new ArgumentNullException(nameof(characters));
        _boosters = boosters ?? throw new ArgumentNullException(nameof(boosters));
        _host = host ?? throw new ArgumentNullException(nameof(host));
        _log = log ?? throw new ArgumentNullException(nameof(log));
    }

    /// <summary>One model per category row, in table order.</summary>
    public List<CategoryItemModel> GetCategories()
    {
        var result = new List<CategoryItemModel>(_categoryItemBlueprint.Count);
        foreach (var row in _categoryItemBlueprint.Values) result.Add(new CategoryItemModel(row));
        return result;
    }

    /// <summary>The category's title; an unknown id fails with the table's error.</summary>
    public string GetCurrentSelectedCategoryTitle(string categoryId) => _categoryItemBlueprint.GetDataById(categoryId).Title;

    /// <summary>Inventory entries of the category, whatever their unlock type and status.</summary>
    public int GetTotalItemsCount(string categoryId) => _inventory.GetAllItems(categoryId).Count;

    /// <summary>Owned entries of the category; items on sale do not count.</summary>
    public int GetTotalUnlockedItems(string categoryId) =>
        _inventory.GetAllItems(categoryId, PaviskItemData.UnlockType.All, null, PaviskItemData.Status.Owned).Count;

    /// <summary>One model per inventory entry of the category, in the inventory's order.</summary>
    public List<BaseCollectionItemModel> GetCollectionItems(string categoryId)
    {
        var entries = _inventory.GetAllItems(categoryId);
        var result = new List<BaseCollectionItemModel>(entries.Count);
        foreach (var entry in entries) result.Add(new BaseCollectionItemModel(entry));
        return result;
    }

    /// <summary>
    /// The carousel list of a category: <paramref name="additionalCount"/> placeholders, the category's items in
    /// shop-table order (entries made on sale where missing), and as many placeholders again.
    /// </summary>
    public List<BaseCollectionItemModel> GetCollectionItems(string categoryId, int additionalCount)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(additionalCount);
        var result = new List<BaseCollectionItemModel>();
        for (var i = 0; i < additionalCount; i++) result.Add(new BaseCollectionItemModel(null));
        foreach (var shopRow in _shopBlueprint.Values)
        {
            var entry = _inventory.GetItemData(shopRow.Id, PaviskItemData.Status.Unlocked);
            if (string.Equals(entry.ItemBlueprintRecord?.Category, categoryId, StringComparison.Ordinal)) result.Add(new BaseCollectionItemModel(entry));
        }
        for (var i = 0; i < additionalCount; i++) result.Add(new BaseCollectionItemModel(null));
        return result;
    }

    public void SelectItem(BaseCollectionItemModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        InternalSelectItem(IdOf(model));
    }

    /// <summary>Makes the item the chosen one of its category; ownership is the caller's to check.</summary>
    public void InternalSelectItem(string itemId)
    {
        var entry = _inventory.GetItemData(itemId);
        var category = entry.ItemBlueprintRecord?.Category ?? _itemBlueprint.GetDataById(itemId).Category;
        _inventory.UpdateCurrentSelectedItem(category, itemId);
    }

    public string? GetSelectedItemId(string categoryId) => _inventory.GetCurrentItemSelected(categoryId);

    /// <summary>The entry of the category's chosen item; none when the category has no choice yet.</summary>
    public PaviskItemData? GetSelectedItem(string categoryId)
    {
        var id = GetSelectedItemId(categoryId);
        return id == null ? null : _inventory.GetItemData(id);
    }

    public int GetCurrency(string currencyId) => _inventory.GetCurrencyValue(currencyId);

    /// <summary>True when the item's price names no currency, or the balance covers it.</summary>
    public bool IsAvailableToBuy(string itemId)
    {
        var shopRow = _shopBlueprint.GetDataById(itemId);
        var currency = shopRow.CurrencyID?.Trim() ?? "";
        if (currency.Length == 0) return true;
        return _inventory.GetCurrencyValue(currency) >= shopRow.Price;
    }

    /// <summary>
    /// The red-dot test of an item: a character or booster that its shards unlock or upgrade; any other item whose
    /// price the player can pay (its status is not looked at).
    /// </summary>
    public bool CheckAvailableToBuyForItem(string itemId, string categoryId)
    {
        switch (categoryId)
        {
            case ItemCategory.ItemCharacter:
                return _characters.CheckUnlockCharacterByShard(itemId) || _characters.CheckCanUpgradeCharacter(itemId);
            case ItemCategory.ItemBooster:
                return _boosters.CheckCanUnlockBoosterByShard(itemId) || _boosters.CheckCanUpgradeBooster(itemId);
            default:
                return IsAvailableToBuy(itemId);
        }
    }

    /// <summary>
    /// Buys the item the way its shop row names and waits for the end: true runs <paramref name="onBuyCompleted"/>,
    /// false <paramref name="onBuyFailed"/>. An error (an unknown id) faults the task and runs neither.
    /// </summary>
    public async Task BuyItem(BaseCollectionItemModel model, string adPlacement, Action? onBuyCompleted = null, Action? onBuyFailed = null)
    {
        ArgumentNullException.ThrowIfNull(model);
        if (await InternalBuyItem(IdOf(model), adPlacement)) onBuyCompleted?.Invoke();
        else onBuyFailed?.Invoke();
    }

    /// <summary>
    /// The purchase by unlock type: None ends true at once and changes nothing; SoftCurrency spends the price and, on
    /// success, owns and chooses the item; Ads owns and chooses it once a rewarded ad completes. Other declared unlock
    /// types have no purchase here: they end false at once, with a log line. A value outside the enumeration fails.
    /// </summary>
    public async Task<bool> InternalBuyItem(string itemId, string adPlacement)
    {
        var entry = _inventory.GetItemData(itemId);
        var shopRow = entry.ShopBlueprintRecord ?? _shopBlueprint.GetDataById(itemId);
        bool? result = null;
        switch (shopRow.UnlockType)
        {
            case PaviskItemData.UnlockType.None:
                return true;
            case PaviskItemData.UnlockType.SoftCurrency:
                if (!await _inventory.AddCurrency(-shopRow.Price, shopRow.CurrencyID, null, null, 6, 10, 1.0f, 0.3f)) return false;
                _inventory.SetOwnedItemData(entry, isSelected: true);
                return true;
            case PaviskItemData.UnlockType.Ads:
                _adService.ShowRewardedAd(adPlacement ?? "", () =>
                {
                    result = true;
                    _inventory.SetOwnedItemData(entry, isSelected: true);
                }, () => result ??= false);
                break;
            case PaviskItemData.UnlockType.Progression:
            case PaviskItemData.UnlockType.Gift:
            case PaviskItemData.UnlockType.DailyReward:
            case PaviskItemData.UnlockType.LuckySpin:
            case PaviskItemData.UnlockType.StartedPack:
            case PaviskItemData.UnlockType.Shard:
            case PaviskItemData.UnlockType.All:
            case PaviskItemData.UnlockType.Default:
                // These are obtained elsewhere (shards through the character and booster records); waiting would never end.
                _log.Warning("Item " + itemId + " is obtained by " + shopRow.UnlockType + ", which the collection cannot buy.");
                return false;
            default:
                throw new ArgumentOutOfRangeException(nameof(itemId), shopRow.UnlockType, "Item " + itemId + " has an unlock type the game does not know.");
        }
        while (result == null) await _host.Tasks.NextFrame();
        return result.Value;
    }

    /// <summary>The colour of the item among the category's items; white when it is not there.</summary>
    public Color GetColor(string categoryId, string itemId)
    {
        foreach (var model in GetCollectionItems(categoryId))
            if (model.ItemData != null && string.Equals(model.ItemData.Id, itemId, StringComparison.Ordinal)) return GetColor(model);
        return Color.White;
    }

    /// <summary>
    /// The colour written in the item row's picture key as three space-separated bytes "R G B"; white for an ordinary
    /// key. A part that is not a number from 0 to 255 fails.
    /// </summary>
    public Color GetColor(BaseCollectionItemModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        var parts = (model.ItemRecord?.ImageAddress ?? "").Split(' ');
        if (parts.Length < 3) return Color.White;
        var r = byte.Parse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture);
        var g = byte.Parse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture);
        var b = byte.Parse(parts[2], NumberStyles.Integer, CultureInfo.InvariantCulture);
        return new Color(r / 255f, g / 255f, b / 255f, 1f);
    }

    private static string IdOf(BaseCollectionItemModel model) =>
        model.ItemData?.Id ?? throw new ArgumentException("A placeholder cell holds no item to buy or choose.", nameof(model));
}
