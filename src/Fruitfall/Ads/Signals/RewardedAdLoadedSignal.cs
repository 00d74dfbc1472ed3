using Fruitfall.Ads.Contracts;

namespace Fruitfall.Ads.Signals;

/// <summary>A rewarded ad loaded; <see cref="LoadingTime"/> is how long it took, in milliseconds.</summary>
public sealed class RewardedAdLoadedSignal : BaseAdsSignal
{
    public long LoadingTime;

    public RewardedAdLoadedSignal(string placement, long loadingTime, AdInfo? adInfo = null) : base(placement, adInfo)
    {
        LoadingTime = loadingTime;
    }
}
