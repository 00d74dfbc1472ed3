namespace Fruitfall.Ads.Signals;

/// <summary>An MREC failed to load.</summary>
public sealed class MRecAdLoadFailedSignal : BaseAdsSignal
{
    public MRecAdLoadFailedSignal(string placement) : base(placement)
    {
    }
}
