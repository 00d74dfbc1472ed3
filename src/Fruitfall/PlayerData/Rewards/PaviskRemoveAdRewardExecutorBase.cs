/*
 * Turns the reward into a single RemoveAds call on the injected ad service, keeping no state
 * besides that reference.
 */
using Fruitfall.Ads;
using Fruitfall.Engine.UI;

namespace Fruitfall.PlayerData.Rewards;

/// <summary>The "remove_ads" reward: removes ads for good, whatever the amount.</summary>
public class PaviskRemoveAdRewardExecutorBase : PaviskRewardExecutorBase
{
    public const string RemoveAdsRewardId = "remove_ads";

    private readonly PaviskAdServiceWrapper _adService;

    public PaviskRemoveAdRewardExecutorBase(PaviskAdServiceWrapper adService)
    {
        // A missing service fails here, at construction, rather than when a reward is granted.
        _adService = adService ?? throw new ArgumentNullException(nameof(adService));
    }

    public override string RewardId => RemoveAdsRewardId;

    /// <summary>
    /// The start rectangle is ignored too, so null is fine.
    /// </summary>
    public override void ReceiveReward(int value, RectTransform? startPosAnimation) => _adService.RemoveAds();
}
