using Fruitfall.Engine.UI;
using Fruitfall.Framework.Audio;
using Fruitfall.Framework.DI;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;
using Fruitfall.PlayerData.Blueprints;
using Fruitfall.PlayerData.Feedback;
using Fruitfall.PlayerData.Records;
using Fruitfall.PlayerData.Signals;
using Fruitfall.Tables.Loading;
using Fruitfall.UI.Screens;
using Fruitfall.UI.TemplateWidgets;

namespace Fruitfall.PlayerData.Inventory;

/// <summary>
/// The one way to read and change the player's currencies, items and chosen items. Keeps the item entries in step
/// with the item and shop tables each time the tables load. Never saves: changes reach storage with the next save
/// of all records.
/// </summary>
public class PaviskInventoryDataController : IPaviskControllerData, IInitializable, IDisposable
{
    public const string DefaultSoftCurrencyID = "Coin";
    public const string DefaultChestRoomKeyCurrencyID = "ChestRoomKey";
    public const string DefaultLuckySpinFreeTurnCurrencyID = "LuckySpinFreeTurn";

    private readonly SignalBus _signalBus;
    private readonly IScreenManager _screenManager;
    private readonly PaviskInventoryData _inventoryData;
    private readonly PaviskFlyingAnimationController _flyingAnimationController;
    private readonly PaviskCurrencyBlueprint _currencyBlueprint;
    private readonly PaviskShopBlueprint _shopBlueprint;
    private readonly PaviskItemBlueprint _itemBlueprint;
    private readonly IAudioService _audioService;
    private readonly UserDataManager _userDataManager;
    private readonly ILogService _logService;
    private readonly Action<LoadBlueprintDataSucceedSignal> _onLoadBlueprintSuccess;

    public PaviskInventoryDataController(PaviskInventoryData inventoryData, PaviskFlyingAnimationController flyingAnimationController,
        PaviskCurrencyBlueprint currencyBlueprint, PaviskShopBlueprint shopBlueprint, SignalBus signalBus, PaviskItemBlueprint itemBlueprint,
        IScreenManager screenManager, IAudioService audioService, UserDataManager userDataManager, ILogService logService)
    {
        _inventoryData = inventoryData ?? throw new ArgumentNullException(nameof(inventoryData));
        _flyingAnimationController = flyingAnimationController ?? throw new ArgumentNullException(nameof(flyingAnimationController));
        _currencyBlueprint = currencyBlueprint ?? throw new ArgumentNullException(nameof(currencyBlueprint));
        _shopBlueprint = shopBlueprint ?? throw new ArgumentNullException(nameof(shopBlueprint));
        _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        _itemBlueprint = itemBlueprint ?? throw new ArgumentNullException(nameof(itemBlueprint));
        _screenManager = screenManager ?? throw new ArgumentNullException(nameof(screenManager));
        _audioService = audioService ?? throw new ArgumentNullException(nameof(audioService));
        _userDataManager = userDataManager ?? throw new ArgumentNullException(nameof(userDataManager));
        _logService = logService ?? throw new ArgumentNullException(nameof(logService));
        _onLoadBlueprintSuccess = OnLoadBlueprintSuccess;
    }

    public void Initialize() => _signalBus.Subscribe(_onLoadBlueprintSuccess);

    public void Dispose() => _signalBus.TryUnsubscribe(_onLoadBlueprintSuccess);

    // ---- Currencies ----

    /// <summary>The balance; a currency the player never had gets an entry with balance 0 and the table's cap.</summary>
    public int GetCurrencyValue(string id = DefaultSoftCurrencyID) => GetCurrencyData(id).Value;

