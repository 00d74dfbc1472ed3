namespace Fruitfall.PlayerData.Rewards;

/// <summary>A reward a pack grants again every <see cref="Repeat"/> days.</summary>
public class PaviskRewardItemData
{
    public PaviskRewardItemData(int rewardValue, int repeat, string addressableFlyingItem)
    {
        RewardValue = rewardValue;
        Repeat = repeat;
        AddressableFlyingItem = addressableFlyingItem;
    }

    /// <summary>The amount granted each time.</summary>
    public int RewardValue { get; set; }

    /// <summary>The period in days; 0 or less does not repeat.</summary>
    public int Repeat { get; set; }

    public string AddressableFlyingItem { get; set; }

    /// <summary>Local time it was last received.</summary>
    public DateTime LastTimeReceive { get; set; }
}
