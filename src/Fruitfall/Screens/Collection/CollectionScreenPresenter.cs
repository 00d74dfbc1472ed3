/*
 * Drives the collection screen: tabs choose a category, and either a shard panel or a carousel
 * shows it. OnViewReady creates the two panel presenters and wires the tabs, carousels and arrows;
 * BindData, which relies on that, then loads the items and shows the chosen category. Tab taps go
 * through UpdateCategory, while carousel cells report back through RefreshCollection and carousel
 * movement through OnSnappingEnded. These paths share the chosen category id, which decides what
 * is active, and the _shown map, which turns a carousel position back into its item.
 */
using System.Globalization;
using Fruitfall.Engine.Tasks;
using Fruitfall.Framework.DI;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;
using Fruitfall.Gameplay.Keys;
using Fruitfall.Meta.Collection;
using Fruitfall.PlayerData.Inventory;
using Fruitfall.Screens.Collection.Boosters;
using Fruitfall.Screens.Collection.Categories;
using Fruitfall.Screens.Collection.Characters;
using Fruitfall.Screens.Collection.Items;
using Fruitfall.Screens.Home;
using Fruitfall.UI.Screens;

namespace Fruitfall.Screens.Collection;

/// <summary>
/// The player's collection by category: the character and booster panels, and a carousel per skin or background
/// category. The chosen tab ("Character" at first) stays chosen between openings. A carousel that comes to rest makes
/// the owned item in its middle the one its category uses.
/// </summary>
[ScreenInfo(CollectionScreenView.Address)]
public class CollectionScreenPresenter : PaviskBaseScreenPresenter<CollectionScreenView>
{
    /// <summary>Width of a carousel cell in the placeholder count.</summary>
    public const float PlaceholderCellWidth = 300f;

    private readonly CollectionDataHelper _collectionDataHelper;
    private readonly IDependencyContainer _container;
    private readonly IScreenManager _screenManager;
    private readonly PaviskInventoryDataController _inventory;
    /// <summary>
    /// The list each carousel was last given, in the same order, so that OnSnappingEnded can turn
    /// an index into a model. It is rebuilt on each BindData.
    /// </summary>
    private readonly Dictionary<BaseCollectionItemController, List<BaseCollectionItemModel>> _shown = new();
    /// <summary>
    /// Compared with each carousel's categoryId to decide which is active. It is neither reset by
    /// BindData nor by Dispose, which is what keeps the tab between openings.
    /// </summary>
    private string _currentSelectedCategory = ItemCategory.ItemCharacter;
    /// <summary>
    /// True from BindData until Dispose; OnSnappingEnded checks it before it changes the player's
    /// selection.
    /// </summary>
    private bool _isShowing;

    public CollectionScreenPresenter(SignalBus signalBus, ILogService logger, CollectionDataHelper collectionDataHelper, IDependencyContainer container,
        IScreenManager screenManager, PaviskInventoryDataController inventory) : base(signalBus, logger)
    {
        _collectionDataHelper = collectionDataHelper ?? throw new ArgumentNullException(nameof(collectionDataHelper));
        _container = container ?? throw new ArgumentNullException(nameof(container));
        _screenManager = screenManager ?? throw new ArgumentNullException(nameof(screenManager));
        _inventory = inventory ?? throw new ArgumentNullException(nameof(inventory));
    }

    public string CurrentSelectedCategory => _currentSelectedCategory;

    public bool IsShowing => _isShowing;

    public CharacterItemControlPresenter CharacterItemControlPresenter { get; private set; } = null!;

    public BoosterItemControlPresenter BoosterItemControlPresenter { get; private set; } = null!;

    /// <summary>Placeholder cells on each side of a carousel: half the cells of the view's width.</summary>
    public int AdditionalCount => (int)MathF.Floor(View.ViewRect.Size.X / PlaceholderCellWidth) / 2;

    /// <summary>
    /// The items are loaded before the tabs are refreshed and the view is updated, so those last
    /// two steps work with the new lists and callbacks. The tab list itself may still be filling
    /// from OnViewReady; BindTabs and RefreshCategories allow for that.
    /// </summary>
    public override Task BindData()
    {
        _isShowing = true;
        BindViewForCategoryInfo();
        DisableAllControllers();
        LoadCollectionItems();
        LoadShardItems();
        RefreshCategories();
        UpdateCategoryView();
        return Task.CompletedTask;
    }

    public override void Dispose()
    {
        base.Dispose();
        _isShowing = false;
    }

