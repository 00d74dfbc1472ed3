/*
 * Drives ad loading from two sides: a timed loop and the signals sent when an ad has been used
 * both end in LoadInterstitial or LoadReward, which request only what is not ready. Each request
 * leaves a running stopwatch in a map keyed by network and placement; Tick polls those keys, takes
 * out the ones that became ready and tracks their times. App-open ads are only watched here, never
 * requested. Initialize must run first, since it starts the loop, the subscriptions and the
 * app-open stopwatches.
 */
using Fruitfall.Ads.Contracts;
using Fruitfall.Ads.Settings;
using Fruitfall.Ads.Signals;
using Fruitfall.Analytics;
using Fruitfall.Analytics.Timing;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Tasks;
using Fruitfall.Framework.DI;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;

namespace Fruitfall.Ads.Preload;

/// <summary>
/// Keeps interstitials and rewarded ads loaded on every network that loads them: once at start, then every
/// "interval_load_ads" seconds of game time, and again for a placement right after its ad was used. It measures how
/// long each requested ad takes to be ready, and how long each app-open network goes without one, and reports the
/// times; every load request is announced with <see cref="AdRequestSignal"/>.
/// </summary>
public sealed class PreloadAdService : IInitializable, ITickable, IDisposable
{
    /// <summary>The shortest wait between two rounds, whatever the remote value: a round every frame would flood the networks.</summary>
    public const int MinIntervalSeconds = 1;

    /// <summary>
    /// The constructor copies the given sequence into a list, so every round and every signal walks
    /// the same networks in the same order.
    /// </summary>
    private readonly List<IAdLoadService> _adLoadServices;
    private readonly AdServicesConfig _adServicesConfig;
    private readonly SignalBus _signalBus;
    private readonly IAnalyticServices _analyticServices;
    private readonly List<IAOAAdService> _aoaAdServices;
    private readonly UnScaleInGameStopWatchManager _stopWatches;
    private readonly GameHost _host;
    private readonly ILogService _logService;
    /// <summary>
    /// An entry means "requested and not yet seen ready". LoadInterstitial adds it and Measure
    /// removes it, so there is at most one running stopwatch per network and placement.
    /// </summary>
    private readonly Dictionary<(IAdLoadService Service, string Placement), UnScaleInGameStopWatch> _interstitialAdStopwatch = new();
    private readonly Dictionary<(IAdLoadService Service, string Placement), UnScaleInGameStopWatch> _rewardAdStopwatch = new();
    /// <summary>
    /// An entry means the network has been without an app-open ad since its stopwatch started; no
    /// entry means its ad was ready at the last tick.
    /// </summary>
    private readonly Dictionary<IAOAAdService, UnScaleInGameStopWatch> _aoaAdStartTime = new();
    // Reused by every tick: what became ready this frame, taken out after the walk over the map.
    private readonly List<(IAdLoadService Service, string Placement)> _ready = new();
    /// <summary>
    /// The handlers are kept in fields because Dispose has to hand over the same delegate instances
    /// that were subscribed; a lambda written anew there would not match.
    /// </summary>
    private readonly Action<RewardedAdCompletedSignal> _onRewardedCompleted;
    private readonly Action<RewardedSkippedSignal> _onRewardedSkipped;
    private readonly Action<InterstitialAdClosedSignal> _onInterstitialClosed;
    private bool _isStarted;

    public PreloadAdService(IEnumerable<IAdLoadService> adLoadServices, AdServicesConfig adServicesConfig, SignalBus signalBus, IAnalyticServices analyticServices,
        IEnumerable<IAOAAdService> aoaAdServices, UnScaleInGameStopWatchManager stopWatches, GameHost host, ILogService logService)
    {
        _adLoadServices = new List<IAdLoadService>(adLoadServices ?? throw new ArgumentNullException(nameof(adLoadServices)));
        _adServicesConfig = adServicesConfig ?? throw new ArgumentNullException(nameof(adServicesConfig));
        _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        _analyticServices = analyticServices ?? throw new ArgumentNullException(nameof(analyticServices));
        _aoaAdServices = new List<IAOAAdService>(aoaAdServices ?? throw new ArgumentNullException(nameof(aoaAdServices)));
        _stopWatches = stopWatches ?? throw new ArgumentNullException(nameof(stopWatches));
        _host = host ?? throw new ArgumentNullException(nameof(host));
        _logService = logService ?? throw new ArgumentNullException(nameof(logService));
        _onRewardedCompleted = s => LoadRewardAdWithPlace(s.Placement);
        _onRewardedSkipped = s => LoadRewardAdWithPlace(s.Placement);
        _onInterstitialClosed = s => LoadInterAdWithPlace(s.Placement);
    }

    /// <summary>Rounds of the load loop so far.</summary>
    public int Rounds { get; private set; }

    public void Initialize()
    {
        // A second call would start a second loop beside the first and overwrite the app-open
        // stopwatches, so it returns at once.
        if (_isStarted) return;
        _isStarted = true;
        // An async method runs on its caller up to the first wait, so the whole first round of
        // requests goes out here, before the handlers below are subscribed.
        LoadLoop().Forget();
        _signalBus.Subscribe(_onRewardedCompleted);
        _signalBus.Subscribe(_onRewardedSkipped);
        _signalBus.Subscribe(_onInterstitialClosed);
        foreach (var service in _aoaAdServices) _aoaAdStartTime[service] = _stopWatches.StartNew();
    }

