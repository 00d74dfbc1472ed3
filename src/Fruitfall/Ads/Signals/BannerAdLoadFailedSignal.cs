/*
 * Adds a failure text to the placement; no ad is passed on, so AdInfo starts null.
 */
namespace Fruitfall.Ads.Signals;

/// <summary>A banner failed to load.</summary>
public sealed class BannerAdLoadFailedSignal : BaseAdsSignal
{
    public string Message;

    public BannerAdLoadFailedSignal(string placement, string message) : base(placement)
    {
        Message = message;
    }
}
