using System.Diagnostics;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Testing;
using Fruitfall.Testing;

namespace Fruitfall.Tests.App;

/// <summary>The real program in its window, started twice on a fresh data folder: the loading bar, a run, then home.</summary>
public sealed class GameWindowScreenshotTests : IDisposable
{
    private readonly string _dataFolder = Path.Combine(Path.GetTempPath(), "fruitfall-window-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dataFolder)) Directory.Delete(_dataFolder, recursive: true);
    }

    [SkippableFact]
    public void TheWindowShowsTheLoadingBarThenARunAndHomeOnTheNextStart()
    {
        Screenshots.Require(OffscreenDisplay.TryGet(out var reason), reason);
        var loading = Launch("start-loading.png", frames: 120);
        Directory.Delete(_dataFolder, recursive: true);
        var run = Launch("start-run.png", frames: 600);
        var home = Launch("start-home.png", frames: 600);

        foreach (var shot in new[] { loading, run, home }) Assert.True(Screenshots.DistinctColours(shot) > 8, "A screenshot is nearly blank.");
        // The loading screen's warm background, the run's sky over the board, and home's background behind any popup.
        Assert.NotEqual(Sample(loading), Sample(run));
        Assert.NotEqual(Sample(run), Sample(home));
    }

    private static Color Sample(Texture shot) => shot.GetPixel(shot.Width / 2, shot.Height - 20);

    private Texture Launch(string fileName, int frames)
    {
        var path = Screenshots.PathFor(fileName);
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var start = new ProcessStartInfo(dotnet) { WorkingDirectory = AppContext.BaseDirectory, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in new[] { Path.Combine(AppContext.BaseDirectory, "Fruitfall.dll"), "--frames", frames.ToString(), "--screenshot", path, "--data-dir", _dataFolder })
            start.ArgumentList.Add(argument);
        using var game = Process.Start(start)!;
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = game.StandardError.ReadToEndAsync();
        if (!game.WaitForExit(TimeSpan.FromSeconds(90)))
        {
            game.Kill(entireProcessTree: true);
            Assert.Fail("The game did not end within 90 seconds.");
        }
        Assert.True(game.ExitCode == 0 && File.Exists(path), "The game ended with " + game.ExitCode + ":\n" + output.Result + errors.Result);
        return Texture.LoadFile(path);
    }
}
