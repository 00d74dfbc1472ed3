namespace Fruitfall.Ads.AdMob;

/// <summary>A loaded AdMob interstitial; it can be shown once.</summary>
public interface IAdMobInterstitialAd
{
    bool CanShowAd();

    void Show();

    void Destroy();

    event Action? OnAdFullScreenContentOpened;

    event Action? OnAdFullScreenContentClosed;

    event Action<AdMobError>? OnAdFullScreenContentFailed;

    event Action? OnAdClicked;

    event Action<AdMobAdValue>? OnAdPaid;
}
