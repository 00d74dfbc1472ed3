using Newtonsoft.Json;

namespace Fruitfall.PlayerData.Features;

/// <summary>When the automatic no-internet popup may open.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class NoInternetConfig : ScreenTriggerConfig
{
    /// <summary>The first session that checks.</summary>
    [JsonProperty("SessionToShow")]
    public int SessionToShow { get; set; } = 2;

    /// <summary>Failed checks in a row that open the popup.</summary>
    [JsonProperty("ContinuesFailToShow")]
    public int ContinuesFailToShow { get; set; } = 3;

    /// <summary>Seconds after start before the first check.</summary>
    [JsonProperty("DelayToCheck")]
    public float DelayToCheck { get; set; } = 30f;

    /// <summary>Seconds between checks.</summary>
    [JsonProperty("CheckInterval")]
    public float CheckInterval { get; set; } = 1f;
}
