using System.Diagnostics;
using System.Numerics;
using Fruitfall.Engine.DI;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Logging;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Testing;
using Fruitfall.Engine.Tweens;
using Fruitfall.Framework.DI;
using Fruitfall.Framework.Signals;
using Fruitfall.Framework.StateMachine;
using Fruitfall.Gameplay.Board;
using Fruitfall.Gameplay.Items;
using Fruitfall.Gameplay.Run;
using Fruitfall.Gameplay.Signals;
using Fruitfall.Gameplay.States;
using Fruitfall.Screens.GamePlay;
using Fruitfall.Tables.Game;
using Fruitfall.Tables.Loading;
using Fruitfall.Testing;
using Fruitfall.UI.Screens;

namespace Fruitfall.Tests.Screens;

/// <summary>
/// The whole game booted as the program boots it, on a host of the test's choice (headless, or a hidden window for
/// pictures) over a fresh data folder, up to the first session's run on its gameplay screen. Remote values, when
/// given, are fetched at once. The log is recorded. Unless asked otherwise, the booster tutorial and the first loss's
/// step count as seen, so neither a danger warning on the test's board nor home after a loss offers a step.
/// </summary>
internal sealed class MenuTestBed : IDisposable
{
    private readonly SynchronizationContext? _previousContext = SynchronizationContext.Current;
    private bool _isQuit;

    /// <param name="settings">Stored settings written to the data folder before the boot, as a player edits them.</param>
    public MenuTestBed(int seed = 1, GameHost? host = null, IReadOnlyDictionary<string, string>? remote = null, IReadOnlyDictionary<string, string>? settings = null,
        bool boosterTutorialSeen = true)
    {
        Folder = Path.Combine(Path.GetTempPath(), "fruitfall-menus-" + Guid.NewGuid().ToString("N"));
        if (settings != null || boosterTutorialSeen)
        {
            var store = Engine.Storage.KeyValueStore.InFolder(Folder);
            if (boosterTutorialSeen) store.SetString("LD-PaviskFTUEData", "{\"FinishedStep\":[\"first_booster\",\"second_booster\",\"third_booster\",\"first_lose\"]}");
            foreach (var (key, value) in settings ?? new Dictionary<string, string>()) store.SetString(key, value);
            store.Save();
        }
        Log = new RecordingLogSink();
        Host = host ?? new HeadlessHost(seed);
        Host.Log.Use(Log);
        // A window draws the frames whose picture a test takes, not the ones it steps through.
        if (Host is WindowHost window)
        {
            window.DrawsEveryFrame = false;
            // The pictures are of the menus, not of ads: a full-window ad that comes closes at once, as without a window.
            Fruitfall.Ads.Simulated.SimulatedAdNetworkSettings.WriteCloseAtOnce(Folder);
        }
        SynchronizationContext.SetSynchronizationContext(Host.Tasks.Context);
        Action<ContainerBuilder>? before = remote == null ? null : builder => builder.Register(resolver =>
        {
            var config = new InMemoryRemoteConfig((GameHost)resolver.Resolve(typeof(GameHost)));
            config.CompleteFetch(remote);
            return config;
        }, Lifetime.Singleton).AsImplementedInterfaces().AsSelf();
        Scope = GameApp.Boot(Host, Folder, before);
        StepUntil(() => MainScene != null && Machine.CurrentState != null && Active is IBaseGamePlayScreenPresenter, 60 * 30, realTime: true);
        if (Active is not IBaseGamePlayScreenPresenter) throw new InvalidOperationException("The game did not reach its first run: " + string.Join(" | ", Warnings()));
        // The play state's next tick finds its screen on top and lets the run go on.
        Step();
        Signals.Subscribe<OnStateEnterSignal>(s => States.Add(s.State.GetType().Name.Replace("Game", "", StringComparison.Ordinal).Replace("State", "", StringComparison.Ordinal)));
    }

    /// <summary>The states entered since the first run began, as "Init", "Play", "End", "Home".</summary>
    public List<string> States { get; } = new();

    /// <summary>Ends the run as the lose check does.</summary>
    public void LoseRun() => Signals.Fire(new GameOverSignal());

    public string Folder { get; }

    public GameHost Host { get; }

    public ProjectScope Scope { get; }

    public RecordingLogSink Log { get; }

    public MainSceneScope? MainScene => Host.Scenes.FindObjectOfType<MainSceneScope>() is { IsBuilt: true } scope ? scope : null;

    public GameStateMachine Machine => ResolveInMain<GameStateMachine>();

    public IScreenManager Screens => Resolve<IScreenManager>();

    public IScreenPresenter? Active => Screens.CurrentActiveScreen.CurrentValue;

    public GamePlayStateDataController Record => Resolve<GamePlayStateDataController>();

    public SignalBus Signals => Resolve<SignalBus>();

    public T Resolve<T>() => (T)Scope.Container.Resolve(typeof(T));

