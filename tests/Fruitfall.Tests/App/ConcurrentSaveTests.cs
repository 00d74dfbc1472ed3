using Fruitfall.Engine.Logging;
using Fruitfall.Engine.Storage;
using Fruitfall.Framework.UserData;
using Fruitfall.PlayerData.Session;

namespace Fruitfall.Tests.App;

/// <summary>The booted game's records saved from two threads at once, as a worker's save meets the quit's.</summary>
public sealed class ConcurrentSaveTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "fruitfall-concurrent-save-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        Fruitfall.Testing.TestFolders.Delete(_folder);
    }

    [Fact]
    public async Task TwoSavesAtOnceBothLandAndTheNextLaunchReadsEveryRecord()
    {
        using (var game = new BootedGame(_folder).UntilMainScene())
        {
            var store = game.Resolve<IHandleUserDataServices>();
            var failures = 0;
            for (var round = 0; round < 20; round++)
            {
                using var start = new Barrier(2);
                var worker = Task.Run(() =>
                {
                    start.SignalAndWait();
                    return store.SaveAll();
                });
                start.SignalAndWait();
                try
                {
                    // The local store saves within the call: this is the write on the main thread.
                    await store.SaveAll();
                }
                catch (IOException)
                {
                    failures++;
                }
                try
                {
                    // Frames go on meanwhile, so the await below finds the worker done.
                    while (!worker.IsCompleted) game.Host.RunFrame(0);
                    await worker;
                }
                catch (IOException)
                {
                    failures++;
                }
            }
            Assert.Equal(0, failures);
            Assert.DoesNotContain(game.Log.Messages(LogSeverity.Error), m => m.Contains("Saving", StringComparison.Ordinal));
            game.Kill();
        }

        using (var game = new BootedGame(_folder).UntilMainScene())
        {
            Assert.Equal(2, game.Resolve<PaviskGameSessionDataController>().OpenTime);
            Assert.Empty(game.Log.Messages(LogSeverity.Error));
            Assert.Empty(Directory.GetFiles(_folder, KeyValueStore.FileName + ".tmp-*"));
        }
    }
}
