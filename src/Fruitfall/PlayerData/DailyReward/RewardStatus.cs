namespace Fruitfall.PlayerData.DailyReward;

/// <summary>The state of one day of the daily reward cycle.</summary>
public enum RewardStatus
{
    Locked = 0,
    /// <summary>Claimable.</summary>
    Unlocked = 1,
    Claimed = 2,
}
