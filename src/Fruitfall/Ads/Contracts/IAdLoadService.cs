using Fruitfall.Ads.Settings;

namespace Fruitfall.Ads.Contracts;

/// <summary>Explicit loading of one network's full-screen ads, for the preloading.</summary>
public interface IAdLoadService
{
    string AdPlatform { get; }

    /// <summary>The network's settings block.</summary>
    AdNetworkSettings AdNetworkSettings { get; }

    bool IsRewardedAdReady(string place = "");

    bool IsInterstitialAdReady(string place = "");

    bool IsRemoveAds();

    /// <summary>Starts loading a rewarded ad for the placement.</summary>
    void LoadRewardAds(string place = "");

    /// <summary>The rewarded ad unit id of the placement; false when it has none.</summary>
    bool TryGetRewardPlacementId(string placement, out string? id);

    void LoadInterstitialAd(string place = "");

    bool TryGetInterstitialPlacementId(string placement, out string? id);
}
