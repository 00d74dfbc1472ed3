using System.Numerics;
using Fruitfall.Tables.Binding;

namespace Fruitfall.PlayerData.Blueprints;

/// <summary>One reward of a day's pack.</summary>
[CsvHeaderKey("RewardId")]
public class PaviskRewardRecord
{
    /// <summary>A currency id, an item id or a special reward id.</summary>
    public string RewardId { get; set; } = "";

    public int RewardValue { get; set; }

    public string RewardImage { get; set; } = "";

    /// <summary>The anchored position of the reward in its pack; absent when the cell is empty.</summary>
    public Vector2? Position { get; set; }

    /// <summary>The size of the reward in its pack; absent when the cell is empty.</summary>
    public Vector2? Size { get; set; }

    /// <summary>Shown even while its day is locked.</summary>
    public bool SpoilReward { get; set; }

    public bool ShowValue { get; set; }
}
