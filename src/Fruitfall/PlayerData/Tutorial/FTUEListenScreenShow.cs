using Fruitfall.Framework.Signals;
using Fruitfall.PlayerData.Blueprints;
using Fruitfall.UI.Screens;

namespace Fruitfall.PlayerData.Tutorial;

/// <summary>
/// Asks for the steps of a screen when it shows: every row with its trigger switched on whose screen location is the
/// shown presenter's class name, in table order. The first that may start wins; the later ones find it active.
/// </summary>
public sealed class FTUEListenScreenShow : FTUEBaseListen, IDisposable
{
    private readonly Action<ScreenShowSignal> _onScreenShow;
    private bool _subscribed;

    public FTUEListenScreenShow(SignalBus signalBus, PaviskFTUEBlueprint ftueBlueprint) : base(signalBus, ftueBlueprint)
    {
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
        foreach (var row in FtueBlueprint.Values)
        {
            if (row.EnableTrigger && string.Equals(row.ScreenLocation, screenName, StringComparison.Ordinal)) FireFtueTriggerSignal(row.Id);
        }
    }

    public void Dispose()
    {
        if (!_subscribed) return;
        _subscribed = false;
        SignalBus.TryUnsubscribe(_onScreenShow);
    }
}
