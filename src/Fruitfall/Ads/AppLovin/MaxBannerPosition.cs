namespace Fruitfall.Ads.AppLovin;

/// <summary>Where the AppLovin MAX SDK puts a banner.</summary>
public enum MaxBannerPosition
{
    TopCenter = 0,
    BottomCenter = 1,
    TopLeft = 2,
    TopRight = 3,
    BottomLeft = 4,
    BottomRight = 5,
    Centered = 6,
}
