using System.Globalization;

namespace Fruitfall.Framework.Extension.Tarnix.Extensions;

/// <summary>Starts of calendar periods: week, month and year.</summary>
public static class DateTimeExtensions
{
    /// <summary>
    /// Midnight of the latest day on or before <paramref name="dateTime"/> that falls on <paramref name="firstDayOfWeek"/>;
    /// a date on that weekday gives its own midnight. Keeps the date's kind.
    /// </summary>
    public static DateTime GetFirstDayOfWeek(this DateTime dateTime, DayOfWeek firstDayOfWeek)
    {
        var back = dateTime.DayOfWeek - firstDayOfWeek;
        if (back < 0) back += 7;
        return dateTime.Date.AddDays(-back);
    }

    /// <summary><see cref="GetFirstDayOfWeek(DateTime, DayOfWeek)"/> with the culture's first weekday.</summary>
    public static DateTime GetFirstDayOfWeek(this DateTime dateTime, CultureInfo cultureInfo)
    {
        ArgumentNullException.ThrowIfNull(cultureInfo);
        return dateTime.GetFirstDayOfWeek(cultureInfo.DateTimeFormat.FirstDayOfWeek);
    }

    /// <summary><see cref="GetFirstDayOfWeek(DateTime, DayOfWeek)"/> with the invariant culture's first weekday, Sunday.</summary>
    public static DateTime GetFirstDayOfWeek(this DateTime dateTime) => dateTime.GetFirstDayOfWeek(CultureInfo.InvariantCulture);

    /// <summary>Midnight of the first day of the date's month, of unspecified kind.</summary>
    public static DateTime GetFirstDayOfMonth(this DateTime dateTime) => new(dateTime.Year, dateTime.Month, 1);

    /// <summary>Midnight of January 1 of the date's year, of unspecified kind.</summary>
    public static DateTime GetFirstDayOfYear(this DateTime dateTime) => new(dateTime.Year, 1, 1);
}
