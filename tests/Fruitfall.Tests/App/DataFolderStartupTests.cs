using System.Diagnostics;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Storage;
using Fruitfall.Engine.Testing;
using Fruitfall.Testing;

namespace Fruitfall.Tests.App;

/// <summary>The game started as a real process on a data folder it cannot use, or one that another copy holds.</summary>
public sealed class DataFolderStartupTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "fruitfall-start-" + Guid.NewGuid().ToString("N"));
    public DataFolderStartupTests()
    {
        Directory.CreateDirectory(_root);
    }

    public void Dispose()
    {
        Fruitfall.Testing.TestFolders.Delete(_root);
    }

    [Theory]
    [InlineData("a file in its place", "a file is in its place")]
    [InlineData("a file on its path", " is in place of a folder on its path")]
    [InlineData("a path too long", "its path is too long")]
    [InlineData("a full disk", "the disk is full")]
    [InlineData("a folder in place of the settings file", "the game keeps its file settings.json there, and a folder is in its place")]
    [InlineData("a file in place of the log folder", "the game keeps its folder logs there, and a file is in its place")]
    [InlineData("a folder in place of the lock file", "its lock file .lock is a folder")]
    [InlineData("a dangling link as the lock file", "its lock file .lock is a symbolic link (to ")]
    [InlineData("a dangling link as the folder", "it is a symbolic link to ")]
    [InlineData("a dangling link on its path", " on its path leads to ")]
    public async Task AnUnusableFolderStopsTheStartWithItsCauseAndANonZeroExit(string setup, string cause)
    {
        var folder = Path.Combine(_root, "data");
        switch (setup)
        {
            case "a file in its place":
                File.WriteAllText(folder, "");
                break;
            case "a file on its path":
                File.WriteAllText(folder, "");
                folder = Path.Combine(folder, "inner");
                break;
            case "a path too long":
                folder = Path.Combine(_root, new string('x', 300));
                break;
            case "a full disk":
                // The write check lands on a device that is always full: the same error a full disk gives.
                Directory.CreateDirectory(folder);
                File.CreateSymbolicLink(Path.Combine(folder, DataFolderLock.ProbeFileName), "/dev/full");
                break;
            case "a folder in place of the settings file":
                Directory.CreateDirectory(Path.Combine(folder, KeyValueStore.FileName));
                break;
            case "a file in place of the log folder":
                Directory.CreateDirectory(folder);
                File.WriteAllText(Path.Combine(folder, "logs"), "");
                break;
            case "a folder in place of the lock file":
                Directory.CreateDirectory(Path.Combine(folder, DataFolderLock.LockFileName));
                break;
            case "a dangling link as the lock file":
                Directory.CreateDirectory(folder);
                File.CreateSymbolicLink(Path.Combine(folder, DataFolderLock.LockFileName), Path.Combine(_root, "gone", "lock"));
                break;
            case "a dangling link as the folder":
                Directory.CreateSymbolicLink(folder, Path.Combine(_root, "gone"));
                break;
            case "a dangling link on its path":
                Directory.CreateSymbolicLink(folder, Path.Combine(_root, "gone"));
                folder = Path.Combine(folder, "inner");
                break;
        }

        var run = await RunGame(folder);

        Assert.Equal(GameApp.ExitDataFolderUnusable, run.ExitCode);
        Assert.Contains("The data folder " + folder + " cannot be used: ", run.Error);
        Assert.Contains(cause, run.Error);
        Assert.DoesNotContain("Ran 1 frames", run.Output);
        // Nothing was written outside the data folder, through a link or otherwise.
        Assert.False(Directory.Exists(Path.Combine(_root, "gone")));
    }

    [SkippableFact]
    public async Task AFolderWithoutWritePermissionStopsTheStart()
    {
        var folder = Path.Combine(_root, "locked");
        Directory.CreateDirectory(folder);
        string[] asUser = [];
        if (Environment.UserName == "root")
        {
            // Root writes everywhere: run the game as "nobody" on a folder that only root may write.
            Skip.IfNot(File.Exists("/usr/bin/setpriv"), "running as root without setpriv, so no user lacks the permission");
            asUser = ["/usr/bin/setpriv", "--reuid=65534", "--regid=65534", "--clear-groups"];
        }
        else File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);

        var run = await RunGame(folder, asUser);

        Assert.Equal(GameApp.ExitDataFolderUnusable, run.ExitCode);
        Assert.Contains("The data folder " + folder + " cannot be used: there is no permission to write there", run.Error);
    }

    [Fact]
    public async Task ASecondCopyOnTheSameFolderSaysItIsInUseAndLeavesTheFirstAlone()
    {
        var folder = Path.Combine(_root, "shared");
        using var first = Start(folder, ["--headless", "--frames", "1000000000"]);
        try
        {
            // The folder is taken before the first line is written.
            Assert.NotNull(await first.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(30)));

            var second = await RunGame(folder);

            Assert.Equal(GameApp.ExitDataFolderInUse, second.ExitCode);
            Assert.Contains("The data folder " + Path.GetFullPath(folder) + " is in use by another running copy of the game.", second.Error);
            Assert.False(first.HasExited);
            // The first copy may be halfway through a save of its own (its temporary files carry its process id).
            Assert.DoesNotContain(Directory.GetFiles(folder, "*.tmp-*"), f => !f.Contains(".tmp-" + first.Id + "-", StringComparison.Ordinal));
        }
        finally
        {
            first.Kill();
            await first.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(30));
        }

        // A copy that died does not hold the folder any more.
        Assert.Equal(0, (await RunGame(folder)).ExitCode);
    }

    [SkippableFact]
    public async Task WithAWindowTheProblemIsShownBeforeTheGameExits()
    {
        Skip.IfNot(RaylibWindow.DisplayAvailable(out var reason), "Screenshot test skipped: " + reason);
        var folder = Path.Combine(_root, "data");
        File.WriteAllText(folder, "");
        var screenshot = Screenshots.PathFor("data-folder-problem.png");

        var run = await RunGame(folder, [], ["--frames", "3", "--screenshot", screenshot]);

        Assert.Equal(GameApp.ExitDataFolderUnusable, run.ExitCode);
        Assert.Contains("cannot be used: a file is in its place", run.Error);
        Assert.True(File.Exists(screenshot), "the window drew the message: " + run.Output + run.Error);
    }

    private sealed record Run(int ExitCode, string Output, string Error);

    private static async Task<Run> RunGame(string folder, string[]? asUser = null, string[]? arguments = null)
    {
        using var process = Start(folder, arguments ?? ["--headless", "--frames", "1"], asUser ?? []);
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        await process.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(60));
        return new Run(process.ExitCode, await output, await error);
    }

    private static Process Start(string folder, string[] arguments, string[]? asUser = null)
    {
        string[] command = [.. asUser ?? [], DotnetHost(), Path.Combine(AppContext.BaseDirectory, "Fruitfall.dll"), .. arguments, "--data-dir", folder];
        var start = new ProcessStartInfo(command[0], command[1..])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.Environment.Remove(DataFolder.EnvironmentVariableOf(GameApp.Name));
        return Process.Start(start) ?? throw new InvalidOperationException("The game could not be started.");
    }

    private static string DotnetHost()
    {
        var current = Environment.ProcessPath;
        if (current != null && Path.GetFileNameWithoutExtension(current) == "dotnet") return current;
        return Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
    }
}
