namespace Fruitfall.Ads.AppLovin;

/// <summary>The revenue event alone, for a format the game only measures (rewarded interstitials).</summary>
public sealed class MaxRevenueEvents
{
    public event Action<string, MaxAdInfo>? OnAdRevenuePaidEvent;

    internal void RevenuePaid(string id, MaxAdInfo info) => OnAdRevenuePaidEvent?.Invoke(id, info);
}
