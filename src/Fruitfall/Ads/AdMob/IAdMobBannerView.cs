using Fruitfall.Ads.Contracts;

namespace Fruitfall.Ads.AdMob;

/// <summary>An AdMob banner view (also a medium rectangle); it shows by itself once loaded.</summary>
public interface IAdMobBannerView
{
    void LoadAd(AdMobRequest request);

    void Show();

    void Hide();

    void Destroy();

    void SetPosition(AdMobAdPosition position);

    event Action? OnBannerAdLoaded;

    event Action<AdMobError>? OnBannerAdLoadFailed;

    /// <summary>A tap opened the ad over the whole window.</summary>
    event Action? OnAdFullScreenContentOpened;

    event Action? OnAdFullScreenContentClosed;

    event Action? OnAdClicked;

    event Action<AdMobAdValue>? OnAdPaid;
}
