namespace Fruitfall.Framework.Logging;

/// <summary>The level of a line written through <see cref="ILogService.Log"/>.</summary>
public enum LogLevel
{
    LOG = 1,
    WARNING = 2,
    ERROR = 3,
    EXCEPTION = 4,
}
