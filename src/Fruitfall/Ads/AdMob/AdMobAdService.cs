/*
 * Drives banner, interstitial, rewarded and collapsible banner ads through IGoogleMobileAds and
 * reports what happens to them on the signal bus. Interstitial and rewarded ads must be loaded
 * before they are shown: the load methods keep the ad handed to the SDK callback in a field, and
 * the show methods attach their handlers to that ad. The two banners create their view on the
 * first show and reuse it until it is destroyed. Paid callbacks of all four formats meet in
 * Revenue, which fires a signal and tracks an analytics event.
 */
using Fruitfall.Ads.Contracts;
using Fruitfall.Ads.Settings;
using Fruitfall.Ads.Signals;
using Fruitfall.Analytics;
using Fruitfall.Analytics.Revenue;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Storage;
using Fruitfall.Framework.DI;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;

namespace Fruitfall.Ads.AdMob;

/// <summary>
/// AdMob's banners, interstitials, rewarded ads and the collapsible banner. Unlike the AppLovin MAX network it keeps
/// one interstitial and one rewarded ad for every placement, loaded with the default ad units; the placement only
/// labels the signals and the revenue. The SDK is started by <see cref="AdMobWrapper"/>.
/// </summary>
public class AdMobAdService : IAdServices, IAdLoadService, ICollapsibleBannerAd, IInitializable
{
    public const string Platform = "admob_sdk";
    public const string NetworkName = "AdMob";

    /// <summary>The stored flag of removed ads; present means removed.</summary>
    public const string RemoveAdsKey = "ADMOB_REMOVE_ADS";

    /// <summary>
    /// The format names go into signals, ad infos and revenue events. The banners, which have no
    /// placement, also use them as the placement label.
    /// </summary>
    public const string BannerFormat = "Banner";
    public const string InterstitialFormat = "Interstitial";
    public const string RewardedFormat = "Rewarded";
    public const string CollapsibleBannerFormat = "CollapsibleBanner";

    private readonly AdMobSettings _config;
    private readonly SignalBus _signalBus;
    private readonly IAnalyticServices _analyticService;
    private readonly IGoogleMobileAds _sdk;
    private readonly KeyValueStore _store;
    private readonly ILogService _logService;
    private readonly GameHost _host;
    private readonly AdMobPlacementCheck _placementCheck;
    /// <summary>
    /// Null until the first ShowBannerAd and again after DestroyBannerAd.
    /// </summary>
    private IAdMobBannerView? _bannerView;
    /// <summary>
    /// The last interstitial that loaded. It stays here after being shown, so CanShowAd, not a null
    /// check alone, tells whether it is usable.
    /// </summary>
    private IAdMobInterstitialAd? _interstitialAd;
    private IAdMobRewardedAd? _rewardedAd;
    /// <summary>
    /// Lets the loaded callback show the collapsible view; set by ShowCollapsibleBannerAd before it
    /// loads.
    /// </summary>
    private bool _isAvailableShowCollapsibleBanner;
    private IAdMobBannerView? _collapsibleBannerView;
    /// <summary>
    /// Filled from the start, so the first request carries an id even when the caller does not ask
    /// for a new one.
    /// </summary>
    private string _collapsibleBannerGuid = Guid.NewGuid().ToString();

    public AdMobAdService(ThirdPartiesConfig thirdPartiesConfig, SignalBus signalBus, IAnalyticServices analyticService, IGoogleMobileAds sdk, KeyValueStore store,
        ILogService logService, GameHost host)
    {
        ArgumentNullException.ThrowIfNull(thirdPartiesConfig);
        // Missing AdMob settings become default ones, while the other dependencies must not be
        // null.
        _config = thirdPartiesConfig.AdSettings.AdMob ?? new AdMobSettings();
        _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        _analyticService = analyticService ?? throw new ArgumentNullException(nameof(analyticService));
        _sdk = sdk ?? throw new ArgumentNullException(nameof(sdk));
        _store = store ?? throw new ArgumentNullException(nameof(store));
        _logService = logService ?? throw new ArgumentNullException(nameof(logService));
        _host = host ?? throw new ArgumentNullException(nameof(host));
        _placementCheck = AdMobPlacementCheck.Of(_config);
    }

