/*
 * Checks how waits of the frame scheduler line up with the frames of a headless host. Time moves
 * only when a test steps the host, so results can be asserted as exact frame numbers. Most async
 * bodies start through Run, which uses up one frame, the first being frame 1; the later steps then
 * drive the pending awaits. Other tests start a wait outside a frame on purpose, or cover
 * cancellation, thread switches and forgotten tasks.
 */
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Tasks;
using Fruitfall.Engine.Testing;

namespace Fruitfall.Engine.Tests.Tasks;

public class FrameSchedulerTests
{
    /// <summary>
    /// The rows rest on frames of 1/60 s: 0.1 s is 6 frames. At half speed a scaled 0.5 s needs 60
    /// frames, as each adds only 1/120 s, while an unscaled one still ends after 30.
    /// </summary>
    [Theory]
    [InlineData(0.1f, false, 1f, 6)]
    [InlineData(0.1f, true, 1f, 6)]
    [InlineData(0.5f, false, 0.5f, 60)]
    [InlineData(0.5f, true, 0.5f, 30)]
    public void DelayResumesOnTheFrameItsTimeIsUp(float seconds, bool unscaled, float timeScale, int expectedFrames)
    {
        using var host = new HeadlessHost();
        host.Time.TimeScale = timeScale;
        long start = -1, resumedAt = -1;
        Run(host, async () =>
        {
            start = host.Time.FrameCount;
            await host.Tasks.Delay(seconds, unscaled);
            resumedAt = host.Time.FrameCount;
        });
        // The five spare frames let a late resume record its real frame, so a failure shows by how
        // much it missed.
        host.Step(expectedFrames + 5);
        // Counting starts with the frame after the one that asked.
        Assert.Equal(start + expectedFrames, resumedAt);
    }

    [Fact]
    public void ScaledDelayNeverEndsWhileTimeIsFrozen()
    {
        using var host = new HeadlessHost();
        host.Time.TimeScale = 0f;
        var scaled = host.Tasks.Delay(0.1f);
        var unscaled = host.Tasks.Delay(0.1f, unscaled: true);
        host.Step(120);
        Assert.False(scaled.IsCompleted);
        Assert.True(unscaled.IsCompletedSuccessfully);
    }

    [Fact]
    public void WaitUntilResumesInTheFrameTheConditionBecomesTrue()
    {
        using var host = new HeadlessHost();
        var flag = false;
        long resumedAt = -1;
        Run(host, async () =>
        {
            await host.Tasks.WaitUntil(() => flag);
            resumedAt = host.Time.FrameCount;
        });
        host.Step(5);
        Assert.Equal(-1, resumedAt);
        // Run and the first five steps end at frame 6, so frame 8 falls in the next batch. The
        // hook sets the flag during Tick, and the wait must notice it later in that same frame.
        host.Loop.Add(FramePhase.Tick, () => flag |= host.Time.FrameCount == 8);
        host.Step(5);
        Assert.Equal(8, resumedAt);
    }

    [Fact]
    public void NextFrameAndEndOfFrameResumeWhereTheySay()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        host.Loop.Add(FramePhase.LateTick, () => log.Add("late " + host.Time.FrameCount));
        host.Loop.Add(FramePhase.EndOfFrame, () => log.Add("end-hook " + host.Time.FrameCount));
        host.Loop.Add(FramePhase.Tick, () =>
        {
            if (host.Time.FrameCount == 1) Body().Forget();
        });

        // Started from Tick of frame 1, the body resumes after the EndOfFrame hooks of that frame,
        // then in frame 2 before LateTick. The shared log proves both places by its order.
        async Task Body()
        {
            await host.Tasks.EndOfFrame();
            log.Add("end-of-frame " + host.Time.FrameCount);
            await host.Tasks.NextFrame();
            log.Add("next " + host.Time.FrameCount);
        }

