namespace Fruitfall.Engine.Logging;

/// <summary>
/// The log of one host: where its engine lines, and the game's, are written. Each host has its own, so hosts that
/// run side by side (tests) keep their lines apart. Safe to call from any thread.
/// </summary>
public sealed class HostLog
{
    private ILogSink _sink;

    /// <summary>A log that writes to <paramref name="sink"/>, or to the console without one.</summary>
    public HostLog(ILogSink? sink = null)
    {
        _sink = sink ?? new ConsoleLogSink();
    }

    /// <summary>Where the lines go now.</summary>
    public ILogSink Sink => Volatile.Read(ref _sink);

    /// <summary>Replaces the sink (a file sink at start-up, a recorder in tests) and returns the previous one.</summary>
    public ILogSink Use(ILogSink sink)
    {
        ArgumentNullException.ThrowIfNull(sink);
        return Interlocked.Exchange(ref _sink, sink);
    }

    public void Write(LogSeverity level, string message) => Sink.Write(level, message);

    public void Info(string message) => Sink.Write(LogSeverity.Info, message);

    public void Warning(string message) => Sink.Write(LogSeverity.Warning, message);

    public void Error(string message) => Sink.Write(LogSeverity.Error, message);

    public void Exception(Exception exception) => Sink.Write(LogSeverity.Exception, exception.ToString());

    public void Exception(string context, Exception exception) => Sink.Write(LogSeverity.Exception, context + ": " + exception);
}
