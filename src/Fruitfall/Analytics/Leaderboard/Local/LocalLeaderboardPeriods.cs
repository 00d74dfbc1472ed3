using System.Globalization;

namespace Fruitfall.Analytics.Leaderboard.Local;

/// <summary>
/// The periods of the leaderboard on this computer, as the server keeps them: statistics named after a period
/// ("…_Daily", "…_Weekly", "…_Monthly", "…_Yearly") start again when it ends, on the UTC clock with weeks
/// beginning on Sunday; every other statistic never resets.
/// </summary>
public static class LocalLeaderboardPeriods
{
    /// <summary>The text of the current period's start; empty for a statistic that never resets.</summary>
    public static string Current(string statisticName, DateTime utcNow)
    {
        ArgumentNullException.ThrowIfNull(statisticName);
        var today = utcNow.Date;
        if (statisticName.EndsWith("_Daily", StringComparison.Ordinal)) return today.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        if (statisticName.EndsWith("_Weekly", StringComparison.Ordinal)) return "W" + today.AddDays(DayOfWeek.Sunday - today.DayOfWeek).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        if (statisticName.EndsWith("_Monthly", StringComparison.Ordinal)) return today.ToString("yyyy-MM", CultureInfo.InvariantCulture);
        if (statisticName.EndsWith("_Yearly", StringComparison.Ordinal)) return today.ToString("yyyy", CultureInfo.InvariantCulture);
        return "";
    }
}
