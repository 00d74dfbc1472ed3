namespace Fruitfall.Ads.Contracts;

/// <summary>The collapsible banner.</summary>
public interface ICollapsibleBannerAd
{
    /// <summary>Shows the banner; a new request id (<paramref name="useNewGuid"/>) makes the network show it expanded again.</summary>
    void ShowCollapsibleBannerAd(bool useNewGuid, BannerAdsPosition bannerAdsPosition = BannerAdsPosition.Bottom);

    void DestroyCollapsibleBannerAd();
}
