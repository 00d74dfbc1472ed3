using Fruitfall.Framework.DI;

namespace Fruitfall.Framework.Signals;

/// <summary>
/// The typed event bus of one scope. A signal type must be declared (<see cref="SignalBusInstaller.DeclareSignal{TSignal}"/>)
/// in this scope or an enclosing one before it is fired or subscribed; every bus at or below the declaring scope
/// shares that type's handlers. Delivery is synchronous, in subscription order, on the firing thread, and nothing is
/// caught. Every subscription made through a bus ends when its scope ends; a signal fired through the bus of a scope
/// that has ended (by work that was still on its way) is dropped.
/// </summary>
public class SignalBus : ILateDisposable
{
    private readonly IDependencyContainer _container;
    private readonly Dictionary<(Type Signal, Delegate Handler), IDisposable> _subscriptions = new();
    private readonly object _gate = new();
    private volatile bool _isDisposed;

    public SignalBus(IDependencyContainer container)
    {
        _container = container;
    }

    /// <summary>Fires an empty signal: handlers that take the signal receive none.</summary>
    public void Fire<TSignal>() => Fire<TSignal>(default!);

    /// <summary>
    /// Delivers the signal to every handler of its type before returning; a handler that throws stops the delivery.
    /// Once the bus's scope has ended the signal is dropped: the scope, and every subscription in it, is gone.
    /// </summary>
    public void Fire<TSignal>(TSignal signal)
    {
        ISignalPublisher<TSignal> publisher;
        try
        {
            // Looked up on every call: a bus never caches a broker of a scope that may end.
            if (!_container.TryResolve(out publisher)) throw NotDeclared();
        }
        catch (ObjectDisposedException)
        {
            // Work that was on its way when the scope ended (an awaited search, a timer) fires into nothing.
            return;
        }
        publisher.Publish(signal);
    }

    public void Subscribe<TSignal>(Action<TSignal> callback) => Add(typeof(TSignal), callback, callback);

    /// <summary>Subscribes a handler that does not need the signal.</summary>
    public void Subscribe<TSignal>(Action callback) => Add<TSignal>(typeof(TSignal), callback, callback == null ? null : _ => callback());

    public void Unsubscribe<TSignal>(Action<TSignal> callback) => Remove(typeof(TSignal), callback, throwWhenMissing: true);

    public void Unsubscribe<TSignal>(Action callback) => Remove(typeof(TSignal), callback, throwWhenMissing: true);

    /// <summary>Removes the handler if it is subscribed through this bus; false when it was not.</summary>
    public bool TryUnsubscribe<TSignal>(Action<TSignal> callback) => Remove(typeof(TSignal), callback, throwWhenMissing: false);

    /// <inheritdoc cref="TryUnsubscribe{TSignal}(Action{TSignal})"/>
    public bool TryUnsubscribe<TSignal>(Action callback) => Remove(typeof(TSignal), callback, throwWhenMissing: false);

    /// <summary>
    /// Ends every subscription made through this bus; afterwards everything but <c>Fire</c> does nothing, and
    /// <c>Fire</c> delivers only while the scope itself has not ended.
    /// </summary>
    public void LateDispose()
    {
        lock (_gate)
        {
            foreach (var subscription in _subscriptions.Values) subscription.Dispose();
            _subscriptions.Clear();
            _isDisposed = true;
        }
    }

    private void Add<TSignal>(Type signalType, Delegate? callback, Action<TSignal>? handler)
    {
        if (_isDisposed) return;
        ArgumentNullException.ThrowIfNull(callback);
        var key = (signalType, callback);
        lock (_gate)
        {
            if (_subscriptions.ContainsKey(key)) throw AlreadySubscribed();
        }
        // Resolved outside the lock: the container has a lock of its own.
        if (!_container.TryResolve<ISignalSubscriber<TSignal>>(out var subscriber)) throw NotDeclared();
        lock (_gate)
        {
            if (_isDisposed) return;
            if (_subscriptions.ContainsKey(key)) throw AlreadySubscribed();
            _subscriptions[key] = subscriber.Subscribe(handler!);
        }
    }

    private bool Remove(Type signalType, Delegate? callback, bool throwWhenMissing)
    {
        if (_isDisposed) return true;
        ArgumentNullException.ThrowIfNull(callback);
        IDisposable? subscription;
        lock (_gate)
        {
            if (_isDisposed) return true;
            if (!_subscriptions.Remove((signalType, callback), out subscription))
            {
                if (throwWhenMissing) throw new ArgumentException("Callback not subscribed");
                return false;
            }
        }
        subscription.Dispose();
        return true;
    }

    private static InvalidOperationException NotDeclared() => new("Signal not declared");

    private static ArgumentException AlreadySubscribed() => new("Callback already subscribed");
}
