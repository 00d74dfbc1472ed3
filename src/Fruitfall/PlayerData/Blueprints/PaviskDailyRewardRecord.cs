using Fruitfall.Tables.Binding;

namespace Fruitfall.PlayerData.Blueprints;

/// <summary>One day of the daily reward cycle.</summary>
public class PaviskDailyRewardRecord
{
    /// <summary>The day of the cycle, 1 to the number of rows.</summary>
    public int Day { get; set; }

    public string PackImage { get; set; } = "";

    public BlueprintByRow<string, PaviskRewardRecord> Reward { get; set; } = new();
}
