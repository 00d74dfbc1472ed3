using Fruitfall.Framework.Signals;
using Fruitfall.PlayerData.Blueprints;
using Fruitfall.UI.Screens;

namespace Fruitfall.PlayerData.Tutorial;

/// <summary>
/// Asks for the steps of a screen when it shows: every row with its trigger switched on whose screen location is the
/// shown presenter's class name, in table order, and the steps of that screen that found nothing to point at before.
/// The first that may start wins; the later ones find it active.
/// </summary>
public sealed class FTUEListenScreenShow : FTUEBaseListen, IDisposable
{
    private readonly PaviskFTUEController _controller;
    private readonly Action<ScreenShowSignal> _onScreenShow;
    private readonly List<string> _offers = new();
    private bool _subscribed;

    public FTUEListenScreenShow(SignalBus signalBus, PaviskFTUEBlueprint ftueBlueprint, PaviskFTUEController controller) : base(signalBus, ftueBlueprint)
    {
        _controller = controller ?? throw new ArgumentNullException(nameof(controller));
        _onScreenShow = OnScreenShow;
    }

    protected override void InitInternal()
    {
        if (_subscribed) return;
        SignalBus.Subscribe(_onScreenShow);
        _subscribed = true;
    }

    public void OnScreenShow(ScreenShowSignal signal)
    {
        var presenter = signal?.ScreenPresenter;
        if (presenter == null) return;
        // The short class name, compared exactly: the table names presenters the way the code spells them.
        var screenName = presenter.GetType().Name;
        // Gathered first: a trigger may start a step, and a found step leaves the waiting ones.
        _offers.Clear();
        foreach (var row in FtueBlueprint.Values)
        {
            if (!string.Equals(row.ScreenLocation, screenName, StringComparison.Ordinal)) continue;
            if (row.EnableTrigger || _controller.StepsWaitingForTheirScreen.Contains(row.Id)) _offers.Add(row.Id);
        }
        foreach (var id in _offers) FireFtueTriggerSignal(id);
        _offers.Clear();
    }

    public void Dispose()
    {
        if (!_subscribed) return;
        _subscribed = false;
        SignalBus.TryUnsubscribe(_onScreenShow);
    }
}
