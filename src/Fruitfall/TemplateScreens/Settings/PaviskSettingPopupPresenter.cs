using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;
using Fruitfall.PlayerData.Settings;
using Fruitfall.UI.Screens;

namespace Fruitfall.TemplateScreens.Settings;

/// <summary>
/// The settings popup's switches: at each opening they show the stored sound, music and vibration settings, and a
/// tap flips the setting and shows it again. Its buttons report no clicks. The game's settings popups derive from it.
/// </summary>
public abstract class PaviskSettingPopupPresenter<TView> : PaviskBasePopupPresenter<TView> where TView : PaviskSettingPopupView
{
    private readonly PaviskSettingDataController _settingDataController;

    protected PaviskSettingPopupPresenter(SignalBus signalBus, ILogService logger, PaviskSettingDataController settingDataController) : base(signalBus, logger)
    {
        _settingDataController = settingDataController ?? throw new ArgumentNullException(nameof(settingDataController));
    }

    /// <summary>The popup's own view type, for the game's popups.</summary>
    protected TView SettingView => View;

    public override Task BindData()
    {
        InitButton();
        return Task.CompletedTask;
    }

    public void InitButton()
    {
        View.SoundButton.SetOnOff(_settingDataController.IsSoundOn);
        View.MusicButton.SetOnOff(_settingDataController.IsMusicOn);
        View.VibrationButton.SetOnOff(_settingDataController.IsVibrationOn);
    }

    public void OnClickSoundButton()
    {
        _settingDataController.SetSoundOnOff();
        InitButton();
    }

    public void OnClickMusicButton()
    {
        _settingDataController.SetMusicOnOff();
        InitButton();
    }

    public void OnVibrationButton()
    {
        _settingDataController.SetVibrationOnOff();
        InitButton();
    }

    /// <summary>
    /// Binds the three switches. The click reporting of the template's popups is left out on purpose: these buttons
    /// report no clicks. The view's end is still followed, as every presenter's is.
    /// </summary>
    protected override void OnViewReady()
    {
        View.ViewDidDestroy += OnViewDestroyed;
        View.SoundButton.Button?.OnClick.AddListener(OnClickSoundButton);
        View.MusicButton.Button?.OnClick.AddListener(OnClickMusicButton);
        View.VibrationButton.Button?.OnClick.AddListener(OnVibrationButton);
    }
}

/// <summary>The template's settings popup over its own view.</summary>
[PopupInfo(PaviskSettingPopupView.Address, isEnableBlur: true, isCloseWhenTapOutside: true, isOverlay: false)]
public class PaviskSettingPopupPresenter : PaviskSettingPopupPresenter<PaviskSettingPopupView>
{
    public PaviskSettingPopupPresenter(SignalBus signalBus, ILogService logger, PaviskSettingDataController settingDataController)
        : base(signalBus, logger, settingDataController)
    {
    }
}