        host.Step(2);
        Assert.Equal(new[] { "late 1", "end-hook 1", "end-of-frame 1", "next 2", "late 2", "end-hook 2" }, log);
    }

    [Fact]
    public void RepeatTicksAtOnceThenEachIntervalReadAnewAndStopsQuietlyWhenCancelled()
    {
        using var host = new HeadlessHost();
        host.Time.TimeScale = 0f;
        using var stop = new CancellationTokenSource();
        var ticks = new List<long>();
        var interval = 0.5f;
        var repeat = Run(host, () => host.Tasks.Repeat(() => ticks.Add(host.Time.FrameCount), () => interval, unscaled: true, stop.Token));
        Assert.Single(ticks);
        host.Step(30);
        interval = 0.25f;
        // The wait begun at tick 30 had already read 0.5 s, so it ends at 60; the next reads 0.25
        // s, which is 15 frames, and ends at 75.
        host.Step(45);
        // Unscaled: it runs while the time scale is 0; the shorter interval applies from the wait after the change.
        Assert.Equal(new long[] { 0, 30, 60, 75 }, ticks.Select(t => t - ticks[0]).ToArray());
        stop.Cancel();
        // Thirty frames would hold two more ticks at the short interval, so a count still at 4
        // shows that the loop has ended.
        host.Step(30);
        Assert.Equal(4, ticks.Count);
        Assert.True(repeat.IsCompletedSuccessfully);
    }

    [Fact]
    public void CancelledWaitEndsAsCancelled()
    {
        using var host = new HeadlessHost();
        using var cancel = new CancellationTokenSource();
        var wait = host.Tasks.Delay(10f, cancellation: cancel.Token);
        host.Step();
        cancel.Cancel();
        host.Step();
        Assert.True(wait.IsCanceled);
    }

    [Fact]
    public void SwitchingToAWorkerAndBackResumesOnTheMainThread()
    {
        using var host = new HeadlessHost();
        var mainThread = Environment.CurrentManagedThreadId;
        int workerThread = 0, backThread = 0;
        var task = Run(host, async () =>
        {
            await FrameScheduler.SwitchToThreadPool();
            workerThread = Environment.CurrentManagedThreadId;
            Thread.Sleep(20);
            // The way back completes only while the host is stepped, which the wait below does on
            // the test's own thread.
            await host.Tasks.SwitchToMainThread();
            backThread = Environment.CurrentManagedThreadId;
        });
        // The worker needs real time, which a busy machine (other tests running beside this one) may be slow to give.
        WorkerWait.Until(() => task.IsCompleted, () => host.Step(), what: "The switch to a worker and back");
        Assert.True(task.IsCompletedSuccessfully);
        Assert.NotEqual(mainThread, workerThread);
        Assert.Equal(mainThread, backThread);
    }

    [Fact]
    public void SwitchingFromTheMainThreadOutsideAFrameWaitsForTheLoop()
    {
        using var host = new HeadlessHost();
        bool? inFrame = null;
        SynchronizationContext? afterYield = null;
        async Task Body()
        {
            await host.Tasks.SwitchToMainThread();
            inFrame = host.InFrame;
            await Task.Yield();
            afterYield = SynchronizationContext.Current;
        }

        // Called directly instead of through Run, so the body starts outside a frame. Being on the
        // main thread already is not enough: inFrame stays null until the loop runs.
        var task = Body();
        Assert.Null(inFrame);
        host.Step();
        Assert.True(inFrame);
        host.Step();
        Assert.True(task.IsCompletedSuccessfully);
        Assert.Same(host.Tasks.Context, afterYield);
    }

    [Fact]
    public void ForgetLogsAFailureButNotACancellation()
    {
        var sink = new Fruitfall.Engine.Logging.RecordingLogSink();
        // A forgotten task has no host of its own: its failure goes to the host current where it ends.
        using var host = new HeadlessHost(logSink: sink);
        Task.FromException(new InvalidOperationException("lost")).Forget();
        Task.FromCanceled(new CancellationToken(true)).Forget();
        Assert.Single(sink.Messages(Fruitfall.Engine.Logging.LogSeverity.Exception), m => m.Contains("lost"));
    }

    /// <summary>Starts an async method inside a frame, as game code would, so its awaits capture the host's context.</summary>
    private static Task Run(HeadlessHost host, Func<Task> body)
    {
        Task? task = null;
        // The null check starts the body once only, and disposing the hook keeps it out of later
        // frames. The returned task may still be pending, since the step ends once the body
        // reaches an unfinished await.
        var hook = host.Loop.Add(FramePhase.Tick, () => task ??= body());
        host.Step();
        hook.Dispose();
        return task!;
    }
}
