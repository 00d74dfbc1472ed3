using Fruitfall.Engine.Logging;
using EngineLog = Fruitfall.Engine.Logging.Log;

namespace Fruitfall.Tests.Framework.DI;

/// <summary>Records the engine's log lines for one test and puts the previous sink back.</summary>
internal sealed class LogCapture : IDisposable
{
    private readonly ILogSink _previous;

    public LogCapture()
    {
        _previous = EngineLog.Use(Sink);
    }

    public RecordingLogSink Sink { get; } = new();

    public IReadOnlyList<string> Messages(LogSeverity level) => Sink.Messages(level);

    public void Dispose() => EngineLog.Use(_previous);
}