    public string AdPlatform => Platform;

    public AdNetworkSettings AdNetworkSettings => _config;

    /// <summary>The request id of the collapsible banner; a new one makes the network show it expanded again.</summary>
    public string CollapsibleBannerGuid => _collapsibleBannerGuid;

    public void Initialize()
    {
    }

    public bool IsAdsInitialized() => true;

    /// <summary>
    /// Width and height count only when the view is created. A later call just moves and shows the
    /// existing view without loading again: asking for 320x50 at the bottom and then 728x90 at the
    /// top leaves a 320x50 banner at the top. Call DestroyBannerAd first to change the size.
    /// </summary>
    public void ShowBannerAd(BannerAdsPosition bannerAdsPosition = BannerAdsPosition.Bottom, int width = 320, int height = 50)
    {
        var id = _config.DefaultBannerAdId.Id ?? "";
        var info = Info(id, BannerFormat);
        var position = bannerAdsPosition.ToAdMobAdPosition();
        if (_bannerView != null)
        {
            _bannerView.SetPosition(position);
            _bannerView.Show();
            return;
        }
        var view = _sdk.CreateBannerView(id, new AdMobAdSize(width, height), position);
        _bannerView = view;
        // Handlers are attached once, when the view is created, and before LoadAd, so no callback
        // is missed and repeated shows do not double the signals.
        view.OnBannerAdLoaded += () => _signalBus.Fire(new BannerAdLoadedSignal(BannerFormat, info));
        view.OnBannerAdLoadFailed += error => _signalBus.Fire(new BannerAdLoadFailedSignal(BannerFormat, error.GetMessage()));
        view.OnAdFullScreenContentOpened += () => _signalBus.Fire(new BannerAdPresentedSignal(BannerFormat));
        view.OnAdFullScreenContentClosed += () => _signalBus.Fire(new BannerAdDismissedSignal(BannerFormat));
        view.OnAdClicked += () => _signalBus.Fire(new BannerAdClickedSignal(BannerFormat, info));
        view.OnAdPaid += value => Revenue(id, BannerFormat, BannerFormat, value);
        view.LoadAd(new AdMobRequest());
    }

    /// <summary>
    /// Keeps the view, so the next ShowBannerAd brings it back without a load.
    /// </summary>
    public void HideBannedAd() => _bannerView?.Hide();

    public void DestroyBannerAd()
    {
        _bannerView?.Destroy();
        // Clearing the field makes the next ShowBannerAd create and load a new view.
        _bannerView = null;
    }

    /// <summary>
    /// An empty place is never switched off, so a call without arguments asks only whether an ad is
    /// loaded.
    /// </summary>
    public bool IsInterstitialAdReady(string place = "") => !IsSwitchedOff(place, _placementCheck.DisabledInterstitials) && _interstitialAd != null && _interstitialAd.CanShowAd();

    /// <summary>
    /// Returns silently, with no signal, when no ad can show; callers that need to know should ask
    /// IsInterstitialAdReady first.
    /// </summary>
    public void ShowInterstitialAd(string place)
    {
        var ad = _interstitialAd;
        if (ad == null || !ad.CanShowAd()) return;
        place ??= "";
        var info = Info(_config.DefaultInterstitialAdId.Id ?? "", InterstitialFormat);
        // Attached at the show because the placement is known only now: an ad loaded for "shop"
        // may be shown at "level_end", and these signals then name "level_end".
        ad.OnAdFullScreenContentOpened += () => _signalBus.Fire(new InterstitialAdDisplayedSignal(place, info));
        ad.OnAdFullScreenContentClosed += () => _signalBus.Fire(new InterstitialAdClosedSignal(place, info));
        ad.OnAdFullScreenContentFailed += _ => _signalBus.Fire(new InterstitialAdDisplayedFailedSignal(place));
        ad.OnAdClicked += () => _signalBus.Fire(new InterstitialAdClickedSignal(place, info));
        ad.OnAdPaid += value => Revenue(info.AdUnitId, InterstitialFormat, place, value);
        ad.Show();
    }

