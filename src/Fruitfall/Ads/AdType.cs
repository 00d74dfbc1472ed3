namespace Fruitfall.Ads;

/// <summary>The ad kinds whose networks can be ranked.</summary>
public enum AdType
{
    Banner = 0,
    Interstitial = 1,
    Rewarded = 2,
}
