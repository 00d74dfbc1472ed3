/*
 * Passes the placement and the optional clicked ad to BaseAdsSignal, which stores both.
 */
using Fruitfall.Ads.Contracts;

namespace Fruitfall.Ads.Signals;

/// <summary>A rewarded ad was clicked.</summary>
public sealed class RewardedAdClickedSignal : BaseAdsSignal
{
    public RewardedAdClickedSignal(string placement, AdInfo? adInfo = null) : base(placement, adInfo)
    {
    }
}
