using System.Globalization;
using System.Text;
using Fruitfall.Ads.BreakAds;
using Fruitfall.Ads.Contracts;
using Fruitfall.Ads.Signals;
using Fruitfall.Engine.Tasks;
using Fruitfall.Framework.App;

namespace Fruitfall.Ads;

// The rules of full-screen ads: ad-free play time, the interstitial gate and its callback, app-open ads at a later
// first open and on return from the background, and the guard that keeps an app-open ad off another full-screen ad.
public partial class PaviskAdServiceWrapper
{
    /// <summary>A frame this long or longer (the app was away) adds no ad-free time when the settings ask so.</summary>
    public const float FocusFrameSeconds = 1f;

    /// <summary>Seconds the break-ads popup shows before its interstitial.</summary>
    public const float BreakAdsDelaySeconds = 0.5f;

    /// <summary>Seconds after a full-screen ad or a permission dialog ends during which a return does not count as one from the background.</summary>
    public const float ResumeGuardSeconds = 1f;

    /// <summary>Real seconds a shown full-screen ad may take to report its end before its request is answered as not shown.</summary>
    public const float FullScreenAdEndWaitSeconds = 180f;

    private readonly Action<InterstitialAdClosedSignal> _onInterstitialClosed;
    private readonly Action<InterstitialAdDisplayedFailedSignal> _onInterstitialDisplayFailed;
    private readonly Action<InterstitialAdDisplayedSignal> _onInterstitialDisplayed;
    private readonly Action _onFullScreenAdDisplayed;
    private readonly Action _onFullScreenAdEnded;
    private readonly Action<ApplicationPauseSignal> _onApplicationPause;
    private readonly Action<AppOpenLoadedSignal> _onAppOpenLoaded;
    private readonly Action<AppOpenLoadFailedSignal> _onAppOpenLoadFailed;
    private bool _hasAdMobAppOpenFailed;
    private bool _hasOtherAppOpenFailed;
    private Action<bool>? _onInterstitialFinishedAction;
    private int _interstitialRequest;
    private bool _hasLoggedFirstOpenAttempt;

    /// <summary>Seconds of ad-free play, counted on real time.</summary>
    public float TotalNoAdsPlayingTime { get; private set; }

    /// <summary>Interstitials displayed since the process started.</summary>
    public int TotalInterstitialAdsShowedInSession { get; private set; }

    /// <summary>When the facade started; a first-open app-open ad may follow within the loading threshold.</summary>
    public DateTime StartLoadingAOATime { get; private set; }

    /// <summary>When the application last went to the background.</summary>
    public DateTime StartBackgroundTime { get; private set; }

    /// <summary>A full-screen ad or a permission dialog was just in front: the next return is not one from the background.</summary>
    public bool IsResumedFromAnotherServices { get; private set; }

    /// <summary>The first-open check is over (an app-open ad was shown, or the threshold passed).</summary>
    public bool IsCheckedShowFirstOpen { get; private set; }

    /// <summary>An app-open ad has been shown since start; the loading screen then waits until it closes or fails.</summary>
    public bool IsOpenedAOAFirstOpen { get; private set; }

    public bool IsFiredFirstOpenEligibleSignal { get; private set; }

    /// <summary>Ad-free seconds before the first interstitial: one value for the first session, another for later ones.</summary>
    public int FirstInterstitialAdsDelayTime =>
        _sessionController.OpenTime < 2 ? _adServicesConfig.DelayFirstInterstitialAdInterval : _adServicesConfig.DelayFirstInterNewSession;

    /// <summary>
    /// Whether an app-open ad may still come at this start; the loading screen stops waiting for one as soon as
    /// none can. None comes once the first-open check is over, with app-open ads off or removed, in a session before
    /// "aoa_start_session" (known once the player's records are loaded), or while the network that "use_aoa_admob"
    /// prefers has failed its last load and holds no ad: its next try comes later than a start waits.
    /// </summary>
    public bool CanShowFirstOpenAOA
    {
        get
        {
            if (IsOpenedAOAFirstOpen) return true;
            if (IsCheckedShowFirstOpen || !_adServicesConfig.EnableAOAAd || IsRemovedAds()) return false;
            var sessions = _sessionController.OpenTime;
            if (sessions > 0 && sessions < _adServicesConfig.AOAStartSession) return false;
            var useAdmob = _adServicesConfig.UseAoaAdmob;
            if (!(useAdmob ? _hasAdMobAppOpenFailed : _hasOtherAppOpenFailed)) return true;
            foreach (var service in _aoaAdServices)
                if ((service is IAdMobAOAAdService) == useAdmob && service.IsAOAReady())
                    return true;
            return false;
        }
    }

