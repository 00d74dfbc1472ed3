namespace Fruitfall.Analytics.Leaderboard;

/// <summary>One place of a leaderboard: the player, their score and the place, 0 for the first.</summary>
public sealed class PlayerLeaderboardEntry(Player player, int score, int position)
{
    public Player Player { get; } = player ?? throw new ArgumentNullException(nameof(player));

    public int Score { get; } = score;

    public int Position { get; } = position;
}
