namespace Fruitfall.Ads.Signals;

/// <summary>The collapsible banner was presented.</summary>
public sealed class CollapsibleBannerAdPresentedSignal : BaseAdsSignal
{
    public CollapsibleBannerAdPresentedSignal(string placement) : base(placement)
    {
    }
}
