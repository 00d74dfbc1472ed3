namespace Fruitfall.Ads.Signals;

/// <summary>An app-open ad failed to show.</summary>
public sealed class AppOpenFullScreenContentFailedSignal : BaseAdsSignal
{
    public string Message;

    public AppOpenFullScreenContentFailedSignal(string placement, string message) : base(placement)
    {
        Message = message;
    }
}
