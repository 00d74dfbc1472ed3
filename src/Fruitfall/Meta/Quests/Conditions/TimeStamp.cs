using System.Globalization;
using Fruitfall.Framework.Logging;

namespace Fruitfall.Meta.Quests.Conditions;

/// <summary>The start stamp of the day, week and month kinds: written once, when tracking begins, and kept across restarts.</summary>
internal static class TimeStamp
{
    /// <summary>
    /// The stamp to keep: the stored one, or now when there is none. A stored stamp later than now (a clock set
    /// back, or an edited file) would hold its quest for as long as the clock is behind it: it is logged and made now.
    /// </summary>
    public static DateTime Take(DateTime? stored, DateTime now, ILogService log, string kind)
    {
        if (stored is not { } stamp) return now;
        var utc = UtcCalendar.AsUtc(stamp);
        if (utc <= now) return utc;
        log.Warning("[Quest] " + kind + " StartTime " + utc.ToString("o", CultureInfo.InvariantCulture) + " is later than now ("
            + now.ToString("o", CultureInfo.InvariantCulture) + "); it starts again now.");
        return now;
    }
}
