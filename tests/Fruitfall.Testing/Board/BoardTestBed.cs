using System.Numerics;
using Fruitfall.Engine.Assets;
using Fruitfall.Engine.Audio;
using Fruitfall.Engine.DI;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Logging;
using Fruitfall.Engine.Physics;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.Storage;
using Fruitfall.Engine.Tweens;
using Fruitfall.Framework.Audio;
using Fruitfall.Framework.DI;
using Fruitfall.Framework.Signals;
using Fruitfall.Gameplay;
using Fruitfall.Gameplay.Abilities;
using Fruitfall.Gameplay.Board;
using Fruitfall.Gameplay.Items;
using Fruitfall.Gameplay.Keys;
using Fruitfall.Gameplay.Run;
using Fruitfall.Gameplay.Settings;
using Fruitfall.PlayerData.Inventory;
using Fruitfall.Tables.Game;

namespace Fruitfall.Testing.Board;

/// <summary>
/// The game's project scope and a board scene on a headless host with a fixed seed, a recording sound player and a
/// temporary data folder: the tables and records are loaded and the remote settings read, as the loading screen
/// leaves them. <see cref="StartRun"/> enters a run the way the play state does.
/// </summary>
public sealed class BoardTestBed : IDisposable
{
    public const string SceneName = "BoardTest";

    public BoardTestBed(int seed = 1, IReadOnlyDictionary<string, string>? remote = null, Action<ContainerBuilder>? project = null,
        Action<ContainerBuilder>? scene = null, GameHost? host = null)
    {
        Folder = Path.Combine(Path.GetTempPath(), "fruitfall-board-" + Guid.NewGuid().ToString("N"));
        Host = host ?? new HeadlessHost(seed);
        Log = new RecordingLogSink();
        Host.Log.Use(Log);
        // A window draws the frames whose picture a test takes, not the ones it steps through.
        if (Host is WindowHost window)
        {
            window.DrawsEveryFrame = false;
            // The pictures are of the board, not of ads: a full-window ad that comes closes at once, as without a window.
            Fruitfall.Ads.Simulated.SimulatedAdNetworkSettings.WriteCloseAtOnce(Folder);
        }
        // Work started from the test continues on the frame loop, on this thread, as work the game starts does; not
        // on a test framework's context, nor on the thread pool.
        SynchronizationContext.SetSynchronizationContext(Host.Tasks.Context);
        Player = new RecordingSoundPlayer();
        Audio = AudioSystem.Install(Host, Player);
        Store = KeyValueStore.InFolder(Folder);
        Catalog = new AssetCatalog(Host);
        BoardArt.Register(Catalog, Audio.Library);
        AudioAssets.Register(Catalog, Audio.Library);
        Project = ProjectScope.Create(Host, (builder, root) =>
        {
            InMemoryRemoteConfig.Register(builder);
            GameLifetimeScope.Configure(builder, root, Host, Store, Catalog);
            project?.Invoke(builder);
        });

        var load = GameLifetimeScope.LoadGameData(Project);
        // The tables parse on worker threads: they need real time, not only frames.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!load.IsCompleted && clock.Elapsed < TimeSpan.FromSeconds(30))
        {
            // Frames of no time: however long the parsing takes, the run starts at the same game time.
            Host.RunFrame(0);
            Thread.Sleep(1);
        }
        load.GetAwaiter().GetResult();
        Project.Container.Resolve<InMemoryRemoteConfig>().CompleteFetch(remote ?? new Dictionary<string, string>());
        var settings = Project.Container.Resolve<RemoteConfigHelper>().Initialize();
        for (var i = 0; i < 600 && !settings.IsCompleted; i++) Step();
        settings.GetAwaiter().GetResult();

        Host.Scenes.Register(SceneName, built =>
        {
            var scopeObject = new GameObject("BoardScope");
            built.Add(scopeObject);
            scopeObject.AddComponent<BoardTestScope>();
        });
        BoardTestScope.PendingConfigure = scene;
        try
        {
            Scene = Host.Scenes.LoadScene(SceneName);
            Step();
        }
        finally
        {
            BoardTestScope.PendingConfigure = null;
        }
        Scope = Scene.FindObjectOfType<BoardTestScope>() ?? throw new InvalidOperationException("The board scene has no scope.");
        // Built when it woke; a failed build is tried again here, so its error reaches the test.
        Scope.Build();
        Player.Calls.Clear();
    }

    public string Folder { get; }

    public GameHost Host { get; }

    /// <summary>The host's log from the bed's start.</summary>
    public RecordingLogSink Log { get; }

    /// <summary>Seconds of every frame the bed runs.</summary>
    public double FrameDelta { get; set; } = 1.0 / 60.0;

    /// <summary>Runs frames of <see cref="FrameDelta"/> each.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Host.RunFrame(FrameDelta);
    }

    public RecordingSoundPlayer Player { get; }

    public AudioSystem Audio { get; }

    public KeyValueStore Store { get; }

    public AssetCatalog Catalog { get; }

    public ProjectScope Project { get; }

    public Scene Scene { get; }

    public BoardTestScope Scope { get; }

    public ContainerScope Container => Scope.Container!;

    public GamePlayView View => Scope.View;

    public GamePlayManager Manager => Resolve<GamePlayManager>();

    public ItemManager Items => Resolve<ItemManager>();

    public ComboManager Combo => Resolve<ComboManager>();

    public GamePlayStateDataController Record => Resolve<GamePlayStateDataController>();

    public RunTicker Ticker => Resolve<RunTicker>();

    public SignalBus Signals => Resolve<SignalBus>();

    public PhysicsWorld Physics => PhysicsWorld.Of(Scene);

    /// <summary>The run score of the current mode.</summary>
    public int Score => Record.CurrentGameModeState?.Score ?? 0;

    public T Resolve<T>() => Container.Resolve<T>();

    /// <summary>Enters a new run as the play state does: time running, gravity down, abilities built, item 1 waiting.</summary>
    public void StartRun(GameMode mode = GameMode.HighestScore)
    {
        Record.CurrentGameMode = mode;
        Host.Time.TimeScale = 1f;
        Physics.Gravity = PhysicsWorld.DefaultGravity;
        Resolve<CharacterAbilityManager>().UpdateCharacterAbilities(Resolve<PaviskInventoryDataController>().GetCurrentItemSelected(ItemCategory.ItemCharacter));
        Resolve<PlayerInputHandler>().Initialize();
        Manager.InitNewGame();
        Ticker.IsRunning = true;
    }

    /// <summary>
    /// Puts a fruit of full size on the board with its centre at a point, released into the physics, landed or
    /// still falling.
    /// </summary>
    public MergeItemPresenter Place(int id, Vector2 center, bool landed = true)
    {
        var radius = Resolve<MergeItemListBlueprint>().GetDataById(id).Radius;
        var item = Items.SpawnMergedMergeItem(id, center + new Vector2(0f, radius));
        var transform = item.View!.Transform;
        transform.KillTweens();
        transform.LocalScale = new Vector2(item.FullScale);
        item.View.IsCollided = landed;
        return item;
    }

    public void Dispose()
    {
        Catalog.Dispose();
        Host.Dispose();
        Player.Dispose();
        Fruitfall.Testing.TestFolders.Delete(Folder);
    }
}
