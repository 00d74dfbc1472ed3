namespace Fruitfall.Analytics.Leaderboard;

/// <summary>
/// The online leaderboard: a silent login at start, the player's profile and own entries, pages of up to 100
/// entries, score submissions and display-name changes. All calls and replies are on the main thread.
/// </summary>
public interface ILeaderboardManager
{
    /// <summary>The key a caller uses when it names none.</summary>
    const string DEFAULT_KEY = "DEFAULT";

    /// <summary>Raised once the login sequence has finished; a handler added after that runs at once.</summary>
    event Action OnInitialized;

    /// <summary>False until the login, the profile and the first pages have loaded.</summary>
    bool IsInitialized { get; }

    /// <summary>True once the login sequence has failed: the leaderboard stays off for this run and nothing retries.</summary>
    bool HasFailed { get; }

    /// <summary>The logged-in player; none until the profile has loaded.</summary>
    Player? CurrentPlayer { get; }

    /// <summary>Changes the display name; fails with "Not initialized" before the login sequence has finished.</summary>
    Task ChangeNameAsync(string name);

    /// <summary>Sends a score as the statistic of the key and period; the cached own entry stays as it was.</summary>
    Task SubmitAsync(string key, HighScoreType type, int score);

    /// <summary>A page of the leaderboard, best first; asks the service every time.</summary>
    Task<IReadOnlyList<PlayerLeaderboardEntry>> GetLeaderboardAsync(string key, HighScoreType type, int startPosition = 0, int count = 100);

    /// <summary>Asks for a page of every pair in use at once; the pages are not kept.</summary>
    Task FetchUsedLeaderboardsAsync(int startPosition = 0, int count = 100);

    /// <summary>The own entry loaded at start for a pair in use, or none.</summary>
    PlayerLeaderboardEntry? GetCachedCurrentPlayerEntry(string key, HighScoreType type);
}
