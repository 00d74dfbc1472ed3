/*
 * Drives the in-game stopwatch manager through a booted host's frames and pause signals, checking
 * how much time it counts and that it reuses a stopped stopwatch.
 */
using Fruitfall.Analytics.Timing;
using Fruitfall.Framework.App;
using Fruitfall.Framework.Signals;
using Fruitfall.Tests.UI.Screens;

namespace Fruitfall.Tests.Analytics;

public sealed class UnScaleInGameStopWatchTests
{
    [Fact]
    public void TimeAwayDoesNotCountAndAStoppedStopwatchIsHandedOutAgainFromZero()
    {
        using var game = new ScreenFixture();
        var watches = game.Resolve<UnScaleInGameStopWatchManager>();
        var bus = game.Resolve<SignalBus>();
        void Seconds(double s) => game.AnyHost.RunFrame(s);

        var watch = watches.StartNew();
        Seconds(1);
        bus.Fire(new ApplicationPauseSignal(true));
        Seconds(5);
        bus.Fire(new ApplicationPauseSignal(false));
        Seconds(2);

        // The 1 s and 2 s count, the 5 s between the pause signals do not: about 3000 ms.
        Assert.InRange(watches.Stop(watch), 2900, 3100);
        Assert.Same(watch, watches.StartNew());
        Assert.InRange(watch.GetTime(), 0, 50);
    }
}