    /// <summary>A tab was tapped: its category's panel or carousel comes up.</summary>
    public void UpdateCategory(CategoryItemModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        _currentSelectedCategory = model.CategoryItemRecord.Id;
        BindViewForCategoryInfo();
        DisableAllControllers();
        DisableAllShardItems();
        // Only the two shard panels need work here, binding again to pick up the player's current
        // data. Any other category falls through, and UpdateCategoryView activates its carousel,
        // which keeps the models from the last LoadCollectionItems.
        switch (_currentSelectedCategory)
        {
            case ItemCategory.ItemBooster:
                BoosterItemControlPresenter.EnableAllItems(true);
                BoosterItemControlPresenter.ToggleItem();
                BoosterItemControlPresenter.BindData(new BoosterItemControlModel());
                break;
            case ItemCategory.ItemCharacter:
                CharacterItemControlPresenter.EnableAllItems(true);
                CharacterItemControlPresenter.BindData(new CharacterItemControlModel());
                break;
        }
        // The dots follow what changed since they were last drawn (shards from a pack, coins from a reward).
        RefreshCategories();
        UpdateCategoryView();
    }

    /// <summary>A carousel cell bought or chose its item: its carousel and the tabs' dots follow.</summary>
    public void RefreshCollection(BaseCollectionItemModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        // A model without an item record gives null here; the dots and the unlocked count are
        // still refreshed below.
        var category = model.ItemRecord?.Category;
        foreach (var controller in View.collectionItemControllers)
        {
            if (!string.Equals(controller.categoryId, category, StringComparison.Ordinal)) continue;
            controller.Refresh();
            // One carousel serves a category, so the search ends at the first match.
            break;
        }
        RefreshCategories();
        BindViewForCategoryInfo();
    }

    public void OnClickBack() => _screenManager.OpenScreen<HomeScreenPresenter>().Forget();

    /// <summary>
    /// One-time wiring: the listeners are added here and not in BindData, which would add them
    /// again with each binding.
    /// </summary>
    protected override void OnViewReady()
    {
        base.OnViewReady();
        if (View.GameObject.Scene is { } scene)
        {
            Home.CurrencyTopBarView.EnsureIn(scene);
            TabBar.BottomNavigatorBarView.EnsureIn(scene);
        }
        CharacterItemControlPresenter = _container.Instantiate<CharacterItemControlPresenter>();
        // SetView comes before the panel's OnViewReady, which already reads its View to hand the
        // preview its own part.
        CharacterItemControlPresenter.SetView(View.characterItemControlView);
        CharacterItemControlPresenter.OnViewReady();
        BoosterItemControlPresenter = _container.Instantiate<BoosterItemControlPresenter>();
        BoosterItemControlPresenter.SetView(View.boosterItemControlView);
        BoosterItemControlPresenter.OnViewReady();
        for (var i = 0; i < View.collectionItemControllers.Count; i++)
        {
            // Declared inside the loop so that each arrow's lambda keeps its own carousel;
            // capturing i and indexing later would read the loop's final value.
            var controller = View.collectionItemControllers[i];
            controller.SnappingEnded += OnSnappingEnded;
            // Arrows are paired with carousels by position. A carousel beyond the end of the arrow
            // list simply gets none.
            if (i < View.CarouselArrows.Count)
            {
                View.CarouselArrows[i].Previous.OnClick.AddListener(() => controller.Step(-1));
                View.CarouselArrows[i].Next.OnClick.AddListener(() => controller.Step(1));
            }
        }
        var categories = _collectionDataHelper.GetCategories();
        // The callback is set before ShowTabs hands the models to the adapter, so a tab can be
        // tapped as soon as it appears.
        foreach (var category in categories) category.OnChooseCategory = UpdateCategory;
        ShowTabs(categories).Forget();
        View.BtnBack.OnClick.AddListener(OnClickBack);
        SetupShardItemControl();
    }

    /// <summary>
    /// OnViewReady does not wait for this, so BindData may run before the tabs exist. The binding
    /// after the await marks the chosen tab in that case.
    /// </summary>
    private async Task ShowTabs(List<CategoryItemModel> categories)
    {
        await View.categoryAdapter.InitItemAdapter(categories);
        BindTabs();
    }

    /// <summary>
    /// Gives both panels a first model without a callback; LoadShardItems binds them again with one
    /// when the screen is bound.
    /// </summary>
    private void SetupShardItemControl()
    {
        BoosterItemControlPresenter.BindData(new BoosterItemControlModel());
        BoosterItemControlPresenter.EnableAllItems(false);
        CharacterItemControlPresenter.BindData(new CharacterItemControlModel());
        CharacterItemControlPresenter.EnableAllItems(true);
    }

