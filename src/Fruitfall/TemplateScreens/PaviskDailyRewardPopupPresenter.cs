/*
 * Presents a popup whose close button dismisses it at once, with no condition to meet; BindData
 * completes without reading the model it is given, so the model has no effect on what is shown.
 */
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;
using Fruitfall.UI.Screens;

namespace Fruitfall.TemplateScreens;

/// <summary>The daily reward popup (a stand-in until its screen lands).</summary>
[PopupInfo(TemplatePopupStandInView.DailyRewardAddress, isEnableBlur: true, isCloseWhenTapOutside: false)]
public class PaviskDailyRewardPopupPresenter : PaviskBasePopupPresenter<TemplatePopupStandInView, PaviskDailyRewardPopupModel>
{
    public PaviskDailyRewardPopupPresenter(SignalBus signalBus, ILogService logger) : base(signalBus, logger)
    {
    }

    public override Task BindData(PaviskDailyRewardPopupModel popupModel) => Task.CompletedTask;

    protected override void OnViewReady()
    {
        base.OnViewReady();
        // The listener is added here and not in the constructor, which receives no view.
        View.CloseButton.OnClick.AddListener(CloseView);
    }
}
