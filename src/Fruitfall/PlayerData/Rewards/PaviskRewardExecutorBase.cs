using Fruitfall.Engine.UI;

namespace Fruitfall.PlayerData.Rewards;

/// <summary>The base of every special reward; each concrete subclass is found and registered at start-up.</summary>
public abstract class PaviskRewardExecutorBase : IPaviskRewardExecutor
{
    protected PaviskRewardExecutorBase()
    {
    }

    public abstract string RewardId { get; }

    public abstract void ReceiveReward(int value, RectTransform? startPosAnimation);
}
