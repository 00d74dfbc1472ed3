using Fruitfall.Analytics.Leaderboard;

namespace Fruitfall.Screens.Leaderboard;

/// <summary>One row of the leaderboard: the rank (1 for the first place; none when unknown), the name, the score.</summary>
public sealed class LeaderboardItemModel(int? position, string? name, int score, string? countryCode = null)
{
    public int? Rank { get; } = position + 1;

    public string? Name { get; } = name;

    public int Score { get; } = score;

    /// <summary>Carried, not shown.</summary>
    public string? CountryCode { get; } = countryCode;

    public static LeaderboardItemModel FromLeaderboardEntry(PlayerLeaderboardEntry entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        return new LeaderboardItemModel(entry.Position, entry.Player.Name, entry.Score, entry.Player.CountryCode);
    }
}
