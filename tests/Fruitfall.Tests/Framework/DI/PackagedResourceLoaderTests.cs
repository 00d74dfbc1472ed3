/*
 * Checks that a configuration read ahead on a worker serves one load only, and that a failed
 * read-ahead stays quiet until its load. Each test writes JSON under its own temporary root,
 * awaits the read-ahead on a PackagedResources over that root, then loads through a
 * PackagedResourceLoader given the same PackagedResources, which is what links the two steps.
 * xUnit builds a new instance per test, so the tests share no files.
 */
using Fruitfall.Engine.Assets;
using Fruitfall.Framework.Config;
using Fruitfall.Framework.DI;
using Newtonsoft.Json;

namespace Fruitfall.Tests.Framework.DI;

public sealed class PackagedResourceLoaderTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "fruitfall-packaged-" + Guid.NewGuid().ToString("N"));

    public PackagedResourceLoaderTests()
    {
        // File.WriteAllText creates no folders, so this one has to exist before a test writes its
        // configuration.
        Directory.CreateDirectory(Path.Combine(_root, "GameConfigs"));
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Fact]
    public async Task AConfigurationReadAheadGoesToItsFirstLoadOnlyAndEveryLaterLoadReadsANewCopy()
    {
        var shipped = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, ZRKConfig.ResourcePath + ".json"));
        File.WriteAllText(Path.Combine(_root, ZRKConfig.ResourcePath + ".json"), shipped);
        var packaged = new PackagedResources(_root);

        await PackagedResourceLoader.ReadAheadOnWorker(packaged, [(typeof(ZRKConfig), ZRKConfig.ResourcePath)]);
        // Changed after the read-ahead: the first load still gets what was read ahead, the next one the file.
        File.WriteAllText(Path.Combine(_root, ZRKConfig.ResourcePath + ".json"), shipped.Replace("\"gameName\": \"", "\"gameName\": \"Renamed ", StringComparison.Ordinal));
        var loader = new PackagedResourceLoader(packaged);
        var first = loader.Load<ZRKConfig>(ZRKConfig.ResourcePath);
        var second = loader.Load<ZRKConfig>(ZRKConfig.ResourcePath);

        Assert.NotSame(first, second);
        Assert.DoesNotContain("Renamed", first.GameName, StringComparison.Ordinal);
        // Holds only if the replacement above matched, which needs the key, one space after the
        // colon and the opening quote exactly as written there.
        Assert.StartsWith("Renamed", second.GameName, StringComparison.Ordinal);
    }

    [Fact]
    public async Task AReadAheadThatFailedIsReadAgainByItsLoadWhichReportsTheProblem()
    {
        File.WriteAllText(Path.Combine(_root, ZRKConfig.ResourcePath + ".json"), "{ \"gameName\": ");
        var packaged = new PackagedResources(_root);

        // The cut-off JSON must not make this await throw; the error belongs to the load below.
        await PackagedResourceLoader.ReadAheadOnWorker(packaged, [(typeof(ZRKConfig), ZRKConfig.ResourcePath)]);

        Assert.ThrowsAny<JsonException>(() => new PackagedResourceLoader(packaged).Load<ZRKConfig>(ZRKConfig.ResourcePath));
    }
}
