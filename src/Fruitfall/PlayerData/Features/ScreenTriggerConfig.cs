using Newtonsoft.Json;

namespace Fruitfall.PlayerData.Features;

/// <summary>
/// The screen list shared by the popups that open by themselves on a screen show. What an unset
/// <see cref="IsCustomScreenTrigger"/> means is each popup's own rule.
/// </summary>
[JsonObject(MemberSerialization.OptIn)]
public abstract class ScreenTriggerConfig
{
    /// <summary>When set, only the screens of <see cref="ScreenTriggerIds"/> open the popup.</summary>
    [JsonProperty("isCustomScreenTrigger")]
    public bool IsCustomScreenTrigger { get; set; }

    /// <summary>Short class names of the presenters that open the popup.</summary>
    [JsonProperty("screenTriggerIds")]
    public List<string>? ScreenTriggerIds { get; set; }

    /// <summary>Whether <paramref name="screenName"/> (a presenter's short class name) is in <see cref="ScreenTriggerIds"/>.</summary>
    public bool IsListedScreen(string screenName) => ScreenTriggerIds?.Contains(screenName) == true;
}
