namespace Fruitfall.Meta.Quests.Rewards;

/// <summary>What a quest pays when it is collected: an amount of a currency, or an item, by id.</summary>
public interface IReward
{
    /// <summary>A currency id or an item id of the inventory's tables.</summary>
    string Id { get; }

    int Value { get; }

    /// <summary>The asset key of the reward's picture.</summary>
    string Image { get; }
}
