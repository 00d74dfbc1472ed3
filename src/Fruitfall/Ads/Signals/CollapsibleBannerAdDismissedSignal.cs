namespace Fruitfall.Ads.Signals;

/// <summary>The collapsible banner was dismissed.</summary>
public sealed class CollapsibleBannerAdDismissedSignal : BaseAdsSignal
{
    public CollapsibleBannerAdDismissedSignal(string placement) : base(placement)
    {
    }
}
