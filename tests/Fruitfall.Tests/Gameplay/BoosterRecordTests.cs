/*
 * Checks the stored state of boosters: which one sits in each slot, its level, and the shards
 * spent to unlock or upgrade it. Levels and slots live in the booster controller, while shards and
 * ownership live in the inventory under the ids "shard_" plus the booster id and the booster id
 * itself. Each test works on its own GameplayFixture, and calls that change currency go through
 * game.Run. Prices come from the level rows, where the row of a level holds the cost of reaching
 * it.
 */
using Fruitfall.Framework.Signals;
using Fruitfall.Gameplay.Boosters;
using Fruitfall.PlayerData.Inventory;
using Fruitfall.PlayerData.Signals;

namespace Fruitfall.Tests.Gameplay;

public class BoosterRecordTests
{
    [Fact]
    public void AFreshInstallSlotsKnifeRainbowAndShakeAtLevelOne()
    {
        using var game = new GameplayFixture();
        var boosters = game.Resolve<GameplayBoosterStateDataController>();

        Assert.Equal(["KnifeMove", "RainbowMove", "ShakeMove"], boosters.GetAllUsedBooster);
        Assert.Equal("RainbowMove", boosters.GetBoosterAtSlot(BoosterSlot.Second));
        // Filling the slots creates no booster records. A record appears when GetBoosterData first
        // asks for an id, which is why the count is 4 after the loop.
        Assert.Empty(boosters.IdToBoosterData);
        foreach (var id in (string[])["KnifeMove", "BombMove", "LightningMove", "FireworkMove"]) Assert.Equal(1, boosters.GetBoosterData(id).Level);
        Assert.Equal(4, boosters.IdToBoosterData.Count);
    }

    [Fact]
    public void SlotsAndLevelsSurviveARestartWithoutTheDefaults()
    {
        using var first = new GameplayFixture();
        var boosters = first.Resolve<GameplayBoosterStateDataController>();
        boosters.UpdateBoosterAtSlot(BoosterSlot.First, "BombMove");
        // The same booster may hold two slots; nothing is swapped or cleared in the first one.
        boosters.UpdateBoosterAtSlot(BoosterSlot.Third, "BombMove");
        // GetBoosterData hands out the stored record itself, so setting Level on it is enough for
        // the change to be saved.
        boosters.GetBoosterData("BombMove").Level = 3;

        using var second = first.Restart();
        var reloaded = second.Resolve<GameplayBoosterStateDataController>();

        // The second slot was never touched and keeps its default, while the changed slots are not
        // overwritten by theirs.
        Assert.Equal(["BombMove", "RainbowMove", "BombMove"], reloaded.GetAllUsedBooster);
        Assert.Equal(3, reloaded.GetBoosterData("BombMove").Level);
    }

    [Fact]
    public void LevelRowsAndPricesFollowTheStoredLevelClampedToTheTable()
    {
        using var game = new GameplayFixture();
        var boosters = game.Resolve<GameplayBoosterStateDataController>();
        // The shipped knife costs 10, 20, 40, 80 and 150 shards for levels 1 to 5.
        boosters.GetBoosterData("KnifeMove").Level = 2;

        Assert.Equal(2, boosters.GetBoosterLevelData("KnifeMove").Level);
        // The upgrade price is that of the next level: at level 2 it is the third price, 40. The
        // unlock price stays the first one, 10, whatever the level.
        Assert.Equal(40, boosters.GetBoosterRequireShardToUpgrade("KnifeMove"));
        Assert.Equal(10, boosters.GetBoosterRequiredShardToUnlock("KnifeMove"));
        // A level passed in explicitly is clamped to the table, so -4 gives row 1 and 9 gives row
        // 5.
        Assert.Equal(1, boosters.GetBoosterLevelData("KnifeMove", -4).Level);
        Assert.Equal(5, boosters.GetBoosterLevelData("KnifeMove", 9).Level);
        Assert.False(boosters.IsBoosterReachMaxLevel("KnifeMove"));

        boosters.GetBoosterData("KnifeMove").Level = 5;
        Assert.True(boosters.IsBoosterReachMaxLevel("KnifeMove"));
        // At the last level the next row is the last row again, so callers must ask
        // IsBoosterReachMaxLevel to know whether an upgrade exists.
        Assert.Equal(5, boosters.GetNextLevelBoosterLevelData("KnifeMove").Level);
        // Only levels are clamped; an unknown id throws.
        Assert.Equal("Blueprint BoosterBlueprint doesn't contain Id SpoonMove",
            Assert.Throws<InvalidDataException>(() => boosters.GetBoosterLevelData("SpoonMove")).Message);
    }

