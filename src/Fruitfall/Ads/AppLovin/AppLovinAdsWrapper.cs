/*
 * Runs one ad network for the game over an injected SDK. Initialize starts a background task that
 * waits for the SDK, then attaches the event handlers, creates the medium rectangles and asks for
 * the first full-window ads; only then does IsAdsInitialized turn true. Show and load calls
 * resolve a placement name to an ad unit id and pass it to the SDK, whose events come back through
 * the private handlers and leave as signals on the bus. The remembered placements and the two
 * rewarded callbacks link a show call to the events that follow it, and Dispose detaches the
 * handlers.
 */
using Fruitfall.Ads.Contracts;
using Fruitfall.Ads.Settings;
using Fruitfall.Ads.Signals;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Storage;
using Fruitfall.Engine.Tasks;
using Fruitfall.Framework.DI;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;

namespace Fruitfall.Ads.AppLovin;

/// <summary>
/// The AppLovin MAX network: banners, medium rectangles per screen position, interstitials, rewarded and app-open
/// ads over the MAX SDK. It turns each SDK event into one ad signal and keeps what the SDK does not keep for it
/// (which placement is showing, whether a reward was earned, which MRECs are loaded, which banner has which size).
/// It never decides whether an ad should show: the facade does.
/// </summary>
public class AppLovinAdsWrapper : IAdServices, IMRECAdService, IAdLoadService, IAOAAdService, IInitializable, IDisposable
{
    /// <summary>
    /// Returned by AdPlatform and written into every AdInfo built here, so a listener can tell
    /// which network a signal came from.
    /// </summary>
    public const string Platform = "applovin_max_sdk";

    /// <summary>The stored flag of removed ads; present means removed.</summary>
    public const string RemoveAdsKey = "EM_REMOVE_ADS";

    /// <summary>Placement of the failure signals that have no placement of their own.</summary>
    public const string FailurePlacement = "empty";

    /// <summary>Real seconds before a medium rectangle that failed to load is asked for again; it doubles with each failure in a row.</summary>
    public const float MrecRetryFirstSeconds = 5f;

    /// <summary>
    /// Ceiling of the doubling wait. From 5 seconds the waits run 5, 10, 20, 40, 80, so the fifth
    /// failure in a row reaches it; the sixth would give 160 and is cut back to 80.
    /// </summary>
    public const float MrecRetryMaxSeconds = 80f;

    private readonly ILogService _logService;
    private readonly SignalBus _signalBus;
    private readonly IMaxSdk _sdk;
    private readonly KeyValueStore _store;
    private readonly GameHost _host;
    /// <summary>
    /// Whether the reward was earned, by placement: set to false when a show starts, to true by the
    /// reward event, and read when the ad is hidden.
    /// </summary>
    private readonly Dictionary<AdPlacement, bool> _rewardedCompleted = new();
    /// <summary>
    /// Filled once by InitMrecs and walked by HideAllMREC. It also keeps an ad unit from being
    /// created twice.
    /// </summary>
    private readonly List<string> _idMRecCreating = new();
    /// <summary>
    /// Outcome of the latest load by ad unit id. An id without an entry has had no answer yet and
    /// counts as not loaded.
    /// </summary>
    private readonly Dictionary<string, bool> _idToMRecLoaded = new(StringComparer.Ordinal);
    /// <summary>
    /// Failed loads since the last success, by ad unit id. A successful load removes the entry, so
    /// the next failure starts again at the shortest wait.
    /// </summary>
    private readonly Dictionary<string, int> _mrecFailuresInARow = new(StringComparer.Ordinal);
    /// <summary>
    /// The banner that exists for each placement and how it was created. No entry means there is no
    /// banner to reuse or destroy.
    /// </summary>
    private readonly Dictionary<AdPlacement, (BannerAdsPosition Position, BannerSize Size)> _placementToBanner = new();
    /// <summary>
    /// The latest interstitial placement handed to the SDK. It is not cleared when the ad closes,
    /// so the fallback to AdPlacement.Default in the handlers only applies before the first show.
    /// </summary>
    private AdPlacement? _currentShowingInterstitial;
    private AdPlacement? _currentShowingRewarded;
    private Action? _rewardedAdCompletedOneTimeAction;
    private Action? _rewardedAdFailed;
    /// <summary>
    /// Set at the end of StartSdk, after the handlers are attached, so it also tells Dispose that
    /// there are handlers to detach.
    /// </summary>
    private bool _isInit;
    private bool _isAppOpenSubscribed;
    private bool _isStarted;
    /// <summary>
    /// Read after each await, because the object may have been disposed during the wait.
    /// </summary>
    private bool _isDisposed;

