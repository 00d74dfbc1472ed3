using Fruitfall.Ads.Contracts;

namespace Fruitfall.Ads.Signals;

/// <summary>A rewarded interstitial was closed; nothing sends it.</summary>
public sealed class RewardInterstitialAdClosedSignal : BaseAdsSignal
{
    public RewardInterstitialAdClosedSignal(string placement = "", AdInfo? adInfo = null) : base(placement, adInfo)
    {
    }
}
