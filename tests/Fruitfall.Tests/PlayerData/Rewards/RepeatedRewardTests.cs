/*
 * Follows repeating rewards from being recorded to being claimed, on a clock that the test sets by
 * hand. The controller keeps the entries per pack and item id and stamps them with the current
 * time, while the handler grants the due ones through the inventory. The clock has to be set
 * before a pack is recorded, because the due date is reckoned from that stamp.
 */
using Fruitfall.PlayerData.Inventory;
using Fruitfall.PlayerData.Rewards;

namespace Fruitfall.Tests.PlayerData.Rewards;

public sealed class RepeatedRewardTests : IDisposable
{
    private readonly RewardsScope _scope = new();

    private PaviskRewardDataController Controller => _scope.Resolve<PaviskRewardDataController>();

    private PaviskRewardHandler Handler => _scope.Resolve<PaviskRewardHandler>();

    private PaviskInventoryDataController Inventory => _scope.Resolve<PaviskInventoryDataController>();

    public void Dispose() => _scope.Dispose();

    private void SetNow(int month, int day, int hour, int minute) => _scope.Host.ManualClock.Set(new DateTime(2026, month, day, hour, minute, 0));

    /// <summary>
    /// Ids must differ within one pack, since ToDictionary throws on a repeated key.
    /// </summary>
    private static Dictionary<string, PaviskRewardItemData> Pack(params (string Id, int Value, int Repeat)[] rewards) =>
        rewards.ToDictionary(r => r.Id, r => new PaviskRewardItemData(r.Value, r.Repeat, "CoinFlying"));

    [Fact]
    public void ARepeatingRewardIsStampedWhenRecordedAndFallsDueAtTheNextMidnight()
    {
        // Ten minutes before midnight on the last day of the year: the reward falls due after only
        // ten minutes, so whole calendar days are compared, not spans of 24 hours, and the change
        // of year does not upset it.
        SetNow(12, 31, 23, 50);
        Controller.AddRepeatedReward("starter", Pack(("Coin", 100, 1), ("AdsTicket", 5, 0)));

        var stored = _scope.Resolve<PaviskRewardData>().PackIdToIdToRewardData["starter"];
        // AdsTicket has Repeat 0, so it is not kept for a later day.
        Assert.Equal(["Coin"], stored.Keys);
        Assert.Equal(new DateTime(2026, 12, 31, 23, 50, 0), stored["Coin"].LastTimeReceive);
        Assert.False(Controller.IsExistAvailableRepeatedReward());

        _scope.Later(TimeSpan.FromMinutes(10));
        Assert.True(Controller.IsExistAvailableRepeatedReward());
    }

    [Fact]
    public void RecordingAPackAgainAddsToTheAmountAndKeepsTheStamp()
    {
        SetNow(3, 1, 9, 0);
        Controller.AddRepeatedReward("starter", Pack(("Coin", 100, 1)));
        _scope.Later(TimeSpan.FromHours(3));
        // The second pack brings 50 coins and a repeat of 7. Only the amount is merged (100 + 50 =
        // 150); the repeat of 1 and the 09:00 stamp stay.
        Controller.AddRepeatedReward("starter", Pack(("Coin", 50, 7)));

        var coin = _scope.Resolve<PaviskRewardData>().PackIdToIdToRewardData["starter"]["Coin"];
        Assert.Equal((150, 1, new DateTime(2026, 3, 1, 9, 0, 0)), (coin.RewardValue, coin.Repeat, coin.LastTimeReceive));
    }

    [Fact]
    public void ClaimingGrantsTheDueAmountsSummedPerIdAndStampsEveryDueEntry()
    {
        SetNow(3, 1, 9, 0);
        Controller.AddRepeatedReward("weekly", Pack(("Coin", 100, 7)));
        Controller.AddRepeatedReward("daily", Pack(("Coin", 50, 1), ("AdsTicket", 2, 1)));
        Controller.AddRepeatedReward("monthly", Pack(("AdsTicket", 9, 30)));
        Assert.Empty(Handler.ClaimRepeatedReward());

        // Ten days on, the weekly (7) and daily (1) entries are due and the monthly one (30) is
        // not. Each due entry pays once, however many periods have passed: 100 + 50 coins and 2
        // tickets, with the 9 monthly tickets held back.
        _scope.Later(TimeSpan.FromDays(10));
        var coins = Inventory.GetCurrencyValue();
        var tickets = Inventory.GetCurrencyValue("AdsTicket");
        var granted = Handler.ClaimRepeatedReward();

        Assert.Equal(new Dictionary<string, int> { ["Coin"] = 150, ["AdsTicket"] = 2 }, granted);
        Assert.Equal(coins + 150, Inventory.GetCurrencyValue());
        Assert.Equal(tickets + 2, Inventory.GetCurrencyValue("AdsTicket"));
        var packs = _scope.Resolve<PaviskRewardData>().PackIdToIdToRewardData;
        // The stamp moves to the moment of the claim, 11 March, not to the due date of 8 March, so
        // a second claim at the same time finds nothing.
        Assert.Equal(new DateTime(2026, 3, 11, 9, 0, 0), packs["weekly"]["Coin"].LastTimeReceive);
        Assert.Equal(new DateTime(2026, 3, 1, 9, 0, 0), packs["monthly"]["AdsTicket"].LastTimeReceive);
        Assert.Empty(Handler.ClaimRepeatedReward());
    }
}
