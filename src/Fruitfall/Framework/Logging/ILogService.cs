using Fruitfall.Engine.Rendering;

namespace Fruitfall.Framework.Logging;

/// <summary>The game's diagnostic log, written to its host's log.</summary>
public interface ILogService
{
    /// <summary>Writes an information, warning or error line; at <see cref="LogLevel.EXCEPTION"/> the text goes to the exception log.</summary>
    void Log(string logContent, LogLevel logLevel = LogLevel.LOG);

    /// <summary>Writes an information line wrapped in a colour tag; white when no colour is given. Alpha is ignored.</summary>
    void LogWithColor(string logContent, Color? c = null);

    void Warning(string logContent);

    void Error(string logContent);

    /// <summary>Writes the exception, with its type, message and stack, to the engine's exception log.</summary>
    void Exception(Exception exception);
}
