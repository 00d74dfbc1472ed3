namespace Fruitfall.Ads.Signals;

/// <summary>An app-open ad may be shown now.</summary>
public sealed class AppOpenEligibleSignal : BaseAdsSignal
{
    public AppOpenEligibleSignal(string placement) : base(placement)
    {
    }
}
