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
