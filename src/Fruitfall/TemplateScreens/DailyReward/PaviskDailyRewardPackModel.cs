using Fruitfall.PlayerData.Blueprints;
using Fruitfall.PlayerData.DailyReward;

namespace Fruitfall.TemplateScreens.DailyReward;

/// <summary>One day of the cycle as the popup shows it.</summary>
public sealed class PaviskDailyRewardPackModel
{
    public PaviskDailyRewardPackModel(PaviskDailyRewardRecord dailyRewardRecord)
    {
        DailyRewardRecord = dailyRewardRecord ?? throw new ArgumentNullException(nameof(dailyRewardRecord));
    }

    /// <summary>The day's row of the daily reward table.</summary>
    public PaviskDailyRewardRecord DailyRewardRecord { get; }

    public RewardStatus RewardStatus { get; set; }

    /// <summary>The day may be taken early, while still locked, for a rewarded ad.</summary>
    public bool IsGetWithAds { get; set; }

    /// <summary>Runs with the pack's presenter when the pack is tapped.</summary>
    public Action<PaviskDailyRewardPackPresenter>? OnClick { get; set; }
}
