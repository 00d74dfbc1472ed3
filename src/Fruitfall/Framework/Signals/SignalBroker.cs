namespace Fruitfall.Framework.Signals;

/// <summary>
/// The broker of one signal type: a singleton of the scope that declared the type, shared by every bus below it.
/// </summary>
/// <remarks>
/// The handler list is copied on write, so a worker thread may publish while the main thread subscribes. A delivery
/// calls the handlers that were subscribed when it began, skipping any removed meanwhile; a handler added during a
/// delivery first hears the next one.
/// </remarks>
public sealed class SignalBroker<TSignal> : ISignalPublisher<TSignal>, ISignalSubscriber<TSignal>
{
    private readonly object _gate = new();
    private Slot[] _slots = [];

    /// <summary>How many handlers listen now.</summary>
    public int SubscriberCount => Volatile.Read(ref _slots).Length;

    public void Publish(TSignal signal)
    {
        var slots = Volatile.Read(ref _slots);
        for (var i = 0; i < slots.Length; i++)
        {
            var slot = slots[i];
            if (!slot.Removed) slot.Handler(signal);
        }
    }

    public IDisposable Subscribe(Action<TSignal> handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        var slot = new Slot(this, handler);
        lock (_gate) Volatile.Write(ref _slots, [.. _slots, slot]);
        return slot;
    }

    private void Remove(Slot slot)
    {
        lock (_gate)
        {
            slot.Removed = true;
            var index = Array.IndexOf(_slots, slot);
            if (index < 0) return;
            var next = new Slot[_slots.Length - 1];
            Array.Copy(_slots, 0, next, 0, index);
            Array.Copy(_slots, index + 1, next, index, next.Length - index);
            Volatile.Write(ref _slots, next);
        }
    }

    private sealed class Slot(SignalBroker<TSignal> broker, Action<TSignal> handler) : IDisposable
    {
        public readonly Action<TSignal> Handler = handler;
        public volatile bool Removed;

        public void Dispose() => broker.Remove(this);
    }
}
