using System.Globalization;
using Fruitfall.Engine.Rendering;
using EngineLog = Fruitfall.Engine.Logging.Log;

namespace Fruitfall.Framework.Logging;

/// <summary>Writes the game's lines to the engine's log, by level or wrapped in a colour tag.</summary>
public sealed class LogService : ILogService
{
    private const string ColorFormat = "<color=#{0:X2}{1:X2}{2:X2}>{3}</color>";

    public LogService()
    {
        Log("--Init Log service!--");
    }

    public void Log(string logContent, LogLevel logLevel = LogLevel.LOG)
    {
        switch (logLevel)
        {
            case LogLevel.LOG:
                EngineLog.Info(logContent);
                break;
            case LogLevel.WARNING:
                EngineLog.Warning(logContent);
                break;
            case LogLevel.ERROR:
                EngineLog.Error(logContent);
                break;
            case LogLevel.EXCEPTION:
                // Exceptions go through Exception(), which keeps the stack; a bare text at this level is dropped.
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(logLevel), logLevel, null);
        }
    }

    public void LogWithColor(string logContent, Color? c = null)
    {
        var color = c ?? Color.White;
        EngineLog.Info(string.Format(CultureInfo.InvariantCulture, ColorFormat, Channel(color.R), Channel(color.G), Channel(color.B), logContent));
    }

    public void Warning(string logContent) => Log(logContent, LogLevel.WARNING);

    public void Error(string logContent) => Log(logContent, LogLevel.ERROR);

    public void Exception(Exception exception)
    {
        ArgumentNullException.ThrowIfNull(exception);
        EngineLog.Exception(exception);
    }

    // Truncated, not rounded: 0.5 reads 7F. Out-of-range channels are clamped rather than wrapped round.
    private static byte Channel(float value) => (byte)Math.Clamp(value * 255f, 0f, 255f);
}
