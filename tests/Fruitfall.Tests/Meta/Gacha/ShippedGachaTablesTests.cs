/*
 * Reads the shipped gacha, currency and rarity tables from the build output and checks that the
 * ids they use to refer to one another resolve. The tables are walked from packs to pools to
 * items, so a failure names the pack or item at fault. A seeded service then draws from both packs
 * to check which kind of shards each one deals.
 */
using System.Reflection;
using Fruitfall.Engine.Time;
using Fruitfall.Meta.Gacha;
using Fruitfall.PlayerData.Blueprints;
using Fruitfall.Tables.Binding;
using Fruitfall.Tables.Game;
using Fruitfall.Tables.Loading;
using TableFiles = Fruitfall.Tests.Tables.Tables;

namespace Fruitfall.Tests.Meta.Gacha;

/// <summary>The shipped gacha tables: the two packs the game names, and every id they name in another table.</summary>
public sealed class ShippedGachaTablesTests
{
    private static async Task<T> Shipped<T>() where T : IGenericBlueprintReader, new()
    {
        // The file name comes from the reader's own attribute, so the test follows the table if
        // its path changes. A reader type without that attribute fails here.
        var path = typeof(T).GetCustomAttribute<BlueprintReaderAttribute>()!.DataPath;
        return await TableFiles.Read<T>(await File.ReadAllTextAsync(Path.Combine(AppContext.BaseDirectory, "BlueprintData", path + ".csv")));
    }

    [Fact]
    public async Task EveryPackPoolCurrencyAndRarityTheGachaNamesExists()
    {
        var packs = await Shipped<GachaBlueprint>();
        var pools = await Shipped<GachaPoolBlueprint>();
        var currencies = await Shipped<PaviskCurrencyBlueprint>();
        var rarities = await Shipped<RarityBlueprint>();

        // Compares order as well as content, so adding, renaming or reordering a pack needs a
        // change here.
        Assert.Equal(["character_pack", "booster_shard_pack_1"], packs.Keys);
        foreach (var pack in packs.Values)
        {
            Assert.NotEmpty(pack.Price1Time);
            Assert.NotEmpty(pack.Price10Times);
            foreach (var currency in pack.Price1Time.Keys.Concat(pack.Price10Times.Keys)) Assert.True(currencies.ContainsKey(currency), pack.Id + " is priced in " + currency);
            Assert.NotEmpty(pack.GachaPackId);
            foreach (var pool in pack.GachaPackId.Keys) Assert.True(pools.ContainsKey(pool), pack.Id + " draws from " + pool);
        }
        foreach (var pool in pools.Values)
        {
            Assert.NotEmpty(pool.ItemIdToData);
            // A pool whose weights sum to zero would not fail in play but would hand out its first
            // item every time, so it has to be caught here.
            Assert.True(pool.ItemIdToData.Values.Sum(i => i.Weight) > 0, pool.PackId + " weighs nothing");
            foreach (var item in pool.ItemIdToData.Values)
            {
                // Rewards are paid into the wallet as currencies, shards included, so each item
                // needs a row in the currency table.
                Assert.True(currencies.ContainsKey(item.Item), pool.PackId + "/" + item.PoolItemId + " grants " + item.Item);
                Assert.True(rarities.ContainsKey(item.Rarity), pool.PackId + "/" + item.PoolItemId + " is " + item.Rarity);
                Assert.True(item.Amount > 0, pool.PackId + "/" + item.PoolItemId + " grants nothing");
            }
        }

        // The character pack deals character shards, the booster pack booster shards (and both some coins).
        var service = new GachaService(packs, pools, new RandomSource(3));
        // This samples ten multiples of the pack with a fixed seed rather than checking each pool
        // row, so a rare item of the wrong kind could go undrawn.
        Assert.All(service.DoGacha("character_pack", 10), r => Assert.True(r.Item == "Coin" || r.Item.StartsWith("shard_character_", StringComparison.Ordinal), r.Item));
        Assert.All(service.DoGacha("booster_shard_pack_1", 10), r => Assert.True(r.Item == "Coin" || r.Item.EndsWith("Move", StringComparison.Ordinal), r.Item));
    }
}
