/*
 * Boots the whole game on a temporary data folder and plays it through buttons, keys and stepped
 * time, checking which screens open, which signals fire and what the records hold. Where a
 * scenario needs earlier progress, SavedRecords.Write puts it in the folder before BootedGame is
 * built on that same folder. Signals are subscribed to before the action expected to fire them,
 * since the tests count what arrives. StepUntil waits for a screen within a time limit, and
 * StepSeconds then lets play or animation move on before the next check. The seeded tutorial
 * steps, wallet and unlocked modes decide which popups can interrupt a run, so they are part of
 * each scenario.
 */
using Fruitfall.Engine.DI;
using Fruitfall.Engine.Input;
using Fruitfall.Framework.App;
using Fruitfall.Gameplay.Items;
using Fruitfall.Analytics;
using Fruitfall.Framework.Signals;
using Fruitfall.Gameplay;
using Fruitfall.Gameplay.Boosters;
using Fruitfall.Gameplay.Signals;
using Fruitfall.Screens.GamePlay;
using Fruitfall.Screens.Lose;
using Fruitfall.Gameplay.Run;
using Fruitfall.Screens.Pause;
using Fruitfall.Screens.Results;
using Fruitfall.Ads.Signals;
using Fruitfall.Screens.InRun;
using Fruitfall.UI.Screens;

namespace Fruitfall.Tests.App;

