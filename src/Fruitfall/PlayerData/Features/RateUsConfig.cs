using Newtonsoft.Json;

namespace Fruitfall.PlayerData.Features;

/// <summary>When the automatic rate-us popup may open.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class RateUsConfig : ScreenTriggerConfig
{
    /// <summary>Set this to false to show the rate-us popup by custom logic instead.</summary>
    [JsonProperty("isUsingCommonLogic")]
    public bool IsUsingCommonLogic { get; set; } = true;

    /// <summary>The first session that may show it; 0 or less shows it at once.</summary>
    [JsonProperty("SessionToShow")]
    public int SessionToShow { get; set; } = 2;

    /// <summary>Seconds after start before it may show.</summary>
    [JsonProperty("DelayInSecondsTillShow")]
    public int DelayInSecondsTillShow { get; set; } = 60;
}
