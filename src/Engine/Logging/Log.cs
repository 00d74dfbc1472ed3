namespace Fruitfall.Engine.Logging;

/// <summary>
/// The engine's log: one process-wide sink, safe to call from any thread.
/// The default writes to standard output only; <see cref="Use"/> swaps it (a file sink at start-up, a recorder in tests).
/// </summary>
public static class Log
{
    private static ILogSink _sink = new ConsoleLogSink();

    public static ILogSink Sink => _sink;

    /// <summary>Replaces the sink and returns the previous one.</summary>
    public static ILogSink Use(ILogSink sink)
    {
        ArgumentNullException.ThrowIfNull(sink);
        return Interlocked.Exchange(ref _sink, sink);
    }

    public static void Info(string message) => _sink.Write(LogSeverity.Info, message);

    public static void Warning(string message) => _sink.Write(LogSeverity.Warning, message);

    public static void Error(string message) => _sink.Write(LogSeverity.Error, message);

    public static void Exception(Exception exception) => _sink.Write(LogSeverity.Exception, exception.ToString());

    public static void Exception(string context, Exception exception) =>
        _sink.Write(LogSeverity.Exception, context + ": " + exception);
}
