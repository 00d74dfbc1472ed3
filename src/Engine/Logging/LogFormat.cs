/*
 * Builds a log line by putting a severity tag before the unchanged message; severities not listed
 * are tagged as exceptions.
 */
namespace Fruitfall.Engine.Logging;

internal static class LogFormat
{
    public static string Prefix(LogSeverity level) => level switch
    {
        LogSeverity.Info => "[info] ",
        LogSeverity.Warning => "[warning] ",
        LogSeverity.Error => "[error] ",
        _ => "[exception] ",
    };

    public static string Line(LogSeverity level, string message) => Prefix(level) + message;
}
