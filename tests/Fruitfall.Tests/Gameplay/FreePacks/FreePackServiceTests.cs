/*
 * Exercises FreePackService over the saved claim records: a pack goes from Normal to InProgress
 * for a day after a claim, and to Completed once its five claims are used. Time is moved by hand
 * on the host's clock, and restarts reopen the same data folder. Initialize matters to the order
 * of steps, because in the first session it clears the claim counts, so tests that rely on saved
 * counts call it only after a restart.
 */
using Fruitfall.Framework.UserData;
using Fruitfall.Gameplay.FreePacks;
using Fruitfall.PlayerData.Inventory;
using Fruitfall.PlayerData.Session;

namespace Fruitfall.Tests.Gameplay.FreePacks;

public class FreePackServiceTests
{
    private static readonly Dictionary<string, int> DailyRewards = new() { ["Coin"] = 200, ["AdsTicket"] = 2 };

    [Fact]
    public void APackNeverClaimedIsClaimableWithAllItsClaims()
    {
        using var game = new GameplayFixture();
        var packs = game.Make<FreePackService>();

        Assert.Equal(ItemStatus.Normal, packs.GetPackStatus("daily_pack"));
        Assert.Equal(5, packs.GetRemainingClaims("daily_pack"));
        Assert.False(packs.IsCountdownInProgress("daily_pack"));
        Assert.Equal("00:00", packs.GetFormattedCountdownTime("daily_pack"));
    }

    [Fact]
    public void AClaimPaysItsRewardsCountsOneAndCoolsDownForADayAcrossARestart()
    {
        using var first = new GameplayFixture();
        var packs = first.Make<FreePackService>();
        var inventory = first.Resolve<PaviskInventoryDataController>();
        var coins = inventory.GetCurrencyValue("Coin");
        var tickets = inventory.GetCurrencyValue("AdsTicket");
        // Counts callbacks instead of setting a flag, so the refused second tap further down can
        // be seen to leave it at 1.
        var completed = 0;

        packs.ClaimRewards("daily_pack", DailyRewards, () => completed++);

        Assert.Equal(1, completed);
        Assert.Equal(coins + 200, inventory.GetCurrencyValue("Coin"));
        Assert.Equal(tickets + 2, inventory.GetCurrencyValue("AdsTicket"));
        Assert.Equal(ItemStatus.InProgress, packs.GetPackStatus("daily_pack"));
        Assert.Equal(4, packs.GetRemainingClaims("daily_pack"));
        Assert.Equal("24:00:00", packs.GetFormattedCountdownTime("daily_pack"));
        // After 1.5 s, 86,398.5 s remain and the text shows 23:59:58: fractions are dropped, not
        // rounded up.
        first.Host.ManualClock.Advance(TimeSpan.FromSeconds(1.5));
        Assert.Equal("23:59:58", packs.GetFormattedCountdownTime("daily_pack"));

        // A second tap while the cooldown runs pays nothing and completes nothing.
        packs.ClaimRewards("daily_pack", DailyRewards, () => completed++);
        Assert.Equal(1, completed);
        Assert.Equal(coins + 200, inventory.GetCurrencyValue("Coin"));

        var claimedAt = first.Resolve<FreePackDataController>().GetLastClaimTime("daily_pack");
        using var second = first.Restart();
        // The second launch matters here: Initialize below would wipe the count in a first
        // session, and the 4 remaining claims could not be checked.
        Assert.Equal(2, second.Resolve<PaviskGameSessionDataController>().OpenTime);
        var again = second.Make<FreePackService>();
        again.Initialize();
        var clock = second.Host.ManualClock;
        // Leaves 3,599.5 s of the cooldown, just under an hour. Rounding up would give 3,600 and
        // switch the text to 01:00:00. The stored claim time is local while the clock is set in
        // UTC, hence the conversion.
        clock.Set((claimedAt + TimeSpan.FromSeconds(86_400 - 3_599.5)).ToUniversalTime());

        Assert.Equal(ItemStatus.InProgress, again.GetPackStatus("daily_pack"));
        Assert.Equal(4, again.GetRemainingClaims("daily_pack"));
        Assert.Equal("59:59", again.GetFormattedCountdownTime("daily_pack"));
        // Exactly a day after the claim the pack is open again; the end of the cooldown is
        // inclusive.
        clock.Set((claimedAt + TimeSpan.FromSeconds(86_400)).ToUniversalTime());
        Assert.Equal(ItemStatus.Normal, again.GetPackStatus("daily_pack"));
        Assert.Equal(coins + 200, second.Resolve<PaviskInventoryDataController>().GetCurrencyValue("Coin"));
    }

