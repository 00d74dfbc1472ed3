/*
 * Tests the countdown timer against the game's own container and host, with time advanced by hand
 * in whole frames. Start takes a timer from the container and has its callbacks write to the two
 * shared lists, each entry stamped with unscaled time; Run then plays the frames and the test
 * compares the lists. Trips to the background are played through the application's pause state, or
 * by firing the signal that reports the time spent away.
 */
using Fruitfall.Framework.App;
using Fruitfall.Framework.Signals;
using Fruitfall.Tests.UI.Screens;
using Fruitfall.UI.Utilities;

namespace Fruitfall.Tests.UI.Utilities;

public sealed class AutoCooldownTimerTests : IDisposable
{
    private readonly ScreenFixture _game = new();
    /// <summary>
    /// Left is the value handed to the callback, which is the time left before that tick is taken
    /// off.
    /// </summary>
    private readonly List<(double At, long Left)> _reports = new();
    private readonly List<double> _completions = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Unscaled time, so the stamps still advance when a test sets the time scale to 0.
    /// </summary>
    private double Now => _game.AnyHost.Time.UnscaledTime;

    private AutoCooldownTimer Start(long seconds)
    {
        var timer = _game.Resolve<AutoCooldownTimer>();
        return timer.CountDown(seconds, left => _reports.Add((Now, left)), () => _completions.Add(Now));
    }

    /// <summary>Frames of <paramref name="delta"/> seconds of real time until <paramref name="seconds"/> have passed.</summary>
    private void Run(double seconds, double delta = 0.25)
    {
        // The small tolerance prevents an extra frame when the summed deltas end up a rounding
        // error short of the target.
        for (var t = 0.0; t < seconds - 1e-9; t += delta) _game.AnyHost.RunFrame(delta);
    }

    [Fact]
    public void EveryRequestGetsATimerOfItsOwn() =>
        Assert.NotSame(_game.Resolve<AutoCooldownTimer>(), _game.Resolve<AutoCooldownTimer>());

    /// <summary>
    /// A tick first reports and then subtracts, so 3 is reported after one second and 0 after four.
    /// Completion belongs to the tick that reports 0, one second later than the length asked for.
    /// </summary>
    [Fact]
    public void AThreeSecondCountdownReportsEverySecondAndCompletesOnceAtTheFourthTick()
    {
        var start = Now;
        Start(3);

        Run(6);

        Assert.Equal([3L, 2, 1, 0], _reports.Select(r => r.Left));
        Assert.Equal([1.0, 2, 3, 4], _reports.Select(r => Math.Round(r.At - start, 3)));
        Assert.Equal([4.0], _completions.Select(c => Math.Round(c - start, 3)));
    }

    [Fact]
    public void TheCountdownRunsOnRealTimeWhileTheGameIsPaused()
    {
        _game.AnyHost.Time.TimeScale = 0f;
        Start(2);

        Run(3.5);

        Assert.Equal([2L, 1, 0], _reports.Select(r => r.Left));
        Assert.Single(_completions);
    }

    /// <summary>
    /// The hour-long tick at 7200 reports 86400, a value that calls for one minute ticks, so the
    /// next comes at 7260. The loop's 30 hour limit ends the test if the timer does not complete,
    /// and the minimum of one second keeps a cycle of 0 from stalling it.
    /// </summary>
    [Fact]
    public void ATwentyFiveHourCountdownShortensItsTicksAndEndsOnTime()
    {
        var start = Now;
        var timer = Start(25 * 3600);
        // One frame per tick: a frame as long as the timer's cycle lands on every tick exactly.
        while (_completions.Count == 0 && Now - start < 30 * 3600) _game.AnyHost.RunFrame(Math.Max(1, timer.CycleSeconds));

        var at = _reports.Select(r => Math.Round(r.At - start, 3)).ToList();
        Assert.Equal([3600.0, 7200, 7260], at.Take(3));
        Assert.Equal([90000L, 86400, 82800], _reports.Take(3).Select(r => r.Left));
        // Every tick reports the true time left plus the cycle that just ended, before and after the cycle shortens.
        for (var i = 0; i < at.Count; i++)
        {
            var cycle = at[i] - (i == 0 ? 0 : at[i - 1]);
            Assert.Equal(25 * 3600 - at[i] + cycle, _reports[i].Left);
        }
        // It ends when a one-second countdown of the same length would: one tick after reaching zero.
        Assert.Equal([25 * 3600 + 1.0], _completions.Select(c => Math.Round(c - start, 3)));
        // The cycle shortens twice on the way, from 3600 to 60 and from 60 to 1 second.
        Assert.Equal(2, timer.Depth);
    }

