/*
 * Carries the placement alone, so AdInfo starts null for its receivers.
 */
namespace Fruitfall.Ads.Signals;

/// <summary>An MREC was dismissed.</summary>
public sealed class MRecAdDismissedSignal : BaseAdsSignal
{
    public MRecAdDismissedSignal(string placement) : base(placement)
    {
    }
}