    /// <summary>
    /// Only stores its dependencies; the SDK is not touched before Initialize. A null argument
    /// throws, while a missing AppLovin section in the settings is replaced by a default one, so
    /// AppLovinSetting is never null.
    /// </summary>
    public AppLovinAdsWrapper(ILogService logService, SignalBus signalBus, ThirdPartiesConfig thirdPartiesConfig, IMaxSdk sdk, KeyValueStore store, GameHost host)
    {
        _logService = logService ?? throw new ArgumentNullException(nameof(logService));
        _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        ArgumentNullException.ThrowIfNull(thirdPartiesConfig);
        _sdk = sdk ?? throw new ArgumentNullException(nameof(sdk));
        _store = store ?? throw new ArgumentNullException(nameof(store));
        _host = host ?? throw new ArgumentNullException(nameof(host));
        AppLovinSetting = thirdPartiesConfig.AdSettings.AppLovin ?? new AppLovinSettings();
    }

    public AppLovinSettings AppLovinSetting { get; }

    public string AdPlatform => Platform;

    public AdNetworkSettings AdNetworkSettings => AppLovinSetting;

    /// <summary>An app-open ad is on screen.</summary>
    public bool IsShowingAOAAd { get; private set; }

    /// <summary>The MREC ad unit ids created with the SDK, in creation order.</summary>
    public IReadOnlyList<string> CreatedMrecIds => _idMRecCreating;

    /// <summary>
    /// Returns before the SDK is ready, as the start-up task is not awaited; callers poll
    /// IsAdsInitialized. The flag makes a second call do nothing, which matters because a second
    /// run would attach every handler twice and double the signals.
    /// </summary>
    public virtual void Initialize()
    {
        if (_isStarted) return;
        _isStarted = true;
        StartSdk().Forget();
    }

    public bool IsAdsInitialized() => _isInit;

    /// <summary>
    /// Reads the stored flag of removed ads; the other show methods do not, so for them the caller
    /// has to check it. It works on the default placement and does nothing if that has no ad unit.
    /// </summary>
    public void ShowBannerAd(BannerAdsPosition bannerAdsPosition = BannerAdsPosition.Bottom, int width = 320, int height = 50)
    {
        if (IsRemoveAds()) return;
        var placement = AdPlacement.Default;
        if (!TryGetBannerId(placement, out var id)) return;
        var size = new BannerSize(width, height);
        // The existing banner is reused only if both position and size match. After a 320 by 50
        // banner at the bottom, the same call again just shows it, while a call for the top
        // destroys it and creates a new one.
        if (!(_placementToBanner.TryGetValue(placement, out var existing) && existing.Position == bannerAdsPosition && existing.Size == size))
        {
            DestroyBanner(placement, id);
            InternalCreateBanner(id, bannerAdsPosition, size);
            _placementToBanner[placement] = (bannerAdsPosition, size);
        }
        _sdk.ShowBanner(id);
    }

    /// <summary>
    /// The banner and its record stay, so a later ShowBannerAd with the same position and size
    /// shows it without creating it anew.
    /// </summary>
    public void HideBannedAd()
    {
        if (TryGetBannerId(AdPlacement.Default, out var id)) _sdk.HideBanner(id);
    }

    /// <summary>
    /// Also drops the record, so the next ShowBannerAd creates a new banner.
    /// </summary>
    public void DestroyBannerAd()
    {
        if (TryGetBannerId(AdPlacement.Default, out var id)) DestroyBanner(AdPlacement.Default, id);
    }

    /// <summary>
    /// The SDK is asked only when the lookup found an ad unit, so a placement without one is simply
    /// not ready.
    /// </summary>
    public bool IsInterstitialAdReady(string place = "") => TryGetInterstitialPlacementId(place, out var id) && _sdk.IsInterstitialReady(id!);

    /// <summary>
    /// A placement without an ad unit is ignored without a signal, unlike in ShowRewardedAd, where
    /// a caller waits for an answer.
    /// </summary>
    public void ShowInterstitialAd(string place)
    {
        if (!TryGetInterstitialPlacementId(place, out var id)) return;
        var placement = AdPlacement.PlacementWithName(place);
        _sdk.ShowInterstitial(id!, placement.Name, null);
        _currentShowingInterstitial = placement;
    }

