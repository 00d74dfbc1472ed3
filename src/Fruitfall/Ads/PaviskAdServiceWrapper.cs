/*
 * Ranks the registered networks once per ad type at construction, then reacts to signals that
 * Initialize subscribes to. A banner request runs through ShowBannerAdAsync, which may wait for
 * the network and then shows either the mediation banner or the collapsible one, the latter
 * renewing itself by timer. Banners and MRECs exclude each other through a set of screen types:
 * ShowMREC adds to it, and the banner path and the screen handlers consult it. IsShowBannerAd and
 * IsShowMRECAd carry the wanted state between calls, so handlers for late network events can undo
 * what no longer applies.
 */
using Fruitfall.Ads.Contracts;
using Fruitfall.Ads.Settings;
using Fruitfall.Ads.Signals;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Tasks;
using Fruitfall.Framework.DI;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;
using Fruitfall.PlayerData.Ads;
using Fruitfall.PlayerData.Level;
using Fruitfall.PlayerData.Session;
using Fruitfall.PlayerData.Signals;
using Fruitfall.PlayerData.Toast;
using Fruitfall.UI.Screens;

namespace Fruitfall.Ads;

/// <summary>
/// The one ad facade that screens, gameplay and template code call. It picks the network that serves each kind of
/// ad, applies the rules that decide when an ad may appear, and answers every show request through its callback.
/// This part: construction, the choice of network, banners, the collapsible banner and medium rectangles (MRECs).
/// </summary>
public partial class PaviskAdServiceWrapper : IInitializable, ITickable
{
    /// <summary>How long a banner request waits for its network to start before it gives up.</summary>
    public const float BannerNetworkWaitSeconds = 30f;

    private readonly ILogService _logService;
    private readonly AdServicesConfig _adServicesConfig;
    private readonly SignalBus _signalBus;
    private readonly PaviskAdsController _adsController;
    private readonly PaviskGameSessionDataController _sessionController;
    private readonly ToastController _toast;
    private readonly PaviskLevelDataController _levelDataController;
    private readonly ThirdPartiesConfig _thirdPartiesConfig;
    private readonly IScreenManager _screenManager;
    private readonly ICollapsibleBannerAd _collapsibleBannerAd;
    private readonly GameHost _host;
    /// <summary>
    /// Kept in registration order; the ranked lists below are sorted copies of it.
    /// </summary>
    private readonly List<IAdServices> _adServices;
    private readonly List<IMRECAdService> _mrecAdServices;
    private readonly List<IAOAAdService> _aoaAdServices;
    /// <summary>
    /// A single network serves banners, the first in banner rank. Interstitial and rewarded ads
    /// keep whole ranked lists instead.
    /// </summary>
    private readonly IAdServices _bannerAdService;
    private readonly List<IAdServices> _interstitialAdServices;
    private readonly List<IAdServices> _rewardedAdServices;
    private readonly HashSet<Type> _screenCanShowMREC = new();
    /// <summary>
    /// Belongs to the pending collapsible refresh. CancelCollapsibleRefresh sets it back to null,
    /// which marks that nothing is left to cancel.
    /// </summary>
    private CancellationTokenSource? _refreshCollapsibleCts;

