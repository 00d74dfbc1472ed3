using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Logging;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.Tweens;

namespace Fruitfall.Engine.Tests.Hosting;

public sealed class CurrentHostTests
{
    [Fact]
    public void InsideAFrameTheRunningHostIsCurrentAndAfterItTheOneThisTestMadeLast()
    {
        using var first = new HeadlessHost();
        using var second = new HeadlessHost();
        GameHost? seen = null;
        first.Loop.Add(FramePhase.Tick, () => seen = GameHost.Current);

        first.Step();

        Assert.Same(first, seen);
        Assert.Same(second, GameHost.Current);
        using (first.Enter()) Assert.Same(first, GameHost.Current);
        Assert.Same(second, GameHost.Current);
        second.Dispose();
        Assert.Null(GameHost.Current);
    }

    [Fact]
    public async Task TheCurrentHostFollowsTheTestsAwaitsAndTheTasksItStarts()
    {
        using var host = new HeadlessHost();

        var onWorker = await Task.Run(() => GameHost.Current);
        await Task.Yield();

        Assert.Same(host, onWorker);
        Assert.Same(host, GameHost.Current);
    }

    [Fact]
    public void HostsSteppedAtOnceOnTwoThreadsEachFindThemselvesAndKeepTheirOwnLogAndTweens()
    {
        const int frames = 300;
        var sinks = new[] { new RecordingLogSink(), new RecordingLogSink() };
        var wrong = new int[2];
        var start = new Barrier(2);

        void Run(int index)
        {
            using var host = new HeadlessHost(seed: index, logSink: sinks[index]);
            host.Scenes.Register("Stage", _ => { });
            var scene = host.Scenes.LoadScene("Stage");
            var mover = scene.CreateObject("Mover");
            host.Loop.Add(FramePhase.Tick, () =>
            {
                if (GameHost.Current != host) wrong[index]++;
                // The static forms find the host of the frame they run in.
                Log.Info("frame of " + index);
                Tween.To(() => 0f, _ => { }, 1f, 0.1f);
                if (Camera.Main != null && Camera.Main.Host != host) wrong[index]++;
            });
            start.SignalAndWait();
            host.Step(frames);
        }

        var threads = new[] { new Thread(() => Run(0)), new Thread(() => Run(1)) };
        foreach (var thread in threads) thread.Start();
        foreach (var thread in threads) thread.Join();

        Assert.Equal([0, 0], wrong);
        for (var i = 0; i < 2; i++)
        {
            var lines = sinks[i].Messages(LogSeverity.Info);
            Assert.Equal(frames, lines.Count);
            Assert.All(lines, line => Assert.Equal("frame of " + i, line));
        }
    }
}
