/*
 * Answers a bomb's collision signal with a radial impulse on the merge items around it. Radius and
 * force are read from the ability data at each hit; the item manager supplies the items to push
 * and afterwards disposes the bomb. The impact effect then runs as its own task, at a position
 * taken while the bomb still had its view.
 */
using System.Numerics;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Tasks;
using Fruitfall.Framework.Audio;
using Fruitfall.Framework.Pool;
using Fruitfall.Framework.Signals;
using Fruitfall.Gameplay.Helpers;
using Fruitfall.Gameplay.Items;
using Fruitfall.Gameplay.Items.Signals;
using Fruitfall.Gameplay.Keys;

namespace Fruitfall.Gameplay.Boosters;

/// <summary>
/// The bomb: at its first contact it pushes every fruit within its radius straight away from it, hardest close by
/// and not at all at the rim, and is gone.
/// </summary>
public sealed class BombBehaviour : SpecialItemBehaviourBase
{
    /// <summary>
    /// Looked up in the ability data by this exact text, so code and data must change together.
    /// </summary>
    public const string BOMB_RADIUS_ABILITY_KEY = "Radious";
    public const string BOMB_FORCE_ABILITY_KEY = "Force";

    private readonly ItemManager _itemManager;
    private readonly ObjectPoolManager _objectPoolManager;
    private readonly GameHost _host;

    public BombBehaviour(SignalBus signalBus, IAudioService audioService, GameplayBoosterStateDataController boosterStateDataController,
        BoosterAbilityHelper boosterAbilityHelper, ItemManager itemManager, ObjectPoolManager objectPoolManager, GameHost host)
        : base(signalBus, audioService, boosterStateDataController, boosterAbilityHelper)
    {
        _itemManager = itemManager ?? throw new ArgumentNullException(nameof(itemManager));
        _objectPoolManager = objectPoolManager ?? throw new ArgumentNullException(nameof(objectPoolManager));
        _host = host ?? throw new ArgumentNullException(nameof(host));
    }

    public override string Id => "BombMove";

    public override void OnCollisionHandler(OnSpecialItemCollisionEnterSignal signal)
    {
        var bomb = signal.SpecialItem;
        if (bomb.IsDisposed || bomb.View is not { } bombView) return;
        var data = AbilityData();
        // Without both values the handler ends here, before the sound, the push and the disposal.
        if (!data.TryGetValue(BOMB_RADIUS_ABILITY_KEY, out var radius) || !data.TryGetValue(BOMB_FORCE_ABILITY_KEY, out var force)) return;
        audioService.PlaySound(SoundAddressableKey.SfxBoosterBomb);
        var center = bombView.Position;
        // The push divides by the radius, so a radius of zero skips it; the bomb is still disposed
        // and its effect shown.
        if (radius > 0f)
        {
            var items = _itemManager.MergeItemPresenters;
            for (var i = 0; i < items.Count; i++)
            {
                if (items[i].View is not { } view) continue;
                var offset = view.Position - center;
                var distance = offset.Length();
                if (distance > radius) continue;
                // A fruit right under the bomb has no way out to be pushed along.
                var direction = distance > 0.00001f ? offset / distance : Vector2.Zero;
                // The impulse falls linearly with distance: radius 3 and force 10 give 5 at 1.5
                // units and 0 at 3.
                view.PhysicsBody.AddImpulse(direction * force * (radius - distance) / radius);
            }
        }
        _itemManager.DisposeItem(bomb);
        BoosterEffects.SpawnForSecondsAsync(_objectPoolManager, _host, BoosterEffects.BombImpact, center).Forget();
    }
}
