using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;
using Fruitfall.UI.Screens;

namespace Fruitfall.TemplateScreens;

/// <summary>The template's rate popup (a stand-in until its screen lands).</summary>
[PopupInfo(TemplatePopupStandInView.RateGameAddress, isEnableBlur: true, isCloseWhenTapOutside: false)]
public class PaviskRateGamePopupPresenter : TemplatePopupStandInPresenter
{
    public PaviskRateGamePopupPresenter(SignalBus signalBus, ILogService logger) : base(signalBus, logger)
    {
    }
}
