namespace Fruitfall.Ads.AppLovin;

/// <summary>The reward of a rewarded ad, as the AppLovin MAX SDK reports it.</summary>
public sealed record MaxReward(string Label, int Amount);
