/*
 * Checks the helpers that step a date back to the midnight that starts its week, month or year.
 * The cases sit on both sides of each boundary, down to the last tick before midnight, and cross
 * into the previous month and year. DateTime equality compares ticks and ignores Kind, so Kind has
 * a test of its own.
 */
using System.Globalization;
using Fruitfall.Framework.Extension.Tarnix.Extensions;

namespace Fruitfall.Tests.Framework.Extension.Tarnix;

public class DateTimeExtensionsTests
{
    /// <summary>
    /// Parsed with the invariant culture, so the case strings read the same on any machine. Text
    /// without an offset gives an unspecified Kind.
    /// </summary>
    private static DateTime At(string text) => DateTime.Parse(text, CultureInfo.InvariantCulture);

    [Theory]
    [InlineData("2024-05-15 14:30", "2024-05-12")] // Wednesday
    [InlineData("2024-05-12 09:00", "2024-05-12")] // Sunday: its own midnight
    [InlineData("2024-05-12 00:00", "2024-05-12")] // first instant of the week
    [InlineData("2024-05-11 23:59:59.9999999", "2024-05-05")] // last instant of the week before
    [InlineData("2024-03-01 08:00", "2024-02-25")] // a week that starts in the month before
    [InlineData("2025-01-01 12:00", "2024-12-29")] // and in the year before
    public void WeeksStartOnSundayInTheInvariantForm(string at, string weekStart)
    {
        Assert.Equal(At(weekStart), At(at).GetFirstDayOfWeek());
    }

    [Theory]
    [InlineData("2024-05-15 14:30", DayOfWeek.Monday, "2024-05-13")]
    [InlineData("2024-05-12 09:00", DayOfWeek.Monday, "2024-05-06")]
    [InlineData("2024-05-13 00:00", DayOfWeek.Monday, "2024-05-13")]
    [InlineData("2024-05-15 14:30", DayOfWeek.Thursday, "2024-05-09")]
    public void WeeksCanStartOnAnyDay(string at, DayOfWeek first, string weekStart)
    {
        // The step back is 0 to 6 days. From Wednesday 15 May a week starting on Thursday began 6
        // days earlier, on the 9th; from Monday the 13th a Monday week needs no step.
        Assert.Equal(At(weekStart), At(at).GetFirstDayOfWeek(first));
    }

    [Fact]
    public void CultureFormUsesTheCulturesFirstWeekday()
    {
        // 15 May is a Wednesday. German weeks start on Monday, 2 days back, and US weeks on
        // Sunday, 3 days back.
        Assert.Equal(At("2024-05-13"), At("2024-05-15 14:30").GetFirstDayOfWeek(new CultureInfo("de-DE")));
        Assert.Equal(At("2024-05-12"), At("2024-05-15 14:30").GetFirstDayOfWeek(new CultureInfo("en-US")));
    }

    [Theory]
    [InlineData("2024-02-29 18:00", "2024-02-01", "2024-01-01")]
    [InlineData("2024-03-31 23:59:59.9999999", "2024-03-01", "2024-01-01")]
    [InlineData("2024-04-01 00:00", "2024-04-01", "2024-01-01")]
    [InlineData("2024-12-31 23:59", "2024-12-01", "2024-01-01")]
    [InlineData("2025-01-01 00:00", "2025-01-01", "2025-01-01")]
    public void MonthAndYearStartAtMidnightOfTheirFirstDay(string at, string month, string year)
    {
        // 31 March at 23:59:59.9999999 still belongs to March, while one tick later the month
        // start moves to 1 April.
        Assert.Equal(At(month), At(at).GetFirstDayOfMonth());
        Assert.Equal(At(year), At(at).GetFirstDayOfYear());
    }

    [Fact]
    public void WeekStartKeepsUtcWhileMonthAndYearStartsAreUnspecified()
    {
        var utc = new DateTime(2024, 5, 15, 14, 30, 0, DateTimeKind.Utc);

        // A caller that compares or converts these results has to allow for the difference: the
        // week start stays UTC, but the other two lose that mark.
        Assert.Equal(DateTimeKind.Utc, utc.GetFirstDayOfWeek().Kind);
        Assert.Equal(DateTimeKind.Unspecified, utc.GetFirstDayOfMonth().Kind);
        Assert.Equal(DateTimeKind.Unspecified, utc.GetFirstDayOfYear().Kind);
    }
}
