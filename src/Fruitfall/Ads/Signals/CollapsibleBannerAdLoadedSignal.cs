/*
 * Keeps collapsible loads a separate type from BannerAdLoadedSignal, with the same placement and
 * optional ad.
 */
using Fruitfall.Ads.Contracts;

namespace Fruitfall.Ads.Signals;

/// <summary>The collapsible banner loaded.</summary>
public sealed class CollapsibleBannerAdLoadedSignal : BaseAdsSignal
{
    public CollapsibleBannerAdLoadedSignal(string placement, AdInfo? adInfo = null) : base(placement, adInfo)
    {
    }
}
