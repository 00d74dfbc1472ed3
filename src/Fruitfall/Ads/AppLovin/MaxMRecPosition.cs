namespace Fruitfall.Ads.AppLovin;

/// <summary>Where the AppLovin MAX SDK puts a medium rectangle.</summary>
public enum MaxMRecPosition
{
    TopLeft = 0,
    TopCenter = 1,
    TopRight = 2,
    CenterLeft = 3,
    Centered = 4,
    CenterRight = 5,
    BottomLeft = 6,
    BottomCenter = 7,
    BottomRight = 8,
}
