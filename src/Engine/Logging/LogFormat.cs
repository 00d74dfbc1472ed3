namespace Fruitfall.Engine.Logging;

internal static class LogFormat
{
    public static string Prefix(LogLevel level) => level switch
    {
        LogLevel.Info => "[info] ",
        LogLevel.Warning => "[warning] ",
        LogLevel.Error => "[error] ",
        _ => "[exception] ",
    };

    public static string Line(LogLevel level, string message) => Prefix(level) + message;
}
