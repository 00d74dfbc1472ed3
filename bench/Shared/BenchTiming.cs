using System.Diagnostics;
using Fruitfall.Engine.Physics;

namespace Fruitfall.Bench;

/// <summary>What the physics benchmarks time and how they sum their samples up.</summary>
internal static class BenchTiming
{
    /// <summary>One engine step as a frame runs it: the step, then its contacts delivered.</summary>
    public static void StepEngine(PhysicsWorld world, float dt)
    {
        world.Step(dt);
        world.DeliverContacts();
    }

    /// <summary>Runs both sides in turns until <paramref name="duration"/> has passed, so that the runtime has replaced the first compiled code of both loops with optimised code.</summary>
    public static void WarmUp(PhysicsWorld world, RawAetherWorld raw, float dt, TimeSpan duration)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < duration)
        {
            for (var i = 0; i < 100; i++) StepEngine(world, dt);
            raw.Step(dt, 100);
        }
    }

    /// <summary>Times one engine step into each of <paramref name="ticks"/>.</summary>
    public static void TimeEngine(PhysicsWorld world, float dt, Span<long> ticks)
    {
        for (var i = 0; i < ticks.Length; i++)
        {
            var start = Stopwatch.GetTimestamp();
            StepEngine(world, dt);
            ticks[i] = Stopwatch.GetTimestamp() - start;
        }
    }

    /// <summary>Times one raw-library step into each of <paramref name="ticks"/>.</summary>
    public static void TimeRaw(RawAetherWorld raw, float dt, Span<long> ticks)
    {
        for (var i = 0; i < ticks.Length; i++)
        {
            var start = Stopwatch.GetTimestamp();
            raw.Step(dt, 1);
            ticks[i] = Stopwatch.GetTimestamp() - start;
        }
    }

    /// <summary>The median of stopwatch ticks, in microseconds.</summary>
    public static double Median(ReadOnlySpan<long> ticks) => Percentile(ticks, 0.5);

    /// <summary>The <paramref name="p"/> percentile of stopwatch ticks, in microseconds.</summary>
    public static double Percentile(ReadOnlySpan<long> ticks, double p)
    {
        var sorted = ticks.ToArray();
        Array.Sort(sorted);
        return sorted[(int)(sorted.Length * p)] * 1_000_000.0 / Stopwatch.Frequency;
    }

    public static double MedianOf(double[] values)
    {
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        return sorted[sorted.Length / 2];
    }
}