    public PaviskAdServiceWrapper(ILogService logService, AdServicesConfig adServicesConfig, SignalBus signalBus, IEnumerable<IAdServices> adServices,
        IEnumerable<IMRECAdService> mrecAdServices, PaviskAdsController adsController, PaviskGameSessionDataController sessionController,
        IEnumerable<IAOAAdService> aoaAdServices, ToastController toast, PaviskLevelDataController levelDataController, ThirdPartiesConfig thirdPartiesConfig,
        IScreenManager screenManager, ICollapsibleBannerAd collapsibleBannerAd, IEnumerable<AdServiceOrder> adServiceOrders, GameHost host)
    {
        _logService = logService ?? throw new ArgumentNullException(nameof(logService));
        _adServicesConfig = adServicesConfig ?? throw new ArgumentNullException(nameof(adServicesConfig));
        _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        _adsController = adsController ?? throw new ArgumentNullException(nameof(adsController));
        _sessionController = sessionController ?? throw new ArgumentNullException(nameof(sessionController));
        _toast = toast ?? throw new ArgumentNullException(nameof(toast));
        _levelDataController = levelDataController ?? throw new ArgumentNullException(nameof(levelDataController));
        _thirdPartiesConfig = thirdPartiesConfig ?? throw new ArgumentNullException(nameof(thirdPartiesConfig));
        _screenManager = screenManager ?? throw new ArgumentNullException(nameof(screenManager));
        _collapsibleBannerAd = collapsibleBannerAd ?? throw new ArgumentNullException(nameof(collapsibleBannerAd));
        _host = host ?? throw new ArgumentNullException(nameof(host));
        // Copying into lists enumerates each injected sequence just once, so every later loop sees
        // the same instances.
        _adServices = new List<IAdServices>(adServices ?? throw new ArgumentNullException(nameof(adServices)));
        _mrecAdServices = new List<IMRECAdService>(mrecAdServices ?? throw new ArgumentNullException(nameof(mrecAdServices)));
        _aoaAdServices = new List<IAOAAdService>(aoaAdServices ?? throw new ArgumentNullException(nameof(aoaAdServices)));
        // Rank(...)[0] below needs at least one element; this check turns an index error into a
        // message that names the missing registration.
        if (_adServices.Count == 0)
            throw new InvalidOperationException("The ad facade needs at least one IAdServices: register an ad network (or the dummy network) before the facade is resolved.");

        // Keyed by service type and ad type, so one network can rank differently for each kind of
        // ad. If a pair is registered twice, the later order overwrites the earlier one.
        var orders = new Dictionary<(Type, AdType), int>();
        foreach (var order in adServiceOrders ?? throw new ArgumentNullException(nameof(adServiceOrders))) orders[(order.ServiceType, order.AdType)] = order.Order;
        _bannerAdService = Rank(orders, AdType.Banner)[0];
        _interstitialAdServices = Rank(orders, AdType.Interstitial);
        _rewardedAdServices = Rank(orders, AdType.Rewarded);

        // Handlers are held as delegate instances and must be assigned before Initialize, which
        // passes them to the bus. One instance, _onFullScreenAdEnded, is subscribed there to five
        // signal types.
        _onInterstitialClosed = OnInterstitialAdClosed;
        _onInterstitialDisplayFailed = OnInterstitialAdDisplayFailed;
        _onInterstitialDisplayed = OnInterstitialAdDisplayed;
        _onFullScreenAdDisplayed = OnFullScreenAdDisplayed;
        _onFullScreenAdEnded = ClearResumeGuardLater;
        _onApplicationPause = OnApplicationPause;
        _onAppOpenLoaded = OnAppOpenLoaded;
        _onAppOpenLoadFailed = OnAppOpenLoadFailed;
    }

    /// <summary>The game wants a banner on screen.</summary>
    public bool IsShowBannerAd { get; private set; }

    /// <summary>An MREC has been shown and not hidden by <see cref="HideAllMREC"/>.</summary>
    public bool IsShowMRECAd { get; private set; }

    /// <summary>The first screen-show signal has been seen.</summary>
    public bool IsCheckFirstScreenShow { get; private set; }

    /// <summary>When a collapsible banner was last asked for with a new request id.</summary>
    public DateTime LastCollapsibleBannerChangeGuid { get; private set; } = DateTime.MinValue;

    /// <summary>The last collapsible banner failed: the next banner is a mediation banner.</summary>
    public bool PreviousCollapsibleBannerAdLoadedFail { get; private set; }

    /// <summary>The banner request comes from the refresh timer.</summary>
    public bool IsRefreshingCollapsible { get; private set; }

