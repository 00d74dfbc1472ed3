using Fruitfall.Engine.Assets;
using Fruitfall.Engine.Audio;
using Fruitfall.Engine.DI;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Storage;
using Fruitfall.Framework.DI;
using Fruitfall.Framework.UserData;
using Fruitfall.Gameplay.Settings;
using Fruitfall.Tables.Loading;
using Fruitfall.Testing;
using Fruitfall.Tests.Framework.DI;

namespace Fruitfall.Tests.Gameplay;

/// <summary>
/// The game's project scope on a headless host over a data folder, with the packaged tables and the player's
/// records loaded and the gameplay settings read, as the loading screen leaves them. The remote configuration is
/// fetched with <c>remote</c> (nothing by default), or never with <c>isFetched</c> false. <see cref="Restart"/> saves
/// and opens the same folder again, as the next launch would.
/// </summary>
internal sealed class GameplayFixture : IDisposable
{
    private readonly bool _ownsFolder;
    private bool _isClosed;

    public GameplayFixture(IReadOnlyDictionary<string, string>? remote = null, string? folder = null, Action<GameplayFixture>? beforeSettings = null, bool isFetched = true)
    {
        _ownsFolder = folder == null;
        Folder = folder ?? Path.Combine(Path.GetTempPath(), "fruitfall-gameplay-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        Host = new HeadlessHost();
        Log = new LogCapture(Host);
        Player = new RecordingSoundPlayer();
        var audio = AudioSystem.Install(Host, Player);
        Store = KeyValueStore.InFolder(Folder);
        Catalog = new AssetCatalog(Host);
        Fruitfall.Framework.Audio.AudioAssets.Register(Catalog, audio.Library);
        Scope = ProjectScope.Create(Host, (builder, root) =>
        {
            InMemoryRemoteConfig.Register(builder);
            GameLifetimeScope.Configure(builder, root, Host, Store, Catalog);
        });
        if (isFetched) Resolve<InMemoryRemoteConfig>().CompleteFetch(remote ?? new Dictionary<string, string>());
        Run(() => GameLifetimeScope.LoadGameData(Scope));
        // Table handlers that wait a frame for the others (the character sync) finish here.
        Host.Step();
        beforeSettings?.Invoke(this);
        Run(() => Resolve<RemoteConfigHelper>().Initialize());
    }

    public string Folder { get; }

    public HeadlessHost Host { get; }

    /// <summary>The host's log from the fixture's start.</summary>
    public LogCapture Log { get; }

    public RecordingSoundPlayer Player { get; }

    public KeyValueStore Store { get; }

    public AssetCatalog Catalog { get; }

    public ProjectScope Scope { get; }

    public T Resolve<T>() => Scope.Container.Resolve<T>();

    /// <summary>A new object of a main-scene service, built from the project scope's services.</summary>
    public T Make<T>() => Scope.Container.Instantiate<T>();

    /// <summary>Starts the work inside a frame, as game code runs, and steps the host until it ends; its error is thrown here.</summary>
    public T Run<T>(Func<Task<T>> start)
    {
        var task = InFrame.Run(Host, start);
        var wall = System.Diagnostics.Stopwatch.StartNew();
        // Tables are read on worker threads: wait on the wall clock, stepping frames meanwhile, of no time while the
        // tables parse, so the game's clock reads the same however long a busy machine takes.
        var tables = Resolve<BlueprintReaderManager>();
        while (!task.IsCompleted && wall.Elapsed < TimeSpan.FromSeconds(20))
        {
            if (tables.IsReading) Host.RunFrame(0);
            else Host.Step();
            if (!task.IsCompleted) Thread.Sleep(1);
        }
        Assert.True(task.IsCompleted, "the task did not end within 20 s");
        return task.GetAwaiter().GetResult();
    }

    public void Run(Func<Task> start) => Run(async () =>
    {
        await start();
        return 0;
    });

    /// <summary>Saves every record, ends this launch and starts the next one on the same folder.</summary>
    public GameplayFixture Restart(IReadOnlyDictionary<string, string>? remote = null)
    {
        Run(() => Resolve<IHandleUserDataServices>().SaveAll());
        Close();
        return new GameplayFixture(remote, Folder);
    }

    public void Dispose()
    {
        Close();
        if (_ownsFolder) Fruitfall.Testing.TestFolders.Delete(Folder);
    }

    private void Close()
    {
        if (_isClosed) return;
        _isClosed = true;
        Catalog.Dispose();
        Host.Dispose();
        Player.Dispose();
    }
}
