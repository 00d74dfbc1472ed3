using Fruitfall.Engine.Hosting;

namespace Fruitfall.Tests.App;

public sealed class GameAppTests : IDisposable
{
    private readonly string _dataFolder = Path.Combine(Path.GetTempPath(), "fruitfall-app-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        Fruitfall.Testing.TestFolders.Delete(_dataFolder);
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

    [Theory]
    [InlineData("app://user:secret@host/p\n[error] forged line")]
    [InlineData("app://user:secret@host/p?token=abc\n[error] forged line")]
    [InlineData("app://host/p\r\n[error] forged line")]
    public void AStartUpLinkIsLoggedOnItsOwnLineWithoutItsSecrets(string link)
    {
        var options = HostOptions.Parse(["--headless", "--frames", "5", "--deep-link", link, "--data-dir", _dataFolder], out _)!;
        Assert.Equal(0, GameApp.Run(options));

        var log = File.ReadAllText(Path.Combine(_dataFolder, "logs", "fruitfall.log"));
        Assert.Contains("app://host/p", log);
        Assert.DoesNotContain("secret", log);
        Assert.DoesNotContain("token", log);
        // Every line is one the game wrote: time-stamped, none begun by the link.
        Assert.All(log.Split('\n', StringSplitOptions.RemoveEmptyEntries), line => Assert.Matches(@"^\d{4}-\d{2}-\d{2} \d{2}:\d{2}:\d{2}\.\d{3} \[", line));
    }
}
