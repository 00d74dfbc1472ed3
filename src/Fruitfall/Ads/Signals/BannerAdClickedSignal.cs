/*
 * Hands the placement to BaseAdsSignal, with the clicked banner's details when the sender supplies
 * them.
 */
using Fruitfall.Ads.Contracts;

namespace Fruitfall.Ads.Signals;

/// <summary>A banner was clicked.</summary>
public sealed class BannerAdClickedSignal : BaseAdsSignal
{
    public BannerAdClickedSignal(string placement, AdInfo? adInfo = null) : base(placement, adInfo)
    {
    }
}
