/*
 * Hands the placement to BaseAdsSignal, with the closed interstitial's details when the sender
 * supplies them.
 */
using Fruitfall.Ads.Contracts;

namespace Fruitfall.Ads.Signals;

/// <summary>An interstitial was closed.</summary>
public sealed class InterstitialAdClosedSignal : BaseAdsSignal
{
    public InterstitialAdClosedSignal(string placement, AdInfo? adInfo = null) : base(placement, adInfo)
    {
    }
}
