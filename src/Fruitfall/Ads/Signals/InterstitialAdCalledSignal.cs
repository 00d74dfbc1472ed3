using Fruitfall.Ads.Contracts;

namespace Fruitfall.Ads.Signals;

/// <summary>The facade is about to hand an interstitial to its network.</summary>
public sealed class InterstitialAdCalledSignal : BaseAdsSignal
{
    public InterstitialAdCalledSignal(string placement, AdInfo? adInfo = null) : base(placement, adInfo)
    {
    }
}
