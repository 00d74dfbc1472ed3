using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Tasks;
using Fruitfall.Framework.DI;
using Fruitfall.Framework.Signals;
using Fruitfall.PlayerData.Features;
using Fruitfall.PlayerData.Session;
using Fruitfall.TemplateScreens.Rate;
using Fruitfall.UI.Screens;

namespace Fruitfall.PlayerData.StoreRating;

/// <summary>
/// The template's automatic rate-us popup: at most once per run, on a qualifying screen show, once the game has run
/// long enough, from the configured session on, and only while the game was never rated. No installer registers it;
/// the game opens its own rate popup.
/// </summary>
public sealed class PaviskRateUsService : IInitializable, IDisposable
{
    private readonly SignalBus _signalBus;
    private readonly RateUsConfig _config;
    private readonly PaviskGameSessionDataController _sessions;
    private readonly IScreenManager _screenManager;
    private readonly PaviskStoreRatingHandler _storeRatingHandler;
    private readonly GameHost _host;
    private readonly Action<ScreenShowSignal> _onScreenShow;
    private bool _isShownInCurrentSession;
    private bool _isOpening;

    public PaviskRateUsService(SignalBus signalBus, GameFeaturesSetting featuresSetting, PaviskGameSessionDataController sessions,
        IScreenManager screenManager, PaviskStoreRatingHandler storeRatingHandler, GameHost host)
    {
        _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        ArgumentNullException.ThrowIfNull(featuresSetting);
        _config = featuresSetting.RateUsConfig;
        _sessions = sessions ?? throw new ArgumentNullException(nameof(sessions));
        _screenManager = screenManager ?? throw new ArgumentNullException(nameof(screenManager));
        _storeRatingHandler = storeRatingHandler ?? throw new ArgumentNullException(nameof(storeRatingHandler));
        _host = host ?? throw new ArgumentNullException(nameof(host));
        _onScreenShow = OnScreenShow;
    }

    public bool IsShownInCurrentSession => _isShownInCurrentSession;

    public void Initialize()
    {
        _isShownInCurrentSession = false;
        _signalBus.Subscribe(_onScreenShow);
    }

    public void Dispose() => _signalBus.TryUnsubscribe(_onScreenShow);

    /// <summary>Whether a show of <paramref name="presenter"/> may open the rate popup now.</summary>
    public bool IsQualifying(IScreenPresenter presenter)
    {
        ArgumentNullException.ThrowIfNull(presenter);
        if (_isShownInCurrentSession || _isOpening) return false;
        if (_host.Time.RealtimeSinceStartup < _config.DelayInSecondsTillShow) return false;
        if (!_config.IsUsingCommonLogic || _storeRatingHandler.IsRated) return false;
        if (_sessions.OpenTime < _config.SessionToShow) return false;
        return !_config.IsCustomScreenTrigger || _config.IsListedScreen(presenter.GetType().Name);
    }

    private void OnScreenShow(ScreenShowSignal signal) => ShowIfQualifying(signal.ScreenPresenter).Forget();

    private async Task ShowIfQualifying(IScreenPresenter presenter)
    {
        if (!IsQualifying(presenter)) return;
        // The popup's own show qualifies too: without this, it would be opened again while it opens.
        _isOpening = true;
        try
        {
            await _screenManager.OpenScreen<PaviskRateGamePopupPresenter>();
            _isShownInCurrentSession = true;
        }
        finally
        {
            _isOpening = false;
        }
    }
}
