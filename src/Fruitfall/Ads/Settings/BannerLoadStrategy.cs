namespace Fruitfall.Ads.Settings;

/// <summary>When the first banner is shown.</summary>
public enum BannerLoadStrategy
{
    /// <summary>At the start of loading.</summary>
    Instantiate = 0,

    /// <summary>Once the main scene has loaded.</summary>
    AfterLoading = 1,

    /// <summary>The game shows it itself.</summary>
    Manually = 2,
}
