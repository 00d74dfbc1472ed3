/*
 * Verifies the game's service setup from two sides. The first test reads the raw list that
 * CorvaneInstaller writes into a builder and compares it row by row with a table, so adding,
 * moving or re-exposing a service there means changing the table as well. The other tests start
 * the full project scope through GameScopeFixture on a headless host. They step frames, pause,
 * load a scene or quit, and then look at the hierarchy, the signals received, the log and what the
 * scope resolves.
 */
using Fruitfall.Engine.DI;
using Fruitfall.Engine.Logging;
using Fruitfall.Engine.Scenes;
using Fruitfall.Framework.App;
using Fruitfall.Framework.Assets;
using Fruitfall.Framework.Audio;
using Fruitfall.Framework.Config;
using Fruitfall.Framework.DI;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Pool;
using Fruitfall.Framework.Signals;
using Fruitfall.Framework.UserData;
using Fruitfall.Tables;
using Fruitfall.UI.Queue;
using Fruitfall.UI.Screens;
using Fruitfall.UI.Utilities;

namespace Fruitfall.Tests.Framework.DI;

public sealed class CorvaneInstallerTests
{
    /// <summary>
    /// Added by a test on top of the game's own registrations, to record how often and in which
    /// order the scope calls a service.
    /// </summary>
    private sealed class TickProbe : ITickable, ILateTickable, ILateDisposable
    {
        public List<string> Calls { get; } = new();

        public void Tick() => Calls.Add("tick");

        public void LateTick() => Calls.Add("late");

        public void LateDispose() => Calls.Add("dispose");
    }

    /// <summary>
    /// Adds no registrations, so what this scope resolves comes from the project's: a new instance
    /// for scoped services and the shared one for singletons.
    /// </summary>
    private sealed class MainSceneScope : SceneScope
    {
        protected override void Configure(ContainerBuilder builder)
        {
        }
    }

    [Fact]
    public void TheFrameworkServicesAreRegisteredInOrderWithTheirLifetimesAndFaces()
    {
        var builder = new ContainerBuilder();

        // The builder is only read and never built, so this test constructs none of the services.
        CorvaneInstaller.RegisterCorvane(builder, null);

        // Service types become a set because their order within a row does not matter, whereas the
        // order of the rows does.
        var rows = builder.Registrations.Select(r => (r.ImplementationType, r.Lifetime, r.ServiceTypes.ToHashSet())).ToList();
        // The data tables register right after the signal bus; their own tests check what they register.
        var tables = new ContainerBuilder();
        // Running the table installer alone gives the length and content of its block, so the
        // check follows along when tables are added.
        BlueprintsInstaller.RegisterBlueprints(tables);
        // The wrapper, the adapter and the signal bus take rows 0 to 2, so table 0 is compared
        // with row 3, table 1 with row 4 and so on.
        for (var i = 0; i < tables.Registrations.Count; i++) Assert.Equal(tables.Registrations[i].ImplementationType, rows[3 + i].ImplementationType);
        // Must follow the comparison above. With the block gone, the remaining rows line up with
        // the expected table by index, and SceneDirector moves to row 3.
        rows.RemoveRange(3, tables.Registrations.Count);
        (Type, Lifetime, HashSet<Type>)[] expected =
        [
            (typeof(ContainerWrapper), Lifetime.Scoped, [typeof(IDependencyContainer)]),
            (typeof(ContainerAdapter), Lifetime.Scoped, [typeof(ContainerAdapter)]),
            (typeof(SignalBus), Lifetime.Scoped, [typeof(SignalBus), typeof(ILateDisposable)]),
            (typeof(SceneDirector), Lifetime.Singleton, [typeof(SceneDirector)]),
            (typeof(ScreenManager), Lifetime.Singleton, [typeof(IScreenManager), typeof(ITickable), typeof(IInitializable), typeof(IDisposable)]),
            (typeof(AutoCooldownTimer), Lifetime.Transient, [typeof(AutoCooldownTimer)]),
            Declared<StartLoadingNewSceneSignal>(),
            Declared<FinishLoadingNewSceneSignal>(),
            Declared<ScreenCloseSignal>(),
            Declared<ScreenShowSignal>(),
            Declared<ScreenHideSignal>(),
            Declared<ManualInitScreenSignal>(),
            Declared<ScreenSelfDestroyedSignal>(),
            Declared<PopupShowedSignal>(),
            Declared<PopupHiddenSignal>(),
            Declared<PopupBlurBgShowedSignal>(),
            (typeof(MinimizeAppService), Lifetime.Singleton, [typeof(MinimizeAppService)]),
            (typeof(SignalBroker<ApplicationPauseSignal>), Lifetime.Singleton, [typeof(ISignalPublisher<ApplicationPauseSignal>), typeof(ISignalSubscriber<ApplicationPauseSignal>)]),
            (typeof(SignalBroker<ApplicationQuitSignal>), Lifetime.Singleton, [typeof(ISignalPublisher<ApplicationQuitSignal>), typeof(ISignalSubscriber<ApplicationQuitSignal>)]),
            (typeof(SignalBroker<UpdateTimeAfterFocusSignal>), Lifetime.Singleton, [typeof(ISignalPublisher<UpdateTimeAfterFocusSignal>), typeof(ISignalSubscriber<UpdateTimeAfterFocusSignal>)]),
            (typeof(GameQueueActionServices), Lifetime.Singleton, [typeof(GameQueueActionServices), typeof(IInitializable), typeof(IDisposable)]),
            (typeof(GameQueueActionContext), Lifetime.Singleton, [typeof(GameQueueActionContext)]),
            (typeof(ZRKConfig), Lifetime.Singleton, [typeof(ZRKConfig)]),
            (typeof(GameAssets), Lifetime.Singleton, [typeof(IGameAssets), typeof(IDisposable)]),
            (typeof(ObjectPoolManager), Lifetime.Singleton, [typeof(ObjectPoolManager)]),
            (typeof(AudioService), Lifetime.Singleton, [typeof(IAudioService), typeof(IInitializable), typeof(IDisposable)]),
            (typeof(LogService), Lifetime.Singleton, [typeof(ILogService)]),
            (typeof(HandleLocalUserDataServices), Lifetime.Singleton, [typeof(IHandleUserDataServices)]),
            (typeof(LoadImageHelper), Lifetime.Singleton, [typeof(LoadImageHelper)]),
            (typeof(Fps), Lifetime.Singleton, [typeof(Fps)]),
            (typeof(SignalBroker<UserDataLoadedSignal>), Lifetime.Singleton, [typeof(ISignalPublisher<UserDataLoadedSignal>), typeof(ISignalSubscriber<UserDataLoadedSignal>)]),
        ];
        // Checked before the loop so that a surplus row at the end fails and a missing one cannot
        // cause an index error.
        Assert.Equal(expected.Length, rows.Count);
        for (var i = 0; i < expected.Length; i++)
        {
            Assert.Equal(expected[i].Item1, rows[i].ImplementationType);
            Assert.Equal(expected[i].Item2, rows[i].Lifetime);
            // The sets must be equal, so an additional service type fails just as a missing one
            // does. The message lists the types actually found.
            Assert.True(expected[i].Item3.SetEquals(rows[i].Item3), expected[i].Item1.Name + " is resolvable as " + string.Join(", ", rows[i].Item3.Select(t => t.Name)));
        }
    }

