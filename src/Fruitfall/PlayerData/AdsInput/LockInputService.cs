using Fruitfall.Ads;
using Fruitfall.Ads.Signals;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Tasks;
using Fruitfall.Engine.UI;
using Fruitfall.Framework.DI;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;

namespace Fruitfall.PlayerData.AdsInput;

/// <summary>
/// Switches the interface's input off from the moment a full-screen ad is asked for until an ad closes or fails to
/// show, so no tap lands on the game under the ad. There is no counter: one freeing signal frees input. Should an
/// ad network never report the end, input comes back on its own after the facade's longest wait for an ad.
/// </summary>
public sealed class LockInputService : IInitializable, IDisposable
{
    /// <summary>Seconds of unscaled time after which a lock that no signal freed is freed anyway.</summary>
    public const float MaxLockSeconds = PaviskAdServiceWrapper.FullScreenAdEndWaitSeconds;

    private readonly SignalBus _signalBus;
    private readonly GameHost _host;
    private readonly ILogService _logService;
    private readonly UIEventSystem? _eventSystem;
    private readonly Action _lock;
    private readonly Action _free;
    private IDisposable? _held;
    private CancellationTokenSource? _limit;

    public LockInputService(SignalBus signalBus, GameHost host, ILogService logService)
    {
        _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        _host = host ?? throw new ArgumentNullException(nameof(host));
        _logService = logService ?? throw new ArgumentNullException(nameof(logService));
        _eventSystem = UIEventSystem.Of(host);
        _lock = () => SetLockInput(false);
        _free = () => SetLockInput(true);
    }

    public void Initialize()
    {
        _signalBus.Subscribe<InterstitialAdCalledSignal>(_lock);
        _signalBus.Subscribe<InterstitialAdDisplayedFailedSignal>(_free);
        _signalBus.Subscribe<InterstitialAdClosedSignal>(_free);
        _signalBus.Subscribe<RewardedAdCalledSignal>(_lock);
        _signalBus.Subscribe<RewardedAdShowFailedSignal>(_free);
        _signalBus.Subscribe<RewardedAdClosedSignal>(_free);
    }

    /// <summary>False switches input off, true on. Nothing when the event system is gone.</summary>
    public void SetLockInput(bool enabled)
    {
        if (_eventSystem == null) return;
        if (!enabled)
        {
            if (_held != null) return;
            _held = _eventSystem.LockInput();
            _limit = new CancellationTokenSource();
            FreeWhenForgotten(_limit.Token).Forget();
            return;
        }
        _limit?.Cancel();
        _limit?.Dispose();
        _limit = null;
        _held?.Dispose();
        _held = null;
    }

    public void Dispose()
    {
        _signalBus.TryUnsubscribe<InterstitialAdCalledSignal>(_lock);
        _signalBus.TryUnsubscribe<InterstitialAdDisplayedFailedSignal>(_free);
        _signalBus.TryUnsubscribe<InterstitialAdClosedSignal>(_free);
        _signalBus.TryUnsubscribe<RewardedAdCalledSignal>(_lock);
        _signalBus.TryUnsubscribe<RewardedAdShowFailedSignal>(_free);
        _signalBus.TryUnsubscribe<RewardedAdClosedSignal>(_free);
        SetLockInput(true);
    }

    private async Task FreeWhenForgotten(CancellationToken cancellation)
    {
        try
        {
            await _host.Tasks.Delay(MaxLockSeconds, unscaled: true, cancellation);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        _logService.Warning("No ad closed or failed within " + MaxLockSeconds + " s of an ad being asked for; input is switched back on.");
        SetLockInput(true);
    }
}
