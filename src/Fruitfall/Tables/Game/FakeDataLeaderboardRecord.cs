/*
 * Holds one row of the simulated leaderboard table; each period's score is stored separately, none
 * computed from another.
 */
namespace Fruitfall.Tables.Game;

/// <summary>A simulated leaderboard player.</summary>
public class FakeDataLeaderboardRecord
{
    /// <summary>
    /// The table's key column, read as an int.
    /// </summary>
    public int Id { get; set; }

    public string Name { get; set; } = "";

    public string CountryCode { get; set; } = "";

    public int AllTimeScore { get; set; }

    public int MonthlyScore { get; set; }

    public int WeeklyScore { get; set; }

    public int DailyScore { get; set; }

    public int DailyPerformanceRange { get; set; }
}
