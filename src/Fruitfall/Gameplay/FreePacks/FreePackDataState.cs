using Fruitfall.PlayerData.Records;

namespace Fruitfall.Gameplay.FreePacks;

/// <summary>The last claim of every free pack ever claimed, so that cooldowns survive a restart.</summary>
public sealed class FreePackDataState : PaviskLocalData<FreePackDataController>
{
    public Dictionary<string, FreePackData> PackIdToLastClaimTime { get; set; } = new();
}
