using Fruitfall.Framework.Config;

namespace Fruitfall.PlayerData;

/// <summary>
/// Switches the player's sound, music and vibration. Sound and music are the framework's stored volumes, which the
/// audio service follows; a switch sets a volume above 0 to 0 and 0 back to 1.
/// </summary>
/// <remarks>Stands in until the player records land: the vibration switch lives in memory and is not stored yet.</remarks>
public class PaviskSettingDataController
{
    private readonly SoundSetting _soundSetting;
    private readonly PaviskSettingData _settingData;

    public PaviskSettingDataController(SoundSetting soundSetting, PaviskSettingData? settingData = null)
    {
        _soundSetting = soundSetting ?? throw new ArgumentNullException(nameof(soundSetting));
        _settingData = settingData ?? new PaviskSettingData();
    }

    public bool IsSoundOn => _soundSetting.SoundValue.Value > 0f;

    public bool IsMusicOn => _soundSetting.MusicValue.Value > 0f;

    public bool IsVibrationOn => _settingData.IsVibrationOn;

    public void SetSoundOnOff() => _soundSetting.SoundValue.Value = IsSoundOn ? 0f : 1f;

    public void SetMusicOnOff() => _soundSetting.MusicValue.Value = IsMusicOn ? 0f : 1f;

    public void SetVibrationOnOff() => _settingData.IsVibrationOn = !_settingData.IsVibrationOn;
}
