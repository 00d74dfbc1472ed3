using Fruitfall.Engine.DI;
using Fruitfall.Framework.DI;
using Fruitfall.Framework.Signals;

namespace Fruitfall.PlayerData;

/// <summary>System permission requests and their two signals.</summary>
public static class PermissionServiceInstaller
{
    public static void RegisterPermissionService(ContainerBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        builder.Register<AndroidPermissionService>(Lifetime.Singleton).AsImplementedInterfaces();
        SignalBusInstaller.DeclareSignal<OnRequestPermissionStartSignal>(builder);
        SignalBusInstaller.DeclareSignal<OnRequestPermissionCompleteSignal>(builder);
    }
}
