namespace Fruitfall.Engine.Logging;

/// <summary>Severity of a log line.</summary>
public enum LogSeverity
{
    Info,
    Warning,
    Error,
    Exception,
}
