namespace Fruitfall.Ads.Signals;

/// <summary>An interstitial passed the facade's rules for its placement.</summary>
public sealed class InterstitialAdEligibleSignal : BaseAdsSignal
{
    public InterstitialAdEligibleSignal(string placement) : base(placement)
    {
    }
}
