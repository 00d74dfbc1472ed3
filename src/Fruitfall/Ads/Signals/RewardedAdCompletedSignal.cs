using Fruitfall.Ads.Contracts;

namespace Fruitfall.Ads.Signals;

/// <summary>The player earned a rewarded ad's reward.</summary>
public sealed class RewardedAdCompletedSignal : BaseAdsSignal
{
    public RewardedAdCompletedSignal(string placement, AdInfo? adInfo = null) : base(placement, adInfo)
    {
    }
}
