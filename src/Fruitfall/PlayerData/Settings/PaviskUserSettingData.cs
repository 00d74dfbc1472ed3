using Fruitfall.Framework.UserData;
using Fruitfall.PlayerData.Records;

namespace Fruitfall.PlayerData.Settings;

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