    public bool IsRewardedAdReady(string place = "") => TryGetRewardPlacementId(place, out var id) && _sdk.IsRewardedAdReady(id!);

    public void ShowRewardedAd(string place, Action? onCompleted, Action? onFailed)
    {
        // Stored before the ad unit is looked up, because the failure path below takes onFailed
        // from the field.
        _rewardedAdCompletedOneTimeAction = onCompleted;
        _rewardedAdFailed = onFailed;
        var placement = AdPlacement.PlacementWithName(place);
        if (!TryGetRewardPlacementId(place, out var id))
        {
            // Nothing can show without an ad unit: the caller hears it as a failure rather than waiting for good.
            _logService.Warning("vantlog: AppLovin ShowRewardedAd " + placement.Name + " - the placement has no rewarded ad unit");
            RunRewardedFailed();
            return;
        }
        // Clears the result of an earlier show. Without this, a player who earned the reward once
        // and then closed the next ad of the same placement early would be rewarded again.
        _rewardedCompleted[placement] = false;
        _sdk.ShowRewardedAd(id!, placement.Name, null);
        _currentShowingRewarded = placement;
    }

    /// <summary>
    /// Only the presence of the key counts, as IsRemoveAds never reads the value; storing 0 would
    /// remove the ads just the same.
    /// </summary>
    public void RemoveAds() => _store.SetInt(RemoveAdsKey, -1);

    public bool IsRemoveAds() => _store.Has(RemoveAdsKey);

    public void LoadRewardAds(string place = "")
    {
        if (TryGetRewardPlacementId(place, out var id)) InternalLoadRewarded(id!);
    }

    /// <summary>
    /// Readiness, showing and loading all resolve their id here, so a placement name leads to the
    /// same ad unit in all three.
    /// </summary>
    public bool TryGetRewardPlacementId(string placement, out string? id) =>
        AdPlacementHelper.TryGetPlacementId(placement, AppLovinSetting.DefaultRewardedAdId, AppLovinSetting.CustomRewardedAdIds, out id);

    public void LoadInterstitialAd(string place = "")
    {
        if (TryGetInterstitialPlacementId(place, out var id)) InternalLoadInterstitialAd(id!);
    }

    public bool TryGetInterstitialPlacementId(string placement, out string? id) =>
        AdPlacementHelper.TryGetPlacementId(placement, AppLovinSetting.DefaultInterstitialAdId, AppLovinSetting.CustomInterstitialAdIds, out id);

    /// <summary>
    /// The signal is fired before the SDK is asked and whether or not the rectangle has loaded, so
    /// callers check IsMRECReady first. No SDK event is at hand, hence the missing network names
    /// and the revenue of 0. A position missing from the settings throws before anything is fired.
    /// </summary>
    public void ShowMREC(AdViewPosition position)
    {
        var id = MrecId(position);
        _signalBus.Fire(new MRecAdDisplayedSignal(id, new AdInfo(Platform, id, "MREC", null, null, 0, "USD")));
        InternalShowMREC(position);
    }

    public void HideMREC(AdViewPosition position)
    {
        var id = MrecId(position);
        _signalBus.Fire(new MRecAdDismissedSignal(id));
        _sdk.HideMRec(id);
    }

    /// <summary>
    /// Reports the latest load result, not whether the rectangle is on screen. A position missing
    /// from the settings throws instead of returning false.
    /// </summary>
    public bool IsMRECReady(AdViewPosition position) => _idToMRecLoaded.TryGetValue(MrecId(position), out var isLoaded) && isLoaded;

    /// <summary>
    /// Goes through every created rectangle, so a dismissed signal is fired even for those that
    /// were not showing.
    /// </summary>
    public void HideAllMREC()
    {
        foreach (var id in _idMRecCreating)
        {
            _signalBus.Fire(new MRecAdDismissedSignal(id));
            _sdk.HideMRec(id);
        }
    }

    /// <summary>
    /// Stays false while an app-open ad is on screen, so a second one is not started over it.
    /// </summary>
    public bool IsAOAReady()
    {
        var id = AppLovinSetting.DefaultAOAAdId.Id;
        return !string.IsNullOrEmpty(id) && _sdk.IsAppOpenAdReady(id) && !IsShowingAOAAd;
    }

