/*
 * Hands the placement to BaseAdsSignal, with the loaded banner's details when the sender supplies
 * them.
 */
using Fruitfall.Ads.Contracts;

namespace Fruitfall.Ads.Signals;

/// <summary>A banner loaded.</summary>
public sealed class BannerAdLoadedSignal : BaseAdsSignal
{
    public BannerAdLoadedSignal(string placement, AdInfo? adInfo = null) : base(placement, adInfo)
    {
    }
}