    [Fact]
    public void TheFifthClaimCompletesThePackForGoodAcrossRestarts()
    {
        using var first = new GameplayFixture();
        // Starts from the second launch so that Initialize in the loop keeps the counts. The first
        // fixture owns the folder and deletes it at the end of the test, so it has to outlive the
        // later ones.
        var game = first.Restart();
        try
        {
            for (var claim = 1; claim <= 5; claim++)
            {
                var packs = game.Make<FreePackService>();
                packs.Initialize();
                // Runs 5, 4, 3, 2, 1 as claim goes from 1 to 5, each value read back from what the
                // previous launch saved.
                Assert.Equal(6 - claim, packs.GetRemainingClaims("daily_pack"));
                var done = false;
                packs.ClaimRewards("daily_pack", DailyRewards, () => done = true);
                Assert.True(done);
                // Restart must come before Dispose, since it saves the records through the old
                // scope and then closes it. The Dispose that follows finds it closed and leaves
                // the folder alone, as this fixture does not own it.
                var next = game.Restart();
                game.Dispose();
                game = next;
                // Moves the new launch's clock to the end of the cooldown, so the next claim is
                // allowed and, after the last round, only the used-up count can block the pack.
                game.Host.ManualClock.Set(game.Resolve<FreePackDataController>().GetLastClaimTime("daily_pack").AddDays(1).ToUniversalTime());
            }
            var last = game.Make<FreePackService>();
            last.Initialize();
            var coins = game.Resolve<PaviskInventoryDataController>().GetCurrencyValue("Coin");

            Assert.Equal(ItemStatus.Completed, last.GetPackStatus("daily_pack"));
            Assert.Equal(0, last.GetRemainingClaims("daily_pack"));
            var called = false;
            // A completed pack ignores the claim without an error: no callback and no coins, even
            // though its cooldown is over.
            last.ClaimRewards("daily_pack", DailyRewards, () => called = true);
            Assert.False(called);
            Assert.Equal(coins, game.Resolve<PaviskInventoryDataController>().GetCurrencyValue("Coin"));
        }
        finally
        {
            game.Dispose();
        }
    }

    [Fact]
    public void AFreePullWithoutRewardsRestartsTheCooldownButCountsNoClaim()
    {
        using var game = new GameplayFixture();
        var packs = game.Make<FreePackService>();
        var called = 0;

        // Null rewards still start the cooldown and call back, but the five claims stay untouched.
        // The empty dictionary a day later must behave the same way.
        packs.ClaimRewards("character_pack", null, () => called++);
        Assert.Equal(1, called);
        Assert.Equal(ItemStatus.InProgress, packs.GetPackStatus("character_pack"));
        Assert.Equal(5, packs.GetRemainingClaims("character_pack"));
        game.Host.ManualClock.Advance(TimeSpan.FromDays(1));
        packs.ClaimRewards("character_pack", new Dictionary<string, int>(), () => called++);
        Assert.Equal(2, called);
        Assert.Equal(5, packs.GetRemainingClaims("character_pack"));
        // Cooldowns are kept per pack id, so the pulls on character_pack leave daily_pack open.
        Assert.Equal(ItemStatus.Normal, packs.GetPackStatus("daily_pack"));
    }

