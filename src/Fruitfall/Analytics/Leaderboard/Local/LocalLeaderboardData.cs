using Newtonsoft.Json;

namespace Fruitfall.Analytics.Leaderboard.Local;

/// <summary>The file of the leaderboard on this computer: its players and their statistics per period.</summary>
public sealed class LocalLeaderboardData
{
    [JsonProperty("players")] public List<LocalPlayerRecord> Players { get; set; } = new();

    [JsonProperty("statistics")] public List<LocalStatisticRecord> Statistics { get; set; } = new();
}

public sealed class LocalPlayerRecord
{
    [JsonProperty("id")] public string Id { get; set; } = "";

    [JsonProperty("deviceId")] public string DeviceId { get; set; } = "";

    [JsonProperty("displayName")] public string? DisplayName { get; set; }
}

/// <summary>A player's value of a statistic in a period, and when it was reached (Unix milliseconds), which orders equal values.</summary>
public sealed class LocalStatisticRecord
{
    [JsonProperty("name")] public string Name { get; set; } = "";

    [JsonProperty("period")] public string Period { get; set; } = "";

    [JsonProperty("playerId")] public string PlayerId { get; set; } = "";

    [JsonProperty("value")] public int Value { get; set; }

    [JsonProperty("updatedAt")] public long UpdatedAt { get; set; }
}
