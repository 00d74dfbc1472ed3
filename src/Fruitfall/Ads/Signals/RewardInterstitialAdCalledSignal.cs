using Fruitfall.Ads.Contracts;

namespace Fruitfall.Ads.Signals;

/// <summary>A rewarded interstitial was asked for; nothing sends it.</summary>
public sealed class RewardInterstitialAdCalledSignal : BaseAdsSignal
{
    public RewardInterstitialAdCalledSignal(string placement = "", AdInfo? adInfo = null) : base(placement, adInfo)
    {
    }
}
