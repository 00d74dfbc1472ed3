namespace Fruitfall.Ads.Signals;

/// <summary>An app-open ad failed to load.</summary>
public sealed class AppOpenLoadFailedSignal : BaseAdsSignal
{
    public AppOpenLoadFailedSignal(string placement) : base(placement)
    {
    }
}
