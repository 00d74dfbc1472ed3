namespace Fruitfall.Engine.Logging;

/// <summary>
/// Appends time-stamped lines to a log file and forwards them to another sink.
/// A log file that cannot be opened is reported once and the lines still reach the inner sink. The file holds plain
/// text: colour marks are dropped from it.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly object _gate = new();
    private readonly ILogSink _inner;
    private StreamWriter? _writer;

    public FileLogSink(string path, ILogSink inner)
    {
        _inner = inner;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            _writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            inner.Write(LogSeverity.Warning, "Log file " + path + " cannot be written (" + e.Message + "); logging to the console only.");
        }
    }

    public void Write(LogSeverity level, string message)
    {
        _inner.Write(level, message);
        lock (_gate)
        {
            try
            {
                _writer?.WriteLine(DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff ") + LogFormat.Line(level, LogMarkup.ToPlain(message)));
            }
            catch (IOException)
            {
                _writer = null;
            }
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _writer?.Dispose();
            _writer = null;
        }
    }
}
