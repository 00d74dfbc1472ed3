using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.Tasks;
using Fruitfall.Engine.UI;
using Fruitfall.PlayerData.Inventory;

namespace Fruitfall.PlayerData.Rewards;

/// <summary>
/// Grants rewards by id: a special id goes to its executor, any other to the inventory's generic grant (a currency
/// or an item). Also records packs' repeating rewards and grants the due ones.
/// </summary>
public class PaviskRewardHandler
{
    private readonly IReadOnlyDictionary<string, IPaviskRewardExecutor> _rewardIdToRewardExecutor;
    private readonly PaviskRewardDataController _rewardDataController;
    private readonly PaviskInventoryDataController _inventory;
    private readonly GameHost _host;

    public PaviskRewardHandler(IReadOnlyList<IPaviskRewardExecutor> executors, PaviskRewardDataController rewardDataController,
        PaviskInventoryDataController inventory, GameHost host)
    {
        ArgumentNullException.ThrowIfNull(executors);
        var map = new Dictionary<string, IPaviskRewardExecutor>(StringComparer.Ordinal);
        foreach (var executor in executors)
            if (!map.TryAdd(executor.RewardId, executor))
                throw new ArgumentException("Two reward executors claim the reward id \"" + executor.RewardId + "\": " + map[executor.RewardId].GetType().Name + " and " + executor.GetType().Name + ". Give each its own id.", nameof(executors));
        _rewardIdToRewardExecutor = map;
        _rewardDataController = rewardDataController ?? throw new ArgumentNullException(nameof(rewardDataController));
        _inventory = inventory ?? throw new ArgumentNullException(nameof(inventory));
        _host = host ?? throw new ArgumentNullException(nameof(host));
    }

    /// <summary>
    /// Grants every due repeating reward, summed per reward id in the order the ids first come, stamps each due entry
    /// now and returns the sums (empty when nothing is due).
    /// </summary>
    public Dictionary<string, int> ClaimRepeatedReward()
    {
        var due = _rewardDataController.GetAvailableRepeatedReward();
        var sums = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var (rewardId, data) in due)
            sums[rewardId] = (int)Math.Clamp((sums.TryGetValue(rewardId, out var sum) ? sum : 0L) + data.RewardValue, int.MinValue, int.MaxValue);
        foreach (var (rewardId, sum) in sums) ReceiveReward(rewardId, sum);
        var now = _host.Clock.Now;
        foreach (var (_, data) in due) data.LastTimeReceive = now;
        return sums;
    }

    /// <summary>Grants each entry's amount, the icons flying from the source object's rectangle when it has one.</summary>
    public void AddRewards(IReadOnlyDictionary<string, PaviskRewardItemData> rewardIdToData, GameObject? sourceGameObject = null)
    {
        ArgumentNullException.ThrowIfNull(rewardIdToData);
        var start = sourceGameObject is { IsDestroyed: false } ? sourceGameObject.Transform as RectTransform : null;
        foreach (var (rewardId, data) in rewardIdToData) ReceiveReward(rewardId, data.RewardValue, start);
    }

    /// <summary>Records the pack's repeating rewards, then grants them all once.</summary>
    public void AddRewardsWithPackId(string packId, IReadOnlyDictionary<string, PaviskRewardItemData> rewardIdToData, GameObject? sourceGameObject = null)
    {
        _rewardDataController.AddRepeatedReward(packId, rewardIdToData);
        AddRewards(rewardIdToData, sourceGameObject);
    }

    // A failed inventory grant (an id that is no currency or item) is logged by Forget and does not stop the others.
    private void ReceiveReward(string rewardId, int rewardValue, RectTransform? startPos = null)
    {
        if (_rewardIdToRewardExecutor.TryGetValue(rewardId, out var executor))
        {
            executor.ReceiveReward(rewardValue, startPos);
            return;
        }
        _inventory.AddGenericReward(rewardId, rewardValue, startPos).Forget();
    }
}
