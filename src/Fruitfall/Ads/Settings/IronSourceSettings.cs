/*
 * Binds the network's stored block to fields whose names are the JSON keys, with initializers
 * standing in for absent keys. The per-placement dictionaries are private and are reached through
 * the overrides declared by AdNetworkSettings.
 */
using Newtonsoft.Json;

namespace Fruitfall.Ads.Settings;

/// <summary>The IronSource network's block; kept as settings, nothing in the game reads it.</summary>
public sealed class IronSourceSettings : AdNetworkSettings
{
    [JsonProperty] public AdId mAppId = new();
    [JsonProperty] public bool isAdaptiveBanner = true;
    [JsonProperty] public bool enableAdQuality = true;
    /// <summary>
    /// Starts empty, so a block without custom ids yields no entries rather than a null dictionary.
    /// </summary>
    [JsonProperty] private Dictionary_AdPlacement_AdId mCustomBannerAdIds = new();
    [JsonProperty] private Dictionary_AdPlacement_AdId mCustomInterstitialAdIds = new();
    [JsonProperty] private Dictionary_AdPlacement_AdId mCustomRewardedAdIds = new();

    public override Dictionary_AdPlacement_AdId CustomBannerAdIds => mCustomBannerAdIds;

    public override Dictionary_AdPlacement_AdId CustomInterstitialAdIds => mCustomInterstitialAdIds;

    public override Dictionary_AdPlacement_AdId CustomRewardedAdIds => mCustomRewardedAdIds;
}
