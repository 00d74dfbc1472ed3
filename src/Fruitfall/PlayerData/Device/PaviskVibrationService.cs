using Fruitfall.Engine.Device;
using Fruitfall.PlayerData.Settings;

namespace Fruitfall.PlayerData.Device;

/// <summary><see cref="IVibrationService"/> over the device's haptics (on the desktop: recorded and logged).</summary>
public sealed class PaviskVibrationService : IVibrationService
{
    private readonly PaviskSettingDataController _settings;

    public PaviskVibrationService(PaviskSettingDataController settings, DeviceServices device)
    {
        _settings = settings ?? throw new ArgumentNullException(nameof(settings));
        ArgumentNullException.ThrowIfNull(device);
        Haptics = device.Haptics;
    }

    /// <summary>The haptics it plays on.</summary>
    public Haptics Haptics { get; }

    public void PlayPresetType(VibrationPresetType vibrationPresetType)
    {
        if (!_settings.IsVibrationOn) return;
        if (vibrationPresetType is < VibrationPresetType.None or > VibrationPresetType.SoftImpact)
            throw new ArgumentOutOfRangeException(nameof(vibrationPresetType), (int)vibrationPresetType, "There is no vibration preset " + (int)vibrationPresetType + "; use a value from -1 to 8.");
        // The device's empty preset: nothing to record.
        if (vibrationPresetType == VibrationPresetType.None) return;
        Haptics.Play(vibrationPresetType);
    }
}
