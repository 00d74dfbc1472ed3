/*
 * Starts the SDK once through Initialize, whose callback sets off two independent flows. The
 * app-open flow loads an ad, retries with growing waits until one arrives, attaches handlers and
 * hands it to AoaAdLoadedInstance; ShowAOAAds spends that ad and asks for the next. The MREC flow
 * is a loop that calls LoadMREC for each configured position, and the view's own callbacks then
 * record it as ready or schedule a later try. Showing and hiding work on recorded views only, so
 * callers ask IsAOAReady or IsMRECReady first. The flags and dictionaries have no locks, which is
 * why SDK events are asked for on the main thread.
 */
using Fruitfall.Ads.Contracts;
using Fruitfall.Ads.Settings;
using Fruitfall.Ads.Signals;
using Fruitfall.Analytics;
using Fruitfall.Analytics.Revenue;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Tasks;
using Fruitfall.Framework.DI;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;

namespace Fruitfall.Ads.AdMob;

/// <summary>
/// AdMob's app-open ads and medium rectangles, and the one place that starts the Google Mobile Ads SDK. It keeps
/// one app-open ad loaded (valid for four hours; a failed load is tried again after 8 s, then 16, 32 and 64 s
/// of game time) and one MREC view per configured position, loaded by a loop every 5 s of game time.
/// </summary>
public class AdMobWrapper : IAdMobAOAAdService, IMRECAdService, IInitializable
{
    public const string Platform = "admob_sdk";
    public const string NetworkName = "AdMob";
    public const string AppOpenFormat = "AOA";
    public const string MrecFormat = "MREC";
    public const float MrecLoopSeconds = 5f;

    /// <summary>The longest a failed MREC position waits before it is asked for again, in rounds of the loop.</summary>
    public const int MrecMaxSkippedRounds = 11;

    private readonly ILogService _logService;
    private readonly SignalBus _signalBus;
    private readonly List<IAdServices> _adServices;
    private readonly IAnalyticServices _analyticService;
    private readonly ThirdPartiesConfig _thirdPartiesConfig;
    private readonly IGoogleMobileAds _sdk;
    private readonly GameHost _host;
    /// <summary>
    /// A view enters here on its first successful load and stays, so a key in this map means the
    /// position can be shown.
    /// </summary>
    private readonly Dictionary<AdViewPosition, IAdMobBannerView> _positionToMRECBannerView = new();
    /// <summary>
    /// True from the request until the loaded or failed callback, which keeps the loop from
    /// creating a second view for a position still waiting.
    /// </summary>
    private readonly Dictionary<AdViewPosition, bool> _positionToMRECToIsLoading = new();
    /// <summary>
    /// Failures counts failed loads in a row, and NextRound is the first loop round in which the
    /// position may be asked for again. A successful load removes the entry, so the count starts
    /// over at 1.
    /// </summary>
    private readonly Dictionary<AdViewPosition, (int Failures, long NextRound)> _mrecRetries = new();
    /// <summary>
    /// Passes of MrecLoop completed so far; retry waits are measured in these rounds rather than in
    /// seconds.
    /// </summary>
    private long _mrecRound;
    private bool _isStarted;
    /// <summary>
    /// Covers the wait between two tries as well as the load itself, so a show during that wait
    /// starts no second loop.
    /// </summary>
    private bool _isLoadingAppOpen;

    public AdMobWrapper(ILogService logService, SignalBus signalBus, IEnumerable<IAdServices> adServices, IAnalyticServices analyticService,
        ThirdPartiesConfig thirdPartiesConfig, AdServicesConfig adServicesConfig, IGoogleMobileAds sdk, GameHost host)
    {
        _logService = logService ?? throw new ArgumentNullException(nameof(logService));
        _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        // Copied once into a list, because IsAnyAdsRemoved goes through it on each pass of both
        // loops.
        _adServices = new List<IAdServices>(adServices ?? throw new ArgumentNullException(nameof(adServices)));
        _analyticService = analyticService ?? throw new ArgumentNullException(nameof(analyticService));
        _thirdPartiesConfig = thirdPartiesConfig ?? throw new ArgumentNullException(nameof(thirdPartiesConfig));
        ArgumentNullException.ThrowIfNull(adServicesConfig);
        _sdk = sdk ?? throw new ArgumentNullException(nameof(sdk));
        _host = host ?? throw new ArgumentNullException(nameof(host));
        AoaAdLoadedInstance = new LoadedAppOpenAd(host.Clock);
    }

