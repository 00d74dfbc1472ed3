/*
 * Runs the tutorial inside the booted game, from saved records written to a temporary folder
 * through to the lit widget and the finished step. A test writes its records first, since the boot
 * reads them, then steps frames until the highlight overlay shows a hand or a screen opens.
 * PaviskFTUEController tells which step is active, HighlightController what is lit, and the signal
 * buses what the run did in answer. The tests cover the three booster steps, the step after a
 * loss, a plain second launch, and the cases where a step competes with a character's ability or a
 * hidden screen.
 */
using System.Numerics;
using Fruitfall.Engine.Logging;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.Gameplay.Board;
using Fruitfall.Gameplay.Boosters;
using Fruitfall.Framework.Signals;
using Fruitfall.Gameplay.Items.Signals;
using Fruitfall.PlayerData.Inventory;
using Fruitfall.PlayerData.Tutorial;
using Fruitfall.Screens.Boosters;
using Fruitfall.Gameplay;
using Fruitfall.Screens.GamePlay;
using Fruitfall.Screens.Pause;
using Fruitfall.UI.Highlight;

namespace Fruitfall.Tests.App;

/// <summary>The shipped tutorial in the booted game: its steps reach their targets, and steps whose targets are not shown wait unseen.</summary>
public sealed class TutorialInTheGameTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "fruitfall-tutorial-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        Fruitfall.Testing.TestFolders.Delete(_folder);
    }

    /// <summary>Presses the screen at the centre of a widget, as the mouse does.</summary>
    internal static void TapOn(BootedGame game, Component widget)
    {
        // The press and the release are injected at one point with a frame after each, so the UI
        // handles them in separate frames. The widget must already be laid out, as its rectangle
        // is read here once.
        var point = ((RectTransform)widget.Transform).ScreenRect.Center;
        game.Host.Input.InjectPointerDown(point);
        game.Host.Step();
        game.Host.Input.InjectPointerUp(point);
        game.Host.Step();
    }

    /// <summary>
    /// Each row names the step that should start and the index of the booster slot it should light.
    /// </summary>
    [Theory]
    [InlineData("first_booster", 0)]
    [InlineData("second_booster", 1)]
    [InlineData("third_booster", 2)]
    public void TheDangerWarningOffersTheNextBoosterStepWhichHoldsTheRunUntilItsSlotIsPressed(string step, int slot)
    {
        // Marks the steps before the tested one as finished: slot 2 takes the first two names,
        // which leaves third_booster as the next to start.
        var done = new[] { "first_booster", "second_booster", "third_booster" }.Take(slot).ToArray();
        SavedRecords.Write(_folder, SavedRecords.Sessions(1), SavedRecords.FinishedSteps(done), SavedRecords.Inventory(), SavedRecords.ClassicBoard(400, 11, SavedRecords.WarningPile));
        using var game = new BootedGame(_folder);
        var screen = game.PlayFromHome();
        var tutorial = game.Resolve<PaviskFTUEController>();
        var overlay = game.Resolve<HighlightController>();

        // The pile stands above the warning line: the step starts, its slot is lit and handed a booster, the run holds.
        game.StepUntil(() => overlay.ActiveHand.Count > 0, 3, "The tutorial's hand");
        Assert.Equal(step, tutorial.CurrentActiveStepId);
        var button = screen.View.SpecialButtons[slot];
        Assert.Equal([button.GameObject.Name], overlay.HighlightObjects.Select(t => t.GameObject.Name));
        Assert.True(overlay.GameObject.ActiveInHierarchy);
        Assert.Equal(1, button.Amount);
        var hand = overlay.ActiveHand[0].Transform.Position;
        var target = ((RectTransform)button.Transform).WorldRect;
        // Only the hand's horizontal place is checked against the slot, from its left edge to its
        // right.
        Assert.InRange(hand.X, target.X, target.XMax);
        game.StepSeconds(1);
        // Frames go on while the scale is zero, so a second of stepping shows that the hold lasts
        // and is not a single frame's value.
        Assert.Equal(0f, game.Host.Time.TimeScale);

        // Only the lit slot takes the press; it uses the booster, finishes the step for good and lets the run go on.
        var used = new List<string>();
        // Subscribed before either tap, so a booster set off by the wrong press would be recorded
        // too.
        game.ResolveInMain<SignalBus>().Subscribe<SpecialItemActivatedSignal>(s => used.Add(s.Id));
        // The settings button lies outside the lit slot. Were its press let through, the active
        // screen would change or the hold would end before the slot is tapped.
        TapOn(game, screen.View.BtnSetting);
        Assert.Empty(used);
        Assert.IsType<HighestScoreGamePlayScreenPresenter>(game.ActiveScreen);
        TapOn(game, button.Button);
        game.StepSeconds(0.5);
        Assert.False(tutorial.ThereIsFTUEActive);
        Assert.False(overlay.GameObject.ActiveSelf);
        Assert.True(game.Resolve<PaviskFTUEDataController>().IsFinishedStep(step));
        Assert.Equal([button.Id], used);
        // The one booster handed over at the start of the step is spent: the amount goes from 1 to
        // 0.
        Assert.Equal(0, button.Amount);
        Assert.Equal(1f, game.Host.Time.TimeScale);
    }

    /// <summary>
    /// The same finished booster steps are saved in both rows, so the loss count alone decides
    /// whether the step starts.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void AfterALossHomeLightsTheTabBarsGachaTabWhoseTapOpensTheGachaAndFinishesTheStep(int lostRuns)
    {
        SavedRecords.Write(_folder, SavedRecords.Sessions(1), SavedRecords.FinishedSteps("first_booster", "second_booster", "third_booster"),
            ("LD-PaviskUserLevelData", "{\"CurrentLevel\":1,\"LevelToLevelData\":{\"1\":{\"Level\":1,\"LoseCount\":" + lostRuns + "}}}"));
        using var game = new BootedGame(_folder);
        game.UntilHome();
        var tutorial = game.Resolve<PaviskFTUEController>();
        var overlay = game.Resolve<HighlightController>();
        // Three seconds on home give the step time to start, which makes its absence in the row
        // without a loss mean something.
        game.StepSeconds(3);
        // The condition's parameter is the text 1: no lost runs fail it and one lost run passes
        // it.
        Assert.Equal(lostRuns > 0, new LostRunsCondition(game.Resolve<Fruitfall.PlayerData.Level.PaviskLevelDataController>()).IsPassedCondition("1"));
        if (lostRuns == 0)
        {
            Assert.False(tutorial.ThereIsFTUEActive);
            Assert.DoesNotContain("first_lose", game.Resolve<PaviskFTUEData>().FinishedStep);
            return;
        }

        // The step's target is the Gacha tab of the bar that home shares with the other tab screens.
        game.StepUntil(() => tutorial.CurrentActiveStepId == "first_lose" && overlay.ActiveHand.Count > 0, 3,
            "The loss step's hand (" + tutorial.CurrentActiveStepId + "; " + string.Join(",", tutorial.StepsWaitingForTheirScreen) + "; " + game.ActiveScreen + "; "
            + string.Join(" | ", game.Log.Sink.Lines.Where(l => l.Level >= LogSeverity.Warning).Select(l => l.Message)) + ")");
        // Single throws if anything besides the tab is lit.
        var tab = overlay.HighlightObjects.Single();
        Assert.Equal("GachaTab", tab.GameObject.Name);
        Assert.NotNull(tab.GetComponentInParent<Fruitfall.Screens.TabBar.BottomNavigatorBarView>());
        Assert.Empty(tutorial.StepsWaitingForTheirScreen);
        // The lit object is the tab as a whole, while the press has to land on the button found
        // within it.
        TapOn(game, tab.GetComponentInChildren<Fruitfall.Engine.UI.Button>()!);
        game.StepUntil(() => game.Resolve<PaviskFTUEDataController>().IsFinishedStep("first_lose"), 2, "The loss step finished");
        game.StepUntil(() => game.ActiveScreen is Fruitfall.Meta.Gacha.GachaScreenPresenter, 3, "The gacha screen");
        Assert.DoesNotContain(game.Log.Sink.Lines, l => l.Level >= LogSeverity.Error);
    }

    [Fact]
    public void ASecondLaunchAfterARunOpensHomeWithoutAnErrorLine()
    {
        using (var first = new BootedGame(_folder).UntilMainScene())
        {
            first.StepUntil(() => first.ActiveScreen is BaseGamePlayScreenPresenter, 2, "The gameplay screen");
            for (var drop = 0; drop < 4; drop++)
            {
                // The four drops fall at -0.6, -0.2, 0.2 and 0.6, one second apart, so the first
                // launch leaves a played run behind in the folder.
                first.DropAt(drop * 0.4f - 0.6f);
                first.StepSeconds(1);
            }
        }

        using var game = new BootedGame(_folder);
        game.UntilHome();
        // Waits on home so that errors logged some time after the screen opens are caught as well.
        game.StepSeconds(5);

        Assert.Empty(game.Log.Sink.Lines.Where(l => l.Level >= LogSeverity.Error).Select(l => l.Message));
    }

    [Fact]
    public void TheCharactersDeadlineBoosterWaitsWhileATutorialStepIsShown()
    {
        // The owl sends a shake when fruits cross the deadline. A watermelon dropped on a pile just under the warning
        // line lands above both lines at once: the booster step starts in the very check that sees the crossing.
        var (key, board) = SavedRecords.ClassicBoard(400, 11, 11, SavedRecords.WarningPile[..^1]);
        // Its countdown has run out: the next crossing would bring the shake.
        board = "{\"ActiveBoosterWhenItemPassDeadlineAbilityData\":{\"CountDown\":3,\"CountDownRemaining\":0}," + board[1..];
        SavedRecords.Write(_folder, SavedRecords.Sessions(1), (key, board),
            SavedRecords.Inventory("character_owl"));
        using var game = new BootedGame(_folder);
        game.UntilHome();
        var moves = new List<string>();
        var passes = 0;
        // Both listeners are in place before the run starts, so no move or crossing is missed. The
        // move is heard on the main scene's bus and the crossing on the one resolved from the
        // game.
        game.ResolveInMain<SignalBus>().Subscribe<OnSpecialMoveActiveSignal>(s => moves.Add(s.SpecialMoveId));
        game.Resolve<SignalBus>().Subscribe<Fruitfall.Gameplay.Signals.OnItemPassDeadLineSignal>(_ => passes++);
        game.PlayFromHome();
        var tutorial = game.Resolve<PaviskFTUEController>();
        game.StepSeconds(1);
        // Shows that the saved pile alone starts no step, so the step seen later comes from the
        // drop.
        Assert.False(tutorial.ThereIsFTUEActive);

        game.DropAt(0.8f);
        game.StepUntil(() => passes > 0, 3, "The deadline crossing");
        // The crossing has happened by now; the extra second gives a shake the time to show
        // itself.
        game.StepSeconds(1);

        Assert.Equal("first_booster", tutorial.CurrentActiveStepId);
        Assert.Empty(moves);
    }

    [Fact]
    public void InTheLevelModeTheStepLightsTheSlotOfTheShownScreenNotOfTheClassicOneHiddenBelow()
    {
        // Two boards are saved: the classic one with a single grape, and the level one with the
        // warning pile. Only the level mode should therefore raise the warning, and with no step
        // finished the first slot is the one to light.
        SavedRecords.Write(_folder, SavedRecords.Sessions(1), SavedRecords.Inventory(), SavedRecords.Boards(11, [GameMode.HighestScore, GameMode.Level],
            [(GameMode.HighestScore, 10, SavedRecords.TwoGrapes[..1]), (GameMode.Level, 400, SavedRecords.WarningPile)]));
        using var game = new BootedGame(_folder);
        var classic = game.PlayFromHome();
        game.StepSeconds(0.5);
        // Leaves the classic run through its pause popup and home, so its screen has been built
        // before the level mode's screen opens.
        classic.View.BtnSetting.Click();
        game.StepUntil(() => game.ActiveScreen is PausePopupPresenter { ScreenStatus: Fruitfall.UI.Screens.ScreenStatus.Opened }, 2, "The pause popup");
        ((PausePopupPresenter)game.ActiveScreen!).View.BtnQuit.Click();
        var home = game.UntilHome();
        home.View.BtnModeSelects.Single(b => b.GameMode == GameMode.Level).BtnUnlocked.Click();
        game.StepUntil(() => game.ActiveScreen is LevelGamePlayScreenPresenter, 3, "The level mode's screen");
        var level = (LevelGamePlayScreenPresenter)game.ActiveScreen!;
        var overlay = game.Resolve<HighlightController>();

        game.StepUntil(() => overlay.ActiveHand.Count > 0, 3, "The tutorial's hand");

        var target = Assert.Single(overlay.HighlightObjects);
        // Compared by reference, so a slot of the same name on the classic screen would not pass.
        Assert.Same(level.View.SpecialButtons[0].GameObject, target.GameObject);
    }
}
