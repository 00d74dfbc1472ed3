using System.Globalization;

namespace Fruitfall.Gameplay.Keys;

/// <summary>Clock texts from a number of whole seconds.</summary>
public static class FormatClockTime
{
    /// <summary>Minutes within the hour and seconds, "mm:ss"; hours are dropped (3725 s give "02:05").</summary>
    public static string ToFormattedTimeStringMMSS(long seconds)
    {
        var text = string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", seconds % 3600 / 60, seconds % 60);
        return text.Length > 5 ? text[..5] : text;
    }

    /// <summary>Total hours (not limited to 24), minutes and seconds, "hh:mm:ss".</summary>
    public static string ToFormattedTimeStringHHMMSS(long seconds) =>
        string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", seconds / 3600, seconds % 3600 / 60, seconds % 60);

    /// <summary>
    /// Days, then hours counting those days again (hours of the day + days × 24), then minutes, "dd hh:mm"
    /// (90 000 s give "01 25:00"); seconds are not shown.
    /// </summary>
    public static string ToFormattedTimeStringDDMMSS(long seconds)
    {
        var days = seconds / 86400;
        var hours = seconds % 86400 / 3600 + days * 24;
        return string.Format(CultureInfo.InvariantCulture, "{0:D2} {1:D2}:{2:D2}", days, hours, seconds % 3600 / 60);
    }
}
