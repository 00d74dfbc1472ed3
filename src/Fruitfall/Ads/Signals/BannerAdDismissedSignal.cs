namespace Fruitfall.Ads.Signals;

/// <summary>A banner was collapsed or dismissed.</summary>
public sealed class BannerAdDismissedSignal : BaseAdsSignal
{
    public BannerAdDismissedSignal(string placement) : base(placement)
    {
    }
}
