using System.Globalization;
using Fruitfall.Engine.Logging;
using Fruitfall.Engine.Time;

namespace Fruitfall.Engine.Device;

/// <summary>
/// Desktop stand-in for local notifications: scheduling puts the notification in a record (one per id, a later one
/// replaces it) and logs it; nothing is shown.
/// </summary>
public sealed class LocalNotifications
{
    private readonly IClock _clock;
    private readonly List<ScheduledNotification> _scheduled = new();

    public LocalNotifications(IClock clock)
    {
        ArgumentNullException.ThrowIfNull(clock);
        _clock = clock;
    }

    /// <summary>The notifications waiting, in the order they were scheduled.</summary>
    public IReadOnlyList<ScheduledNotification> Scheduled => _scheduled;

    /// <summary>Schedules a notification <paramref name="delay"/> from now, replacing one with the same id.</summary>
    public ScheduledNotification Schedule(string id, string title, string body, TimeSpan delay)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(id);
        ArgumentNullException.ThrowIfNull(title);
        ArgumentNullException.ThrowIfNull(body);
        if (delay < TimeSpan.Zero) throw new ArgumentOutOfRangeException(nameof(delay), delay, "A notification cannot be scheduled in the past.");
        Cancel(id, quiet: true);
        var now = _clock.UtcNow;
        var notification = new ScheduledNotification(id, title, body, now, now + delay);
        _scheduled.Add(notification);
        Log.Info("Notification \"" + id + "\" scheduled for " + notification.FireAt.ToString("u", CultureInfo.InvariantCulture) + " (logged, not shown on the desktop).");
        return notification;
    }

    /// <summary>Removes the notification with this id, if any.</summary>
    public bool Cancel(string id) => Cancel(id, quiet: false);

    /// <summary>Those whose time has come, by the clock.</summary>
    public IReadOnlyList<ScheduledNotification> Due()
    {
        var now = _clock.UtcNow;
        return _scheduled.Where(n => n.FireAt <= now).ToArray();
    }

    private bool Cancel(string id, bool quiet)
    {
        var removed = _scheduled.RemoveAll(n => n.Id == id) > 0;
        if (removed && !quiet) Log.Info("Notification \"" + id + "\" cancelled.");
        return removed;
    }
}
