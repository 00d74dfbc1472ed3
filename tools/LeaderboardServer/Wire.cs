/*
 * Declares the records that request bodies are deserialized into and replies are serialized from.
 * Map in LeaderboardServerApp reads a request record, passes it to a ClientApi call and wraps the
 * outcome in one of the two envelopes. Request strings and lists are nullable because a client can
 * leave them out, and a constructor default stands in for an omitted number or flag.
 */
namespace Fruitfall.Tools.LeaderboardServer;

// The JSON the client API speaks, in camelCase. Every reply is an envelope: { code, status, data } on success,
// { code, status, error, errorMessage } on a refusal.

public sealed record ProfileConstraints(bool ShowDisplayName = false, bool ShowAvatarUrl = false, bool ShowLocations = false);

public sealed record LoginWithAndroidDeviceIdRequest(string? AndroidDeviceId, bool CreateAccount = false);

public sealed record LoginResult(string PlayFabId, string SessionTicket, bool NewlyCreated, DateTimeOffset TicketExpires);

public sealed record GetPlayerProfileRequest(string? PlayFabId, ProfileConstraints? ProfileConstraints);

public sealed record LocationModel(string? CountryCode);

public sealed record PlayerProfileModel(string PlayerId, string? DisplayName, string? AvatarUrl, IReadOnlyList<LocationModel>? Locations);

public sealed record GetPlayerProfileResult(PlayerProfileModel PlayerProfile);

public sealed record GetLeaderboardAroundPlayerRequest(string? StatisticName, int MaxResultsCount = 1, ProfileConstraints? ProfileConstraints = null);

public sealed record GetLeaderboardRequest(string? StatisticName, int StartPosition = 0, int MaxResultsCount = 10, ProfileConstraints? ProfileConstraints = null);

public sealed record LeaderboardEntryModel(string PlayFabId, string? DisplayName, int StatValue, int Position, PlayerProfileModel Profile);

public sealed record LeaderboardResult(IReadOnlyList<LeaderboardEntryModel> Leaderboard);

/// <summary>
/// Value is a long so that 2147483648, one above int.MaxValue, still deserializes and
/// Validation.Score can refuse it with a message that gives the range.
/// </summary>
public sealed record StatisticUpdate(string? StatisticName, long Value);

public sealed record UpdatePlayerStatisticsRequest(IReadOnlyList<StatisticUpdate>? Statistics);

public sealed record UpdateUserTitleDisplayNameRequest(string? DisplayName);

public sealed record UpdateUserTitleDisplayNameResult(string DisplayName);

/// <summary>
/// Has no properties, so it serializes as {}.
/// </summary>
public sealed record EmptyResult;

/// <summary>
/// Data is declared as object, so the serializer writes the properties of its runtime type.
/// </summary>
public sealed record SuccessEnvelope(int Code, string Status, object Data);

public sealed record ErrorEnvelope(int Code, string Status, string Error, string ErrorMessage);
