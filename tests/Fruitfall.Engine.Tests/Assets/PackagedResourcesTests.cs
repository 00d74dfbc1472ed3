/*
 * Checks that packaged files are read by relative path and that other paths are refused. The
 * constructor lays out a temporary root with one file in a packaged folder and one beside it, and
 * Dispose deletes it; xunit does both for every test case.
 */
using Fruitfall.Engine.Assets;

namespace Fruitfall.Engine.Tests.Assets;

public sealed class PackagedResourcesTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "fruitfall-packaged-" + Guid.NewGuid().ToString("N"));
    private readonly PackagedResources _packaged;

    public PackagedResourcesTests()
    {
        Directory.CreateDirectory(Path.Combine(_root, "GameConfigs"));
        File.WriteAllText(Path.Combine(_root, "GameConfigs", "ZRKConfig.json"), "{}");
        // This file really exists, so refusing it can't be mistaken for a missing file.
        File.WriteAllText(Path.Combine(_root, "secret.txt"), "outside");
        _packaged = new PackagedResources(_root);
    }

    public void Dispose()
    {
        Directory.Delete(_root, recursive: true);
    }

    [Fact]
    public void APackagedFileIsReadByItsRelativePath()
    {
        Assert.Equal("{}", _packaged.ReadAllText("GameConfigs/ZRKConfig.json"));
        // On Linux a backslash is an ordinary file name character, so this works only if the
        // separator is converted.
        Assert.Equal("{}", _packaged.ReadAllText("GameConfigs\\ZRKConfig.json"));
        Assert.True(_packaged.Exists("GameConfigs/ZRKConfig.json"));
    }

    [Fact]
    public void AMissingFileSaysItsPathIsNotFound()
    {
        // The folder is an accepted one, so the path passes the check and fails only because
        // nothing is there.
        var error = Assert.Throws<FileNotFoundException>(() => _packaged.ReadAllText("BlueprintData/Missing.csv"));
        Assert.Equal("BlueprintData/Missing.csv not found", error.Message);
    }

    /// <summary>
    /// Assert.Throws wants exactly ArgumentException, so a "not found" error would fail these
    /// cases. The second path starts in a packaged folder but climbs out of it.
    /// </summary>
    [Theory]
    [InlineData("/etc/passwd")]
    [InlineData("GameConfigs/../secret.txt")]
    [InlineData("../secret.txt")]
    [InlineData("secret.txt")]
    [InlineData("Logs/today.txt")]
    [InlineData("C:/Windows/win.ini")]
    [InlineData("")]
    public void PathsOutsideThePackagedFoldersAreRefused(string path)
    {
        Assert.Throws<ArgumentException>(() => _packaged.ReadAllText(path));
    }
}
