using System.Runtime.CompilerServices;

namespace Fruitfall.Engine.Tasks;

/// <summary>Awaitable that moves the rest of an async method to a thread-pool thread.</summary>
public readonly struct ThreadPoolSwitch : INotifyCompletion
{
    public ThreadPoolSwitch GetAwaiter() => this;

    public bool IsCompleted => false;

    public void OnCompleted(Action continuation) =>
        ThreadPool.UnsafeQueueUserWorkItem(static c => ((Action)c!)(), continuation);

    public void GetResult()
    {
    }
}

/// <summary>
/// Awaitable that moves the rest of an async method into the host's frame loop. It continues at once only when the
/// loop's context is already current; on the main thread outside a frame it waits for the next pump, so the awaits
/// after it come back to the loop too.
/// </summary>
public readonly struct MainThreadSwitch : INotifyCompletion
{
    private readonly MainThreadContext _context;
    private readonly CancellationToken _cancellation;

    internal MainThreadSwitch(MainThreadContext context, CancellationToken cancellation)
    {
        _context = context;
        _cancellation = cancellation;
    }

    public MainThreadSwitch GetAwaiter() => this;

    public bool IsCompleted => SynchronizationContext.Current == _context;

    public void OnCompleted(Action continuation) => _context.Post(static c => ((Action)c!)(), continuation);

    public void GetResult() => _cancellation.ThrowIfCancellationRequested();
}