    /// <summary>
    /// A declared signal is a singleton broker reachable as publisher and as subscriber, but not
    /// under its own class.
    /// </summary>
    private static (Type, Lifetime, HashSet<Type>) Declared<TSignal>() =>
        (typeof(SignalBroker<TSignal>), Lifetime.Singleton, [typeof(ISignalPublisher<TSignal>), typeof(ISignalSubscriber<TSignal>)]);

    [Fact]
    public void TheProjectScopeMakesItsSceneComponentsAtOnceAndHandsTheWatcherTheScopesServices()
    {
        using var game = new GameScopeFixture();
        var root = game.Scope.Transform;

        // The toast sits under the project scope too: the ad facade holds it from the start.
        Assert.Equal(["MinimizeAppService", "Fps", "ToastController"], root.Children.Select(c => c.GameObject.Name));
        // The child indexes used here and below rely on the order of names asserted just above.
        var watcher = root.GetChild(0).GameObject.GetComponent<MinimizeAppService>()!;
        Assert.Same(game.Resolve<SignalBus>(), watcher.SignalBus);
        Assert.Same(game.Resolve<IHandleUserDataServices>(), watcher.HandleUserDataServices);
        Assert.Same(watcher, game.Resolve<MinimizeAppService>());
        Assert.Same(root.GetChild(1).GameObject.GetComponent<Fps>(), game.Resolve<Fps>());
        // The audio service is also reachable through a static property, which has to hold the
        // very object that the container gives out.
        Assert.True(game.Resolve<IAudioService>() is AudioService { } audio && audio == AudioService.Instance);
        // The Fps object is checked only after a frame has run, and is expected to be switched off
        // by then.
        game.Host.Step();
        Assert.False(root.GetChild(1).GameObject.ActiveSelf);
    }

