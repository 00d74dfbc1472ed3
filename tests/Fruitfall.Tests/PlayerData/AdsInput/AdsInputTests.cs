/*
 * Fires ad signals on a test game's bus and checks what they do to UI input and to sound. Asking
 * for an ad switches input off; a close, a failure or a time limit switches it back on. The sound
 * service takes part only in the last test, which creates and initializes it by hand. Each test
 * has its own RewardsScope, so no lock carries over.
 */
using Fruitfall.Ads.Signals;
using Fruitfall.Engine.UI;
using Fruitfall.PlayerData.AdsInput;
using Fruitfall.PlayerData.Signals;

namespace Fruitfall.Tests.PlayerData.AdsInput;

public sealed class AdsInputTests : IDisposable
{
    private readonly RewardsScope _scope = new();

    public void Dispose() => _scope.Dispose();

    private UIEventSystem Events => UIEventSystem.Of(_scope.Host);

    private void Fire<T>(T signal) => _scope.Game.Bus.Fire(signal);

    [Fact]
    public void InputIsOffFromTheAskUntilTheAdClosesOrFailsAndOneFreeingSignalFreesIt()
    {
        Fire(new InterstitialAdCalledSignal("DropItem"));
        Assert.False(Events.IsInputEnabled);
        Fire(new InterstitialAdDisplayedFailedSignal("DropItem"));
        Assert.True(Events.IsInputEnabled);

        Fire(new RewardedAdCalledSignal("Continue"));
        Fire(new RewardedAdDisplayedSignal("Continue"));
        Assert.False(Events.IsInputEnabled);
        Fire(new RewardedAdClosedSignal("Continue"));
        Assert.True(Events.IsInputEnabled);

        // The lock is not counted: two ads are asked for, yet closing the interstitial alone frees
        // the input while the rewarded ad has not ended.
        Fire(new RewardedAdCalledSignal("Continue"));
        Fire(new InterstitialAdCalledSignal("DropItem"));
        Fire(new InterstitialAdClosedSignal("DropItem"));
        Assert.True(Events.IsInputEnabled);

        // App-open ads leave the input as it is.
        Fire(new AppOpenFullScreenContentOpenedSignal("Resume"));
        Assert.True(Events.IsInputEnabled);
    }

    [Fact]
    public void AnAdThatNeverEndsGivesTheInputBackAfterTheLongestAdWait()
    {
        // With game time stopped, the limit can only run out if it is measured in unscaled time.
        _scope.Host.Time.TimeScale = 0f;
        Fire(new RewardedAdCalledSignal("Continue"));

        // Stops one second short of the limit; the next 1.1 seconds pass it by 0.1.
        _scope.Seconds(LockInputService.MaxLockSeconds - 1);
        Assert.False(Events.IsInputEnabled);
        _scope.Seconds(1.1);

        Assert.True(Events.IsInputEnabled);
        Assert.Contains(_scope.Warnings, w => w.Contains("input is switched back on", StringComparison.Ordinal));
    }

    [Fact]
    public void AdsDoNotPauseTheSoundInThisGameButTheTemplatesServicePausesAndResumesWhenStarted()
    {
        Fire(new RewardedAdDisplayedSignal("Continue"));
        Assert.False(_scope.Game.Audio.IsListenerPaused);

        // Until Initialize runs, a displayed ad leaves the listener alone, as the assertion above
        // shows.
        var sound = (PaviskHandleSoundWhenOpenAdsServices)_scope.Game.Scope.Container.Instantiate(typeof(PaviskHandleSoundWhenOpenAdsServices), []);
        sound.Initialize();
        Fire(new InterstitialAdDisplayedSignal("DropItem"));
        Fire(new InterstitialAdDisplayedFailedSignal("DropItem"));
        // A failed interstitial does not resume; the next level start does.
        Assert.True(_scope.Game.Audio.IsListenerPaused);
        Fire(new LevelStartedSignal());
        Assert.False(_scope.Game.Audio.IsListenerPaused);
        sound.Dispose();
    }
}
