/*
 * Plays the part of an ad network through log lines and signals. A show call logs, starts a task
 * it does not await and returns; on the next frame the task fires the signals in the order a
 * watched ad would give. Banner calls only log. The one lasting state is the removed-ads flag in
 * the key-value store, which the show and readiness methods do not consult, so callers have to
 * check it themselves.
 */
using Fruitfall.Ads.Contracts;
using Fruitfall.Ads.Signals;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Storage;
using Fruitfall.Engine.Tasks;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;

namespace Fruitfall.Ads.Dummy;

/// <summary>
/// An ad network that shows nothing: every ad is ready, and a shown one is displayed and closed (a rewarded one
/// earned) on the next frame, never inside the call, as a real network answers.
/// </summary>
public sealed class DummyAdServiceIml : IAdServices
{
    /// <summary>The stored flag of removed ads, shared with the AppLovin MAX network.</summary>
    public const string RemoveAdsKey = "EM_REMOVE_ADS";

    private readonly ILogService _logService;
    private readonly KeyValueStore _store;
    private readonly SignalBus _signalBus;
    private readonly GameHost _host;

    public DummyAdServiceIml(ILogService logService, KeyValueStore store, SignalBus signalBus, GameHost host)
    {
        _logService = logService ?? throw new ArgumentNullException(nameof(logService));
        _store = store ?? throw new ArgumentNullException(nameof(store));
        _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        _host = host ?? throw new ArgumentNullException(nameof(host));
    }

    public string AdPlatform => "Dummy";

    public bool IsAdsInitialized() => true;

    public void ShowBannerAd(BannerAdsPosition bannerAdsPosition = BannerAdsPosition.Bottom, int width = 320, int height = 50) =>
        _logService.Log("Dummy show banner ad ay " + bannerAdsPosition);

    public void HideBannedAd() => _logService.Log("Dummy hide banner ad");

    public void DestroyBannerAd() => _logService.Log("Dummy destroy banner ad");

    public bool IsInterstitialAdReady(string place) => true;

    public void ShowInterstitialAd(string place)
    {
        _logService.Log("Dummy show Interstitial ad at " + place);
        // A null placement becomes "" here, so the signals and their AdInfo carry a non-null
        // string.
        CloseInterstitialNextFrame(place ?? "").Forget();
    }

    public bool IsRewardedAdReady(string place) => true;

    /// <summary>
    /// Only onCompleted is handed on: a show here ends with the reward earned, and onFailed is not
    /// used.
    /// </summary>
    public void ShowRewardedAd(string place, Action? onCompleted, Action? onFailed)
    {
        _logService.Log("Dummy show Reward ad at " + place + " then do " + (onCompleted?.Method.Name ?? "nothing"));
        EarnRewardNextFrame(place ?? "", onCompleted).Forget();
    }

    public void RemoveAds()
    {
        // The number itself is not read back: IsRemoveAds tests only that the key exists, so
        // storing 0 would also count as removed.
        _store.SetInt(RemoveAdsKey, -1);
        _logService.Log("Dummy remove Ads");
    }

    public bool IsRemoveAds() => _store.Has(RemoveAdsKey);

    private AdInfo Info(string place, string format) => AdInfo.WithoutRevenue(AdPlatform, place, format);

    private async Task CloseInterstitialNextFrame(string place)
    {
        await _host.Tasks.NextFrame();
        var info = Info(place, "Interstitial");
        // Displayed must come before closed: the facade's displayed handler counts the ad and
        // raises its resume guard, and its closed handler then answers the waiting caller with
        // true.
        _signalBus.Fire(new InterstitialAdDisplayedSignal(place, info));
        _signalBus.Fire(new InterstitialAdClosedSignal(place, info));
    }

    private async Task EarnRewardNextFrame(string place, Action? onCompleted)
    {
        await _host.Tasks.NextFrame();
        var info = Info(place, "Rewarded");
        _signalBus.Fire(new RewardedAdDisplayedSignal(place, info));
        // The reward is granted between displayed and completed, so listeners to completed and
        // closed run after it. An exception thrown by the callback would keep both of those
        // signals from firing.
        onCompleted?.Invoke();
        _signalBus.Fire(new RewardedAdCompletedSignal(place, info));
        _signalBus.Fire(new RewardedAdClosedSignal(place, info));
    }
}
