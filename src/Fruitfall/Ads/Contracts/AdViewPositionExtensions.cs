namespace Fruitfall.Ads.Contracts;

public static class AdViewPositionExtensions
{
    /// <summary>The nearest AdMob position: AdMob has one centre, so every middle-row position maps to it, as does any unknown value.</summary>
    public static AdMobAdPosition ToAdMobAdPosition(this AdViewPosition position) => position switch
    {
        AdViewPosition.TopLeft => AdMobAdPosition.TopLeft,
        AdViewPosition.TopCenter => AdMobAdPosition.Top,
        AdViewPosition.TopRight => AdMobAdPosition.TopRight,
        AdViewPosition.BottomLeft => AdMobAdPosition.BottomLeft,
        AdViewPosition.BottomCenter => AdMobAdPosition.Bottom,
        AdViewPosition.BottomRight => AdMobAdPosition.BottomRight,
        _ => AdMobAdPosition.Center,
    };
}
