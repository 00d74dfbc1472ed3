using System.Globalization;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Logging;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Framework.DI;

namespace Fruitfall.Framework.Logging;

/// <summary>Writes the game's lines to its host's log, by level or wrapped in a colour tag.</summary>
public sealed class LogService : ILogService
{
    private const string ColorFormat = "<color=#{0:X2}{1:X2}{2:X2}>{3}</color>";

    private readonly HostLog _log;

    public LogService(GameHost host)
        : this(host?.Log ?? throw new ArgumentNullException(nameof(host)))
    {
        Log("--Init Log service!--");
    }

    private LogService(HostLog log)
    {
        _log = log;
    }

    /// <summary>
    /// The game's log for a scene component or list item: the log service of its host's scope, or, for a component
    /// built outside the game's scopes, one that writes to its host's log.
    /// </summary>
    public static ILogService Of(Component component)
    {
        ArgumentNullException.ThrowIfNull(component);
        return Of(component.Host);
    }

    /// <summary>The log service of a host's project scope, or, where the host has none yet, one that writes to its log.</summary>
    public static ILogService Of(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        if (ProjectScope.For(host) is { } scope && scope.Container.TryResolve(typeof(ILogService), out var service) && service is ILogService own) return own;
        return host.GetFeature(static h => new ScopelessLog(new LogService(h.Log))).Service;
    }

    /// <summary>
    /// The log service of the current host (see <see cref="GameHost.Current"/>), for the few static helpers that are
    /// called without a service of their own; the console where no host runs.
    /// </summary>
    public static ILogService Current => GameHost.Current is { } host ? Of(host) : NoHost;

    // Stateless: for static helpers called where no host runs (tools, code before the first host).
    private static readonly LogService NoHost = new(new HostLog());

    public void Log(string logContent, LogLevel logLevel = LogLevel.LOG)
    {
        switch (logLevel)
        {
            case LogLevel.LOG:
                _log.Info(logContent);
                break;
            case LogLevel.WARNING:
                _log.Warning(logContent);
                break;
            case LogLevel.ERROR:
                _log.Error(logContent);
                break;
            case LogLevel.EXCEPTION:
                // A text at this level is the report of a failure: it goes to the exception log, as an exception does.
                _log.Write(LogSeverity.Exception, logContent);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(logLevel), logLevel, null);
        }
    }

    public void LogWithColor(string logContent, Color? c = null)
    {
        var color = c ?? Color.White;
        _log.Info(string.Format(CultureInfo.InvariantCulture, ColorFormat, Channel(color.R), Channel(color.G), Channel(color.B), logContent));
    }

    public void Warning(string logContent) => Log(logContent, LogLevel.WARNING);

    public void Error(string logContent) => Log(logContent, LogLevel.ERROR);

    public void Exception(Exception exception)
    {
        ArgumentNullException.ThrowIfNull(exception);
        _log.Exception(exception);
    }

    // Truncated, not rounded: 0.5 reads 7F. Out-of-range channels are clamped rather than wrapped round.
    private static byte Channel(float value) => (byte)Math.Clamp(value * 255f, 0f, 255f);

    // The log service of a host without a project scope (a component tested on its own), kept as a host feature.
    private sealed record ScopelessLog(LogService Service);
}