    public const int MinAOASleepLoadingTime = 8;
    public const int MaxAOASleepLoadingTime = 64;

    /// <summary>Seconds the next failed app-open load waits before the one after it.</summary>
    public int CurrentAOASleepLoadingTime { get; private set; } = MinAOASleepLoadingTime;

    public bool IsShowingAOAAd { get; private set; }

    public LoadedAppOpenAd AoaAdLoadedInstance { get; }

    /// <summary>The settings check of the start: which placements it switched off.</summary>
    public AdMobPlacementCheck? PlacementCheck { get; private set; }

    /// <summary>
    /// Read from the config at each use, so a settings object replaced later is picked up; null
    /// settings act as empty ones.
    /// </summary>
    private AdMobSettings ADMobSettings => _thirdPartiesConfig.AdSettings.AdMob ?? new AdMobSettings();

    public virtual bool IsAOAReady() => AoaAdLoadedInstance.IsAoaAdAvailable && !IsShowingAOAAd;

    /// <summary>
    /// Needs a held ad: without one, LoadedAppOpenAd.Show throws InvalidOperationException and no
    /// reload is started.
    /// </summary>
    public virtual void ShowAOAAds()
    {
        AoaAdLoadedInstance.Show();
        // Must follow Show, which lets go of the ad; before it, the load would find an ad still
        // available and return without fetching the next one.
        LoadAppOpenAd();
    }

    public virtual void ShowMREC(AdViewPosition position)
    {
        View(position).Show();
        foreach (var (_, adId) in ADMobSettings.MRECAdIds) _signalBus.Fire(new MRecAdDisplayedSignal("", Info(adId?.Id ?? "", MrecFormat)));
    }

    public virtual void HideMREC(AdViewPosition position)
    {
        View(position).Hide();
        _signalBus.Fire(new MRecAdDismissedSignal(""));
    }

    /// <summary>
    /// A position still waiting for its first load has no recorded view, and an unknown position
    /// has neither entry, so both give false.
    /// </summary>
    public virtual bool IsMRECReady(AdViewPosition position) =>
        _positionToMRECBannerView.ContainsKey(position) && !_positionToMRECToIsLoading.GetValueOrDefault(position);

    public virtual void HideAllMREC()
    {
        foreach (var position in _positionToMRECBannerView.Keys) HideMREC(position);
    }

    public virtual void Initialize()
    {
        // A second call would run another MREC loop beside the first and count rounds twice as
        // fast.
        if (_isStarted) return;
        _isStarted = true;
        // A duplicated ad unit switches its placement off with an error; it never stops the start.
        PlacementCheck = AdMobPlacementCheck.Of(_thirdPartiesConfig.AdSettings.AdMob);
        foreach (var error in PlacementCheck.Errors) _logService.Error(error);
        // Has to come before Initialize, so that the first callbacks already arrive on the main
        // thread.
        _sdk.SetRaiseAdEventsOnMainThread(true);
        _logService.Log("AOA start init");
        _sdk.Initialize(OnSdkInitialized);
    }

