namespace Fruitfall.Ads.Signals;

/// <summary>An interstitial failed to load after <see cref="LoadingMilis"/> milliseconds.</summary>
public sealed class InterstitialAdLoadFailedSignal : BaseAdsSignal
{
    public string Message;
    public long LoadingMilis;

    public InterstitialAdLoadFailedSignal(string placement, string message, long loadingMilis) : base(placement)
    {
        Message = message;
        LoadingMilis = loadingMilis;
    }
}