    /// <summary>
    /// Does not check readiness itself; that is what IsAOAReady is for. The signals come later,
    /// from the app-open handlers.
    /// </summary>
    public void ShowAOAAds()
    {
        var id = AppLovinSetting.DefaultAOAAdId.Id;
        if (string.IsNullOrEmpty(id)) return;
        _sdk.ShowAppOpenAd(id, null, null);
        _sdk.LoadAppOpenAd(id);
    }

    /// <summary>
    /// The list must mirror the subscriptions in the Init methods. A handler added there and
    /// forgotten here would keep this object referenced by the SDK and go on firing signals after
    /// disposal.
    /// </summary>
    public virtual void Dispose()
    {
        if (_isDisposed || !_isInit) return;
        _isDisposed = true;
        var banner = _sdk.Banner;
        banner.OnAdLoadedEvent -= OnBannerLoaded;
        banner.OnAdLoadFailedEvent -= OnBannerLoadFailed;
        banner.OnAdClickedEvent -= OnBannerClicked;
        banner.OnAdExpandedEvent -= OnBannerExpanded;
        banner.OnAdCollapsedEvent -= OnBannerCollapsed;
        var interstitial = _sdk.Interstitial;
        interstitial.OnAdHiddenEvent -= OnInterstitialHidden;
        interstitial.OnAdDisplayedEvent -= OnInterstitialDisplayed;
        interstitial.OnAdLoadedEvent -= OnInterstitialLoaded;
        interstitial.OnAdLoadFailedEvent -= OnInterstitialLoadFailed;
        interstitial.OnAdClickedEvent -= OnInterstitialClicked;
        interstitial.OnAdDisplayFailedEvent -= OnInterstitialDisplayFailed;
        var rewarded = _sdk.Rewarded;
        rewarded.OnAdHiddenEvent -= OnRewardedHidden;
        rewarded.OnAdReceivedRewardEvent -= OnRewardedReceivedReward;
        rewarded.OnAdLoadedEvent -= OnRewardedLoaded;
        rewarded.OnAdLoadFailedEvent -= OnRewardedLoadFailed;
        rewarded.OnAdClickedEvent -= OnRewardedClicked;
        rewarded.OnAdDisplayedEvent -= OnRewardedDisplayed;
        rewarded.OnAdDisplayFailedEvent -= OnRewardedDisplayFailed;
        var mrec = _sdk.MRec;
        mrec.OnAdLoadedEvent -= OnMRecLoaded;
        mrec.OnAdLoadFailedEvent -= OnMRecLoadFailed;
        mrec.OnAdClickedEvent -= OnMRecClicked;
        // InitAppOpen leaves early when no app-open ad unit is set, and then there is nothing to
        // detach.
        if (!_isAppOpenSubscribed) return;
        var appOpen = _sdk.AppOpen;
        appOpen.OnAdHiddenEvent -= OnAppOpenHidden;
        appOpen.OnAdLoadedEvent -= OnAppOpenLoaded;
        appOpen.OnAdLoadFailedEvent -= OnAppOpenLoadFailed;
        appOpen.OnAdClickedEvent -= OnAppOpenClicked;
        appOpen.OnAdDisplayedEvent -= OnAppOpenDisplayed;
        appOpen.OnAdDisplayFailedEvent -= OnAppOpenDisplayFailed;
    }

    /// <summary>
    /// The position is set on every show, since the rectangle may have been created for another
    /// position that shares its ad unit.
    /// </summary>
    protected virtual void InternalShowMREC(AdViewPosition position)
    {
        var id = MrecId(position);
        _sdk.UpdateMRecPosition(id, ToMaxPosition(position));
        _sdk.ShowMRec(id);
    }

    protected virtual void InternalCreateBanner(string id, BannerAdsPosition position, BannerSize size)
    {
        _sdk.CreateBanner(id, ToMaxPosition(position));
        // The requested width reaches the SDK only with adaptive banners switched off. The height
        // is not passed on at all; it only counts in ShowBannerAd when deciding whether the banner
        // can be reused.
        if (!AppLovinSetting.IsAdaptiveBanner)
        {
            _sdk.SetBannerExtraParameter(id, "adaptive_banner", "false");
            _sdk.SetBannerWidth(id, size.width);
        }
        // Alpha 0 makes the background transparent, so the area around the ad does not show as a
        // white bar.
        _sdk.SetBannerBackgroundColor(id, Color.White.WithAlpha(0f));
    }

