/*
 * Wraps a single System.Random, answering empty integer ranges with a fixed value where
 * System.Random could throw.
 */
namespace Fruitfall.Engine.Time;

/// <summary><see cref="IRandomSource"/> over <see cref="System.Random"/>; the same seed gives the same sequence.</summary>
public sealed class RandomSource : IRandomSource
{
    private readonly Random _random;

    public RandomSource(int seed) => _random = new Random(seed);

    public RandomSource() => _random = new Random();

    /// <summary>
    /// Zero or a negative bound gives 0 without a draw, leaving the sequence where it was.
    /// </summary>
    public int Next(int maxExclusive) => maxExclusive <= 0 ? 0 : _random.Next(maxExclusive);

    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);

    /// <summary>
    /// Scales one draw across the span: from -30 to 30, a draw of 0.75 gives 15.
    /// </summary>
    public float Range(float minInclusive, float maxInclusive) =>
        minInclusive + (float)_random.NextDouble() * (maxInclusive - minInclusive);

    public float Value => (float)_random.NextDouble();
}
