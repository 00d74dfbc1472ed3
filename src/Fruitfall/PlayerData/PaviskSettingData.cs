namespace Fruitfall.PlayerData;

/// <summary>The player's settings record: for now only the vibration switch (on by default).</summary>
public sealed class PaviskSettingData
{
    public bool IsVibrationOn { get; set; } = true;
}
