using Fruitfall.Ads.Contracts;

namespace Fruitfall.Ads.Signals;

/// <summary>An ad was asked to load.</summary>
public sealed class AdRequestSignal : BaseAdsSignal
{
    public AdRequestSignal(string placement, AdInfo? adInfo = null) : base(placement, adInfo)
    {
    }
}
