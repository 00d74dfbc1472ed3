using Fruitfall.PlayerData.Records;

namespace Fruitfall.Gameplay.FreePacks;

/// <summary>
/// The last claim of every free pack ever claimed, and how many paid claims each pack has had, so that both the
/// cooldowns and the claim cap survive a restart.
/// </summary>
public sealed class FreePackDataState : PaviskLocalData<FreePackDataController>
{
    public Dictionary<string, FreePackData> PackIdToLastClaimTime { get; set; } = new();

    public Dictionary<string, int> PackIdToClaimCount { get; set; } = new();
}
