/*
 * Runs the collection screen from the shop table to the grid. BindData fills one shared list of
 * cell models from the shop and item tables and the inventory, then opens the "Character" page,
 * which hides the grid. Pressing the "Item" tab shows the grid and hands it that same list. The
 * models carry callbacks into this class, so a purchase updates the inventory and then redraws the
 * visible cells. Tab switches are started without waiting, and TabSwitch holds the latest one.
 */
using Fruitfall.Engine.Tasks;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;
using Fruitfall.PlayerData.Blueprints;
using Fruitfall.PlayerData.Inventory;
using Fruitfall.TemplateScreens.Collection.Elements;
using Fruitfall.TemplateScreens.Home;
using Fruitfall.UI.Screens;

namespace Fruitfall.TemplateScreens.Collection;

/// <summary>
/// The template's first collection screen: "Character" and "Item" tabs over one grid, where the items of the "Item"
/// category are listed in shop-table order and one press of buy makes an item owned. It opens on the empty
/// "Character" page.
/// </summary>
[ScreenInfo(PaviskCollectionScreenView.Address)]
public class PaviskCollectionScreenPresenter : PaviskBaseScreenPresenter<PaviskCollectionScreenView>
{
    public const string CharacterTab = "Character";

    public const string ItemTab = "Item";

    /// <summary>
    /// One instance for the presenter's whole life: each BindData clears and refills it, each
    /// opening of the "Item" tab passes it to the grid, and ItemLists exposes it live rather than
    /// as a copy.
    /// </summary>
    private readonly List<ItemCollectionItemModel> _itemLists = new();
    private readonly IScreenManager _screenManager;
    private readonly PaviskShopBlueprint _shopBlueprint;
    private readonly PaviskItemBlueprint _itemBlueprint;
    private readonly PaviskInventoryDataController _inventoryDataController;

    public PaviskCollectionScreenPresenter(SignalBus signalBus, ILogService logger, IScreenManager screenManager, PaviskShopBlueprint shopBlueprint,
        PaviskItemBlueprint itemBlueprint, PaviskInventoryDataController inventoryDataController)
        : base(signalBus, logger)
    {
        _screenManager = screenManager ?? throw new ArgumentNullException(nameof(screenManager));
        _shopBlueprint = shopBlueprint ?? throw new ArgumentNullException(nameof(shopBlueprint));
        _itemBlueprint = itemBlueprint ?? throw new ArgumentNullException(nameof(itemBlueprint));
        _inventoryDataController = inventoryDataController ?? throw new ArgumentNullException(nameof(inventoryDataController));
    }

    public IReadOnlyList<ItemCollectionItemModel> ItemLists => _itemLists;

    /// <summary>The tab switch started last; ends when the page shows.</summary>
    public Task TabSwitch { get; private set; } = Task.CompletedTask;

    public override Task BindData()
    {
        // Filled before any tab can be opened, because SelectTabCategory only hands the list over
        // and does not build it. The "Character" path awaits nothing, so TabSwitch has already
        // ended when this method returns.
        GetItemDataList(_itemLists);
        TabSwitch = SelectTabCategory(CharacterTab);
        TabSwitch.Forget();
        return Task.CompletedTask;
    }

    /// <summary>
    /// Replaces whatever the caller's list held; a null list throws before anything is read.
    /// </summary>
    public void GetItemDataList(List<ItemCollectionItemModel> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        list.Clear();
        var position = 0;
        foreach (var shop in _shopBlueprint.Values)
        {
            // Counts every shop row, including those skipped below, so Index is a place in the
            // shop table and not in the list. If the rows are a character, an item and an item,
            // the two models get 1 and 2.
            var p = position++;
            if (!_itemBlueprint.TryGetValue(shop.Id, out var item))
            {
                Logger.Error("Shop row " + shop.Id + " has no row in the item table (PaviskItem); the collection leaves it out.");
                continue;
            }
            // Exact and case-sensitive: a row of category "item" would be left out.
            if (!string.Equals(item.Category, ItemTab, StringComparison.Ordinal)) continue;
            list.Add(new ItemCollectionItemModel(_inventoryDataController.GetItemData(shop.Id, PaviskItemData.Status.Locked))
            {
                Index = p,
                Category = ItemTab,
                OnBuy = OnBuyItem,
                OnSelected = OnSelectedItem,
                OnNotEnoughMoney = OnNotEnoughMoney,
            });
        }
    }

    /// <summary>
    /// Only the exact text "Item" shows the grid; any other value, null included, hides it and
    /// finishes at once.
    /// </summary>
    public async Task SelectTabCategory(string tab)
    {
        var items = string.Equals(tab, ItemTab, StringComparison.Ordinal);
        var adapter = View.ItemCollectionAdapter;
        // Shown before it is filled: a grid that is off does not lay out its cells.
        adapter.GameObject.SetActive(items);
        if (items) await adapter.InitItemAdapter(_itemLists);
    }

    /// <summary>Makes the item owned, for free: the template's demonstration of a purchase.</summary>
    public void OnBuyItem(ItemCollectionItemModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        // Both status writes come before the redraw, so the rebound cells already read Owned.
        model.PaviskItemInventoryData.CurrentStatus = PaviskItemData.Status.Owned;
        _inventoryDataController.UpdateStatusItemData(model.PaviskItemInventoryData.Id, PaviskItemData.Status.Owned);
        RefreshGrid();
    }

    public void OnSelectedItem(ItemCollectionItemModel model) => RefreshGrid();

    public void OnClickCharacters()
    {
        TabSwitch = SelectTabCategory(CharacterTab);
        TabSwitch.Forget();
        ConfigBtnStatus(true, false);
    }

    public void OnClickItem()
    {
        TabSwitch = SelectTabCategory(ItemTab);
        TabSwitch.Forget();
        // Runs without waiting for the switch, so the tabs change their look on the press even
        // while the grid is still filling.
        ConfigBtnStatus(false, true);
    }

    public void ConfigBtnStatus(bool charactersOn, bool itemsOn)
    {
        View.CharactersButton.SetOnOff(charactersOn);
        View.ItemsButton.SetOnOff(itemsOn);
    }

    public void OnClickHome() => _screenManager.OpenScreen<PaviskHomeSimpleScreenPresenter>().Forget();

    public void OnClickWatchAds()
    {
    }

    public void OnNotEnoughMoney()
    {
    }

    protected override void OnViewReady()
    {
        base.OnViewReady();
        View.HomeButton.OnClick.AddListener(OnClickHome);
        View.WatchAdsButton.OnClick.AddListener(OnClickWatchAds);
        // A tab widget without a button is passed over, leaving that tab without a listener.
        View.CharactersButton.Button?.OnClick.AddListener(OnClickCharacters);
        View.ItemsButton.Button?.OnClick.AddListener(OnClickItem);
    }

    private void RefreshGrid()
    {
        var adapter = View.ItemCollectionAdapter;
        // Redraws only a grid that is shown and initialised. A change made while it is hidden is
        // not lost: the models keep it, and the next "Item" press passes them to the grid again.
        if (adapter.GameObject.ActiveSelf && adapter.List.IsInitialized) adapter.ForceUpdateFullVisibleItems();
    }
}
