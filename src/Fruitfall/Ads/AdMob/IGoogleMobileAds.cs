using Fruitfall.Ads.Contracts;

namespace Fruitfall.Ads.AdMob;

/// <summary>The calls of the Google Mobile Ads SDK that the game makes.</summary>
public interface IGoogleMobileAds
{
    /// <summary>Makes the SDK raise every ad event on the main thread; set before <see cref="Initialize"/>.</summary>
    void SetRaiseAdEventsOnMainThread(bool isOnMainThread);

    void Initialize(Action onInitialized);

    void LoadAppOpenAd(string adUnitId, AdMobRequest request, Action<IAdMobAppOpenAd?, AdMobError?> onLoaded);

    void LoadInterstitialAd(string adUnitId, AdMobRequest request, Action<IAdMobInterstitialAd?, AdMobError?> onLoaded);

    void LoadRewardedAd(string adUnitId, AdMobRequest request, Action<IAdMobRewardedAd?, AdMobError?> onLoaded);

    IAdMobBannerView CreateBannerView(string adUnitId, AdMobAdSize size, AdMobAdPosition position);

    /// <summary>The anchored adaptive banner size for the current orientation at the full width of the window.</summary>
    AdMobAdSize FullWidthAnchoredAdaptiveBannerSize();
}
