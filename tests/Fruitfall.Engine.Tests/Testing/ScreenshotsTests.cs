using Fruitfall.Engine.Testing;

namespace Fruitfall.Engine.Tests.Testing;

public sealed class ScreenshotsTests
{
    [Fact]
    public void WithoutADisplayAScreenshotTestIsSkippedWithTheReasonNotPassed()
    {
        // The runner reports a test that throws this as skipped, with the message as the reason.
        var skip = Assert.Throws<SkipException>(() => Screenshots.Require(null, "DISPLAY is not set"));

        Assert.Contains("DISPLAY is not set", skip.Message);
    }
}
