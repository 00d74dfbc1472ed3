namespace Fruitfall.Gameplay.Board;

/// <summary>
/// The gate until the game's advertising registers its own: it shows nothing and remembers the placements asked
/// for.
/// </summary>
public sealed class NoInterstitialGate : IInterstitialGate
{
    public List<string> RequestedPlacements { get; } = new();

    public void ShowInterstitialAds(string placement, Action<bool>? onCompleted = null) => RequestedPlacements.Add(placement);
}
