using Fruitfall.Engine.Time;

namespace Fruitfall.Engine.Tasks;

/// <summary>
/// Awaitables on the frame loop: next frame, end of frame, delays in scaled or unscaled seconds, frame counts and
/// conditions checked once per frame. Waits complete on the main thread in the frame-task phase (after update);
/// end-of-frame waits complete at the end of the frame. A scaled delay never ends while the time scale is 0.
/// </summary>
public sealed class FrameScheduler
{
    private readonly GameTime _time;
    private readonly MainThreadContext _context;
    private readonly List<Wait> _waits = new();
    private readonly List<Wait> _added = new();
    private readonly List<TaskCompletionSource> _endOfFrame = new();
    private readonly object _gate = new();

    internal FrameScheduler(GameTime time, MainThreadContext context)
    {
        _time = time;
        _context = context;
    }

    /// <summary>The host's main-thread context; continuations of awaits made on the main thread return to it.</summary>
    public MainThreadContext Context => _context;

    /// <summary>Completes in the frame-task phase of the next frame.</summary>
    public Task NextFrame(CancellationToken cancellation = default) => DelayFrames(1, cancellation);

    /// <summary>Completes in the frame-task phase <paramref name="frames"/> frames from now (0: this frame's phase).</summary>
    public Task DelayFrames(int frames, CancellationToken cancellation = default) =>
        Add(new Wait(WaitKind.Frames, _time.FrameCount + Math.Max(0, frames), 0, false, null, cancellation));

    /// <summary>Completes after <paramref name="seconds"/> of scaled time (or of unscaled time with <paramref name="unscaled"/>), counted from the next frame.</summary>
    public Task Delay(float seconds, bool unscaled = false, CancellationToken cancellation = default) =>
        Add(new Wait(WaitKind.Seconds, _time.FrameCount, seconds, unscaled, null, cancellation));

    public Task Delay(TimeSpan delay, bool unscaled = false, CancellationToken cancellation = default) =>
        Delay((float)delay.TotalSeconds, unscaled, cancellation);

    /// <summary>
    /// Runs <paramref name="tick"/> now, then again each time <paramref name="seconds"/> have passed, until
    /// <paramref name="cancellation"/> stops it; the stop ends the returned task quietly. The interval is read anew
    /// before each wait, so a changed setting applies from the next one.
    /// </summary>
    public async Task Repeat(Action tick, Func<float> seconds, bool unscaled, CancellationToken cancellation)
    {
        ArgumentNullException.ThrowIfNull(tick);
        ArgumentNullException.ThrowIfNull(seconds);
        while (!cancellation.IsCancellationRequested)
        {
            tick();
            try
            {
                await Delay(seconds(), unscaled, cancellation);
            }
            catch (OperationCanceledException) when (cancellation.IsCancellationRequested)
            {
                return;
            }
        }
    }

    /// <summary>Completes in the first frame-task phase where <paramref name="condition"/> is true.</summary>
    public Task WaitUntil(Func<bool> condition, CancellationToken cancellation = default)
    {
        ArgumentNullException.ThrowIfNull(condition);
        return Add(new Wait(WaitKind.Condition, _time.FrameCount, 0, false, condition, cancellation));
    }

    /// <summary>Completes in the first frame-task phase where <paramref name="condition"/> is false.</summary>
    public Task WaitWhile(Func<bool> condition, CancellationToken cancellation = default)
    {
        ArgumentNullException.ThrowIfNull(condition);
        return WaitUntil(() => !condition(), cancellation);
    }

    /// <summary>Completes at the end of the current frame, after drawing and the queued destroys.</summary>
    public Task EndOfFrame(CancellationToken cancellation = default)
    {
        var source = new TaskCompletionSource();
        if (cancellation.CanBeCanceled) cancellation.Register(() => source.TrySetCanceled(cancellation));
        lock (_gate) _endOfFrame.Add(source);
        return source.Task;
    }

    /// <summary>Leaves the main thread: the code after the await runs on a thread-pool thread.</summary>
    public static ThreadPoolSwitch SwitchToThreadPool() => default;

    /// <summary>Returns to the frame loop: the code after the await runs in the next pump (at once when already inside the loop).</summary>
    public MainThreadSwitch SwitchToMainThread(CancellationToken cancellation = default) => new(_context, cancellation);

    /// <summary>Runs the frame-task phase: completes the waits that are due.</summary>
    internal void RunFramePhase()
    {
        lock (_gate)
        {
            _waits.AddRange(_added);
            _added.Clear();
        }
        for (var i = 0; i < _waits.Count; i++)
        {
            var wait = _waits[i];
            if (wait.Source.Task.IsCompleted || Check(wait))
            {
                _waits.RemoveAt(i--);
                if (!wait.Source.Task.IsCompleted) wait.Source.TrySetResult();
                wait.Registration.Dispose();
            }
        }
    }

    internal void RunEndOfFrame()
    {
        TaskCompletionSource[] due;
        lock (_gate)
        {
            if (_endOfFrame.Count == 0) return;
            due = _endOfFrame.ToArray();
            _endOfFrame.Clear();
        }
        foreach (var source in due) source.TrySetResult();
    }

    internal void CancelAll()
    {
        lock (_gate)
        {
            _waits.AddRange(_added);
            _added.Clear();
            foreach (var wait in _waits) wait.Source.TrySetCanceled();
            _waits.Clear();
            foreach (var source in _endOfFrame) source.TrySetCanceled();
            _endOfFrame.Clear();
        }
    }

    private bool Check(Wait wait)
    {
        switch (wait.Kind)
        {
            case WaitKind.Frames:
                return _time.FrameCount >= wait.TargetFrame;
            case WaitKind.Seconds:
                if (_time.FrameCount > wait.TargetFrame) wait.Elapsed += wait.IsUnscaled ? _time.UnscaledDeltaTime : _time.DeltaTime;
                return wait.Elapsed + 1e-6 >= wait.Seconds;
            default:
                try
                {
                    return wait.Condition!();
                }
                catch (Exception e)
                {
                    wait.Source.TrySetException(e);
                    return true;
                }
        }
    }

    private Task Add(Wait wait)
    {
        if (wait.Cancellation.IsCancellationRequested) return Task.FromCanceled(wait.Cancellation);
        if (wait.Cancellation.CanBeCanceled)
            wait.Registration = wait.Cancellation.Register(static state =>
            {
                var w = (Wait)state!;
                w.Source.TrySetCanceled(w.Cancellation);
            }, wait);
        lock (_gate) _added.Add(wait);
        return wait.Source.Task;
    }

    private enum WaitKind
    {
        Frames,
        Seconds,
        Condition,
    }

    private sealed class Wait(WaitKind kind, long targetFrame, float seconds, bool isUnscaled, Func<bool>? condition, CancellationToken cancellation)
    {
        public readonly TaskCompletionSource Source = new();
        public readonly WaitKind Kind = kind;
        public readonly long TargetFrame = targetFrame;
        public readonly float Seconds = seconds;
        public readonly bool IsUnscaled = isUnscaled;
        public readonly Func<bool>? Condition = condition;
        public readonly CancellationToken Cancellation = cancellation;
        public CancellationTokenRegistration Registration;
        public double Elapsed;
    }
}
