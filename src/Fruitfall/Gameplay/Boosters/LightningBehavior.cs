/*
 * Uses up the lightning on its first contact with a fruit and scores a chain of fruits sharing
 * that fruit's id. The collision handler disposes the lightning, has Candidates take a snapshot of
 * the board sorted by distance, and starts StrikeAsync without awaiting it. The board can change
 * between strikes, so StrikeAsync checks each fruit again just before scoring it. Nothing is
 * remembered between contacts; a chain lives only in its own list and counter.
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
/// The lightning: when it touches a fruit it strikes that fruit and the nearest others of the same level, one every
/// 0.1 s, up to its count; touching anything else it only crackles and stays.
/// </summary>
public sealed class LightningBehavior : SpecialItemBehaviourBase
{
    public const string LIGHTNING_AFFECTED_ITEM_ABILITY_KEY = "AffectedItem";

    /// <summary>Seconds of game time between two strikes.</summary>
    public const float StrikeInterval = 0.1f;

    private readonly ItemManager _itemManager;
    private readonly GamePlayManager _gamePlayManager;
    private readonly ObjectPoolManager _objectPoolManager;
    private readonly GameHost _host;

    public LightningBehavior(SignalBus signalBus, IAudioService audioService, GameplayBoosterStateDataController boosterStateDataController,
        BoosterAbilityHelper boosterAbilityHelper, ItemManager itemManager, GamePlayManager gamePlayManager, ObjectPoolManager objectPoolManager,
        GameHost host)
        : base(signalBus, audioService, boosterStateDataController, boosterAbilityHelper)
    {
        _itemManager = itemManager ?? throw new ArgumentNullException(nameof(itemManager));
        _gamePlayManager = gamePlayManager ?? throw new ArgumentNullException(nameof(gamePlayManager));
        _objectPoolManager = objectPoolManager ?? throw new ArgumentNullException(nameof(objectPoolManager));
        _host = host ?? throw new ArgumentNullException(nameof(host));
    }

    public override string Id => "LightningMove";

    public override void OnCollisionHandler(OnSpecialItemCollisionEnterSignal signal)
    {
        var lightning = signal.SpecialItem;
        // A further contact of a lightning already used up must not start a second chain.
        if (lightning.IsDisposed) return;
        if (!AbilityData().TryGetValue(LIGHTNING_AFFECTED_ITEM_ABILITY_KEY, out var affected)) return;
        audioService.PlaySound(SoundAddressableKey.SfxBoosterLightning);
        // An object with no fruit presenter, or a fruit without a view, ends here: the sound has
        // played, but the lightning is not used up.
        if (!_itemManager.TryGetItemPresenter(signal.OtherItem.OtherObject, out var touched) || touched.View is not { } touchedView) return;
        _itemManager.DisposeItem(lightning);
        // Fixed now: fruits that arrive while the strikes run are not struck.
        var candidates = Candidates(touched.Model.Id, touchedView.Position);
        StrikeAsync(candidates, AsCount(affected)).Forget();
    }

    /// <summary>
    /// The touched fruit gets no special handling: it goes through the same filter, and its
    /// distance of 0 sorts it to the front.
    /// </summary>
    private List<MergeItemPresenter> Candidates(int id, System.Numerics.Vector2 origin)
    {
        var waiting = _gamePlayManager.OnStartingBarItem;
        var candidates = new List<(MergeItemPresenter Item, float Distance)>();
        foreach (var item in _itemManager.MergeItemPresenters)
        {
            // The fruit waiting on the starting bar is left out even when its id matches, so a
            // chain cannot score it.
            if (item.Model.Id != id || ReferenceEquals(item, waiting) || item.View is not { } view) continue;
            // Squared distances sort in the same order as real ones, so no square root is needed.
            var distance = System.Numerics.Vector2.DistanceSquared(view.Position, origin);
            // Insertion keeps equal distances in board order.
            var at = candidates.Count;
            while (at > 0 && candidates[at - 1].Distance > distance) at--;
            // Squared distances 4, 1, 4 end up as 1, 4, 4, with the later 4 behind the earlier
            // one.
            candidates.Insert(at, (item, distance));
        }
        var ordered = new List<MergeItemPresenter>(candidates.Count);
        foreach (var (item, _) in candidates) ordered.Add(item);
        return ordered;
    }

    private async Task StrikeAsync(List<MergeItemPresenter> candidates, int count)
    {
        var struck = 0;
        foreach (var item in candidates)
        {
            // Only real strikes count, so a skipped fruit passes its turn to the next nearest. A
            // count of 0 strikes nothing, though the lightning is already gone.
            if (struck >= count) break;
            // Merged or scored since the strike began: it no longer counts.
            if (item.IsDisposed || item.View is not { } view || !view.GameObject.ActiveInHierarchy) continue;
            BoosterEffects.SpawnForSecondsAsync(_objectPoolManager, _host, BoosterEffects.LightningVfx, view.Position).Forget();
            _gamePlayManager.ScoreMergeItem(item, isDoEffect: true);
            struck++;
            // Skipped fruits cost no wait: with a count of 3 and the second of five gone, the
            // first, third and fourth are struck about 0.1 s apart.
            await _host.Tasks.Delay(StrikeInterval);
        }
    }
}
