/*
 * Passes the placement and the optional displayed ad to BaseAdsSignal, which stores both.
 */
using Fruitfall.Ads.Contracts;

namespace Fruitfall.Ads.Signals;

/// <summary>An MREC is displayed.</summary>
public sealed class MRecAdDisplayedSignal : BaseAdsSignal
{
    public MRecAdDisplayedSignal(string placement, AdInfo? adInfo = null) : base(placement, adInfo)
    {
    }
}
