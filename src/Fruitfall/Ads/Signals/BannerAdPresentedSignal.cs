namespace Fruitfall.Ads.Signals;

/// <summary>A banner was expanded or presented.</summary>
public sealed class BannerAdPresentedSignal : BaseAdsSignal
{
    public BannerAdPresentedSignal(string placement) : base(placement)
    {
    }
}
