/*
 * Checks that TimeUtils.LocalMilliSeconds counts milliseconds since 1970 in UTC, either from a
 * clock passed in or, without an argument, from the current host's clock.
 */
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Time;
using Fruitfall.Framework.Extension;

namespace Fruitfall.Tests.Framework.Extension;

public class TimeUtilsTests
{
    [Theory]
    [InlineData("1970-01-01T00:00:00", 0)]
    [InlineData("1970-01-02T00:00:00", 86_400_000)]
    [InlineData("2024-02-29T23:59:59.5", 1_709_251_199_500)]
    [InlineData("2024-03-01T00:00:00", 1_709_251_200_000)]
    public void MillisecondsCountFromTheEpochInUtc(string utc, double expected)
    {
        // One day is 24 * 60 * 60 * 1000 = 86,400,000. The two leap-day cases lie half a second
        // apart and differ by 500, so fractions of a second count.
        var clock = new ManualClock(DateTime.Parse(utc, System.Globalization.CultureInfo.InvariantCulture));

        Assert.Equal(expected, TimeUtils.LocalMilliSeconds(clock));
    }

    [Fact]
    public void MillisecondsFollowTheHostClockAndIgnoreItsLocalOffset()
    {
        using var host = new HeadlessHost();
        var before = TimeUtils.LocalMilliSeconds();
        host.ManualClock.LocalOffset = TimeSpan.FromHours(9);

        host.StepSeconds(1);

        // If the 9-hour offset counted, the difference would be about 32,401,000 instead of 1000.
        // The margin of 0.1 leaves room for rounding in the stepped time.
        Assert.InRange(TimeUtils.LocalMilliSeconds() - before, 999.9, 1000.1);
    }
}
