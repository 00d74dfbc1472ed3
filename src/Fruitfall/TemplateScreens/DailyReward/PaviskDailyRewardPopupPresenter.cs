using Fruitfall.Engine.UI;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;
using Fruitfall.PlayerData.Blueprints;
using Fruitfall.PlayerData.DailyReward;
using Fruitfall.UI.Screens;

namespace Fruitfall.TemplateScreens;

/// <summary>
/// The daily reward popup (a stand-in until its screen lands): its button claims every claimable day, the icons
/// flying from the button, and closes the popup.
/// </summary>
[PopupInfo(TemplatePopupStandInView.DailyRewardAddress, isEnableBlur: true, isCloseWhenTapOutside: false)]
public class PaviskDailyRewardPopupPresenter : PaviskBasePopupPresenter<TemplatePopupStandInView, PaviskDailyRewardPopupModel>
{
    private readonly PaviskDailyRewardController _dailyRewardController;
    private readonly PaviskDailyRewardBlueprint _dailyRewardBlueprint;

    public PaviskDailyRewardPopupPresenter(SignalBus signalBus, ILogService logger, PaviskDailyRewardController dailyRewardController,
        PaviskDailyRewardBlueprint dailyRewardBlueprint) : base(signalBus, logger)
    {
        _dailyRewardController = dailyRewardController ?? throw new ArgumentNullException(nameof(dailyRewardController));
        _dailyRewardBlueprint = dailyRewardBlueprint ?? throw new ArgumentNullException(nameof(dailyRewardBlueprint));
    }

    public override Task BindData(PaviskDailyRewardPopupModel popupModel) => Task.CompletedTask;

    protected override void OnViewReady()
    {
        base.OnViewReady();
        View.CloseButton.OnClick.AddListener(OnClickClaim);
    }

    private void OnClickClaim()
    {
        if (_dailyRewardController.CanClaimReward())
        {
            var from = View.CloseButton.GetComponent<RectTransform>();
            var dayToView = new Dictionary<int, RectTransform?>();
            foreach (var day in _dailyRewardBlueprint.Keys) dayToView[day] = from;
            _dailyRewardController.ClaimAllAvailableReward(dayToView);
        }
        CloseView();
    }
}
