/*
 * Passes the placement and the optional clicked ad to BaseAdsSignal, which stores both.
 */
using Fruitfall.Ads.Contracts;

namespace Fruitfall.Ads.Signals;

/// <summary>An MREC was clicked.</summary>
public sealed class MRecAdClickedSignal : BaseAdsSignal
{
    public MRecAdClickedSignal(string placement, AdInfo? adInfo = null) : base(placement, adInfo)
    {
    }
}
