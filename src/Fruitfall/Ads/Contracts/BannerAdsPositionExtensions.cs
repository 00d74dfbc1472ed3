namespace Fruitfall.Ads.Contracts;

public static class BannerAdsPositionExtensions
{
    /// <summary>The AdMob position of the same number; a value outside the banner positions gives the bottom.</summary>
    public static AdMobAdPosition ToAdMobAdPosition(this BannerAdsPosition position) =>
        position is >= BannerAdsPosition.Top and <= BannerAdsPosition.BottomRight ? (AdMobAdPosition)(int)position : AdMobAdPosition.Bottom;
}
