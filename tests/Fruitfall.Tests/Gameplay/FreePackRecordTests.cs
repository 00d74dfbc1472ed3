/*
 * Tests the stored record of free pack claims below the service: the last claim time, the rewards
 * kept with it and the cooldown worked out from them. The caller passes the current time in, so a
 * ManualClock separate from the host's decides what "now" is, and a fixture restart shows what was
 * really saved.
 */
using Fruitfall.Engine.Time;
using Fruitfall.Gameplay.FreePacks;

namespace Fruitfall.Tests.Gameplay;

public class FreePackRecordTests
{
    [Fact]
    public void APackNeverClaimedIsClaimableAtOnce()
    {
        using var game = new GameplayFixture();
        var packs = game.Resolve<FreePackDataController>();

        // DateTime.MinValue stands for "never claimed". A day after it is long past, so the
        // remaining time is zero or negative and callers must accept a negative number.
        Assert.Equal(DateTime.MinValue, packs.GetLastClaimTime("daily_pack"));
        Assert.True(packs.GetRemainingCooldownSeconds("daily_pack", new ManualClock().Now) <= 0);
    }

    [Fact]
    public void TheLastClaimStartsADayLongCooldownThatSurvivesARestart()
    {
        var clock = new ManualClock(new DateTime(2026, 3, 1, 23, 30, 0)) { LocalOffset = TimeSpan.FromHours(2) };
        using var first = new GameplayFixture();
        var packs = first.Resolve<FreePackDataController>();
        // The second update replaces the first whole: the coins end at 200, not 300, and the
        // cooldown runs from the later time.
        packs.UpdatePackData("daily_pack", new FreePackData { CurrencyIdToAmount = { ["Coin"] = 100 }, LastClaimTime = clock.Now.AddHours(-1) });
        packs.UpdatePackData("daily_pack", new FreePackData { CurrencyIdToAmount = { ["Coin"] = 200, ["AdsTicket"] = 2 }, LastClaimTime = clock.Now });

        using var second = first.Restart();
        var reloaded = second.Resolve<FreePackDataController>();

        // The claim time must come back to the same tick; a shift by the two-hour offset during
        // saving would also move the cooldown.
        Assert.Equal(clock.Now, reloaded.GetLastClaimTime("daily_pack"));
        var stored = second.Resolve<FreePackDataState>().PackIdToLastClaimTime;
        Assert.Equal(["daily_pack"], stored.Keys);
        Assert.Equal(new Dictionary<string, int> { ["Coin"] = 200, ["AdsTicket"] = 2 }, stored["daily_pack"].CurrencyIdToAmount);
        Assert.Equal(86_400, reloaded.GetRemainingCooldownSeconds("daily_pack", clock.Now), 3);
        // Of 86,400 seconds, 86,399 have passed and 1 is left; one more second brings it to
        // exactly 0, the first moment the pack can be claimed again.
        clock.Advance(TimeSpan.FromSeconds(86_399));
        Assert.Equal(1, reloaded.GetRemainingCooldownSeconds("daily_pack", clock.Now), 3);
        clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(0, reloaded.GetRemainingCooldownSeconds("daily_pack", clock.Now), 3);
        Assert.Equal(DateTime.MinValue, reloaded.GetLastClaimTime("gacha_pack"));
    }
}
