/*
 * Registers AndroidPermissionService as a singleton under its interfaces, so callers do not depend
 * on the Android class, and declares the signals for the start and the completion of a permission
 * request.
 */
using Fruitfall.Engine.DI;
using Fruitfall.Framework.Signals;
using Fruitfall.PlayerData.Device;
using Fruitfall.PlayerData.Signals;

namespace Fruitfall.PlayerData.Installers;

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
