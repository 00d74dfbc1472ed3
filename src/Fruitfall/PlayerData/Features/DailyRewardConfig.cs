using Newtonsoft.Json;

namespace Fruitfall.PlayerData;

/// <summary>The daily reward's settings.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class DailyRewardConfig
{
    /// <summary>When set, the popup is offered on the screens of <see cref="ScreenTriggerIds"/> instead of the home screens.</summary>
    [JsonProperty("isCustomScreenTrigger")]
    public bool IsCustomScreenTrigger { get; set; }

    /// <summary>Short class names of the presenters that offer the popup.</summary>
    [JsonProperty("screenTriggerIds")]
    public List<string>? ScreenTriggerIds { get; set; }

    [JsonProperty("preReceiveDailyRewardStrategy")]
    public PreReceiveDailyRewardStrategy PreReceiveDailyRewardStrategy { get; set; } = PreReceiveDailyRewardStrategy.None;

    /// <summary>Whether the popup may open by itself in the first session.</summary>
    [JsonProperty("showOnFirstOpen")]
    public bool ShowOnFirstOpen { get; set; }

    /// <summary>The days that may be taken early under <see cref="PlayerData.PreReceiveDailyRewardStrategy.Custom"/>.</summary>
    [JsonProperty("preReceiveConfig")]
    public IntToBooleanSerializable? PreReceiveConfig { get; set; }

    [JsonProperty("dailyRewardAdPlacementId")]
    public string DailyRewardAdPlacementId { get; set; } = "DailyReward";

    [JsonProperty("notificationId")]
    public string NotificationId { get; set; } = "daily_reward";
}
