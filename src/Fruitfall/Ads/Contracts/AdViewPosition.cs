namespace Fruitfall.Ads.Contracts;

/// <summary>Where a medium rectangle (MREC) sits on the screen.</summary>
public enum AdViewPosition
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
