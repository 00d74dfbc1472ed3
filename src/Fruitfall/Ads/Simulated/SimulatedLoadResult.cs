namespace Fruitfall.Ads.Simulated;

/// <summary>How a load of the simulated network went: filled or not, and how long it took.</summary>
public readonly record struct SimulatedLoadResult(bool IsFilled, long LatencyMillis)
{
    /// <summary>The network's error code of a load that brought no ad.</summary>
    public const int NoFillCode = 204;

    public const string NoFillMessage = "No fill";
}
