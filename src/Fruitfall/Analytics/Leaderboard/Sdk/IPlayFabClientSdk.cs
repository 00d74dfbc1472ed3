namespace Fruitfall.Analytics.Leaderboard.Sdk;

/// <summary>
/// The calls of the leaderboard service's client library that the game makes, in the library's own shape: each
/// takes its request, an action for the reply and an action for the service's error. An implementation answers on
/// the main thread, on a later frame, never inside the call, and answers every call exactly once.
/// </summary>
public interface IPlayFabClientSdk
{
    /// <summary>Logs in with the per-install identifier, making the account when <see cref="LoginWithAndroidDeviceIDRequest.CreateAccount"/> asks.</summary>
    void LoginWithAndroidDeviceID(LoginWithAndroidDeviceIDRequest request, Action<LoginResult> resultCallback, Action<PlayFabError> errorCallback);

    void GetPlayerProfile(GetPlayerProfileRequest request, Action<GetPlayerProfileResult> resultCallback, Action<PlayFabError> errorCallback);

    /// <summary>The logged-in player's own entry, with the places around it when more than one result is asked for.</summary>
    void GetLeaderboardAroundPlayer(GetLeaderboardAroundPlayerRequest request, Action<GetLeaderboardAroundPlayerResult> resultCallback, Action<PlayFabError> errorCallback);

    void GetLeaderboard(GetLeaderboardRequest request, Action<GetLeaderboardResult> resultCallback, Action<PlayFabError> errorCallback);

    void UpdatePlayerStatistics(UpdatePlayerStatisticsRequest request, Action<UpdatePlayerStatisticsResult> resultCallback, Action<PlayFabError> errorCallback);

    void UpdateUserTitleDisplayName(UpdateUserTitleDisplayNameRequest request, Action<UpdateUserTitleDisplayNameResult> resultCallback, Action<PlayFabError> errorCallback);
}
