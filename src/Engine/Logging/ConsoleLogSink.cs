namespace Fruitfall.Engine.Logging;

/// <summary>
/// Writes lines to standard output (warnings and worse to standard error), prefixed with their level. Colour marks
/// in a line become terminal colours where the stream is a terminal and are dropped where it is redirected.
/// </summary>
public sealed class ConsoleLogSink : ILogSink
{
    private readonly object _gate = new();
    private readonly TextWriter? _output;
    private readonly TextWriter? _error;
    private readonly bool _isTerminal;

    /// <summary>Writes to the process's console, asking on each line whether its stream is a terminal.</summary>
    public ConsoleLogSink()
    {
    }

    /// <summary>Writes to the given writers; <paramref name="isTerminal"/> says whether they show colours.</summary>
    public ConsoleLogSink(TextWriter output, TextWriter error, bool isTerminal)
    {
        _output = output ?? throw new ArgumentNullException(nameof(output));
        _error = error ?? throw new ArgumentNullException(nameof(error));
        _isTerminal = isTerminal;
    }

    public LogSeverity MinimumLevel { get; set; } = LogSeverity.Info;

    public void Write(LogSeverity level, string message)
    {
        if (level < MinimumLevel) return;
        var toOutput = level == LogSeverity.Info;
        var writer = toOutput ? _output ?? Console.Out : _error ?? Console.Error;
        var isTerminal = _output != null ? _isTerminal : toOutput ? !Console.IsOutputRedirected : !Console.IsErrorRedirected;
        var line = LogFormat.Line(level, isTerminal ? LogMarkup.ToTerminal(message) : LogMarkup.ToPlain(message));
        lock (_gate) writer.WriteLine(line);
    }
}
