using Newtonsoft.Json;

namespace Fruitfall.Ads.Settings;

/// <summary>The packaged advertising settings, "GameConfigs/ThirdPartiesConfig"; nothing changes them while the game runs.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class ThirdPartiesConfig
{
    public const string ResourcePath = "GameConfigs/ThirdPartiesConfig";

    [JsonProperty] private AdSettings mAdvertisingSettings = new();

    public AdSettings AdSettings => mAdvertisingSettings;
}
