/*
 * Shows which mode was unlocked and can start it. BindData passes the model's mode to the view,
 * and OnViewReady wires the close button to closing alone and the play button to OnPlay.
 */
using Fruitfall.Engine.Tasks;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;
using Fruitfall.Screens.Common;
using Fruitfall.UI.Screens;

namespace Fruitfall.Screens.Results;

/// <summary>Announces an unlocked mode; "play" starts that mode once the popup has closed.</summary>
[PopupInfo(NewModeUnlockedPopupView.Address, isEnableBlur: true, isCloseWhenTapOutside: true, isOverlay: false)]
public sealed class NewModeUnlockedPopupPresenter : PaviskBasePopupPresenter<NewModeUnlockedPopupView, NewModeUnlockedPopupModel>
{
    private readonly IRunFlow _runFlow;

    public NewModeUnlockedPopupPresenter(SignalBus signalBus, ILogService logger, IRunFlow runFlow) : base(signalBus, logger)
    {
        _runFlow = runFlow;
    }

    public override Task BindData(NewModeUnlockedPopupModel popupModel)
    {
        View.SetGameMode(popupModel.GameMode);
        return Task.CompletedTask;
    }

    public async Task OnPlay()
    {
        // Read before the wait, so the run does not depend on Model after the popup has closed. If
        // closing throws, StartRun is not reached.
        var mode = Model.GameMode;
        await CloseViewAsync();
        _runFlow.StartRun(mode);
    }

    protected override void OnViewReady()
    {
        base.OnViewReady();
        View.BtnClose.OnClick.AddListener(CloseView);
        View.BtnPlay.OnClick.AddListener(() => OnPlay().Forget());
    }
}
