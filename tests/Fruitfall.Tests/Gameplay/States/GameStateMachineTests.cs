using System.Numerics;
using Fruitfall.Analytics;
using Fruitfall.Engine.Logging;
using Fruitfall.Engine.Physics;
using Fruitfall.Framework.Signals;
using Fruitfall.Gameplay.Board;
using Fruitfall.Gameplay.Run;
using Fruitfall.Gameplay.Signals;
using Fruitfall.Gameplay.States;
using Fruitfall.Screens.GamePlay;
using Fruitfall.Screens.Home;
using Fruitfall.Screens.Lose;
using Fruitfall.Tests.App;
using Fruitfall.UI.Screens;

namespace Fruitfall.Tests.Gameplay.States;

public sealed class GameStateMachineTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "fruitfall-states-" + Guid.NewGuid().ToString("N"));
    private readonly BootedGame _game;

    public GameStateMachineTests()
    {
        _game = new BootedGame(_folder).UntilMainScene();
        _game.StepUntil(() => _game.ActiveScreen is IBaseGamePlayScreenPresenter, 2, "The gameplay screen");
        // The play state's next tick finds its screen on top and lets the run go on.
        _game.Host.Step();
        // As after the first run ever: the name popup, asked for once, does not come before the lose screen here.
        _game.Resolve<GamePlayStateDataController>().GamePlayStateData.IsFirstTimeEndGame = true;
    }

    public void Dispose()
    {
        _game.Dispose();
        Fruitfall.Testing.TestFolders.Delete(_folder);
    }

    private float TimeScale => _game.Host.Time.TimeScale;

    private Vector2 Gravity => PhysicsWorld.Of(_game.ResolveInMain<GamePlayView>().GameObject.Scene!).Gravity;

    private ScreenOpener Screens => new(_game);

    [Fact]
    public void ARunHasTimeAndGravityOnlyWhileItsScreenIsOnTopAndAnotherScreenFreezesIt()
    {
        Assert.IsType<GamePlayState>(_game.Machine.CurrentState);
        Assert.Equal(1f, TimeScale);
        Assert.Equal(new Vector2(0, -9.81f), Gravity);

        var over = Screens.Open<LoseScreenPresenter>();
        _game.Host.Step(2);
        Assert.Equal(0f, TimeScale);
        // The run's input is not ticked under another screen: a drop does not happen.
        var drops = _game.Resolve<GamePlayStateDataController>().DropCount;
        _game.DropAt(0.5f);
        Assert.Equal(drops, _game.Resolve<GamePlayStateDataController>().DropCount);

        over.CloseView();
        _game.StepSeconds(0.5);
        Assert.IsAssignableFrom<IBaseGamePlayScreenPresenter>(_game.ActiveScreen);
        Assert.Equal(1f, TimeScale);
        Assert.IsType<GamePlayState>(_game.Machine.CurrentState);
    }

    [Fact]
    public void APopupOverTheRunFreezesItAndItsCloseHandsTheRunBackThoughTheScreenUnderItIsNotShownAgain()
    {
        var record = _game.Resolve<GamePlayStateDataController>();
        var popup = Screens.Open<Fruitfall.Screens.Results.RateUsPopupPresenter>();
        _game.StepSeconds(0.5);
        Assert.Equal(0f, TimeScale);
        var drops = record.DropCount;
        _game.DropAt(0.5f);
        Assert.Equal(drops, record.DropCount);

        var shown = new List<IScreenPresenter>();
        _game.Resolve<SignalBus>().Subscribe<ScreenShowSignal>(s => shown.Add(s.ScreenPresenter));
        popup.CloseView();
        _game.StepSeconds(0.5);
        // The gameplay screen stayed open under the popup: it is on top again without a show signal of its own.
        Assert.Empty(shown);
        Assert.IsAssignableFrom<IBaseGamePlayScreenPresenter>(_game.ActiveScreen);
        Assert.Equal(1f, TimeScale);
        _game.DropAt(0.5f);
        Assert.Equal(drops + 1, record.DropCount);
    }

    [Fact]
    public void ALostRunEndsScoredThenHomeAndPlayMoveTheMachineWithTheirTimeAndGravity()
    {
        var record = _game.Resolve<GamePlayStateDataController>();
        // The first loss's tutorial step (home's Gacha tab) seen already: home holds no step here.
        _game.Resolve<Fruitfall.PlayerData.Tutorial.PaviskFTUEDataController>().CompleteStep("first_lose");
        // Below the first level-up, whose popup would come before the lose screen.
        record.AddScore(120);
        _game.Resolve<SignalBus>().Fire<GameOverSignal>();
        _game.StepSeconds(1);

        Assert.IsType<GameEndState>(_game.Machine.CurrentState);
        Assert.Equal(0f, TimeScale);
        Assert.Equal(Vector2.Zero, Gravity);
        Assert.True(record.CurrentGameModeState!.IsEnded);
        var scores = _game.Resolve<IHighScoreManager>();
        foreach (var period in Enum.GetValues<HighScoreType>()) Assert.Equal(120, scores.GetHighScore("HighestScore", period));
        Assert.IsType<LoseScreenPresenter>(_game.ActiveScreen);

        // Home: the home screen's showing moves the machine home, once however often it shows.
        Screens.Open<HomeScreenPresenter>();
        _game.StepSeconds(0.5);
        Assert.IsType<GameHomeState>(_game.Machine.CurrentState);
        Assert.Equal(Vector2.Zero, Gravity);
        Assert.Equal(0f, TimeScale);
        Screens.Open<HomeScreenPresenter>();
        _game.StepSeconds(0.5);
        Assert.Single(_game.Log.Messages(LogSeverity.Info), m => m == "Enter GameHomeState State!!!");

        // Play: a new run of the mode, live again.
        _game.Machine.TransitionTo<InitGameState, InitGameModel>(new InitGameModel { GameMode = Fruitfall.Gameplay.GameMode.HighestScore });
        _game.StepSeconds(0.5);
        Assert.IsType<GamePlayState>(_game.Machine.CurrentState);
        Assert.Equal(1f, TimeScale);
        Assert.Equal(new Vector2(0, -9.81f), Gravity);
        Assert.Equal(0, record.CurrentGameModeState!.Score);
        Assert.IsAssignableFrom<IBaseGamePlayScreenPresenter>(_game.ActiveScreen);
    }

    [Fact]
    public void LeavingPlaySavesTheBoardAndTheModesMusicIsChosenByMode()
    {
        _game.DropAt(0f);
        _game.StepSeconds(1.5);
        Screens.Open<HomeScreenPresenter>();
        _game.StepSeconds(0.5);

        Assert.IsType<GameHomeState>(_game.Machine.CurrentState);
        var state = _game.Resolve<GamePlayStateDataController>().CurrentGameModeState!;
        Assert.True(state.IsSaved);
        Assert.NotEmpty(state.MergeItemList);
        Assert.Equal("bg_racemode", GamePlayState.MusicOf(Fruitfall.Gameplay.GameMode.Level));
        Assert.Equal("bg_speedmode", GamePlayState.MusicOf(Fruitfall.Gameplay.GameMode.Speed));
        Assert.Throws<ArgumentOutOfRangeException>(() => GamePlayState.MusicOf((Fruitfall.Gameplay.GameMode)3));
    }

    [Fact]
    public void EscLeavesTheLoseScreenForHomeAndPausesARun()
    {
        // Once the run's screen has played its intro, as a tap on its pause button would wait for.
        _game.StepSeconds(1);
        _game.Host.Input.InjectKey(Engine.Input.Key.Escape);
        _game.StepUntil(() => _game.ActiveScreen is Fruitfall.Screens.Pause.PausePopupPresenter { ScreenStatus: ScreenStatus.Opened }, 2, "The pause popup");
        _game.StepSeconds(1);
        _game.Host.Input.InjectKey(Engine.Input.Key.Escape);
        _game.StepUntil(() => _game.ActiveScreen is IBaseGamePlayScreenPresenter, 2, "The run again");
        _game.Host.Step(3);
        Assert.IsType<GamePlayState>(_game.Machine.CurrentState);

        _game.Resolve<SignalBus>().Fire<GameOverSignal>();
        _game.StepUntil(() => _game.ActiveScreen is LoseScreenPresenter, 2, "The lose screen");
        _game.StepSeconds(1);
        _game.Host.Input.InjectKey(Engine.Input.Key.Escape);
        _game.StepUntil(() => _game.ActiveScreen is HomeScreenPresenter, 2, "The home screen");
        _game.Host.Step();

        Assert.IsType<GameHomeState>(_game.Machine.CurrentState);
    }

    [Fact]
    public void ReplayOnTheLoseScreenStartsANewRunOfTheModeAfterTheInterstitialAnswers()
    {
        var record = _game.Resolve<GamePlayStateDataController>();
        record.AddScore(90);
        _game.Resolve<SignalBus>().Fire<GameOverSignal>();
        _game.StepUntil(() => _game.ActiveScreen is LoseScreenPresenter, 2, "The lose screen");
        var lose = (LoseScreenPresenter)_game.ActiveScreen!;

        lose.View.BtnReplay.OnClick.Invoke();
        lose.View.BtnReplay.OnClick.Invoke();
        _game.StepUntil(() => _game.ActiveScreen is IBaseGamePlayScreenPresenter, 3, "The gameplay screen");
        _game.Host.Step();

        Assert.IsType<GamePlayState>(_game.Machine.CurrentState);
        Assert.Equal(0, record.CurrentGameModeState!.Score);
        Assert.Equal(1f, TimeScale);
        // The first run's and one replay's, however often the button was pressed.
        Assert.Equal(2, _game.Log.Messages(LogSeverity.Info).Count(m => m == "Enter InitGameState State!!!"));
    }

    /// <summary>Opens screens as the game's buttons do, without waiting for their intro.</summary>
    private readonly struct ScreenOpener(BootedGame game)
    {
        public T Open<T>() where T : class, IScreenPresenter
        {
            var opening = game.Resolve<IScreenManager>().OpenScreen<T>();
            game.StepUntil(() => opening.IsCompleted, 2, typeof(T).Name + " opening");
            return opening.Result!;
        }
    }
}
