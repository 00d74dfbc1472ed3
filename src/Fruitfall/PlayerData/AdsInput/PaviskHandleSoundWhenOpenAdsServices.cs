/*
 * Turns ad signals into pause and resume calls on the audio service. Initialize subscribes two
 * stored delegates, one for pausing and one for resuming, to the signals of app-open, rewarded,
 * rewarded interstitial and interstitial ads, and Dispose removes the same pairs. No state is kept
 * between signals: each one goes straight to the audio service.
 */
using Fruitfall.Ads.Signals;
using Fruitfall.Framework.Audio;
using Fruitfall.Framework.DI;
using Fruitfall.Framework.Signals;
using Fruitfall.PlayerData.Signals;

namespace Fruitfall.PlayerData.AdsInput;

/// <summary>
/// Pauses all audio while a full-screen ad shows and resumes it afterwards. Registered only as its own type, which
/// nothing asks for, so in this game ads do not pause the sound.
/// </summary>
public sealed class PaviskHandleSoundWhenOpenAdsServices : IInitializable, IDisposable
{
    private readonly SignalBus _signalBus;
    private readonly IAudioService _audioService;
    /// <summary>
    /// One delegate per action serves all its signals, and Dispose passes back the very instances
    /// that Initialize subscribed.
    /// </summary>
    private readonly Action _pause;
    private readonly Action _resume;

    public PaviskHandleSoundWhenOpenAdsServices(SignalBus signalBus, IAudioService audioService)
    {
        _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        _audioService = audioService ?? throw new ArgumentNullException(nameof(audioService));
        _pause = PauseSound;
        _resume = ResumeSound;
    }

    public void Initialize()
    {
        _signalBus.Subscribe<AppOpenFullScreenContentClosedSignal>(_resume);
        _signalBus.Subscribe<AppOpenFullScreenContentOpenedSignal>(_pause);
        // A rewarded ad may pause twice, once when called and once when displayed, while a single
        // closed or failed signal resumes. Pauses are not counted here, so PauseSound can run
        // again while audio is already paused.
        _signalBus.Subscribe<RewardedAdCalledSignal>(_pause);
        _signalBus.Subscribe<RewardedAdDisplayedSignal>(_pause);
        _signalBus.Subscribe<RewardedAdClosedSignal>(_resume);
        _signalBus.Subscribe<RewardedAdShowFailedSignal>(_resume);
        _signalBus.Subscribe<RewardInterstitialAdCalledSignal>(_pause);
        _signalBus.Subscribe<RewardInterstitialAdClosedSignal>(_resume);
        _signalBus.Subscribe<InterstitialAdDisplayedSignal>(_pause);
        _signalBus.Subscribe<InterstitialAdCalledSignal>(_pause);
        _signalBus.Subscribe<InterstitialAdClosedSignal>(_resume);
        // A level start resumes audio as well, whichever ad signal came before it.
        _signalBus.Subscribe<LevelStartedSignal>(_resume);
    }

    public void Dispose()
    {
        // Mirrors Initialize signal by signal with the same delegate; a subscription added there
        // needs its line here, or the bus would keep calling this object after disposal.
        _signalBus.TryUnsubscribe<AppOpenFullScreenContentClosedSignal>(_resume);
        _signalBus.TryUnsubscribe<AppOpenFullScreenContentOpenedSignal>(_pause);
        _signalBus.TryUnsubscribe<RewardedAdCalledSignal>(_pause);
        _signalBus.TryUnsubscribe<RewardedAdDisplayedSignal>(_pause);
        _signalBus.TryUnsubscribe<RewardedAdClosedSignal>(_resume);
        _signalBus.TryUnsubscribe<RewardedAdShowFailedSignal>(_resume);
        _signalBus.TryUnsubscribe<RewardInterstitialAdCalledSignal>(_pause);
        _signalBus.TryUnsubscribe<RewardInterstitialAdClosedSignal>(_resume);
        _signalBus.TryUnsubscribe<InterstitialAdDisplayedSignal>(_pause);
        _signalBus.TryUnsubscribe<InterstitialAdCalledSignal>(_pause);
        _signalBus.TryUnsubscribe<InterstitialAdClosedSignal>(_resume);
        _signalBus.TryUnsubscribe<LevelStartedSignal>(_resume);
    }

    public void PauseSound() => _audioService.PauseEverything();

    public void ResumeSound() => _audioService.ResumeEverything();
}