    /// <summary>When the first banner is shown; the loading screen shows it at that moment.</summary>
    public BannerLoadStrategy BannerLoadStrategy => _thirdPartiesConfig.AdSettings.BannerLoadStrategy;

    /// <summary>
    /// Looked up through the config at each use, not cached at construction.
    /// </summary>
    private AdSettings Settings => _thirdPartiesConfig.AdSettings;

    /// <summary>
    /// Must run after construction and before any signal the facade should react to; until then ads
    /// can be requested, but late loads, failures and screen changes go unhandled.
    /// </summary>
    public virtual void Initialize()
    {
        _signalBus.Subscribe(_onInterstitialClosed);
        _signalBus.Subscribe(_onInterstitialDisplayFailed);
        _signalBus.Subscribe<BannerAdPresentedSignal>(OnBannerAdPresented);
        _signalBus.Subscribe(_onApplicationPause);
        _signalBus.Subscribe<CollapsibleBannerAdLoadFailedSignal>(OnCollapsibleBannerAdLoadFailed);
        // Stamped before the app-open handlers are subscribed further down, so the start time is
        // set by the time either can run.
        StartLoadingAOATime = _host.Clock.Now;
        _signalBus.Subscribe(_onInterstitialDisplayed);
        _signalBus.Subscribe<RewardedAdDisplayedSignal>(_onFullScreenAdDisplayed);
        // The guard's clearing is a handler of its own: the bus takes one callback once per signal type.
        _signalBus.Subscribe<InterstitialAdClosedSignal>(_onFullScreenAdEnded);
        _signalBus.Subscribe<InterstitialAdDisplayedFailedSignal>(_onFullScreenAdEnded);
        _signalBus.Subscribe<RewardedAdClosedSignal>(_onFullScreenAdEnded);
        _signalBus.Subscribe<RewardedAdShowFailedSignal>(_onFullScreenAdEnded);
        _signalBus.Subscribe<RewardInterstitialAdClosedSignal>(_onFullScreenAdEnded);
        _signalBus.Subscribe<OnRequestPermissionStartSignal>(OnRequestPermissionStart);
        _signalBus.Subscribe<OnRequestPermissionCompleteSignal>(OnRequestPermissionComplete);
        _signalBus.Subscribe<ScreenShowSignal>(OnScreenShow);
        _signalBus.Subscribe<ScreenCloseSignal>(OnScreenClose);
        _signalBus.Subscribe<MRecAdLoadedSignal>(OnMRecAdLoaded);
        // Both banner kinds share one handler, since either may finish loading after an MREC
        // screen has become active.
        _signalBus.Subscribe<CollapsibleBannerAdLoadedSignal>(OnBannerLoaded);
        _signalBus.Subscribe<BannerAdLoadedSignal>(OnBannerLoaded);
        _signalBus.Subscribe(_onAppOpenLoaded);
        _signalBus.Subscribe(_onAppOpenLoadFailed);
    }

    /// <summary>Starts the banner procedure and returns at once; nothing shows while ads are removed or an MREC screen is active.</summary>
    public virtual void ShowBannerAd(int width = 320, int height = 50) => ShowBannerAdAsync(width, height).Forget();

    /// <summary>Hides every banner and stops a banner request still waiting for its network.</summary>
    public virtual void HideBannerAd()
    {
        // Clearing the flag is what stops a request still waiting in ShowBannerAdAsync, which
        // tests it again after the wait.
        IsShowBannerAd = false;
        // A refresh left pending would call ShowBannerAd later, set the flag again and bring the
        // banner back.
        CancelCollapsibleRefresh();
        _collapsibleBannerAd.DestroyCollapsibleBannerAd();
        _bannerAdService.HideBannedAd();
        _signalBus.Fire(new PaviskOnUpdateBannerStateSignal(false));
        _logService.Log("vantlog: HideBannerAd");
    }

