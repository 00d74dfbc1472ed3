/*
 * Carries a failure text with the placement and, unlike RewardedAdLoadFailedSignal, can also
 * describe the ad.
 */
using Fruitfall.Ads.Contracts;

namespace Fruitfall.Ads.Signals;

/// <summary>A rewarded ad failed to show.</summary>
public sealed class RewardedAdShowFailedSignal : BaseAdsSignal
{
    public string Message;

    public RewardedAdShowFailedSignal(string placement, string message, AdInfo? adInfo = null) : base(placement, adInfo)
    {
        Message = message;
    }
}
