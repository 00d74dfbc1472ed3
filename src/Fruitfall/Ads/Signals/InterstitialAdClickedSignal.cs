/*
 * Hands the placement to BaseAdsSignal, with the clicked interstitial's details when the sender
 * supplies them.
 */
using Fruitfall.Ads.Contracts;

namespace Fruitfall.Ads.Signals;

/// <summary>An interstitial was clicked.</summary>
public sealed class InterstitialAdClickedSignal : BaseAdsSignal
{
    public InterstitialAdClickedSignal(string placement, AdInfo? adInfo = null) : base(placement, adInfo)
    {
    }
}