    /// <summary>Shows an MREC at the position for the screen <typeparamref name="TPresenter"/>, which from then on keeps banners away.</summary>
    public virtual void ShowMREC<TPresenter>(AdViewPosition position) where TPresenter : IScreenPresenter => ShowMREC(typeof(TPresenter), position);

    /// <summary>
    /// Works on one position and leaves IsShowMRECAd as it is; resetting that flag and restoring
    /// the banner belong to HideAllMREC.
    /// </summary>
    public virtual void HideMREC(AdViewPosition position)
    {
        var any = false;
        foreach (var service in _mrecAdServices)
        {
            if (!service.IsMRECReady(position)) continue;
            any = true;
            service.HideMREC(position);
        }
        if (any) _logService.Log("vantlog: HideMREC " + position);
    }

    /// <summary>Hides every MREC; brings the banner back when none was wanted meanwhile.</summary>
    public void HideAllMREC()
    {
        // Screen and load handlers call this often; without the guard each call could request a
        // banner although no MREC was up.
        if (!IsShowMRECAd) return;
        // This is only a request: ShowBannerAdAsync still drops it while the active screen is an
        // MREC screen. In RemoveAds the networks store the removal first, so the request ends
        // there at once.
        if (!IsShowBannerAd) ShowBannerAd(320, 50);
        foreach (var service in _mrecAdServices) service.HideAllMREC();
        IsShowMRECAd = false;
    }

    /// <summary>Whether the active screen is one that has shown an MREC.</summary>
    public bool IsCurrentScreenCanShowMREC()
    {
        var active = _screenManager.CurrentActiveScreen.CurrentValue;
        // Matches the exact runtime type, so a subclass of a recorded screen does not count. With
        // no active screen the answer is false.
        return active != null && _screenCanShowMREC.Contains(active.GetType());
    }

    /// <summary>Records a screen that shows MRECs; it stays recorded for the rest of the process.</summary>
    public void AddScreenCanShowMREC(Type screenType)
    {
        ArgumentNullException.ThrowIfNull(screenType);
        // A duplicate leaves the set unchanged and is only logged. ShowMREC comes through here on
        // every show, so a screen's second MREC already produces this message.
        if (!_screenCanShowMREC.Add(screenType)) _logService.LogWithColor("Screen: " + screenType.Name + " contained, can't add to collection!", Color.Red);
    }

    /// <summary>
    /// Takes the first network, in registration order, that is ready for the position;
    /// AdServiceOrder ranks play no part here.
    /// </summary>
    protected void ShowMREC(Type screenType, AdViewPosition position)
    {
        if (IsRemovedAds() || !_adServicesConfig.EnableMRECAd) return;
        IMRECAdService? ready = null;
        foreach (var service in _mrecAdServices)
        {
            if (!service.IsMRECReady(position)) continue;
            ready = service;
            break;
        }
        // Leaving before the screen is recorded means a screen that never had an MREC ready still
        // gets its banners.
        if (ready == null) return;
        // Recorded before the show, so a handler that runs during the call already finds the
        // screen in the set and does not hide the MREC.
        AddScreenCanShowMREC(screenType);
        ready.ShowMREC(position);
        IsShowMRECAd = true;
        _logService.Log("vantlog: ShowMREC " + position);
    }

    /// <summary>
    /// Lower numbers come first, and a network without an entry counts as 0. With A unlisted, B at
    /// -1 and C at 1, the result is B, A, C. The lookup uses the exact runtime type.
    /// </summary>
    private List<IAdServices> Rank(Dictionary<(Type, AdType), int> orders, AdType adType)
    {
        // OrderBy is stable: networks of equal rank keep their registration order.
        return _adServices.OrderBy(s => orders.TryGetValue((s.GetType(), adType), out var order) ? order : 0).ToList();
    }

