/*
 * Registers DummyNotificationService under its interfaces, so consumers ask for an interface and
 * not the class, while NotificationMappingHelper is registered as its own class; both are
 * singletons.
 */
using Fruitfall.Engine.DI;
using Fruitfall.PlayerData.Device;

namespace Fruitfall.PlayerData.Installers;

/// <summary>The local-notification hook and its text helper.</summary>
public static class NotificationServiceInstaller
{
    public static void RegisterNotificationService(ContainerBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        builder.Register<DummyNotificationService>(Lifetime.Singleton).AsImplementedInterfaces();
        builder.Register<NotificationMappingHelper>(Lifetime.Singleton).AsSelf();
    }
}
