/*
 * Passes the placement and the optional clicked ad to BaseAdsSignal, which stores both.
 */
using Fruitfall.Ads.Contracts;

namespace Fruitfall.Ads.Signals;

/// <summary>An app-open ad was clicked.</summary>
public sealed class AppOpenClickedSignal : BaseAdsSignal
{
    public AppOpenClickedSignal(string placement, AdInfo? adInfo = null) : base(placement, adInfo)
    {
    }
}
