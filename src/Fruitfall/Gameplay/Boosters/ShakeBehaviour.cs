using System.Numerics;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Tasks;
using Fruitfall.Framework.Audio;
using Fruitfall.Framework.Signals;
using Fruitfall.Gameplay.Board;
using Fruitfall.Gameplay.Helpers;
using Fruitfall.Gameplay.Items;
using Fruitfall.Gameplay.Items.Signals;
using Fruitfall.Gameplay.Keys;
using Fruitfall.PlayerData.Device;

namespace Fruitfall.Gameplay.Boosters;

/// <summary>
/// The shake: a wave every second, as many as its level gives; each wave pushes every landed fruit left and right
/// for three seconds while the danger line looks away.
/// </summary>
public sealed class ShakeBehaviour : SpecialAbilityBehaviourBase
{
    public const string SHAKE_TIME_KEY = "Times";
    public const float SHAKE_DURATION = 3.0f;
    public const float SHAKE_VELOCITY = 25.0f;

    /// <summary>Seconds between two waves' starts.</summary>
    public const float WaveInterval = 1f;

    /// <summary>Seconds between two pushes of one wave.</summary>
    public const float PushInterval = 0.2f;

    private readonly ItemManager _itemManager;
    private readonly IVibrationService _vibrationService;
    private readonly GamePlayManager _gamePlayManager;
    private readonly IAudioService _audioService;
    private readonly GameHost _host;
    private int _runningWaves;
    private int _generation;

    public ShakeBehaviour(SignalBus signalBus, GameplayBoosterStateDataController boosterStateDataController, BoosterAbilityHelper boosterAbilityHelper,
        ItemManager itemManager, IVibrationService vibrationService, GamePlayManager gamePlayManager, IAudioService audioService, GameHost host)
        : base(signalBus, boosterStateDataController, boosterAbilityHelper)
    {
        _itemManager = itemManager ?? throw new ArgumentNullException(nameof(itemManager));
        _vibrationService = vibrationService ?? throw new ArgumentNullException(nameof(vibrationService));
        _gamePlayManager = gamePlayManager ?? throw new ArgumentNullException(nameof(gamePlayManager));
        _audioService = audioService ?? throw new ArgumentNullException(nameof(audioService));
        _host = host ?? throw new ArgumentNullException(nameof(host));
    }

    public override string Id => "ShakeMove";

    /// <summary>Waves pushing now.</summary>
    public int RunningWaves => _runningWaves;

    public override void OnSpecialMoveActiveHandler(OnSpecialMoveActiveSignal signal) => ShakeAsync(MoveCancellation).Forget();

    /// <summary>One wave: pushes for <see cref="SHAKE_DURATION"/> seconds, first to the left, the danger check suspended meanwhile.</summary>
    public async Task ShakeRigidbodies(CancellationToken cancellation)
    {
        var generation = _generation;
        var start = _host.Time.ScaledTime;
        var side = 1f;
        _runningWaves++;
        _gamePlayManager.IgnoreDead = true;
        try
        {
            while (_host.Time.ScaledTime - start < SHAKE_DURATION && !cancellation.IsCancellationRequested)
            {
                side = -side;
                var vertical = _host.Random.Range(-SHAKE_VELOCITY, SHAKE_VELOCITY);
                var strength = _host.Random.Range(0.1f, 1f);
                var items = _itemManager.MergeItemPresenters;
                for (var i = 0; i < items.Count; i++)
                {
                    if (items[i].View is not { IsCollided: true } view) continue;
                    var scale = strength * 30f * view.PhysicsBody.Mass * _host.Random.Range(0.8f, 1.3f);
                    view.PhysicsBody.AddForce(new Vector2(side * SHAKE_VELOCITY / 5f * scale, vertical / 5f * scale));
                }
                _vibrationService.PlayPresetType(VibrationPresetType.MediumImpact);
                await _host.Tasks.Delay(PushInterval, cancellation: cancellation);
            }
        }
        catch (OperationCanceledException)
        {
            // The run ended: the wave stops where it is.
        }
        finally
        {
            // A cancel already cleared the count; a wave of before it must not touch the new one.
            if (generation == _generation && --_runningWaves <= 0)
            {
                _runningWaves = 0;
                _gamePlayManager.IgnoreDead = false;
            }
        }
    }

    protected override void CancelMoves()
    {
        base.CancelMoves();
        _generation++;
        if (_runningWaves > 0) _gamePlayManager.IgnoreDead = false;
        _runningWaves = 0;
    }

    private async Task ShakeAsync(CancellationToken cancellation)
    {
        try
        {
            if (!AbilityData().TryGetValue(SHAKE_TIME_KEY, out var times)) return;
            _audioService.PlaySound(SoundAddressableKey.SfxShuffle);
            for (var i = 0; times > i && !cancellation.IsCancellationRequested; i++)
            {
                ShakeRigidbodies(cancellation).Forget();
                await _host.Tasks.Delay(WaveInterval, cancellation: cancellation);
            }
        }
        catch (OperationCanceledException)
        {
            // Ended with the run; the move still reports its end below.
        }
        finally
        {
            // Also when there was nothing to do: whoever waits for the move's end must not wait for ever.
            OnSpecialMoveComplete();
        }
    }
}
