/*
 * Hands the placement to BaseAdsSignal, with the displayed ad's details when the sender supplies
 * them.
 */
using Fruitfall.Ads.Contracts;

namespace Fruitfall.Ads.Signals;

/// <summary>A rewarded ad is displayed.</summary>
public sealed class RewardedAdDisplayedSignal : BaseAdsSignal
{
    public RewardedAdDisplayedSignal(string placement, AdInfo? adInfo = null) : base(placement, adInfo)
    {
    }
}
