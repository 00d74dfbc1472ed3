using Fruitfall.Framework.Logging;
using Fruitfall.Framework.Signals;
using Fruitfall.PlayerData.Settings;
using Fruitfall.UI.Screens;

namespace Fruitfall.Screens.Pause;

/// <summary>
/// The settings popup's shared behaviour: the sound, music and vibration switches show the stored settings at each
/// opening and toggle them.
/// </summary>
public abstract class RunSettingPopupPresenter<TView> : PaviskBasePopupPresenter<TView> where TView : RunSettingsView
{
    private readonly PaviskSettingDataController _settings;
    private bool _refreshing;

    protected RunSettingPopupPresenter(SignalBus signalBus, ILogService logger, PaviskSettingDataController settings) : base(signalBus, logger)
    {
        _settings = settings ?? throw new ArgumentNullException(nameof(settings));
    }

    protected TView SettingView => View;

    public override Task BindData()
    {
        Refresh();
        return Task.CompletedTask;
    }

    protected override void OnViewReady()
    {
        base.OnViewReady();
        View.SoundSwitch.OnValueChanged.AddListener(_ => Toggle(_settings.SetSoundOnOff));
        View.MusicSwitch.OnValueChanged.AddListener(_ => Toggle(_settings.SetMusicOnOff));
        View.VibrationSwitch.OnValueChanged.AddListener(_ => Toggle(_settings.SetVibrationOnOff));
    }

    private void Toggle(Action change)
    {
        // Showing the stored state moves the switches too; only a player's flip changes a setting.
        if (_refreshing) return;
        change();
        Refresh();
    }

    private void Refresh()
    {
        _refreshing = true;
        try
        {
            View.SoundSwitch.IsOn = _settings.IsSoundOn;
            View.MusicSwitch.IsOn = _settings.IsMusicOn;
            View.VibrationSwitch.IsOn = _settings.IsVibrationOn;
        }
        finally
        {
            _refreshing = false;
        }
    }
}
