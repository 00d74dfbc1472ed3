/*
 * Tests the drawing rules of GachaService on small tables written inline, with a seeded random
 * source so that every run draws the same. Packs name pools and a draw count for each, and pools
 * list items with an amount, weight and rarity; DoGacha multiplies the counts and returns the
 * rewards without touching any wallet. Most tests build a service through the Service helper and
 * inspect the returned list, while the last one checks that bad pool rows are rejected when the
 * table is read.
 */
using Fruitfall.Engine.Time;
using Fruitfall.Meta.Gacha;
using TableFiles = Fruitfall.Tests.Tables.Tables;

namespace Fruitfall.Tests.Meta.Gacha;

public sealed class GachaServiceTests
{
    // Two packs over three pools: "mixed" draws once from "fruit" and twice from "coins"; "empty" has no pools.
    private const string Packs =
        "Id,Price1Time,Price10Times,GachaPackId,GachaImageAddressable,IconAddressable,Title\n" +
        "mixed,AdsTicket:1,AdsTicket:9,\"fruit:1,coins:2\",img,icon,Mixed\n" +
        "zero,,,\"fruit:0,coins:1\",img,icon,Zero\n" +
        "lost,,,\"fruit:1,nowhere:1\",img,icon,Lost\n" +
        "empty,,,,img,icon,Empty\n" +
        "weightless,,,dead:3,img,icon,Dead\n" +
        "single,,,one:2,img,icon,One\n";

    /// <summary>
    /// A row with an empty PackId continues the pack above it, so fruit has three items, one of
    /// them weightless. The pool dead has no weight at all, and one has a single item of tiny
    /// weight.
    /// </summary>
    private const string Pools =
        "PackId,PoolItemId,Item,Amount,Weight,Rarity\n" +
        "fruit,apple,shard_apple,2,1,Common\n" +
        ",pear,shard_pear,3,3,Rare\n" +
        ",never,shard_never,9,0,Legendary\n" +
        "coins,small,Coin,10,1,Common\n" +
        "dead,first,Coin,1,0,Common\n" +
        ",second,Coin,2,0,Rare\n" +
        "one,only,Coin,5,0.001,Epic\n";

    private static async Task<GachaService> Service(int seed = 7) =>
        new(await TableFiles.Read<GachaBlueprint>(Packs), await TableFiles.Read<GachaPoolBlueprint>(Pools), new RandomSource(seed));

    /// <summary>
    /// Each case gives the multiplier and the expected draws from both pools. For 3 that is 1 x 3 =
    /// 3 fruits and 2 x 3 = 6 coins; zero and negative multipliers draw nothing and do not throw.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 2)]
    [InlineData(10, 10, 20)]
    [InlineData(3, 3, 6)]
    [InlineData(0, 0, 0)]
    [InlineData(-2, 0, 0)]
    public async Task APullDrawsEachPoolItsCountTimesTheMultiplierPoolByPool(int time, int fruit, int coins)
    {
        var rewards = await Service();

        var drawn = rewards.DoGacha("mixed", time);

        Assert.Equal(fruit + coins, drawn.Count);
        Assert.All(drawn.Take(fruit), r => Assert.StartsWith("shard_", r.Item));
        Assert.All(drawn.Skip(fruit), r => Assert.Equal(new GachaReward("Coin", 10, "Common"), r));
    }

    [Fact]
    public async Task DrawsAreWithReplacementByRelativeWeightAndAWeightOfZeroIsNeverDrawn()
    {
        var service = await Service();
        var counts = new Dictionary<string, int>();

        for (var i = 0; i < 4000; i++)
            foreach (var reward in service.DoGacha("mixed", 1).Take(1))
                counts[reward.Item] = counts.GetValueOrDefault(reward.Item) + 1;

        Assert.DoesNotContain("shard_never", counts.Keys);
        // Weights 1 and 3 of 4: a quarter apples, three quarters pears.
        Assert.InRange(counts["shard_apple"], 850, 1150);
        Assert.InRange(counts["shard_pear"], 2850, 3150);
        // Ten draws from a pool of two drawable items repeat one: nothing is taken out of the pool.
        Assert.Contains(service.DoGacha("mixed", 10).Take(10).GroupBy(r => r), g => g.Count() > 1);
    }

    [Fact]
    public async Task TheSameSeedDrawsTheSameAndAnotherSeedDrawsOtherwise()
    {
        var first = (await Service(11)).DoGacha("mixed", 10).Select(r => r.Item).ToArray();
        var again = (await Service(11)).DoGacha("mixed", 10).Select(r => r.Item).ToArray();
        // Draws 30 so that an apple is all but certain to turn up in the check below; only the
        // first ten are compared with the other seed.
        var other = (await Service(12)).DoGacha("mixed", 30).Select(r => r.Item).ToArray();

        Assert.Equal(first, again);
        Assert.Contains("shard_apple", first.Concat(other));
        Assert.NotEqual(first, other.Take(first.Length));
    }

    [Fact]
    public async Task APoolWeighingNothingYieldsItsFirstItemAndASingleItemPoolAlwaysItsItem()
    {
        var service = await Service();

        // When the weights sum to zero the first row in table order is returned every time, and
        // the pull does not fail.
        Assert.All(service.DoGacha("weightless", 10), r => Assert.Equal(new GachaReward("Coin", 1, "Common"), r));
        Assert.All(service.DoGacha("single", 10), r => Assert.Equal(new GachaReward("Coin", 5, "Epic"), r));
        // The pack asks for 2 draws from the pool, times 10, which makes 20.
        Assert.Equal(20, service.DoGacha("single", 10).Count);
    }

    [Fact]
    public async Task AnEmptyPackYieldsNothingAndAPoolOfNoDrawsIsStillLookedUp()
    {
        var service = await Service();

        Assert.Empty(service.DoGacha("empty", 10));
        // A count of 0 stays 0 when multiplied, so all ten rewards come from the coins pool.
        Assert.Equal(10, service.DoGacha("zero", 10).Count);
        // One missing pool fails the whole pull, even though the fruit pool listed before it
        // exists; the caller gets no partial list.
        var lost = Assert.Throws<InvalidDataException>(() => service.DoGacha("lost", 1));
        Assert.Equal("Blueprint GachaPoolBlueprint doesn't contain Id nowhere", lost.Message);
        var unknown = Assert.Throws<InvalidDataException>(() => service.DoGacha("missing", 1));
        Assert.Equal("Blueprint GachaBlueprint doesn't contain Id missing", unknown.Message);
    }

    /// <summary>
    /// In order: a negative weight, a negative amount, a weight that is not a number, and the same
    /// item twice in one pool, where the second row's empty PackId continues fruit.
    /// </summary>
    [Theory]
    [InlineData("fruit,apple,Coin,1,-1,Common")]
    [InlineData("fruit,apple,Coin,-1,1,Common")]
    [InlineData("fruit,apple,Coin,1,NaN,Common")]
    [InlineData("fruit,apple,Coin,1,1,Common\n,apple,Coin,2,1,Rare")]
    public async Task APoolRowWithABadWeightAmountOrARepeatedItemFailsTheTable(string rows)
    {
        // Accepts any exception type, since what matters is that the table does not load.
        await Assert.ThrowsAnyAsync<Exception>(() => TableFiles.Read<GachaPoolBlueprint>("PackId,PoolItemId,Item,Amount,Weight,Rarity\n" + rows));
    }
}
