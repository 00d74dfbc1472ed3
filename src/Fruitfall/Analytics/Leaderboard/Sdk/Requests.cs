/*
 * Plain data that PlayFabLeaderboardManager fills and hands to the matching call of
 * IPlayFabClientSdk. The JsonProperty names fix the wire format, so a C# property can be renamed
 * without changing what is sent. Texts start empty rather than null, while profile constraints
 * stay null until set.
 */
using Newtonsoft.Json;

namespace Fruitfall.Analytics.Leaderboard.Sdk;

// The requests of the client calls, as they travel: camelCase JSON.

/// <summary>Which parts of a profile a reply carries.</summary>
public sealed class PlayerProfileViewConstraints
{
    [JsonProperty("showDisplayName")] public bool ShowDisplayName { get; set; }

    [JsonProperty("showAvatarUrl")] public bool ShowAvatarUrl { get; set; }

    [JsonProperty("showLocations")] public bool ShowLocations { get; set; }
}

public sealed class LoginWithAndroidDeviceIDRequest
{
    [JsonProperty("androidDeviceId")] public string AndroidDeviceId { get; set; } = "";

    /// <summary>
    /// False unless set; the login sequence sets it, so an install without an account gets one.
    /// </summary>
    [JsonProperty("createAccount")] public bool CreateAccount { get; set; }
}

public sealed class GetPlayerProfileRequest
{
    [JsonProperty("playFabId")] public string PlayFabId { get; set; } = "";

    [JsonProperty("profileConstraints")] public PlayerProfileViewConstraints? ProfileConstraints { get; set; }
}

/// <summary>Asks for the logged-in player's own place: the request names no player.</summary>
public sealed class GetLeaderboardAroundPlayerRequest
{
    [JsonProperty("statisticName")] public string StatisticName { get; set; } = "";

    /// <summary>
    /// One result means the player's own entry alone, which is what LoadOwnEntry asks for.
    /// </summary>
    [JsonProperty("maxResultsCount")] public int MaxResultsCount { get; set; } = 1;

    [JsonProperty("profileConstraints")] public PlayerProfileViewConstraints? ProfileConstraints { get; set; }
}

public sealed class GetLeaderboardRequest
{
    [JsonProperty("statisticName")] public string StatisticName { get; set; } = "";

    /// <summary>
    /// Counts from 0, so 100 with a count of 100 asks for the second page.
    /// </summary>
    [JsonProperty("startPosition")] public int StartPosition { get; set; }

    /// <summary>
    /// Equals the largest count that Throw.IfGreaterThanOneHundred lets through.
    /// </summary>
    [JsonProperty("maxResultsCount")] public int MaxResultsCount { get; set; } = 100;

    [JsonProperty("profileConstraints")] public PlayerProfileViewConstraints? ProfileConstraints { get; set; }
}

public sealed class StatisticUpdate
{
    [JsonProperty("statisticName")] public string StatisticName { get; set; } = "";

    [JsonProperty("value")] public int Value { get; set; }
}

public sealed class UpdatePlayerStatisticsRequest
{
    /// <summary>
    /// Starts as an empty list, so callers can add to it directly; SubmitAsync adds one update per
    /// request.
    /// </summary>
    [JsonProperty("statistics")] public List<StatisticUpdate> Statistics { get; set; } = new();
}

public sealed class UpdateUserTitleDisplayNameRequest
{
    [JsonProperty("displayName")] public string DisplayName { get; set; } = "";
}
