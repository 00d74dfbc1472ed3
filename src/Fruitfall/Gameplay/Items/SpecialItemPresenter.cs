/*
 * Puts a booster on the board as a pooled physics object and reports what it touches. DoCreateView
 * has to run before DoInitialize: it reads the booster's row, spawns a copy of the row's template
 * and, for one booster id, sizes it by level. DoInitialize then hooks the view's contact callback,
 * and a contact travels from the body through the view to the signal bus. DoDispose hands the view
 * back to its pool.
 */
using Fruitfall.Engine.Physics;
using Fruitfall.Framework.Pool;
using Fruitfall.Framework.Signals;
using Fruitfall.Gameplay.Boosters;
using Fruitfall.Gameplay.Helpers;
using Fruitfall.Gameplay.Items.Signals;
using Fruitfall.Tables.Game;

namespace Fruitfall.Gameplay.Items;

/// <summary>
/// A booster item on the board: a pooled copy of its booster's template whose contacts become
/// <see cref="OnSpecialItemCollisionEnterSignal"/>; the booster behaviours act on them.
/// </summary>
public class SpecialItemPresenter : BaseElementPresenter<SpecialItemView, SpecialItemModel>, IItemPresenter
{
    private readonly BoosterBlueprint _boosterBlueprint;
    private readonly ItemSkin _itemSkin;
    private readonly SignalBus _signalBus;
    private readonly GameplayBoosterStateDataController _boosterStateDataController;
    private readonly BoosterAbilityHelper _boosterAbilityHelper;
    private readonly Action<Collision> _onCollisionEnter;
    /// <summary>
    /// Made on the first contact and rewritten for each later one, so a subscriber that stores it
    /// would see its contact change.
    /// </summary>
    private OnSpecialItemCollisionEnterSignal? _enterSignal;

    public SpecialItemPresenter(SpecialItemModel model, BoosterBlueprint boosterBlueprint, ItemSkin itemSkin, SignalBus signalBus,
        GameplayBoosterStateDataController boosterStateDataController, BoosterAbilityHelper boosterAbilityHelper)
        : base(model)
    {
        _boosterStateDataController = boosterStateDataController ?? throw new ArgumentNullException(nameof(boosterStateDataController));
        _boosterAbilityHelper = boosterAbilityHelper ?? throw new ArgumentNullException(nameof(boosterAbilityHelper));
        _boosterBlueprint = boosterBlueprint ?? throw new ArgumentNullException(nameof(boosterBlueprint));
        _itemSkin = itemSkin ?? throw new ArgumentNullException(nameof(itemSkin));
        _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        _onCollisionEnter = OnCollisionEnterHandler;
    }

    public const string RainbowMoveId = "RainbowMove";

    /// <summary>The booster's table row.</summary>
    public BoosterRecord BoosterRecord { get; set; } = null!;

    public ItemViewBase? ItemView => View;

    protected override SpecialItemView DoCreateView()
    {
        BoosterRecord = _boosterBlueprint.GetDataById(Model.Id);
        // The key comes straight from the booster's row, so the selected fruit skin plays no part;
        // a key without a template throws.
        var prefab = _itemSkin.GetPrefab(BoosterRecord.ItemAddressableName);
        var copy = prefab.Spawn() ?? throw new InvalidOperationException("The pool gave no copy of " + prefab.Name + ".");
        if (Model.Id == RainbowMoveId) ApplyRainbowScale(prefab, copy);
        return copy.GetComponent<SpecialItemView>() ?? throw new InvalidOperationException(prefab.Name + " has no SpecialItemView.");
    }

    // The rainbow's size grows with its level. A reused copy comes back from its pool at the size it had when first
    // handed out, so the copy gets the size as well as the template.
    private void ApplyRainbowScale(Engine.Scenes.GameObject prefab, Engine.Scenes.GameObject copy)
    {
        // Read at each spawn, so a level change reaches the next rainbow, not one already on the
        // board.
        var level = _boosterStateDataController.GetBoosterData(Model.Id).Level;
        if (!_boosterAbilityHelper.GetAbilityData(level, Model.Id).TryGetValue("Scale", out var scale)) return;
        // One number sets both axes: 1.5 gives (1.5, 1.5). ItemSkin keeps this template, so the
        // size stays on it for later spawns.
        prefab.Transform.LocalScale = new System.Numerics.Vector2(scale);
        copy.Transform.LocalScale = new System.Numerics.Vector2(scale);
    }

    /// <summary>
    /// Only the beginning of a contact is hooked; one that persists sends nothing more.
    /// </summary>
    protected override void DoInitialize() => View!.CollisionEnterAction = _onCollisionEnter;

    /// <summary>
    /// Recycling resets the marked contact callback, so it needs no unhooking here.
    /// </summary>
    protected override void DoDispose() => View!.Recycle();

    private void OnCollisionEnterHandler(Collision contact)
    {
        var signal = _enterSignal ??= new OnSpecialItemCollisionEnterSignal(this, contact);
        signal.SpecialItem = this;
        signal.OtherItem = contact;
        _signalBus.Fire(signal);
    }
}
