namespace Fruitfall.Ads.AppLovin;

/// <summary>What the AppLovin MAX SDK tells about one ad: its unit, format, the network that filled it and what it earned.</summary>
public sealed record MaxAdInfo(string AdUnitIdentifier, string AdFormat, string NetworkName, string NetworkPlacement, string Placement, double Revenue, long LatencyMillis);