    protected virtual void InternalLoadInterstitialAd(string id) => _sdk.LoadInterstitial(id);

    protected virtual void InternalLoadRewarded(string id) => _sdk.LoadRewardedAd(id);

    private async Task StartSdk()
    {
        // The key has to be set before the SDK is initialized with it.
        _sdk.SetSdkKey(AppLovinSetting.SDKKey);
        _sdk.InitializeSdk();
        // There is no time limit: if the SDK never reports ready, the task keeps waiting and
        // IsAdsInitialized stays false.
        await _host.Tasks.WaitUntil(_sdk.IsInitialized);
        if (_isDisposed) return;
        InitBanners();
        InitMrecs();
        InitInterstitials();
        InitRewarded();
        InitAppOpen();
        _isInit = true;
        _logService.Log("vantlog: AppLovinAdsWrapper has been initialized!");
    }

    /// <summary>
    /// Only listens. The banner itself is created by the first ShowBannerAd, when its position and
    /// size are known.
    /// </summary>
    private void InitBanners()
    {
        var banner = _sdk.Banner;
        banner.OnAdLoadedEvent += OnBannerLoaded;
        banner.OnAdLoadFailedEvent += OnBannerLoadFailed;
        banner.OnAdClickedEvent += OnBannerClicked;
        banner.OnAdExpandedEvent += OnBannerExpanded;
        banner.OnAdCollapsedEvent += OnBannerCollapsed;
    }

    private void InitMrecs()
    {
        foreach (var (position, adId) in AppLovinSetting.MRECAdIds)
        {
            var id = adId?.Id;
            // Positions may share an ad unit. If two of them name the same id, one rectangle is
            // created, at the position listed first, and InternalShowMREC moves it later.
            // Positions without an id are skipped.
            if (string.IsNullOrEmpty(id) || _idMRecCreating.Contains(id)) continue;
            _idMRecCreating.Add(id);
            _logService.Log("Check max init " + _sdk.IsInitialized());
            _sdk.CreateMRec(id, ToMaxPosition(position));
        }
        var mrec = _sdk.MRec;
        mrec.OnAdLoadedEvent += OnMRecLoaded;
        mrec.OnAdLoadFailedEvent += OnMRecLoadFailed;
        mrec.OnAdClickedEvent += OnMRecClicked;
    }

    private void InitInterstitials()
    {
        var interstitial = _sdk.Interstitial;
        interstitial.OnAdHiddenEvent += OnInterstitialHidden;
        interstitial.OnAdDisplayedEvent += OnInterstitialDisplayed;
        interstitial.OnAdLoadedEvent += OnInterstitialLoaded;
        interstitial.OnAdLoadFailedEvent += OnInterstitialLoadFailed;
        interstitial.OnAdClickedEvent += OnInterstitialClicked;
        interstitial.OnAdDisplayFailedEvent += OnInterstitialDisplayFailed;
        // Comes after the subscriptions, so the answer to this first load is heard.
        LoadInterstitialAd();
    }

    private void InitRewarded()
    {
        var rewarded = _sdk.Rewarded;
        rewarded.OnAdHiddenEvent += OnRewardedHidden;
        rewarded.OnAdReceivedRewardEvent += OnRewardedReceivedReward;
        rewarded.OnAdLoadedEvent += OnRewardedLoaded;
        rewarded.OnAdLoadFailedEvent += OnRewardedLoadFailed;
        rewarded.OnAdClickedEvent += OnRewardedClicked;
        rewarded.OnAdDisplayedEvent += OnRewardedDisplayed;
        rewarded.OnAdDisplayFailedEvent += OnRewardedDisplayFailed;
        LoadRewardAds();
    }

    private void InitAppOpen()
    {
        var id = AppLovinSetting.DefaultAOAAdId.Id;
        if (string.IsNullOrEmpty(id)) return;
        _logService.Log("vantlog: applovin: InitAOAAds");
        var appOpen = _sdk.AppOpen;
        appOpen.OnAdHiddenEvent += OnAppOpenHidden;
        appOpen.OnAdLoadedEvent += OnAppOpenLoaded;
        appOpen.OnAdLoadFailedEvent += OnAppOpenLoadFailed;
        appOpen.OnAdClickedEvent += OnAppOpenClicked;
        appOpen.OnAdDisplayedEvent += OnAppOpenDisplayed;
        appOpen.OnAdDisplayFailedEvent += OnAppOpenDisplayFailed;
        _isAppOpenSubscribed = true;
        _sdk.LoadAppOpenAd(id);
    }

