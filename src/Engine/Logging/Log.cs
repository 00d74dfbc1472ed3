using Fruitfall.Engine.Hosting;

namespace Fruitfall.Engine.Logging;

/// <summary>
/// The engine's log for code that has no host at hand: it writes to the log of the host that is current on the caller's
/// thread (see <see cref="GameHost.Current"/>), or to the console when there is none. Code that has a host writes to
/// <see cref="GameHost.Log"/> directly. Safe to call from any thread.
/// </summary>
public static class Log
{
    // Stateless: only for lines written where no host runs (start-up before the window opens, tools).
    private static readonly ConsoleLogSink NoHost = new();

    /// <summary>Where a line written now on this thread goes.</summary>
    public static ILogSink Sink => GameHost.Current?.Log.Sink ?? NoHost;

    public static void Info(string message) => Sink.Write(LogSeverity.Info, message);

    public static void Warning(string message) => Sink.Write(LogSeverity.Warning, message);

    public static void Error(string message) => Sink.Write(LogSeverity.Error, message);

    public static void Exception(Exception exception) => Sink.Write(LogSeverity.Exception, exception.ToString());

    public static void Exception(string context, Exception exception) =>
        Sink.Write(LogSeverity.Exception, context + ": " + exception);
}
