using System.Globalization;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;
using Fruitfall.Gameplay.Run;
using Fruitfall.PlayerData;
using Fruitfall.TemplateScreens.Home;
using Fruitfall.UI.Screens;

namespace Fruitfall.Screens.Home;

/// <summary>
/// Between runs: the best score and the mode buttons, read again at every opening, and the ways to the other
/// screens. Screens the game does not have yet are named in the log instead of opening.
/// </summary>
[ScreenInfo(HomeScreenView.Address)]
public class HomeScreenPresenter : PaviskHomeSimpleScreenPresenter<HomeScreenView>
{
    private readonly GamePlayStateDataController _record;

    public HomeScreenPresenter(SignalBus signalBus, ILogService logger, IScreenManager screenManager, GameFeaturesSetting gameFeaturesSetting,
        GamePlayStateDataController record)
        : base(signalBus, logger, screenManager, gameFeaturesSetting)
    {
        _record = record ?? throw new ArgumentNullException(nameof(record));
    }

    public override Task BindData()
    {
        View.TxtBestScore.Text = _record.HighestScore.ToString(CultureInfo.InvariantCulture);
        foreach (var button in View.BtnModeSelects) button.BindData();
        return Task.CompletedTask;
    }

    public void OnClickSetting() => NotThereYet("settings popup");

    public void OnClickRacingEvent() => NotThereYet("racing event screen");

    public void OnClickDailyReward() => NotThereYet("daily reward popup");

    public void OnClickQuest() => NotThereYet("quest popup");


    public void OnClickCollection() => NotThereYet("collection screen");

    public void OnClickLeaderboard() => NotThereYet("leaderboard screen");

    protected override void OnViewReady()
    {
        View.BtnSetting.OnClick.AddListener(OnClickSetting);
        View.BtnRacingEvent.OnClick.AddListener(OnClickRacingEvent);
        View.BtnDailyReward.OnClick.AddListener(OnClickDailyReward);
        View.BtnQuest.OnClick.AddListener(OnClickQuest);
        base.OnViewReady();
        View.BtnCollection.OnClick.AddListener(OnClickCollection);
        View.BtnLeaderboard.OnClick.AddListener(OnClickLeaderboard);
    }

    protected override void OnClickShop() => NotThereYet("shop screen");

    private void NotThereYet(string screen) => Logger.Warning("The " + screen + " is not in the game yet.");
}
