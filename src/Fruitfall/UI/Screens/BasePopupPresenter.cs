using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;

namespace Fruitfall.UI.Screens;

/// <summary>
/// The base of every popup presenter: a popup opens over the current screen without hiding it, announces itself
/// with the popup signals and starts its intro at the end of the frame it was announced in.
/// </summary>
public abstract class BasePopupPresenter<TView> : BaseScreenPresenter<TView> where TView : IScreenView
{
    protected BasePopupPresenter(SignalBus signalBus, ILogService logger) : base(signalBus, logger)
    {
    }

    public override async Task OpenViewAsync()
    {
        await BindData();
        if (ScreenStatus == ScreenStatus.Opened) return;
        ScreenStatus = ScreenStatus.Opened;
        SignalBus.Fire(new ScreenShowSignal { ScreenPresenter = this });
        SignalBus.Fire(new PopupShowedSignal { ScreenPresenter = this });
        await Tasks.EndOfFrame();
        // Closed or hidden while waiting: showing it now would leave a closed popup on screen, taking the touches.
        if (ScreenStatus != ScreenStatus.Opened) return;
        await View.Open();
    }

    public override async Task CloseViewAsync()
    {
        if (ScreenStatus == ScreenStatus.Closed) return;
        ScreenStatus = ScreenStatus.Closed;
        var openings = Openings;
        await View.Close();
        if (!EndsClose(openings)) return;
        SignalBus.Fire(new PopupHiddenSignal { ScreenPresenter = this });
        SignalBus.Fire(new ScreenCloseSignal { ScreenPresenter = this });
        Dispose();
    }

    public override void HideView()
    {
        if (ScreenStatus == ScreenStatus.Hide) return;
        ScreenStatus = ScreenStatus.Hide;
        View.Hide();
        SignalBus.Fire(new PopupHiddenSignal { ScreenPresenter = this });
        Dispose();
    }
}
