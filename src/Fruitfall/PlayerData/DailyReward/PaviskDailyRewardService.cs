using Fruitfall.Engine.Tasks;
using Fruitfall.Framework.DI;
using Fruitfall.Framework.Signals;
using Fruitfall.PlayerData.Device;
using Fruitfall.PlayerData.Features;
using Fruitfall.PlayerData.Session;
using Fruitfall.TemplateScreens;
using Fruitfall.TemplateScreens.DailyReward;
using Fruitfall.TemplateScreens.Home;
using Fruitfall.UI.Queue;
using Fruitfall.UI.Screens;
using Fruitfall.UI.TemplateWidgets;

namespace Fruitfall.PlayerData.DailyReward;

/// <summary>
/// Offers the daily reward popup by itself: each time a trigger screen shows, it lets the cycle advance, then queues
/// the popup on the current screen while a day can be claimed. In the first session it offers nothing by itself
/// unless the settings allow it; the home screen's button opens it anyway (forced).
/// </summary>
public sealed class PaviskDailyRewardService : IInitializable, IDisposable
{
    private readonly SignalBus _signalBus;
    private readonly PaviskDailyRewardController _dailyRewardController;
    private readonly INotificationService _notificationService;
    private readonly GameQueueActionContext _queue;
    private readonly PaviskFeatureConfig _featureConfig;
    private readonly PaviskGameSessionDataController _sessions;
    private readonly DailyRewardConfig _config;
    private readonly Action<ScreenShowSignal> _onScreenShow;
    private bool _canShowReward = true;

    public PaviskDailyRewardService(SignalBus signalBus, PaviskDailyRewardController dailyRewardController, INotificationService notificationService,
        GameQueueActionContext queue, PaviskFeatureConfig featureConfig, PaviskGameSessionDataController sessions, GameFeaturesSetting featuresSetting)
    {
        _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        _dailyRewardController = dailyRewardController ?? throw new ArgumentNullException(nameof(dailyRewardController));
        _notificationService = notificationService ?? throw new ArgumentNullException(nameof(notificationService));
        _queue = queue ?? throw new ArgumentNullException(nameof(queue));
        _featureConfig = featureConfig ?? throw new ArgumentNullException(nameof(featureConfig));
        _sessions = sessions ?? throw new ArgumentNullException(nameof(sessions));
        ArgumentNullException.ThrowIfNull(featuresSetting);
        _config = featuresSetting.DailyRewardConfig;
        _onScreenShow = OnScreenShow;
    }

    /// <summary>The first run of the game.</summary>
    public bool IsFirstOpenGame => _sessions.OpenTime == 1;

    public void Initialize() => _signalBus.Subscribe(_onScreenShow);

    public void Dispose() => _signalBus.TryUnsubscribe(_onScreenShow);

    public Task ShowDailyRewardPopupAsync(bool force)
    {
        ShowDailyRewardPopup(force);
        return Task.CompletedTask;
    }

    /// <summary>Queues the popup on the current screen; unless forced, only when it may show by itself and a day is claimable.</summary>
    public void ShowDailyRewardPopup(bool force)
    {
        if (!force)
        {
            if (!_canShowReward) return;
            if (!_config.ShowOnFirstOpen && IsFirstOpenGame)
            {
                _canShowReward = false;
                return;
            }
            if (!_dailyRewardController.CanClaimReward()) return;
        }
        _notificationService.SetupCustomNotification(_config.NotificationId);
        _queue.AddScreenToQueueAction<PaviskDailyRewardPopupPresenter, PaviskDailyRewardPopupModel>(new PaviskDailyRewardPopupModel());
    }

    /// <summary>Whether a show of <paramref name="presenter"/> offers the popup.</summary>
    public bool IsScreenCanShowDailyReward(IScreenPresenter presenter)
    {
        ArgumentNullException.ThrowIfNull(presenter);
        if (_config.IsCustomScreenTrigger) return _config.IsListedScreen(presenter.GetType().Name);
        return IsHomeScreen(presenter.GetType());
    }

    // A home screen is the template's simple home in either of its forms (over its own view or a game's), the
    // demonstration home, or anything derived from them.
    private static bool IsHomeScreen(Type? type)
    {
        for (; type != null; type = type.BaseType)
        {
            var form = type.IsGenericType ? type.GetGenericTypeDefinition() : type;
            if (form == typeof(PaviskHomeSimpleScreenPresenter<>) || form == typeof(PaviskHomeSimpleScreenPresenter) || form == typeof(PaviskHomeTapToPlayScreenPresenter))
                return true;
        }
        return false;
    }

    private void OnScreenShow(ScreenShowSignal signal) => OnTriggerScreenShown(signal.ScreenPresenter).Forget();

    private async Task OnTriggerScreenShown(IScreenPresenter presenter)
    {
        if (!IsScreenCanShowDailyReward(presenter)) return;
        await _dailyRewardController.CheckRewardStatus();
        if (!_featureConfig.IsDailyRewardEnable) return;
        ShowDailyRewardPopup(force: false);
    }
}
