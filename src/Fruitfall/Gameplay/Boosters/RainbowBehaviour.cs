/*
 * Turns a rainbow's contact with a fruit into an ordinary merge by spawning a second fruit of the
 * same id and handing both to the game play manager. Everything from the checks to the rainbow's
 * disposal runs synchronously in the collision handler; only the impact effect runs on by itself.
 * No state is kept between contacts, so the rainbow's own disposal is what limits it to one merge.
 */
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Tasks;
using Fruitfall.Framework.Audio;
using Fruitfall.Framework.Pool;
using Fruitfall.Framework.Signals;
using Fruitfall.Gameplay.Board;
using Fruitfall.Gameplay.Helpers;
using Fruitfall.Gameplay.Items;
using Fruitfall.Gameplay.Items.Signals;
using Fruitfall.Gameplay.Keys;

namespace Fruitfall.Gameplay.Boosters;

/// <summary>
/// The rainbow: the first fruit it touches merges as if it had met its twin, without starting or stepping up the
/// combo; touching anything else it stays. Its size comes from its level, set when the item is created.
/// </summary>
public sealed class RainbowBehaviour : SpecialItemBehaviourBase
{
    public const string RAINBOW_SCALE_ABILITY_KEY = "Scale";

    private readonly ItemManager _itemManager;
    private readonly GamePlayManager _gamePlayManager;
    private readonly ObjectPoolManager _objectPoolManager;
    private readonly GameHost _host;

    public RainbowBehaviour(SignalBus signalBus, IAudioService audioService, ItemManager itemManager, GameplayBoosterStateDataController boosterStateDataController,
        BoosterAbilityHelper boosterAbilityHelper, GamePlayManager gamePlayManager, ObjectPoolManager objectPoolManager, GameHost host)
        : base(signalBus, audioService, boosterStateDataController, boosterAbilityHelper)
    {
        _itemManager = itemManager ?? throw new ArgumentNullException(nameof(itemManager));
        _gamePlayManager = gamePlayManager ?? throw new ArgumentNullException(nameof(gamePlayManager));
        _objectPoolManager = objectPoolManager ?? throw new ArgumentNullException(nameof(objectPoolManager));
        _host = host ?? throw new ArgumentNullException(nameof(host));
    }

    public override string Id => "RainbowMove";

    public override void OnCollisionHandler(OnSpecialItemCollisionEnterSignal signal)
    {
        var rainbow = signal.SpecialItem;
        // The view is needed as well, because its position is where the twin will appear.
        if (rainbow.IsDisposed || rainbow.View is not { } rainbowView) return;
        audioService.PlaySound(SoundAddressableKey.SfxRainbow);
        // The sound has already played here, so it is heard on contacts that merge nothing too.
        if (!_itemManager.TryGetItemPresenter(signal.OtherItem.OtherObject, out var touched) || touched.IsDisposed) return;
        // Read before the merge, which may move or remove the touched fruit, so the effect appears
        // where the contact happened.
        var impact = signal.OtherItem.OtherObject.Transform.Position;
        // The twin takes the touched fruit's id, so the pair matches whatever fruit was hit.
        var twin = _itemManager.SpawnMergedMergeItem(touched.Model.Id, rainbowView.Position);
        _gamePlayManager.DoMergeItems(twin, touched);
        // Disposed only after its position has placed the twin; from then on the check at the top
        // turns further contacts away.
        _itemManager.DisposeItem(rainbow);
        BoosterEffects.SpawnForSecondsAsync(_objectPoolManager, _host, BoosterEffects.RainbowImpact, impact).Forget();
    }
}
