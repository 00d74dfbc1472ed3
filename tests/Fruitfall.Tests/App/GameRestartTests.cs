using System.Diagnostics;
using Fruitfall.Engine.Storage;
using Newtonsoft.Json.Linq;

namespace Fruitfall.Tests.App;

/// <summary>The real program, started twice on one data folder, as a player closes and opens the game.</summary>
public sealed class GameRestartTests : IDisposable
{
    private readonly string _dataFolder = Path.Combine(Path.GetTempPath(), "fruitfall-restart-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        Fruitfall.Testing.TestFolders.Delete(_dataFolder);
    }

    [Fact]
    public void TheSecondLaunchFindsTheRecordsOfTheFirstAndCountsItsOwnSession()
    {
        Launch();
        var first = Records();
        Assert.Equal(1, first.Session["OpenTime"]!.Value<int>());
        Assert.Contains("LD-PaviskInventoryData", first.Keys);
        Assert.Contains("LD-SoundSetting", first.Keys);

        Launch();
        var second = Records();

        Assert.Equal(2, second.Session["OpenTime"]!.Value<int>());
        Assert.Equal(first.Session["FirstInstallDate"]!.ToString(), second.Session["FirstInstallDate"]!.ToString());
        Assert.Equal(first.Keys, second.Keys);
        var log = File.ReadAllText(Path.Combine(_dataFolder, "logs", "fruitfall.log"));
        Assert.DoesNotContain("[error]", log);
    }

    private (JObject Session, IReadOnlyList<string> Keys) Records()
    {
        var store = new KeyValueStore(Path.Combine(_dataFolder, "settings.json"));
        return (JObject.Parse(store.GetString("LD-PaviskGameSessionData")), [.. store.Keys.Where(k => k.StartsWith("LD-", StringComparison.Ordinal)).Order(StringComparer.Ordinal)]);
    }

    private void Launch()
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var start = new ProcessStartInfo(dotnet)
        {
            WorkingDirectory = AppContext.BaseDirectory,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var argument in new[] { Path.Combine(AppContext.BaseDirectory, "Fruitfall.dll"), "--headless", "--frames", "60", "--seed", "1", "--data-dir", _dataFolder })
            start.ArgumentList.Add(argument);
        using var game = Process.Start(start)!;
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = game.StandardError.ReadToEndAsync();
        if (!game.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            game.Kill(entireProcessTree: true);
            Assert.Fail("The game did not end within 60 seconds.");
        }
        Assert.True(game.ExitCode == 0, "The game ended with " + game.ExitCode + ":\n" + output.Result + errors.Result);
    }
}
