namespace Fruitfall.Engine.Logging;

/// <summary>Where log lines go. Implementations must accept lines from any thread.</summary>
public interface ILogSink
{
    void Write(LogSeverity level, string message);
}
