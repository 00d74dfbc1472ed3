/*
 * Drives the booted game through injected pointer and key events and through window calls, then
 * checks what the run, the popups and the game's time made of them. Input is only queued by the
 * injecting calls and takes effect when the host steps, so the number of frames between two events
 * is part of what is tested. Most tests write saved records before the boot to reach a known board
 * and to keep the booster tutorial from holding the run. Esc, ScreenPoint and Centre turn a key, a
 * world position or a button into such input.
 */
using System.Numerics;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.Input;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.UI;
using Fruitfall.Framework.Signals;
using Fruitfall.Gameplay.Board;
using Fruitfall.Gameplay.Items;
using Fruitfall.Gameplay.Run;
using Fruitfall.Gameplay.Signals;
using Fruitfall.Gameplay.States;
using Fruitfall.Screens.GamePlay;
using Fruitfall.Screens.Home;
using Fruitfall.Screens.InRun;
using Fruitfall.Screens.Lose;
using Fruitfall.Screens.Pause;
using Fruitfall.Screens.PlayerName;
using Fruitfall.UI.Screens;

namespace Fruitfall.Tests.App;

/// <summary>
/// The booted game as a player at the window meets it: a click aims, a tap that closes a popup stays on the popup, a
/// minimised window holds the game's time, and Esc presses the top screen's own button.
/// </summary>
public sealed class WindowInputInTheGameTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "fruitfall-window-input-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The games are declared with using inside the tests, so they are closed before their
        // folder is deleted.
        Fruitfall.Testing.TestFolders.Delete(_folder);
    }

    /// <summary>
    /// The rows hold the pointer for 0, 1 and 6 frames. With 0 the press and the release reach the
    /// game in the same frame.
    /// </summary>
    [Theory]
    [InlineData(0, 1.6f)]
    [InlineData(1, -1.3f)]
    [InlineData(6, 2.2f)]
    public void AClickDropsTheFruitWhereItWasClickedHoweverShort(int framesHeld, float x)
    {
        // The booster steps are saved as finished because an active one stops the run and takes
        // presses for its own slot.
        SavedRecords.Write(_folder, SavedRecords.Sessions(1), SavedRecords.BoosterTutorialDone, SavedRecords.Inventory());
        using var game = new BootedGame(_folder);
        game.PlayFromHome();
        game.StepSeconds(0.5);
        var manager = game.ResolveInMain<GamePlayManager>();
        // Kept before the click, because after a drop the manager's property no longer gives this
        // fruit.
        var waiting = (MergeItemPresenter)manager.OnStartingBarItem!;
        // Takes the height of the spawn point and the row's x, so the click differs from the
        // fruit's resting place only sideways.
        var point = ScreenPoint(game, new Vector2(x, game.ResolveInMain<GamePlayView>().SpawnPoint.Position.Y));

        // No move before or after: the press and the release at one point, in one frame or a few apart.
        game.Host.Input.InjectPointerDown(point);
        if (framesHeld > 0) game.Host.Step(framesHeld);
        game.Host.Input.InjectPointerUp(point);
        game.Host.Step(2);

        Assert.NotSame(waiting, manager.OnStartingBarItem);
        // Being replaced on the bar is not enough: the fruit must also be simulated, and within
        // 0.05 of the clicked x, to count as dropped there.
        Assert.True(waiting.View!.IsSimulated, "the clicked fruit was not dropped");
        Assert.InRange(waiting.View.Transform.Position.X, x - 0.05f, x + 0.05f);
    }

    /// <summary>
    /// These texts are both the names of the cases and the keys the test branches on. A change here
    /// must be repeated in the switch, whose default branch takes the touch begun on the board.
    /// </summary>
    public static TheoryData<string> TouchesOnTheNewFruitPopup => new()
    {
        "a press of 8 frames on its button",
        "a press and release on its button within one frame",
        "a touch begun on the board before it opened, lifted over it",
    };

    [Theory]
    [MemberData(nameof(TouchesOnTheNewFruitPopup))]
    public void ATouchOnAPopupNeverReachesTheBoard(string touch)
    {
        SavedRecords.Write(_folder, SavedRecords.Sessions(1), SavedRecords.BoosterTutorialDone, SavedRecords.Inventory(), SavedRecords.ClassicBoard(10, 0, SavedRecords.TwoGrapes));
        using var game = new BootedGame(_folder);
        game.PlayFromHome();
        var board = ScreenPoint(game, new Vector2(-2f, game.ResolveInMain<GamePlayView>().SpawnPoint.Position.Y));
        // The pointer goes down before the popup opens and stays down through the waits below,
        // until the default branch lifts it.
        if (touch.StartsWith("a touch begun", StringComparison.Ordinal)) game.Host.Input.InjectPointerDown(board);
        game.StepUntil(() => game.ActiveScreen is ReachNewItemPopupPresenter { ScreenStatus: ScreenStatus.Opened }, 5, "The new fruit's popup");
        game.StepSeconds(1);
        var popup = (ReachNewItemPopupPresenter)game.ActiveScreen!;
        var button = Centre(popup.View.CloseButton);
        // The drop count and the waiting fruit are taken with the popup open and before it is
        // touched, so any later difference comes from the touch.
        var drops = game.Resolve<GamePlayStateDataController>().DropCount;
        var waiting = game.ResolveInMain<GamePlayManager>().OnStartingBarItem;

        switch (touch)
        {
            case "a press of 8 frames on its button":
                game.Host.Input.InjectPointerDown(button);
                game.Host.Step(8);
                game.Host.Input.InjectPointerUp(button);
                break;
            case "a press and release on its button within one frame":
                game.Host.Input.InjectPointerDown(button);
                // No step lies between the two events, so both are handled in the first frame of
                // the wait below.
                game.Host.Input.InjectPointerUp(button);
                break;
            default:
                // Lifting at the board point must neither drop the fruit nor close the popup. A
                // second press, on the button, then closes it so that the wait for the run can
                // end.
                game.Host.Input.InjectPointerUp(board);
                game.Host.Step(3);
                game.Host.Input.InjectPointerDown(button);
                game.Host.Step(2);
                game.Host.Input.InjectPointerUp(button);
                break;
        }
        game.StepUntil(() => game.ActiveScreen is HighestScoreGamePlayScreenPresenter, 5, "The run after the popup");
        // A drop caused by the touch could come after the popup has closed, so the run gets a
        // second to show it.
        game.StepSeconds(1);

        Assert.Equal(ScreenStatus.Closed, popup.ScreenStatus);
        Assert.Equal(drops, game.Resolve<GamePlayStateDataController>().DropCount);
        Assert.Same(waiting, game.ResolveInMain<GamePlayManager>().OnStartingBarItem);
    }

    /// <summary>
    /// True minimises the window and false only takes its focus away; both must pause the game
    /// alike.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void InTheBackgroundGameTimeStandsStillAndGoesOnWhereItWasOnReturn(bool minimise)
    {
        SavedRecords.Write(_folder, SavedRecords.Sessions(1), SavedRecords.BoosterTutorialDone, SavedRecords.Inventory());
        using var game = new BootedGame(_folder);
        game.PlayFromHome();
        game.StepSeconds(0.5);
        var window = game.Host.OpenWindow();
        game.Host.Step();
        var manager = game.ResolveInMain<GamePlayManager>();
        var falling = (MergeItemPresenter)manager.OnStartingBarItem!;
        game.DropAt(0.5f);
        // Five frames put the fruit in mid-fall, so its height would change if physics went on in
        // the background.
        game.Host.Step(5);
        var time = game.Host.Time;
        var (scaled, unscaled, height) = (time.ScaledTime, time.UnscaledTime, falling.View!.Transform.Position.Y);

        if (minimise) window.Minimize();
        else window.Blur();
        // The host is still stepped 180 times, about three seconds of frames, yet both clocks and
        // the fruit must match their earlier values to three decimals.
        game.Host.Step(180);

        Assert.True(game.Host.Application.IsPaused);
        Assert.Equal(scaled, time.ScaledTime, 3);
        Assert.Equal(unscaled, time.UnscaledTime, 3);
        Assert.Equal(height, falling.View.Transform.Position.Y, 3);

        window.Restore();
        game.Host.Step(30);
        Assert.False(game.Host.Application.IsPaused);
        // Thirty frames at 60 a second make about 0.5. If the 180 frames in the background were
        // caught up on return, the difference would be near 3.5 and leave the range.
        Assert.InRange(time.ScaledTime - scaled, 0.4, 0.55);
        Assert.True(falling.View.Transform.Position.Y < height - 0.1f, "the fruit did not fall on after the return");
    }

    [Fact]
    public void EscPausesARunResumesItFromThePausePopupAndClosesANewFruitPopupByItsOwnRule()
    {
        SavedRecords.Write(_folder, SavedRecords.Sessions(1), SavedRecords.BoosterTutorialDone, SavedRecords.Inventory(), SavedRecords.ClassicBoard(10, 0, SavedRecords.TwoGrapes));
        using var game = new BootedGame(_folder);
        var home = game.UntilHome();
        // Home has nothing for Esc to close, so the same screen must still be active.
        Esc(game);
        Assert.Same(home, game.ActiveScreen);

        var run = game.PlayFromHome();
        game.StepUntil(() => game.ActiveScreen is ReachNewItemPopupPresenter { ScreenStatus: ScreenStatus.Opened }, 5, "The new fruit's popup");
        // Esc acts on the top screen, so the popup has to be open before the key is sent.
        game.StepSeconds(1);
        var popup = (ReachNewItemPopupPresenter)game.ActiveScreen!;
        Esc(game);
        game.StepUntil(() => game.ActiveScreen == run, 5, "The run after the popup");
        // Its close asks for its interstitial first, as its button does.
        Assert.Contains(game.Log.Messages(Engine.Logging.LogSeverity.Info), m => m.Contains("ShowInterstitialAd1 " + ReachNewItemPopupPresenter.Placement, StringComparison.Ordinal));
        Assert.Equal(ScreenStatus.Closed, popup.ScreenStatus);

        game.StepSeconds(0.5);
        Esc(game);
        game.StepUntil(() => game.ActiveScreen is PausePopupPresenter { ScreenStatus: ScreenStatus.Opened }, 3, "The pause popup");
        game.StepSeconds(1);
        // The pause popup stops the game's time. The second Esc must undo this as well as close
        // the popup, hence the checks of the state and the scale afterwards.
        Assert.Equal(0f, game.Host.Time.TimeScale);
        Esc(game);
        game.StepUntil(() => game.ActiveScreen == run, 3, "The run after Resume");
        game.Host.Step(2);
        Assert.IsType<GamePlayState>(game.Machine.CurrentState);
        Assert.Equal(1f, game.Host.Time.TimeScale);
    }

    [Fact]
    public void EscLeavesTheFirstNamePopupWhichHasNoCloseAndTakesTheLoseScreenHome()
    {
        // Nothing is saved here, so the game boots straight into a first run and no player name is
        // known yet.
        using var game = new BootedGame(_folder).UntilMainScene();
        game.StepUntil(() => game.ActiveScreen is IBaseGamePlayScreenPresenter, 2, "The first run");
        // Ends the run by firing the signal, with no need to fill the board.
        game.Resolve<SignalBus>().Fire(new GameOverSignal());
        game.StepUntil(() => game.ActiveScreen is ChangeNamePopupPresenter { ScreenStatus: ScreenStatus.Opened }, 10, "The name popup");
        game.StepSeconds(1);
        var naming = (ChangeNamePopupPresenter)game.ActiveScreen!;

        Esc(game);
        game.StepSeconds(1);
        // The same popup must still be active and opened a second after the key, so it has not
        // begun to close either.
        Assert.Same(naming, game.ActiveScreen);
        Assert.Equal(ScreenStatus.Opened, naming.ScreenStatus);

        // The way past this popup is a name and its confirm button, after which the lose screen
        // follows.
        naming.View.InputField.Text = "Ann";
        naming.View.ConfirmButton.Click();
        game.StepUntil(() => game.ActiveScreen is LoseScreenPresenter { ScreenStatus: ScreenStatus.Opened }, 10, "The lose screen");
        game.StepSeconds(1);
        Esc(game);
        game.StepUntil(() => game.ActiveScreen is HomeScreenPresenter, 5, "Home");
    }

    [Fact]
    public void EveryFrameTheWindowShowsOnTheWayInIsAFinishedScreen()
    {
        using var game = new BootedGame(_folder);
        var gate = game.Host.TryGetFeature<FinishedPictureGate>()!;
        var shown = new List<string>();
        // Added before the game is stepped to its main scene, so the frames of the loading screen
        // are recorded too.
        game.Host.Loop.Add(FramePhase.EndOfFrame, () =>
        {
            // A held picture is not shown to the player, so what the screen looks like in that
            // frame does not matter.
            if (game.Host.IsPictureHeld) return;
            var top = game.ActiveScreen;
            var view = top?.CurrentViewRect?.GameObject.GetComponent<BaseView>();
            // Gives lines such as "120: HighestScoreGamePlayScreenPresenter", with " unfinished"
            // added when the view is not fully shown. A screen without a view counts as
            // unfinished.
            shown.Add(game.Host.Time.FrameCount + ": " + (top?.GetType().Name ?? "nothing") + (view is { IsFullyShown: true } ? "" : " unfinished"));
        });

        // Frames of no time while the tables parse: the loading screen may never finish its intro here, and is then never shown.
        game.UntilMainScene();
        game.StepUntil(() => game.ActiveScreen is HighestScoreGamePlayScreenPresenter, 5, "The first run");
        game.StepSeconds(1);

        Assert.False(gate.IsHolding);
        Assert.DoesNotContain(shown, f => f.EndsWith(" unfinished", StringComparison.Ordinal) || f.EndsWith(": nothing", StringComparison.Ordinal));
        // Without this the check above would also pass on an empty list, as when the gate held the
        // picture throughout.
        Assert.Contains(shown, f => f.EndsWith(": HighestScoreGamePlayScreenPresenter", StringComparison.Ordinal));
    }

    /// <summary>
    /// Steps two frames after the key, so that the answer to it has begun. Callers still wait for
    /// the screen change themselves.
    /// </summary>
    private static void Esc(BootedGame game)
    {
        game.Host.Input.InjectKey(Key.Escape);
        game.Host.Step(2);
    }

    /// <summary>
    /// Uses the camera of the main scene, so call it only once that scene is up. The result holds
    /// for the camera's view at the time of the call.
    /// </summary>
    private static Vector2 ScreenPoint(BootedGame game, Vector2 world) =>
        (Camera.Main ?? throw new InvalidOperationException("The main scene has no camera.")).WorldToScreenPoint(world);

    private static Vector2 Centre(Button button) => ((RectTransform)button.Transform).ScreenRect.Center;
}
