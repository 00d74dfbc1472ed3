using Fruitfall.Framework.Audio;
using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;

namespace Fruitfall.UI.Screens.Notification;

/// <summary>
/// The framework's message popup, an overlay over everything: a title and a text with either one closing button or
/// a confirm and a cancel button. A button's callback runs once the popup has started closing.
/// </summary>
[PopupInfo(NotificationPopupUIView.Address, isEnableBlur: true, isCloseWhenTapOutside: false, isOverlay: true)]
public sealed class NotificationPopupPresenter : BasePopupPresenter<NotificationPopupUIView, NotificationPopupModel>
{
    private const string ClickSound = "button_click";

    private readonly IAudioService _audioManager;
    private readonly Action _onOk;
    private readonly Action _onOkNotice;
    private readonly Action _onCancel;
    private bool _listening;

    public NotificationPopupPresenter(SignalBus signalBus, ILogService logService, IAudioService audioManager) : base(signalBus, logService)
    {
        _audioManager = audioManager;
        _onOk = OkAction;
        _onOkNotice = OkNoticeAction;
        _onCancel = CloseView;
    }

    public override Task BindData(NotificationPopupModel popupPopupModel)
    {
        Init();
        SetNotificationContent();
        SwitchMode();
        return Task.CompletedTask;
    }

    /// <summary>Plays the click, starts closing, then calls the model's close and cancel callbacks.</summary>
    public override void CloseView()
    {
        _audioManager.PlaySound(ClickSound);
        base.CloseView();
        Model?.CloseAction?.Invoke();
        Model?.CancelAction?.Invoke();
    }

    public void OkAction()
    {
        _audioManager.PlaySound(ClickSound);
        CloseView();
        Model?.OkAction?.Invoke();
    }

    public void OkNoticeAction()
    {
        _audioManager.PlaySound(ClickSound);
        CloseView();
        Model?.OkNoticeAction?.Invoke();
    }

    public override void Dispose()
    {
        base.Dispose();
        if (!_listening) return;
        _listening = false;
        View.BtnOk.OnClick.RemoveListener(_onOk);
        View.BtnOkNotice.OnClick.RemoveListener(_onOkNotice);
        View.BtnCancel.OnClick.RemoveListener(_onCancel);
    }

    private void Init()
    {
        // Bound once per opening: binding again while open would make one press act twice.
        if (_listening) return;
        _listening = true;
        View.BtnOk.OnClick.AddListener(_onOk);
        View.BtnOkNotice.OnClick.AddListener(_onOkNotice);
        View.BtnCancel.OnClick.AddListener(_onCancel);
    }

    private void SetNotificationContent()
    {
        View.TxtTitle.Text = Model.Title;
        View.TxtContent.Text = Model.Content;
    }

    private void SwitchMode()
    {
        View.NoticeObj.SetActive(Model.Type == NotificationType.Option);
        View.CloseObj.SetActive(Model.Type == NotificationType.Close);
    }
}
