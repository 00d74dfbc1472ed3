using System.Diagnostics;
using Fruitfall.Engine.Rendering;

namespace Fruitfall.Tests.App;

/// <summary>The real program, started in its window on a data folder, run for some frames and photographed at the last.</summary>
internal static class GameProcess
{
    /// <summary>Runs the game for <paramref name="frames"/> frames and reads back the PNG it saved of the last one.</summary>
    public static Texture Screenshot(string dataFolder, string path, int frames)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var start = new ProcessStartInfo(dotnet) { WorkingDirectory = AppContext.BaseDirectory, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in new[] { Path.Combine(AppContext.BaseDirectory, "Fruitfall.dll"), "--frames", frames.ToString(), "--screenshot", path, "--data-dir", dataFolder })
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
