using Fruitfall.Engine.Collections;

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
    private readonly HandlerList<Action<TSignal>> _handlers = new();

    /// <summary>How many handlers listen now.</summary>
    public int SubscriberCount => _handlers.Count;

    public void Publish(TSignal signal)
    {
        var entries = _handlers.Entries;
        for (var i = 0; i < entries.Length; i++)
        {
            var entry = entries[i];
            if (!entry.IsRemoved) entry.Handler(signal);
        }
    }

    public IDisposable Subscribe(Action<TSignal> handler) => _handlers.Add(handler);
}
