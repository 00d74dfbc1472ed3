using System.Globalization;

namespace Fruitfall.UI.Utilities;

/// <summary>Short English texts for numbers and times.</summary>
public static class FormatNumberHelper
{
    /// <summary>The largest non-zero unit of a time span: "1 day", "3 hours", "1 minute", "0 second".</summary>
    public static string ToShortTimeString(TimeSpan span)
    {
        if (span.Days > 0) return Unit(span.Days, "day");
        if (span.Hours > 0) return Unit(span.Hours, "hour");
        if (span.Minutes > 0) return Unit(span.Minutes, "minute");
        return Unit(span.Seconds, "second");
    }

    private static string Unit(int value, string unit) =>
        value.ToString(CultureInfo.CurrentCulture) + " " + unit + (value < 2 ? "" : "s");
}
