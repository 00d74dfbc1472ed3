namespace Fruitfall.Analytics.Revenue;

/// <summary>One paid ad impression: who paid, for which unit, format and placement, and how much.</summary>
public sealed class AdsRevenueEvent : IEvent
{
    /// <summary>The SDK that reported the revenue ("applovin_max_sdk", "admob_sdk").</summary>
    public string AdsRevenueSourceId = "";

    public string AdNetwork = "";

    public string AdUnit = "";

    public string AdFormat = "";

    public string NetworkPlacement = "";

    public string Placement = "";

    public string Currency = "";

    public double Revenue;
}
