using Fruitfall.Engine.Device;

namespace Fruitfall.PlayerData;

/// <summary>Haptics asked for by the device's own preset names, which share the values of <see cref="VibrationPresetType"/>.</summary>
public static class VibrationServiceExtensions
{
    public static void PlayPresetType(this IVibrationService service, HapticPreset preset)
    {
        ArgumentNullException.ThrowIfNull(service);
        service.PlayPresetType((VibrationPresetType)(int)preset);
    }
}
