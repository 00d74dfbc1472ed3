/*
 * Holds the AdMob block as private fields that Newtonsoft.Json fills and read-only properties that
 * the game reads. The initializers stand for whatever the asset leaves out, so an absent id reads
 * as empty text and an absent map as an empty one. The three overrides let code that knows only
 * AdNetworkSettings, such as the preload service, reach this network's named placements.
 */
using Newtonsoft.Json;

#pragma warning disable CS0649, CS0169 // Filled by the settings reader from the packaged asset.

namespace Fruitfall.Ads.Settings;

/// <summary>The AdMob network's application ids, default ad unit ids per kind and ids of named placements.</summary>
public sealed class AdMobSettings : AdNetworkSettings
{
    /// <summary>Told when the block is edited; nothing calls it while the game runs.</summary>
    public Action? OnDataChange;

    /// <summary>
    /// The base class opts in to serialization, so only members marked JsonProperty are read. The
    /// field name is the key in the asset: renaming a field silently leaves it at its default.
    /// </summary>
    [JsonProperty] private string mAndroidAppId = "";
    [JsonProperty] private string mIOSAppId = "";
    [JsonProperty] private bool mOptimizeInitialization;
    [JsonProperty] private bool mOptimizeAdLoading;
    [JsonProperty] private bool mDisableDelegateProperty;
    [JsonProperty] private bool mDisableAppIdValidation;
    [JsonProperty] private string mUserTrackingUsageDescription = "";
    [JsonProperty] private bool mEnableTestMode;
    [JsonProperty] private AdId mDefaultBannerAdId = new();
    [JsonProperty] private AdId mCollapsibleBannerAdId = new();
    [JsonProperty] private AdId mDefaultInterstitialAdId = new();
    [JsonProperty] private AdId mDefaultRewardedAdId = new();
    [JsonProperty] private AdId mDefaultRewardedInterstitialAdId = new();
    [JsonProperty] private AdId mAoaAdId = new();
    /// <summary>
    /// A missing key keeps the empty list, while an explicit null in the asset would replace it.
    /// </summary>
    [JsonProperty] private List<AdId> mNativeAdIds = new();
    [JsonProperty] private Dictionary_AdViewPosition_AdId mMRECAdIds = new();
    [JsonProperty] private Dictionary_AdPlacement_AdId mCustomBannerAdIds = new();
    [JsonProperty] private Dictionary_AdPlacement_AdId mCustomInterstitialAdIds = new();
    [JsonProperty] private Dictionary_AdPlacement_AdId mCustomRewardedAdIds = new();
    [JsonProperty] private Dictionary_AdPlacement_AdId mCustomRewardedInterstitialAdIds = new();
    /// <summary>
    /// The only switch here that is on when the asset does not mention it.
    /// </summary>
    [JsonProperty] private bool mIsAdaptiveBannerEnabled = true;

    public string AndroidAppId => mAndroidAppId;

    public string IOSAppId => mIOSAppId;

    public bool OptimizeInitialization => mOptimizeInitialization;

    public bool OptimizeAdLoading => mOptimizeAdLoading;

    public string UserTrackingUsageDescription => mUserTrackingUsageDescription;

    public bool EnableTestMode => mEnableTestMode;

    public AdId DefaultBannerAdId => mDefaultBannerAdId;

    public AdId CollapsibleBannerAdId => mCollapsibleBannerAdId;

    public AdId DefaultInterstitialAdId => mDefaultInterstitialAdId;

    public AdId DefaultRewardedAdId => mDefaultRewardedAdId;

    public AdId DefaultRewardedInterstitialAdId => mDefaultRewardedInterstitialAdId;

    public AdId AOAAdId => mAoaAdId;

    public IReadOnlyList<AdId> NativeAdIds => mNativeAdIds;

    public Dictionary_AdViewPosition_AdId MRECAdIds => mMRECAdIds;

    public override Dictionary_AdPlacement_AdId CustomBannerAdIds => mCustomBannerAdIds;

    /// <summary>
    /// Returns the one stored map, where the base property builds an empty one on each read. Its
    /// entries decide whether preloading asks once per named placement or once under the empty
    /// name.
    /// </summary>
    public override Dictionary_AdPlacement_AdId CustomInterstitialAdIds => mCustomInterstitialAdIds;

    public override Dictionary_AdPlacement_AdId CustomRewardedAdIds => mCustomRewardedAdIds;

    /// <summary>
    /// Not an override: the base class declares no such map, so it is reached only through this
    /// type.
    /// </summary>
    public Dictionary_AdPlacement_AdId CustomRewardedInterstitialAdIds => mCustomRewardedInterstitialAdIds;

    public bool IsAdaptiveBannerEnabled => mIsAdaptiveBannerEnabled;
}