    [Fact]
    public void TheFirstSessionForgetsTheCountsEachTimeTheServiceStarts()
    {
        using var game = new GameplayFixture();
        Assert.Equal(1, game.Resolve<PaviskGameSessionDataController>().OpenTime);
        var packs = game.Make<FreePackService>();
        // The callback may be null; the claim is still paid and counted.
        packs.ClaimRewards("daily_pack", DailyRewards, null);
        Assert.Equal(4, packs.GetRemainingClaims("daily_pack"));

        // Only the counts are forgotten. The claim time stays, so the pack shows five claims again
        // but is still cooling down.
        packs.Initialize();

        Assert.Equal(5, packs.GetRemainingClaims("daily_pack"));
        Assert.Equal(ItemStatus.InProgress, packs.GetPackStatus("daily_pack"));
    }

    [Fact]
    public void BadStoredValuesAreMendedWhereTheyEnter()
    {
        using var first = new GameplayFixture();
        var stored = first.Resolve<FreePackDataController>();
        // The values are written straight into the records and saved by the restart, so the second
        // launch meets them as it would meet a damaged save. The count of 3 is valid and must pass
        // through unchanged, leaving 2 claims.
        stored.SetClaimCount("daily_pack", 3);
        first.Resolve<FreePackDataState>().PackIdToClaimCount["gacha_pack"] = -4;
        first.Resolve<FreePackDataState>().PackIdToClaimCount["character_pack"] = 40;
        // A claim stored a week ahead: the clock was set back since.
        stored.UpdatePackData("booster_shard_pack_1", new FreePackData { LastClaimTime = first.Host.Clock.Now.AddDays(7) });

        using var second = first.Restart();
        var packs = second.Make<FreePackService>();
        packs.Initialize();

        Assert.Equal(2, packs.GetRemainingClaims("daily_pack"));
        // A count of -4 is read as no claims, leaving 5, and 40 is read as all used, which makes
        // the pack Completed.
        Assert.Equal(5, packs.GetRemainingClaims("gacha_pack"));
        Assert.Equal(ItemStatus.Completed, packs.GetPackStatus("character_pack"));
        // Taken literally, a claim seven days ahead would lock the pack for eight days; the wait
        // is capped at one full cooldown.
        Assert.Equal(86_400, packs.GetTimeRemaining("booster_shard_pack_1"));
        // Each mended count must leave a warning naming both the pack and the bad value, so the
        // cause can be found in the log.
        Assert.Contains(second.Log.Messages(Fruitfall.Engine.Logging.LogSeverity.Warning), l => l.Contains("gacha_pack", StringComparison.Ordinal) && l.Contains("-4", StringComparison.Ordinal));
        Assert.Contains(second.Log.Messages(Fruitfall.Engine.Logging.LogSeverity.Warning), l => l.Contains("character_pack", StringComparison.Ordinal) && l.Contains("40", StringComparison.Ordinal));
    }

    [Fact]
    public void TheMainSceneSharesOneFreePackServiceByItsContract()
    {
        var folder = Path.Combine(Path.GetTempPath(), "fruitfall-freepack-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Declared inside the try so that the game is disposed, and its files released, before
            // the finally block deletes the folder.
            using var game = new Fruitfall.Tests.App.BootedGame(folder).UntilMainScene();
            var packs = game.ResolveInMain<IFreePackService>();
            // Interface and class must resolve to one object, or screens using one would not share
            // state with code using the other.
            Assert.Same(game.ResolveInMain<FreePackService>(), packs);
            Assert.Equal(ItemStatus.Normal, packs.GetPackStatus(FreePackSetting.DailyPackId));
        }
        finally
        {
            Fruitfall.Testing.TestFolders.Delete(folder);
        }
    }

    /// <summary>
    /// The cases sit on both sides of the hour: 3,599 is still minutes and seconds, while 3,600
    /// adds the hours field.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00")]
    [InlineData(59, "00:59")]
    [InlineData(3_599, "59:59")]
    [InlineData(3_600, "01:00:00")]
    [InlineData(86_399, "23:59:59")]
    public void TheCountdownShowsHoursOnlyFromAnHourOn(int seconds, string text) => Assert.Equal(text, FreePackService.FormatCountdown(seconds));
}
