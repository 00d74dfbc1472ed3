namespace Fruitfall.Engine.Time;

/// <summary>A seedable source of random numbers. Everything that rolls dice takes one, so a fixed seed replays a run.</summary>
public interface IRandomSource
{
    /// <summary>An integer in [0, maxExclusive).</summary>
    int Next(int maxExclusive);

    /// <summary>An integer in [minInclusive, maxExclusive).</summary>
    int Range(int minInclusive, int maxExclusive);

    /// <summary>A float in [minInclusive, maxInclusive].</summary>
    float Range(float minInclusive, float maxInclusive);

    /// <summary>A float in [0, 1).</summary>
    float Value { get; }
}
