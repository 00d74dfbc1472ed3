/*
 * Connects the home screen's buttons to the screens they open and fills in its data. OnViewReady
 * prepares the scene's shared bars, attaches the click handlers and registers the badges; BindData
 * then refreshes what can change between openings. The handlers start their screen and return at
 * once, without waiting for it.
 */
using System.Globalization;
using Fruitfall.Engine.Tasks;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;
using Fruitfall.Gameplay.Run;
using Fruitfall.PlayerData;
using Fruitfall.PlayerData.DailyReward;
using Fruitfall.Screens.Leaderboard;
using Fruitfall.Screens.Pause;
using Fruitfall.TemplateScreens.Home;
using Fruitfall.UI.Screens;
using Fruitfall.UI.TemplateWidgets;

namespace Fruitfall.Screens.Home;

/// <summary>
/// Between runs: the best score and the mode buttons, read again at every opening, and the ways to the other
/// screens. Screens the game does not have yet are named in the log instead of opening.
/// </summary>
[ScreenInfo(HomeScreenView.Address)]
public class HomeScreenPresenter : PaviskHomeSimpleScreenPresenter<HomeScreenView>
{
    private readonly PaviskDailyRewardService _dailyRewardService;
    private readonly GamePlayStateDataController _record;
    private readonly PaviskDailyRewardController _dailyRewardController;
    private readonly PaviskBadgeNotifySystem _badges;
    private readonly Meta.Quests.PaviskQuestManager _quests;

    public HomeScreenPresenter(SignalBus signalBus, ILogService logger, IScreenManager screenManager, GameFeaturesSetting gameFeaturesSetting,
        PaviskDailyRewardService dailyRewardService, GamePlayStateDataController record, PaviskDailyRewardController dailyRewardController,
        PaviskBadgeNotifySystem badges, Meta.Quests.PaviskQuestManager quests)
        : base(signalBus, logger, screenManager, gameFeaturesSetting)
    {
        // A missing service is reported here, at construction, and not at the first tap that needs
        // it.
        _dailyRewardService = dailyRewardService ?? throw new ArgumentNullException(nameof(dailyRewardService));
        _record = record ?? throw new ArgumentNullException(nameof(record));
        _dailyRewardController = dailyRewardController ?? throw new ArgumentNullException(nameof(dailyRewardController));
        _badges = badges ?? throw new ArgumentNullException(nameof(badges));
        _quests = quests ?? throw new ArgumentNullException(nameof(quests));
    }

    /// <summary>
    /// Works without waiting for anything, so a finished task is returned. Click handlers do not
    /// belong here: this runs at every opening, and a handler added twice would open its screen
    /// twice per tap.
    /// </summary>
    public override Task BindData()
    {
        View.TxtBestScore.Text = _record.HighestScore.ToString(CultureInfo.InvariantCulture);
        foreach (var button in View.BtnModeSelects) button.BindData();
        return Task.CompletedTask;
    }

    /// <summary>
    /// Forget lets the click handler return while the screen is still opening, so nothing after the
    /// call may rely on the screen being there.
    /// </summary>
    public void OnClickSetting() => ScreenManager.OpenScreen<SettingPopUpPresenter>().Forget();

    public void OnClickRacingEvent() => ScreenManager.OpenScreen<Racing.RacingEventScreenPresenter>().Forget();

    /// <summary>The daily reward popup, whatever the service's own rules for offering it say.</summary>
    public void OnClickDailyReward() => _dailyRewardService.ShowDailyRewardPopupAsync(force: true).Forget();

    public void OnClickQuest() => ScreenManager.OpenScreen<Meta.Quests.Views.QuestPopupPresenter>().Forget();


    public void OnClickCollection() => ScreenManager.OpenScreen<Collection.CollectionScreenPresenter>().Forget();

    public void OnClickLeaderboard() => ScreenManager.OpenScreen<LeaderboardScreenPresenter>().Forget();

    protected override void OnViewReady()
    {
        // Both bars belong to the scene and not to this screen. EnsureIn hands back the currency
        // bar already there, hidden or not, and builds one only when none is found.
        if (View.GameObject.Scene is { } scene) CurrencyTopBarView.EnsureIn(scene);
        if (View.GameObject.Scene is { } tabScene) TabBar.BottomNavigatorBarView.EnsureIn(tabScene);
        // The scene's tab bar takes the place of the screen's own row of tabs.
        View.ShopButton?.Transform.Parent?.GameObject.SetActive(false);
        View.BtnSetting.OnClick.AddListener(OnClickSetting);
        View.BtnRacingEvent.OnClick.AddListener(OnClickRacingEvent);
        View.BtnDailyReward.OnClick.AddListener(OnClickDailyReward);
        View.BtnQuest.OnClick.AddListener(OnClickQuest);
        _badges.RegisterBadge(View.DailyRewardBadge, this, _dailyRewardController.CanClaimReward);
        // The badge gets the method and not its result, so the answer follows the quests while the
        // screen is open.
        _badges.RegisterBadge(View.QuestBadge, this, HasClaimableQuest);
        base.OnViewReady();
        View.BtnCollection.OnClick.AddListener(OnClickCollection);
        View.BtnLeaderboard.OnClick.AddListener(OnClickLeaderboard);
    }

    protected override void OnClickShop() => Shop.ShopPackScreenPresenter.OpenAndScrollTo(ScreenManager, Common.InsufficientType.None).Forget();

    /// <summary>
    /// Stops at the first quest whose status is NotCollected. With no quests the loop does not run
    /// and the badge condition is false.
    /// </summary>
    private bool HasClaimableQuest()
    {
        // Checked every frame by the badges: indexed, so no enumerator is made.
        var quests = _quests.GetAllControllers();
        for (var i = 0; i < quests.Count; i++)
            if (quests[i].Status == Meta.Quests.QuestStatus.NotCollected) return true;
        return false;
    }

}
