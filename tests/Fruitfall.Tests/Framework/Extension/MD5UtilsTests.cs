/*
 * Checks the MD5 digest of a file against known values, and that a missing file is logged rather
 * than thrown.
 */
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Logging;
using Fruitfall.Framework.Extension;

namespace Fruitfall.Tests.Framework.Extension;

public class MD5UtilsTests
{
    [Theory]
    [InlineData("hello", "5D41402ABC4B2A76B9719D911017C592")]
    [InlineData("", "D41D8CD98F00B204E9800998ECF8427E")]
    public void DigestOfAKnownFileIsUpperCaseHex(string content, string expected)
    {
        var path = Path.Combine(Path.GetTempPath(), "fruitfall-md5-" + Guid.NewGuid() + ".txt");
        // WriteAllText uses UTF-8 without a byte order mark, so the digest covers just the bytes
        // of the content. A mark would change the expected values.
        File.WriteAllText(path, content);
        try
        {
            Assert.Equal(expected, MD5Utils.GetMD5HashFromFile(path));
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void MissingFileGivesEmptyTextAndLogsTheError()
    {
        var sink = new RecordingLogSink();
        // The digest logs to the game of the host it runs on.
        using var host = new HeadlessHost(logSink: sink);
        // The random name makes sure that no such file exists. The host must already be running
        // here, or its sink would not receive the exception.
        Assert.Equal("", MD5Utils.GetMD5HashFromFile(Path.Combine(Path.GetTempPath(), "fruitfall-missing-" + Guid.NewGuid())));
        Assert.Single(sink.Messages(LogSeverity.Exception));
    }
}
