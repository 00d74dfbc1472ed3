using Fruitfall.Ads;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Tasks;
using Fruitfall.Engine.UI;
using Fruitfall.Framework.Assets;
using Fruitfall.Framework.Extension;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;
using Fruitfall.PlayerData.Blueprints;
using Fruitfall.PlayerData.Inventory;
using Fruitfall.PlayerData.Level;
using Fruitfall.UI.Screens;

namespace Fruitfall.TemplateScreens.CollectionNew;

/// <summary>
/// The template's collection screen: a tab per category of the category table over a grid of that category's items,
/// where the player previews, uses and gets items (for coins or rewarded ads), earns coins for an ad and draws a
/// random missing item of the category for an ad. Every opening rebuilds the cells from the tables and the inventory
/// and starts on the first category; the used item of each category is kept in the inventory record.
/// </summary>
[ScreenInfo(PaviskNewCollectionScreen.Address)]
public class PaviskNewCollectionScreenPresenter : PaviskBaseScreenPresenter<PaviskNewCollectionScreen>
{
    /// <summary>The placement of every rewarded ad of the screen.</summary>
    public const string Placement = "Collection";

    /// <summary>Seconds the random draw runs with more than one candidate.</summary>
    public const float RandomDrawSeconds = 3f;

    /// <summary>Seconds the random draw runs with a single candidate.</summary>
    public const float RandomDrawSingleSeconds = 0.3f;

    /// <summary>Seconds between two highlights of the random draw.</summary>
    public const float RandomDrawCycleSeconds = 0.1f;

    private readonly List<ItemCollectionItemModel> _itemCollectionItemModels = new();
    private readonly List<TopButtonItemModel> _topButtonItemModels = new();
    private readonly PaviskCategoryItemBlueprint _categoryBlueprint;
    private readonly PaviskItemBlueprint _itemBlueprint;
    private readonly PaviskInventoryDataController _inventoryDataController;
    private readonly PaviskLevelDataController _levelDataController;
    private readonly GameHost _host;
    private readonly PaviskAdServiceWrapper _adService;
    private readonly IGameAssets _gameAssets;
    private readonly IScreenManager _screenManager;
    private IDisposable? _inputLock;

    public PaviskNewCollectionScreenPresenter(SignalBus signalBus, ILogService logger, PaviskCategoryItemBlueprint categoryBlueprint,
        PaviskItemBlueprint itemBlueprint, PaviskInventoryDataController inventoryDataController, PaviskLevelDataController levelDataController,
        GameHost host, PaviskAdServiceWrapper adService, IGameAssets gameAssets, IScreenManager screenManager)
        : base(signalBus, logger)
    {
        _categoryBlueprint = categoryBlueprint ?? throw new ArgumentNullException(nameof(categoryBlueprint));
        _itemBlueprint = itemBlueprint ?? throw new ArgumentNullException(nameof(itemBlueprint));
        _inventoryDataController = inventoryDataController ?? throw new ArgumentNullException(nameof(inventoryDataController));
        _levelDataController = levelDataController ?? throw new ArgumentNullException(nameof(levelDataController));
        _host = host ?? throw new ArgumentNullException(nameof(host));
        _adService = adService ?? throw new ArgumentNullException(nameof(adService));
        _gameAssets = gameAssets ?? throw new ArgumentNullException(nameof(gameAssets));
        _screenManager = screenManager ?? throw new ArgumentNullException(nameof(screenManager));
    }

    /// <summary>Coins granted for each rewarded ad of the add-coin button.</summary>
    public virtual int CoinAddAmount => 500;

    /// <summary>The cells of every category, in item-table order.</summary>
    public IReadOnlyList<ItemCollectionItemModel> ItemCollectionItemModels => _itemCollectionItemModels;

    /// <summary>One tab per category, in category-table order.</summary>
    public IReadOnlyList<TopButtonItemModel> TopButtonItemModels => _topButtonItemModels;

