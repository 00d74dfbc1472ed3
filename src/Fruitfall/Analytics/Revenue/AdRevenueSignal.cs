namespace Fruitfall.Analytics.Revenue;

/// <summary>An ad impression was paid for; the revenue trackers of the ad networks fire it.</summary>
public sealed class AdRevenueSignal
{
    public readonly AdsRevenueEvent AdsRevenueEvent;

    public AdRevenueSignal(AdsRevenueEvent adsRevenueEvent)
    {
        AdsRevenueEvent = adsRevenueEvent ?? throw new ArgumentNullException(nameof(adsRevenueEvent));
    }
}
