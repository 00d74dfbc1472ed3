namespace Fruitfall.Ads.Signals;

/// <summary>A rewarded ad was asked for at a placement that needs an ad.</summary>
public sealed class RewardedAdEligibleSignal : BaseAdsSignal
{
    public RewardedAdEligibleSignal(string placement) : base(placement)
    {
    }
}