    /// <summary>The place of the current tab in the category table.</summary>
    public int CurrentSelectedCategoryIndex { get; private set; }

    /// <summary>Whether a random draw is running (the whole interface takes no touch meanwhile).</summary>
    public bool IsDrawing => _inputLock != null;

    /// <summary>The category switch started last by binding or a tab; ends when the grid and tabs show it.</summary>
    public Task CategorySwitch { get; private set; } = Task.CompletedTask;

    public override async Task BindData()
    {
        _itemCollectionItemModels.Clear();
        PrePareModel();
        await BindDataCollectionForAdapter();
        if (_topButtonItemModels.Count == 0)
            throw new InvalidOperationException("The collection screen needs at least one row in the category table (PaviskCategoryItem).");
        CategorySwitch = OnButtonCategorySelected(_topButtonItemModels[0]);
        CategorySwitch.Forget();
    }

    /// <summary>The cells of the category at a tab place, in list order.</summary>
    public List<ItemCollectionItemModel> CellsOfCategory(int categoryIndex)
    {
        var id = CategoryIdAt(categoryIndex);
        var cells = new List<ItemCollectionItemModel>();
        foreach (var cell in _itemCollectionItemModels)
            if (string.Equals(cell.ItemBlueprintRecord.Category, id, StringComparison.Ordinal)) cells.Add(cell);
        return cells;
    }

    public virtual async Task OnButtonCategorySelected(TopButtonItemModel tab)
    {
        ArgumentNullException.ThrowIfNull(tab);
        CurrentSelectedCategoryIndex = tab.Index;
        foreach (var model in _topButtonItemModels) model.SelectedIndex = tab.Index;
        var cells = CellsOfCategory(tab.Index);
        await View.ItemCollectionGridAdapter.InitItemAdapter(cells);
        View.TopButtonBarAdapter.ForceUpdateFullVisibleItems();
        var anyMissing = false;
        foreach (var cell in cells)
            if (!_inventoryDataController.HasItem(cell.ItemData.Id)) anyMissing = true;
        View.BtnUnlockRandom.GameObject.SetActive(anyMissing);
    }

    public virtual void OnSelectedItem(PaviskItemData itemData)
    {
    }

    public virtual void OnUsedItem(PaviskItemData itemData)
    {
    }

