using Newtonsoft.Json;

namespace Fruitfall.Analytics.Leaderboard.Sdk;

// The replies of the client calls, as they travel: camelCase JSON. They come from outside: the leaderboard manager
// checks what it uses of them.

public sealed class LoginResult
{
    [JsonProperty("playFabId")] public string? PlayFabId { get; set; }

    [JsonProperty("sessionTicket")] public string? SessionTicket { get; set; }

    [JsonProperty("newlyCreated")] public bool NewlyCreated { get; set; }
}

public sealed class LocationModel
{
    /// <summary>The country's two-letter code ("US"), or none.</summary>
    [JsonProperty("countryCode")] public string? CountryCode { get; set; }
}

public sealed class PlayerProfileModel
{
    [JsonProperty("playerId")] public string? PlayerId { get; set; }

    [JsonProperty("displayName")] public string? DisplayName { get; set; }

    [JsonProperty("avatarUrl")] public string? AvatarUrl { get; set; }

    [JsonProperty("locations")] public List<LocationModel>? Locations { get; set; }
}

public sealed class GetPlayerProfileResult
{
    [JsonProperty("playerProfile")] public PlayerProfileModel? PlayerProfile { get; set; }
}

public sealed class LeaderboardEntryModel
{
    [JsonProperty("playFabId")] public string? PlayFabId { get; set; }

    [JsonProperty("displayName")] public string? DisplayName { get; set; }

    [JsonProperty("statValue")] public int StatValue { get; set; }

    /// <summary>0 for the first place.</summary>
    [JsonProperty("position")] public int Position { get; set; }

    [JsonProperty("profile")] public PlayerProfileModel? Profile { get; set; }
}

public sealed class GetLeaderboardAroundPlayerResult
{
    [JsonProperty("leaderboard")] public List<LeaderboardEntryModel>? Leaderboard { get; set; }
}

public sealed class GetLeaderboardResult
{
    [JsonProperty("leaderboard")] public List<LeaderboardEntryModel>? Leaderboard { get; set; }
}

public sealed class UpdatePlayerStatisticsResult;

public sealed class UpdateUserTitleDisplayNameResult
{
    [JsonProperty("displayName")] public string? DisplayName { get; set; }
}

/// <summary>The service's refusal or failure of a call.</summary>
public sealed class PlayFabError
{
    /// <summary>The HTTP status of the reply; 0 when no reply came (no connection, a time-out).</summary>
    [JsonProperty("code")] public int HttpCode { get; set; }

    /// <summary>A name to branch on, such as "NotAuthenticated" or "InvalidParams".</summary>
    [JsonProperty("error")] public string Error { get; set; } = "";

    [JsonProperty("errorMessage")] public string ErrorMessage { get; set; } = "";

    public static PlayFabError Of(int httpCode, string error, string message) => new() { HttpCode = httpCode, Error = error, ErrorMessage = message };
}
