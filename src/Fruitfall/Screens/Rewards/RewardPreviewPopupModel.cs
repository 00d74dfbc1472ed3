namespace Fruitfall.Screens.Rewards;

/// <summary>What the reward preview shows: currency id to amount, read when the popup binds.</summary>
public sealed class RewardPreviewPopupModel
{
    public RewardPreviewPopupModel(Dictionary<string, int> shardIdToAmount)
    {
        ShardIdToAmount = shardIdToAmount ?? throw new ArgumentNullException(nameof(shardIdToAmount));
    }

    public Dictionary<string, int> ShardIdToAmount { get; }
}
