using System.Globalization;

namespace Fruitfall.Tools.LeaderboardServer;

/// <summary>
/// Statistics named after a period ("…_Daily", "…_Weekly", "…_Monthly", "…_Yearly") start again when their period
/// ends, on the UTC clock with weeks beginning on Sunday, as the game's own high scores do; every other statistic
/// never resets. A period is stored as the text of its start, so past periods stay in the database untouched.
/// </summary>
public static class StatisticPeriods
{
    /// <summary>The period a statistic's value belongs to now; empty for a statistic that never resets.</summary>
    public static string Current(string statisticName, DateTimeOffset now)
    {
        ArgumentNullException.ThrowIfNull(statisticName);
        var today = now.UtcDateTime.Date;
        if (statisticName.EndsWith("_Daily", StringComparison.Ordinal)) return today.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        if (statisticName.EndsWith("_Weekly", StringComparison.Ordinal))
        {
            var offset = today.DayOfWeek - DayOfWeek.Sunday;
            return "W" + today.AddDays(-offset).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        }
        if (statisticName.EndsWith("_Monthly", StringComparison.Ordinal)) return today.ToString("yyyy-MM", CultureInfo.InvariantCulture);
        if (statisticName.EndsWith("_Yearly", StringComparison.Ordinal)) return today.ToString("yyyy", CultureInfo.InvariantCulture);
        return "";
    }
}
