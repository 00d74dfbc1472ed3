using Fruitfall.Engine.Tasks;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;
using Fruitfall.PlayerData.Connectivity;
using Fruitfall.UI.Screens;

namespace Fruitfall.TemplateScreens.ConnectError;

/// <summary>
/// The no-internet popup: it says the connection is lost and offers to reconnect. A reconnect shows the connecting
/// state and reads the connectivity service 0.9 s after the tap and then once a second, for up to
/// <see cref="CheckTimeout"/> seconds of real time; once connected the popup closes, otherwise it shows the error
/// again. A reconnect stops when the popup closes. Texts, the time limit and the success action are a game's to change.
/// </summary>
[PopupInfo(PaviskConnectErrorPopupView.Address, isEnableBlur: true, isCloseWhenTapOutside: false, isOverlay: false)]
public class PaviskConnectErrorPresenter : PaviskBasePopupPresenter<PaviskConnectErrorPopupView>
{
    private readonly IInternetService _internetService;
    private CancellationTokenSource? _reconnecting;

    public PaviskConnectErrorPresenter(SignalBus signalBus, ILogService logger, IScreenManager screenManager, IInternetService internetService)
        : base(signalBus, logger)
    {
        ScreenManager = screenManager ?? throw new ArgumentNullException(nameof(screenManager));
        _internetService = internetService ?? throw new ArgumentNullException(nameof(internetService));
    }

    /// <summary>Seconds of real time a reconnect keeps trying.</summary>
    public virtual double CheckTimeout => 5;

    public virtual string ConnectingMessage => "Trying to reconnect...\nPlease wait...";

    public virtual string ConnectErrorMessage => "Your connection has been lost!\nCheck your internet connection and try again";

    public virtual string ReconnectButtonMessage => "Reconnect";

    public virtual string ReconnectingButtonMessage => "Reconnecting";

    /// <summary>Whether a reconnect is running.</summary>
    public bool IsReconnecting => _reconnecting != null;

    protected IScreenManager ScreenManager { get; }

    public override Task BindData()
    {
        UpdateContent(connecting: false);
        return Task.CompletedTask;
    }

    public override void Dispose()
    {
        base.Dispose();
        StopReconnect();
    }

    /// <summary>What a reconnect that found the network does: close the popup.</summary>
    public virtual void OnConnectSuccess() => CloseView();

    protected override void OnViewReady()
    {
        base.OnViewReady();
        View.Reconnect.OnClick.AddListener(OnClickReconnect);
    }

    protected void UpdateContent(bool connecting)
    {
        View.Message.Text = connecting ? ConnectingMessage : ConnectErrorMessage;
        View.ButtonText.Text = connecting ? ReconnectingButtonMessage : ReconnectButtonMessage;
        View.Reconnect.Interactable = !connecting;
        UpdateImage(connecting);
    }

    protected void UpdateImage(bool connecting)
    {
        View.ConnectingImage.SetActive(connecting);
        View.ConnectErrorImage.SetActive(!connecting);
    }

    private void OnClickReconnect()
    {
        // The button is off while a reconnect runs, so only one runs at a time.
        if (_reconnecting != null) return;
        _reconnecting = new CancellationTokenSource();
        ReconnectAsync(_reconnecting).Forget();
    }

    private async Task ReconnectAsync(CancellationTokenSource reconnecting)
    {
        var time = View.Host.Time;
        var start = time.RealtimeSinceStartup;
        var lastCheck = start - 0.1;
        var isConnected = false;
        UpdateContent(connecting: true);
        try
        {
            while (true)
            {
                var now = time.RealtimeSinceStartup;
                if (now - lastCheck >= 1.0)
                {
                    isConnected = _internetService.IsInternetAvailable;
                    lastCheck = now;
                }
                if (isConnected || now - start > CheckTimeout) break;
                await Tasks.NextFrame(reconnecting.Token);
            }
        }
        catch (OperationCanceledException)
        {
            return;
        }
        if (_reconnecting == reconnecting) StopReconnect();
        if (isConnected) OnConnectSuccess();
        else UpdateContent(connecting: false);
    }

    private void StopReconnect()
    {
        if (_reconnecting == null) return;
        _reconnecting.Cancel();
        _reconnecting.Dispose();
        _reconnecting = null;
    }
}
