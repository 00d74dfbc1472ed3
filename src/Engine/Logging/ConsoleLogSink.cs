namespace Fruitfall.Engine.Logging;

/// <summary>Writes lines to standard output (warnings and worse to standard error), prefixed with their level.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    private readonly object _gate = new();

    public LogSeverity MinimumLevel { get; set; } = LogSeverity.Info;

    public void Write(LogSeverity level, string message)
    {
        if (level < MinimumLevel) return;
        var line = LogFormat.Line(level, message);
        lock (_gate)
        {
            if (level == LogSeverity.Info) Console.Out.WriteLine(line);
            else Console.Error.WriteLine(line);
        }
    }
}
