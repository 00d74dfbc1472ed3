namespace Fruitfall.Ads.Signals;

/// <summary>An interstitial failed to display.</summary>
public sealed class InterstitialAdDisplayedFailedSignal : BaseAdsSignal
{
    public InterstitialAdDisplayedFailedSignal(string placement) : base(placement)
    {
    }
}