    /// <summary>
    /// Writes the title and the count of unlocked items against the total, so 3 unlocked of 12
    /// reads "3/12".
    /// </summary>
    private void BindViewForCategoryInfo()
    {
        View.txtTitleName.Text = _collectionDataHelper.GetCurrentSelectedCategoryTitle(_currentSelectedCategory);
        View.txtNumberUnlocked.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}",
            _collectionDataHelper.GetTotalUnlockedItems(_currentSelectedCategory), _collectionDataHelper.GetTotalItemsCount(_currentSelectedCategory));
    }

    private void DisableAllControllers()
    {
        foreach (var controller in View.collectionItemControllers) controller.GameObject.SetActive(false);
    }

    private void DisableAllShardItems()
    {
        BoosterItemControlPresenter.EnableAllItems(false);
        CharacterItemControlPresenter.EnableAllItems(false);
    }

    private void LoadCollectionItems()
    {
        BindTabs();
        _shown.Clear();
        foreach (var controller in View.collectionItemControllers)
        {
            // The carousel shows the category's items without placeholders: the padding of its list lets the first
            // and last stand in the middle, so the cell in the middle is always the item it shows.
            var models = _collectionDataHelper.GetCollectionItems(controller.categoryId);
            foreach (var model in models)
            {
                // Buying and choosing share one handler, since both can change the carousel's
                // cells, the dots and the count.
                model.OnBuyItem = RefreshCollection;
                model.OnSelectItem = RefreshCollection;
            }
            // Stored before InitData starts, so a snap raised while the carousel fills would
            // already find its list.
            _shown[controller] = models;
            controller.InitData(models).Forget();
            controller.GameObject.SetActive(string.Equals(controller.categoryId, _currentSelectedCategory, StringComparison.Ordinal));
        }
    }

    /// <summary>
    /// The panels run this callback after an unlock or upgrade, because spent shards and a new
    /// owner state can change the tabs' dots.
    /// </summary>
    private void LoadShardItems()
    {
        BoosterItemControlPresenter.BindData(new BoosterItemControlModel { onUnlockOrUpdate = RefreshCategories });
        CharacterItemControlPresenter.BindData(new CharacterItemControlModel { onUnlockOrUpdate = RefreshCategories });
    }

    /// <summary>
    /// Brings the tabs, carousels and panels in line with the chosen category. Carousels are
    /// switched by activating their objects, the panels through EnableAllItems.
    /// </summary>
    private void UpdateCategoryView()
    {
        BindTabs();
        foreach (var controller in View.collectionItemControllers)
            controller.GameObject.SetActive(string.Equals(controller.categoryId, _currentSelectedCategory, StringComparison.Ordinal));
        // A shard panel shows exactly while its tab is chosen.
        BoosterItemControlPresenter.EnableAllItems(_currentSelectedCategory == ItemCategory.ItemBooster);
        CharacterItemControlPresenter.EnableAllItems(_currentSelectedCategory == ItemCategory.ItemCharacter);
        if (_currentSelectedCategory == ItemCategory.ItemBooster) BoosterItemControlPresenter.ToggleItem();
    }

    private void BindTabs()
    {
        foreach (var tab in View.categoryAdapter.GetPresenters())
            if (tab.Model != null) tab.BindView(_currentSelectedCategory);
    }

    // The tabs are bound again, which evaluates their dots again.
    private void RefreshCategories()
    {
        // Before the tab list is initialized there are no cells to update; ShowTabs binds the tabs
        // once it is ready.
        if (View.categoryAdapter.List.IsInitialized) View.categoryAdapter.ForceUpdateFullVisibleItems();
        BindTabs();
    }

    /// <summary>
    /// Selects the item a carousel came to rest on. The index needs no shift, because the list
    /// holds no placeholders.
    /// </summary>
    private void OnSnappingEnded(BaseCollectionItemController controller, int index)
    {
        // A hidden screen ignores its carousels.
        if (!_isShowing || !_shown.TryGetValue(controller, out var models)) return;
        // With 5 models the indexes 0 to 4 pass; -1 and 5 are ignored, as is any index for an
        // empty list.
        if (index < 0 || index >= models.Count) return;
        var model = models[index];
        // A locked item may stand in the middle to be looked at, but the category keeps the item
        // it had.
        if (model.ItemData == null || model.ItemData.CurrentStatus != PaviskItemData.Status.Owned) return;
        // Coming to rest on the item already in use ends here, without storing the selection again
        // or redrawing the carousel.
        if (string.Equals(_collectionDataHelper.GetSelectedItemId(controller.categoryId), model.ItemData.Id, StringComparison.Ordinal)) return;
        _collectionDataHelper.SelectItem(model);
        controller.Refresh();
    }
}
