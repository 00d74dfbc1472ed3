using System.Globalization;

namespace Fruitfall.Meta.Quests.Conditions;

/// <summary>
/// The quest calendar: every date is a UTC date, days change at 00:00 UTC and weeks begin on Sunday. Times given with
/// another offset are moved to UTC; times without one are read as UTC already.
/// </summary>
public static class UtcCalendar
{
    /// <summary>The moment on the UTC clock, whatever its kind.</summary>
    public static DateTime AsUtc(DateTime time) => time.Kind == DateTimeKind.Local ? time.ToUniversalTime() : DateTime.SpecifyKind(time, DateTimeKind.Utc);

    /// <summary>The UTC date of a moment.</summary>
    public static DateTime DateOf(DateTime time) => AsUtc(time).Date;

    /// <summary>The Sunday that begins the UTC week of a moment.</summary>
    public static DateTime WeekStartOf(DateTime time)
    {
        var date = DateOf(time);
        // Sunday is 0 and Saturday 6.
        var weekday = (int)CultureInfo.InvariantCulture.Calendar.GetDayOfWeek(date);
        return date.AddDays(-weekday);
    }

    /// <summary><paramref name="now"/> falls on a later UTC date than <paramref name="since"/>.</summary>
    public static bool IsNewDay(DateTime since, DateTime now) => DateOf(now) > DateOf(since);

    /// <summary><paramref name="now"/> falls in a later UTC week (from Sunday) than <paramref name="since"/>.</summary>
    public static bool IsNewWeek(DateTime since, DateTime now) => WeekStartOf(now) > WeekStartOf(since);

    /// <summary><paramref name="now"/> falls in a later UTC month than <paramref name="since"/>.</summary>
    public static bool IsNewMonth(DateTime since, DateTime now)
    {
        var from = AsUtc(since);
        var to = AsUtc(now);
        return to.Year > from.Year || (to.Year == from.Year && to.Month > from.Month);
    }
}
