using Fruitfall.Framework.UserData;
using Fruitfall.PlayerData.Inventory;
using Fruitfall.PlayerData.Records;

namespace Fruitfall.PlayerData.Level;

/// <summary>The player's current level, one entry per level asked for, and the unlocked features.</summary>
public class PaviskUserLevelData : ILocalData, IPaviskLocalData
{
    public PaviskItemData.UnlockType UnlockedFeature { get; set; } = PaviskItemData.UnlockType.Default;

    public int CurrentLevel { get; set; } = 1;

    public Dictionary<int, LevelData> LevelToLevelData { get; set; } = new();

    public int LastUnlockRewardLevel { get; set; }

    Type IPaviskLocalData.ControllerType => typeof(PaviskLevelDataController);

    public void Init()
    {
    }
}
