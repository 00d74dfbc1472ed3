using Fruitfall.Engine.Tasks;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;
using Fruitfall.Gameplay.Run;
using Fruitfall.PlayerData.Settings;
using Fruitfall.Screens.Common;
using Fruitfall.TemplateScreens.Settings;
using Fruitfall.UI.Screens;

namespace Fruitfall.Screens.Pause;

/// <summary>
/// The pause popup over a run. Each button waits for the popup's close before it acts, so the run never ticks
/// under a closing popup: resume returns to play, replay ends the run as lost and starts a new one of the mode,
/// quit leaves for the home screen and keeps the board for next time.
/// </summary>
[PopupInfo(PausePopupView.Address, isEnableBlur: true, isCloseWhenTapOutside: true, isOverlay: false)]
public sealed class PausePopupPresenter : PaviskSettingPopupPresenter<PausePopupView>
{
    private readonly IRunFlow _runFlow;
    private readonly GamePlayStateDataController _gamePlayStateDataController;

    public PausePopupPresenter(SignalBus signalBus, ILogService logger, PaviskSettingDataController settings, IRunFlow runFlow,
        GamePlayStateDataController gamePlayStateDataController) : base(signalBus, logger, settings)
    {
        _runFlow = runFlow ?? throw new ArgumentNullException(nameof(runFlow));
        _gamePlayStateDataController = gamePlayStateDataController ?? throw new ArgumentNullException(nameof(gamePlayStateDataController));
    }

    public async Task OnClickQuit()
    {
        await CloseViewAsync();
        _runFlow.OpenHomeScreen();
    }

    public async Task OnClickReplay()
    {
        await CloseViewAsync();
        _gamePlayStateDataController.LoseCurrentGameMode();
        _runFlow.StartRun(null);
    }

    public async Task OnClickClose()
    {
        await CloseViewAsync();
        _runFlow.ResumePlay();
    }

    protected override void OnViewReady()
    {
        base.OnViewReady();
        SettingView.BtnQuit.OnClick.AddListener(() => OnClickQuit().Forget());
        SettingView.BtnReplay.OnClick.AddListener(() => OnClickReplay().Forget());
        SettingView.BtnClose.OnClick.AddListener(() => OnClickClose().Forget());
    }
}
