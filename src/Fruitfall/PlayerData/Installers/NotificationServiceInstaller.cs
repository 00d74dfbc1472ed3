using Fruitfall.Engine.DI;

namespace Fruitfall.PlayerData;

/// <summary>Local notifications: they come with the notification service.</summary>
public static class NotificationServiceInstaller
{
    public static void RegisterNotificationService(ContainerBuilder builder) => ArgumentNullException.ThrowIfNull(builder);
}
