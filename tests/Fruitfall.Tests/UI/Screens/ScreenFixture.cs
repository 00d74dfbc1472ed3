using Fruitfall.Analytics;
using Fruitfall.Engine.Assets;
using Fruitfall.Engine.Audio;
using Fruitfall.Engine.DI;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Storage;
using Fruitfall.Engine.Testing;
using Fruitfall.Engine.UI;
using Fruitfall.Framework.Audio;
using Fruitfall.Framework.DI;
using Fruitfall.Framework.Signals;
using Fruitfall.PlayerData.Feedback;
using Fruitfall.Testing;
using Fruitfall.Tests.Framework.DI;
using Fruitfall.UI.Queue;
using Fruitfall.UI.Screens;
using R3;

namespace Fruitfall.Tests.UI.Screens;

/// <summary>
/// A headless game with the game's own project scope (the screen flow comes with the framework's start-up
/// registration), a recording sound player, a scene with a root canvas, the test views in the asset catalogue, and a
/// record of the screen signals and active-screen changes (as "Show:Home" and so on).
/// </summary>
internal sealed class ScreenFixture : IDisposable
{
    private readonly SynchronizationContext? _previousContext;
    private readonly IDisposable _activeSubscription;

    public ScreenFixture(Action<ContainerBuilder>? configure = null, Action<RootUICanvas>? buildScene = null, GameHost? host = null,
        Action<ContainerBuilder>? before = null)
    {
        AnyHost = host ?? new HeadlessHost();
        Log = new LogCapture(AnyHost);
        Folder = Path.Combine(Path.GetTempPath(), "fruitfall-screens-" + Guid.NewGuid().ToString("N"));
        Audio = AudioSystem.Install(AnyHost, Player);
        Store = KeyValueStore.InFolder(Folder);
        // Awaits made by the test itself continue on the host's main thread, inside its frames.
        _previousContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(AnyHost.Tasks.Context);
        Assets = new AssetCatalog(AnyHost);
        TestViews.RegisterAll(Assets);
        // Each click key gets a clip named after it, so the recording player tells which key was played.
        foreach (var key in AudioAssets.ClickKeys) Audio.Library.Register(key, new SoundRecipe(key, StockSounds.Click.Layers));
        AudioAssets.Register(Assets, Audio.Library);
        AnyHost.Scenes.Register("Screens", scene =>
        {
            Canvas = RootUICanvas.Create(scene);
            buildScene?.Invoke(Canvas);
        });
        AnyHost.Scenes.LoadScene("Screens");
        Scope = ProjectScope.Create(AnyHost, (builder, root) =>
        {
            // What must come before the game's own registrations, such as fake ad networks in place of the stand-ins.
            before?.Invoke(builder);
            // Remote values that the tests set themselves, in place of the game's fetch.
            InMemoryRemoteConfig.Register(builder);
            GameLifetimeScope.Configure(builder, root, AnyHost, Store, Assets);
            builder.RegisterInstance<IAnalyticServices>(Analytics);
            builder.RegisterInstance(Calls);
            configure?.Invoke(builder);
        });
        Manager = Resolve<IScreenManager>();
        Bus = Resolve<SignalBus>();
        Queue = Resolve<GameQueueActionContext>();
        Bus.Subscribe<ScreenShowSignal>(s => Calls.Add("Show:" + Short(s.ScreenPresenter)));
        Bus.Subscribe<ScreenCloseSignal>(s => Calls.Add("Close:" + Short(s.ScreenPresenter)));
        Bus.Subscribe<PopupShowedSignal>(s => Calls.Add("PopupShowed:" + Short(s.ScreenPresenter)));
        Bus.Subscribe<PopupHiddenSignal>(s => Calls.Add("PopupHidden:" + Short(s.ScreenPresenter)));
        _activeSubscription = Manager.CurrentActiveScreen.Skip(1).Subscribe(p => Calls.Add("Active:" + (p == null ? "none" : Short(p))));
        Frame();
    }

    /// <summary>The host, headless unless a window host was given.</summary>
    public GameHost AnyHost { get; }

    public HeadlessHost Host => (HeadlessHost)AnyHost;

    public LogCapture Log { get; }

    public string Folder { get; }

    public RecordingSoundPlayer Player { get; } = new();

    public AudioSystem Audio { get; }

    public KeyValueStore Store { get; }

    public AssetCatalog Assets { get; }

    public ProjectScope Scope { get; }

    public RootUICanvas Canvas { get; private set; } = null!;

    public IScreenManager Manager { get; }

    public SignalBus Bus { get; }

    public GameQueueActionContext Queue { get; }

    public RecordingAnalyticServices Analytics { get; } = new();

    public PaviskSoundServices Sound => Resolve<PaviskSoundServices>();

    public ScreenCalls Calls { get; } = new();

    public UIEventSystem Events => UIEventSystem.Of(AnyHost);

    public T Resolve<T>() => (T)Scope.Container.Resolve(typeof(T));

    /// <summary>Steps frames until the task ends and returns its result.</summary>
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

    /// <summary>Runs one frame of a sixtieth of a second.</summary>
    public void Frame() => AnyHost.RunFrame(1.0 / 60.0);

    public void StepUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (var i = 0; i < maxFrames && !condition(); i++) Frame();
        if (!condition()) throw new TimeoutException("Condition still false after " + maxFrames + " frames.");
    }

    /// <summary>Opens a screen and plays its opening to the end.</summary>
    public T Open<T>() where T : class, IScreenPresenter
    {
        var presenter = Run(Manager.OpenScreen<T>()) ?? throw new InvalidOperationException(typeof(T).Name + " did not open.");
        Settle();
        return presenter;
    }

    /// <summary>Loads the tables and binds the player's records as the boot does (the currencies need both).</summary>
    public void LoadGameData() => WorkerWait.Finish(GameLifetimeScope.LoadGameData(Scope), Frame, what: "The game data load");

    /// <summary>Runs frames until no transition holds the input any more.</summary>
    public void Settle() => StepUntil(() => Events.IsInputEnabled);

    public static BaseView ViewOf(IScreenPresenter presenter) => (BaseView)presenter.CurrentViewRect!.GameObject.GetComponent<IScreenView>()!;

    /// <summary>Whether the view can be seen and takes touches.</summary>
    public static bool IsShown(IScreenPresenter presenter)
    {
        var root = ViewOf(presenter).ViewRoot!;
        return root.Alpha >= 1f && root.BlocksRaycasts;
    }

    public void Tap(System.Numerics.Vector2 screen)
    {
        AnyHost.Input.InjectPointerDown(screen);
        AnyHost.Input.InjectPointerUp(screen);
        Frame();
    }

    public void Dispose()
    {
        try
        {
            _activeSubscription.Dispose();
            Assets.Dispose();
            AnyHost.Dispose();
            Player.Dispose();
        }
        finally
        {
            // Put back however the host ended, so that a fault here fails the test rather than hanging the run.
            SynchronizationContext.SetSynchronizationContext(_previousContext);
        }
        Fruitfall.Testing.TestFolders.Delete(Folder);
        Log.Dispose();
    }

    private static string Short(IScreenPresenter presenter) => presenter.GetType().Name.Replace("Test", "").Replace("Presenter", "");
}
