using Fruitfall.Ads.Contracts;

namespace Fruitfall.Ads.Signals;

/// <summary>An app-open ad opened full screen.</summary>
public sealed class AppOpenFullScreenContentOpenedSignal : BaseAdsSignal
{
    public AppOpenFullScreenContentOpenedSignal(string placement, AdInfo? adInfo = null) : base(placement, adInfo)
    {
    }
}
