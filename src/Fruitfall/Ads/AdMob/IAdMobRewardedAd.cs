namespace Fruitfall.Ads.AdMob;

/// <summary>A loaded AdMob rewarded ad; it can be shown once.</summary>
public interface IAdMobRewardedAd
{
    bool CanShowAd();

    /// <summary>Shows the ad; <paramref name="onUserEarnedReward"/> runs when the player has watched long enough.</summary>
    void Show(Action<AdMobReward> onUserEarnedReward);

    void Destroy();

    event Action? OnAdFullScreenContentOpened;

    event Action? OnAdFullScreenContentClosed;

    event Action<AdMobError>? OnAdFullScreenContentFailed;

    event Action? OnAdClicked;

    event Action<AdMobAdValue>? OnAdPaid;
}
