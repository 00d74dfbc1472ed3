using Fruitfall.Engine.Time;

namespace Fruitfall.Tests.Framework.Extension;

/// <summary>A random source that hands out given values in turn, so a draw lands where a test wants it.</summary>
internal sealed class FixedRandom(params float[] values) : IRandomSource
{
    private int _next;

    public int Draws => _next;

    public float Value => values[_next++ % values.Length];

    public int Next(int maxExclusive) => Math.Min(maxExclusive - 1, (int)(Value * maxExclusive));

    public int Range(int minInclusive, int maxExclusive) => minInclusive + Next(maxExclusive - minInclusive);

    public float Range(float minInclusive, float maxInclusive) => minInclusive + Value * (maxInclusive - minInclusive);
}
