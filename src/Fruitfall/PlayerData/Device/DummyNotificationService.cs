/*
 * Writes a log line for each notification request and schedules nothing, so a caller can depend on
 * the interface with only a logger behind it.
 */
using System.Globalization;
using Fruitfall.Framework.Logging;

namespace Fruitfall.PlayerData.Device;

/// <summary>Logs the notifications asked for; none is scheduled.</summary>
public sealed class DummyNotificationService : INotificationService
{
    private readonly ILogService _logService;

    public DummyNotificationService(ILogService logService)
    {
        _logService = logService ?? throw new ArgumentNullException(nameof(logService));
    }

    /// <summary>
    /// A missing delay is logged as empty text; a delay of 90 seconds gives "delay - 00:01:30".
    /// </summary>
    public void SetupCustomNotification(string notificationId, TimeSpan? delayTime = null) =>
        _logService.Log(string.Format(CultureInfo.InvariantCulture, "Notify: Id - {0}, delay - {1}", notificationId, delayTime?.ToString() ?? ""));
}
