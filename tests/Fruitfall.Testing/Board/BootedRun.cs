using System.Diagnostics;
using System.Numerics;
using Fruitfall.Engine.DI;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Logging;
using Fruitfall.Engine.Testing;
using Fruitfall.Engine.Tweens;
using Fruitfall.Framework.DI;
using Fruitfall.Gameplay.Board;
using Fruitfall.Gameplay.Items;
using Fruitfall.Gameplay.States;
using Fruitfall.Screens.GamePlay;
using Fruitfall.Tables.Game;
using Fruitfall.Tables.Loading;
using Fruitfall.UI.Screens;

namespace Fruitfall.Testing.Board;

/// <summary>
/// The whole game booted headless on a fresh data folder, as the program boots it, up to the run the first session
/// starts, with its gameplay screen showing. <see cref="FillBoard"/> then piles fruit on it, below the deadline.
/// It boots on a headless host, or on any host given (a window host on a manual clock, say), whose frames then last
/// <see cref="FrameDelta"/> each.
/// </summary>
public sealed class BootedRun : IDisposable
{
    private readonly SynchronizationContext? _previousContext = SynchronizationContext.Current;

    /// <param name="adNetwork">The simulated ad network's settings file for the data folder, or null for its defaults.</param>
    public BootedRun(int seed = 1, string? adNetwork = null)
        : this(log => new HeadlessHost(seed, logSink: log), adNetwork)
    {
    }

    /// <param name="createHost">Makes the host the game boots on, with the log sink given.</param>
    /// <param name="adNetwork">The simulated ad network's settings file for the data folder, or null for its defaults.</param>
    /// <param name="remoteConfig">The remote settings file for the data folder, or null for the declared defaults.</param>
    public BootedRun(Func<ILogSink, GameHost> createHost, string? adNetwork = null, string? remoteConfig = null)
    {
        ArgumentNullException.ThrowIfNull(createHost);
        Folder = Path.Combine(Path.GetTempPath(), "fruitfall-run-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        if (adNetwork != null) File.WriteAllText(Path.Combine(Folder, "ad_network.json"), adNetwork);
        if (remoteConfig != null) File.WriteAllText(Path.Combine(Folder, "remote_config.json"), remoteConfig);
        LogSink = new RecordingLogSink();
        AnyHost = createHost(LogSink);
        SynchronizationContext.SetSynchronizationContext(AnyHost.Tasks.Context);
        Scope = GameApp.Boot(AnyHost, Folder);
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < 60 * 60 && !(Main != null && Screens.CurrentActiveScreen.CurrentValue is BaseGamePlayScreenPresenter); i++)
        {
            WaitForTheTables();
            Step();
            // Files are read and written on the thread pool too: give that real time while frames pass.
            if (clock.ElapsedMilliseconds < 20_000) Thread.Sleep(i % 4 == 0 ? 1 : 0);
        }
        if (Main == null || Screens.CurrentActiveScreen.CurrentValue is not BaseGamePlayScreenPresenter)
            throw new InvalidOperationException("The booted game did not reach its first run.");
    }

    public string Folder { get; }

    /// <summary>The host's log.</summary>
    public RecordingLogSink LogSink { get; }

    /// <summary>The headless host the game booted on; use <see cref="AnyHost"/> when it was given another.</summary>
    public HeadlessHost Host => AnyHost as HeadlessHost ?? throw new InvalidOperationException("The game booted on a " + AnyHost.GetType().Name + ": use AnyHost.");

    /// <summary>The host the game booted on.</summary>
    public GameHost AnyHost { get; }

    /// <summary>Seconds of real time each frame of <see cref="Step"/> lasts on a host other than a headless one (which has its own).</summary>
    public double FrameDelta { get; set; } = 1.0 / 60.0;

    /// <summary>Runs frames on the host the game booted on.</summary>
    public void Step(int frames = 1)
    {
        if (AnyHost is HeadlessHost headless)
        {
            headless.Step(frames);
            return;
        }
        for (var i = 0; i < frames; i++) AnyHost.RunFrame(FrameDelta);
    }
    public ProjectScope Scope { get; }

    public IScreenManager Screens => (IScreenManager)Scope.Container.Resolve(typeof(IScreenManager));

    /// <summary>The main scene's scope once it is built, else null.</summary>
    public MainSceneScope? Main => AnyHost.Scenes.FindObjectOfType<MainSceneScope>() is { IsBuilt: true } scope ? scope : null;

    public ItemManager Items => ResolveInMain<ItemManager>();

    public T ResolveInMain<T>() => (T)(Main ?? throw new InvalidOperationException("The main scene is not loaded.")).Container!.Resolve(typeof(T));

    /// <summary>
    /// Piles fruits of levels 1 to <paramref name="highestId"/> at random columns (merges happen as in play) until at
    /// least <paramref name="count"/> rest on the board or the highest landed centre reaches <paramref name="maxTop"/>,
    /// then lets the pile come to rest. The run goes on meanwhile.
    /// </summary>
    public void FillBoard(int count = 40, int highestId = 4, float maxTop = BoardLayout.TopBorderY - 1f, int seed = 5)
    {
        var random = new Random(seed);
        var table = ResolveInMain<MergeItemListBlueprint>();
        for (var round = 0; round < 2000 && Released() < count && Items.GetHighestYOfMergeItem() < maxTop; round++)
        {
            var id = 1 + random.Next(highestId);
            var x = (float)(random.NextDouble() * 2 - 1) * (BoardLayout.InnerHalfWidth - 0.8f);
            var radius = table.GetDataById(id).Radius;
            var item = Items.SpawnMergedMergeItem(id, new Vector2(x, BoardLayout.TopBorderY + 0.6f + radius));
            item.View!.Transform.KillTweens();
            item.View.Transform.LocalScale = new Vector2(item.FullScale);
            Step(25);
        }
        Step(600);
    }

    /// <summary>Fruits released into the physics.</summary>
    public int Released()
    {
        var released = 0;
        foreach (var item in Items.MergeItemPresenters)
            if (item.View is { IsSimulated: true }) released++;
        return released;
    }

    private void WaitForTheTables()
    {
        if (Scope.IsDestroyed) return;
        var tables = (BlueprintReaderManager)Scope.Container.Resolve(typeof(BlueprintReaderManager));
        var clock = Stopwatch.StartNew();
        while (tables.IsReading && clock.Elapsed < WorkerWait.DefaultLimit)
        {
            AnyHost.RunFrame(0);
            Thread.Sleep(1);
        }
    }

    public void Dispose()
    {
        try
        {
            GameApp.Shutdown(Scope);
            AnyHost.Dispose();
        }
        finally
        {
            // Put back however the game ended, so that a fault here fails the test rather than hanging the run.
            SynchronizationContext.SetSynchronizationContext(_previousContext);
        }
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
            // A write of the thread pool may still hold a file: the temporary folder is left for the system to clear.
        }
    }
}