    public bool IsRewardedAdReady(string place = "") => !IsSwitchedOff(place, _placementCheck.DisabledRewarded) && _rewardedAd != null && _rewardedAd.CanShowAd();

    /// <summary>
    /// Reports the outcome through the callbacks: onCompleted when the reward is earned, onFailed
    /// when nothing can show, when showing fails, or when the ad closes before a reward. The
    /// callbacks below share isEarned and failed, which belong to this one showing.
    /// </summary>
    public void ShowRewardedAd(string place, Action? onCompleted, Action? onFailed)
    {
        var ad = _rewardedAd;
        if (ad == null || !ad.CanShowAd())
        {
            // Nothing can show: the caller hears it as a failure rather than waiting for an end that never comes.
            onFailed?.Invoke();
            return;
        }
        place ??= "";
        var info = Info(_config.DefaultRewardedAdId.Id ?? "", RewardedFormat);
        var isEarned = false;
        var failed = onFailed;
        ad.OnAdFullScreenContentOpened += () => _signalBus.Fire(new RewardedAdDisplayedSignal(place, info));
        ad.OnAdFullScreenContentFailed += _ =>
        {
            _signalBus.Fire(new RewardedSkippedSignal(place, info));
            // Emptied before the call, so a close that follows the failure cannot run onFailed a
            // second time.
            var run = failed;
            failed = null;
            run?.Invoke();
        };
        ad.OnAdClicked += () => _signalBus.Fire(new RewardedAdClickedSignal(place, info));
        // The paid callback has two handlers: this one announces eligibility, the next reports the
        // money.
        ad.OnAdPaid += _ => _signalBus.Fire(new RewardedAdEligibleSignal(place));
        ad.OnAdPaid += value => Revenue(info.AdUnitId, RewardedFormat, place, value);
        ad.OnAdFullScreenContentClosed += () =>
        {
            // After a reward, the reward callback has already fired the closed signal, so firing
            // here would double it. Without one, the close counts as a skip: skipped signal,
            // onFailed, then closed signal.
            if (isEarned) return;
            _signalBus.Fire(new RewardedSkippedSignal(place, info));
            var run = failed;
            failed = null;
            run?.Invoke();
            _signalBus.Fire(new RewardedAdClosedSignal(place, info));
        };
        // Runs when the reward is earned. It drops onFailed first, then fires completed and
        // closed, and calls onCompleted last, so listeners have heard both signals before the
        // caller continues.
        ad.Show(_ =>
        {
            isEarned = true;
            failed = null;
            _signalBus.Fire(new RewardedAdCompletedSignal(place, info));
            _signalBus.Fire(new RewardedAdClosedSignal(place, info));
            onCompleted?.Invoke();
        });
        // Only a call that found a usable ad gets here; it is fired after Show returns.
        _signalBus.Fire(new RewardedAdCalledSignal(place, info));
    }

    /// <summary>
    /// Only stores the flag; banners already on screen are not touched here.
    /// </summary>
    public void RemoveAds() => _store.SetInt(RemoveAdsKey, 1);

    /// <summary>
    /// Tests presence, not value: a stored 0 would also count as removed.
    /// </summary>
    public bool IsRemoveAds() => _store.Has(RemoveAdsKey);

