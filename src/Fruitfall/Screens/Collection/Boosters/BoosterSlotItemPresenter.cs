using Fruitfall.Engine.Rendering;
using Fruitfall.Framework.Assets;
using Fruitfall.Gameplay.Boosters;
using Fruitfall.PlayerData.Inventory;
using Fruitfall.UI.Items;

namespace Fruitfall.Screens.Collection.Boosters;

/// <summary>Shows the booster in one slot (its name and picture come from the inventory's item row) and reports taps.</summary>
public sealed class BoosterSlotItemPresenter : BaseUIItemPresenter<BoosterSlotItemView, BoosterSlotItemModel>
{
    private readonly GameplayBoosterStateDataController _boosters;
    private readonly PaviskInventoryDataController _inventory;
    private readonly Action _tap;

    public BoosterSlotItemPresenter(IGameAssets gameAssets, GameplayBoosterStateDataController boosters, PaviskInventoryDataController inventory)
        : base(gameAssets)
    {
        _boosters = boosters ?? throw new ArgumentNullException(nameof(boosters));
        _inventory = inventory ?? throw new ArgumentNullException(nameof(inventory));
        _tap = OnSelectedSlot;
    }

    public BoosterSlotItemModel? Model { get; private set; }

    public override void BindData(BoosterSlotItemModel param)
    {
        Model = param ?? throw new ArgumentNullException(nameof(param));
        BindView();
        View.slot = param.Slot;
        View.objSelected.SetActive(param.IsCurrentlySelected);
        // Only this presenter's tap is replaced: the view's click sound stays.
        View.btnSlot.OnClick.RemoveListener(_tap);
        View.btnSlot.OnClick.AddListener(_tap);
    }

    /// <summary>Redraws the slot's booster; the selection mark stays as it is.</summary>
    public void BindView()
    {
        if (Model == null) return;
        var boosterId = _boosters.GetBoosterAtSlot(Model.Slot);
        var row = _inventory.GetItemData(boosterId).ItemBlueprintRecord!;
        View.boosterId = boosterId;
        View.txtBooster.Text = row.Name;
        View.imgBooster.Sprite = GameAssets.ForceLoadAsset<Sprite>(row.ImageAddress);
    }

    public void OnSelectedSlot()
    {
        if (Model != null) Model.SelectedSlot?.Invoke(Model);
    }

    public override void Dispose()
    {
        base.Dispose();
        if (View != null) View.btnSlot.OnClick.RemoveListener(_tap);
    }
}