    [Fact]
    public void TimeInTheBackgroundLongerThanWhatIsLeftCompletesOnceOnReturnAndStopsTheTicks()
    {
        var timer = Start(100);
        Run(10);
        var app = _game.AnyHost.Application;

        app.SetPaused(true);
        // 90 seconds are left at this point, so 150 in the background is more than enough to
        // finish the countdown.
        Run(150, delta: 5);
        Assert.Equal(10, _reports.Count);
        app.SetPaused(false);

        Assert.Single(_completions);
        Assert.False(timer.IsCounting);
        Run(5);
        // Completing on return adds no report of its own, and no tick follows it.
        Assert.Equal(10, _reports.Count);
        Assert.Single(_completions);
    }

    [Fact]
    public void TimeInTheBackgroundIsTakenOffOnceAndTheCountdownGoesOn()
    {
        var start = Now;
        var timer = Start(100);
        var app = _game.AnyHost.Application;

        app.SetPaused(true);
        // Frames go on while the window is in the background; they do not count twice.
        Run(30, delta: 0.5);
        app.SetPaused(false);

        Assert.Empty(_reports);
        // 100 less the 30 seconds away, taken off at once on return without waiting for a tick.
        Assert.Equal(70, timer.CurrentCooldownTime);
        Run(1);
        Assert.Equal([70L], _reports.Select(r => r.Left));
        Run(70);
        // Game time, unscaled too, stood still in the background: the 30 s away count only through the return's signal.
        Assert.Equal([Math.Round(start + 71, 3)], _completions.Select(c => Math.Round(c, 3)));
    }

    [Fact]
    public void ASecondCountdownReplacesTheFirst()
    {
        var timer = Start(10);
        Run(2);
        var second = new List<long>();

        // The -1 marks the completion in the same list as the reports, which shows that it comes
        // after the final 0.
        timer.CountDown(3, second.Add, () => second.Add(-1));
        Run(6);

        Assert.Equal([10L, 9], _reports.Select(r => r.Left));
        Assert.Equal([3L, 2, 1, 0, -1], second);
        // The six seconds run here would reveal a leftover tick of the first countdown, and its
        // completion callback must be dropped as well.
        Assert.Empty(_completions);
    }

    [Fact]
    public void ADisposedTimerNoLongerHearsTimeSpentInTheBackground()
    {
        var timer = Start(100);
        Run(3);
        timer.Dispose();
        // Disposing keeps the time left as it was, which gives the value to compare with after the
        // signal.
        var left = timer.CurrentCooldownTime;

        _game.Resolve<SignalBus>().Fire(new UpdateTimeAfterFocusSignal { MinimizeTime = 500 });
        Run(3);

        Assert.Equal(left, timer.CurrentCooldownTime);
        Assert.Equal(3, _reports.Count);
        Assert.Empty(_completions);

        // Counting again listens again.
        timer.CountDown(50, null, () => _completions.Add(Now));
        // 60.9 seconds away exceed the 50 left, so the countdown completes while the signal is
        // fired, without a frame being run.
        _game.Resolve<SignalBus>().Fire(new UpdateTimeAfterFocusSignal { MinimizeTime = 60.9 });
        Assert.Single(_completions);
    }

    /// <summary>
    /// The limits are an hour, a day and 30 days, and each belongs to the shorter interval: 3600
    /// seconds still tick every second, while 3601 tick every minute.
    /// </summary>
    [Theory]
    [InlineData(59, 1)]
    [InlineData(3600, 1)]
    [InlineData(3601, 60)]
    [InlineData(86400, 60)]
    [InlineData(86401, 3600)]
    [InlineData(30 * 86400, 3600)]
    [InlineData(30 * 86400 + 1, 86400)]
    public void TheTickIntervalFollowsTheTimeLeft(long seconds, long cycle) => Assert.Equal(cycle, AutoCooldownTimer.GetCycleByTime(seconds));
}