    /// <summary>
    /// The handlers that receive a MaxAdInfo can pass on its placement; a failed load brings only
    /// the error, so OnBannerLoadFailed sends FailurePlacement instead.
    /// </summary>
    private void OnBannerLoaded(string id, MaxAdInfo info) => _signalBus.Fire(new BannerAdLoadedSignal(info.Placement, Info(info)));

    private void OnBannerLoadFailed(string id, MaxErrorInfo error) => _signalBus.Fire(new BannerAdLoadFailedSignal(FailurePlacement, error.Message));

    private void OnBannerClicked(string id, MaxAdInfo info) => _signalBus.Fire(new BannerAdClickedSignal(info.Placement, Info(info)));

    private void OnBannerExpanded(string id, MaxAdInfo info) => _signalBus.Fire(new BannerAdPresentedSignal(info.Placement));

    private void OnBannerCollapsed(string id, MaxAdInfo info) => _signalBus.Fire(new BannerAdDismissedSignal(info.Placement));

    /// <summary>
    /// Ends a run of failures: refreshing is switched back on and the failure count is dropped, so
    /// a later failure waits 5 seconds again.
    /// </summary>
    private void OnMRecLoaded(string id, MaxAdInfo info)
    {
        _sdk.StartMRecAutoRefresh(id);
        _idToMRecLoaded[id] = true;
        _mrecFailuresInARow.Remove(id);
        _signalBus.Fire(new MRecAdLoadedSignal(id, Info(info)));
    }

    private void OnMRecLoadFailed(string id, MaxErrorInfo error)
    {
        // With refreshing stopped, the delayed reload below sets the pace of further attempts.
        _sdk.StopMRecAutoRefresh(id);
        _idToMRecLoaded[id] = false;
        _signalBus.Fire(new MRecAdLoadFailedSignal(id));
        // Asked again after a wait that doubles with each failure in a row: a network with nothing to give is not
        // asked every frame.
        var failures = _mrecFailuresInARow.GetValueOrDefault(id) + 1;
        // A missing entry counts as 0, so the first failure stores 1 and waits 5 seconds, and the
        // second stores 2 and waits 10.
        _mrecFailuresInARow[id] = failures;
        // Not awaited, so the event handler returns at once. If the reload fails too, the SDK
        // raises this event again and the cycle goes on until a load succeeds or the object is
        // disposed.
        ReloadMrecLater(id, MrecRetrySeconds(failures)).Forget();
    }

    /// <summary>The wait before the next load of an MREC after <paramref name="failuresInARow"/> failed loads.</summary>
    public static float MrecRetrySeconds(int failuresInARow) =>
        Math.Min(MrecRetryMaxSeconds, MrecRetryFirstSeconds * MathF.Pow(2, Math.Clamp(failuresInARow, 1, 16) - 1));

    private async Task ReloadMrecLater(string id, float seconds)
    {
        // Unscaled time, so slowing or pausing the game does not hold back the reload.
        await _host.Tasks.Delay(seconds, unscaled: true);
        if (!_isDisposed) _sdk.LoadMRec(id);
    }

    private void OnMRecClicked(string id, MaxAdInfo info) => _signalBus.Fire(new MRecAdClickedSignal(id, Info(info)));

    /// <summary>
    /// Uses the placement remembered at the show call, and asks for that placement's next ad
    /// straight away so that it has time to load before it is needed.
    /// </summary>
    private void OnInterstitialHidden(string id, MaxAdInfo info)
    {
        var placement = _currentShowingInterstitial ?? AdPlacement.Default;
        _signalBus.Fire(new InterstitialAdClosedSignal(placement.Name, Info(info)));
        LoadInterstitialAd(placement.Name);
    }

    private void OnInterstitialDisplayed(string id, MaxAdInfo info) => _signalBus.Fire(new InterstitialAdDisplayedSignal(info.Placement, Info(info)));

    private void OnInterstitialDisplayFailed(string id, MaxErrorInfo error, MaxAdInfo info) =>
        _signalBus.Fire(new InterstitialAdDisplayedFailedSignal((_currentShowingInterstitial ?? AdPlacement.Default).Name));

