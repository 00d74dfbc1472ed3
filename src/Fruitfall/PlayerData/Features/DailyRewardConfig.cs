using Newtonsoft.Json;

namespace Fruitfall.PlayerData.Features;

/// <summary>The daily reward's settings.</summary>
/// <remarks>Without a custom screen trigger, the popup is offered on the home screens.</remarks>
[JsonObject(MemberSerialization.OptIn)]
public sealed class DailyRewardConfig : ScreenTriggerConfig
{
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
