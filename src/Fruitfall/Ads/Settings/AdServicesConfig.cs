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
/// Every key is read through its declaration in the remote-configuration settings, under the remote name and with
/// the default declared there; the settings add each ad key that they do not declare, under its own name and with
/// the default every build has. A number outside its range (a negative interval, a threshold that is not finite)
/// takes that default, with a warning.
/// </remarks>
public sealed class AdServicesConfig : IInitializable, IDisposable
{
    private readonly IRemoteConfig _remoteConfig;
    private readonly RemoteConfigSetting _setting;

    // The longest any wait or interval may be: longer reads as a value sent by mistake, not a rule.
    private const int MaxSeconds = 24 * 60 * 60;

    private readonly SignalBus _signalBus;
    private readonly ILogService _log;
    private readonly Action _onFetched;
    private bool _isSubscribed;

    public AdServicesConfig(IRemoteConfig remoteConfig, RemoteConfigSetting setting, SignalBus signalBus, ILogService log)
    {
        _remoteConfig = remoteConfig ?? throw new ArgumentNullException(nameof(remoteConfig));
        _setting = setting ?? throw new ArgumentNullException(nameof(setting));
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
        EnableAds = Bool("enable_ads");
        EnableBannerAd = Bool("enable_banner_ad") && EnableAds;
        EnableInterstitialAd = Bool("enable_interstitial_ad") && EnableAds;
        EnableMRECAd = Bool("enable_mrec_ad") && EnableAds;
        EnableAOAAd = Bool("enable_aoa_ad") && EnableAds;
        EnableRewardedAd = Bool("enable_rewarded_ad") && EnableAds;
        EnableRewardedInterstitialAd = Bool("enable_rewarded_interstitial_ad") && EnableAds;
        EnableNativeAd = Bool("enable_native_ad") && EnableAds;
        EnableCollapsibleBanner = Bool("enable_collapsible_banner") && EnableAds;
        IntervalLoadAds = Seconds("interval_load_ads", min: 1);
        // The loading screen waits this long for the first app-open ad: it must end, and soon.
        AOALoadingThreshold = Float("aoa_loading_threshold", 0f, MaxLoadingThresholdSeconds);
        MinPauseSecondToShowAoaAd = Seconds("min_pause_second_to_show_aoa_ad");
        AOAStartSession = Number("aoa_start_session", 0, int.MaxValue);
        UseAoaAdmob = Bool("use_aoa_admob");
        InterstitialAdInterval = Seconds("interstitial_ad_interval");
        InterstitialAdStartLevel = Number("interstitial_ad_start_level", 0, int.MaxValue);
        InterstitialAdActivePlacements = List("interstitial_ad_active_placements");
        DelayFirstInterstitialAdInterval = Seconds("delay_first_inters_ad_interval");
        DelayFirstInterNewSession = Seconds("delay_first_inters_new_session");
        ResetInterAdIntervalAfterRewardAd = Bool("reset_inter_ad_interval_after_reward_ad");
        // The remote side spells these two keys so.
        RewardedAdFreePlacements = List("Rewared_ad_free_placements");
        CollapsibleBannerADInterval = Seconds("colapsible_banner_ad_interval");
        CollapsibleBannerExpandOnRefreshInterval = Seconds("collapsible_banner_expand_on_refresh_interval");
        EnableCollapsibleBannerFallback = Bool("enable_collapsible_banner_fallback");
        CollapsibleBannerAutoRefreshEnabled = Bool("collapsible_banner_auto_refresh_enabled");
        CollapsibleBannerExpandOnRefreshEnabled = Bool("collapsible_banner_expand_on_refresh_enabled");
    }

    public void Dispose()
    {
        if (!_isSubscribed) return;
        _isSubscribed = false;
        _signalBus.TryUnsubscribe<RemoteConfigFetchedSucceededSignal>(_onFetched);
    }

    private bool Bool(string key) => RemoteConfigHelpers.GetBoolRemoteValue(_remoteConfig, _setting, key);

    private int Seconds(string key, int min = 0) => Number(key, min, MaxSeconds);

    // A number under its declared remote name, with its declared default, checked against its range.
    private int Number(string key, int min, int max)
    {
        var entry = _setting.GetRemoteConfig(key);
        return entry == null ? 0 : RemoteNumbers.ReadInt(_remoteConfig, _log, entry.RemoteName, RemoteConfigHelpers.GetIntDefaultValue(entry), min, max);
    }

    private float Float(string key, float min, float max)
    {
        var entry = _setting.GetRemoteConfig(key);
        return entry == null ? 0f : RemoteNumbers.ReadFloat(_remoteConfig, _log, entry.RemoteName, RemoteConfigHelpers.GetFloatDefaultValue(entry), min, max);
    }

    // Split at every comma as written: no trimming, empty pieces kept, so the default "" is one empty entry
    // (every placement) and "A, B" names "A" and " B".
    private string[] List(string key) => RemoteConfigHelpers.GetStringRemoteValue(_remoteConfig, _setting, key).Split(',');
}
