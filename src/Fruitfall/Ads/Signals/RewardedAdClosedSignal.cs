using Fruitfall.Ads.Contracts;

namespace Fruitfall.Ads.Signals;

/// <summary>A rewarded ad was closed, after its completed or skipped signal.</summary>
public sealed class RewardedAdClosedSignal : BaseAdsSignal
{
    public RewardedAdClosedSignal(string placement, AdInfo? adInfo = null) : base(placement, adInfo)
    {
    }
}
