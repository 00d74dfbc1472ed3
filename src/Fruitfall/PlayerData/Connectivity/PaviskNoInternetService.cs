/*
 * Counts failed connection checks and opens the connect-error popup when enough occur in a row.
 * Initialize subscribes to screen shows and starts a repeating check. Each screen show decides
 * whether checks count from then on, and each check weighs that verdict, the session count and the
 * running time before it touches the counter. Dispose ends both.
 */
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Tasks;
using Fruitfall.Framework.DI;
using Fruitfall.Framework.Signals;
using Fruitfall.PlayerData.Features;
using Fruitfall.PlayerData.Session;
using Fruitfall.TemplateScreens.ConnectError;
using Fruitfall.UI.Screens;

namespace Fruitfall.PlayerData.Connectivity;

/// <summary>
/// The template's automatic no-internet popup: from the configured session on, once the application has run long
/// enough, on allowed screens, it opens the connect-error popup after several failed checks in a row. No installer
/// registers it; the game runs its own connection check.
/// </summary>
public sealed class PaviskNoInternetService : IInitializable, IDisposable
{
    private readonly SignalBus _signalBus;
    private readonly NoInternetConfig _config;
    private readonly IScreenManager _screenManager;
    private readonly PaviskGameSessionDataController _sessions;
    private readonly IInternetService _internet;
    private readonly GameHost _host;
    private readonly Action<ScreenShowSignal> _onScreenShow;
    private readonly CancellationTokenSource _stop = new();
    /// <summary>
    /// False until the first screen show signal arrives, so no check counts before then.
    /// </summary>
    private bool _isScreenValid;
    private int _continuousNoInternetChecked;

    public PaviskNoInternetService(SignalBus signalBus, GameFeaturesSetting featuresSetting, IScreenManager screenManager,
        PaviskGameSessionDataController sessions, IInternetService internet, GameHost host)
    {
        _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        ArgumentNullException.ThrowIfNull(featuresSetting);
        _config = featuresSetting.NoInternetConfig;
        _screenManager = screenManager ?? throw new ArgumentNullException(nameof(screenManager));
        _sessions = sessions ?? throw new ArgumentNullException(nameof(sessions));
        _internet = internet ?? throw new ArgumentNullException(nameof(internet));
        _host = host ?? throw new ArgumentNullException(nameof(host));
        _onScreenShow = OnScreenShow;
    }

    /// <summary>Failed checks in a row so far.</summary>
    public int ContinuousNoInternetChecked => _continuousNoInternetChecked;

    public void Initialize()
    {
        _signalBus.Subscribe(_onScreenShow);
        // Runs on unscaled time, so a time scale of 0 does not hold the checks up; cancelling
        // _stop ends them.
        _host.Tasks.Repeat(Check, () => _config.CheckInterval, unscaled: true, _stop.Token).Forget();
    }

    public void Dispose()
    {
        _stop.Cancel();
        _signalBus.TryUnsubscribe(_onScreenShow);
    }

    private void OnScreenShow(ScreenShowSignal signal)
    {
        var name = signal.ScreenPresenter.GetType().Name;
        // Without a custom list every screen but the popup itself counts, so checks stay idle
        // while the popup is the last screen shown.
        _isScreenValid = _config.IsCustomScreenTrigger
            ? _config.IsListedScreen(name)
            : name != nameof(PaviskConnectErrorPresenter);
    }

    private void Check()
    {
        // A check that is not allowed leaves the counter as it is, neither raising nor clearing
        // it.
        var allowed = _sessions.OpenTime >= _config.SessionToShow && _host.Time.RealtimeSinceStartup > _config.DelayToCheck && _isScreenValid;
        if (allowed)
        {
            if (_internet.IsInternetAvailable) _continuousNoInternetChecked = 0;
            else if (++_continuousNoInternetChecked >= _config.ContinuesFailToShow)
            {
                // With ContinuesFailToShow at 3, the third failure in a row opens the popup, and
                // this reset makes it take three more to open it again.
                _continuousNoInternetChecked = 0;
                _screenManager.OpenScreen<PaviskConnectErrorPresenter>().Forget();
            }
        }
    }
}
