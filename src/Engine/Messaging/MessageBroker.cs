namespace Fruitfall.Engine.Messaging;

/// <summary>
/// A typed in-process broker. <see cref="Publish{T}"/> delivers synchronously, in subscription order, on the
/// publishing thread. Subscriber lists are copied on write, so publishing from a worker thread while the main
/// thread subscribes is safe; a handler added during a delivery first hears the next message.
/// </summary>
public sealed class MessageBroker
{
    private readonly object _gate = new();
    private readonly Dictionary<Type, object> _channels = new();

    /// <summary>Adds a handler for messages of type <typeparamref name="T"/>; dispose the handle to remove it.</summary>
    public IDisposable Subscribe<T>(Action<T> handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        var channel = ChannelOf<T>();
        channel.Add(handler);
        return new Subscription<T>(channel, handler);
    }

    /// <summary>Delivers a message to the handlers subscribed now. A handler that throws stops the delivery.</summary>
    public void Publish<T>(T message)
    {
        Channel<T>? channel;
        lock (_gate) channel = _channels.TryGetValue(typeof(T), out var c) ? (Channel<T>)c : null;
        if (channel == null) return;
        var handlers = Volatile.Read(ref channel.Handlers);
        foreach (var handler in handlers) handler(message);
    }

    /// <summary>How many handlers listen for <typeparamref name="T"/> now.</summary>
    public int SubscriberCount<T>()
    {
        lock (_gate) return _channels.TryGetValue(typeof(T), out var c) ? ((Channel<T>)c).Handlers.Length : 0;
    }

    private Channel<T> ChannelOf<T>()
    {
        lock (_gate)
        {
            if (!_channels.TryGetValue(typeof(T), out var channel))
                _channels[typeof(T)] = channel = new Channel<T>();
            return (Channel<T>)channel;
        }
    }

    private sealed class Channel<T>
    {
        public Action<T>[] Handlers = Array.Empty<Action<T>>();

        public void Add(Action<T> handler)
        {
            lock (this) Handlers = [.. Handlers, handler];
        }

        public void Remove(Action<T> handler)
        {
            lock (this)
            {
                var index = Array.IndexOf(Handlers, handler);
                if (index < 0) return;
                var next = new Action<T>[Handlers.Length - 1];
                Array.Copy(Handlers, 0, next, 0, index);
                Array.Copy(Handlers, index + 1, next, index, Handlers.Length - index - 1);
                Handlers = next;
            }
        }
    }

    private sealed class Subscription<T>(Channel<T> channel, Action<T> handler) : IDisposable
    {
        private int _disposed;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref _disposed, 1) == 0) channel.Remove(handler);
        }
    }
}
