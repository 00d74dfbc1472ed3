using Fruitfall.Ads.Contracts;

namespace Fruitfall.Ads.Signals;

/// <summary>The base of every ad lifecycle signal: the placement ("" for the default one) and the ad, when the sender has one.</summary>
public abstract class BaseAdsSignal
{
    public string Placement;

    /// <summary>Absent for the signals whose senders have no ad to describe; receivers must allow for that.</summary>
    public AdInfo? AdInfo;

    protected BaseAdsSignal(string placement, AdInfo? adInfo = null)
    {
        Placement = placement ?? "";
        AdInfo = adInfo;
    }
}
