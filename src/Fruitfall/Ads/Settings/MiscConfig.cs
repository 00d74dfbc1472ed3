/*
 * Turns a one-time signal into a flag that can be read later. Initialize must run before the
 * signal is fired, or that fetch goes unnoticed; once set, the flag is not cleared, even by
 * Dispose.
 */
using Fruitfall.Framework.DI;
using Fruitfall.Framework.Signals;
using Fruitfall.PlayerData.Signals;

namespace Fruitfall.Ads.Settings;

/// <summary>Remembers that a remote fetch has succeeded.</summary>
public sealed class MiscConfig : IInitializable, IDisposable
{
    private readonly SignalBus _signalBus;
    private readonly Action _onFetched;
    private bool _isSubscribed;

    public MiscConfig(SignalBus signalBus)
    {
        _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        // Kept in a field so that Dispose unsubscribes the same delegate that Initialize
        // subscribed.
        _onFetched = () => IsFetchSucceeded = true;
    }

    public bool IsFetchSucceeded { get; private set; }

    public void Initialize()
    {
        // A repeated call must not add a second subscription.
        if (_isSubscribed) return;
        _isSubscribed = true;
        _signalBus.Subscribe<RemoteConfigFetchedSucceededSignal>(_onFetched);
    }

    public void InitDefaultValue()
    {
    }

    public void Dispose()
    {
        if (!_isSubscribed) return;
        _isSubscribed = false;
        _signalBus.TryUnsubscribe<RemoteConfigFetchedSucceededSignal>(_onFetched);
    }
}
