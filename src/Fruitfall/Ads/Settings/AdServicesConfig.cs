using Fruitfall.Analytics;
using Fruitfall.Framework.DI;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;
using Fruitfall.PlayerData.Signals;

namespace Fruitfall.Ads.Settings;

/// <summary>
/// The remote-tuned advertising values, read with their defaults at start and again after every successful remote
/// fetch. Before <see cref="Initialize"/> every value is false or 0.
/// </summary>
/// <remarks>
/// The keys are read under their own names, with the defaults below; the remote-configuration settings declare
/// them so with these defaults where they declare nothing else. A number outside its range (a negative interval, a
/// threshold that is not finite) takes its default, with a warning.
/// </remarks>
public sealed class AdServicesConfig : IInitializable, IDisposable
{
    private readonly IRemoteConfig _remoteConfig;
    // The longest any wait or interval may be: longer reads as a value sent by mistake, not a rule.
    private const int MaxSeconds = 24 * 60 * 60;

    private readonly SignalBus _signalBus;
    private readonly ILogService _log;
    private readonly Action _onFetched;
    private bool _isSubscribed;

    public AdServicesConfig(IRemoteConfig remoteConfig, SignalBus signalBus, ILogService log)
    {
        _remoteConfig = remoteConfig ?? throw new ArgumentNullException(nameof(remoteConfig));
        _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        _log = log ?? throw new ArgumentNullException(nameof(log));
        _onFetched = FetchRemoteConfig;
    }

    /// <summary>The master switch: off turns every other ad switch off.</summary>
    public bool EnableAds { get; private set; }

    public bool EnableBannerAd { get; private set; }

    public bool EnableInterstitialAd { get; private set; }

    public bool EnableMRECAd { get; private set; }

    public bool EnableAOAAd { get; private set; }

    public bool EnableRewardedAd { get; private set; }

    public bool EnableRewardedInterstitialAd { get; private set; }

    public bool EnableNativeAd { get; private set; }

    public bool EnableCollapsibleBanner { get; private set; }

    /// <summary>Seconds between preload rounds.</summary>
    public int IntervalLoadAds { get; private set; }

    /// <summary>The longest the loading screen may be told to wait for the first app-open ad, in seconds.</summary>
    public const float MaxLoadingThresholdSeconds = 30f;

    /// <summary>Seconds after start within which a first-open app-open ad may still appear.</summary>
    public float AOALoadingThreshold { get; private set; }

    /// <summary>Seconds in the background below which a return shows no app-open ad.</summary>
    public int MinPauseSecondToShowAoaAd { get; private set; }

    /// <summary>The first session count that may show an app-open ad at start.</summary>
    public int AOAStartSession { get; private set; }

    public bool UseAoaAdmob { get; private set; }

    /// <summary>Seconds of ad-free play between two interstitials.</summary>
    public int InterstitialAdInterval { get; private set; }

    public int InterstitialAdStartLevel { get; private set; }

    /// <summary>The placements that may show interstitials; an empty entry stands for every placement.</summary>
    public IReadOnlyList<string> InterstitialAdActivePlacements { get; private set; } = [];

    /// <summary>Seconds of ad-free play before the first interstitial of the first session.</summary>
    public int DelayFirstInterstitialAdInterval { get; private set; }

    /// <summary>Seconds of ad-free play before the first interstitial of a later session.</summary>
    public int DelayFirstInterNewSession { get; private set; }

    public bool ResetInterAdIntervalAfterRewardAd { get; private set; }

    /// <summary>Rewarded placements that grant without an ad.</summary>
    public IReadOnlyList<string> RewardedAdFreePlacements { get; private set; } = [];

    public int CollapsibleBannerADInterval { get; private set; }

    public int CollapsibleBannerExpandOnRefreshInterval { get; private set; }

    public bool EnableCollapsibleBannerFallback { get; private set; }

    public bool CollapsibleBannerAutoRefreshEnabled { get; private set; }

    public bool CollapsibleBannerExpandOnRefreshEnabled { get; private set; }

