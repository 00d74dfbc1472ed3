/*
 * Adds no behaviour to its base; as a type of its own it carries the popup's address and options,
 * and lets CheckInternetHelper open it and recognise it when it is already the active screen.
 */
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;
using Fruitfall.PlayerData.Connectivity;
using Fruitfall.TemplateScreens.ConnectError;
using Fruitfall.UI.Screens;

namespace Fruitfall.Screens.Connectivity;

/// <summary>The game's lost-connection popup: the template's, with its reconnect.</summary>
[PopupInfo(PaviskConnectErrorPopupView.Address, isEnableBlur: true, isCloseWhenTapOutside: true, isOverlay: true)]
public sealed class ConnectErrorPopupPresenter : PaviskConnectErrorPresenter
{
    public ConnectErrorPopupPresenter(SignalBus signalBus, ILogService logger, IScreenManager screenManager, IInternetService internetService)
        : base(signalBus, logger, screenManager, internetService)
    {
    }
}