    /// <summary>
    /// Does nothing, and fires no signal, when the placement is switched off or a usable ad is
    /// already held. Otherwise the result arrives in the callback, labelled with the place that
    /// asked for it.
    /// </summary>
    public void LoadRewardAds(string place = "")
    {
        place ??= "";
        if (IsSwitchedOff(place, _placementCheck.DisabledRewarded) || (_rewardedAd != null && _rewardedAd.CanShowAd())) return;
        var started = _host.Time.RealtimeSinceStartup;
        _sdk.LoadRewardedAd(_config.DefaultRewardedAdId.Id ?? "", new AdMobRequest(), (ad, error) =>
        {
            var millis = Millis(started);
            // A missing ad or a reported error alone is enough to fail the load. The ad held so
            // far is then left as it was.
            if (ad == null || error != null)
            {
                _signalBus.Fire(new RewardedAdLoadFailedSignal(place, error?.GetMessage() ?? "No ad", millis));
                return;
            }
            _signalBus.Fire(new RewardedAdLoadedSignal(place, millis, Info(_config.DefaultRewardedAdId.Id ?? "", RewardedFormat)));
            // The old ad is released before its reference is replaced. When two loads overlap, the
            // one that finishes last is kept.
            _rewardedAd?.Destroy();
            _rewardedAd = ad;
        });
    }

    /// <summary>
    /// Gives false and an empty id for a switched-off placement; otherwise the helper picks from
    /// the default and the custom ids. Loading does not use this result, as it takes the default
    /// unit.
    /// </summary>
    public bool TryGetRewardPlacementId(string placement, out string? id)
    {
        if (IsSwitchedOff(placement, _placementCheck.DisabledRewarded))
        {
            id = "";
            return false;
        }
        return AdPlacementHelper.TryGetPlacementId(placement, _config.DefaultRewardedAdId, _config.CustomRewardedAdIds, out id);
    }

    /// <summary>
    /// Follows the same steps as LoadRewardAds, with the interstitial field and the interstitial
    /// switches.
    /// </summary>
    public void LoadInterstitialAd(string place = "")
    {
        place ??= "";
        if (IsSwitchedOff(place, _placementCheck.DisabledInterstitials) || (_interstitialAd != null && _interstitialAd.CanShowAd())) return;
        var started = _host.Time.RealtimeSinceStartup;
        _sdk.LoadInterstitialAd(_config.DefaultInterstitialAdId.Id ?? "", new AdMobRequest(), (ad, error) =>
        {
            var millis = Millis(started);
            if (ad == null || error != null)
            {
                _signalBus.Fire(new InterstitialAdLoadFailedSignal(place, error?.GetMessage() ?? "No ad", millis));
                return;
            }
            _signalBus.Fire(new InterstitialAdLoadedSignal(place, millis, Info(_config.DefaultInterstitialAdId.Id ?? "", InterstitialFormat)));
            _interstitialAd?.Destroy();
            _interstitialAd = ad;
        });
    }

    public bool TryGetInterstitialPlacementId(string placement, out string? id)
    {
        if (IsSwitchedOff(placement, _placementCheck.DisabledInterstitials))
        {
            id = "";
            return false;
        }
        return AdPlacementHelper.TryGetPlacementId(placement, _config.DefaultInterstitialAdId, _config.CustomInterstitialAdIds, out id);
    }

