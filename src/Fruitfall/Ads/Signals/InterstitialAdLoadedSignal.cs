using Fruitfall.Ads.Contracts;

namespace Fruitfall.Ads.Signals;

/// <summary>An interstitial loaded; <see cref="LoadingMilis"/> is how long it took, in milliseconds.</summary>
public sealed class InterstitialAdLoadedSignal : BaseAdsSignal
{
    public long LoadingMilis;

    public InterstitialAdLoadedSignal(string placement, long loadingMilis, AdInfo? adInfo = null) : base(placement, adInfo)
    {
        LoadingMilis = loadingMilis;
    }
}
