namespace Fruitfall.PlayerData;

/// <summary>The local-notification hook.</summary>
public interface INotificationService
{
    void SetupCustomNotification(string notificationId, TimeSpan? delayTime = null);
}
