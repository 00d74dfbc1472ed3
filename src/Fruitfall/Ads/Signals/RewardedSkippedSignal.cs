using Fruitfall.Ads.Contracts;

namespace Fruitfall.Ads.Signals;

/// <summary>A rewarded ad ended without its reward.</summary>
public sealed class RewardedSkippedSignal : BaseAdsSignal
{
    public RewardedSkippedSignal(string placement, AdInfo? adInfo = null) : base(placement, adInfo)
    {
    }
}
