/*
 * Hands the placement to BaseAdsSignal, with the loaded ad when the sender supplies it.
 */
using Fruitfall.Ads.Contracts;

namespace Fruitfall.Ads.Signals;

/// <summary>An app-open ad loaded.</summary>
public sealed class AppOpenLoadedSignal : BaseAdsSignal
{
    public AppOpenLoadedSignal(string placement, AdInfo? adInfo = null) : base(placement, adInfo)
    {
    }
}