    /// <summary>
    /// Asks for one view unless the position has one, is loading, is sitting out rounds or has no
    /// ad unit id. The loop calls it on each pass, so these early returns are the normal case, not
    /// errors.
    /// </summary>
    public virtual void LoadMREC(AdViewPosition position)
    {
        if (_positionToMRECBannerView.ContainsKey(position)) return;
        if (_positionToMRECToIsLoading.TryGetValue(position, out var isLoading) && isLoading) return;
        _positionToMRECToIsLoading[position] = false;
        if (_mrecRetries.TryGetValue(position, out var retry) && _mrecRound < retry.NextRound) return;
        if (!ADMobSettings.MRECAdIds.TryGetValue(position, out var adId) || string.IsNullOrEmpty(adId?.Id)) return;
        var id = adId.Id!;
        // The round of the request is kept for the failure handler, since the loop may have moved
        // on by the time the answer comes.
        var round = _mrecRound;
        var view = _sdk.CreateBannerView(id, AdMobAdSize.MediumRectangle, position.ToAdMobAdPosition());
        view.LoadAd(new AdMobRequest());
        _positionToMRECToIsLoading[position] = true;
        view.OnBannerAdLoaded += () =>
        {
            _positionToMRECToIsLoading[position] = false;
            _mrecRetries.Remove(position);
            // A refresh of a view already recorded keeps it as it is, shown or hidden.
            if (!_positionToMRECBannerView.ContainsKey(position))
            {
                // A banner view shows by itself once loaded, so it is hidden here to wait for
                // ShowMREC.
                view.Hide();
                _positionToMRECBannerView[position] = view;
            }
            foreach (var (_, configured) in ADMobSettings.MRECAdIds) _signalBus.Fire(new MRecAdLoadedSignal("", Info(configured?.Id ?? "", MrecFormat)));
        };
        view.OnBannerAdLoadFailed += error =>
        {
            _positionToMRECToIsLoading[position] = false;
            _logService.Error("vantLog: AdmobWrapper Failed to load ad: " + error.GetMessage());
            _signalBus.Fire(new MRecAdLoadFailedSignal(""));
            // A failed refresh leaves a recorded view in place, still usable, and schedules no
            // retry.
            if (_positionToMRECBannerView.ContainsKey(position)) return;
            // The failed view is let go, and the position waits a number of rounds that doubles with each failure in a row.
            view.Destroy();
            var failures = _mrecRetries.TryGetValue(position, out var last) ? last.Failures + 1 : 1;
            // Counted from the round of the request. A first failure asked in round 10 gives 10 +
            // 1 + 0 = 11, the very next round; a second one asked in round 11 gives 11 + 1 + 1 =
            // 13, so round 12 is skipped.
            _mrecRetries[position] = (failures, round + 1 + MrecSkippedRounds(failures));
        };
        view.OnAdClicked += () =>
        {
            foreach (var (_, configured) in ADMobSettings.MRECAdIds) _signalBus.Fire(new MRecAdClickedSignal("", Info(configured?.Id ?? "", MrecFormat)));
        };
        view.OnAdPaid += value => Revenue(id, MrecFormat, value);
    }

    /// <summary>Rounds of the MREC loop a position sits out after <paramref name="failuresInARow"/> failed loads: 0, 1, 3, 7, then 11.</summary>
    public static int MrecSkippedRounds(int failuresInARow) => Math.Min(MrecMaxSkippedRounds, (1 << Math.Clamp(failuresInARow - 1, 0, 10)) - 1);

    /// <summary>
    /// Both flows begin here and not in Initialize, so no ad is requested before the SDK reports
    /// that it is up. Neither is awaited: each runs on by itself.
    /// </summary>
    private void OnSdkInitialized()
    {
        _logService.Log("AOA finished init");
        LoadAppOpenAd();
        MrecLoop().Forget();
    }

    /// <summary>
    /// One service reporting removed ads is enough to stop loading; with no services registered the
    /// answer is false.
    /// </summary>
    private bool IsAnyAdsRemoved()
    {
        foreach (var service in _adServices)
            if (service.IsRemoveAds())
                return true;
        return false;
    }

    private void LoadAppOpenAd()
    {
        // One load, or one wait before the next try, at a time.
        if (_isLoadingAppOpen) return;
        _isLoadingAppOpen = true;
        LoadAppOpenAdAsync().Forget();
    }

