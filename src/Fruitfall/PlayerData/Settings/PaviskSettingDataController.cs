using Fruitfall.Framework.Config;
using Fruitfall.PlayerData.Records;

namespace Fruitfall.PlayerData.Settings;

/// <summary>
/// Switches the player's sound, music and vibration. Sound and music are the framework's stored volumes, which the
/// audio service follows; a switch sets a volume above 0 to 0 and 0 back to 1.
/// </summary>
public class PaviskSettingDataController : IPaviskControllerData
{
    private readonly PaviskUserSettingData _settingData;
    private readonly SoundSetting _soundSetting;

    public PaviskSettingDataController(PaviskUserSettingData settingData, SoundSetting soundSetting)
    {
        _settingData = settingData ?? throw new ArgumentNullException(nameof(settingData));
        _soundSetting = soundSetting ?? throw new ArgumentNullException(nameof(soundSetting));
    }

    public bool IsSoundOn => _soundSetting.SoundValue.Value > 0f;

    public bool IsMusicOn => _soundSetting.MusicValue.Value > 0f;

    public bool IsVibrationOn => _settingData.IsVibrationEnable;

    public void SetSoundOnOff() => _soundSetting.SoundValue.Value = IsSoundOn ? 0f : 1f;

    public void SetMusicOnOff() => _soundSetting.MusicValue.Value = IsMusicOn ? 0f : 1f;

    public void SetVibrationOnOff() => _settingData.IsVibrationEnable = !_settingData.IsVibrationEnable;
}
