using System.Diagnostics;

namespace Fruitfall.Engine.Testing;

/// <summary>
/// Runs frames while work on worker threads (table parsing, file reads) goes on in real time: frames alone would
/// race through a whole test's budget before the workers have started.
/// </summary>
public static class WorkerWait
{
    public static readonly TimeSpan DefaultLimit = TimeSpan.FromSeconds(20);

    /// <summary>Runs a frame, then sleeps a millisecond, until the condition holds; throws once the limit has passed.</summary>
    public static void Until(Func<bool> condition, Action frame, TimeSpan? limit = null, string what = "The work")
    {
        ArgumentNullException.ThrowIfNull(condition);
        ArgumentNullException.ThrowIfNull(frame);
        var max = limit ?? DefaultLimit;
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > max) throw new TimeoutException(what + " did not end within " + max + ".");
            frame();
            Thread.Sleep(1);
        }
    }

    /// <summary>Runs frames until the task ends and rethrows its failure.</summary>
    public static void Finish(Task task, Action frame, TimeSpan? limit = null, string what = "The task")
    {
        ArgumentNullException.ThrowIfNull(task);
        Until(() => task.IsCompleted, frame, limit, what);
        task.GetAwaiter().GetResult();
    }
}
