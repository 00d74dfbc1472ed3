/*
 * Keeps collapsible clicks a separate type from BannerAdClickedSignal, with the same placement and
 * optional ad.
 */
using Fruitfall.Ads.Contracts;

namespace Fruitfall.Ads.Signals;

/// <summary>The collapsible banner was clicked.</summary>
public sealed class CollapsibleBannerAdClickedSignal : BaseAdsSignal
{
    public CollapsibleBannerAdClickedSignal(string placement, AdInfo? adInfo = null) : base(placement, adInfo)
    {
    }
}
