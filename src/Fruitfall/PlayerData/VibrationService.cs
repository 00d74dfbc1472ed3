using Fruitfall.Engine.Device;
using Fruitfall.Engine.Hosting;

namespace Fruitfall.PlayerData;

/// <summary><see cref="IVibrationService"/> over the device's haptics (on the desktop: recorded and logged).</summary>
public sealed class VibrationService : IVibrationService
{
    private readonly PaviskSettingDataController _settings;

    public VibrationService(PaviskSettingDataController settings, GameHost host, Haptics? haptics = null)
    {
        _settings = settings ?? throw new ArgumentNullException(nameof(settings));
        ArgumentNullException.ThrowIfNull(host);
        Haptics = haptics ?? new Haptics(host.Clock);
    }

    /// <summary>The haptics it plays on.</summary>
    public Haptics Haptics { get; }

    public void PlayPresetType(HapticPreset preset)
    {
        if (!_settings.IsVibrationOn || preset == HapticPreset.None) return;
        Haptics.Play(preset);
    }
}
