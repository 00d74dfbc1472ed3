/*
 * Checks the seven-day reward cycle on a manual clock: when days unlock, what a claim pays and
 * when the cycle starts over. A test moves time with _scope.Later, runs Check to let the
 * controller update the record, then reads the record as a string of letters. Time alone changes
 * nothing; a day unlocks only in a check. Some tests write the record or the reward table directly
 * to reach a state without playing up to it.
 */
using Fruitfall.Engine.UI;
using Fruitfall.PlayerData.Blueprints;
using Fruitfall.PlayerData.DailyReward;
using Fruitfall.PlayerData.Inventory;

namespace Fruitfall.Tests.PlayerData.DailyReward;

public sealed class DailyRewardCycleTests : IDisposable
{
    private static readonly TimeSpan Day = TimeSpan.FromHours(24);
    /// <summary>
    /// Claims in these tests pass no view for any day.
    /// </summary>
    private static readonly IReadOnlyDictionary<int, RectTransform?> NoViews = new Dictionary<int, RectTransform?>();

    private readonly RewardsScope _scope = new();

    private PaviskDailyRewardController Controller => _scope.Resolve<PaviskDailyRewardController>();

    private PaviskDailyRewardData Record => _scope.Resolve<PaviskDailyRewardData>();

    private PaviskInventoryDataController Inventory => _scope.Resolve<PaviskInventoryDataController>();

    public void Dispose() => _scope.Dispose();

    /// <summary>
    /// Runs the asynchronous check to its end, so the record can be read on the next line.
    /// </summary>
    private void Check() => _scope.Game.Run(Controller.CheckRewardStatus());

    /// <summary>
    /// One letter per day in day order, so "CULLLLL" means day 1 claimed, day 2 open and the rest
    /// locked.
    /// </summary>
    private string Statuses() => string.Concat(Record.RewardStatus.Select(s => s switch
    {
        RewardStatus.Locked => 'L',
        RewardStatus.Unlocked => 'U',
        _ => 'C',
    }));

    [Fact]
    public void DaysUnlockTwentyFourHoursApartAndTheEighthDayStartsTheNextCycle()
    {
        // The clock is manual and stands still during the check, so the stored date can be
        // compared exactly.
        var start = _scope.Host.ManualClock.Now;
        Check();
        Assert.Equal("ULLLLLL", Statuses());
        Assert.Equal(start, Record.LastRewardedDate);
        Assert.True(Controller.CanClaimReward());

        var coins = Inventory.GetCurrencyValue();
        Controller.ClaimAllAvailableReward(NoViews);
        Assert.Equal("CLLLLLL", Statuses());
        Assert.Equal(coins + 100, Inventory.GetCurrencyValue());

        for (var day = 2; day <= 7; day++)
        {
            // Stops one minute short and then adds that minute, which pins the unlock at exactly
            // 24 hours after the previous one.
            _scope.Later(Day - TimeSpan.FromMinutes(1));
            Check();
            Assert.False(Controller.CanClaimReward());
            _scope.Later(TimeSpan.FromMinutes(1));
            Check();
            Assert.Equal(RewardStatus.Unlocked, Controller.GetDateRewardStatus(day));
            Controller.ClaimAllAvailableReward(NoViews);
            Assert.Equal(RewardStatus.Claimed, Controller.GetDateRewardStatus(day));
        }
        Assert.Equal("CCCCCCC", Statuses());
        // Day 3 and day 7 each grant two rewards, among them an item.
        Assert.Equal(coins + 100 + 200 + 300 + 500, Inventory.GetCurrencyValue());
        Assert.Equal(3, Inventory.GetCurrencyValue("AdsTicket"));
        Assert.Equal(PaviskItemData.Status.Owned, Inventory.GetItemData("background_4").CurrentStatus);

        // A new cycle needs both conditions: all seven days claimed and 24 hours since the last
        // unlock.
        _scope.Later(Day);
        Check();
        Assert.Equal("ULLLLLL", Statuses());
        Assert.Equal(_scope.Host.ManualClock.Now, Record.LastRewardedDate);
    }

