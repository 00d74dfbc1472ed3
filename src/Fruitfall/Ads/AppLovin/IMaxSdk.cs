using Fruitfall.Engine.Rendering;

namespace Fruitfall.Ads.AppLovin;

/// <summary>
/// The calls and events of the AppLovin MAX mediation SDK that the game uses. Ads are named by their ad unit id.
/// Events arrive on the main thread.
/// </summary>
public interface IMaxSdk
{
    void SetSdkKey(string sdkKey);

    /// <summary>Starts the SDK; <see cref="IsInitialized"/> turns true when it is up.</summary>
    void InitializeSdk();

    bool IsInitialized();

    /// <summary>Creates a banner, which starts loading at once; it shows once asked to.</summary>
    void CreateBanner(string adUnitId, MaxBannerPosition position);

    void SetBannerExtraParameter(string adUnitId, string key, string value);

    /// <summary>The banner's width in density-independent points.</summary>
    void SetBannerWidth(string adUnitId, float width);

    void SetBannerBackgroundColor(string adUnitId, Color color);

    void ShowBanner(string adUnitId);

    void HideBanner(string adUnitId);

    void DestroyBanner(string adUnitId);

    /// <summary>Creates a medium rectangle, which starts loading at once, hidden.</summary>
    void CreateMRec(string adUnitId, MaxMRecPosition position);

    void UpdateMRecPosition(string adUnitId, MaxMRecPosition position);

    void ShowMRec(string adUnitId);

    void HideMRec(string adUnitId);

    void LoadMRec(string adUnitId);

    void StartMRecAutoRefresh(string adUnitId);

    void StopMRecAutoRefresh(string adUnitId);

    void LoadInterstitial(string adUnitId);

    bool IsInterstitialReady(string adUnitId);

    void ShowInterstitial(string adUnitId, string? placement, string? customData);

    void LoadRewardedAd(string adUnitId);

    bool IsRewardedAdReady(string adUnitId);

    void ShowRewardedAd(string adUnitId, string? placement, string? customData);

    void LoadAppOpenAd(string adUnitId);

    bool IsAppOpenAdReady(string adUnitId);

    void ShowAppOpenAd(string adUnitId, string? placement, string? customData);

    MaxBannerEvents Banner { get; }

    MaxMRecEvents MRec { get; }

    MaxFullscreenEvents Interstitial { get; }

    MaxRewardedEvents Rewarded { get; }

    MaxFullscreenEvents AppOpen { get; }

    MaxRevenueEvents RewardedInterstitial { get; }
}
