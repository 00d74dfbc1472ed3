using Fruitfall.Framework.Extension;
using Newtonsoft.Json;

namespace Fruitfall.PlayerData.Features;

/// <summary>The racing event's settings.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class GameEventRacingConfig
{
    /// <summary>The currency whose balance is the player's race score.</summary>
    [JsonProperty("RacingCurrency")]
    public string? RacingCurrency { get; set; }

    /// <summary>The race goal.</summary>
    [JsonProperty("RacingScoreMax")]
    public int RacingScoreMax { get; set; } = 1000;

    /// <summary>The share of the goal the simulated rivals may reach.</summary>
    [JsonProperty("RacingMaxProgressionPercent")]
    public float RacingMaxProgressionPercent { get; set; } = 0.8f;

    /// <summary>Days a race lasts.</summary>
    [JsonProperty("RacingDay")]
    public int RacingDay { get; set; } = 7;

    [JsonProperty("RewardValue")]
    public StringToIntDictionary? RewardValue { get; set; }

    /// <summary>Asset keys of the racers' icons.</summary>
    [JsonProperty("IconAddressableSet")]
    public List<string>? IconAddressableSet { get; set; }
}