    [Fact]
    public void UnclaimedDaysAddUpOneCheckAtATimeAndOneClaimCollectsThemAll()
    {
        Check();
        // Five days away still unlock a single day. The second check at the same moment adds
        // nothing, because the waiting time counts from the unlock just made; one more day then
        // opens day 3.
        _scope.Later(Day * 5);
        Check();
        Check();
        Assert.Equal("UULLLLL", Statuses());
        _scope.Later(Day);
        Check();
        Assert.Equal("UUULLLL", Statuses());

        var coins = Inventory.GetCurrencyValue();
        var tickets = Inventory.GetCurrencyValue("AdsTicket");
        Controller.ClaimAllAvailableReward(NoViews);

        Assert.Equal("CCCLLLL", Statuses());
        Assert.Equal(coins + 100 + 200, Inventory.GetCurrencyValue());
        Assert.Equal(tickets + 1, Inventory.GetCurrencyValue("AdsTicket"));
        Assert.Equal(1, Inventory.GetCurrencyValue("BombMove"));
    }

    [Fact]
    public void AClockSetBackOrALastDayLeftUnclaimedUnlocksNothing()
    {
        Check();
        // The elapsed time is now minus three days, which is less than 24 hours, so day 2 stays
        // locked.
        _scope.Later(-Day * 3);
        Check();
        Assert.Equal("ULLLLLL", Statuses());

        // No day is locked any more, but day 7 is unclaimed, so the cycle does not restart even
        // after ten days.
        Record.RewardStatus = [RewardStatus.Claimed, RewardStatus.Claimed, RewardStatus.Claimed, RewardStatus.Claimed, RewardStatus.Claimed, RewardStatus.Claimed, RewardStatus.Unlocked];
        _scope.Later(Day * 10);
        Check();
        Assert.Equal("CCCCCCU", Statuses());
    }

    /// <summary>
    /// The index is zero-based. In the first row the first locked day is at 2, giving 1; with day 1
    /// locked the result is -1, and with no locked day it is the last index, 6.
    /// </summary>
    [Theory]
    [InlineData(new[] { RewardStatus.Claimed, RewardStatus.Unlocked, RewardStatus.Locked, RewardStatus.Locked }, 1)]
    [InlineData(new[] { RewardStatus.Locked, RewardStatus.Locked }, -1)]
    [InlineData(new[] { RewardStatus.Claimed, RewardStatus.Claimed, RewardStatus.Claimed, RewardStatus.Claimed, RewardStatus.Claimed, RewardStatus.Claimed, RewardStatus.Unlocked }, 6)]
    public void TheCurrentDayIsTheOneBeforeTheFirstLockedDay(RewardStatus[] statuses, int index)
    {
        Record.RewardStatus = statuses.ToList();

        Assert.Equal(index, Controller.GetCurrentDayIndex());
    }

    [Fact]
    public void AStoredCycleShorterThanTheTableGrowsAndAnEmptyTableStartsNoCycle()
    {
        // Two stored days meet a table of seven: the check adds the five missing ones as locked
        // and, since a day has passed, unlocks the third.
        Record.RewardStatus = [RewardStatus.Claimed, RewardStatus.Claimed];
        Record.LastRewardedDate = _scope.Host.ManualClock.Now - Day;
        Check();
        Assert.Equal("CCULLLL", Statuses());

        _scope.Resolve<PaviskDailyRewardBlueprint>().Clear();
        Record.RewardStatus = [];
        _scope.Later(Day);
        Check();
        Assert.Empty(Record.RewardStatus);
        Assert.False(Controller.CanClaimReward());
    }

    [Fact]
    public void ADayWhoseRewardCannotBeGrantedStaysClaimableAndTheOthersAreClaimed()
    {
        // The row without a day number belongs to the day above it, so day 1 holds 10 coins and an
        // unknown reward, and day 2 holds 20 coins.
        _scope.Fill<PaviskDailyRewardBlueprint>("""
            Day,PackImage,RewardId,RewardValue,RewardImage,Position,Size,SpoilReward,ShowValue
            1,pack,Coin,10,icon_coin,,,True,True
            ,,no_such_reward,1,icon_coin,,,True,True
            2,pack,Coin,20,icon_coin,,,True,True
            """);
        // Both days are opened directly, without a check, so time plays no part.
        Record.RewardStatus = [RewardStatus.Unlocked, RewardStatus.Unlocked];
        var coins = Inventory.GetCurrencyValue();

        Controller.ClaimAllAvailableReward(NoViews);

        Assert.Equal("UC", Statuses());
        // Nothing of day 1 was given, not even its coins.
        Assert.Equal(coins + 20, Inventory.GetCurrencyValue());
        Assert.Contains(_scope.Errors, e => e.Contains("no_such_reward", StringComparison.Ordinal));
    }
}