    /// <summary>
    /// Repeats until an ad is held or ads are removed. A failed load never leaves the loop by
    /// itself; it only leads to a wait and another try.
    /// </summary>
    private async Task LoadAppOpenAdAsync()
    {
        try
        {
            while (true)
            {
                // Asked again before each try, so ads removed during a wait stop the next request.
                if (IsAnyAdsRemoved()) return;
                // An ad held for four hours or more does not count as available, so it gets
                // replaced by a new load.
                if (AoaAdLoadedInstance.IsAoaAdAvailable)
                {
                    _logService.Log("AOA ads was already loaded");
                    return;
                }
                var id = ADMobSettings.AOAAdId.Id ?? "";
                // Turns the SDK callback into something to await; TrySetResult lets a repeated
                // callback pass without throwing.
                var answer = new TaskCompletionSource<(IAdMobAppOpenAd?, AdMobError?)>();
                _sdk.LoadAppOpenAd(id, new AdMobRequest(), (ad, error) => answer.TrySetResult((ad, error)));
                var (loaded, failure) = await answer.Task;
                if (loaded != null && failure == null)
                {
                    _signalBus.Fire(new AppOpenLoadedSignal("", Info(id, AppOpenFormat)));
                    // The next run of failures starts again at 8 seconds, however long the last
                    // one had grown.
                    CurrentAOASleepLoadingTime = MinAOASleepLoadingTime;
                    // Handlers go on before Init makes the ad available to show, so no event of
                    // the show is missed.
                    Subscribe(loaded, id);
                    AoaAdLoadedInstance.Init(loaded);
                    return;
                }
                _logService.Log("Failed to load the ad. (reason: " + (failure?.GetMessage() ?? "no ad") + ")");
                _signalBus.Fire(new AppOpenLoadFailedSignal(""));
                await _host.Tasks.Delay(CurrentAOASleepLoadingTime);
                // Doubled after the wait, so the first failure waits the full minimum; at 64 the
                // product 128 is cut back to 64 and stays there.
                CurrentAOASleepLoadingTime = Math.Min(CurrentAOASleepLoadingTime * 2, MaxAOASleepLoadingTime);
            }
        }
        finally
        {
            // Runs on each way out, exceptions included; a flag left true would block later loads
            // for good.
            _isLoadingAppOpen = false;
        }
    }

    private void Subscribe(IAdMobAppOpenAd ad, string id)
    {
        ad.OnAdFullScreenContentOpened += () =>
        {
            _logService.Log("vantLog: Displayed app open ad");
            _signalBus.Fire(new AppOpenFullScreenContentOpenedSignal("", Info(id, AppOpenFormat)));
            // Set on opening rather than on the call to Show, and cleared on closing; between the
            // two IsAOAReady is false even if the next ad has already loaded.
            IsShowingAOAAd = true;
        };
        ad.OnAdFullScreenContentFailed += error =>
        {
            _logService.Log("vantLog: Failed to present the ad (reason: " + error.GetMessage() + ")");
            _signalBus.Fire(new AppOpenFullScreenContentFailedSignal("", error.GetMessage()));
        };
        ad.OnAdFullScreenContentClosed += () =>
        {
            _logService.Log("vantLog: Closed app open ad");
            _signalBus.Fire(new AppOpenFullScreenContentClosedSignal("", Info(id, AppOpenFormat)));
            IsShowingAOAAd = false;
        };
        ad.OnAdImpressionRecorded += () => _logService.Log("Recorded ad impression");
        ad.OnAdPaid += value => Revenue(id, AppOpenFormat, value);
    }

    /// <summary>
    /// The first pass runs at once, as round 0. When ads are removed the loop ends for good,
    /// because Initialize starts it only once.
    /// </summary>
    private async Task MrecLoop()
    {
        while (true)
        {
            if (IsAnyAdsRemoved()) return;
            foreach (var (position, _) in ADMobSettings.MRECAdIds) LoadMREC(position);
            // Raised after the pass, so the loads of one pass share one round number and a first
            // failure is due again on the next pass.
            _mrecRound++;
            await _host.Tasks.Delay(MrecLoopSeconds);
        }
    }

    /// <summary>
    /// Sends one event object to both analytics and the signal bus. The SDK value is in millionths,
    /// so 2,500 becomes 0.0025.
    /// </summary>
    private void Revenue(string id, string format, AdMobAdValue value)
    {
        var revenue = new AdsRevenueEvent
        {
            AdsRevenueSourceId = Platform,
            AdNetwork = NetworkName,
            AdUnit = id,
            AdFormat = format,
            Currency = "USD",
            Revenue = value.Value / 1_000_000.0,
        };
        _analyticService.Track(revenue);
        _signalBus.Fire(new AdRevenueSignal(revenue));
    }

    // A position without a recorded view has no MREC to show or hide: asking for one is a fault of the caller.
    private IAdMobBannerView View(AdViewPosition position) =>
        _positionToMRECBannerView.TryGetValue(position, out var view)
            ? view
            : throw new KeyNotFoundException("No AdMob MREC is loaded for the position " + position + ": ask IsMRECReady first.");

    private static AdInfo Info(string id, string format) => new(Platform, id, format, null, null, 0, "USD");
}
