using Fruitfall.Engine.UI;

namespace Fruitfall.PlayerData.Rewards;

/// <summary>Grants one special reward id that is neither a currency nor an item.</summary>
public interface IPaviskRewardExecutor
{
    string RewardId { get; }

    void ReceiveReward(int value, RectTransform? startPosAnimation);
}
