/*
 * Plays the booted game through its ad flows: the app-open ad while loading, an interstitial after
 * a drop, a rewarded continue, and a network with nothing to show. Each test writes the simulated
 * network's settings into its data folder before booting, then advances stepped time and acts
 * through clicks, keys and pointer input. Booting a second game on the same folder makes a later
 * session, because the first one's data is still there.
 */
using Fruitfall.Ads;
using Fruitfall.Ads.Simulated;
using Fruitfall.Engine.Input;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.Framework.Signals;
using Fruitfall.Gameplay.Run;
using Fruitfall.Gameplay.Signals;
using Fruitfall.Gameplay.States;
using Fruitfall.PlayerData.Inventory;
using Fruitfall.PlayerData.Toast;
using Fruitfall.Screens.BeforeInter;
using Fruitfall.Screens.GamePlay;
using Fruitfall.Screens.Lose;
using Fruitfall.Screens.Pause;
using Fruitfall.Tests.App;
using Fruitfall.UI.Screens;

namespace Fruitfall.Tests.Ads;

/// <summary>The booted game's ads over the simulated network, reached as a player reaches them.</summary>
public sealed class AdsInTheGameTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so each has its own folder and starts as a new
    /// player.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "fruitfall-ads-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        Fruitfall.Testing.TestFolders.Delete(_folder);
    }

    /// <summary>
    /// Call it before creating the BootedGame, so that the file is in place when the game starts.
    /// </summary>
    private void Settings(string json)
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(Path.Combine(_folder, SimulatedAdNetworkSettings.FileName), json);
    }

    private static SimulatedAdNetwork Network(BootedGame game) => game.Resolve<SimulatedAdNetwork>();

    /// <summary>
    /// Injects a press and release at the target's centre, so whatever lies on top there can take
    /// the tap. Click on a button would bypass that, which is why the tests of a covering ad use
    /// this.
    /// </summary>
    private static void Tap(BootedGame game, RectTransform target)
    {
        var at = target.ScreenRect.Center;
        game.Host.Input.InjectPointerDown(at);
        game.Host.Input.InjectPointerUp(at);
        game.Host.Step(2);
    }

    /// <summary>
    /// Steps until the main scene is there and returns the host's real time since startup, so it
    /// measures the boot only when called on a newly created game.
    /// </summary>
    private static double BootSeconds(BootedGame game)
    {
        game.UntilMainScene();
        return game.Host.Time.RealtimeSinceStartup;
    }

    /// <summary>
    /// Boots on a folder without saved data and waits for the run, which opens without a tap on a
    /// home screen. The caller owns the returned game and must dispose it.
    /// </summary>
    private static BootedGame FirstRun(string folder)
    {
        var game = new BootedGame(folder).UntilMainScene();
        game.StepUntil(() => game.ActiveScreen is HighestScoreGamePlayScreenPresenter, 5, "The first run");
        return game;
    }

    [Fact]
    public void TheFirstStartWaitsForNoAppOpenAdAndTheNextOneShowsItOnTheLoadingScreenUntilItIsClosed()
    {
        Settings("{ \"close_at_once\": false, \"countdown_seconds\": 2 }");
        // The block disposes the first game before the second opens the same folder.
        using (var first = new BootedGame(_folder))
        {
            // No app-open ad comes in a first session: the loading screen does not wait the five seconds for one.
            Assert.True(BootSeconds(first) < 4, "the first start took " + first.Host.Time.RealtimeSinceStartup + " s");
            Assert.Null(Network(first).Showing);
        }

        using var second = new BootedGame(_folder);
        second.StepUntil(() => Network(second).Showing?.Format == SimulatedAdFormat.AppOpen, 5, "The app-open ad");
        Assert.Null(second.MainScene);
        // The loading screen waits for the ad, whatever its time limit for one that has not come.
        second.StepSeconds(6);
        // Six seconds exceed both the five-second wait and the two-second countdown, so the open
        // ad is what holds the loading screen, and its close button is already active.
        Assert.Null(second.MainScene);
        Assert.True(Network(second).Page!.BtnClose.GameObject.ActiveInHierarchy);

        Tap(second, Network(second).Page!.BtnClose);

        Assert.Null(Network(second).Showing);
        second.UntilMainScene();
        // A later start ends at home, whereas the first one goes straight into a run.
        Assert.IsType<GameHomeState>(second.Machine.CurrentState);
    }

    [Fact]
    public void WithNoAdToComeALaterStartMovesOnWithoutWaitingTheAppOpenTime()
    {
        // A fill rate of 0 makes the network answer every request with no ad.
        Settings("{ \"fill_rate\": 0 }");
        using (var first = new BootedGame(_folder)) first.UntilMainScene();

        using var second = new BootedGame(_folder);
        var seconds = BootSeconds(second);

        // Measured against the service's own time limit, so the test follows that setting. A boot
        // under it shows that the loading screen did not sit out the wait.
        Assert.True(seconds < second.Resolve<PaviskAdServiceWrapper>().LoadingTimeToShowAOA, "the loading screen waited " + seconds + " s for an ad that could not come");
        Assert.False(second.Resolve<PaviskAdServiceWrapper>().IsOpenedAOAFirstOpen);
    }

    [Fact]
    public void AnInterstitialAfterADropHoldsTheRunTakesTheInputAloneAndItsCloseGoesBackToTheRun()
    {
        Settings("{ \"close_at_once\": false, \"countdown_seconds\": 3 }");
        using var game = FirstRun(_folder);
        var coins = game.Resolve<PaviskInventoryDataController>();
        var before = coins.GetCurrencyValue("Coin");
        // Kept now because the popup replaces the active screen, and the run's pause button is
        // needed later as a tap target under the ad.
        var screen = ((BaseGamePlayScreenPresenter)game.ActiveScreen!).View;
        // Passes the default interstitial interval of 15 seconds, so the drop is due an ad.
        game.StepSeconds(16);

        game.DropAt(1f);
        game.StepUntil(() => game.ActiveScreen is BeforeInterPopupPresenter, 2, "The popup before the interstitial");
        game.StepUntil(() => Network(game).Showing?.Format == SimulatedAdFormat.Interstitial, 5, "The interstitial");

        // The run stands still behind the ad...
        game.StepSeconds(0.2);
        // Taken after a short settling time; a further second of real time must then leave the
        // scaled time exactly equal.
        var scaled = game.Host.Time.ScaledTime;
        game.StepSeconds(1);
        Assert.Equal(0f, game.Host.Time.TimeScale);
        Assert.Equal(scaled, game.Host.Time.ScaledTime);
        // ...and neither the back button nor a tap on the run's pause button reaches the game.
        game.Host.Input.InjectKey(Key.Escape);
        game.Host.Step(2);
        // Aims at the spot where the pause button lies beneath the ad page; if the tap got
        // through, the pause popup would become the active screen.
        Tap(game, (RectTransform)screen.BtnSetting.Transform);
        Assert.NotNull(Network(game).Showing);
        Assert.IsNotType<PausePopupPresenter>(game.ActiveScreen);

        // With the 0.2 and 1 seconds already stepped, this makes over 3.2 seconds, past the
        // three-second countdown, so the close button can be tapped.
        game.StepSeconds(2);
        Tap(game, Network(game).Page!.BtnClose);
        game.StepSeconds(0.5);

        Assert.Null(Network(game).Showing);
        Assert.IsType<HighestScoreGamePlayScreenPresenter>(game.ActiveScreen);
        Assert.Equal(1f, game.Host.Time.TimeScale);
        Assert.True(game.Host.Time.ScaledTime > scaled);
        // The break before the ad pays its coins.
        game.StepSeconds(1.5);
        // The coins arrive with a delay after the ad closes, hence the extra 1.5 seconds; the
        // payment is 100 on top of the balance read at the start.
        Assert.Equal(before + 100, coins.GetCurrencyValue("Coin"));
    }

    [Fact]
    public void ARewardedContinueOnTheLoseScreenGoesThroughTheAdAndTheRunPlaysOn()
    {
        Settings("{ \"close_at_once\": false, \"reward_seconds\": 2 }");
        using var game = FirstRun(_folder);
        var lose = Lose(game);
        // Fetched before the continue, so the count is watched on the state of the run that was
        // lost.
        var state = game.Resolve<GamePlayStateDataController>().CurrentGameModeState!;

        lose.View.BtnContinue.Click();
        game.StepUntil(() => Network(game).Showing?.Format == SimulatedAdFormat.Rewarded, 2, "The rewarded ad");
        // Passes the two seconds set for the reward, so closing the ad now counts as having earned
        // it.
        game.StepSeconds(2.5);
        Tap(game, Network(game).Page!.BtnClose);
        game.StepUntil(() => state.ContinueCount > 0, 3, "The continue");

        Assert.IsType<GamePlayState>(game.Machine.CurrentState);
        game.StepUntil(() => game.ActiveScreen is HighestScoreGamePlayScreenPresenter, 3, "The run again");
    }

    [Fact]
    public void WithAFillRateOfNothingEveryAdAnswersNoAdAndTheGamePlaysOn()
    {
        Settings("{ \"fill_rate\": 0 }");
        using var game = FirstRun(_folder);
        game.StepSeconds(16);

        // After 16 seconds this drop would be due an interstitial; with none available the run
        // must stay active at normal speed.
        game.DropAt(1f);
        game.StepSeconds(3);
        Assert.IsType<HighestScoreGamePlayScreenPresenter>(game.ActiveScreen);
        Assert.Equal(1f, game.Host.Time.TimeScale);

        var lose = Lose(game);
        lose.View.BtnContinue.Click();
        game.StepSeconds(0.5);
        Assert.Equal(PaviskAdServiceWrapper.NoAdsToast, game.Resolve<ToastController>().TxtToast.Text);
        // The refused continue leaves the same lose screen open, from which a replay must still
        // work.
        Assert.Same(lose, game.ActiveScreen);

        lose.View.BtnReplay.Click();
        game.StepUntil(() => game.ActiveScreen is HighestScoreGamePlayScreenPresenter, 5, "The replayed run");
        Assert.Null(Network(game).Showing);
    }

    // Loses the run after the first one ever, so that the lose screen comes straight after.
    private static LoseScreenPresenter Lose(BootedGame game)
    {
        // Must be set before the signal is fired, since the end of the very first run takes
        // another path to the lose screen.
        game.Resolve<GamePlayStateDataController>().GamePlayStateData.IsFirstTimeEndGame = true;
        game.Resolve<SignalBus>().Fire(new GameOverSignal());
        // Waits for the Opened status as well as the type, because the presenter can be active
        // while still opening; the three steps after it come before any button is clicked.
        game.StepUntil(() => game.ActiveScreen is LoseScreenPresenter { ScreenStatus: ScreenStatus.Opened }, 5, "The lose screen");
        game.Host.Step(3);
        return (LoseScreenPresenter)game.ActiveScreen!;
    }
}
