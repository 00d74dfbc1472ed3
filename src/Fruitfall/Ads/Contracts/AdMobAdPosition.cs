namespace Fruitfall.Ads.Contracts;

/// <summary>The positions the AdMob network knows for its ad views.</summary>
public enum AdMobAdPosition
{
    Top = 0,
    Bottom = 1,
    TopLeft = 2,
    TopRight = 3,
    BottomLeft = 4,
    BottomRight = 5,
    Center = 6,
}