    [Fact]
    public void TheScopeTicksItsServicesOnceAFrameAndEndsCleanly()
    {
        using var game = new GameScopeFixture(builder => builder.Register<TickProbe>(Lifetime.Singleton).AsInterfacesAndSelf());
        var log = game.Log;
        // Both services are fetched now because the scope no longer exists when the assertions use
        // them.
        var probe = game.Resolve<TickProbe>();
        var audio = game.Resolve<IAudioService>();

        game.Host.Step(3);
        // Quitting comes before the destruction, so the game ends in two steps. The probe must
        // still see one disposal in total.
        game.Host.Quit();
        GameObject.DestroyImmediate(game.Scope.GameObject);

        // Three frames give three pairs of tick and late, followed by the single disposal.
        Assert.Equal(["tick", "late", "tick", "late", "tick", "late", "dispose"], probe.Calls);
        Assert.True(game.Scope.Container.IsDisposed);
        // A static property outlives the scope, so it has to be cleared or later code would still
        // reach the disposed scope's audio service.
        Assert.Null(AudioService.Instance);
        Assert.NotSame(audio, AudioService.Instance);
        Assert.DoesNotContain(log.Sink.Lines, l => l.Level is LogSeverity.Error or LogSeverity.Exception);
        // The line is compared whole, colour tags included, so a change to the wording or the
        // colour breaks this test.
        Assert.Contains("<color=#00FF00>Saved all data</color>", log.Messages(LogSeverity.Info));
    }

    [Fact]
    public void SceneScopesGetTheirOwnViewAdapterAndBusButShareTheProjectServices()
    {
        using var game = new GameScopeFixture();
        // The scene's content is built by this function on loading. The scope component already
        // has its container when LoadScene returns, which the next line depends on.
        game.Host.Scenes.Register("1.MainScene", scene => scene.CreateObject("Scope").AddComponent<MainSceneScope>());
        var scene = game.Host.Scenes.LoadScene("1.MainScene").FindObjectOfType<MainSceneScope>()!.Container!;
        var project = game.Container;

        Assert.NotSame(project.Resolve<IDependencyContainer>(), scene.Resolve<IDependencyContainer>());
        Assert.NotSame(project.Resolve<SignalBus>(), scene.Resolve<SignalBus>());
        Assert.NotSame(project.Resolve<ContainerAdapter>(), scene.Resolve<ContainerAdapter>());
        foreach (var shared in new[] { typeof(ILogService), typeof(IGameAssets), typeof(IAudioService), typeof(IHandleUserDataServices), typeof(ZRKConfig), typeof(ObjectPoolManager) })
            Assert.Same(project.Resolve(shared), scene.Resolve(shared));
        // These two services are registered under their interfaces only, so asking for the
        // concrete class finds nothing even though an instance exists.
        Assert.False(project.TryResolve(typeof(GameAssets), out _));
        Assert.False(project.TryResolve(typeof(HandleLocalUserDataServices), out _));

        // Subscriptions are made on the scene's bus while the first signal is fired on the
        // project's. It arrives because both buses work through the project's singleton brokers.
        var bus = scene.Resolve<SignalBus>();
        var heard = new List<string>();
        bus.Subscribe<UserDataLoadedSignal>(() => heard.Add("loaded"));
        bus.Subscribe<ApplicationPauseSignal>(s => heard.Add("pause " + s.PauseStatus));
        bus.Subscribe<ApplicationQuitSignal>(() => heard.Add("quit"));
        bus.Subscribe<UpdateTimeAfterFocusSignal>(() => heard.Add("away"));
        project.Resolve<SignalBus>().Fire<UserDataLoadedSignal>();
        game.Host.Application.SetPaused(true);
        game.Host.Application.SetPaused(false);
        game.Host.Quit();

        // Pausing gives "pause True". Resuming gives two entries, "pause False" and then "away",
        // so the signal about time away follows the pause signal. Quitting adds the last one.
        Assert.Equal(["loaded", "pause True", "pause False", "away", "quit"], heard);
    }

    [Fact]
    public void TheKitConfigurationIsThePackagedOneAndItsKeyIsNeverLogged()
    {
        using var game = new GameScopeFixture();
        var log = game.Log;
        // Frames and quitting come first, so the log examined below covers start, running and
        // shutdown.
        game.Host.Step(2);
        game.Host.Quit();

        var config = game.Resolve<ZRKConfig>();
        Assert.Equal("Fruitfall", config.GameName);
        // Only the form of the key and of the identifier is asserted, which keeps their values out
        // of the test.
        Assert.Matches("^[A-Z]{14}$", config.APIKey);
        Assert.True(Guid.TryParse(config.GameId, out _));
        Assert.DoesNotContain(log.Sink.Lines, l => l.Message.Contains(config.APIKey) || l.Message.Contains(config.GameId));
        // Loading the same path again yields a separate object, so changing one copy leaves the
        // scope's configuration as it was.
        Assert.NotSame(config, new PackagedResourceLoader().Load<ZRKConfig>(ZRKConfig.ResourcePath));
    }
}
