using Fruitfall.Engine.Hosting;

namespace Fruitfall.Engine.Tests.Hosting;

public class HostOptionsTests
{
    [Fact]
    public void ReadsEverySwitch()
    {
        var options = HostOptions.Parse(["--headless", "--frames", "120", "--seed", "-7", "--data-dir", "/tmp/x", "--deep-link", "fruitfall://shop", "--developer"], out var error);
        Assert.Null(error);
        Assert.Equal(new HostOptions { Headless = true, Frames = 120, Seed = -7, DataDirectory = "/tmp/x", DeepLink = "fruitfall://shop", Developer = true }, options);
        Assert.False(HostOptions.Parse([], out _)!.Developer);
    }

    [Theory]
    [InlineData("--frames", "--frames needs")]
    [InlineData("--frames 0", "--frames needs")]
    [InlineData("--seed abc", "--seed needs")]
    [InlineData("--headless", "--headless needs --frames")]
    [InlineData("--screenshot out.png", "--screenshot needs --frames")]
    [InlineData("--headless --frames 5 --screenshot a.png", "--screenshot needs a window")]
    [InlineData("--fast", "Unknown option --fast")]
    public void BadCommandLinesSayWhatToDo(string line, string expected)
    {
        Assert.Null(HostOptions.Parse(line.Split(' '), out var error));
        Assert.StartsWith(expected, error);
    }

    [Fact]
    public void TheHelpNamesTheCommandItIsGiven()
    {
        var usage = HostOptions.UsageOf("puzzle");
        Assert.StartsWith("usage: puzzle [--headless]", usage, StringComparison.Ordinal);
        Assert.Contains("--data-dir DIR", usage, StringComparison.Ordinal);
        Assert.Contains("--developer", usage, StringComparison.Ordinal);
    }
}