/// <summary>The run's flow in the booted game, reached as a player reaches it: through the buttons, on real records.</summary>
public sealed class RunFlowInTheGameTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for every test case, rows of a theory included, so the GUID
    /// gives each its own folder and no saved progress leaks between them. Only the path is made
    /// here; the folder is not created yet.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "fruitfall-run-flow-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Directory.Delete throws when the folder is missing, hence the check. The games are
        // locals under using, so they are disposed before xUnit calls this.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Both rows start from the same 2 fruits and press Space once: without the switch the count
    /// stays at 2, with it 2 + 50 = 52.
    /// </summary>
    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 52)]
    public void TheSpaceKeysFiftyFruitsComeOnlyWithTheDeveloperSwitch(bool developer, int fruitsAfter)
    {
        using var game = new BootedGame(_folder, builder => builder.RegisterInstance(new DeveloperSwitch(developer))).UntilMainScene();
        game.StepUntil(() => game.ActiveScreen is BaseGamePlayScreenPresenter, 2, "The gameplay screen");
        game.DropAt(0f);
        game.StepSeconds(0.5);
        var items = game.ResolveInMain<ItemManager>();
        // Fixes the starting count before the key is pressed, so the final number can only differ
        // through what follows.
        Assert.Equal(2, items.MergeItemPresenters.Count);

        game.Host.Input.InjectKey(Key.Space);
        game.StepSeconds(0.2);

        Assert.Equal(fruitsAfter, items.MergeItemPresenters.Count);
    }

    /// <summary>
    /// Both boards are seeded with the deadline pile and played in one booted game: the classic run
    /// is lost first, then the level run is entered from home. State left over from the first loss
    /// would show as a missing second announcement.
    /// </summary>
    [Fact]
    public void AfterARunLostAboveTheDeadlineTheNextBoardsFirstCrossingIsAnnouncedAgain()
    {
        // The finished steps include the first loss's, so no tutorial step stands between the lose
        // screen and the mode button at home. The recorded highest fruit, 11, is also the largest
        // id in the pile, so nothing on either board exceeds it.
        SavedRecords.Write(_folder, SavedRecords.Sessions(1), SavedRecords.LossTutorialDone, SavedRecords.Inventory(), SavedRecords.Boards(11, [GameMode.HighestScore, GameMode.Level],
            [(GameMode.HighestScore, 300, SavedRecords.DeadlinePile), (GameMode.Level, 200, SavedRecords.DeadlinePile)]));
        using var game = new BootedGame(_folder);
        game.UntilHome();
        // Holds one entry per signal, with the number of fruits it named. A null list is stored as
        // 0, so the later checks for more than 0 reject both a null and an empty list.
        var crossings = new List<int>();
        game.Resolve<SignalBus>().Subscribe<OnItemPassDeadLineSignal>(s => crossings.Add(s.MergeItemPresenters?.Count ?? 0));

        game.PlayFromHome();
        game.StepUntil(() => game.ActiveScreen is LoseScreenPresenter, 8, "The lose screen");
        // The pile stays above the line until the run is lost, yet the crossing must have been
        // announced just once in that time.
        Assert.Single(crossings);
        Assert.True(crossings[0] > 0);
        ((LoseScreenPresenter)game.ActiveScreen!).View.BtnHome.Click();
        var home = game.UntilHome();
        home.View.BtnModeSelects.Single(b => b.GameMode == GameMode.Level).BtnUnlocked.Click();
        game.StepUntil(() => game.ActiveScreen is LevelGamePlayScreenPresenter, 3, "The level mode's screen");
        // One second is less than the three the pile takes to lose a run, so the second crossing
        // is counted while the level run is still being played.
        game.StepSeconds(1);

        // The level board's pile is above the deadline as well: its fruits glow and the countdown to the loss runs.
        Assert.Equal(2, crossings.Count);
        Assert.True(crossings[1] > 0);
    }

    [Fact]
    public void PausingAndResumingKeepsTheShakeThePlayerPaidForGoing()
    {
        // One ShakeMove pays for a single use, and the lone grape has no partner to merge with, so
        // no merge disturbs the run while the shake is going.
        SavedRecords.Write(_folder, SavedRecords.Sessions(1), SavedRecords.BoosterTutorialDone, SavedRecords.Inventory(currencies: ("ShakeMove", 1)),
            SavedRecords.ClassicBoard(100, 11, SavedRecords.TwoGrapes[..1]));
        using var game = new BootedGame(_folder);
        var screen = game.PlayFromHome();
        var shake = game.ResolveInMain<ShakeBehaviour>();
        var ended = new List<string>();
        game.Resolve<SignalBus>().Subscribe<OnSpecialMoveCompleteSignal>(s => ended.Add(s.SpecialMoveId));
        game.StepSeconds(0.5);

        screen.View.SpecialButtons.Single(b => b.Id == "ShakeMove").Button.Click();
        game.StepSeconds(0.5);
        // The shake must be under way before the pause, or the checks after the resume would prove
        // nothing.
        Assert.True(shake.RunningWaves > 0);
        screen.View.BtnSetting.Click();
        game.StepUntil(() => game.ActiveScreen is PausePopupPresenter, 2, "The pause popup");
        game.StepSeconds(1);
        ((PausePopupPresenter)game.ActiveScreen!).View.BtnClose.Click();
        game.StepUntil(() => game.ActiveScreen == screen, 2, "The gameplay screen again");

        // Back in play the waves push on and the move ends on its own time, not at the resume.
        Assert.True(shake.RunningWaves > 0);
        // A move ended by the pause or the resume would already be listed here. After five more
        // seconds the list must hold exactly one entry, so the move neither stops early nor
        // completes twice.
        Assert.Empty(ended);
        game.StepSeconds(5);
        Assert.Equal(["ShakeMove"], ended);
        Assert.Equal(0, shake.RunningWaves);
    }

    /// <summary>
    /// Two transitions overlap here: the popup's outro is still playing when a full screen opens
    /// above it and is closed again. The popup must not be brought back when that screen goes away.
    /// </summary>
    [Fact]
    public void APopupClosingUnderAFullScreenThatOpensAndClosesAtOnceStaysClosed()
    {
        SavedRecords.Write(_folder, SavedRecords.Sessions(1));
        using var game = new BootedGame(_folder);
        var home = game.UntilHome();
        var manager = game.Resolve<IScreenManager>();
        home.View.BtnSetting.Click();
        game.StepUntil(() => game.ActiveScreen is SettingPopUpPresenter, 2, "The settings popup");
        game.StepSeconds(1);
        var settings = (SettingPopUpPresenter)game.ActiveScreen!;

        // Its close plays its outro; meanwhile a full screen opens over it and is closed before its own intro ends.
        settings.View.BtnClose.Click();
        // A single step lets the click take effect and the close begin, while leaving the outro
        // unfinished for the next screen to overlap.
        game.Host.Step();
        // The task is kept rather than waited for: it being incomplete below shows that the screen
        // is closed while its opening is still in progress.
        var opening = manager.OpenScreen<LevelGamePlayScreenPresenter>();
        game.StepUntil(() => game.ActiveScreen is LevelGamePlayScreenPresenter, 1, "The full screen");
        Assert.False(opening.IsCompleted);
        game.Run(game.ActiveScreen!.CloseViewAsync());
        game.StepSeconds(2);

        Assert.Equal(ScreenStatus.Closed, settings.ScreenStatus);
        // The status alone is not enough, as a closed popup left in the stack could still be
        // returned to later.
        Assert.DoesNotContain(settings, game.Stack);
        // The full screen covered home, as the popup had: home is shown again, and offers its unclaimed daily reward
        // again, as after any full screen.
        Assert.Equal(ScreenStatus.Opened, home.ScreenStatus);
        // Either home or the daily reward popup above it is a valid end. The message names the
        // screen actually on top when neither is.
        Assert.True(game.ActiveScreen == home || game.ActiveScreen is Fruitfall.TemplateScreens.DailyReward.PaviskDailyRewardPopupPresenter,
            "on top: " + game.ActiveScreen?.GetType().Name);
    }

    [Fact]
    public void TheNewFruitPopupClosedThroughItsAdBreakDoesNotComeBackAfterTheBreak()
    {
        // A network whose ad shows first and is closed by the player later, as a real one is.
        var network = new Fruitfall.Tests.Ads.FakeAdNetwork { AllInterstitialsReady = true };
        // The highest fruit is recorded as 0, below the grapes' id of 3, so the run has a new
        // fruit to announce. ClassicBoard also unlocks every mode, which keeps the mode-unlocked
        // popup out of the way.
        SavedRecords.Write(_folder, SavedRecords.Sessions(1), SavedRecords.BoosterTutorialDone, SavedRecords.Inventory(), SavedRecords.ClassicBoard(10, 0, SavedRecords.TwoGrapes));
        using var game = new BootedGame(_folder, builder => Fruitfall.Tests.Ads.AdsTestScope.Configure(builder, [network]));
        game.UntilHome();
        // Past the interstitials' interval, so the popup's close brings one.
        game.StepSeconds(20);
        var shown = 0;
        // Subscribed before play begins so that the popup's first showing is counted. The expected
        // total stays 1 throughout, and a second showing would make it 2.
        game.Resolve<SignalBus>().Subscribe<ScreenShowSignal>(s => shown += s.ScreenPresenter is ReachNewItemPopupPresenter ? 1 : 0);
        game.PlayFromHome();
        game.StepUntil(() => game.ActiveScreen is ReachNewItemPopupPresenter { ScreenStatus: ScreenStatus.Opened }, 5, "The new fruit's popup");
        game.StepSeconds(1);
        var popup = (ReachNewItemPopupPresenter)game.ActiveScreen!;

        popup.View.CloseButton.Click();
        game.StepUntil(() => network.Calls.Contains("ShowInterstitial:ReachNewItem"), 5, "The interstitial");
        var bus = game.Resolve<SignalBus>();
        // The test plays the network's part by firing the ad's signals itself. Only the displayed
        // signal is sent now; the closed one is held back to keep the ad on screen for two
        // seconds.
        bus.Fire(new InterstitialAdDisplayedSignal(ReachNewItemPopupPresenter.Placement));
        game.StepSeconds(2);
        // The break has closed while the ad still plays: nothing shows the popup again, and the run stays held.
        Assert.Equal(1, shown);
        // While the ad plays it is enough that the popup is not open; the Closed status is
        // required only after the ad's closing signal.
        Assert.NotEqual(ScreenStatus.Opened, popup.ScreenStatus);
        Assert.Equal(0f, game.Host.Time.TimeScale);

        bus.Fire(new InterstitialAdClosedSignal(ReachNewItemPopupPresenter.Placement));
        game.StepSeconds(2);
        Assert.Equal(1, shown);
        Assert.Equal(ScreenStatus.Closed, popup.ScreenStatus);
        Assert.IsType<HighestScoreGamePlayScreenPresenter>(game.ActiveScreen);
        Assert.Equal(1f, game.Host.Time.TimeScale);
    }

    /// <summary>
    /// The board is built with Boards and only the classic mode unlocked, because ClassicBoard
    /// would unlock the level mode beforehand and leave nothing for the merge to unlock.
    /// </summary>
    [Fact]
    public void PlayNowOnTheModeUnlockedPopupOpensThatModesRunAndKeepsTheClassicRunForLater()
    {
        // 495 points and two grapes about to merge: the merge passes 500, which unlocks the level mode.
        SavedRecords.Write(_folder, SavedRecords.Sessions(1), SavedRecords.BoosterTutorialDone, SavedRecords.Inventory(),
            SavedRecords.Boards(11, [GameMode.HighestScore], [(GameMode.HighestScore, 495, SavedRecords.TwoGrapes)]));
        using var game = new BootedGame(_folder);
        game.PlayFromHome();
        game.StepUntil(() => game.ActiveScreen is NewModeUnlockedPopupPresenter { ScreenStatus: ScreenStatus.Opened }, 5, "The mode-unlocked popup");
        game.StepSeconds(1);
        var record = game.Resolve<GamePlayStateDataController>();
        // Read while the classic run is still current. After the switch CurrentGameModeState
        // belongs to the level mode and reads 0, so the classic score is compared later through
        // States.
        var classic = record.CurrentGameModeState!.Score;
        Assert.True(classic > 500);

        ((NewModeUnlockedPopupPresenter)game.ActiveScreen!).View.BtnPlay.Click();
        game.StepUntil(() => game.ActiveScreen is LevelGamePlayScreenPresenter, 3, "The level mode's own screen");
        game.StepSeconds(1);

        Assert.Equal(GameMode.Level, record.CurrentGameMode);
        Assert.IsType<LevelGamePlayScreenPresenter>(game.ActiveScreen);
        Assert.Equal(1f, game.Host.Time.TimeScale);
        Assert.Equal(0, record.CurrentGameModeState!.Score);
        // The classic run is kept as it was, to be played on from home.
        var kept = record.GamePlayStateData.States[GameMode.HighestScore];
        // Saved and not ended together mark a run that can be resumed; the equal score shows that
        // switching modes cost it nothing.
        Assert.True(kept.IsSaved);
        Assert.False(kept.IsEnded);
        Assert.Equal(classic, kept.Score);
    }

    [Fact]
    public void AFullLevelBarRaisesThePlayersLevelAndShowsTheNewLevelPopup()
    {
        // The bar holds 140 of level 1's 150: the grapes' merge fills it.
        var (key, board) = SavedRecords.ClassicBoard(140, 11, SavedRecords.TwoGrapes);
        // Splices one more field into the board's JSON: board[1..] drops the opening brace, and
        // the prefix supplies a new one, giving {"LevelFilledScore":140,"UnlockedGameModes":... as
        // a single object.
        SavedRecords.Write(_folder, SavedRecords.Sessions(1), SavedRecords.BoosterTutorialDone, SavedRecords.Inventory(), (key, "{\"LevelFilledScore\":140," + board[1..]));
        // The block disposes this game before the second one boots on the same folder, so the
        // level checked at the end comes from what was saved and not from memory.
        using (var game = new BootedGame(_folder))
        {
            var screen = game.PlayFromHome();
            Assert.Equal(("1", "2"), (screen.View.CurrentLevel.Text, screen.View.NextLevel.Text));

            game.StepUntil(() => game.ActiveScreen is ReachNewLevelPopupPresenter { ScreenStatus: ScreenStatus.Opened }, 5, "The new-level popup");
            var popup = (ReachNewLevelPopupPresenter)game.ActiveScreen!;
            Assert.Equal("LV.2", popup.View.TxtLevel.Text);
            // The labels either side of the bar must have moved from 1 and 2 to 2 and 3 while the
            // popup is still open, in step with the stored level.
            Assert.Equal(("2", "3"), (screen.View.CurrentLevel.Text, screen.View.NextLevel.Text));
            Assert.Equal(2, game.Resolve<Fruitfall.PlayerData.Level.PaviskLevelDataController>().CurrentLevel);
            popup.View.CloseButton.Click();
            game.StepUntil(() => game.ActiveScreen == screen, 3, "The gameplay screen again");
        }

        // The new level is the player's: a later launch starts there.
        using var again = new BootedGame(_folder);
        again.UntilHome();
        Assert.Equal(2, again.Resolve<Fruitfall.PlayerData.Level.PaviskLevelDataController>().CurrentLevel);
    }

    [Fact]
    public void AContinuedRunLostAgainIsListedOnceWithTheScoreTheLoseScreenShows()
    {
        SavedRecords.Write(_folder, SavedRecords.Sessions(1), SavedRecords.BoosterTutorialDone, SavedRecords.Inventory(), SavedRecords.ClassicBoard(5000, 11, SavedRecords.DeadlinePile));
        using var game = new BootedGame(_folder);
        game.PlayFromHome();
        var record = game.Resolve<GamePlayStateDataController>();
        var best = game.Resolve<IHighScoreManager>();
        game.StepUntil(() => game.ActiveScreen is LoseScreenPresenter { ScreenStatus: ScreenStatus.Opened }, 8, "The first lose screen");
        // The first loss is listed at once with the seeded 5000, which the second loss must later
        // replace rather than join.
        Assert.Equal([5000], best.GetAllHighScores("HighestScore", HighScoreType.AllTime));

        // The continue sweeps the lowest fruits; the developer's fifty fruits at a time fill the box again.
        ((LoseScreenPresenter)game.ActiveScreen!).View.BtnContinue.Click();
        game.StepUntil(() => game.ActiveScreen is BaseGamePlayScreenPresenter, 5, "The run again");
        // At most 40 rounds of 1.5 seconds, so a minute of game time, after which the wait below
        // fails if the run was not lost. The loop stops at a lose screen in any status; that wait
        // then holds until it is fully opened.
        for (var i = 0; i < 40 && game.ActiveScreen is not LoseScreenPresenter; i++)
        {
            // An opened popup is closed instead of pressing Space, so that play can go on and the
            // box can fill. The close is not awaited; the stepping that follows gives it time to
            // finish.
            if (game.ActiveScreen is { ScreenStatus: ScreenStatus.Opened } popup and not BaseGamePlayScreenPresenter) popup.CloseViewAsync();
            else game.Host.Input.InjectKey(Key.Space);
            game.StepSeconds(1.5);
        }
        game.StepUntil(() => game.ActiveScreen is LoseScreenPresenter { ScreenStatus: ScreenStatus.Opened }, 8, "The second lose screen");
        var lose = (LoseScreenPresenter)game.ActiveScreen!;
        var final = record.CurrentGameModeState!.Score;
        // The score has to grow past 5000, otherwise the list checks could not tell the second
        // result from the first.
        Assert.True(final > 5000);

        Assert.Equal(final.ToString(System.Globalization.CultureInfo.InvariantCulture), lose.View.TxtScore.Text);
        Assert.Equal(final, record.HighestScore);
        // A list of exactly one entry is expected for every period, so a leftover 5000 beside the
        // final score fails in whichever period it remains.
        foreach (var period in Enum.GetValues<HighScoreType>()) Assert.Equal([final], best.GetAllHighScores("HighestScore", period));
    }

    [Fact]
    public void ABoosterSlotWithNothingToPayOffersTheBoosterForAnAd()
    {
        // The offer comes once the gacha tutorial's reward is claimed.
        SavedRecords.Write(_folder, SavedRecords.Sessions(1), SavedRecords.FinishedSteps("first_booster", "second_booster", "third_booster", "first_gacha_character_reward"), SavedRecords.Inventory(), SavedRecords.ClassicBoard(100, 11, SavedRecords.TwoGrapes[..1]));
        using var game = new BootedGame(_folder);
        var screen = game.PlayFromHome();
        var used = new List<string>();
        game.ResolveInMain<SignalBus>().Subscribe<Fruitfall.Gameplay.Items.Signals.SpecialItemActivatedSignal>(s => used.Add(s.Id));
        // The booster is taken from whatever fills the first slot, and its Id is reused for the
        // title and the signal, so no particular booster is assumed. The seeded wallet holds no
        // currencies, hence the amount of 0.
        var knife = screen.View.SpecialButtons[0];
        Assert.Equal(0, knife.Amount);

        knife.Button.Click();
        game.StepUntil(() => game.ActiveScreen is UseBoosterPopupPresenter { ScreenStatus: ScreenStatus.Opened }, 2, "The booster offer");
        var offer = (UseBoosterPopupPresenter)game.ActiveScreen!;
        Assert.Equal("Use " + game.Resolve<Fruitfall.Tables.Game.BoosterBlueprint>().GetDataById(knife.Id).Name, offer.View.TxtTitle.Text);
        // Opening the offer must not use the booster; only the granted ad may, and then exactly
        // once.
        Assert.Empty(used);

        // The stand-in network grants every rewarded ad: the offer closes and the booster comes.
        offer.View.BtnWatchAd.Click();
        game.StepUntil(() => game.ActiveScreen == screen, 3, "The gameplay screen again");
        Assert.Equal([knife.Id], used);
    }

    [Fact]
    public void TheSkinSuggestionOpensInALaterSessionsRunAndItsAdMakesTheCharacterThePlayers()
    {
        // No inventory is seeded on purpose: SavedRecords.Inventory marks the cat as owned, and
        // then no character would be suggested. One recorded session makes this boot the second.
        SavedRecords.Write(_folder, SavedRecords.Sessions(1), SavedRecords.BoosterTutorialDone, SavedRecords.ClassicBoard(100, 11, SavedRecords.TwoGrapes[..1]));
        using var game = new BootedGame(_folder);
        game.PlayFromHome();

        // The cat unlocks by ads; the stand-in network always has a rewarded ad ready.
        game.StepUntil(() => game.ActiveScreen is SkinSuggestionPopupPresenter { ScreenStatus: ScreenStatus.Opened }, 3, "The skin suggestion");
        var popup = (SkinSuggestionPopupPresenter)game.ActiveScreen!;
        game.StepSeconds(0.5);
        Assert.Equal(0f, game.Host.Time.TimeScale);
        popup.View.ClaimButton.Click();
        game.StepUntil(() => game.ActiveScreen is HighestScoreGamePlayScreenPresenter, 3, "The gameplay screen again");

        var inventory = game.Resolve<Fruitfall.PlayerData.Inventory.PaviskInventoryDataController>();
        // Claiming must do two things: select the cat in the Character category and record it as
        // owned.
        Assert.Equal("character_cat", inventory.GetCurrentItemSelected("Character"));
        Assert.Equal(Fruitfall.PlayerData.Inventory.PaviskItemData.Status.Owned, inventory.GetItemData("character_cat").CurrentStatus);
    }
}
