using Newtonsoft.Json;

namespace Fruitfall.Ads.Settings;

/// <summary>The Yandex SDK version and its mediation adapters; kept as settings, nothing in the game reads it.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class YandexDashboard
{
    public const string SdkVersion = "7.3.0";

    [JsonProperty] public string currentVersion = "";

    /// <summary>One switch per mediation adapter, thirteen in all.</summary>
    [JsonProperty] public bool[] mediationAdapters = new bool[13];
}
