using Fruitfall.Engine.Logging;

namespace Fruitfall.Engine.Hosting;

/// <summary>
/// The hooks of the frame: callbacks per <see cref="FramePhase"/>, run by order then by registration. A hook that
/// throws is logged and the others still run. Adding or removing during a phase takes effect the next time it runs.
/// </summary>
public sealed class FrameLoop
{
    private readonly Entry[][] _phases;
    private long _sequence;

    public FrameLoop()
    {
        _phases = new Entry[Enum.GetValues<FramePhase>().Length][];
        for (var i = 0; i < _phases.Length; i++) _phases[i] = Array.Empty<Entry>();
    }

    /// <summary>Adds a hook; dispose the handle to remove it.</summary>
    /// <param name="phase">When it runs.</param>
    /// <param name="action">What runs.</param>
    /// <param name="order">Lower orders run first within the phase.</param>
    public IDisposable Add(FramePhase phase, Action action, int order = 0)
    {
        ArgumentNullException.ThrowIfNull(action);
        var entry = new Entry(action, order, Interlocked.Increment(ref _sequence));
        lock (_phases)
        {
            var list = _phases[(int)phase].ToList();
            var index = list.FindIndex(e => e.Order > order);
            list.Insert(index < 0 ? list.Count : index, entry);
            _phases[(int)phase] = list.ToArray();
        }
        return new Handle(this, phase, entry);
    }

    /// <summary>Number of hooks in a phase.</summary>
    public int Count(FramePhase phase) => Volatile.Read(ref _phases[(int)phase]).Length;

    internal void Run(FramePhase phase)
    {
        var entries = Volatile.Read(ref _phases[(int)phase]);
        for (var i = 0; i < entries.Length; i++)
        {
            if (entries[i].Removed) continue;
            try
            {
                entries[i].Action();
            }
            catch (Exception e)
            {
                Log.Exception(phase + " hook", e);
            }
        }
    }

    private void Remove(FramePhase phase, Entry entry)
    {
        lock (_phases)
        {
            entry.Removed = true;
            _phases[(int)phase] = _phases[(int)phase].Where(e => e != entry).ToArray();
        }
    }

    private sealed class Entry(Action action, int order, long sequence)
    {
        public readonly Action Action = action;
        public readonly int Order = order;
        public readonly long Sequence = sequence;
        public volatile bool Removed;
    }

    private sealed class Handle(FrameLoop loop, FramePhase phase, Entry entry) : IDisposable
    {
        private int _disposed;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref _disposed, 1) == 0) loop.Remove(phase, entry);
        }
    }
}
