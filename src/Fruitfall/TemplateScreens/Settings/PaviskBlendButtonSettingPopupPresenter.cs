using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;
using Fruitfall.PlayerData.Settings;
using Fruitfall.UI.Screens;

namespace Fruitfall.TemplateScreens.Settings;

/// <summary>
/// The settings popup with sliding switches: each opening sets the switches to the stored settings without sliding;
/// a tap flips the setting while the switch slides itself. Nothing in the game opens it.
/// </summary>
[PopupInfo(PaviskBlendButtonSettingPopupView.Address, isEnableBlur: true, isCloseWhenTapOutside: false, isOverlay: false)]
public class PaviskBlendButtonSettingPopupPresenter : BasePopupPresenter<PaviskBlendButtonSettingPopupView>
{
    private readonly PaviskSettingDataController _settingDataController;

    public PaviskBlendButtonSettingPopupPresenter(SignalBus signalBus, ILogService logger, PaviskSettingDataController settingDataController)
        : base(signalBus, logger)
    {
        _settingDataController = settingDataController ?? throw new ArgumentNullException(nameof(settingDataController));
    }

    public override Task BindData()
    {
        View.BtnMusic.Init(_settingDataController.IsMusicOn);
        View.BtnSound.Init(_settingDataController.IsSoundOn);
        View.BtnVibration.Init(_settingDataController.IsVibrationOn);
        return Task.CompletedTask;
    }

    public void OnClickMusicButton() => _settingDataController.SetMusicOnOff();

    public void OnClickSoundButton() => _settingDataController.SetSoundOnOff();

    public void OnClickVibrationButton() => _settingDataController.SetVibrationOnOff();

    protected override void OnViewReady()
    {
        base.OnViewReady();
        View.BtnMusic.Button.OnClick.AddListener(OnClickMusicButton);
        View.BtnSound.Button.OnClick.AddListener(OnClickSoundButton);
        View.BtnVibration.Button.OnClick.AddListener(OnClickVibrationButton);
        View.BtnClose.OnClick.AddListener(CloseView);
    }
}
