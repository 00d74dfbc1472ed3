/*
 * Runs the built program as a separate process, because a signal and an exit status can only be
 * tried on a real one. Both tests go through RunUntilTheMainSceneThenTerminate, which waits for a
 * console line, runs the test's own action, sends SIGTERM and returns the exit code with both
 * output streams. One test leaves the folder alone and reads the save from disk; the other blocks
 * the settings file first and expects the failure status.
 */
using System.Diagnostics;
using Fruitfall.Engine.Storage;
using Newtonsoft.Json.Linq;

namespace Fruitfall.Tests.App;

/// <summary>The real program told to stop (SIGTERM) while it plays headless: it quits after the save, and says so when the save fails.</summary>
public sealed class QuitSaveTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "fruitfall-quit-save-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        Fruitfall.Testing.TestFolders.Delete(_folder);
    }

    [Fact]
    public async Task SigtermToAHeadlessGameSavesTheRunAndExitsWithZero()
    {
        var run = await RunUntilTheMainSceneThenTerminate(beforeTheSignal: () => { });

        Assert.True(run.ExitCode == 0, "exit " + run.ExitCode + ": " + run.Error);
        Assert.Contains("Saved all data", run.Output);
        var state = JObject.Parse(KeyValueStore.InFolder(_folder).GetString("LD-GamePlayStateData"))["States"]!["HighestScore"]!;
        Assert.True(state["IsSaved"]!.Value<bool>());
        Assert.Equal(1, state["CurrentMergeItem"]!.Value<int>());
    }

    [Fact]
    public async Task ALastSaveThatFailsIsSaidAndGivesItsOwnExitStatus()
    {
        // The settings file cannot be replaced any more, as on a disk that filled during the session.
        var run = await RunUntilTheMainSceneThenTerminate(beforeTheSignal: () =>
        {
            // A non-empty directory now bears the file's name, so a file can neither be written
            // there nor moved over it.
            var settings = Path.Combine(_folder, KeyValueStore.FileName);
            File.Delete(settings);
            Directory.CreateDirectory(Path.Combine(settings, "in-the-way"));
        });

        Assert.Equal(GameApp.ExitLastSaveFailed, run.ExitCode);
        Assert.Contains("The last save before quitting failed", run.Error);
        Assert.DoesNotContain("Saved all data", run.Output);
    }

    private sealed record Run(int ExitCode, string Output, string Error);

    private async Task<Run> RunUntilTheMainSceneThenTerminate(Action beforeTheSignal)
    {
        // The huge frame count leaves the ending to the signal.
        using var game = Start(["--headless", "--frames", "100000000", "--seed", "1"]);
        var output = new System.Text.StringBuilder();
        // Reading errors starts at once; otherwise a full pipe could block the game while its
        // standard output is read line by line.
        var error = game.StandardError.ReadToEndAsync();
        try
        {
            while (true)
            {
                // The 60 seconds apply to each line, not to the whole start. Null means the stream
                // was closed.
                var line = await game.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(60));
                if (line == null) Assert.Fail("the game ended before its main scene: " + output + await error);
                output.AppendLine(line);
                if (line.Contains("Loading Main Scene Time", StringComparison.Ordinal)) break;
            }
            // A few frames into the run, with its first fruit waiting.
            await Task.Delay(300);
            beforeTheSignal();
            // Process.Kill would send SIGKILL, which a program cannot catch, so the system's kill
            // command delivers SIGTERM.
            using (var kill = Process.Start("kill", ["-TERM", game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])) await kill.WaitForExitAsync();
            // Output is drained to its end before the exit is awaited, so messages written while
            // quitting are included.
            output.Append(await game.StandardOutput.ReadToEndAsync().WaitAsync(TimeSpan.FromSeconds(30)));
            await game.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(30));
        }
        finally
        {
            // Reached with the game still running after a timeout or a failed action; without it
            // the process would outlive the test.
            if (!game.HasExited) game.Kill();
        }
        return new Run(game.ExitCode, output.ToString(), await error);
    }

    private Process Start(string[] arguments)
    {
        var start = new ProcessStartInfo(DotnetHost(), [Path.Combine(AppContext.BaseDirectory, "Fruitfall.dll"), .. arguments, "--data-dir", _folder])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // An inherited variable is dropped so that the argument alone names the data folder.
        start.Environment.Remove(DataFolder.EnvironmentVariableOf(GameApp.Name));
        return Process.Start(start) ?? throw new InvalidOperationException("The game could not be started.");
    }

    private static string DotnetHost()
    {
        // Prefers the dotnet that runs this test, then a non-empty DOTNET_HOST_PATH, then whatever
        // the search path finds.
        var current = Environment.ProcessPath;
        if (current != null && Path.GetFileNameWithoutExtension(current) == "dotnet") return current;
        return Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
    }
}
