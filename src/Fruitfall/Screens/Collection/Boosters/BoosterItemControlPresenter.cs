using Fruitfall.Engine.Tasks;
using Fruitfall.Framework.Assets;
using Fruitfall.Framework.DI;
using Fruitfall.Gameplay.Boosters;
using Fruitfall.Gameplay.Keys;
using Fruitfall.PlayerData.Inventory;
using Fruitfall.Tables.Game;
using Fruitfall.UI.Items;

namespace Fruitfall.Screens.Collection.Boosters;

/// <summary>
/// The booster panel of the collection: the grid of every booster with the preview of one, or the slot editor that
/// puts owned boosters into the three slots a run's booster buttons use. In the preview a tap on a cell previews that
/// booster; in the slot editor it puts an owned booster that is in no slot into the chosen slot.
/// </summary>
public sealed class BoosterItemControlPresenter : BaseUIItemPresenter<BoosterItemControlView, BoosterItemControlModel>
{
    private readonly PaviskInventoryDataController _inventory;
    private readonly GameplayBoosterStateDataController _boosters;
    private readonly BoosterBlueprint _boosterBlueprint;
    private readonly IDependencyContainer _container;
    private BoosterItemControlModel? _model;
    private string? _currentSelectedBoosterId;
    private bool _isGridReady;

    public BoosterItemControlPresenter(IGameAssets gameAssets, PaviskInventoryDataController inventory, GameplayBoosterStateDataController boosters,
        BoosterBlueprint boosterBlueprint, IDependencyContainer container) : base(gameAssets)
    {
        _inventory = inventory ?? throw new ArgumentNullException(nameof(inventory));
        _boosters = boosters ?? throw new ArgumentNullException(nameof(boosters));
        _boosterBlueprint = boosterBlueprint ?? throw new ArgumentNullException(nameof(boosterBlueprint));
        _container = container ?? throw new ArgumentNullException(nameof(container));
    }

    public ToggleBoosterItem CurrentToggleBoosterItem { get; private set; } = ToggleBoosterItem.Preview;

    public BoosterPreviewItemPresenter BoosterPreviewItemPresenter { get; private set; } = null!;

    public BoosterSlotItemControlPresenter? BoosterSlotItemControlPresenter { get; private set; }

    /// <summary>The grid's list, refilled in place.</summary>
    public List<BoosterCollectionItemModel> BoosterCollectionItemModels { get; } = new();

    /// <summary>The booster previewed (or last tapped in the slot editor).</summary>
    public string? CurrentSelectedBoosterId => _currentSelectedBoosterId;

    public override void OnViewReady()
    {
        BoosterPreviewItemPresenter = _container.Instantiate<BoosterPreviewItemPresenter>();
        BoosterPreviewItemPresenter.SetView(View.boosterPreviewItemView);
        BoosterPreviewItemPresenter.OnViewReady();
        PrepareModels();
    }

    public override void BindData(BoosterItemControlModel param)
    {
        // The preview starts on the booster of the inventory's choice, else the first slot's, else the table's first.
        _currentSelectedBoosterId = KnownBoosterOrNull(_inventory.GetCurrentItemSelected(ItemCategory.ItemBooster))
            ?? KnownBoosterOrNull(_boosters.GetBoosterAtSlot(BoosterSlot.First)) ?? FirstBooster();
        BindPreview();
        BindSlot();
        PrepareModels();
        _model = param;
    }

    public void BindPreview() => BoosterPreviewItemPresenter.BindData(NewPreviewModel(_boosterBlueprint.GetDataById(_currentSelectedBoosterId!)));

    public void BindSlot()
    {
        // The editor bound before lets go of the slot buttons first.
        BoosterSlotItemControlPresenter?.Dispose();
        var editor = _container.Instantiate<BoosterSlotItemControlPresenter>();
        editor.SetView(View.boosterSlotItemController);
        editor.BindData(new BoosterSlotItemControlModel { EquipSucceed = OnEquipSucceed });
        BoosterSlotItemControlPresenter = editor;
    }

