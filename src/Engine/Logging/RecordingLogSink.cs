namespace Fruitfall.Engine.Logging;

/// <summary>Keeps every line it is given, for tests and for checking what a run reported.</summary>
public sealed class RecordingLogSink : ILogSink
{
    private readonly object _gate = new();
    private readonly List<(LogLevel Level, string Message)> _lines = new();

    public void Write(LogLevel level, string message)
    {
        lock (_gate) _lines.Add((level, message));
    }

    public IReadOnlyList<(LogLevel Level, string Message)> Lines
    {
        get { lock (_gate) return _lines.ToArray(); }
    }

    public IReadOnlyList<string> Messages(LogLevel level)
    {
        lock (_gate) return _lines.Where(l => l.Level == level).Select(l => l.Message).ToArray();
    }

    public void Clear()
    {
        lock (_gate) _lines.Clear();
    }
}
