namespace Fruitfall.Engine.Logging;

/// <summary>Keeps every line it is given, for tests and for checking what a run reported.</summary>
public sealed class RecordingLogSink : ILogSink
{
    private readonly object _gate = new();
    private readonly List<(LogSeverity Level, string Message)> _lines = new();

    public void Write(LogSeverity level, string message)
    {
        lock (_gate) _lines.Add((level, message));
    }

    public IReadOnlyList<(LogSeverity Level, string Message)> Lines
    {
        get { lock (_gate) return _lines.ToArray(); }
    }

    public IReadOnlyList<string> Messages(LogSeverity level)
    {
        lock (_gate) return _lines.Where(l => l.Level == level).Select(l => l.Message).ToArray();
    }

    public void Clear()
    {
        lock (_gate) _lines.Clear();
    }
}
