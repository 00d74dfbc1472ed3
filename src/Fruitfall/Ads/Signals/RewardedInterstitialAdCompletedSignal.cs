using Fruitfall.Ads.Contracts;

namespace Fruitfall.Ads.Signals;

/// <summary>A rewarded interstitial was completed; nothing sends it.</summary>
public sealed class RewardedInterstitialAdCompletedSignal : BaseAdsSignal
{
    public RewardedInterstitialAdCompletedSignal(string placement = "", AdInfo? adInfo = null) : base(placement, adInfo)
    {
    }
}
