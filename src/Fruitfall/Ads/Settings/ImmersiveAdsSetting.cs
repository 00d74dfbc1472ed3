using Newtonsoft.Json;

namespace Fruitfall.Ads.Settings;

/// <summary>Immersive ads; kept as settings, nothing in the game reads it.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class ImmersiveAdsSetting
{
    [JsonProperty] public bool userTestMode;
    [JsonProperty] public string fallbackNativeAdIdAndroid = "";
    [JsonProperty] public string fallbackNativeAdIdIos = "";
    [JsonProperty] public string appIdAndroid = "";
    [JsonProperty] public string appIdIos = "";

    public override string ToString() => nameof(ImmersiveAdsSetting);
}