    public void Initialize()
    {
        if (!_isSubscribed)
        {
            _signalBus.Subscribe<RemoteConfigFetchedSucceededSignal>(_onFetched);
            _isSubscribed = true;
        }
        FetchRemoteConfig();
    }

    /// <summary>Reads every key again, the master switch first.</summary>
    public void FetchRemoteConfig()
    {
        EnableAds = Bool("enable_ads", true);
        EnableBannerAd = Bool("enable_banner_ad", true) && EnableAds;
        EnableInterstitialAd = Bool("enable_interstitial_ad", true) && EnableAds;
        EnableMRECAd = Bool("enable_mrec_ad", true) && EnableAds;
        EnableAOAAd = Bool("enable_aoa_ad", true) && EnableAds;
        EnableRewardedAd = Bool("enable_rewarded_ad", true) && EnableAds;
        EnableRewardedInterstitialAd = Bool("enable_rewarded_interstitial_ad", true) && EnableAds;
        EnableNativeAd = Bool("enable_native_ad", true) && EnableAds;
        EnableCollapsibleBanner = Bool("enable_collapsible_banner", false) && EnableAds;
        IntervalLoadAds = Seconds("interval_load_ads", 5, min: 1);
        // The loading screen waits this long for the first app-open ad: it must end, and soon.
        AOALoadingThreshold = RemoteNumbers.ReadFloat(_remoteConfig, _log, "aoa_loading_threshold", 5f, 0f, MaxLoadingThresholdSeconds);
        MinPauseSecondToShowAoaAd = Seconds("min_pause_second_to_show_aoa_ad", 0);
        AOAStartSession = RemoteNumbers.ReadInt(_remoteConfig, _log, "aoa_start_session", 2, 0, int.MaxValue);
        UseAoaAdmob = Bool("use_aoa_admob", true);
        InterstitialAdInterval = Seconds("interstitial_ad_interval", 15);
        InterstitialAdStartLevel = RemoteNumbers.ReadInt(_remoteConfig, _log, "interstitial_ad_start_level", 1, 0, int.MaxValue);
        InterstitialAdActivePlacements = List("interstitial_ad_active_placements");
        DelayFirstInterstitialAdInterval = Seconds("delay_first_inters_ad_interval", 0);
        DelayFirstInterNewSession = Seconds("delay_first_inters_new_session", 0);
        ResetInterAdIntervalAfterRewardAd = Bool("reset_inter_ad_interval_after_reward_ad", true);
        // The remote side spells these two keys so.
        RewardedAdFreePlacements = List("Rewared_ad_free_placements");
        CollapsibleBannerADInterval = Seconds("colapsible_banner_ad_interval", 0);
        CollapsibleBannerExpandOnRefreshInterval = Seconds("collapsible_banner_expand_on_refresh_interval", 0);
        EnableCollapsibleBannerFallback = Bool("enable_collapsible_banner_fallback", false);
        CollapsibleBannerAutoRefreshEnabled = Bool("collapsible_banner_auto_refresh_enabled", true);
        CollapsibleBannerExpandOnRefreshEnabled = Bool("collapsible_banner_expand_on_refresh_enabled", false);
    }

    public void Dispose()
    {
        if (!_isSubscribed) return;
        _isSubscribed = false;
        _signalBus.TryUnsubscribe<RemoteConfigFetchedSucceededSignal>(_onFetched);
    }

    private bool Bool(string key, bool defaultValue) => _remoteConfig.GetRemoteConfigBoolValue(key, defaultValue);

    private int Seconds(string key, int defaultValue, int min = 0) => RemoteNumbers.ReadInt(_remoteConfig, _log, key, defaultValue, min, MaxSeconds);

    // Split at every comma as written: no trimming, empty pieces kept, so the default "" is one empty entry
    // (every placement) and "A, B" names "A" and " B".
    private string[] List(string key) => _remoteConfig.GetRemoteConfigStringValue(key, "").Split(',');
}
