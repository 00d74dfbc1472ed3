namespace Fruitfall.UI.Screens.Notification;

/// <summary>What the notification popup shows and what its buttons call once it has started closing.</summary>
public sealed class NotificationPopupModel
{
    public string Title { get; set; } = "";

    public string Content { get; set; } = "";

    public NotificationType Type { get; set; }

    /// <summary>Called by the OK button of the closing mode.</summary>
    public Action? OkAction { get; init; }

    /// <summary>Called by the OK button of the choice mode.</summary>
    public Action? OkNoticeAction { get; set; }

    /// <summary>Called whenever the popup is closed by one of its buttons, after <see cref="CloseAction"/>.</summary>
    public Action? CancelAction { get; init; }

    /// <summary>Called whenever the popup is closed by one of its buttons.</summary>
    public Action? CloseAction { get; init; }
}
