/*
 * Checks which severity and text the log service writes for each of its methods. A LogCapture
 * attached to a headless host collects the lines, and the tests compare them in order. The service
 * writes a line of its own when constructed, so whether the capture is opened before or after the
 * service decides if that line is seen.
 */
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Logging;
using Fruitfall.Engine.Rendering;
using Fruitfall.Framework.Logging;
using Fruitfall.Tests.Framework.DI;
using LogLevel = Fruitfall.Framework.Logging.LogLevel;

namespace Fruitfall.Tests.Framework.Logging;

public sealed class LogServiceTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Channels are clamped to 0..1, scaled by 255 and cut, not rounded: 0.5 gives 127.5 and so 7F,
    /// 0.25 gives 63.75 and so 3F, 0.004 gives 1.02 and so 01. Alpha doesn't appear in the tag.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f, 1f, "<color=#00FF00>merged</color>")]
    [InlineData(0.5f, 0.5f, 0.5f, 1f, "<color=#7F7F7F>merged</color>")]
    [InlineData(1f, 0.25f, 0.004f, 0f, "<color=#FF3F01>merged</color>")]
    [InlineData(2f, -1f, 1f, 1f, "<color=#FF00FF>merged</color>")]
    public void LogWithColorWrapsTheTextInATruncatedColourTag(float r, float g, float b, float a, string expected)
    {
        var service = new LogService(_host);
        using var log = new LogCapture(_host);

        service.LogWithColor("merged", new Color(r, g, b, a));

        Assert.Equal([(LogSeverity.Info, expected)], log.Sink.Lines);
    }

    [Fact]
    public void LogWithColorIsWhiteWithoutAColour()
    {
        var service = new LogService(_host);
        using var log = new LogCapture(_host);

        service.LogWithColor("Saved all data");

        Assert.Equal(["<color=#FFFFFF>Saved all data</color>"], log.Messages(LogSeverity.Info));
    }

    [Fact]
    public void EachLevelWritesItsKindOfLineAndTheExceptionLevelWritesToTheExceptionLog()
    {
        var service = new LogService(_host);
        // Opened after the service is constructed, so the exact list below doesn't start with the
        // announcement line.
        using var log = new LogCapture(_host);

        service.Log("plain");
        service.Log("info", LogLevel.LOG);
        service.Log("careful", LogLevel.WARNING);
        service.Log("broken", LogLevel.ERROR);
        service.Log("lost the board: System.InvalidOperationException", LogLevel.EXCEPTION);
        service.Warning("[GameAssets] warned");
        service.Error("[BlueprintReader] failed");

        Assert.Equal(
        [
            (LogSeverity.Info, "plain"), (LogSeverity.Info, "info"), (LogSeverity.Warning, "careful"),
            (LogSeverity.Error, "broken"), (LogSeverity.Exception, "lost the board: System.InvalidOperationException"),
            (LogSeverity.Warning, "[GameAssets] warned"), (LogSeverity.Error, "[BlueprintReader] failed"),
        ], log.Sink.Lines);
    }

    [Fact]
    public void AnUnknownLevelFailsNamingTheParameter()
    {
        var service = new LogService(_host);

        var error = Assert.Throws<ArgumentOutOfRangeException>(() => service.Log("x", 0));

        Assert.Equal("logLevel", error.ParamName);
        // ActualValue is typed as object, so the expected value needs the cast: a boxed int 0
        // wouldn't equal the boxed enum.
        Assert.Equal((LogLevel)0, error.ActualValue);
    }

    [Fact]
    public void TheServiceAnnouncesItselfAndExceptionsKeepTheirTypeAndMessage()
    {
        // Opened before the service, since the announcement is written by its constructor.
        using var log = new LogCapture(_host);
        var service = new LogService(_host);

        service.Exception(new InvalidOperationException("lost the board"));

        Assert.Equal(["--Init Log service!--"], log.Messages(LogSeverity.Info));
        var exception = Assert.Single(log.Messages(LogSeverity.Exception));
        // Only type and message are pinned; the line may hold more around them.
        Assert.Contains("System.InvalidOperationException: lost the board", exception);
    }
}