    public T ResolveInMain<T>() => (T)(MainScene ?? throw new InvalidOperationException("The main scene is not loaded.")).Container!.Resolve(typeof(T));

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Host.RunFrame(1.0 / 60.0);
    }

    /// <summary>
    /// Runs frames until <paramref name="done"/> holds, at most <paramref name="frames"/>; with real time between them
    /// for the work on worker threads. While the tables parse, frames of no time run instead, however long the parsing
    /// takes on a busy machine, so the game's clock reads the same in every run.
    /// </summary>
    private static readonly TimeSpan MinimumRealTimeWait = TimeSpan.FromSeconds(5);

    public bool StepUntil(Func<bool> done, int frames = 600, bool realTime = false)
    {
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++)
        {
            if (done()) return true;
            if (realTime) WaitForTheTables();
            Step();
            if (realTime && clock.ElapsedMilliseconds < 20_000) Thread.Sleep(i % 4 == 0 ? 1 : 0);
        }
        // A busy machine may take longer than those frames for a worker's or a local server's answer: real-time waits
        // go on, at a slower pace, until a few seconds have passed.
        while (realTime && !done() && clock.Elapsed < MinimumRealTimeWait)
        {
            Step();
            Thread.Sleep(5);
        }
        return done();
    }

    private void WaitForTheTables()
    {
        if (Scope.IsDestroyed) return;
        var tables = Resolve<BlueprintReaderManager>();
        var clock = Stopwatch.StartNew();
        while (tables.IsReading && clock.Elapsed < WorkerWait.DefaultLimit)
        {
            Host.RunFrame(0);
            Thread.Sleep(1);
        }
    }

    public T Open<T>() where T : class, IScreenPresenter
    {
        var opening = Screens.OpenScreen<T>();
        StepUntil(() => opening.IsCompleted, 120);
        var presenter = opening.GetAwaiter().GetResult() ?? throw new InvalidOperationException(typeof(T).Name + " did not open: " + string.Join(" | ", Warnings()));
        Step(30);
        return presenter;
    }

    /// <summary>Closes the run's own popups (a new fruit, a new mode) as they come, until the run's screen stays on top.</summary>
    public void CloseRunPopups(int frames = 120)
    {
        for (var i = 0; i < frames; i++)
        {
            if (Active is { ScreenStatus: ScreenStatus.Opened } popup && popup is not IBaseGamePlayScreenPresenter) _ = popup.CloseViewAsync();
            Step();
        }
    }

    /// <summary>Presses the button the tutorial's highlight lights, as the mouse does; false when no step shows one.</summary>
    public bool TapTutorialTarget()
    {
        var overlay = Resolve<Fruitfall.UI.Highlight.HighlightController>();
        if (!overlay.GameObject.ActiveInHierarchy || overlay.HighlightObjects.Count == 0) return false;
        var button = overlay.HighlightObjects[0].GetComponentInChildren<Fruitfall.Engine.UI.Button>();
        if (button == null) return false;
        var point = ((Fruitfall.Engine.UI.RectTransform)button.Transform).ScreenRect.Center;
        Host.Input.InjectPointerDown(point);
        Step();
        Host.Input.InjectPointerUp(point);
        Step();
        return true;
    }

    /// <summary>The placements the ad facade was asked for an interstitial at, in order.</summary>
    public List<string> InterstitialRequests()
    {
        const string prefix = "vantlog: ShowInterstitialAd1 ";
        var found = new List<string>();
        foreach (var line in Log.Lines)
        {
            if (!line.Message.StartsWith(prefix, StringComparison.Ordinal)) continue;
            var rest = line.Message[prefix.Length..];
            var end = rest.IndexOf(' ', StringComparison.Ordinal);
            found.Add(end < 0 ? rest : rest[..end]);
        }
        return found;
    }

    /// <summary>Errors of the log, but for the sounds and music the game has no asset for yet.</summary>
    public List<string> Errors() => Log.Lines.Where(l => l.Level >= LogSeverity.Error && !l.Message.StartsWith("[Assets] No asset is registered", StringComparison.Ordinal))
        .Select(l => l.Message).ToList();

    public List<string> Warnings() => Log.Lines.Where(l => l.Level == LogSeverity.Warning).Select(l => l.Message).ToList();

    /// <summary>Drops the waiting fruit at <paramref name="x"/> (world units) through the touch input: three frames.</summary>
    public void DropAt(float x)
    {
        var view = ResolveInMain<GamePlayView>();
        var camera = Camera.Main ?? throw new InvalidOperationException("The main scene has no camera.");
        var y = view.SpawnPoint.Position.Y;
        Host.Input.InjectPointerDown(camera.WorldToScreenPoint(new Vector2(view.SpawnPoint.Position.X, y)));
        Step();
        Host.Input.InjectPointerMove(camera.WorldToScreenPoint(new Vector2(x, y)));
        Step();
        Host.Input.InjectPointerUp(camera.WorldToScreenPoint(new Vector2(x, y)));
        Step();
    }

    /// <summary>A landed fruit of full size centred at <paramref name="center"/>, released into the physics.</summary>
    public MergeItemPresenter Place(int id, Vector2 center)
    {
        var radius = Resolve<MergeItemListBlueprint>().GetDataById(id).Radius;
        var item = ResolveInMain<ItemManager>().SpawnMergedMergeItem(id, center + new Vector2(0f, radius));
        var transform = item.View!.Transform;
        transform.KillTweens();
        transform.LocalScale = new Vector2(item.FullScale);
        item.View.IsCollided = true;
        return item;
    }

    public void Dispose()
    {
        try
        {
            if (!_isQuit)
            {
                _isQuit = true;
                Host.Quit();
                GameApp.Shutdown(Scope);
            }
            Host.Dispose();
        }
        finally
        {
            // Put back however the game ended, so that a fault here fails the test rather than hanging the run.
            SynchronizationContext.SetSynchronizationContext(_previousContext);
        }
        Fruitfall.Testing.TestFolders.Delete(Folder);
    }
}
