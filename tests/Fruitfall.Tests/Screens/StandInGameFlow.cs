using Fruitfall.Framework.Signals;
using Fruitfall.Gameplay;
using Fruitfall.Gameplay.Board;
using Fruitfall.Gameplay.Run;
using Fruitfall.Gameplay.Signals;
using Fruitfall.PlayerData;
using Fruitfall.Screens.Home;
using Fruitfall.Screens.Lose;
using Fruitfall.Screens.PlayerName;
using Fruitfall.Testing.Board;
using Fruitfall.UI.Queue;
using Fruitfall.UI.Screens;

namespace Fruitfall.Tests.Screens;

/// <summary>
/// The game's states as the menus meet them, over the board's test bed: start (a first session plays at once,
/// later ones open the home screen), init (continue a saved board or start a new run), play, end (the run is
/// lost, its score filed, the name popup after the first run ever and the lose screen queued) and home. Every
/// move is written to <see cref="Moves"/> as "Init:Speed", "Play", "End", "Home".
/// </summary>
internal sealed class StandInGameFlow : IGameFlow
{
    private BoardTestBed? _bed;

    public List<string> Moves { get; } = new();

    public string State { get; private set; } = "None";

    private BoardTestBed Bed => _bed ?? throw new InvalidOperationException("Attach the flow to its bed first.");

    public void Attach(BoardTestBed bed)
    {
        _bed = bed;
        bed.Signals.Subscribe<GameOverSignal>(_ => OnLose());
        bed.Signals.Subscribe<ScreenShowSignal>(s =>
        {
            if (s.ScreenPresenter is HomeScreenPresenter && State != "Home") Enter("Home");
        });
    }

    public void Begin()
    {
        if (Bed.Resolve<PaviskGameSessionDataController>().OpenTime == 1) StartGame(GameMode.HighestScore);
        else _ = Bed.Resolve<IScreenManager>().OpenScreen<HomeScreenPresenter>();
    }

    public void StartGame(GameMode? mode)
    {
        LeavePlay();
        var record = Bed.Record;
        if (mode.HasValue) record.CurrentGameMode = mode.Value;
        Moves.Add("Init:" + record.CurrentGameMode);
        if (record.IsCurrentGameModeSaved())
        {
            Bed.Manager.ContinueLastGame();
            Bed.Ticker.IsRunning = true;
            Bed.Host.Time.TimeScale = 1f;
        }
        else Bed.StartRun(record.CurrentGameMode);
        EnterPlay();
    }

    public void ContinueGame()
    {
        Bed.Ticker.IsRunning = true;
        Bed.Host.Time.TimeScale = 1f;
        EnterPlay();
    }

    // No gameplay screen here: the menus leave the screen to the board, as the run's own screen would cover them.
    private void EnterPlay()
    {
        Bed.Resolve<IScreenManager>().CloseAllScreen();
        Enter("Play");
    }

    private void LeavePlay()
    {
        if (State != "Play") return;
        Bed.Ticker.IsRunning = false;
        Bed.Host.Time.TimeScale = 0f;
        Bed.Manager.SaveGameState();
    }

    private void OnLose()
    {
        LeavePlay();
        Enter("End");
        var record = Bed.Record;
        record.ResetStopWatch();
        record.LoseCurrentGameMode();
        var queue = Bed.Resolve<GameQueueActionContext>();
        var data = record.GamePlayStateData;
        if (!data.IsFirstTimeEndGame)
        {
            queue.AddScreenToQueueAction<ChangeNamePopupPresenter, ChangeNamePopupModel>(new ChangeNamePopupModel(true));
            data.IsFirstTimeEndGame = true;
        }
        queue.AddScreenToQueueAction<LoseScreenPresenter>();
    }

    private void Enter(string state)
    {
        if (State == "Play" && state != "Play") LeavePlay();
        State = state;
        Moves.Add(state);
    }
}
