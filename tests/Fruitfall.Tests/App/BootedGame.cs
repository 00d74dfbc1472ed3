using System.Diagnostics;
using System.Numerics;
using Fruitfall.Engine.Assets;
using Fruitfall.Engine.DI;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Testing;
using Fruitfall.Framework.DI;
using Fruitfall.Gameplay.Board;
using Fruitfall.Gameplay.States;
using Fruitfall.Screens.GamePlay;
using Fruitfall.Screens.Home;
using Fruitfall.Tables.Loading;
using Fruitfall.Tests.Framework.DI;
using Fruitfall.UI.Screens;

namespace Fruitfall.Tests.App;

/// <summary>
/// The whole game booted headless as the program boots it: project scope, first scene, loading scene, main scene,
/// over a data folder a test may share between two boots. Frames take real time too, as the tables parse on
/// worker threads.
/// </summary>
internal sealed class BootedGame : IDisposable
{
    private readonly SynchronizationContext? _previousContext = SynchronizationContext.Current;
    private bool _isQuit;
    private bool _isDisposed;

    /// <param name="packaged">The packaged tables and configurations to boot on; the output folder's when none are given.</param>
    public BootedGame(string folder, Action<ContainerBuilder>? before = null, int seed = 1, PackagedResources? packaged = null, int screenWidth = 540,
        int screenHeight = 960)
    {
        Folder = folder;
        Host = new HeadlessHost(seed, screenWidth, screenHeight);
        Log = new LogCapture(Host);
        // The test's own awaits continue inside the host's frames, as the game's do.
        SynchronizationContext.SetSynchronizationContext(Host.Tasks.Context);
        Scope = GameApp.Boot(Host, folder, before, packaged);
    }

    public string Folder { get; }

    public LogCapture Log { get; }

    public HeadlessHost Host { get; }

    public ProjectScope Scope { get; }

    public T Resolve<T>() => (T)Scope.Container.Resolve(typeof(T));

    /// <summary>The main scene's scope once it is built, else null.</summary>
    public MainSceneScope? MainScene => Host.Scenes.FindObjectOfType<MainSceneScope>() is { IsBuilt: true } scope ? scope : null;

    public T ResolveInMain<T>() => (T)(MainScene ?? throw new InvalidOperationException("The main scene is not loaded.")).Container!.Resolve(typeof(T));

    public GameStateMachine Machine => ResolveInMain<GameStateMachine>();

    public IScreenPresenter? ActiveScreen => Resolve<IScreenManager>().CurrentActiveScreen.CurrentValue;

    /// <summary>The screen stack, bottom first.</summary>
    public IReadOnlyList<IScreenPresenter> Stack => ((ScreenManager)Resolve<IScreenManager>()).ActiveScreens;

    /// <summary>
    /// Closes what a later session's start puts over home (the daily reward), as its close button does, until home
    /// is the active screen.
    /// </summary>
    public HomeScreenPresenter UntilHome()
    {
        UntilMainScene();
        StepUntil(() => Stack.OfType<HomeScreenPresenter>().Any(), 5, "The home screen");
        StepSeconds(1);
        for (var i = 0; i < 5 && ActiveScreen is not HomeScreenPresenter; i++)
        {
            ActiveScreen?.CloseViewAsync();
            StepSeconds(1);
        }
        return Assert.IsType<HomeScreenPresenter>(ActiveScreen);
    }

    /// <summary>Presses home's play button (the classic mode) and waits for the run's screen.</summary>
    public BaseGamePlayScreenPresenter PlayFromHome()
    {
        UntilHome().View.PlayButton.Click();
        StepUntil(() => ActiveScreen is BaseGamePlayScreenPresenter, 5, "The gameplay screen");
        return (BaseGamePlayScreenPresenter)ActiveScreen!;
    }

    /// <summary>
    /// Runs frames until the condition holds; fails after the given seconds of game time. While the tables parse on
    /// worker threads, frames of no time run instead, however long the parsing takes on a busy machine, so the game's
    /// clock reads the same in every run.
    /// </summary>
    public void StepUntil(Func<bool> condition, double seconds, string what)
    {
        var clock = Stopwatch.StartNew();
        var frames = (int)(seconds * 60);
        for (var i = 0; i < frames && !condition(); i++)
        {
            WaitForTheTables();
            Host.Step();
            // Files are read and written on the thread pool too: give that real time while frames pass.
            if (clock.ElapsedMilliseconds < 20_000) Thread.Sleep(i % 4 == 0 ? 1 : 0);
        }
        Assert.True(condition(), what + " did not happen within " + seconds + " s of game time.");
    }

