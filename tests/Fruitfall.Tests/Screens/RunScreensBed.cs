using Fruitfall.Ads;
using Fruitfall.Engine.DI;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.UI;
using Fruitfall.Gameplay;
using Fruitfall.Gameplay.Items.Signals;
using Fruitfall.PlayerData.Inventory;
using Fruitfall.PlayerData.Session;
using Fruitfall.PlayerData.Tutorial;
using Fruitfall.Screens;
using Fruitfall.Screens.GamePlay;
using Fruitfall.Testing.Board;
using Fruitfall.UI.Screens;

namespace Fruitfall.Tests.Screens;

/// <summary>
/// A run on the board with the run's screens over it: the game's project scope, a board scene with a root canvas,
/// the run screens' registrations and an ad facade with scripted answers. <see cref="Enter"/> starts a run and shows
/// its gameplay screen, as the play state does.
/// </summary>
internal sealed class RunScreensBed : IDisposable
{
    public RunScreensBed(GameHost? host = null, int openTime = 2, Action<ContainerBuilder>? scene = null, IReadOnlyDictionary<string, string>? remote = null)
    {
        Board = new BoardTestBed(host: host, remote: remote, project: builder => builder.Register<ScriptedAds>(Lifetime.Singleton).As(typeof(PaviskAdServiceWrapper)).AsSelf(),
            scene: builder =>
        {
            scene?.Invoke(builder);
            RunScreensInstaller.RegisterRunScreens(builder);
        });
        Canvas = RootUICanvas.Create(Board.Scene);
        // Awaits of the screens continue on the host's main thread, inside its frames, as they do in the game.
        SynchronizationContext.SetSynchronizationContext(Board.Host.Tasks.Context);
        Resolve<PaviskGameSessionData>().OpenTime = openTime;
        Board.Signals.Subscribe<SpecialItemActivatedSignal>(s => Activated.Add(s.Id));
        Board.Step();
    }

    public BoardTestBed Board { get; }

    /// <summary>The host's log from the bed's start.</summary>
    public Engine.Logging.RecordingLogSink Log => Board.Log;

    public RootUICanvas Canvas { get; }

    public GameHost Host => Board.Host;

    public IScreenManager Manager => Resolve<IScreenManager>();

    public ScriptedAds Ads => Resolve<ScriptedAds>();

    public PaviskInventoryDataController Inventory => Resolve<PaviskInventoryDataController>();

    /// <summary>Boosters activated, by id, in order.</summary>
    public List<string> Activated { get; } = new();

    public T Resolve<T>() => Board.Resolve<T>();

    /// <summary>Starts a run of the mode and opens its gameplay screen.</summary>
    public BaseGamePlayScreenPresenter Enter(GameMode mode = GameMode.HighestScore)
    {
        Board.StartRun(mode);
        BaseGamePlayScreenPresenter? screen = mode == GameMode.Level
            ? Run(Manager.OpenScreen<LevelGamePlayScreenPresenter>())
            : Run(Manager.OpenScreen<HighestScoreGamePlayScreenPresenter>());
        Settle();
        return screen ?? throw new InvalidOperationException("The gameplay screen did not open: " + string.Join(" | ", Log.Messages(Engine.Logging.LogSeverity.Error)));
    }

    public T Run<T>(Task<T> task, int maxFrames = 600)
    {
        StepUntil(() => task.IsCompleted, maxFrames);
        return task.GetAwaiter().GetResult();
    }

    public void Run(Task task, int maxFrames = 600)
    {
        StepUntil(() => task.IsCompleted, maxFrames);
        task.GetAwaiter().GetResult();
    }

    public void Step(int frames = 1) => Board.Step(frames);

    /// <summary>Runs frames until a given number of seconds have passed on the frame clock.</summary>
    public void Seconds(double seconds) => Step((int)Math.Round(seconds / Board.FrameDelta));

    public void StepUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (var i = 0; i < maxFrames && !condition(); i++) Step();
        if (!condition())
            throw new TimeoutException("Condition still false after " + maxFrames + " frames; errors: " + string.Join(" | ", Log.Messages(Engine.Logging.LogSeverity.Error)));
    }

    /// <summary>Runs frames until no transition holds the input.</summary>
    public void Settle() => StepUntil(() => UIEventSystem.Of(Host).IsInputEnabled);

    /// <summary>Closes the popups over the run (a new level, a new fruit) for a few seconds, as their close buttons do; <paramref name="except"/> stays.</summary>
    public void CloseRunPopups(Type? except = null, double seconds = 3)
    {
        for (var i = 0; i < (int)(seconds / Board.FrameDelta); i++)
        {
            if (Active is { ScreenStatus: ScreenStatus.Opened } popup && popup is not BaseGamePlayScreenPresenter && popup.GetType() != except) _ = popup.CloseViewAsync();
            Step();
        }
    }

    public void SetCurrency(string id, int value) => Inventory.GetCurrencyData(id).Value = value;

    public void FinishStep(string stepId) => Resolve<PaviskFTUEData>().FinishedStep.Add(stepId);

    public IScreenPresenter? Active => Manager.CurrentActiveScreen.CurrentValue;

    public void Dispose()
    {
        SynchronizationContext.SetSynchronizationContext(null);
        Board.Dispose();
    }
}
