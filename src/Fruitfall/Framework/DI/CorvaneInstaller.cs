using Fruitfall.Engine.DI;
using Fruitfall.Engine.Scenes;
using Fruitfall.Framework.Assets;
using Fruitfall.Framework.Audio;
using Fruitfall.Framework.Config;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Pool;
using Fruitfall.Framework.Signals;
using Fruitfall.Framework.UserData;
using Fruitfall.Tables;
using Fruitfall.UI.Queue;
using Fruitfall.UI.Screens;
using Fruitfall.UI.Utilities;

namespace Fruitfall.Framework.DI;

/// <summary>The framework's start-up registration: the first registration of the project scope.</summary>
public static class CorvaneInstaller
{
    /// <summary>
    /// Registers the framework services in the order their lifecycle calls run: the per-scope container view, lifecycle
    /// adapter and signal bus; the tables, the screen manager, the pause and quit watcher and the UI action queue; the
    /// kit configuration (loaded now), keyed assets, pools, audio, log and user-data store; the image helper and the
    /// frame-time overlay (under <paramref name="rootTransform"/>, created with the scope); and the user-data-loaded signal.
    /// </summary>
    /// <remarks>
    /// The services it builds stand on what the composition root registers beside it: the <c>GameHost</c>, its
    /// <c>AssetCatalog</c>, the <c>KeyValueStore</c> of the data folder, an <see cref="IResourceLoader"/> and the
    /// player's <see cref="SoundSetting"/>.
    /// </remarks>
    /// <param name="loader">Where the packaged configurations and tables are read; the output folder when none is given.</param>
    public static void RegisterCorvane(ContainerBuilder builder, Transform? rootTransform, PackagedResourceLoader? loader = null)
    {
        loader ??= new PackagedResourceLoader();
        ArgumentNullException.ThrowIfNull(builder);
        builder.Register<ContainerWrapper>(Lifetime.Scoped).AsImplementedInterfaces();
        builder.Register<ContainerAdapter>(Lifetime.Scoped).AsSelf();
        SignalBusInstaller.RegisterSignalBus(builder);
        BlueprintsInstaller.RegisterBlueprints(builder);
        ScreenManagerInstaller.RegisterScreenManager(builder);
        ApplicationServicesInstaller.RegisterApplicationServices(builder, rootTransform);
        GameQueueActionInstaller.RegisterGameQueueActionService(builder);
        // Loaded during registration, not on first use: the tables and analytics read it while the scope is built.
        builder.RegisterInstance(loader.Load<ZRKConfig>(ZRKConfig.ResourcePath)).AsSelf();
        builder.Register<GameAssets>(Lifetime.Singleton).AsImplementedInterfaces();
        builder.Register<ObjectPoolManager>(Lifetime.Singleton).AsSelf();
        builder.Register<AudioService>(Lifetime.Singleton).AsImplementedInterfaces();
        builder.Register<LogService>(Lifetime.Singleton).AsImplementedInterfaces();
        builder.Register<HandleLocalUserDataServices>(Lifetime.Singleton).AsImplementedInterfaces();
        LoadImageHelperInstaller.RegisterLoadImageHelper(builder);
        builder.RegisterComponentOnNewGameObject<Fps>(Lifetime.Singleton).UnderTransform(rootTransform).AsSelf();
        builder.AutoResolve<Fps>();
        SignalBusInstaller.DeclareSignal<UserDataLoadedSignal>(builder);
    }
}
