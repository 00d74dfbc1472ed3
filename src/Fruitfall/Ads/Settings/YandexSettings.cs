/*
 * Binds the network's stored block to fields whose names are the JSON keys. The default ids and
 * the dashboard are public fields, while the per-placement ids are private and reached through the
 * overrides declared by AdNetworkSettings.
 */
using Newtonsoft.Json;

namespace Fruitfall.Ads.Settings;

/// <summary>The Yandex network's block; kept as settings, nothing in the game reads it.</summary>
public sealed class YandexSettings : AdNetworkSettings
{
    [JsonProperty] public AdId bannerAdId = new();
    [JsonProperty] public AdId interstitialAdId = new();
    [JsonProperty] public AdId rewardedAdId = new();
    [JsonProperty] public AdId appOpenAdId = new();
    [JsonProperty] public YandexDashboard dashboard = new();
    /// <summary>
    /// The three custom dictionaries start empty, so a block without them gives no entries rather
    /// than null.
    /// </summary>
    [JsonProperty] private Dictionary_AdPlacement_AdId mCustomBannerAdIds = new();
    [JsonProperty] private Dictionary_AdPlacement_AdId mCustomInterstitialAdIds = new();
    [JsonProperty] private Dictionary_AdPlacement_AdId mCustomRewardedAdIds = new();

    public override Dictionary_AdPlacement_AdId CustomBannerAdIds => mCustomBannerAdIds;

    public override Dictionary_AdPlacement_AdId CustomInterstitialAdIds => mCustomInterstitialAdIds;

    public override Dictionary_AdPlacement_AdId CustomRewardedAdIds => mCustomRewardedAdIds;
}