    /// <summary>How long the loading screen waits, in seconds, for a first-open app-open ad.</summary>
    public double LoadingTimeToShowAOA => _adServicesConfig.AOALoadingThreshold;

    public virtual void Tick()
    {
        var delta = _host.Time.UnscaledDeltaTime;
        if (!(Settings.EnableInterCappingTimeFocus && delta >= FocusFrameSeconds)) TotalNoAdsPlayingTime += delta;
        if (!IsCheckedShowFirstOpen && _sessionController.OpenTime >= _adServicesConfig.AOAStartSession) CheckShowFirstOpen();
    }

    /// <summary>Some network has an interstitial ready for the placement.</summary>
    public virtual bool IsInterstitialAdReady(string place) => FirstReady(_adServices, place, rewarded: false) != null;

    /// <summary>Interstitials are switched on and the placement is active (an empty entry activates every placement).</summary>
    public bool IsInterstitialAdEnable(string placement)
    {
        if (!_adServicesConfig.EnableInterstitialAd) return false;
        foreach (var active in _adServicesConfig.InterstitialAdActivePlacements)
            if (active.Length == 0 || string.Equals(active, placement, StringComparison.Ordinal))
                return true;
        return false;
    }

    /// <summary>
    /// Whether an interstitial may be shown at the placement now: switched on and active, ads not removed, the start
    /// level reached, and, unless <paramref name="force"/>, enough ad-free time for the interval and the first delay.
    /// </summary>
    public bool CanShowInterstitialAd(string place, bool force = false)
    {
        var isEnabled = IsInterstitialAdEnable(place);
        var level = _levelDataController.CurrentLevel;
        _logService.Log("vantlog: ShowInterstitialAd1 " + place + " force " + force + " this.adServicesConfig.EnableInterstitialAd " + isEnabled
            + " this.levelDataController.CurrentLevel " + level + " this.adServicesConfig.InterstitialAdStartLevel " + _adServicesConfig.InterstitialAdStartLevel);
        if (!isEnabled || IsRemovedAds()) return false;
        if (level < _adServicesConfig.InterstitialAdStartLevel) return false;
        var interval = _adServicesConfig.InterstitialAdInterval;
        if (Settings.CustomInterstitialCapping.TryGetValue(place, out var capping) && capping != null && capping.GetCappingTime() >= 0) interval = capping.GetCappingTime();
        float played = TotalNoAdsPlayingTime;
        float firstDelay = FirstInterstitialAdsDelayTime;
        _logService.Log("vantlog: ShowInterstitialAd2 " + place + " force " + force + " check1 " + (played < interval) + " check2 " + (played < firstDelay));
        if (force) return true;
        if (played >= interval && (TotalInterstitialAdsShowedInSession > 0 || played >= firstDelay)) return true;
        _logService.Warning("InterstitialAd was not passed interval");
        return false;
    }

    /// <summary>
    /// Shows an interstitial when the gate passes and a network has one ready. True when the ad was handed over (the
    /// break-ads popup may come first); false when nothing will be shown. <paramref name="onShowInterstitialFinished"/>
    /// runs exactly once: with false at once when nothing is shown, otherwise when the ad closes (true) or fails (false).
    /// </summary>
    public virtual bool ShowInterstitialAd(string place, Action<bool>? onShowInterstitialFinished = null, bool force = false)
    {
        place ??= "";
        if (!CanShowInterstitialAd(place, force))
        {
            onShowInterstitialFinished?.Invoke(false);
            return false;
        }
        _signalBus.Fire(new InterstitialAdEligibleSignal(place));
        _logService.Log("vantlog: ShowInterstitialAd " + place + " - " + Readiness(s => s.IsInterstitialAdReady(place)));
        var service = FirstReady(_interstitialAdServices, place, rewarded: false);
        if (service == null)
        {
            _logService.Warning("InterstitialAd was not loaded");
            onShowInterstitialFinished?.Invoke(false);
            return false;
        }
        _logService.Log("vantlog: ShowInterstitialAd " + place + " - " + service.GetType().Name);
        if (Settings.EnableBreakAds) ShowAfterBreak(service, place, onShowInterstitialFinished).Forget();
        else HandOverInterstitial(service, place, onShowInterstitialFinished);
        return true;
    }

