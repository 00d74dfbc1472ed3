namespace Fruitfall.UI.Screens.Notification;

/// <summary>Which group of buttons the notification popup shows.</summary>
public enum NotificationType
{
    /// <summary>One button that closes the popup.</summary>
    Close = 0,

    /// <summary>A choice: confirm or cancel.</summary>
    Option = 1,
}
