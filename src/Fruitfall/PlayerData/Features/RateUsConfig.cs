using Newtonsoft.Json;

namespace Fruitfall.PlayerData;

/// <summary>When the automatic rate-us popup may open.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class RateUsConfig
{
    /// <summary>Set this to false to show the rate-us popup by custom logic instead.</summary>
    [JsonProperty("isUsingCommonLogic")]
    public bool IsUsingCommonLogic { get; set; } = true;

    /// <summary>Set this to true to show the rate-us popup only on the screens of <see cref="ScreenTriggerIds"/>.</summary>
    [JsonProperty("isCustomScreenTrigger")]
    public bool IsCustomScreenTrigger { get; set; }

    [JsonProperty("screenTriggerIds")]
    public List<string>? ScreenTriggerIds { get; set; }

    /// <summary>The first session that may show it; 0 or less shows it at once.</summary>
    [JsonProperty("SessionToShow")]
    public int SessionToShow { get; set; } = 2;

    /// <summary>Seconds after start before it may show.</summary>
    [JsonProperty("DelayInSecondsTillShow")]
    public int DelayInSecondsTillShow { get; set; } = 60;
}
