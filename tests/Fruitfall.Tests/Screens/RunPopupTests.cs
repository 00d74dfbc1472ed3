/*
 * Checks the popups that come over a run: pause, the countdown before an interstitial, a new fruit
 * and a new mode. Each test enters a run in a RunScreensBed, opens a popup by a button, the screen
 * manager or the run's popup queue, and steps frames until it shows. The rule behind most of them
 * is that a popup holds the run by setting the time scale to 0, and that what follows it waits
 * until it has closed. The bed's Ads object sets the outcome of an ad and lists the requests, so
 * the tests can check when an ad is asked for.
 */
using Fruitfall.Ads.GameGate;
using Fruitfall.Gameplay;
using Fruitfall.Gameplay.Board;
using Fruitfall.Engine.Tasks;
using Fruitfall.Screens.BeforeInter;
using Fruitfall.Screens.InRun;
using Fruitfall.Screens.Pause;
using Fruitfall.Screens.Results;
using Fruitfall.UI.Screens;

namespace Fruitfall.Tests.Screens;

public class RunPopupTests
{
    /// <summary>
    /// The time scale is read at each stage: 1 in the run, 0 under the popup, still 0 one frame
    /// after the close is pressed, and 1 once the gameplay screen is on top again.
    /// </summary>
    [Fact]
    public void PauseHoldsTheRunAndResumeLetsItGoOnOnlyOnceThePopupHasClosed()
    {
        using var bed = new RunScreensBed();
        var screen = bed.Enter();
        Assert.Equal(1f, bed.Host.Time.TimeScale);

        screen.View.BtnSetting.Click();
        bed.StepUntil(() => bed.Active is PausePopupPresenter);
        bed.Settle();
        var pause = Assert.IsType<PausePopupPresenter>(bed.Active);
        Assert.Equal(0f, bed.Host.Time.TimeScale);

        pause.View.BtnClose.Click();
        bed.Step();
        // Still closing: the run stays held until the close has played.
        Assert.Equal(0f, bed.Host.Time.TimeScale);
        bed.Settle();
        bed.Step();
        Assert.Same(screen, bed.Active);
        Assert.Equal(1f, bed.Host.Time.TimeScale);
    }

    [Fact]
    public void ReplayFromPauseEndsTheRunAsLostThenStartsANewRunOfTheMode()
    {
        using var bed = new RunScreensBed();
        bed.Enter(GameMode.Level);
        bed.Board.Record.AddScore(120);
        // Read before the replay, so the check below depends only on the one loss added.
        var losses = bed.Resolve<Fruitfall.PlayerData.Level.PaviskLevelDataController>().TotalLose;
        var pause = bed.Run(bed.Manager.OpenScreen<PausePopupPresenter>())!;
        bed.Settle();

        // Run steps frames until the replay is through, as it has a popup to close and a run to
        // start.
        bed.Run(pause.OnClickReplay());
        bed.Step();
        Assert.Equal(losses + 1, bed.Resolve<Fruitfall.PlayerData.Level.PaviskLevelDataController>().TotalLose);
        // The abandoned run's 120 points still reach the high scores, as with any lost run.
        Assert.Equal(120, bed.Resolve<Fruitfall.Analytics.IHighScoreManager>().GetHighScore("HighestScore", Fruitfall.Analytics.HighScoreType.AllTime));
        // The same mode with a score of 0 and a state not marked as ended tells the new run from
        // the old one.
        Assert.Equal((GameMode.Level, 0, false), (bed.Board.Record.CurrentGameMode, bed.Board.Score, bed.Board.Record.CurrentGameModeState!.IsEnded));
        Assert.Equal(1f, bed.Host.Time.TimeScale);
    }

    [Fact]
    public void TheSettingSwitchesShowAndToggleTheStoredSettings()
    {
        using var bed = new RunScreensBed();
        bed.Enter();
        var settings = bed.Resolve<Fruitfall.PlayerData.Settings.PaviskSettingDataController>();
        var pause = bed.Run(bed.Manager.OpenScreen<PausePopupPresenter>())!;
        bed.Settle();
        Assert.Equal(settings.IsMusicOn, pause.View.MusicButton.IsOn);

        // The stored value is remembered instead of assumed, so the test holds whichever way the
        // setting starts.
        var before = settings.IsMusicOn;
        pause.View.MusicButton.Button!.Click();
        Assert.Equal(!before, settings.IsMusicOn);
        Assert.Equal(settings.IsMusicOn, pause.View.MusicButton.IsOn);
    }

    [Fact]
    public void TheCountdownEmptiesInTwoRealSecondsWhileTheRunIsHeldThenAsksForTheInterstitialAfterClosing()
    {
        using var bed = new RunScreensBed();
        bed.Enter();
        var answers = new List<bool>();
        bed.Ads.InterstitialShown = true;
        // The opening is not awaited, so the test can step frames and look at the popup while it
        // counts down.
        bed.Manager.OpenScreen<BeforeInterPopupPresenter, BeforeInterModel>(new BeforeInterModel { Placement = "DropItem", OnCompleted = answers.Add }).Forget();
        bed.StepUntil(() => bed.Active is BeforeInterPopupPresenter);
        var popup = (BeforeInterPopupPresenter)bed.Active!;
        // The time scale is 0 while the counter goes from 2 to 0, so the countdown has to use
        // unscaled time.
        Assert.Equal(0f, bed.Host.Time.TimeScale);
        Assert.Equal("2", popup.View.TxtTimeCounter.Text);
        Assert.Contains(popup.RewardId, bed.Resolve<Fruitfall.Gameplay.Boosters.GameplayBoosterStateDataController>().GetAllUsedBooster);

        // After 1.1 s about 0.9 s are left. The text rounds up to "1", and the ring stands near
        // 0.9 / 2 = 0.45, inside the range below.
        bed.Seconds(1.1);
        Assert.Equal("1", popup.View.TxtTimeCounter.Text);
        Assert.InRange(popup.View.ImgCooldown.FillAmount, 0.3f, 0.6f);
        Assert.Empty(bed.Ads.Requests);

        // Brings the total to 2.1 s, just past the end of the countdown.
        bed.Seconds(1.0);
        // The countdown is over and the popup is closing; the ad waits for the close.
        Assert.Empty(bed.Ads.Requests);
        bed.StepUntil(() => bed.Ads.Requests.Count > 0);
        Assert.Equal(ScreenStatus.Closed, popup.ScreenStatus);
        Assert.Equal(["Interstitial:DropItem"], bed.Ads.Requests);
        // The callback receives true, the outcome given to the interstitial above.
        Assert.Equal([true], answers);
    }

