using Fruitfall.Engine.Hosting;
using Fruitfall.PlayerData.Records;

namespace Fruitfall.PlayerData.Rewards;

/// <summary>
/// Records the repeating rewards of packs and tells which are due: an entry is due once as many calendar days as
/// its period have begun since it was last received (times of day do not count). Never saves.
/// </summary>
public class PaviskRewardDataController : IPaviskControllerData
{
    private readonly PaviskRewardData _rewardData;
    private readonly GameHost _host;

    public PaviskRewardDataController(PaviskRewardData rewardData, GameHost host)
    {
        _rewardData = rewardData ?? throw new ArgumentNullException(nameof(rewardData));
        _host = host ?? throw new ArgumentNullException(nameof(host));
    }

    /// <summary>
    /// Records a pack's repeating rewards: one not recorded yet is stored as given and stamped now; one already there
    /// grows by the amount and keeps its period and stamp; one that does not repeat is skipped.
    /// </summary>
    public void AddRepeatedReward(string packID, IReadOnlyDictionary<string, PaviskRewardItemData> rewardIdToData)
    {
        ArgumentNullException.ThrowIfNull(packID);
        ArgumentNullException.ThrowIfNull(rewardIdToData);
        var packs = _rewardData.PackIdToIdToRewardData;
        if (!packs.TryGetValue(packID, out var pack)) packs[packID] = pack = new Dictionary<string, PaviskRewardItemData>();
        foreach (var (rewardId, entry) in rewardIdToData)
        {
            if (entry.Repeat <= 0) continue;
            if (pack.TryGetValue(rewardId, out var stored))
            {
                stored.RewardValue = (int)Math.Clamp((long)stored.RewardValue + entry.RewardValue, int.MinValue, int.MaxValue);
                continue;
            }
            entry.LastTimeReceive = _host.Clock.Now;
            pack[rewardId] = entry;
        }
    }

    /// <summary>The due entries, packs in order and each pack's entries in order.</summary>
    public List<(string RewardId, PaviskRewardItemData Data)> GetAvailableRepeatedReward()
    {
        var today = _host.Clock.Now.Date;
        var due = new List<(string, PaviskRewardItemData)>();
        foreach (var pack in _rewardData.PackIdToIdToRewardData.Values)
        foreach (var (rewardId, entry) in pack)
            if ((today - entry.LastTimeReceive.Date).TotalDays >= entry.Repeat) due.Add((rewardId, entry));
        return due;
    }

    public bool IsExistAvailableRepeatedReward() => GetAvailableRepeatedReward().Count > 0;
}
