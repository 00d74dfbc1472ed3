/*
 * Checks the lock that keeps a data folder to one holder, and the choice of the folder itself. The
 * lock tests use a temporary folder that `Dispose` removes; the others pass a dictionary lookup as
 * the environment, so the real variables stay untouched.
 */
using Fruitfall.Engine.Storage;

namespace Fruitfall.Engine.Tests.Storage;

public sealed class DataFolderTests : IDisposable
{
    /// <summary>
    /// Only the path is made here. `TryTake` has to work although the folder does not exist yet.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "fruitfall-folder-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void AHeldFolderCannotBeTakenAgainUntilReleasedAndTheCheckLeavesNothingBehind()
    {
        Assert.True(DataFolderLock.TryTake(_folder, out var held, out _));
        using (held)
        {
            Assert.False(DataFolderLock.TryTake(_folder, out var second, out var problem));
            Assert.Null(second);
            Assert.True(problem!.IsInUse);
            // The refused attempt must leave no extra file, so the holder's lock file is the only
            // one.
            Assert.Equal([DataFolderLock.LockFileName], Directory.GetFiles(_folder).Select(Path.GetFileName));
        }

        // Leaving the `using` block released the folder, so it can be taken again in the same
        // process.
        Assert.True(DataFolderLock.TryTake(_folder, out var again, out _));
        again!.Dispose();
    }

    [Theory]
    [InlineData("relative/data", false)]
    [InlineData("/abs/data", true)]
    public void OnlyAnAbsoluteXdgDataHomeIsUsed(string xdg, bool used)
    {
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg };

        var folder = DataFolder.Resolve(null, "fruitfall", environment.GetValueOrDefault);

        var home = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share", "fruitfall");
        // "/abs/data" gives "/abs/data/fruitfall", while "relative/data" is ignored and the folder
        // under the user's home is used.
        Assert.Equal(used ? Path.Combine(xdg, "fruitfall") : home, folder);
    }

    [Fact]
    public void TheApplicationNamesItsFolderAndItsOverride()
    {
        const string variable = "PROBEAPP_DATA_DIR";
        Assert.Equal(variable, DataFolder.EnvironmentVariableOf("probeapp"));
        // Empty at first, so each lookup yields null and the default applies until the override is
        // added.
        var environment = new Dictionary<string, string?>();
        Assert.Equal("probeapp", Path.GetFileName(DataFolder.Resolve(null, "probeapp", environment.GetValueOrDefault)));
        environment[variable] = "/tmp/probe-env";
        Assert.Equal("/tmp/probe-env", DataFolder.Resolve(null, "probeapp", environment.GetValueOrDefault));
        Assert.Equal("/tmp/probe-arg", DataFolder.Resolve("/tmp/probe-arg", "probeapp", environment.GetValueOrDefault));
        Assert.Throws<ArgumentException>(() => DataFolder.Resolve(null, " ", environment.GetValueOrDefault));
    }
}
