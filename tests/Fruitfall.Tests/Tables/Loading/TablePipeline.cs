/*
 * Sets up one isolated table load per instance: folders with unique names, a config pointing at
 * them, a host, a log capture and a container scope holding the loader and the given tables. The
 * constructor subscribes to the signals before a test can start a load, so none is missed. A test
 * then writes CSV files, calls Load or steps the host through RunUntil and Finish, and reads
 * Events, Succeeded and the tables. Signals may arrive on worker threads, so the event list is
 * shared under a lock.
 */
using Fruitfall.Engine.Assets;
using Fruitfall.Engine.DI;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Storage;
using Fruitfall.Engine.Testing;
using Fruitfall.Framework.DI;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;
using Fruitfall.Framework.UserData;
using Fruitfall.Tables.Loading;
using Fruitfall.Testing;
using Fruitfall.Tests.Framework.DI;

namespace Fruitfall.Tests.Tables.Loading;

/// <summary>
/// The table loader in a scope of its own on a headless host, over fixture tables whose packaged files live in a
/// folder of their own under the output's BlueprintData, with a temporary data folder. It records every table signal
/// with the thread it arrived on.
/// </summary>
internal sealed class TablePipeline : IDisposable
{
    /// <summary>
    /// Guards _events, which workers may append to while the test thread reads it.
    /// </summary>
    private readonly object _gate = new();
    private readonly List<string> _events = new();
    /// <summary>
    /// Taken at construction, so the pipeline has to be built on the thread that will step the
    /// host; otherwise the worker marks come out wrong.
    /// </summary>
    private readonly int _mainThread = Environment.CurrentManagedThreadId;

    public TablePipeline(Type[] tables, Action<BlueprintConfig>? configure = null, string? dataFolder = null)
    {
        var name = "test-" + Guid.NewGuid().ToString("N");
        // The same folder in two forms: the slash-ended path the loader is configured with, and
        // the disk path the CSV files are written to.
        ResourcePath = "BlueprintData/" + name + "/";
        ResourceFolder = Path.Combine(PackagedResources.Default.Root, "BlueprintData", name);
        Directory.CreateDirectory(ResourceFolder);
        DataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), "fruitfall-tables-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataFolder);
        Config = new BlueprintConfig { resourceBlueprintPath = ResourcePath, persistentDataPath = DataFolder };
        // Runs after the default paths are set and before the scope is built. Changing the path in
        // the config here does not change ResourcePath or ResourceFolder.
        configure?.Invoke(Config);
        Host = new HeadlessHost();
        Log = new LogCapture(Host);
        Scope = FrameworkScopes.Project(builder =>
        {
            builder.RegisterInstance<GameHost>(Host);
            builder.RegisterInstance(PackagedResources.Default);
            builder.RegisterInstance(KeyValueStore.InFolder(DataFolder));
            builder.RegisterInstance(Config);
            builder.Register<LogService>(Lifetime.Singleton).AsImplementedInterfaces();
            builder.Register<HandleLocalUserDataServices>(Lifetime.Singleton).AsImplementedInterfaces();
            builder.Register<FetchBlueprintInfo>(Lifetime.Singleton).AsSelf();
            builder.Register<BlueprintDownloader>(Lifetime.Singleton).AsSelf();
            builder.Register<BlueprintReaderManager>(Lifetime.Singleton).AsSelf();
            // One instance per table type, registered as itself too, so Table<T> hands back the
            // very object that the load filled.
            foreach (var table in tables) builder.Register(table, Lifetime.Singleton).AsInterfacesAndSelf();
            SignalBusInstaller.DeclareSignal<ReadBlueprintProgressSignal>(builder);
            SignalBusInstaller.DeclareSignal<LoadBlueprintDataProgressSignal>(builder);
            SignalBusInstaller.DeclareSignal<LoadBlueprintDataSucceedSignal>(builder);
        }, Host);
        var bus = Scope.Resolve<SignalBus>();
        bus.Subscribe<ReadBlueprintProgressSignal>(s => Record("read " + s.CurrentProgress + "/" + s.MaxBlueprint));
        // The invariant culture keeps the decimal point the same on every machine: 0.5 gives
        // "fetch 0.5" and 1 gives "fetch 1".
        bus.Subscribe<LoadBlueprintDataProgressSignal>(s => Record("fetch " + s.Percent.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture)));
        bus.Subscribe<LoadBlueprintDataSucceedSignal>(s =>
        {
            // Stored before the event is recorded, so whoever sees "succeed" in Events also finds
            // the signal here.
            Succeeded.Add(s);
            Record("succeed");
        });
    }

    public LogCapture Log { get; }

    public HeadlessHost Host { get; }

    public ContainerScope Scope { get; }

    public BlueprintConfig Config { get; }

    public string ResourcePath { get; }

    public string ResourceFolder { get; }

    public string DataFolder { get; }

    public List<LoadBlueprintDataSucceedSignal> Succeeded { get; } = new();

    /// <summary>Signals in arrival order, each marked "(worker)" when it arrived off the main thread.</summary>
    public IReadOnlyList<string> Events
    {
        get
        {
            // Returns a copy, so a caller can index and enumerate it while later signals are still
            // being added.
            lock (_gate) return _events.ToArray();
        }
    }

    public BlueprintReaderManager Manager => Scope.Resolve<BlueprintReaderManager>();

    public T Table<T>() => Scope.Resolve<T>();

    public void WritePackaged(string dataPath, string csv) => File.WriteAllText(Path.Combine(ResourceFolder, dataPath + ".csv"), csv);

    /// <summary>Starts the load from the test's thread and runs frames until it has ended.</summary>
    public void Load() => Finish(Manager.LoadBlueprint());

    /// <summary>Runs frames until the load has ended; its failure, if any, is thrown here.</summary>
    public void Finish(Task load)
    {
        RunUntil(() => load.IsCompleted, TimeSpan.FromSeconds(20));
        // The task has ended by now, so this does not block; it rethrows the load's own exception
        // instead of an AggregateException.
        load.GetAwaiter().GetResult();
    }

    /// <summary>
    /// Each round of waiting steps one host frame on the calling thread, so work queued for the
    /// main thread can go on.
    /// </summary>
    public void RunUntil(Func<bool> condition, TimeSpan limit) => WorkerWait.Until(condition, () => Host.Step(), limit, "The table load");

    private void Record(string what)
    {
        var worker = Environment.CurrentManagedThreadId != _mainThread;
        lock (_gate) _events.Add(worker ? what + " (worker)" : what);
    }

    /// <summary>
    /// The scope goes before the host it was built on, and the resource folder last. The data
    /// folder stays on disk so that another pipeline can be opened on it; DeleteDataFolder removes
    /// it.
    /// </summary>
    public void Dispose()
    {
        Scope.Dispose();
        Host.Dispose();
        Log.Dispose();
        TryDelete(ResourceFolder);
    }

    public void DeleteDataFolder() => TryDelete(DataFolder);

    private static void TryDelete(string folder)
    {
        // An IOException, such as a file still held open, is swallowed so that cleanup does not
        // fail a test; other exceptions pass through.
        try
        {
            Fruitfall.Testing.TestFolders.Delete(folder);
        }
        catch (IOException)
        {
        }
    }
}
