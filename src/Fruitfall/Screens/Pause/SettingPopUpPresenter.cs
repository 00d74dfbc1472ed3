/*
 * Runs the home screen's settings popup, leaving the switches to its base class and adding only
 * the close button. A click closes the popup and then tells the run flow to enter home.
 */
using Fruitfall.Engine.Tasks;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;
using Fruitfall.PlayerData.Settings;
using Fruitfall.Screens.Common;
using Fruitfall.TemplateScreens.Settings;
using Fruitfall.UI.Screens;

namespace Fruitfall.Screens.Pause;

/// <summary>The settings popup of the home screen; closing it returns the game to its home state once it has closed.</summary>
[PopupInfo(SettingPopUpView.Address, isEnableBlur: true, isCloseWhenTapOutside: true, isOverlay: false)]
public sealed class SettingPopUpPresenter : PaviskSettingPopupPresenter<SettingPopUpView>
{
    private readonly IRunFlow _runFlow;

    public SettingPopUpPresenter(SignalBus signalBus, ILogService logger, PaviskSettingDataController settings, IRunFlow runFlow)
        : base(signalBus, logger, settings)
    {
        _runFlow = runFlow ?? throw new ArgumentNullException(nameof(runFlow));
    }

    public async Task OnClickClose()
    {
        // EnterHome waits for the close to finish; if closing throws, it is not reached.
        await CloseViewAsync();
        _runFlow.EnterHome();
    }

    protected override void OnViewReady()
    {
        base.OnViewReady();
        // The click listener cannot await, so the task is started and let go with Forget.
        SettingView.BtnClose.OnClick.AddListener(() => OnClickClose().Forget());
    }
}
