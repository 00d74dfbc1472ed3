/*
 * Checks the asynchronous loops over sequences, comparing the sequential form (ForEachAwaitAsync),
 * the concurrent form (ForEachAsync) and the one that walks a snapshot (SafeForEachAwaitAsync).
 * StartInFrame launches the loop in the host's first frame; the test then steps the host and looks
 * at the task and at what the actions recorded. Nothing advances between steps, so the frame
 * counts are exact.
 */
using Fruitfall.Engine.Hosting;
using Fruitfall.Framework.Extension.Tarnix.Extensions;

namespace Fruitfall.Tests.Framework.Extension.Tarnix;

// Loops started on the main thread inside a frame, as the game starts them, and stepped frame by frame.
public class EnumerableTaskExtensionsTests
{
    /// <summary>
    /// Posts the loop to the host's context and steps once, which runs the callback and fills
    /// started. The returned task is the loop's own and is usually still running.
    /// </summary>
    private static Task StartInFrame(HeadlessHost host, Func<Task> loop)
    {
        Task? started = null;
        host.Tasks.Context.Post(_ => started = loop(), null);
        host.Step();
        return started!;
    }

    [Fact]
    public void ForEachAwaitAsyncRunsOneActionAfterAnother()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();

        var loop = StartInFrame(host, () => new[] { 1, 2, 3 }.ForEachAwaitAsync(async n =>
        {
            log.Add("start " + n + " @" + host.Time.FrameCount);
            await host.Tasks.NextFrame();
            log.Add("end " + n);
        }));
        // Frame 2 ends item 1 and starts item 2; frame 3 does the same for items 2 and 3. Item 3
        // still waits for its next frame, so the loop is open.
        host.Step(2);
        Assert.False(loop.IsCompleted);
        host.Step(2);

        Assert.True(loop.IsCompletedSuccessfully);
        Assert.Equal(new[] { "start 1 @1", "end 1", "start 2 @2", "end 2", "start 3 @3", "end 3" }, log);
    }

    [Fact]
    public void ForEachAwaitAsyncStopsAtTheFirstFailure()
    {
        using var host = new HeadlessHost();
        var visited = new List<int>();

        var loop = StartInFrame(host, () => new[] { 1, 2, 3 }.ForEachAwaitAsync(async n =>
        {
            visited.Add(n);
            await host.Tasks.NextFrame();
            if (n == 2) throw new InvalidOperationException("struck out");
        }));
        // Enough frames for item 3 to run if the loop went on after the failure in item 2; visited
        // shows that it doesn't.
        host.Step(4);

        Assert.Equal("struck out", Assert.IsType<InvalidOperationException>(loop.Exception!.InnerException).Message);
        Assert.Equal(new[] { 1, 2 }, visited);
    }

    [Fact]
    public void ForEachAsyncStartsEveryActionInTheCallingFrameAndEndsAfterOne()
    {
        using var host = new HeadlessHost();
        var started = new List<(int Item, long Frame)>();

        var loop = StartInFrame(host, () => new[] { 1, 2, 3 }.ForEachAsync(async n =>
        {
            started.Add((n, host.Time.FrameCount));
            await host.Tasks.NextFrame();
        }));
        // Frame 1 has started the three actions and each waits one frame, so a single further step
        // ends them together.
        Assert.False(loop.IsCompleted);
        host.Step();

        Assert.True(loop.IsCompletedSuccessfully);
        Assert.Equal(new[] { (1, 1L), (2, 1L), (3, 1L) }, started);
        // An empty sequence has nothing to wait for and completes at once, without a frame.
        Assert.True(Array.Empty<int>().ForEachAsync(_ => Task.CompletedTask).IsCompletedSuccessfully);
    }

    [Fact]
    public void ForEachAsyncReportsAFailureOnlyAfterEveryActionEnded()
    {
        using var host = new HeadlessHost();
        var ended = 0;

        var loop = StartInFrame(host, () => new[] { 1, 2, 3 }.ForEachAsync(async n =>
        {
            await host.Tasks.DelayFrames(n);
            // Counted before the throw, so the failing action is included in the 3.
            ended++;
            if (n == 1) throw new FormatException();
        }));
        host.Step();
        Assert.False(loop.IsCompleted); // the first failed, the others still run
        // Items 2 and 3 end in these two frames, and only then does the loop's task carry the
        // exception.
        host.Step(2);

        Assert.IsType<FormatException>(loop.Exception!.InnerException);
        Assert.Equal(3, ended);
    }

    [Fact]
    public void SafeForEachAwaitAsyncVisitsTheListAsItWasAtTheCall()
    {
        using var host = new HeadlessHost();
        var items = new List<string> { "a", "b", "c" };
        var visited = new List<string>();

        var loop = StartInFrame(host, () => items.SafeForEachAwaitAsync(async item =>
        {
            // Changing a List while it is being enumerated makes the enumerator throw on its next
            // step, so the loop has to walk a copy taken at the call.
            items.Remove(item);
            visited.Add(item);
            await host.Tasks.NextFrame();
        }));
        host.Step(3);

        Assert.True(loop.IsCompletedSuccessfully);
        Assert.Equal(new[] { "a", "b", "c" }, visited);
        Assert.Empty(items);
    }

    [Fact]
    public void PairsForEachAsyncPassesBothElements()
    {
        using var host = new HeadlessHost();
        var seen = new List<string>();

        var loop = StartInFrame(host, () => new[] { ("HighestScore", 0), ("HighestScore", 1) }.ForEachAsync(async (key, period) =>
        {
            seen.Add(key + "_" + period);
            await host.Tasks.NextFrame();
        }));
        // One step is enough for both pairs because their actions start in the same frame.
        host.Step();

        Assert.True(loop.IsCompletedSuccessfully);
        Assert.Equal(new[] { "HighestScore_0", "HighestScore_1" }, seen);
    }
}
