/*
 * Passes the placement and the optional closed ad to BaseAdsSignal, which stores both.
 */
using Fruitfall.Ads.Contracts;

namespace Fruitfall.Ads.Signals;

/// <summary>An app-open ad closed.</summary>
public sealed class AppOpenFullScreenContentClosedSignal : BaseAdsSignal
{
    public AppOpenFullScreenContentClosedSignal(string placement, AdInfo? adInfo = null) : base(placement, adInfo)
    {
    }
}