    /// <summary>The later-first-open check: shows an app-open ad within the loading threshold after start, else ends the check.</summary>
    public void CheckShowFirstOpen()
    {
        if (!IsFiredFirstOpenEligibleSignal)
        {
            _signalBus.Fire(new AppOpenEligibleSignal(""));
            IsFiredFirstOpenEligibleSignal = true;
        }
        var elapsed = (_host.Clock.Now - StartLoadingAOATime).TotalSeconds;
        if (elapsed <= _adServicesConfig.AOALoadingThreshold)
        {
            ShowAOAAdsIfAvailable(isFireEligibleSignal: false);
            return;
        }
        _logService.Log(string.Format(CultureInfo.InvariantCulture, "AOA loading time for first open over the threshold {0} > {1}!", elapsed, _adServicesConfig.AOALoadingThreshold));
        IsCheckedShowFirstOpen = true;
    }

    /// <summary>Shows an app-open ad from the preferred network when one is ready and app-open ads are on and not removed.</summary>
    public void ShowAOAAdsIfAvailable(bool isFireEligibleSignal = true)
    {
        if (!_adServicesConfig.EnableAOAAd || IsRemovedAds()) return;
        if (isFireEligibleSignal) _signalBus.Fire(new AppOpenEligibleSignal(""));
        var useAdmob = _adServicesConfig.UseAoaAdmob;
        IAOAAdService? chosen = null;
        foreach (var service in _aoaAdServices)
        {
            if (!service.IsAOAReady() || (service is IAdMobAOAAdService) != useAdmob) continue;
            chosen = service;
            break;
        }
        // The first-open check asks every frame until an ad is ready: one line for its first try and one per shown ad.
        if (isFireEligibleSignal || chosen != null || !_hasLoggedFirstOpenAttempt)
        {
            _hasLoggedFirstOpenAttempt |= !isFireEligibleSignal;
            LogAppOpenReadiness(useAdmob);
        }
        if (chosen == null) return;
        _signalBus.Fire(new AppOpenCalledSignal(""));
        chosen.ShowAOAAds();
        IsCheckedShowFirstOpen = true;
        IsOpenedAOAFirstOpen = true;
    }

    private void LogAppOpenReadiness(bool useAdmob)
    {
        var line = new StringBuilder("vantlog: AdServiceWrapper: ShowAOAAdsIfAvailable: useAdmob: ").Append(useAdmob).Append(" | ");
        for (var i = 0; i < _aoaAdServices.Count; i++)
        {
            if (i > 0) line.Append(" | ");
            line.Append(_aoaAdServices[i].GetType().Name).Append(" isReady: ").Append(_aoaAdServices[i].IsAOAReady());
        }
        _logService.Log(line.ToString());
    }

    private async Task ShowAfterBreak(IAdServices service, string place, Action<bool>? onFinished)
    {
        BreakAdsPopupPresenter? popup = null;
        try
        {
            popup = await _screenManager.OpenScreen<BreakAdsPopupPresenter>();
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            _logService.Exception(e);
        }
        if (popup == null)
        {
            _logService.Warning("vantlog: ShowInterstitialAd " + place + " - the break-ads popup did not open; no interstitial");
            onFinished?.Invoke(false);
            return;
        }
        await _host.Tasks.Delay(BreakAdsDelaySeconds, unscaled: true);
        if (!service.IsInterstitialAdReady(place))
        {
            _logService.Warning("InterstitialAd was not loaded");
            popup.CloseView();
            onFinished?.Invoke(false);
            return;
        }
        HandOverInterstitial(service, place, onFinished);
    }

    private void HandOverInterstitial(IAdServices service, string place, Action<bool>? onFinished)
    {
        TotalNoAdsPlayingTime = 0;
        _signalBus.Fire(new InterstitialAdCalledSignal(place, AdInfo.WithoutRevenue(service.AdPlatform, place, "Interstitial")));
        _adsController.UpdateWatchedInterstitialAds();
        IsResumedFromAnotherServices = true;
        // One request, one answer: a request replaced before its ad ended is told that its ad was not shown.
        var replaced = _onInterstitialFinishedAction;
        _onInterstitialFinishedAction = onFinished;
        var request = ++_interstitialRequest;
        replaced?.Invoke(false);
        service.ShowInterstitialAd(place);
        if (onFinished != null) AnswerIfNoEnd(request, place).Forget();
    }