    public void Tick()
    {
        Measure(_interstitialAdStopwatch, rewarded: false);
        Measure(_rewardAdStopwatch, rewarded: true);
        for (var i = 0; i < _aoaAdServices.Count; i++)
        {
            var service = _aoaAdServices[i];
            var hasStopwatch = _aoaAdStartTime.TryGetValue(service, out var stopwatch);
            // Not ready: make sure a stopwatch runs. Ready with a stopwatch: report once and drop
            // it. Ready without one: already reported. A network that is ready 1,200 ms after
            // start gives one event of 1200, then nothing until a tick finds it unready again and
            // a new wait begins.
            if (!service.IsAOAReady())
            {
                if (!hasStopwatch) _aoaAdStartTime[service] = _stopWatches.StartNew();
                continue;
            }
            if (!hasStopwatch) continue;
            _aoaAdStartTime.Remove(service);
            // App-open ads have no placement here, hence the empty name; the network is reported
            // by the class name of its service.
            _analyticServices.Track(new PreLoadAOA("", _stopWatches.Stop(stopwatch!), service.GetType().Name));
        }
    }

    public void Dispose()
    {
        _signalBus.TryUnsubscribe(_onRewardedCompleted);
        _signalBus.TryUnsubscribe(_onRewardedSkipped);
        _signalBus.TryUnsubscribe(_onInterstitialClosed);
    }

    private async Task LoadLoop()
    {
        // The interval is read again after each round, so a newly fetched value counts from the
        // next wait on. While the config still holds 0, Math.Max makes the wait 1 second.
        while (true)
        {
            _logService.Log("load ads interval");
            Rounds++;
            foreach (var service in _adLoadServices)
            {
                // Asked anew each round and per network, so removing ads ends these timed
                // requests, rewarded ones included, from the next round.
                if (service.IsRemoveAds()) continue;
                LoadAllInterAds(service);
                LoadAllRewardAds(service);
            }
            // Game time: no round starts while the game is paused (menus, popups).
            await _host.Tasks.Delay(Math.Max(MinIntervalSeconds, _adServicesConfig.IntervalLoadAds));
        }
    }

    private void LoadAllInterAds(IAdLoadService service)
    {
        var custom = service.AdNetworkSettings.CustomInterstitialAdIds;
        // Without named placements one request goes out under the empty name. With entries for
        // "Pause" and "Quit" two go out, one for each, and none for the empty name.
        if (custom == null || custom.Count == 0)
        {
            LoadInterstitial(service, "");
            return;
        }
        foreach (var (placement, _) in custom) LoadInterstitial(service, placement.Name);
    }

    private void LoadAllRewardAds(IAdLoadService service)
    {
        var custom = service.AdNetworkSettings.CustomRewardedAdIds;
        if (custom == null || custom.Count == 0)
        {
            LoadReward(service, "");
            return;
        }
        foreach (var (placement, _) in custom) LoadReward(service, placement.Name);
    }

    private void LoadInterstitial(IAdLoadService service, string placement)
    {
        // A ready ad ends the call before the signal, so AdRequestSignal is fired only when a load
        // was really asked for.
        if (service.IsInterstitialAdReady(placement)) return;
        service.LoadInterstitialAd(placement);
        // A repeated request keeps the first stopwatch: asked at 0 s, again at 15 s and ready at
        // 20 s is reported as 20,000 ms, not 5,000.
        if (!_interstitialAdStopwatch.ContainsKey((service, placement))) _interstitialAdStopwatch[(service, placement)] = _stopWatches.StartNew();
        // The result is not checked; a missing id goes into the signal as empty text. No ad has
        // been earned yet, so the value is 0.
        service.TryGetInterstitialPlacementId(placement, out var id);
        _signalBus.Fire(new AdRequestSignal(placement, new AdInfo(service.AdPlatform, id ?? "", "Interstitial", null, null, 0, "USD")));
    }

    private void LoadReward(IAdLoadService service, string placement)
    {
        if (service.IsRewardedAdReady(placement)) return;
        service.LoadRewardAds(placement);
        if (!_rewardAdStopwatch.ContainsKey((service, placement))) _rewardAdStopwatch[(service, placement)] = _stopWatches.StartNew();
        service.TryGetRewardPlacementId(placement, out var id);
        _signalBus.Fire(new AdRequestSignal(placement, new AdInfo(service.AdPlatform, id ?? "", "Rewarded", null, null, 0, "USD")));
    }

    private void LoadInterAdWithPlace(string placement)
    {
        // Asks every network, not just the one whose ad was shown; those still holding a ready ad
        // drop out in LoadInterstitial. A null placement becomes the empty name.
        foreach (var service in _adLoadServices) LoadInterstitial(service, placement ?? "");
    }

    private void LoadRewardAdWithPlace(string placement)
    {
        foreach (var service in _adLoadServices) LoadReward(service, placement ?? "");
    }

    private void Measure(Dictionary<(IAdLoadService Service, string Placement), UnScaleInGameStopWatch> pending, bool rewarded)
    {
        if (pending.Count == 0) return;
        // Both calls from Tick share this list, so it must be emptied before each walk or keys of
        // the other ad kind would remain.
        _ready.Clear();
        foreach (var (key, _) in pending)
        {
            var isReady = rewarded ? key.Service.IsRewardedAdReady(key.Placement) : key.Service.IsInterstitialAdReady(key.Placement);
            if (isReady) _ready.Add(key);
        }
        for (var i = 0; i < _ready.Count; i++)
        {
            var key = _ready[i];
            // Removing the entry before tracking makes each wait count once; the next request for
            // the key starts a new stopwatch.
            if (!pending.Remove(key, out var stopwatch)) continue;
            var millis = _stopWatches.Stop(stopwatch);
            var mediation = key.Service.GetType().Name;
            _analyticServices.Track(rewarded ? new PreLoadReward(key.Placement, millis, mediation) : new PreLoadInter(key.Placement, millis, mediation));
        }
    }
}
