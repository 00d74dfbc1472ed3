using Fruitfall.Ads.Contracts;

namespace Fruitfall.Ads.Signals;

/// <summary>An interstitial is displayed full screen.</summary>
public sealed class InterstitialAdDisplayedSignal : BaseAdsSignal
{
    public InterstitialAdDisplayedSignal(string placement, AdInfo? adInfo = null) : base(placement, adInfo)
    {
    }
}