    [Fact]
    public void UnlockingSpendsTheLevelOnePriceAndOwnsTheBooster()
    {
        using var game = new GameplayFixture();
        var boosters = game.Resolve<GameplayBoosterStateDataController>();
        var inventory = game.Resolve<PaviskInventoryDataController>();
        var refused = new List<string>();
        game.Resolve<SignalBus>().Subscribe<OnNotEnoughCurrencySignal>(s => refused.Add(s.Id));
        // One shard short of the price of 10.
        game.Run(() => inventory.AddCurrency(9, "shard_BombMove"));

        Assert.False(boosters.CheckCanUnlockBoosterByShard("BombMove"));
        Assert.False(game.Run(() => boosters.UnlockBoosterByShard("BombMove")));
        // Both the check and the unlock said no, but only one signal came: asking is silent,
        // trying to pay is not. The shards are left as they were.
        Assert.Equal(["shard_BombMove"], refused);
        Assert.Equal(9, boosters.GetBoosterCollectedShard("BombMove"));
        Assert.NotEqual(PaviskItemData.Status.Owned, inventory.GetItemData("BombMove").CurrentStatus);

        // Brings the total to exactly 10, which is enough; nothing needs to be left over.
        game.Run(() => inventory.AddCurrency(1, "shard_BombMove"));
        Assert.True(boosters.CheckCanUnlockBoosterByShard("BombMove"));
        Assert.True(game.Run(() => boosters.UnlockBoosterByShard("BombMove")));

        Assert.Equal(0, boosters.GetBoosterCollectedShard("BombMove"));
        Assert.Equal(PaviskItemData.Status.Owned, inventory.GetItemData("BombMove").CurrentStatus);
        Assert.Equal(1, boosters.GetBoosterData("BombMove").Level);
        Assert.False(boosters.CheckCanUnlockBoosterByShard("BombMove"));
    }

    [Fact]
    public void UpgradingSpendsTheNextPriceUpToTheLastLevelOnly()
    {
        using var game = new GameplayFixture();
        var boosters = game.Resolve<GameplayBoosterStateDataController>();
        var inventory = game.Resolve<PaviskInventoryDataController>();
        boosters.GetBoosterData("ShakeMove").Level = 4;
        game.Run(() => inventory.AddCurrency(200, "shard_ShakeMove"));

        Assert.True(boosters.CheckCanUpgradeBooster("ShakeMove"));
        Assert.True(game.Run(() => boosters.UpgradeBoosterByShard("ShakeMove")));
        Assert.Equal(5, boosters.GetBoosterData("ShakeMove").Level);
        // The step from level 4 to 5 costs 150, so 200 - 150 = 50 remain.
        Assert.Equal(50, boosters.GetBoosterCollectedShard("ShakeMove"));

        // At the last level nothing more is sold, though the shards would pay the clamped price.
        game.Run(() => inventory.AddCurrency(150, "shard_ShakeMove"));
        Assert.False(boosters.CheckCanUpgradeBooster("ShakeMove"));
        Assert.False(game.Run(() => boosters.UpgradeBoosterByShard("ShakeMove")));
        Assert.Equal(5, boosters.GetBoosterData("ShakeMove").Level);
        Assert.Equal(200, boosters.GetBoosterCollectedShard("ShakeMove"));
    }

    [Fact]
    public void TheTutorialGiftIsTheUnlockPrice()
    {
        using var game = new GameplayFixture();
        var boosters = game.Resolve<GameplayBoosterStateDataController>();

        boosters.ForceAddShardBooster("BombMove");
        // The gift is not awaited here, so a frame is run before the shards are read.
        game.Host.Step();

        Assert.Equal(10, boosters.GetBoosterCollectedShard("BombMove"));
        Assert.True(boosters.CheckCanUnlockBoosterByShard("BombMove"));
    }
}
