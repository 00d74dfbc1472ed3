namespace Fruitfall.Meta.Quests.Rewards;

/// <summary>A reward granted through the inventory: a currency's amount, or an item made owned.</summary>
public sealed class CurrencyReward : BaseReward
{
}
