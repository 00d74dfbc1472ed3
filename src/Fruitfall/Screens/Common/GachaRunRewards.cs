/*
 * Adapts the gacha service and the reward handler to the interface the run's popups use, so those
 * popups need neither class. Pulls are converted to PullResult values, and repeating rewards are
 * passed straight on.
 */
using Fruitfall.Meta.Gacha;
using Fruitfall.PlayerData.Rewards;

namespace Fruitfall.Screens.Common;

/// <summary>The run's pack pulls drawn by the gacha; the repeating rewards are the game's reward handler's.</summary>
public sealed class GachaRunRewards : IRunRewards
{
    private readonly GachaService _gacha;
    private readonly PaviskRewardHandler _rewardHandler;

    public GachaRunRewards(GachaService gacha, PaviskRewardHandler rewardHandler)
    {
        _gacha = gacha ?? throw new ArgumentNullException(nameof(gacha));
        _rewardHandler = rewardHandler ?? throw new ArgumentNullException(nameof(rewardHandler));
    }

    public IReadOnlyList<PullResult> DoGacha(string gachaId, int pulls)
    {
        var draws = _gacha.DoGacha(gachaId, pulls);
        // The array is sized by the draws returned, not by pulls, and keeps their order; no draws
        // give an empty list.
        var results = new PullResult[draws.Count];
        for (var i = 0; i < draws.Count; i++) results[i] = new PullResult(draws[i].Item, draws[i].Amount, draws[i].Rarity);
        return results;
    }

    public void ClaimRepeatedReward() => _rewardHandler.ClaimRepeatedReward();
}
