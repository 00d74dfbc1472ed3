/*
 * Runs a separate saver program, kills it while it writes, then loads the store it left behind in
 * this process. The rounds share one folder, so each child carries on from the state the last kill
 * left. After each kill the records must load without complaint and all stem from one save, whose
 * generation may not go backwards.
 */
using System.Diagnostics;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Logging;
using Fruitfall.Engine.Storage;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.UserData;
using Fruitfall.Tests.Framework.DI;
using Fruitfall.Tools.SaveKillCheck;
using Xunit.Abstractions;

namespace Fruitfall.Tests.Framework.UserData;

public sealed class SaveKillTests : IDisposable
{
    private const int Kills = 12;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "fruitfall-kill-" + Guid.NewGuid().ToString("N"));
    private readonly ITestOutputHelper _output;

    public SaveKillTests(ITestOutputHelper output)
    {
        _output = output;
    }

    public void Dispose()
    {
        Fruitfall.Testing.TestFolders.Delete(_folder);
    }

    [Fact]
    public async Task KillingTheProcessWhileItSavesLeavesEveryRecordReadableOldOrNew()
    {
        Directory.CreateDirectory(_folder);
        // The fixed seed repeats the same delays on each run; where in a save the kill lands still
        // depends on timing.
        var random = new Random(6);
        var lastGeneration = 0;
        for (var kill = 0; kill < Kills; kill++)
        {
            using (var child = StartSaver())
            {
                // Waiting for this line keeps the kill from landing while the child is still
                // starting up. The timeout turns a hang into a failure.
                var started = await child.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(20));
                Assert.StartsWith("saving from generation ", started);
                await Task.Delay(random.Next(5, 60));
                // SIGKILL: no handler, no flush, no finally runs in the child.
                child.Kill();
                // The store is opened only once the child is gone, so nothing else is writing to
                // it.
                await child.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(20));
            }

            using var host = new HeadlessHost();
            using var log = new LogCapture(host);
            var services = new HandleLocalUserDataServices(new LogService(host), KeyValueStore.InFolder(_folder, host.Log));
            var records = await services.Load(StressTypes.All);

            // A damaged record would be replaced by a fresh one and still load, so the log has to
            // be checked too.
            Assert.DoesNotContain(log.Sink.Lines, l => l.Level is LogSeverity.Error or LogSeverity.Warning);
            Assert.False(File.Exists(Path.Combine(_folder, "settings.json.corrupt")));
            var generations = new HashSet<int>();
            foreach (StressRecord record in records)
            {
                Assert.Null(record.Inconsistency());
                generations.Add(record.Generation);
            }
            // One save is one write: the records are all of the same save, and never older than the last one seen.
            var generation = Assert.Single(generations);
            // Equal is allowed: a child killed before its first save completes leaves the old
            // generation in place.
            Assert.True(generation >= lastGeneration, "generation " + generation + " after " + lastGeneration);
            lastGeneration = generation;
        }
        _output.WriteLine("Killed " + Kills + " times; the store last held generation " + lastGeneration + ".");
        // With 12 kills the store must reach at least generation 13, which rules out a run where
        // the kills came before any saving.
        Assert.True(lastGeneration > Kills, "the saver wrote at least one save per run");
    }

    private Process StartSaver()
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "SaveKillCheck.dll");
        var start = new ProcessStartInfo(DotnetHost(), [dll, _folder])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        return Process.Start(start) ?? throw new InvalidOperationException("The saver could not be started.");
    }

    /// <summary>
    /// Prefers the dotnet executable running these tests, then a non-empty DOTNET_HOST_PATH, and
    /// finally leaves "dotnet" to be found on the search path.
    /// </summary>
    private static string DotnetHost()
    {
        var current = Environment.ProcessPath;
        if (current != null && Path.GetFileNameWithoutExtension(current) == "dotnet") return current;
        return Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
    }
}