    public virtual void BuyWithSoftCurrency(ItemCollectionItemModel cell, Action? onFail = null)
    {
        ArgumentNullException.ThrowIfNull(cell);
        var shop = cell.ShopBlueprintRecord;
        var balance = _inventoryDataController.GetCurrencyValue(shop.CurrencyID);
        if (balance >= shop.Price)
        {
            _inventoryDataController.AddCurrency(-shop.Price, shop.CurrencyID).Forget();
            BuyItemCompleted(cell);
            return;
        }
        Logger.Log(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Not Enough {0}\nCurrent: {1}, Needed: {2}", shop.CurrencyID, balance, shop.Price));
        onFail?.Invoke();
    }

    public virtual void BuyWithDailyReward(ItemCollectionItemModel cell)
    {
    }

    public virtual void BuyWithLuckySpin(ItemCollectionItemModel cell)
    {
    }

    public virtual void OnClickAddMoreCoinButton() => _adService.ShowRewardedAd(Placement, () => BuyItemCompleted().Forget());

    public virtual void OnClickUnlockRandomButton() => _adService.ShowRewardedAd(Placement, DrawRandomItem);

    public virtual void OnRandomItemComplete(ItemCollectionItemModel cell)
    {
    }

    public virtual void OnClickHomeButton() => OpenHome().Forget();

    protected virtual void RebindModelData()
    {
    }

    protected override void OnViewReady()
    {
        base.OnViewReady();
        View.BtnHome.OnClick.AddListener(OnClickHomeButton);
        View.BtnUnlockRandom.OnClick.AddListener(OnClickUnlockRandomButton);
        View.BtnAddMoreCoin.OnClick.AddListener(OnClickAddMoreCoinButton);
    }

    /// <summary>Builds a cell per item row whose way of being had is open to the player (the level record's unlocked features).</summary>
    private void PrePareModel()
    {
        var mask = _levelDataController.UnlockedFeature;
        foreach (var row in _itemBlueprint.Values)
        {
            var entry = _inventoryDataController.GetItemData(row.Id, PaviskItemData.Status.Unlocked);
            var shop = entry.ShopBlueprintRecord;
            if (shop == null)
            {
                // Logged by the inventory; an item that is not for sale has no cell rather than stopping the screen.
                continue;
            }
            // An item that is had without any unlock (a default item) belongs to its category as much as the others.
            if (shop.UnlockType != PaviskItemData.UnlockType.None && (mask & shop.UnlockType) == 0) continue;
            _itemCollectionItemModels.Add(new ItemCollectionItemModel(entry)
            {
                OnBuyItem = OnBuyItem,
                OnSelectItem = OnSelectItem,
                OnUseItem = OnUseItem,
            });
        }
    }

    private async Task BindDataCollectionForAdapter()
    {
        CurrentSelectedCategoryIndex = 0;
        _topButtonItemModels.Clear();
        var position = 0;
        foreach (var row in _categoryBlueprint.Values)
        {
            Sprite? icon = null;
            try
            {
                icon = await _gameAssets.LoadAssetAsync<Sprite>(row.Icon);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                Logger.Warning("The icon " + row.Icon + " of category " + row.Id + " could not be loaded: " + e.Message);
            }
            _topButtonItemModels.Add(new TopButtonItemModel
            {
                Title = row.Title,
                Icon = icon,
                OnSelected = tab => SwitchFromTab(tab),
                Index = position++,
                SelectedIndex = 0,
            });
        }
        for (var p = 0; p < _topButtonItemModels.Count; p++)
        {
            var cells = CellsOfCategory(p);
            var usedId = _inventoryDataController.GetCurrentItemSelected(CategoryIdAt(p));
            var used = 0;
            for (var k = 0; k < cells.Count; k++)
                if (string.Equals(cells[k].ItemData.Id, usedId, StringComparison.Ordinal)) used = k;
            for (var k = 0; k < cells.Count; k++)
            {
                cells[k].ItemIndex = k;
                cells[k].IndexItemUsed = used;
                cells[k].IndexItemSelected = used;
            }
        }
        RebindModelData();
        await View.TopButtonBarAdapter.InitItemAdapter(_topButtonItemModels);
    }

    private void SwitchFromTab(TopButtonItemModel tab)
    {
        CategorySwitch = OnButtonCategorySelected(tab);
        CategorySwitch.Forget();
    }

    private void OnSelectItem(ItemCollectionItemModel cell)
    {
        foreach (var other in CellsOfCategory(CurrentSelectedCategoryIndex)) other.IndexItemSelected = cell.ItemIndex;
        OnSelectedItem(cell.ItemData);
        RefreshGrid();
    }

    private void OnUseItem(ItemCollectionItemModel cell)
    {
        if (!_inventoryDataController.TryGetItemData(cell.ItemData.Id, out var entry) || entry!.CurrentStatus != PaviskItemData.Status.Owned) return;
        foreach (var other in CellsOfCategory(CurrentSelectedCategoryIndex))
        {
            other.IndexItemUsed = cell.ItemIndex;
            other.IndexItemSelected = cell.ItemIndex;
        }
        _inventoryDataController.UpdateCurrentSelectedItem(CategoryIdAt(CurrentSelectedCategoryIndex), cell.ItemData.Id);
        OnUsedItem(entry);
        RefreshGrid();
    }

    private void OnBuyItem(ItemCollectionItemModel cell)
    {
        var type = cell.ShopBlueprintRecord.UnlockType;
        switch (type)
        {
            case PaviskItemData.UnlockType.None:
            case PaviskItemData.UnlockType.Progression:
            case PaviskItemData.UnlockType.Gift:
            case PaviskItemData.UnlockType.All:
                return;
            case PaviskItemData.UnlockType.SoftCurrency:
                BuyWithSoftCurrency(cell);
                return;
            case PaviskItemData.UnlockType.Ads:
                BuyWithAds(cell);
                return;
            case PaviskItemData.UnlockType.DailyReward:
                BuyWithDailyReward(cell);
                return;
            case PaviskItemData.UnlockType.LuckySpin:
                BuyWithLuckySpin(cell);
                return;
            default:
                throw new ArgumentOutOfRangeException(nameof(type), type, "Item " + cell.ItemData.Id + " cannot be had from the collection screen this way.");
        }
    }

    private void BuyWithAds(ItemCollectionItemModel cell) => _adService.ShowRewardedAd(Placement, () => BuyItemCompleted(cell));

    /// <summary>One step towards the item: an item for ads needs as many ads as its price, one for coins is had at once.</summary>
    private void BuyItemCompleted(ItemCollectionItemModel cell)
    {
        var entry = cell.ItemData;
        entry.RemainingAdsProgress--;
        if (entry.RemainingAdsProgress > 0)
        {
            RefreshGrid();
            return;
        }
        _inventoryDataController.SetOwnedItemData(entry, isSelected: true);
        OnUseItem(cell);
    }

    private async Task BuyItemCompleted()
    {
        await _inventoryDataController.AddCurrency(CoinAddAmount, PaviskInventoryDataController.DefaultSoftCurrencyID, View.BtnAddMoreCoin.GameObject.Rect(),
            null, 6, 10, 1.0f, 0.3f);
        RefreshGrid();
    }

    private void DrawRandomItem()
    {
        var candidates = new List<ItemCollectionItemModel>();
        foreach (var cell in CellsOfCategory(CurrentSelectedCategoryIndex))
            if (!_inventoryDataController.HasItem(cell.ItemData.Id)) candidates.Add(cell);
        if (candidates.Count == 0 || _inputLock != null) return;
        _inputLock = UIEventSystem.Of(_host).LockInput();
        foreach (var cell in _itemCollectionItemModels) cell.IndexItemSelected = -1;
        var cooldown = candidates.Count == 1 ? RandomDrawSingleSeconds : RandomDrawSeconds;
        try
        {
            // Real time: the screen shows outside a run, where the game's time may stand still.
            PaviskExtension.GachaItemWithTimer(candidates, pick => FinishDraw(candidates, pick), drawn =>
            {
                foreach (var candidate in candidates) candidate.IndexItemSelected = drawn.ItemIndex;
                RefreshGrid();
            }, cooldown, RandomDrawCycleSeconds, -1, _host.Random, _host.UnscaledTimeProvider);
        }
        catch
        {
            ReleaseInput();
            throw;
        }
    }

    private void FinishDraw(List<ItemCollectionItemModel> candidates, ItemCollectionItemModel pick)
    {
        try
        {
            foreach (var candidate in candidates) candidate.IndexItemSelected = pick.ItemIndex;
            OnRandomItemComplete(pick);
            BuyItemCompleted(pick);
        }
        finally
        {
            ReleaseInput();
        }
    }

    private void ReleaseInput()
    {
        _inputLock?.Dispose();
        _inputLock = null;
    }

    private async Task OpenHome() => await _screenManager.OpenScreen<PaviskHomeTapToPlayScreenPresenter>();

    private string CategoryIdAt(int categoryIndex)
    {
        var position = 0;
        foreach (var row in _categoryBlueprint.Values)
            if (position++ == categoryIndex) return row.Id;
        throw new ArgumentOutOfRangeException(nameof(categoryIndex), categoryIndex, "The category table has no row at this place.");
    }

    private void RefreshGrid()
    {
        if (View.ItemCollectionGridAdapter.List.IsInitialized) View.ItemCollectionGridAdapter.ForceUpdateFullVisibleItems();
    }
}