    /// <summary>The balance entry, created when missing. A currency the table lacks fails with the table's error.</summary>
    public PaviskCurrencyData GetCurrencyData(string id = DefaultSoftCurrencyID)
    {
        ArgumentNullException.ThrowIfNull(id);
        var currencies = _inventoryData.IDToCurrencyData;
        if (currencies.TryGetValue(id, out var data)) return data;
        var row = _currencyBlueprint.GetDataById(id);
        data = new PaviskCurrencyData(id, 0, row.Max);
        currencies[id] = data;
        return data;
    }

    /// <summary>
    /// Adds (negative: spends) an amount. A spend below zero fires <see cref="OnNotEnoughCurrencySignal"/>, changes
    /// nothing and ends false. Otherwise the balance is stored, capped, and <see cref="OnUpdateCurrencySignal"/> fires
    /// before the call returns; <see cref="OnFinishCurrencyAnimationSignal"/> follows at once without
    /// <paramref name="startAnimationRect"/>, after the icons flew to the currency's view with one, and never when no
    /// active view shows that currency.
    /// </summary>
    public virtual async Task<bool> AddCurrency(int addingValue, string id = DefaultSoftCurrencyID, RectTransform? startAnimationRect = null,
        string? claimSoundKey = null, int minAnimAmount = 6, int maxAnimAmount = 10, float timeAnimAnim = 1f, float flyPunchPositionAnimFactor = 0.3f)
    {
        var data = GetCurrencyData(id);
        var balance = data.Value;
        // In 64 bits: a large gift on a large balance must cap, not wrap below zero.
        var wanted = (long)balance + addingValue;
        if (wanted < 0)
        {
            _signalBus.Fire(new OnNotEnoughCurrencySignal(id));
            return false;
        }
        var final = (int)Math.Min(data.MaxValue, wanted);
        var applied = final - balance;
        data.Value = final;
        if (applied > 0) data.TotalEarned = (int)Math.Min(int.MaxValue, (long)data.TotalEarned + applied);
        _signalBus.Fire(new OnUpdateCurrencySignal(id, applied, final));
        if (startAnimationRect == null)
        {
            _signalBus.Fire(new OnFinishCurrencyAnimationSignal(id, applied, final));
            return true;
        }
        var view = FindCurrencyView(id);
        if (view == null) return true;
        if (!string.IsNullOrEmpty(claimSoundKey)) _audioService.PlaySound(claimSoundKey);
        await _flyingAnimationController.PlayAnimation<PaviskCurrencyView>(startAnimationRect, minAnimAmount, maxAnimAmount, timeAnimAnim,
            view.CurrencyIcon?.Transform, _currencyBlueprint.GetDataById(id).FlyingObject, flyPunchPositionAnimFactor);
        _signalBus.Fire(new OnFinishCurrencyAnimationSignal(id, applied, final));
        return true;
    }

    /// <summary>Whether every balance covers <paramref name="time"/> times its amount; an empty map is affordable.</summary>
    public bool IsAffordCurrency(Dictionary<string, int> currency, int time = 1)
    {
        ArgumentNullException.ThrowIfNull(currency);
        foreach (var (id, amount) in currency)
            if (GetCurrencyValue(id) < (long)time * amount) return false;
        return true;
    }

    /// <summary>Grants a currency (by the currency table) or an item (by the item table, made owned) by id.</summary>
    public async Task AddGenericReward(string rewardKey, int rewardValue, RectTransform? startPosCurrency = null, string? claimSoundKey = null)
    {
        ArgumentNullException.ThrowIfNull(rewardKey);
        if (_currencyBlueprint.ContainsKey(rewardKey))
        {
            await AddCurrency(rewardValue, rewardKey, startPosCurrency, claimSoundKey, 6, 10, 1f, 0.3f);
            return;
        }
        if (_itemBlueprint.ContainsKey(rewardKey))
        {
            if (!_inventoryData.IDToItemData.TryGetValue(rewardKey, out var entry))
                throw new KeyNotFoundException("The inventory has no entry for item " + rewardKey + "; entries are made when the tables load.");
            entry.CurrentStatus = PaviskItemData.Status.Owned;
            return;
        }
        throw new InvalidOperationException("Need to implemented!!!");
    }

