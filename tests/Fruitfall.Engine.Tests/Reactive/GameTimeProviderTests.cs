/*
 * Checks that R3 timers and frame operators run on the host's game clock and frames, not on real
 * time. The tests subscribe, step the host by hand and count the ticks.
 */
using Fruitfall.Engine.Hosting;
using R3;

namespace Fruitfall.Engine.Tests.Reactive;

public class GameTimeProviderTests
{
    [Fact]
    public void R3TimersFollowScaledAndUnscaledGameTime()
    {
        using var host = new HeadlessHost();
        int scaledTicks = 0, unscaledTicks = 0;
        using var scaled = Observable.Interval(TimeSpan.FromSeconds(0.5), host.ScaledTimeProvider).Subscribe(_ => scaledTicks++);
        using var unscaled = Observable.Interval(TimeSpan.FromSeconds(0.5), host.UnscaledTimeProvider).Subscribe(_ => unscaledTicks++);
        // Ticks fall at 0.5 and 1.0 s; the extra 0.01 clears the second one of rounding.
        host.StepSeconds(1.01);
        Assert.Equal((2, 2), (scaledTicks, unscaledTicks));

        host.Time.TimeScale = 0f;
        host.StepSeconds(2.0);
        // Unscaled time has reached 3.01 s, which makes six ticks, while scaled time stood still.
        Assert.Equal((2, 6), (scaledTicks, unscaledTicks));
    }

    [Fact]
    public void FrameOperatorsCountGameFrames()
    {
        using var host = new HeadlessHost();
        var frames = 0;
        using var subscription = Observable.EveryUpdate(host.FrameProvider).Subscribe(_ => frames++);
        host.Step(10);
        Assert.Equal(10, frames);
    }
}
