using Fruitfall.PlayerData.Device;
using Fruitfall.PlayerData.Features;
using Newtonsoft.Json;

namespace Fruitfall.PlayerData;

/// <summary>
/// The template's feature settings, packaged as "GameConfigs/GameFeaturesSetting": switches, one settings record per
/// feature and the button feedback. Read by the services that take it; nothing changes it while the game runs.
/// </summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class GameFeaturesSetting
{
    /// <summary>The packaged resource path of the feature settings.</summary>
    public const string ResourcePath = "GameConfigs/GameFeaturesSetting";

    [JsonProperty("enableRacingEvent")]
    public bool EnableRacingEvent { get; set; }

    [JsonProperty("racingConfig")]
    public GameEventRacingConfig RacingConfig { get; set; } = new();

    [JsonProperty("enableDailyReward")]
    public bool EnableDailyReward { get; set; }

    [JsonProperty("dailyRewardConfig")]
    public DailyRewardConfig DailyRewardConfig { get; set; } = new();

    [JsonProperty("enableNoInternet")]
    public bool EnableNoInternet { get; set; }

    [JsonProperty("noInternetConfig")]
    public NoInternetConfig NoInternetConfig { get; set; } = new();

    [JsonProperty("enableRateUs")]
    public bool EnableRateUs { get; set; }

    [JsonProperty("rateUsConfig")]
    public RateUsConfig RateUsConfig { get; set; } = new();

    [JsonProperty("enableNotification")]
    public bool EnableNotification { get; set; }

    [JsonProperty("enableBadgeNotify")]
    public bool EnableBadgeNotify { get; set; }

    [JsonProperty("enableQuestSystem")]
    public bool EnableQuestSystem { get; set; }

    [JsonProperty("questSystemConfig")]
    public QuestSystemConfig QuestSystemConfig { get; set; } = new();

    /// <summary>The home screen opens itself when set.</summary>
    [JsonProperty("enableInitHomeScreenManually")]
    public bool EnableInitHomeScreenManually { get; set; } = true;

    /// <summary>The bottom bar keeps the banner (and makes room for it) instead of replacing it.</summary>
    [JsonProperty("showBottomBarWithBanner")]
    public bool ShowBottomBarWithBanner { get; set; }

    /// <summary>The haptic preset of a button or tab tap; <see cref="VibrationPresetType.None"/> for none.</summary>
    [JsonProperty("vibrationPresetType")]
    public VibrationPresetType VibrationPresetType { get; set; } = VibrationPresetType.Selection;

    /// <summary>The sound key of a button or tab tap; empty for none.</summary>
    [JsonProperty("clickButtonSound")]
    public string ClickButtonSound { get; set; } = "click_button";

    /// <summary>Buttons get the press-scale effect on their first show.</summary>
    [JsonProperty("enableScaleAnimationOnCLicked")]
    public bool EnableScaleAnimationOnCLicked { get; set; } = true;

    [JsonProperty("enableFirebaseAuth")]
    public bool EnableFirebaseAuth { get; set; }

    [JsonProperty("enableDailyQueueReward")]
    public bool EnableDailyQueueReward { get; set; }

    /// <summary>The gesture that opens the developer panel.</summary>
    [JsonProperty("cheatActiveBy")]
    public VantrelCheatActiveType CheatActiveBy { get; set; } = VantrelCheatActiveType.DrawTripleCircle;
}
