/*
 * Passes the placement and the optional loaded ad to BaseAdsSignal, which stores both.
 */
using Fruitfall.Ads.Contracts;

namespace Fruitfall.Ads.Signals;

/// <summary>An MREC loaded.</summary>
public sealed class MRecAdLoadedSignal : BaseAdsSignal
{
    public MRecAdLoadedSignal(string placement, AdInfo? adInfo = null) : base(placement, adInfo)
    {
    }
}
