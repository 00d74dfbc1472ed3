using Fruitfall.Engine.Logging;
using R3;

namespace Fruitfall.Engine.Reactive;

/// <summary>An R3 frame provider advanced by the host loop once per frame, so frame-based operators follow game frames.</summary>
public sealed class LoopFrameProvider : FrameProvider
{
    private readonly object _gate = new();
    private readonly List<IFrameRunnerWorkItem> _items = new();
    private readonly List<IFrameRunnerWorkItem> _added = new();
    private readonly HostLog _log;
    private long _frameCount;

    /// <param name="log">Where failing work items are logged.</param>
    public LoopFrameProvider(HostLog log)
    {
        _log = log ?? throw new ArgumentNullException(nameof(log));
    }

    public override long GetFrameCount() => Interlocked.Read(ref _frameCount);

    public override void Register(IFrameRunnerWorkItem callback)
    {
        lock (_gate) _added.Add(callback);
    }

    /// <summary>Number of work items registered and still running.</summary>
    public int Count
    {
        get { lock (_gate) return _items.Count + _added.Count; }
    }

    /// <summary>Runs every registered item once; items that return false are dropped.</summary>
    internal void Run(long frameCount)
    {
        Interlocked.Exchange(ref _frameCount, frameCount);
        lock (_gate)
        {
            if (_added.Count > 0)
            {
                _items.AddRange(_added);
                _added.Clear();
            }
        }
        var write = 0;
        for (var read = 0; read < _items.Count; read++)
        {
            var item = _items[read];
            bool keep;
            try
            {
                keep = item.MoveNext(frameCount);
            }
            catch (Exception e)
            {
                _log.Exception("Frame work item", e);
                keep = false;
            }
            if (keep) _items[write++] = item;
        }
        _items.RemoveRange(write, _items.Count - write);
    }
}
