using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;
using Fruitfall.PlayerData.Connectivity;
using Fruitfall.UI.Screens;

namespace Fruitfall.TemplateScreens;

/// <summary>
/// The connection-error popup (a stand-in until its screen lands): its button closes it once the network is
/// reachable again, and does nothing while it is not.
/// </summary>
[PopupInfo(TemplatePopupStandInView.ConnectErrorAddress, isEnableBlur: true, isCloseWhenTapOutside: false)]
public class PaviskConnectErrorPresenter : PaviskBasePopupPresenter<TemplatePopupStandInView>
{
    private readonly IInternetService _internetService;

    public PaviskConnectErrorPresenter(SignalBus signalBus, ILogService logger, IInternetService internetService) : base(signalBus, logger)
    {
        _internetService = internetService ?? throw new ArgumentNullException(nameof(internetService));
    }

    public override Task BindData() => Task.CompletedTask;

    protected override void OnViewReady()
    {
        base.OnViewReady();
        View.CloseButton.OnClick.AddListener(OnClickReconnect);
    }

    private void OnClickReconnect()
    {
        if (_internetService.IsInternetAvailable) CloseView();
    }
}
