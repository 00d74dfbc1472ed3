/*
 * Saves the daily cycle and a repeated reward in one scope, then loads the saved text into a
 * second, separate scope and compares the values. Only the two strings pass between the scopes, so
 * nothing can match merely because it was still in memory.
 */
using Fruitfall.PlayerData.DailyReward;
using Fruitfall.PlayerData.Rewards;

namespace Fruitfall.Tests.PlayerData.Rewards;

public sealed class RewardRecordsStorageTests
{
    [Fact]
    public void TheDailyCycleAndRepeatedRewardsReadBackAfterASave()
    {
        string dailyText, rewardText;
        // A time of day is included so that a format keeping only the date would fail the
        // comparison.
        var unlocked = new DateTime(2026, 2, 3, 10, 30, 0);
        using (var first = new PlayerDataScope())
        {
            first.LoadUserData();
            var daily = first.Resolve<PaviskDailyRewardData>();
            daily.RewardStatus = [RewardStatus.Claimed, RewardStatus.Unlocked, RewardStatus.Locked];
            daily.LastRewardedDate = unlocked;
            first.Resolve<PaviskRewardDataController>().AddRepeatedReward("starter",
                new Dictionary<string, PaviskRewardItemData> { ["Coin"] = new(100, 7, "CoinFlying") });
            // The save has to finish before the text is read, and the text has to be read before
            // the scope is disposed.
            first.Run(first.UserData.SaveAll());
            dailyText = first.StoredText("LD-PaviskDailyRewardData")!;
            rewardText = first.StoredText("LD-PaviskRewardData")!;
        }

        using var second = new PlayerDataScope();
        // The text must be in the store before LoadUserData, which is what binds it to the
        // records.
        second.Stored("LD-PaviskDailyRewardData", dailyText);
        second.Stored("LD-PaviskRewardData", rewardText);
        second.LoadUserData();

        var controller = second.Resolve<PaviskDailyRewardController>();
        Assert.Equal([RewardStatus.Claimed, RewardStatus.Unlocked, RewardStatus.Locked], second.Resolve<PaviskDailyRewardData>().RewardStatus);
        Assert.Equal(unlocked, second.Resolve<PaviskDailyRewardData>().LastRewardedDate);
        Assert.True(controller.CanClaimReward());
        var coin = second.Resolve<PaviskRewardData>().PackIdToIdToRewardData["starter"]["Coin"];
        Assert.Equal((100, 7, "CoinFlying"), (coin.RewardValue, coin.Repeat, coin.AddressableFlyingItem));
    }
}
