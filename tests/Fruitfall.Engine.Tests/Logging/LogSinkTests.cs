/*
 * Checks what becomes of colour marks in a log message: LogMarkup turns them into terminal escape
 * codes or strips them, and the two sinks choose between those forms. The console sink colours
 * only when told that its writers are a terminal. The file sink stores plain text and hands the
 * untouched message on to the sink it wraps.
 */
using Fruitfall.Engine.Logging;

namespace Fruitfall.Engine.Tests.Logging;

public class LogSinkTests
{
    private const string Esc = "\u001b[";

    /// <summary>
    /// Closing an inner mark writes the outer colour again, because a terminal reset would drop
    /// both: after the blue b, c gets 255;0;0 once more. A mark left open is reset at the end of
    /// the message. One with bad hex digits, or with five of them, stays as text together with its
    /// closing tag.
    /// </summary>
    [Theory]
    [InlineData("<color=#00FF00>Saved LD-Coins</color>", "Saved LD-Coins", Esc + "38;2;0;255;0mSaved LD-Coins" + Esc + "0m")]
    [InlineData("<color=#FF0000>a<color=#0000ff>b</color>c</color>d", "abcd", Esc + "38;2;255;0;0ma" + Esc + "38;2;0;0;255mb" + Esc + "38;2;255;0;0mc" + Esc + "0md")]
    [InlineData("<color=#7F7F7F>left open", "left open", Esc + "38;2;127;127;127mleft open" + Esc + "0m")]
    [InlineData("<color=#GG0000>not a colour</color>", "<color=#GG0000>not a colour</color>", "<color=#GG0000>not a colour</color>")]
    [InlineData("<color=#00FF0>short</color>", "<color=#00FF0>short</color>", "<color=#00FF0>short</color>")]
    [InlineData("a < b, stray </color>", "a < b, stray </color>", "a < b, stray </color>")]
    public void ColourMarksBecomeTerminalColoursOrAreDropped(string message, string plain, string terminal)
    {
        Assert.Equal(plain, LogMarkup.ToPlain(message));
        Assert.Equal(terminal, LogMarkup.ToTerminal(message));
    }

    [Theory]
    [InlineData(true, "[info] " + Esc + "38;2;0;255;0mSaved" + Esc + "0m")]
    [InlineData(false, "[info] Saved")]
    public void TheConsoleColoursOnlyATerminal(bool isTerminal, string expected)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var sink = new ConsoleLogSink(output, error, isTerminal);
        sink.Write(LogSeverity.Info, "<color=#00FF00>Saved</color>");
        sink.Write(LogSeverity.Warning, "<color=#FF0000>late</color>");
        Assert.Equal(expected, output.ToString().TrimEnd());
        Assert.EndsWith("late" + (isTerminal ? Esc + "0m" : ""), error.ToString().TrimEnd(), StringComparison.Ordinal);
    }

    [Fact]
    public void TheLogFileHoldsPlainTextWhileTheConsoleKeepsTheColours()
    {
        var folder = Directory.CreateTempSubdirectory("log-sink-");
        try
        {
            // The logs folder does not exist yet, so the sink has to create it. The inner using
            // closes the sink before the file is read back.
            var path = Path.Combine(folder.FullName, "logs", "game.log");
            var recorder = new RecordingLogSink();
            using (var sink = new FileLogSink(path, recorder)) sink.Write(LogSeverity.Info, "<color=#00FF00>Saved all data</color>");
            Assert.EndsWith(" [info] Saved all data", File.ReadAllText(path).TrimEnd(), StringComparison.Ordinal);
            Assert.Equal("<color=#00FF00>Saved all data</color>", Assert.Single(recorder.Lines).Message);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