    private void OnInterstitialLoaded(string id, MaxAdInfo info) => _signalBus.Fire(new InterstitialAdLoadedSignal(info.Placement, info.LatencyMillis, Info(info)));

    private void OnInterstitialLoadFailed(string id, MaxErrorInfo error) =>
        _signalBus.Fire(new InterstitialAdLoadFailedSignal(id, error.Message, error.LatencyMillis));

    private void OnInterstitialClicked(string id, MaxAdInfo info) => _signalBus.Fire(new InterstitialAdClickedSignal(info.Placement, Info(info)));

    /// <summary>
    /// Only notes the reward. The caller's callback waits for OnRewardedHidden, so the game reacts
    /// once the ad has left the screen.
    /// </summary>
    private void OnRewardedReceivedReward(string id, MaxReward reward, MaxAdInfo info)
    {
        if (_currentShowingRewarded != null) _rewardedCompleted[_currentShowingRewarded] = true;
    }

    private void OnRewardedHidden(string id, MaxAdInfo info)
    {
        // Read before any callback runs, because a callback may show another ad and change the
        // field.
        var placement = _currentShowingRewarded ?? AdPlacement.Default;
        var adInfo = Info(info);
        if (_rewardedCompleted.TryGetValue(placement, out var completed) && completed)
        {
            // Copied and cleared before the call, so a callback that starts another rewarded ad
            // does not have its new callbacks wiped afterwards.
            var onCompleted = _rewardedAdCompletedOneTimeAction;
            ClearRewardedCallbacks();
            onCompleted?.Invoke();
            _signalBus.Fire(new RewardedAdCompletedSignal(placement.Name, adInfo));
        }
        else
        {
            // Hidden without a reward means the ad was closed early, which the caller hears as a
            // failure.
            RunRewardedFailed();
            _signalBus.Fire(new RewardedSkippedSignal(placement.Name, adInfo));
        }
        // Reached on both outcomes: the next ad is requested and the closed signal follows the
        // completed or skipped one.
        LoadRewardAds(placement.Name);
        _signalBus.Fire(new RewardedAdClosedSignal(placement.Name, adInfo));
    }

    private void OnRewardedDisplayed(string id, MaxAdInfo info) => _signalBus.Fire(new RewardedAdDisplayedSignal(info.Placement, Info(info)));

    private void OnRewardedDisplayFailed(string id, MaxErrorInfo error, MaxAdInfo info)
    {
        // The caller is told the ad failed: a reward that cannot come must not leave it waiting.
        RunRewardedFailed();
        _signalBus.Fire(new RewardedAdShowFailedSignal(id, error.Message, Info(info)));
    }

    private void OnRewardedLoaded(string id, MaxAdInfo info) => _signalBus.Fire(new RewardedAdLoadedSignal(info.Placement, info.LatencyMillis, Info(info)));

    private void OnRewardedLoadFailed(string id, MaxErrorInfo error) =>
        _signalBus.Fire(new RewardedAdLoadFailedSignal(FailurePlacement, error.Message, error.LatencyMillis));

    private void OnRewardedClicked(string id, MaxAdInfo info) => _signalBus.Fire(new RewardedAdClickedSignal(info.Placement, Info(info)));

    private void OnAppOpenDisplayed(string id, MaxAdInfo info)
    {
        _logService.Log("vantlog: OnAppOpenDisplayedEvent");
        _signalBus.Fire(new AppOpenFullScreenContentOpenedSignal(id, Info(info)));
        // Set after the signal, so a listener running inside Fire still reads false.
        IsShowingAOAAd = true;
    }

    /// <summary>
    /// Leaves IsShowingAOAAd alone, as only OnAppOpenDisplayed raises it.
    /// </summary>
    private void OnAppOpenDisplayFailed(string id, MaxErrorInfo error, MaxAdInfo info)
    {
        _logService.Log("vantlog: OnAppOpenDisplayFailedEvent: " + error.Message);
        _signalBus.Fire(new AppOpenFullScreenContentFailedSignal(id, error.Message));
    }

    private void OnAppOpenClicked(string id, MaxAdInfo info)
    {
        _logService.Log("vantlog: OnAppOpenClickedEvent");
        _signalBus.Fire(new AppOpenClickedSignal(id, Info(info)));
    }

