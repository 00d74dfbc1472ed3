/*
 * Boots the game on a bare thread, steps its frames by hand and checks on which thread two ad SDKs
 * finish starting. A log sink, installed before the boot so that it misses no line, notes the
 * thread of each message, and the test knows each SDK by a text it logs. The caller's
 * synchronization context is put back whatever happens.
 */
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Logging;

namespace Fruitfall.Tests.App;

/// <summary>The boot as the program makes it: on a thread that has no synchronization context of its own.</summary>
public sealed class BootThreadTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "fruitfall-boot-thread-" + Guid.NewGuid().ToString("N"));

    public void Dispose() => Fruitfall.Testing.TestFolders.Delete(_folder);

    [Fact]
    public void TheAdSdksStartedByTheBootFinishTheirStartOnTheFrameLoopsThread()
    {
        SavedRecords.Write(_folder, SavedRecords.Sessions(1), SavedRecords.LossTutorialDone);
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(null);
        var sink = new ThreadRecordingSink();
        var host = new HeadlessHost(1, 540, 960);
        host.Log.Use(sink);
        try
        {
            var scope = GameApp.Boot(host, _folder);
            var frameThread = Environment.CurrentManagedThreadId;
            var started = false;
            // At most 1800 frames, 30 s at 60 a second. The short sleeps give worker threads real
            // time to finish in.
            for (var i = 0; i < 60 * 30 && !started; i++)
            {
                host.Step();
                Thread.Sleep(i % 4 == 0 ? 1 : 0);
                started = sink.ThreadsOf(AppLovinStarted).Count > 0 && sink.ThreadsOf(AdMobStarted).Count > 0;
            }
            Assert.True(started, "the ad SDKs did not start");
            // Each builds its ads' objects as its start ends: in the frame loop, never on a worker beside it.
            Assert.Equal([frameThread], sink.ThreadsOf(AppLovinStarted));
            Assert.Equal([frameThread], sink.ThreadsOf(AdMobStarted));
            host.Quit();
            GameApp.Shutdown(scope);
        }
        finally
        {
            host.Dispose();
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    private const string AppLovinStarted = "AppLovinAdsWrapper has been initialized";
    private const string AdMobStarted = "AOA finished init";

    private sealed class ThreadRecordingSink : ILogSink
    {
        private readonly List<(string Message, int Thread)> _lines = new();

        public void Write(LogSeverity level, string message)
        {
            // The thread id is taken on the thread that logs. Workers may log while the test
            // reads, so both methods lock the list.
            lock (_lines) _lines.Add((message, Environment.CurrentManagedThreadId));
        }

        public List<int> ThreadsOf(string text)
        {
            // Repeated lines from one thread give one entry, so a second thread would show as an
            // extra id.
            lock (_lines) return _lines.Where(l => l.Message.Contains(text, StringComparison.Ordinal)).Select(l => l.Thread).Distinct().ToList();
        }
    }
}
