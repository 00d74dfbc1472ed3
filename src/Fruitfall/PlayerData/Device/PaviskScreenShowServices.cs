/*
 * Listens for screen-show signals between Initialize and Dispose, and passes each one to the hooks
 * whose presenter type has the same short name as the presenter shown.
 */
using Fruitfall.Framework.DI;
using Fruitfall.Framework.Signals;
using Fruitfall.UI.Screens;

namespace Fruitfall.PlayerData.Device;

/// <summary>Runs the registered screen-show hooks, in registration order, for the presenter shown.</summary>
public sealed class PaviskScreenShowServices : IInitializable, IDisposable
{
    private readonly IReadOnlyList<IPaviskScreenShow> _hooks;
    private readonly SignalBus _signalBus;
    private readonly Action<ScreenShowSignal> _onScreenShow;

    public PaviskScreenShowServices(IReadOnlyList<IPaviskScreenShow> hooks, SignalBus signalBus)
    {
        _hooks = hooks ?? throw new ArgumentNullException(nameof(hooks));
        _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        // Kept in a field so that Dispose unsubscribes the same delegate that Initialize
        // subscribed.
        _onScreenShow = OnScreenShow;
    }

    public void Initialize() => _signalBus.Subscribe(_onScreenShow);

    public void Dispose() => _signalBus.TryUnsubscribe(_onScreenShow);

    private void OnScreenShow(ScreenShowSignal signal)
    {
        // Only the short runtime class name is compared, so namespaces are ignored and a subclass
        // does not match a hook for its base type.
        var shown = signal.ScreenPresenter.GetType().Name;
        foreach (var hook in _hooks)
            if (string.Equals(hook.ScreenPresenter.Name, shown, StringComparison.Ordinal)) hook.OnProcessScreenShow();
    }
}
