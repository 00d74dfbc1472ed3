using Fruitfall.Framework.UserData;

namespace Fruitfall.PlayerData;

/// <summary>Flags shared by the template's screens.</summary>
public class PaviskCommonData : ILocalData, IPaviskLocalData
{
    public bool IsFirstTimeOpenGame { get; set; } = true;

    Type IPaviskLocalData.ControllerType => typeof(PaviskCommonController);

    public void Init()
    {
    }
}
