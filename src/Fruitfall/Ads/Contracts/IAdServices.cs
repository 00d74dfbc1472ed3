namespace Fruitfall.Ads.Contracts;

/// <summary>One ad network's banner, interstitial and rewarded ads. Outcomes of a show arrive as ad signals.</summary>
public interface IAdServices
{
    /// <summary>The platform name written into <see cref="AdInfo.AdPlatform"/>.</summary>
    string AdPlatform { get; }

    /// <summary>True once the network has finished starting; the facade waits for it before a banner.</summary>
    bool IsAdsInitialized();

    /// <summary>Shows (creating when needed) the banner at the position, its size in density-independent points.</summary>
    void ShowBannerAd(BannerAdsPosition bannerAdsPosition = BannerAdsPosition.Bottom, int width = 320, int height = 50);

    /// <summary>Hides the banner without destroying it.</summary>
    void HideBannedAd();

    void DestroyBannerAd();

    /// <summary>An interstitial that may be shown for the placement is loaded.</summary>
    bool IsInterstitialAdReady(string place);

    /// <summary>Shows the loaded interstitial; displayed, display-failed and closed signals tell how it went.</summary>
    void ShowInterstitialAd(string place);

    bool IsRewardedAdReady(string place);

    /// <summary>Shows the rewarded ad; exactly one of the callbacks runs when it ends, <paramref name="onCompleted"/> when the reward was earned.</summary>
    void ShowRewardedAd(string place, Action? onCompleted, Action? onFailed);

    /// <summary>Marks ads as removed for this network, for good.</summary>
    void RemoveAds();

    /// <summary>This network's stored removed-ads flag.</summary>
    bool IsRemoveAds();
}