    // A network that never reports the end must not leave its caller waiting for good.
    private async Task AnswerIfNoEnd(int request, string place)
    {
        await _host.Tasks.Delay(FullScreenAdEndWaitSeconds, unscaled: true);
        if (request != _interstitialRequest || _onInterstitialFinishedAction == null) return;
        var callback = _onInterstitialFinishedAction;
        _onInterstitialFinishedAction = null;
        _logService.Warning("vantlog: ShowInterstitialAd " + place + " - no end reported within " + FullScreenAdEndWaitSeconds + " s; answered as not shown");
        callback(false);
    }

    // AdMob's app-open signals carry the empty placement, AppLovin MAX's its ad unit.
    private void OnAppOpenLoaded(AppOpenLoadedSignal signal) => SetAppOpenFailed(signal.Placement, false);

    private void OnAppOpenLoadFailed(AppOpenLoadFailedSignal signal) => SetAppOpenFailed(signal.Placement, true);

    private void SetAppOpenFailed(string placement, bool hasFailed)
    {
        if (string.IsNullOrEmpty(placement)) _hasAdMobAppOpenFailed = hasFailed;
        else _hasOtherAppOpenFailed = hasFailed;
    }

    private void OnInterstitialAdClosed(InterstitialAdClosedSignal signal)
    {
        _interstitialRequest++;
        var callback = _onInterstitialFinishedAction;
        _onInterstitialFinishedAction = null;
        TotalNoAdsPlayingTime = 0;
        callback?.Invoke(true);
    }

    private void OnInterstitialAdDisplayFailed(InterstitialAdDisplayedFailedSignal signal)
    {
        _interstitialRequest++;
        var callback = _onInterstitialFinishedAction;
        _onInterstitialFinishedAction = null;
        callback?.Invoke(false);
    }

    private void OnInterstitialAdDisplayed(InterstitialAdDisplayedSignal signal)
    {
        IsResumedFromAnotherServices = true;
        TotalInterstitialAdsShowedInSession++;
    }

    private void OnFullScreenAdDisplayed() => IsResumedFromAnotherServices = true;

    // A system permission dialog in front: its return is not one from the background either.
    private void OnRequestPermissionStart() => IsResumedFromAnotherServices = true;

    private void OnRequestPermissionComplete() => ClearResumeGuardLater();

    // Each end starts its own wait and none cancels another. Real time: behind a full-screen ad the game is often
    // paused (time scale 0), and a scaled wait would keep the guard up until play resumed.
    private void ClearResumeGuardLater() => ClearResumeGuard().Forget();

    private async Task ClearResumeGuard()
    {
        await _host.Tasks.Delay(ResumeGuardSeconds, unscaled: true);
        IsResumedFromAnotherServices = false;
    }

    private void OnApplicationPause(ApplicationPauseSignal signal)
    {
        if (signal.PauseStatus)
        {
            StartBackgroundTime = _host.Clock.Now;
            return;
        }
        var away = (_host.Clock.Now - StartBackgroundTime).TotalSeconds;
        if (away < _adServicesConfig.MinPauseSecondToShowAoaAd)
        {
            _logService.Log(string.Format(CultureInfo.InvariantCulture, "AOA background time: {0}", away));
            return;
        }
        if (!IsResumedFromAnotherServices) ShowAOAAdsIfAvailable(isFireEligibleSignal: true);
    }

    private static IAdServices? FirstReady(List<IAdServices> services, string place, bool rewarded)
    {
        foreach (var service in services)
            if (rewarded ? service.IsRewardedAdReady(place) : service.IsInterstitialAdReady(place))
                return service;
        return null;
    }

    private string Readiness(Func<IAdServices, bool> isReady)
    {
        var line = new StringBuilder();
        for (var i = 0; i < _adServices.Count; i++)
        {
            if (i > 0) line.Append(", ");
            line.Append(_adServices[i].GetType().Name).Append(": ").Append(isReady(_adServices[i]));
        }
        return line.ToString();
    }
}
