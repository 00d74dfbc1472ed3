namespace Fruitfall.Engine.Collections;

/// <summary>
/// A list of handlers that is copied on write: any thread may add or remove while another walks
/// <see cref="Entries"/>, and a walk never allocates. Handlers sit by order, then by the time they were added.
/// </summary>
/// <remarks>
/// A walk sees the handlers that were there when it took <see cref="Entries"/>; it must skip entries whose
/// <see cref="Entry.IsRemoved"/> is set, so a handler removed during a walk is not called once it is gone. A handler
/// added during a walk is first seen by the next one.
/// </remarks>
public sealed class HandlerList<THandler> where THandler : class
{
    private readonly object _gate = new();
    private Entry[] _entries = [];

    /// <summary>The handlers now, in call order. What it shows never changes: a write replaces the whole list.</summary>
    public ReadOnlySpan<Entry> Entries => Volatile.Read(ref _entries);

    /// <summary>How many handlers are in the list now.</summary>
    public int Count => Volatile.Read(ref _entries).Length;

    /// <summary>Adds a handler after every one of the same or a lower order; dispose the handle to remove it.</summary>
    public IDisposable Add(THandler handler, int order = 0)
    {
        ArgumentNullException.ThrowIfNull(handler);
        var entry = new Entry(this, handler, order);
        lock (_gate)
        {
            var current = _entries;
            var index = current.Length;
            while (index > 0 && current[index - 1].Order > order) index--;
            var next = new Entry[current.Length + 1];
            Array.Copy(current, 0, next, 0, index);
            next[index] = entry;
            Array.Copy(current, index, next, index + 1, current.Length - index);
            Volatile.Write(ref _entries, next);
        }
        return entry;
    }

    private void Remove(Entry entry)
    {
        lock (_gate)
        {
            entry.IsRemoved = true;
            var current = _entries;
            var index = Array.IndexOf(current, entry);
            if (index < 0) return;
            var next = new Entry[current.Length - 1];
            Array.Copy(current, 0, next, 0, index);
            Array.Copy(current, index + 1, next, index, next.Length - index);
            Volatile.Write(ref _entries, next);
        }
    }

    /// <summary>One handler in the list; disposing it removes the handler (twice is harmless).</summary>
    public sealed class Entry : IDisposable
    {
        private readonly HandlerList<THandler> _list;
        private volatile bool _isRemoved;

        internal Entry(HandlerList<THandler> list, THandler handler, int order)
        {
            _list = list;
            Handler = handler;
            Order = order;
        }

        public THandler Handler { get; }

        public int Order { get; }

        /// <summary>True once the handler was removed; a walk that still holds this entry skips it.</summary>
        public bool IsRemoved
        {
            get => _isRemoved;
            internal set => _isRemoved = value;
        }

        public void Dispose() => _list.Remove(this);
    }
}
