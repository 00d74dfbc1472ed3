using Fruitfall.Engine.DI;
using Fruitfall.Engine.Scenes;
using Fruitfall.Framework.App;
using Fruitfall.Framework.Signals;
using Fruitfall.Framework.UserData;

namespace Fruitfall.Framework.DI;

/// <summary>Registers the pause and quit watcher and declares its signals.</summary>
public static class ApplicationServicesInstaller
{
    private static Action<IObjectResolver>? _construct;

    /// <summary>
    /// Registers <see cref="MinimizeAppService"/> on a new object under <paramref name="rootTransform"/>, hands it the
    /// scope's bus and user-data store once the scope is built (which creates it), and declares its three signals.
    /// </summary>
    public static void RegisterApplicationServices(ContainerBuilder builder, Transform? rootTransform)
    {
        ArgumentNullException.ThrowIfNull(builder);
        builder.RegisterComponentOnNewGameObject<MinimizeAppService>(Lifetime.Singleton).UnderTransform(rootTransform).AsSelf();
        builder.RegisterBuildCallback(_construct ??= static resolver =>
        {
            var service = resolver.Resolve<MinimizeAppService>();
            var signalBus = resolver.Resolve<SignalBus>();
            var userData = resolver.Resolve<IHandleUserDataServices>();
            service.Construct(signalBus, userData);
        });
        SignalBusInstaller.DeclareSignal<ApplicationPauseSignal>(builder);
        SignalBusInstaller.DeclareSignal<ApplicationQuitSignal>(builder);
        SignalBusInstaller.DeclareSignal<UpdateTimeAfterFocusSignal>(builder);
    }
}
