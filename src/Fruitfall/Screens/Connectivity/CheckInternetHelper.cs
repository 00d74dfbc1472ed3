using Fruitfall.Ads;
using Fruitfall.Analytics;
using Fruitfall.Engine.Device;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Tasks;
using Fruitfall.Framework.DI;
using Fruitfall.Framework.Signals;
using Fruitfall.PlayerData.Signals;
using Fruitfall.UI.Screens;

namespace Fruitfall.Screens.Connectivity;

/// <summary>
/// Puts the lost-connection popup in front of the player while the device is offline and ads are not removed. The
/// watch starts 90 s of game time after the remote configuration's first successful fetch (when its switch is on)
/// and then checks every 1.5 s of game time, so it only looks during a run. One watch runs whatever the number of
/// fetches. Each check reads the network on a worker thread, as reading the interfaces can take a while.
/// </summary>
public sealed class CheckInternetHelper : IInitializable, IDisposable
{
    public const float DELAY_CHECK_INTERVAL = 90f;
    public const float CHECK_THRESHOLD = 1.5f;
    public const string INTERNET_ERROR_REMOTE_CONFIG_KEY = "enable_no_internet_error";

    private readonly IScreenManager _screenManager;
    private readonly PaviskAdServiceWrapper _adService;
    private readonly SignalBus _signalBus;
    private readonly IRemoteConfig _remoteConfig;
    private readonly GameHost _host;
    private readonly Reachability _reachability;
    private readonly CancellationTokenSource _stop = new();
    private readonly Action _onFetched;
    private readonly Func<bool> _probe;

    public CheckInternetHelper(IScreenManager screenManager, PaviskAdServiceWrapper adService, SignalBus signalBus,
        IRemoteConfig remoteConfig, GameHost host, DeviceServices device)
    {
        _screenManager = screenManager ?? throw new ArgumentNullException(nameof(screenManager));
        _adService = adService ?? throw new ArgumentNullException(nameof(adService));
        _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        _remoteConfig = remoteConfig ?? throw new ArgumentNullException(nameof(remoteConfig));
        _host = host ?? throw new ArgumentNullException(nameof(host));
        _reachability = (device ?? throw new ArgumentNullException(nameof(device))).Reachability;
        _onFetched = StartDelayCheck;
        _probe = () => _reachability.Check() != NetworkReachability.NotReachable;
    }

    /// <summary>Whether the watch has started (it is waiting or checking).</summary>
    public bool IsWatching { get; private set; }

    /// <summary>The game time (scaled) at which the watch started, or null before.</summary>
    public double? WatchStartTime { get; private set; }

    /// <summary>How many checks have run.</summary>
    public int Checks { get; private set; }

    /// <summary>
    /// Listens for the fetches to come. The loading screen waits for the first fetch, so it has as a rule come
    /// before this scene: a fetch already held starts the watch now.
    /// </summary>
    public void Initialize()
    {
        _signalBus.Subscribe<RemoteConfigFetchedSucceededSignal>(_onFetched);
        if (_remoteConfig.IsConfigFetchedSucceed) StartDelayCheck();
    }

    public void Dispose()
    {
        _signalBus.TryUnsubscribe<RemoteConfigFetchedSucceededSignal>(_onFetched);
        _stop.Cancel();
    }

    /// <summary>Starts the watch unless the remote switch is off or a watch already runs.</summary>
    public void StartDelayCheck()
    {
        if (IsWatching || _stop.IsCancellationRequested) return;
        if (!_remoteConfig.GetRemoteConfigBoolValue(INTERNET_ERROR_REMOTE_CONFIG_KEY, true)) return;
        IsWatching = true;
        WatchStartTime = _host.Time.ScaledTime;
        Watch(_stop.Token).Forget();
    }

    private async Task Watch(CancellationToken stop)
    {
        await _host.Tasks.Delay(DELAY_CHECK_INTERVAL, unscaled: false, stop);
        while (!stop.IsCancellationRequested)
        {
            await CheckInternet(stop);
            await _host.Tasks.Delay(CHECK_THRESHOLD, unscaled: false, stop);
        }
    }

    private async Task CheckInternet(CancellationToken stop)
    {
        Checks++;
        if (_adService.IsRemovedAds()) return;
        var isOnline = await Task.Run(_probe, stop);
        await _host.Tasks.SwitchToMainThread(stop);
        if (isOnline) return;
        if (_screenManager.CurrentActiveScreen.CurrentValue is ConnectErrorPopupPresenter) return;
        await _screenManager.OpenScreen<ConnectErrorPopupPresenter>();
    }
}
