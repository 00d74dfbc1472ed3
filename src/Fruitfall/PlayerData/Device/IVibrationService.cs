namespace Fruitfall.PlayerData.Device;

/// <summary>Haptic feedback that follows the player's vibration setting.</summary>
public interface IVibrationService
{
    /// <summary>Plays the preset when the player's vibration setting is on; otherwise nothing.</summary>
    void PlayPresetType(VibrationPresetType vibrationPresetType);
}