    private void OnAppOpenHidden(string id, MaxAdInfo info)
    {
        _logService.Log("vantlog: OnAppOpenDismissedEvent");
        _signalBus.Fire(new AppOpenFullScreenContentClosedSignal("", Info(info)));
        _sdk.LoadAppOpenAd(id);
        // Lowered last, so during the closed signal IsAOAReady still answers false.
        IsShowingAOAAd = false;
    }

    private void OnAppOpenLoaded(string id, MaxAdInfo info)
    {
        _logService.Log("vantlog: OnAppOpenLoadedEvent");
        _signalBus.Fire(new AppOpenLoadedSignal(id, Info(info)));
    }

    private void OnAppOpenLoadFailed(string id, MaxErrorInfo error)
    {
        _logService.Log("vantlog: OnAppOpenLoadFailedEvent: " + error.Message);
        _signalBus.Fire(new AppOpenLoadFailedSignal(id));
    }

    /// <summary>
    /// Clears both callbacks before calling, so the caller hears of a failure at most once per show
    /// and may start a new ad from within the callback.
    /// </summary>
    private void RunRewardedFailed()
    {
        var onFailed = _rewardedAdFailed;
        ClearRewardedCallbacks();
        onFailed?.Invoke();
    }

    /// <summary>
    /// Both go together: once one outcome has been reported, the other can no longer be.
    /// </summary>
    private void ClearRewardedCallbacks()
    {
        _rewardedAdCompletedOneTimeAction = null;
        _rewardedAdFailed = null;
    }

    /// <summary>
    /// Turns a null id into an empty string, so id is never null, but it is only meaningful when
    /// the result is true.
    /// </summary>
    private bool TryGetBannerId(AdPlacement placement, out string id)
    {
        var found = AdPlacementHelper.TryGetPlacementId(placement.Name, AppLovinSetting.DefaultBannerAdId, AppLovinSetting.CustomBannerAdIds, out var value);
        id = value ?? "";
        return found;
    }

    private void DestroyBanner(AdPlacement placement, string id)
    {
        // Removing the record also tests for it. On the first show there is none, and the SDK is
        // not asked to destroy a banner it never created.
        if (!_placementToBanner.Remove(placement)) return;
        _sdk.DestroyBanner(id);
    }

    // A position the settings do not name has no MREC: asking for one is a fault of the caller.
    private string MrecId(AdViewPosition position)
    {
        if (!AppLovinSetting.MRECAdIds.TryGetValue(position, out var adId) || adId == null)
            throw new KeyNotFoundException("No AppLovin MAX MREC ad unit is set for the position " + position + ".");
        // A position that is listed without an id gives an empty string rather than an exception.
        return adId.Id ?? "";
    }

    /// <summary>
    /// Revenue is passed on as the SDK reports it and labelled as US dollars. The placement here is
    /// the network's own, not the game's, which the signals carry separately.
    /// </summary>
    private static AdInfo Info(MaxAdInfo info) => new(Platform, info.AdUnitIdentifier, info.AdFormat, info.NetworkName, info.NetworkPlacement, info.Revenue, "USD");

    /// <summary>
    /// A value that is not listed ends up in the centre rather than throwing.
    /// </summary>
    private static MaxBannerPosition ToMaxPosition(BannerAdsPosition position) => position switch
    {
        BannerAdsPosition.Top => MaxBannerPosition.TopCenter,
        BannerAdsPosition.Bottom => MaxBannerPosition.BottomCenter,
        BannerAdsPosition.TopLeft => MaxBannerPosition.TopLeft,
        BannerAdsPosition.TopRight => MaxBannerPosition.TopRight,
        BannerAdsPosition.BottomLeft => MaxBannerPosition.BottomLeft,
        BannerAdsPosition.BottomRight => MaxBannerPosition.BottomRight,
        _ => MaxBannerPosition.Centered,
    };

    /// <summary>
    /// The cast relies on both enums numbering the positions from TopLeft to BottomRight alike;
    /// reordering one of them would move rectangles without a compile error. Values outside that
    /// range go to the bottom centre.
    /// </summary>
    private static MaxMRecPosition ToMaxPosition(AdViewPosition position) =>
        position is >= AdViewPosition.TopLeft and <= AdViewPosition.BottomRight ? (MaxMRecPosition)(int)position : MaxMRecPosition.BottomCenter;
}