    /// <summary>
    /// Unlike ShowBannerAd, every call with a configured id sends a new load request, also when the
    /// view already exists.
    /// </summary>
    public void ShowCollapsibleBannerAd(bool useNewGuid, BannerAdsPosition bannerAdsPosition = BannerAdsPosition.Bottom)
    {
        var id = _config.CollapsibleBannerAdId.Id ?? "";
        // Checked before anything changes, so without an id no view is created and the request id
        // stays the same.
        if (id.Length == 0)
        {
            _logService.Log("vantlog: ShowCollapsibleBannerAd - CollapsibleBannerAdId is null or empty. Please check the AdMob settings.");
            return;
        }
        // Has to happen before the request is built below, because the request carries this id.
        if (useNewGuid) _collapsibleBannerGuid = Guid.NewGuid().ToString();
        if (_collapsibleBannerView == null)
        {
            var size = _config.IsAdaptiveBannerEnabled ? _sdk.FullWidthAnchoredAdaptiveBannerSize() : AdMobAdSize.Banner;
            var view = _sdk.CreateBannerView(id, size, bannerAdsPosition.ToAdMobAdPosition());
            _collapsibleBannerView = view;
            var info = Info(id, CollapsibleBannerFormat);
            view.OnBannerAdLoaded += () =>
            {
                _signalBus.Fire(new CollapsibleBannerAdLoadedSignal(CollapsibleBannerFormat, info));
                // Looks at the field rather than the local view: if the banner was destroyed while
                // loading, the field is null and nothing is shown.
                if (_isAvailableShowCollapsibleBanner && _collapsibleBannerView != null) _collapsibleBannerView.Show();
                _logService.Log("vantlog: OnCollapsibleBannerLoaded");
            };
            view.OnBannerAdLoadFailed += error =>
            {
                _logService.Log("vantlog: OnCollapsibleBannerLoadFailed " + CollapsibleBannerFormat + " - " + error.GetMessage());
                _signalBus.Fire(new CollapsibleBannerAdLoadFailedSignal(CollapsibleBannerFormat, error.GetMessage()));
            };
            view.OnAdFullScreenContentOpened += () =>
            {
                _logService.Log("vantlog: OnCollapsibleBannerPresented");
                _signalBus.Fire(new CollapsibleBannerAdPresentedSignal(CollapsibleBannerFormat));
            };
            view.OnAdFullScreenContentClosed += () => _signalBus.Fire(new CollapsibleBannerAdDismissedSignal(CollapsibleBannerFormat));
            view.OnAdClicked += () => _signalBus.Fire(new CollapsibleBannerAdClickedSignal(CollapsibleBannerFormat, info));
            view.OnAdPaid += value => Revenue(id, CollapsibleBannerFormat, CollapsibleBannerFormat, value);
        }
        // Set before LoadAd, because the loaded callback shows the view only when this is true.
        _isAvailableShowCollapsibleBanner = true;
        var request = new AdMobRequest()
            .AddExtra("collapsible_request_id", _collapsibleBannerGuid)
            .AddExtra("collapsible", bannerAdsPosition == BannerAdsPosition.Bottom ? "bottom" : "top");
        LastCollapsibleRequest = request;
        _logService.Log("vantlog: ShowCollapsibleBannerAd - Load CollapsibleBanner.");
        _collapsibleBannerView.LoadAd(request);
    }

    /// <summary>The last request of the collapsible banner, with its extras.</summary>
    public AdMobRequest? LastCollapsibleRequest { get; private set; }

    public void DestroyCollapsibleBannerAd()
    {
        if (_collapsibleBannerView != null)
        {
            _collapsibleBannerView.Destroy();
            // Besides making the next show build a new view, this stops a late loaded callback
            // from showing the destroyed one.
            _collapsibleBannerView = null;
        }
        _logService.Log("vantlog: DestroyCollapsibleBannerAd");
    }

    /// <summary>
    /// A null or empty place is never switched off, whatever the set holds.
    /// </summary>
    private static bool IsSwitchedOff(string? place, IReadOnlySet<string> switchedOff) => !string.IsNullOrEmpty(place) && switchedOff.Contains(place);

    /// <summary>
    /// Turns seconds into whole milliseconds: started at 12.5 and now at 13.75 gives 1250.
    /// </summary>
    private long Millis(double started) => (long)Math.Round((_host.Time.RealtimeSinceStartup - started) * 1000);

    /// <summary>
    /// Sends one paid amount both to the signal bus and to analytics. The SDK's value is in
    /// millionths of the currency, so 2500 becomes 0.0025.
    /// </summary>
    private void Revenue(string id, string format, string placement, AdMobAdValue value)
    {
        var revenue = new AdsRevenueEvent
        {
            AdsRevenueSourceId = Platform,
            AdNetwork = NetworkName,
            AdUnit = id,
            AdFormat = format,
            NetworkPlacement = placement,
            Currency = value.CurrencyCode,
            Revenue = value.Value / 1_000_000.0,
        };
        _signalBus.Fire(new AdRevenueSignal(revenue));
        _analyticService.Track(revenue);
    }

    /// <summary>
    /// Only the ad unit id and the format vary between infos; the amount actually paid travels
    /// separately, through Revenue.
    /// </summary>
    private static AdInfo Info(string id, string format) => new(Platform, id, format, null, null, 0, "USD");
}