    /// <summary>
    /// Runs synchronously up to the wait, so with a started network the whole decision is made
    /// before ShowBannerAd returns.
    /// </summary>
    private async Task ShowBannerAdAsync(int width, int height)
    {
        if (IsRemovedAds()) return;
        // Set before the wait, not after it, so that a HideBannerAd call made meanwhile is not
        // overwritten.
        IsShowBannerAd = true;
        if (!_bannerAdService.IsAdsInitialized())
        {
            // Bounded: a network that never starts must not leave a check running every frame for the whole session.
            var deadline = _host.Time.RealtimeSinceStartup + BannerNetworkWaitSeconds;
            // Ends on whichever comes first: a request made at 12 s of real time gives up at 42 s.
            // The check that follows tells the two outcomes apart.
            await _host.Tasks.WaitUntil(() => _bannerAdService.IsAdsInitialized() || _host.Time.RealtimeSinceStartup >= deadline);
            if (!_bannerAdService.IsAdsInitialized())
            {
                _logService.Warning("vantlog: ShowBannerAd the banner network did not start within " + BannerNetworkWaitSeconds + " s; no banner");
                return;
            }
        }
        _logService.Log("vantlog: ShowBannerAd IsCurrentScreenCanShowMREC " + IsCurrentScreenCanShowMREC() + " this.adServicesConfig.EnableBannerAd " + _adServicesConfig.EnableBannerAd);
        // Checked after the wait, because the active screen may have changed while the network was
        // starting.
        if (IsCurrentScreenCanShowMREC() || !_adServicesConfig.EnableBannerAd) return;
        _logService.Log("vantlog: ShowBannerAd IsShowBannerAd " + IsShowBannerAd);
        if (!IsShowBannerAd) return;
        _logService.Log("vantlog: ShowBannerAd EnableCollapsibleBanner " + _adServicesConfig.EnableCollapsibleBanner + ", PreviousCollapsibleBannerAdLoadedFail " + PreviousCollapsibleBannerAdLoadedFail);
        if (!_adServicesConfig.EnableCollapsibleBanner || PreviousCollapsibleBannerAdLoadedFail)
        {
            // Ends the refresh chain, so the timer cannot replace the mediation banner with a
            // collapsible one.
            CancelCollapsibleRefresh();
            _collapsibleBannerAd.DestroyCollapsibleBannerAd();
            _bannerAdService.ShowBannerAd(Settings.BannerPosition, width, height);
            _logService.Log("vantlog: InternalShowMediationBannerAd");
        }
        else
        {
            // A refresh follows its config switch alone; other requests go by elapsed time. With
            // an interval of 30, a show 20 s after the last new id reuses it, and one at 30 s gets
            // a new one. MinValue means no id was requested yet, so the first show takes a new
            // one.
            bool useNewGuid;
            if (IsRefreshingCollapsible) useNewGuid = _adServicesConfig.CollapsibleBannerExpandOnRefreshEnabled;
            else useNewGuid = LastCollapsibleBannerChangeGuid == DateTime.MinValue
                || (_host.Clock.Now - LastCollapsibleBannerChangeGuid).TotalSeconds >= _adServicesConfig.CollapsibleBannerExpandOnRefreshInterval;
            // Moved only when a new id is used; reusing the old id does not restart the interval.
            if (useNewGuid) LastCollapsibleBannerChangeGuid = _host.Clock.Now;
            // The mediation banner goes first, so the two kinds are not on screen together.
            _bannerAdService.HideBannedAd();
            _collapsibleBannerAd.ShowCollapsibleBannerAd(useNewGuid, Settings.BannerPosition);
            _logService.Log("vantlog: ShowCollapsibleBannerAd refreshing: " + IsRefreshingCollapsible + ", expandOnRefresh: "
                + _adServicesConfig.CollapsibleBannerExpandOnRefreshEnabled + ", useNewGuid: " + useNewGuid);
            // Consumed here, after the choice and the log have read it, so the next request not
            // made by the timer is judged by elapsed time.
            IsRefreshingCollapsible = false;
            // Each collapsible show schedules the next, which makes the refresh repeat until
            // something cancels it.
            ScheduleCollapsibleRefresh();
        }
        // A failure diverts just one show to the mediation banner; the next request tries the
        // collapsible banner again.
        PreviousCollapsibleBannerAdLoadedFail = false;
        _signalBus.Fire(new PaviskOnUpdateBannerStateSignal(true));
    }

