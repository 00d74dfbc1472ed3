namespace Fruitfall.Analytics.Leaderboard;

/// <summary>The score keys and periods the online leaderboard keeps the player's own entries for.</summary>
public interface ILeaderboardConfig
{
    /// <summary>Every (key, period) pair in use, keys outer, periods inner, in the order given.</summary>
    IReadOnlyList<(string Key, HighScoreType Type)> UsedValues { get; }
}
