/*
 * Fills one grid cell from its booster's record and the player's data, and passes taps on to the
 * panel. BindData stores the model, draws through BindView and hooks the button; a tap then
 * invokes the model's SelectedBooster callback. Levels, shards and ownership are not cached here,
 * so a change shows only after another bind, while the slot mark comes from the model's IsUsed as
 * it was when the panel filled its list.
 */
using System.Globalization;
using Fruitfall.Engine.Rendering;
using Fruitfall.Framework.Assets;
using Fruitfall.Framework.Signals;
using Fruitfall.Gameplay.Boosters;
using Fruitfall.PlayerData.Inventory;
using Fruitfall.Tables.Game;
using Fruitfall.UI.Items;

namespace Fruitfall.Screens.Collection.Boosters;

/// <summary>A booster's grid cell: it reads levels, shards and ownership again at every binding.</summary>
public sealed class BoosterCollectionItemPresenter : BaseUIItemPresenter<BoosterCollectionItemView, BoosterCollectionItemModel>
{
    private readonly BoosterBlueprint _boosterBlueprint;
    private readonly GameplayBoosterStateDataController _boosters;
    private readonly PaviskInventoryDataController _inventory;
    /// <summary>
    /// Kept in a field so that adding and removing the listener use the same delegate.
    /// </summary>
    private readonly Action _tap;

    public BoosterCollectionItemPresenter(IGameAssets gameAssets, SignalBus signalBus, BoosterBlueprint boosterBlueprint,
        GameplayBoosterStateDataController boosters, PaviskInventoryDataController inventory) : base(gameAssets)
    {
        SignalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        _boosterBlueprint = boosterBlueprint ?? throw new ArgumentNullException(nameof(boosterBlueprint));
        _boosters = boosters ?? throw new ArgumentNullException(nameof(boosters));
        _inventory = inventory ?? throw new ArgumentNullException(nameof(inventory));
        _tap = OnClickBooster;
    }

    public SignalBus SignalBus { get; }

    public BoosterCollectionItemModel? Model { get; private set; }

    public bool IsOwned => Model != null && _inventory.GetItemData(Model.BoosterRecord.Id).CurrentStatus == PaviskItemData.Status.Owned;

    public override void BindData(BoosterCollectionItemModel param)
    {
        Model = param ?? throw new ArgumentNullException(nameof(param));
        View.GameObject.Name = param.BoosterRecord.Id + "Booster";
        BindView();
        // A cell can be bound again with another model; removing first keeps a single
        // subscription, so one tap does not select twice.
        View.btnBooster.OnClick.RemoveListener(_tap);
        View.btnBooster.OnClick.AddListener(_tap);
    }

    public void BindView()
    {
        if (Model == null) return;
        var id = Model.BoosterRecord.Id;
        var owned = IsOwned;
        View.imgBooster.Sprite = GameAssets.ForceLoadAsset<Sprite>(Model.BoosterRecord.ThumbnailAddressableName);
        View.objChoose.SetActive(Model.IsUsed);
        View.starItemController.BindStars(_boosters.GetBoosterData(id).Level, false);
        // The counter's target depends on ownership: with 4 shards, an unlock price of 10 and an
        // upgrade price of 20, a locked booster reads "4/10" and an owned one "4/20".
        var required = owned ? _boosters.GetBoosterRequireShardToUpgrade(id) : _boosters.GetBoosterRequiredShardToUnlock(id);
        View.txtShardInfo.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", _boosters.GetBoosterCollectedShard(id), required);
        View.objLocked.SetActive(!owned);
    }

    public void OnClickBooster()
    {
        if (Model != null) Model.SelectedBooster?.Invoke(Model);
    }

    public override void Dispose()
    {
        base.Dispose();
        // The view is null if the presenter is disposed before it was given one.
        if (View != null) View.btnBooster.OnClick.RemoveListener(_tap);
    }
}