    /// <summary>
    /// Cancelling first keeps at most one refresh pending, however often banners are requested. An
    /// interval of zero or less turns refreshing off.
    /// </summary>
    private void ScheduleCollapsibleRefresh()
    {
        CancelCollapsibleRefresh();
        if (_adServicesConfig.CollapsibleBannerADInterval <= 0 || !_adServicesConfig.CollapsibleBannerAutoRefreshEnabled) return;
        _refreshCollapsibleCts = new CancellationTokenSource();
        RefreshCollapsibleLater(_adServicesConfig.CollapsibleBannerADInterval, _refreshCollapsibleCts.Token).Forget();
    }

    /// <summary>
    /// The interval is in unscaled seconds, so changes to the game's time scale do not stretch it.
    /// The show that follows replaces this timer's own token source, whose delay has finished by
    /// then.
    /// </summary>
    private async Task RefreshCollapsibleLater(int seconds, CancellationToken cancellation)
    {
        await _host.Tasks.Delay(seconds, unscaled: true, cancellation);
        // Must be set before the show, which reads it to choose between the refresh rule and the
        // elapsed-time rule.
        IsRefreshingCollapsible = true;
        ShowBannerAd(320, 50);
    }

    private void CancelCollapsibleRefresh()
    {
        if (_refreshCollapsibleCts == null) return;
        // Cancel has to precede Dispose, since cancelling a disposed source throws; the null below
        // makes a repeated call do nothing.
        _refreshCollapsibleCts.Cancel();
        _refreshCollapsibleCts.Dispose();
        _refreshCollapsibleCts = null;
    }

    private void OnBannerLoaded()
    {
        if (IsCurrentScreenCanShowMREC()) HideBannerAd();
    }

    /// <summary>
    /// A banner can appear after the wish for it has gone. Removed ads are tested first because
    /// they call for destroying the banner, while an unwanted one is only hidden and can return.
    /// </summary>
    private void OnBannerAdPresented()
    {
        if (IsRemovedAds()) _bannerAdService.DestroyBannerAd();
        else if (!IsShowBannerAd) _bannerAdService.HideBannedAd();
    }

    private void OnCollapsibleBannerAdLoadFailed()
    {
        if (!_adServicesConfig.EnableCollapsibleBannerFallback) return;
        // Set before the call, which may run through synchronously and reads the flag to pick the
        // mediation banner.
        PreviousCollapsibleBannerAdLoadedFail = true;
        ShowBannerAd(320, 50);
    }

    private void OnScreenShow(ScreenShowSignal signal)
    {
        // The first show signal is only noted and hides nothing.
        if (!IsCheckFirstScreenShow)
        {
            IsCheckFirstScreenShow = true;
            return;
        }
        // A signal without a presenter counts as a screen without MRECs, so they are hidden.
        if (signal.ScreenPresenter == null || !_screenCanShowMREC.Contains(signal.ScreenPresenter.GetType())) HideAllMREC();
    }

    /// <summary>
    /// Here a missing presenter is ignored, unlike in OnScreenShow; closing a screen that never
    /// showed an MREC changes nothing.
    /// </summary>
    private void OnScreenClose(ScreenCloseSignal signal)
    {
        if (signal.ScreenPresenter != null && _screenCanShowMREC.Contains(signal.ScreenPresenter.GetType())) HideAllMREC();
    }

    /// <summary>
    /// Covers an MREC that loads after its screen was left; HideAllMREC itself returns early when
    /// none was shown.
    /// </summary>
    private void OnMRecAdLoaded()
    {
        if (!IsCurrentScreenCanShowMREC()) HideAllMREC();
    }
}
