namespace Fruitfall.Meta.Gacha;

/// <summary>What a pull brought, in draw order, for the reward screen; granted already when the screen opens.</summary>
public sealed class GachaRewardScreenModel
{
    public GachaRewardScreenModel(string gachaCategoryId, IReadOnlyList<GachaReward> rewards, bool isTutorialPull = false)
    {
        GachaCategoryId = gachaCategoryId ?? throw new ArgumentNullException(nameof(gachaCategoryId));
        Rewards = rewards ?? throw new ArgumentNullException(nameof(rewards));
        IsTutorialPull = isTutorialPull;
    }

    /// <summary>The pack pulled.</summary>
    public string GachaCategoryId { get; }

    public IReadOnlyList<GachaReward> Rewards { get; }

    /// <summary>The pull was the tutorial's: its one reward is the tutorial item's gift, shown as that item's card.</summary>
    public bool IsTutorialPull { get; }
}
