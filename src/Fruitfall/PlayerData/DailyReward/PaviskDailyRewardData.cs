using Fruitfall.Engine.Hosting;
using Fruitfall.Framework.UserData;
using Fruitfall.PlayerData.Records;

namespace Fruitfall.PlayerData.DailyReward;

/// <summary>The daily reward cycle: one status per day, day 1 first, and when the last day unlocked.</summary>
public class PaviskDailyRewardData : ILocalData, IPaviskLocalData
{
    public List<RewardStatus> RewardStatus { get; set; } = new();

    /// <summary>Local time the last day was unlocked or the cycle started; the earliest date before the first cycle.</summary>
    public DateTime LastRewardedDate { get; set; } = DateTime.MinValue;

    /// <summary>Local time the record was first made.</summary>
    public DateTime FirstTimeOpenedDate { get; set; } = GameHost.Current?.Clock.Now ?? DateTime.Now;

    Type IPaviskLocalData.ControllerType => typeof(PaviskDailyRewardController);

    public void Init()
    {
    }
}