    public void PrepareModels()
    {
        Refill();
        // Once shown, the grid only redraws (the cells read levels, shards and ownership again) where it was scrolled to.
        if (_isGridReady) View.boosterCollectionItemAdapter.Models.Reset(BoosterCollectionItemModels);
        else InitGrid();
    }

    public void RefreshAdapter()
    {
        Refill();
        InitGrid();
    }

    public void OnChooseBooster(BoosterCollectionItemModel cell)
    {
        ArgumentNullException.ThrowIfNull(cell);
        var id = cell.BoosterRecord.Id;
        _currentSelectedBoosterId = id;
        if (CurrentToggleBoosterItem == ToggleBoosterItem.Preview)
        {
            BoosterPreviewItemPresenter.BindData(NewPreviewModel(cell.BoosterRecord));
            return;
        }
        // In the slot editor only an owned booster that is in no slot goes in; anything else changes nothing.
        if (_inventory.GetItemData(id).CurrentStatus != PaviskItemData.Status.Owned || _boosters.GetAllUsedBooster.Contains(id)) return;
        var editor = BoosterSlotItemControlPresenter!;
        _boosters.UpdateBoosterAtSlot((BoosterSlot)editor.CurrentSelectedIndex, id);
        editor.UpdateSlot(editor.CurrentSelectedIndex);
        RefreshAdapter();
    }

    public void OnUnlockBooster(BoosterPreviewItemModel preview) => AfterShardChange();

    public void OnUpgradeBooster(BoosterPreviewItemModel preview) => AfterShardChange();

    public void OnShowEquipBooster()
    {
        CurrentToggleBoosterItem = ToggleBoosterItem.Slot;
        RefreshAdapter();
        ToggleItem();
    }

    public void OnEquipSucceed()
    {
        CurrentToggleBoosterItem = ToggleBoosterItem.Preview;
        RefreshAdapter();
        ToggleItem();
        // The preview's equip button follows the slots it may have just changed.
        BoosterPreviewItemPresenter.BindView();
    }

    public void ToggleItem()
    {
        BoosterPreviewItemPresenter.EnableItem(CurrentToggleBoosterItem == ToggleBoosterItem.Preview);
        BoosterSlotItemControlPresenter?.EnableItem(CurrentToggleBoosterItem == ToggleBoosterItem.Slot);
    }

    public void EnableAllItems(bool isEnable)
    {
        foreach (var group in View.canvasGroupList)
        {
            group.Alpha = isEnable ? 1f : 0f;
            group.BlocksRaycasts = isEnable;
        }
    }

    public override void Dispose()
    {
        BoosterPreviewItemPresenter?.Dispose();
        BoosterSlotItemControlPresenter?.Dispose();
    }

    private void AfterShardChange()
    {
        RefreshAdapter();
        _model?.onUnlockOrUpdate?.Invoke();
    }

    private string? KnownBoosterOrNull(string? id)
    {
        if (id == null || _boosterBlueprint.ContainsKey(id)) return id;
        Engine.Logging.Log.Warning("[Collection] The stored booster choice \"" + id + "\" is no booster of the table; the preview shows another.");
        return null;
    }

    private string FirstBooster()
    {
        foreach (var id in _boosterBlueprint.Keys) return id;
        throw new InvalidOperationException("The booster table has no booster to show.");
    }

    private BoosterPreviewItemModel NewPreviewModel(BoosterRecord booster) => new()
    {
        BoosterRecord = booster,
        UnlockBooster = OnUnlockBooster,
        UpgradeBooster = OnUpgradeBooster,
        EquipBooster = OnShowEquipBooster,
    };

    private void Refill()
    {
        var used = _boosters.GetAllUsedBooster;
        BoosterCollectionItemModels.Clear();
        foreach (var booster in _boosterBlueprint.Values)
            BoosterCollectionItemModels.Add(new BoosterCollectionItemModel { IsUsed = used.Contains(booster.Id), SelectedBooster = OnChooseBooster, BoosterRecord = booster });
    }

    private void InitGrid()
    {
        _isGridReady = true;
        View.boosterCollectionItemAdapter.InitItemAdapter(BoosterCollectionItemModels).Forget();
    }
}
