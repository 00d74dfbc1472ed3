/*
 * Checks the order in which HandlerList yields its handlers and what happens when the list changes
 * during a walk. Adding returns a disposable handle that takes the handler out again, and Walk
 * plays the part of a caller that raises an event. The last test walks on a worker thread while
 * the test's own thread adds.
 */
using Fruitfall.Engine.Collections;

namespace Fruitfall.Engine.Tests.Collections;

public class HandlerListTests
{
    /// <summary>
    /// An entry can be removed after the walk has begun, so IsRemoved is read just before each call
    /// rather than once up front.
    /// </summary>
    private static void Walk(HandlerList<Action<int>> list, int value)
    {
        foreach (var entry in list.Entries)
            if (!entry.IsRemoved) entry.Handler(value);
    }

    [Fact]
    public void WalksByOrderThenByAdditionUntilDisposed()
    {
        var list = new HandlerList<Action<int>>();
        var log = new List<string>();
        var first = list.Add(n => log.Add("a" + n));
        list.Add(n => log.Add("b" + n));
        list.Add(n => log.Add("early" + n), order: -1);
        list.Add(n => log.Add("late" + n), order: 5);
        list.Add(n => log.Add("c" + n));
        Walk(list, 1);
        first.Dispose();
        // Disposing a handle twice must do no harm and must not remove another handler.
        first.Dispose();
        Walk(list, 2);
        Assert.Equal(new[] { "early1", "a1", "b1", "c1", "late1", "early2", "b2", "c2", "late2" }, log);
    }

    [Fact]
    public void AWalkSkipsAHandlerRemovedDuringItAndMissesOneAddedDuringIt()
    {
        var list = new HandlerList<Action<int>>();
        var log = new List<string>();
        IDisposable? second = null;
        list.Add(n =>
        {
            log.Add("a" + n);
            // The closure reads the variable when it runs, so the handle assigned further down is
            // set by then. In walk 1 this removes b before its turn and adds one new handler,
            // which first runs in walk 2. The test on n keeps walk 2 from adding another.
            second!.Dispose();
            if (n == 1) list.Add(m => log.Add("new" + m));
        });
        second = list.Add(n => log.Add("b" + n));
        Walk(list, 1);
        Walk(list, 2);
        Assert.Equal(new[] { "a1", "a2", "new2" }, log);
    }

    [Fact]
    public async Task WalkingOnAWorkerWhileTheMainThreadAddsIsSafe()
    {
        var list = new HandlerList<Action<int>>();
        var received = 0;
        var allAdded = false;
        // The worker keeps walking until every handler is in, then walks once more, so the walks overlap the adds
        // however the two threads are scheduled.
        var worker = Task.Run(() =>
        {
            var i = 0;
            while (!Volatile.Read(ref allAdded)) Walk(list, i++);
            Walk(list, i);
        });
        var handles = new List<IDisposable>();
        for (var i = 0; i < 200; i++) handles.Add(list.Add(_ => Interlocked.Increment(ref received)));
        Volatile.Write(ref allAdded, true);
        // Waiting here puts the worker's final walk before the handles are disposed. That walk
        // sees the handlers already added, so received cannot stay at 0.
        await worker;
        foreach (var h in handles) h.Dispose();
        Assert.Equal(0, list.Count);
        Assert.True(received > 0);
    }
}
