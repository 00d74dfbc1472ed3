using System.Numerics;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Tasks;
using Fruitfall.Framework.Audio;
using Fruitfall.Framework.Extension;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Pool;
using Fruitfall.Framework.Signals;
using Fruitfall.Gameplay.Board;
using Fruitfall.Gameplay.Helpers;
using Fruitfall.Gameplay.Items;
using Fruitfall.Gameplay.Items.Signals;
using Fruitfall.Gameplay.Keys;
using Fruitfall.PlayerData.Device;

namespace Fruitfall.Gameplay.Boosters;

/// <summary>
/// The firework: rockets leave the launch point on the gameplay screen, one per chosen landed fruit, and each scores
/// its fruit when it gets there. Lower fruits are chosen first; the top level only fills up the count.
/// </summary>
public sealed class FireworkBehaviour : SpecialAbilityBehaviourBase
{
    public const string FIREWORK_COUNT_ABILITY_KEY = "FireworkCount";

    /// <summary>Name of the interface camera through which the launch point is seen.</summary>
    public const string UICameraName = "UICamera";

    /// <summary>Seconds after the launch when the move reports its end.</summary>
    public const float CompleteDelay = 2f;

    private readonly ItemManager _itemManager;
    private readonly IVibrationService _vibrationService;
    private readonly GamePlayManager _gamePlayManager;
    private readonly IAudioService _audioService;
    private readonly ObjectPoolManager _objectPoolManager;
    private readonly VFXManager _vfxManager;
    private readonly GameHost _host;
    private readonly List<MergeItemPresenter> _lower = new();
    private readonly List<MergeItemPresenter> _top = new();
    private Vector2? _fireworkSpawnPoint;

    public FireworkBehaviour(SignalBus signalBus, GameplayBoosterStateDataController boosterStateDataController, BoosterAbilityHelper boosterAbilityHelper,
        ItemManager itemManager, IVibrationService vibrationService, GamePlayManager gamePlayManager, IAudioService audioService,
        ObjectPoolManager objectPoolManager, VFXManager vfxManager, GameHost host)
        : base(signalBus, boosterStateDataController, boosterAbilityHelper)
    {
        _itemManager = itemManager ?? throw new ArgumentNullException(nameof(itemManager));
        _vibrationService = vibrationService ?? throw new ArgumentNullException(nameof(vibrationService));
        _gamePlayManager = gamePlayManager ?? throw new ArgumentNullException(nameof(gamePlayManager));
        _audioService = audioService ?? throw new ArgumentNullException(nameof(audioService));
        _objectPoolManager = objectPoolManager ?? throw new ArgumentNullException(nameof(objectPoolManager));
        _vfxManager = vfxManager ?? throw new ArgumentNullException(nameof(vfxManager));
        _host = host ?? throw new ArgumentNullException(nameof(host));
    }

    public override string Id => "FireworkMove";

    /// <summary>The world point the rockets leave from, once a firework has found it.</summary>
    public Vector2? FireworkSpawnPoint => _fireworkSpawnPoint;

    public override void OnSpecialMoveActiveHandler(OnSpecialMoveActiveSignal signal)
    {
        var cancellation = MoveCancellation;
        var targets = ChooseTargets();
        if (targets.Count == 0 || !TryFindSpawnPoint(out var from))
        {
            // Nothing to fire at: the move is over at once.
            OnSpecialMoveComplete();
            return;
        }
        LaunchAsync(targets, from, cancellation).Forget();
        CompleteLaterAsync(cancellation).Forget();
    }

    /// <summary>The fruits this firework aims at, lower levels first; empty when the level has no count or nothing landed.</summary>
    private List<MergeItemPresenter> ChooseTargets()
    {
        var chosen = new List<MergeItemPresenter>();
        if (!AbilityData().TryGetValue(FIREWORK_COUNT_ABILITY_KEY, out var countValue)) return chosen;
        _audioService.PlaySound(SoundAddressableKey.SfxBoosterFireWork);
        _lower.Clear();
        _top.Clear();
        var highest = int.MinValue;
        foreach (var item in _itemManager.MergeItemPresenters)
            if (item.View is { IsCollided: true } && item.Model.Id > highest) highest = item.Model.Id;
        foreach (var item in _itemManager.MergeItemPresenters)
        {
            if (item.View is not { IsCollided: true }) continue;
            (item.Model.Id < highest ? _lower : _top).Add(item);
        }
        var count = AsCount(countValue);
        TakeRandom(_lower, count, chosen);
        TakeRandom(_top, count - chosen.Count, chosen);
        return chosen;
    }

    // A shuffle on the game's seeded random, then the first ones: a draw without repetition.
    private void TakeRandom(List<MergeItemPresenter> from, int count, List<MergeItemPresenter> into)
    {
        RandomOrder.Shuffle(from, _host.Random);
        for (var i = 0; i < count && i < from.Count; i++) into.Add(from[i]);
    }

    private bool TryFindSpawnPoint(out Vector2 point)
    {
        if (_fireworkSpawnPoint is { } known)
        {
            point = known;
            return true;
        }
        point = default;
        var marker = _host.Scenes.FindObjectOfType<FireworkSpawnPoint>();
        if (marker == null)
        {
            LogService.Of(_host).Warning("No firework launch point in the scene; the firework does nothing.");
            return false;
        }
        var world = marker.Transform.Position;
        var uiCamera = FindUICamera();
        var main = Camera.Main;
        // The marker sits on the interface: its place on the screen is where the rockets leave the play field from.
        point = uiCamera != null && main != null && !ReferenceEquals(uiCamera, main) ? main.ScreenToWorldPoint(uiCamera.WorldToScreenPoint(world)) : world;
        _fireworkSpawnPoint = point;
        return true;
    }

    private Camera? FindUICamera()
    {
        var cameras = new List<Camera>();
        _host.Scenes.FindObjectsOfType(cameras);
        foreach (var camera in cameras)
            if (camera.IsActiveAndEnabled && camera.Name == UICameraName) return camera;
        return null;
    }

    // One after another: the first loads the rocket's template, and the others then leave in the same frame.
    private async Task LaunchAsync(List<MergeItemPresenter> targets, Vector2 from, CancellationToken cancellation)
    {
        foreach (var target in targets)
        {
            var copy = await _objectPoolManager.Spawn(BoosterEffects.Rocket, from);
            var rocket = copy.GetComponent<Firework>() ?? throw new InvalidOperationException("The rocket template has no Firework.");
            rocket.Construct(_gamePlayManager, _vfxManager);
            rocket.SetTarget(target, cancellation);
        }
    }

    private async Task CompleteLaterAsync(CancellationToken cancellation)
    {
        try
        {
            await _host.Tasks.Delay(CompleteDelay, cancellation: cancellation);
        }
        catch (OperationCanceledException)
        {
            // Cut short with the run: it still ends.
        }
        OnSpecialMoveComplete();
    }
}
