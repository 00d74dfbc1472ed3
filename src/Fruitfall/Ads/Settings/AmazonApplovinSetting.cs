using Newtonsoft.Json;

namespace Fruitfall.Ads.Settings;

/// <summary>Amazon bidding through AppLovin MAX; kept as settings, nothing in the game reads it.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class AmazonApplovinSetting
{
    [JsonProperty] public bool enableTesting = true;
    [JsonProperty] public bool enableLogging = true;
    [JsonProperty] public bool useGeoLocation = true;
    [JsonProperty] public string appId = "";
    [JsonProperty] public AdId bannerAdId = new();
    [JsonProperty] public AdId mrecAdId = new();
    [JsonProperty] public AdId interstitialAdId = new();
    [JsonProperty] public AdId rewardedAdId = new();

    public override string ToString() => nameof(AmazonApplovinSetting);
}
