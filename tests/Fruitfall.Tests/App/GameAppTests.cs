using Fruitfall.Engine.Hosting;

namespace Fruitfall.Tests.App;

public sealed class GameAppTests : IDisposable
{
    private readonly string _dataFolder = Path.Combine(Path.GetTempPath(), "fruitfall-app-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dataFolder)) Directory.Delete(_dataFolder, recursive: true);
    }

    [Fact]
    public void AHeadlessRunOfTheGameEndsCleanlyAndWritesItsLog()
    {
        var options = HostOptions.Parse(["--headless", "--frames", "120", "--data-dir", _dataFolder], out _)!;
        Assert.Equal(0, GameApp.Run(options));
        var log = File.ReadAllText(Path.Combine(_dataFolder, "logs", "fruitfall.log"));
        Assert.Contains("Ran 120 frames headless.", log);
        Assert.True(File.Exists(Path.Combine(_dataFolder, "settings.json")));
        // The project scope saves all user data when the game quits, and only then ends.
        var saved = log.IndexOf("Saved all data", StringComparison.Ordinal);
        var ended = log.IndexOf("Project scope ended.", StringComparison.Ordinal);
        Assert.True(saved >= 0 && ended > saved, log);
        Assert.DoesNotContain("[error]", log);
        Assert.True(new Engine.Storage.KeyValueStore(Path.Combine(_dataFolder, "settings.json")).Has("LD-SoundSetting"));
    }
}
