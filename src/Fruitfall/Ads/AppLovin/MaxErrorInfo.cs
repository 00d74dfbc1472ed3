namespace Fruitfall.Ads.AppLovin;

/// <summary>Why the AppLovin MAX SDK could not load or show an ad.</summary>
public sealed record MaxErrorInfo(int Code, string Message, long LatencyMillis);
