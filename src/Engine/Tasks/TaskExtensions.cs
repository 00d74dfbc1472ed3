/*
 * Lets a caller drop a task yet still get its failure logged, at once if it has ended, otherwise
 * from a continuation.
 */
using Fruitfall.Engine.Logging;

namespace Fruitfall.Engine.Tasks;

public static class TaskExtensions
{
    /// <summary>Starts a task without waiting for it; a failure is logged, a cancellation is ignored.</summary>
    public static void Forget(this Task task)
    {
        if (task.IsCompleted)
        {
            Report(task);
            return;
        }
        // Runs on whichever thread completes the task, so logging may happen off the main thread.
        task.ContinueWith(static t => Report(t), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    private static void Report(Task task)
    {
        if (task.IsFaulted && task.Exception != null)
        {
            // One failure is logged unwrapped; several stay together in the AggregateException.
            var inner = task.Exception.InnerExceptions.Count == 1 ? task.Exception.InnerException! : task.Exception;
            if (inner is not OperationCanceledException) Log.Exception("Unobserved task failed", inner);
        }
    }
}