    /// <summary>Runs frames of no time while the tables parse on worker threads (at most the worker limit of real time).</summary>
    public void WaitForTheTables()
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

    public void StepSeconds(double seconds) => Host.Step((int)(seconds * 60));

    /// <summary>Runs frames until the game's task ends (at most a few seconds of game time) and hands back its result.</summary>
    public T Run<T>(Task<T> task)
    {
        StepUntil(() => task.IsCompleted, 5, "The task");
        return task.GetAwaiter().GetResult();
    }

    /// <inheritdoc cref="Run{T}(Task{T})"/>
    public void Run(Task task)
    {
        StepUntil(() => task.IsCompleted, 5, "The task");
        task.GetAwaiter().GetResult();
    }

    /// <summary>Boots until the main scene's machine has a state (a run in the first session, home after).</summary>
    public BootedGame UntilMainScene()
    {
        StepUntil(() => MainScene != null && Machine.CurrentState != null, 30, "The main scene with a game state");
        return this;
    }

    /// <summary>Drops the waiting fruit at <paramref name="x"/> (world units) through the touch input, as a finger would.</summary>
    public void DropAt(float x)
    {
        var view = ResolveInMain<GamePlayView>();
        var camera = Camera.Main ?? throw new InvalidOperationException("The main scene has no camera.");
        var y = view.SpawnPoint.Position.Y;
        Host.Input.InjectPointerDown(camera.WorldToScreenPoint(new Vector2(view.SpawnPoint.Position.X, y)));
        Host.Step();
        Host.Input.InjectPointerMove(camera.WorldToScreenPoint(new Vector2(x, y)));
        Host.Step();
        Host.Input.InjectPointerUp(camera.WorldToScreenPoint(new Vector2(x, y)));
        Host.Step();
    }

    /// <summary>Quits as the player closing the window does: the quit handlers save, then the scope ends.</summary>
    public void Quit()
    {
        if (_isQuit) return;
        _isQuit = true;
        Host.Quit();
        GameApp.Shutdown(Scope);
    }

    /// <summary>
    /// Ends the game as SIGKILL does: no quit handler runs and nothing more reaches the disk. The folder is put back
    /// as it was at this moment after the host is gone, whatever tearing it down wrote.
    /// </summary>
    public void Kill()
    {
        var files = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        if (Directory.Exists(Folder))
            foreach (var file in Directory.GetFiles(Folder, "*", SearchOption.AllDirectories))
            {
                // A write on its way on a worker thread holds its temporary file: a kill would leave it half written,
                // and the next start clears it, so it is left out.
                if (Path.GetFileName(file).Contains(".tmp-", StringComparison.Ordinal)) continue;
                files[file] = File.ReadAllBytes(file);
            }
        _isQuit = true;
        Dispose();
        Fruitfall.Testing.TestFolders.Delete(Folder);
        foreach (var (file, bytes) in files)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllBytes(file, bytes);
        }
    }

    /// <summary>Minimises the game's window (a headless stand-in for it) and runs a frame, so the game goes to the background.</summary>
    public void Minimise()
    {
        (Host.Window as HeadlessWindow ?? Host.OpenWindow()).Minimize();
        Host.Step();
    }

    /// <summary>Brings the minimised window back and runs a frame.</summary>
    public void Restore()
    {
        (Host.Window as HeadlessWindow)?.Restore();
        Host.Step();
    }

    public void Dispose()
    {
        if (_isDisposed) return;
        _isDisposed = true;
        try
        {
            Quit();
            Host.Dispose();
            Log.Dispose();
        }
        finally
        {
            // Put back however the game ended: the test framework's own awaits after this test would otherwise wait
            // for frames that nobody runs any more, and the whole test run would hang instead of failing.
            SynchronizationContext.SetSynchronizationContext(_previousContext);
        }
    }
}
