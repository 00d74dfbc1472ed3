using Fruitfall.Ads.Contracts;

namespace Fruitfall.Ads.Signals;

/// <summary>The facade is about to hand a rewarded ad to its network.</summary>
public sealed class RewardedAdCalledSignal : BaseAdsSignal
{
    public RewardedAdCalledSignal(string placement, AdInfo? adInfo = null) : base(placement, adInfo)
    {
    }
}
