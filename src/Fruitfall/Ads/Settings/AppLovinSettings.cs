/*
 * Binds the network's stored block to private fields and exposes them through getters, so other
 * code can read the ids but not replace them. The field names are the JSON keys, even where the
 * property is named differently. Named placements go through the three overrides, which let code
 * holding only an AdNetworkSettings reach this network's dictionaries.
 */
using Newtonsoft.Json;

#pragma warning disable CS0649, CS0169 // Filled by the settings reader from the packaged asset.

namespace Fruitfall.Ads.Settings;

/// <summary>The AppLovin MAX network's SDK key, default ad unit ids per kind and ids of named placements.</summary>
public sealed class AppLovinSettings : AdNetworkSettings
{
    [JsonProperty] public bool EnableMAXAdReview;
    [JsonProperty] private bool mEnableAPS;
    /// <summary>
    /// Created up front, so reading the block is possible even when the asset leaves it out;
    /// mEnableAPS is a separate switch and does not affect whether the object exists.
    /// </summary>
    [JsonProperty] private AmazonApplovinSetting amazonApplovinSetting = new();
    [JsonProperty] private bool isAdaptiveBanner = true;
    [JsonProperty] private string mSDKKey = "";
    [JsonProperty] private AdId mDefaultBannerAdId = new();
    [JsonProperty] private AdId mDefaultInterstitialAdId = new();
    [JsonProperty] private AdId mDefaultRewardedAdId = new();
    /// <summary>
    /// Read through DefaultAOAAdId; the stored key remains mAOAAdId.
    /// </summary>
    [JsonProperty] private AdId mAOAAdId = new();
    /// <summary>
    /// Keyed by screen position, unlike the custom dictionaries below, which are keyed by
    /// placement.
    /// </summary>
    [JsonProperty] private Dictionary_AdViewPosition_AdId mMRECAdIds = new();
    [JsonProperty] private Dictionary_AdPlacement_AdId mCustomBannerAdIds = new();
    [JsonProperty] private Dictionary_AdPlacement_AdId mCustomInterstitialAdIds = new();
    [JsonProperty] private Dictionary_AdPlacement_AdId mCustomRewardedAdIds = new();

    public bool EnableAPS => mEnableAPS;

    public AmazonApplovinSetting AmazonApplovinSetting => amazonApplovinSetting;

    public bool IsAdaptiveBanner => isAdaptiveBanner;

    /// <summary>The account's SDK key: hand it to the SDK only, never to a log.</summary>
    public string SDKKey => mSDKKey;

    public AdId DefaultBannerAdId => mDefaultBannerAdId;

    public AdId DefaultInterstitialAdId => mDefaultInterstitialAdId;

    public AdId DefaultRewardedAdId => mDefaultRewardedAdId;

    public AdId DefaultAOAAdId => mAOAAdId;

    public Dictionary_AdViewPosition_AdId MRECAdIds => mMRECAdIds;

    public override Dictionary_AdPlacement_AdId CustomBannerAdIds => mCustomBannerAdIds;

    public override Dictionary_AdPlacement_AdId CustomInterstitialAdIds => mCustomInterstitialAdIds;

    public override Dictionary_AdPlacement_AdId CustomRewardedAdIds => mCustomRewardedAdIds;
}