    [Fact]
    public void AFailedOfferResumesTheCountdownWhereItStoodAndACompletedOneActivatesTheBoosterWithoutAnInterstitial()
    {
        using var bed = new RunScreensBed();
        bed.Enter();
        var answers = new List<bool>();
        bed.Manager.OpenScreen<BeforeInterPopupPresenter, BeforeInterModel>(new BeforeInterModel { Placement = "DropItem", OnCompleted = answers.Add }).Forget();
        bed.StepUntil(() => bed.Active is BeforeInterPopupPresenter);
        var popup = (BeforeInterPopupPresenter)bed.Active!;
        // Leaves about 1.5 s of the two, the value the next checks build on.
        bed.Seconds(0.5);

        // With null the ad gives no answer and stays up. The 3 s that follow would have ended the
        // countdown had it gone on.
        bed.Ads.RewardedOutcome = null;
        popup.View.BtnReward.Click();
        bed.Seconds(3);
        // Paused while the ad is up.
        Assert.Equal(ScreenStatus.Opened, popup.ScreenStatus);
        Assert.InRange(popup.SecondsLeft, 1.3f, 1.6f);

        // A failed ad lets the countdown go on from 1.5 s, not from 2: after one more second about
        // 0.5 s are left, shown as "1".
        bed.Ads.RewardedOutcome = false;
        popup.View.BtnReward.Click();
        bed.Seconds(1.0);
        Assert.Equal("1", popup.View.TxtTimeCounter.Text);
        Assert.InRange(popup.SecondsLeft, 0.3f, 0.6f);

        bed.Ads.RewardedOutcome = true;
        popup.View.BtnReward.Click();
        bed.StepUntil(() => bed.Activated.Count > 0);
        Assert.Equal(ScreenStatus.Closed, popup.ScreenStatus);
        Assert.Equal([popup.RewardId], bed.Activated);
        // Longer than a full countdown, so a timer left running after the reward would have asked
        // for its interstitial by now.
        bed.Seconds(3);
        Assert.DoesNotContain(bed.Ads.Requests, r => r.StartsWith("Interstitial", StringComparison.Ordinal));
        // The completion callback belongs to the interstitial's path, so a completed offer leaves
        // it uncalled.
        Assert.Empty(answers);
    }

    [Fact]
    public void TheRunsPopupsQueueOverTheGameplayScreenAndOpenOneAtATime()
    {
        using var bed = new RunScreensBed();
        var screen = bed.Enter();
        var popups = bed.Resolve<IRunPopups>();
        Assert.IsType<Fruitfall.Screens.RunPopupQueue>(popups);

        // Both are queued before any frame runs, so the second has to wait for the first. The
        // second that passes below shows that it does not replace the first while that one is
        // open.
        popups.QueueReachNewItemPopup();
        popups.QueueNewModeUnlockedPopup(GameMode.Level);
        bed.StepUntil(() => bed.Active is ReachNewItemPopupPresenter);
        bed.Seconds(1);
        Assert.IsType<ReachNewItemPopupPresenter>(bed.Active);
        Assert.Equal(0f, bed.Host.Time.TimeScale);

        ((ReachNewItemPopupPresenter)bed.Active!).View.CloseButton.Click();
        bed.StepUntil(() => bed.Active is NewModeUnlockedPopupPresenter);
        // By the time the second popup is up, closing the first has already asked for its own
        // interstitial.
        Assert.Contains("Interstitial:ReachNewItem", bed.Ads.Requests);
        var unlocked = (NewModeUnlockedPopupPresenter)bed.Active!;
        Assert.Equal("Level mode", unlocked.View.TxtMode.Text);

        unlocked.View.BtnClose.Click();
        // The run's time goes on only after the last popup in the queue has closed.
        bed.StepUntil(() => bed.Active == screen);
        bed.Step();
        Assert.Equal(1f, bed.Host.Time.TimeScale);
    }

    [Fact]
    public void PlayInTheNewModePopupStartsThatModeOnlyAfterThePopupHasClosed()
    {
        using var bed = new RunScreensBed();
        bed.Enter();
        var popup = bed.Run(bed.Manager.OpenScreen<NewModeUnlockedPopupPresenter, NewModeUnlockedPopupModel>(new NewModeUnlockedPopupModel(GameMode.Level)))!;
        bed.Settle();

        // The task is kept and not yet run to its end, so the mode can be read in the middle of
        // the close. After one frame it is still HighestScore, the mode Enter started.
        var play = popup.OnPlay();
        bed.Step();
        Assert.Equal(GameMode.HighestScore, bed.Board.Record.CurrentGameMode);
        bed.Run(play);
        Assert.Equal(ScreenStatus.Closed, popup.ScreenStatus);
        Assert.Equal(GameMode.Level, bed.Board.Record.CurrentGameMode);
    }
}
