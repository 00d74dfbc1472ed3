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
        Assert.Contains("Ran 120 frames headless.", File.ReadAllText(Path.Combine(_dataFolder, "logs", "fruitfall.log")));
        Assert.True(File.Exists(Path.Combine(_dataFolder, "settings.json")));
    }
}
