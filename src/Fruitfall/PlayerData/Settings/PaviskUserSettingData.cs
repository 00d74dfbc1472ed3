using Fruitfall.Framework.UserData;

namespace Fruitfall.PlayerData;

/// <summary>The player's switches besides the volumes, which live in the framework's sound record.</summary>
public class PaviskUserSettingData : ILocalData, IPaviskLocalData
{
    public bool IsVibrationEnable { get; set; } = true;

    public bool IsFlashLightEnable { get; set; } = true;

    Type IPaviskLocalData.ControllerType => typeof(PaviskSettingDataController);

    public void Init()
    {
    }
}
