using Fruitfall.Ads.Contracts;
using Fruitfall.Ads.Signals;
using Fruitfall.Engine.Tasks;
using Fruitfall.PlayerData.Signals;
using Fruitfall.PlayerData.Toast;

namespace Fruitfall.Ads;

// Rewarded ads with their free placements and failure toast, and the removed-ads state that every network keeps.
public partial class PaviskAdServiceWrapper
{
    /// <summary>What the player reads when a rewarded ad was asked for and none is loaded.</summary>
    public const string NoAdsToast = "There is no Ads!";

    /// <summary>Some network has a rewarded ad ready for the placement; buttons offering one stay disabled until then.</summary>
    public virtual bool IsRewardedAdReady(string place) => FirstReady(_adServices, place, rewarded: true) != null;

    /// <summary>
    /// Shows a rewarded ad; exactly one of the callbacks runs, at once or when the ad ends. With rewarded ads off or a
    /// free placement the reward is granted at once, without an ad; with none loaded the player is told so.
    /// </summary>
    public virtual void ShowRewardedAd(string place, Action? onComplete, Action? onFail = null)
    {
        place ??= "";
        if (!_adServicesConfig.EnableRewardedAd || Contains(_adServicesConfig.RewardedAdFreePlacements, place))
        {
            onComplete?.Invoke();
            return;
        }
        _signalBus.Fire(new RewardedAdEligibleSignal(place));
        _logService.Log("vantlog: ShowRewardedAd " + place + " - " + Readiness(s => s.IsRewardedAdReady(place)));
        var service = FirstReady(_rewardedAdServices, place, rewarded: true);
        if (service == null)
        {
            _logService.Warning("Rewarded was not loaded");
            onFail?.Invoke();
            _toast.ShowToast(NoAdsToast, 0f, 0f, ToastPosition.Center);
            return;
        }
        _logService.Log("vantlog: ShowRewardedAd " + place + " - " + service.GetType().Name);
        _signalBus.Fire(new RewardedAdCalledSignal(place, AdInfo.WithoutRevenue(service.AdPlatform, place, "Rewarded")));
        // Counted when handed to the network, whether or not the player then earns the reward.
        _adsController.UpdateWatchedRewardedAds();
        IsResumedFromAnotherServices = true;
        new RewardedRequest(this, place, onComplete, onFail).Start(service);
    }

    private void OnRewardEarned()
    {
        if (_adServicesConfig.ResetInterAdIntervalAfterRewardAd) TotalNoAdsPlayingTime = 0;
    }

    /// <summary>One rewarded ad handed to a network: its first end wins, and one that never comes is a failure in the end.</summary>
    private sealed class RewardedRequest(PaviskAdServiceWrapper facade, string place, Action? onComplete, Action? onFail)
    {
        private bool _isAnswered;

        public void Start(IAdServices service)
        {
            service.ShowRewardedAd(place, Complete, Fail);
            if (!_isAnswered) FailIfNoEnd().Forget();
        }

        private void Complete()
        {
            if (_isAnswered) return;
            _isAnswered = true;
            facade._adsController.UpdateCompletedRewardedAds();
            onComplete?.Invoke();
            facade.OnRewardEarned();
        }

        private void Fail()
        {
            if (_isAnswered) return;
            _isAnswered = true;
            onFail?.Invoke();
        }

        private async Task FailIfNoEnd()
        {
            await facade._host.Tasks.Delay(FullScreenAdEndWaitSeconds, unscaled: true);
            if (_isAnswered) return;
            facade._logService.Warning("vantlog: ShowRewardedAd " + place + " - no end reported within " + FullScreenAdEndWaitSeconds + " s; answered as failed");
            Fail();
        }
    }

    /// <summary>Ads are removed on some network (each keeps its own stored flag, so the answer survives a restart).</summary>
    public bool IsRemovedAds()
    {
        foreach (var service in _adServices)
            if (service.IsRemoveAds())
                return true;
        return false;
    }

    /// <summary>Removes ads for good: every network stores it, banners and MRECs go, and <see cref="OnRemoveAdsSucceedSignal"/> fires. Rewarded ads stay.</summary>
    public void RemoveAds()
    {
        foreach (var service in _adServices) service.RemoveAds();
        HideAllMREC();
        _collapsibleBannerAd.DestroyCollapsibleBannerAd();
        _bannerAdService.DestroyBannerAd();
        _signalBus.Fire<OnRemoveAdsSucceedSignal>();
    }

    private static bool Contains(IReadOnlyList<string> list, string value)
    {
        foreach (var item in list)
            if (string.Equals(item, value, StringComparison.Ordinal))
                return true;
        return false;
    }
}
