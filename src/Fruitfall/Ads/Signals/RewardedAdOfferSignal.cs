using Fruitfall.Ads.Contracts;

namespace Fruitfall.Ads.Signals;

/// <summary>A rewarded ad was offered; nothing sends it.</summary>
public sealed class RewardedAdOfferSignal : BaseAdsSignal
{
    public RewardedAdOfferSignal(string placement = "", AdInfo? adInfo = null) : base(placement, adInfo)
    {
    }
}
