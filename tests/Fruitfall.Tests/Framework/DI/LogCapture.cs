using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Logging;

namespace Fruitfall.Tests.Framework.DI;

/// <summary>Records a host's log lines for one test and puts the host's previous sink back.</summary>
internal sealed class LogCapture : IDisposable
{
    private readonly HostLog _log;
    private readonly ILogSink _previous;

    public LogCapture(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        _log = host.Log;
        _previous = _log.Use(Sink);
    }

    public RecordingLogSink Sink { get; } = new();

    public IReadOnlyList<string> Messages(LogSeverity level) => Sink.Messages(level);

    public void Dispose() => _log.Use(_previous);
}
