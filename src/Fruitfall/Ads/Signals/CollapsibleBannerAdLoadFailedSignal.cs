/*
 * Adds a failure text to the placement, as BannerAdLoadFailedSignal does; AdInfo starts null.
 */
namespace Fruitfall.Ads.Signals;

/// <summary>The collapsible banner failed to load.</summary>
public sealed class CollapsibleBannerAdLoadFailedSignal : BaseAdsSignal
{
    public string Message;

    public CollapsibleBannerAdLoadFailedSignal(string placement, string message) : base(placement)
    {
        Message = message;
    }
}
