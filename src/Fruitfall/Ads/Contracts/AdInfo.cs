namespace Fruitfall.Ads.Contracts;

/// <summary>What one ad event was about: which network, unit and format, and what it earned.</summary>
public sealed class AdInfo
{
    public AdInfo(string adPlatform, string adUnitId, string adFormat, string? adSource, string? adSourceUnitId, double value, string currency)
    {
        AdPlatform = adPlatform;
        AdUnitId = adUnitId;
        AdFormat = adFormat;
        AdSource = adSource;
        AdSourceUnitId = adSourceUnitId;
        Value = value;
        Currency = currency;
    }

    /// <summary>An event that earned nothing known and came from no known source: what the facade and the stand-in networks report.</summary>
    public static AdInfo WithoutRevenue(string adPlatform, string adUnitId, string adFormat) => new(adPlatform, adUnitId, adFormat, null, null, 0, "USD");

    /// <summary>The platform name of the service that produced the event (<see cref="IAdServices.AdPlatform"/>).</summary>
    public string AdPlatform { get; set; }

    /// <summary>The ad unit id; the facade's own called signals carry the placement here.</summary>
    public string AdUnitId { get; set; }

    public string AdFormat { get; set; }

    /// <summary>The network that filled the ad, when known.</summary>
    public string? AdSource { get; set; }

    public string? AdSourceUnitId { get; set; }

    /// <summary>Revenue of the event; 0 where none is known.</summary>
    public double Value { get; set; }

    public string Currency { get; set; }
}
