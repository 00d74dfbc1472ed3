/*
 * Takes a notification id and an optional delay, null when none is given.
 */
namespace Fruitfall.PlayerData.Device;

/// <summary>The local-notification hook.</summary>
public interface INotificationService
{
    void SetupCustomNotification(string notificationId, TimeSpan? delayTime = null);
}
