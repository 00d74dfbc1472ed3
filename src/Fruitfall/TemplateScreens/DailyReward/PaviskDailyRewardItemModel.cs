/*
 * Carries one reward row, its day's row and the day's state from the pack presenter, which builds
 * these at binding, to the item view helper that draws them.
 */
using Fruitfall.PlayerData.Blueprints;
using Fruitfall.PlayerData.DailyReward;

namespace Fruitfall.TemplateScreens.DailyReward;

/// <summary>One reward of a day, with the day's status copied from its pack.</summary>
public sealed class PaviskDailyRewardItemModel
{
    public PaviskDailyRewardItemModel(PaviskDailyRewardRecord dailyRewardRecord, PaviskRewardRecord rewardRecord, RewardStatus rewardStatus, bool isGetWithAds)
    {
        DailyRewardRecord = dailyRewardRecord ?? throw new ArgumentNullException(nameof(dailyRewardRecord));
        RewardRecord = rewardRecord ?? throw new ArgumentNullException(nameof(rewardRecord));
        RewardStatus = rewardStatus;
        IsGetWithAds = isGetWithAds;
    }

    public PaviskDailyRewardRecord DailyRewardRecord { get; }

    public PaviskRewardRecord RewardRecord { get; }

    /// <summary>
    /// A snapshot: a later change of the pack model's status reaches the items only when the pack
    /// is bound again.
    /// </summary>
    public RewardStatus RewardStatus { get; }

    public bool IsGetWithAds { get; }
}
