using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;
using Fruitfall.TemplateScreens.Racing;
using Fruitfall.UI.Screens;
using Fruitfall.UI.Utilities;

namespace Fruitfall.Screens.Racing;

/// <summary>The game's racing screen: the template's race in the game's view, whose rows show avatars and faces.</summary>
[PopupInfo(RacingEventScreenView.Address, isEnableBlur: true, isCloseWhenTapOutside: true, isOverlay: false)]
public class RacingEventScreenPresenter : PaviskRacingEventScreenPresenter
{
    public RacingEventScreenPresenter(SignalBus signalBus, ILogService logger, PaviskEventRacingDataController racingDataController, AutoCooldownTimer autoCooldownTimer)
        : base(signalBus, logger, racingDataController, autoCooldownTimer)
    {
    }
}
