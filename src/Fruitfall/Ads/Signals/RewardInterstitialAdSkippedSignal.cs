using Fruitfall.Ads.Contracts;

namespace Fruitfall.Ads.Signals;

/// <summary>A rewarded interstitial was skipped; nothing sends it.</summary>
public sealed class RewardInterstitialAdSkippedSignal : BaseAdsSignal
{
    public RewardInterstitialAdSkippedSignal(string placement = "", AdInfo? adInfo = null) : base(placement, adInfo)
    {
    }
}