    // ---- Items ----

    public bool HasItem(string id) => _inventoryData.IDToItemData.ContainsKey(id);

    public bool TryGetItemData(string id, out PaviskItemData? entry)
    {
        var found = _inventoryData.IDToItemData.TryGetValue(id, out var value);
        entry = value;
        return found;
    }

    /// <summary>The entry of an item, created when missing; its table rows are attached on every call.</summary>
    public PaviskItemData GetItemData(string id, PaviskItemData.Status defaultStatusWhenCreateNew = PaviskItemData.Status.Locked)
    {
        ArgumentNullException.ThrowIfNull(id);
        var itemRow = _itemBlueprint.GetDataById(id);
        var shopRow = ShopRowOf(id);
        if (_inventoryData.IDToItemData.TryGetValue(id, out var entry))
        {
            entry.ItemBlueprintRecord = itemRow;
            entry.ShopBlueprintRecord = shopRow;
            return entry;
        }
        entry = new PaviskItemData(id, shopRow, itemRow, defaultStatusWhenCreateNew);
        _inventoryData.IDToItemData[id] = entry;
        return entry;
    }

    /// <summary>Stores the entry under its id, replacing any other entry there.</summary>
    public void AddItemData(PaviskItemData entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        _inventoryData.IDToItemData[entry.Id] = entry;
    }

    /// <summary>Makes the item owned and stores it; with <paramref name="isSelected"/> also chooses it for its category.</summary>
    public void SetOwnedItemData(PaviskItemData entry, bool isSelected = false)
    {
        ArgumentNullException.ThrowIfNull(entry);
        entry.CurrentStatus = PaviskItemData.Status.Owned;
        AddItemData(entry);
        if (isSelected && entry.ItemBlueprintRecord != null) UpdateCurrentSelectedItem(entry.ItemBlueprintRecord.Category, entry.Id);
    }

    /// <summary>Sets the status of an item's entry, creating the entry with that status when missing.</summary>
    public PaviskItemData UpdateStatusItemData(string id, PaviskItemData.Status status)
    {
        var entry = GetItemData(id, status);
        entry.CurrentStatus = status;
        return entry;
    }

    /// <summary>
    /// The entries in the inventory's order, filtered by category, by unlock type (items without a shop row match only
    /// <see cref="PaviskItemData.UnlockType.All"/>) and by any of the given statuses, then sorted (stably) by the comparer.
    /// </summary>
    public List<PaviskItemData> GetAllItems(string? category = null, PaviskItemData.UnlockType unlockType = PaviskItemData.UnlockType.All,
        IComparer<PaviskItemData>? orderBy = null, params PaviskItemData.Status[] statuses)
    {
        var result = new List<PaviskItemData>();
        foreach (var entry in _inventoryData.IDToItemData.Values)
        {
            if (category != null && !string.Equals(entry.ItemBlueprintRecord?.Category, category, StringComparison.Ordinal)) continue;
            if (unlockType != PaviskItemData.UnlockType.All && (entry.ShopBlueprintRecord == null || (entry.ShopBlueprintRecord.UnlockType & unlockType) == 0)) continue;
            if (statuses is { Length: > 0 } && Array.IndexOf(statuses, entry.CurrentStatus) < 0) continue;
            result.Add(entry);
        }
        if (orderBy != null)
        {
            // List.Sort is not stable; ties keep the inventory's order through their index.
            var order = new Dictionary<PaviskItemData, int>(ReferenceEqualityComparer.Instance);
            for (var i = 0; i < result.Count; i++) order[result[i]] = i;
            result.Sort((x, y) =>
            {
                var c = orderBy.Compare(x, y);
                return c != 0 ? c : order[x].CompareTo(order[y]);
            });
        }
        return result;
    }

