/*
 * Holds what TrackAdRevenue reports about one impression; Revenue and Currency stay null until
 * SetRevenue sets both together, so an amount is not stored without its currency argument.
 */
namespace Fruitfall.Analytics.Adjust;

/// <summary>One paid ad impression for Adjust.</summary>
public sealed class AdjustAdRevenue
{
    public AdjustAdRevenue(string source)
    {
        Source = source ?? "";
    }

    public string Source { get; }

    public double? Revenue { get; private set; }

    public string? Currency { get; private set; }

    public string? AdRevenueNetwork { get; set; }

    public string? AdRevenueUnit { get; set; }

    public string? AdRevenuePlacement { get; set; }

    public void SetRevenue(double amount, string currency)
    {
        Revenue = amount;
        Currency = currency;
    }
}
