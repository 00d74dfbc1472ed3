using Fruitfall.Engine.Device;
using Newtonsoft.Json;

namespace Fruitfall.PlayerData;

/// <summary>The template's feature settings, packaged as "GameConfigs/GameFeaturesSetting".</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class GameFeaturesSetting
{
    /// <summary>The packaged resource path of the feature settings.</summary>
    public const string ResourcePath = "GameConfigs/GameFeaturesSetting";

    /// <summary>The bottom bar keeps the banner (and makes room for it) instead of replacing it.</summary>
    [JsonProperty("showBottomBarWithBanner")]
    public bool ShowBottomBarWithBanner { get; set; }

    /// <summary>The haptic preset of a tab tap.</summary>
    [JsonProperty("vibrationPresetType")]
    public HapticPreset VibrationPresetType { get; set; } = HapticPreset.LightImpact;

    /// <summary>The sound key of a tab tap; empty for none.</summary>
    [JsonProperty("clickButtonSound")]
    public string ClickButtonSound { get; set; } = "";

    /// <summary>The template's home screen opens itself when its view is ready, instead of waiting for the game to open it.</summary>
    [JsonProperty("enableInitHomeScreenManually")]
    public bool EnableInitHomeScreenManually { get; set; }
}