    /// <summary>Every category present in the inventory, with its default items (possibly none).</summary>
    public Dictionary<string, List<PaviskItemData>> GetDefaultItemWithCategory()
    {
        var result = new Dictionary<string, List<PaviskItemData>>(StringComparer.Ordinal);
        foreach (var entry in _inventoryData.IDToItemData.Values)
        {
            var row = entry.ItemBlueprintRecord;
            if (row == null) continue;
            if (!result.TryGetValue(row.Category, out var list)) result[row.Category] = list = new List<PaviskItemData>();
            if (row.IsDefaultItem) list.Add(entry);
        }
        return result;
    }

    public string? GetCurrentItemSelected(string category) =>
        _inventoryData.CategoryToChosenItem.TryGetValue(category, out var id) ? id : null;

    public void UpdateCurrentSelectedItem(string category, string id)
    {
        ArgumentNullException.ThrowIfNull(category);
        ArgumentNullException.ThrowIfNull(id);
        _inventoryData.CategoryToChosenItem[category] = id;
    }

    // ---- Table synchronisation ----

    // The tables parse beside the user-data load: syncing an unbound record would be overwritten by the binding.
    private void OnLoadBlueprintSuccess(LoadBlueprintDataSucceedSignal signal) => _userDataManager.RunAfterUserDataLoaded(() => SyncWithTables(signal));

    private void SyncWithTables(LoadBlueprintDataSucceedSignal signal)
    {
        var items = _inventoryData.IDToItemData;
        // A missing or broken item file must never wipe owned items: only a complete table may drop entries.
        var itemTableComplete = signal.IsLoaded<PaviskItemBlueprint>();
        var shopTableComplete = signal.IsLoaded<PaviskShopBlueprint>();
        if (itemTableComplete)
        {
            List<string>? gone = null;
            foreach (var id in items.Keys)
                if (!_itemBlueprint.ContainsKey(id)) (gone ??= new List<string>()).Add(id);
            if (gone != null)
                foreach (var id in gone) items.Remove(id);
        }
        else _logService.Warning("The item table did not load; stored items are kept as they are.");

        foreach (var row in _itemBlueprint.Values)
        {
            _shopBlueprint.TryGetValue(row.Id, out var shopRow);
            if (items.TryGetValue(row.Id, out var entry))
            {
                entry.ItemBlueprintRecord = row;
                entry.ShopBlueprintRecord = shopRow;
                continue;
            }
            // Without the shop table a new item could not tell locked from unlocked; it is added once the table loads.
            if (!shopTableComplete) continue;
            var status = row.IsDefaultItem ? PaviskItemData.Status.Owned : shopRow != null ? PaviskItemData.Status.Unlocked : PaviskItemData.Status.Locked;
            items[row.Id] = new PaviskItemData(row.Id, shopRow, row, status);
        }

        if (!itemTableComplete) return;
        foreach (var (category, defaults) in GetDefaultItemWithCategory())
        {
            if (defaults.Count == 0) continue;
            var chosen = GetCurrentItemSelected(category);
            if (chosen == null || !_itemBlueprint.ContainsKey(chosen)) UpdateCurrentSelectedItem(category, defaults[0].Id);
        }
    }

    private PaviskShopRecord? ShopRowOf(string id)
    {
        if (_shopBlueprint.TryGetValue(id, out var row)) return row;
        // Every shipped item has a shop row; a missing one is a data fault, not a reason to stop the caller.
        _logService.Error("Item " + id + " has no row in the shop table (PaviskShop); it is treated as not for sale.");
        return null;
    }

    private PaviskCurrencyView? FindCurrencyView(string id)
    {
        var root = _screenManager.RootUICanvas;
        if (root == null) return null;
        var views = new List<PaviskCurrencyView>();
        root.GameObject.GetComponentsInChildren(views, includeInactive: false);
        foreach (var view in views)
            if (string.Equals(view.CurrencyKey, id, StringComparison.Ordinal)) return view;
        return null;
    }
}
