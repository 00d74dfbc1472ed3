namespace Fruitfall.Ads.Simulated;

/// <summary>The kinds of ad the simulated network serves.</summary>
public enum SimulatedAdFormat
{
    Banner = 0,
    Mrec = 1,
    Interstitial = 2,
    Rewarded = 3,
    AppOpen = 4,
}
