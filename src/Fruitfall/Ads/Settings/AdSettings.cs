/*
 * Holds the advertising choices as JSON-bound fields, with read or read-write properties over the
 * private ones. Serialization is opt-in, so a field takes part through its JsonProperty mark, and
 * its own name is the JSON key: renaming a field breaks its link to the stored asset. A key
 * missing from the asset leaves the field's initializer in force, so the initializers are the
 * defaults. Property setters change this object in memory and write nothing back.
 */
using Fruitfall.Ads.Contracts;
using Newtonsoft.Json;

#pragma warning disable CS0649, CS0169 // Filled by the settings reader from the packaged asset.

namespace Fruitfall.Ads.Settings;

/// <summary>The build-time advertising choices and each network's block, as the settings asset holds them.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class AdSettings
{
    [JsonProperty] public bool autoRequestATT = true;
    [JsonProperty] public bool customAtt;
    [JsonProperty] public string attScenePath = "Scenes/AttScene";
    [JsonProperty] private BannerAdsPosition mBannerPosition = BannerAdsPosition.Bottom;
    [JsonProperty] private bool enableInterCappingTimeFocus;
    [JsonProperty] private bool enableBreakAds;
    [JsonProperty] private BannerLoadStrategy bannerLoadStrategy = BannerLoadStrategy.AfterLoading;
    /// <summary>
    /// The JSON key is this exact field name, while code reads the dictionary through
    /// CustomInterstitialCapping. It starts empty rather than null, so an asset without overrides
    /// still gives a usable dictionary.
    /// </summary>
    [JsonProperty] private Dictionary_AdPlacement_CappingTime CustomInterstitialCappingTime = new();
    [JsonProperty] public bool mEnableCollapsibleBanner;
    [JsonProperty] public bool mCollapsibleRefreshOnScreenShow = true;
    [JsonProperty] public List<string> mCollapsibleIgnoreRefreshOnScreens = new();
    [JsonProperty] public bool enableAdMob;
    /// <summary>
    /// Stays null when the asset has no such block. Nothing here ties it to enableAdMob, so the
    /// switch can be true while the block is null; readers need to check both.
    /// </summary>
    [JsonProperty] private AdMobSettings? mAdMob;
    [JsonProperty] public bool enableAppLovin;
    [JsonProperty] private AppLovinSettings? mAppLovin;
    [JsonProperty] public bool enableIronSource;
    [JsonProperty] public IronSourceSettings? mIronSource;
    [JsonProperty] public bool enableYandex;
    [JsonProperty] public YandexSettings? mYandex;
    [JsonProperty] public bool enableImmersiveAds;
    [JsonProperty] public ImmersiveAdsSetting? mImmersiveAds;

    public AdMobSettings? AdMob => mAdMob;

    public AppLovinSettings? AppLovin => mAppLovin;

    /// <summary>A frame of a second or more (the app was away) adds nothing to the ad-free play time.</summary>
    public bool EnableInterCappingTimeFocus
    {
        get => enableInterCappingTimeFocus;
        set => enableInterCappingTimeFocus = value;
    }

    /// <summary>The break-ads popup comes before every interstitial.</summary>
    public bool EnableBreakAds
    {
        get => enableBreakAds;
        set => enableBreakAds = value;
    }

    public BannerLoadStrategy BannerLoadStrategy
    {
        get => bannerLoadStrategy;
        set => bannerLoadStrategy = value;
    }

    public BannerAdsPosition BannerPosition
    {
        get => mBannerPosition;
        set => mBannerPosition = value;
    }

    /// <summary>Interstitial intervals of named placements, by placement text.</summary>
    public Dictionary_AdPlacement_CappingTime CustomInterstitialCapping => CustomInterstitialCappingTime;
}
