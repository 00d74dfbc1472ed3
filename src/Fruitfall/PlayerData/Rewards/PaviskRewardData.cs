using Fruitfall.Framework.UserData;
using Fruitfall.PlayerData.Records;

namespace Fruitfall.PlayerData.Rewards;

/// <summary>The repeating rewards of each pack, by reward id.</summary>
public class PaviskRewardData : ILocalData, IPaviskLocalData
{
    public Dictionary<string, Dictionary<string, PaviskRewardItemData>> PackIdToIdToRewardData { get; set; } = new();

    Type IPaviskLocalData.ControllerType => typeof(PaviskRewardDataController);

    public void Init()
    {
    }
}
