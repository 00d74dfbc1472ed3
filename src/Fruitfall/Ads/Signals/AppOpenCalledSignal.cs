namespace Fruitfall.Ads.Signals;

/// <summary>The facade is about to show an app-open ad.</summary>
public sealed class AppOpenCalledSignal : BaseAdsSignal
{
    public AppOpenCalledSignal(string placement) : base(placement)
    {
    }
}
