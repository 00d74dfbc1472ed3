using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Time;

namespace Fruitfall.Framework.Extension;

/// <summary>Wall-clock time for measuring time away from the game.</summary>
public static class TimeUtils
{
    /// <summary>1970-01-01 00:00:00, without a time zone.</summary>
    public static readonly DateTime EpochTime = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    /// <summary>
    /// Milliseconds from <see cref="EpochTime"/> to now in UTC, fraction kept; independent of the time zone.
    /// Reads the running host's clock (so tests can move it), else the machine's.
    /// </summary>
    public static double LocalMilliSeconds() => LocalMilliSeconds(GameHost.Current?.Clock ?? SystemClock.Instance);

    /// <summary>Milliseconds from <see cref="EpochTime"/> to <paramref name="clock"/>'s UTC now.</summary>
    public static double LocalMilliSeconds(IClock clock)
    {
        ArgumentNullException.ThrowIfNull(clock);
        return (clock.UtcNow - EpochTime).TotalMilliseconds;
    }
}
