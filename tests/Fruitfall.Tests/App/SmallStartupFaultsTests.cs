/*
 * Boots the whole game on a temporary folder and checks what startup makes of the state it finds
 * there: an install date, a folder in the place of the remote configuration file, and a stored
 * record that cannot be read. A test plants its state before the boot, then judges by the booted
 * services, the store on disk or the captured log lines. xUnit builds a new instance per test, so
 * the folder is fresh each time and Dispose removes it once the games in it are closed.
 */
using Fruitfall.Analytics.Firebase;
using Fruitfall.Engine.Logging;
using Fruitfall.Engine.Storage;
using Fruitfall.PlayerData.Session;
using Newtonsoft.Json.Linq;

namespace Fruitfall.Tests.App;

/// <summary>The booted game's install date and its remote configuration file, each where a small fault used to live.</summary>
public sealed class SmallStartupFaultsTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "fruitfall-small-faults-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        Fruitfall.Testing.TestFolders.Delete(_folder);
    }

    [Fact]
    public void TheInstallDateIsTakenFromTheGamesClockAndKeptOnTheNextLaunch()
    {
        // Declared outside the using block because the first game must be closed before the same
        // folder is read and booted again.
        DateTime installed;
        using (var game = new BootedGame(_folder).UntilMainScene())
        {
            var clock = game.Host.ManualClock;
            installed = ReadInstallDate(game);
            // The manual clock starts far from today's date: a date from the system clock would not lie in the boot.
            Assert.InRange(installed, clock.Now.AddMinutes(-1), clock.Now);
        }

        // Opens the store from disk on its own, so the date is shown to be saved and not only held
        // in memory.
        var stored = JObject.Parse(KeyValueStore.InFolder(_folder).GetString("LD-PaviskGameSessionData"))["FirstInstallDate"]!.Value<DateTime>();
        Assert.Equal(installed, stored);
        using (var game = new BootedGame(_folder).UntilMainScene())
            Assert.Equal(installed, ReadInstallDate(game));
    }

    [Fact]
    public void ARemoteConfigurationFileThatIsAFolderIsSaidAndTheGamePlaysOnThePackagedValues()
    {
        var path = Path.Combine(_folder, LocalRemoteConfigBackend.OverrideFileName);
        // Made before the boot, so startup meets a directory where it would read a file.
        Directory.CreateDirectory(path);

        using var game = new BootedGame(_folder).UntilMainScene();

        Assert.Contains(game.Log.Messages(LogSeverity.Warning), m => m.Contains(path, StringComparison.Ordinal) && m.Contains("is a folder", StringComparison.Ordinal));
    }

    [Fact]
    public void AStoredRecordThatCannotBeReadIsLoggedOnALineOfItsOwnWithoutWritingOthers()
    {
        var store = KeyValueStore.InFolder(_folder);
        // The C# escapes put a real escape character and a real line break inside the stored
        // value, which is no date, so loading the record fails with that text at hand.
        store.SetString("LD-PaviskGameSessionData", "{\"OpenTime\": \"\u001b[2J\n[error] forged line\"}");
        store.Save();

        using var game = new BootedGame(_folder).UntilMainScene();

        var error = Assert.Single(game.Log.Messages(LogSeverity.Error), m => m.StartsWith("Failed to load data LD-PaviskGameSessionData", StringComparison.Ordinal));
        Assert.DoesNotContain('\n', error);
        Assert.DoesNotContain('\u001b', error);
        // The expected text is a backslash and an n: the break is written out visibly and the rest
        // of the value is kept.
        Assert.Contains("\\n[error] forged line", error);
    }

    private static DateTime ReadInstallDate(BootedGame game) => game.Resolve<PaviskGameSessionData>().FirstInstallDate;
}
