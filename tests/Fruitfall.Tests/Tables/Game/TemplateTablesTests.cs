/*
 * Feeds small inline CSV texts through Tables.Read and checks the records that come out, so each
 * cell format is tested apart from the packaged data. The texts cover rows that continue the
 * record above, empty optional cells, combined flags, lists, maps and name and value rows. The
 * requirement cell of a tutorial step is tested without a table, by setting it on a record
 * directly.
 */
using System.Numerics;
using Fruitfall.PlayerData.Blueprints;
using Fruitfall.PlayerData.Inventory;

namespace Fruitfall.Tests.Tables.Game;

/// <summary>The template tables' own formats: continuation rows, optional vectors, flag sets and single-record rows.</summary>
public sealed class TemplateTablesTests
{
    [Fact]
    public async Task ADaysContinuationRowsAreItsRewardsAndMissingVectorsStayAbsent()
    {
        // The last row has an empty Day, so it adds BombMove to day 3 instead of starting a new
        // day. Vectors are written with a bar because the comma separates cells: 60|0 is read as
        // (60, 0).
        var days = await Tables.Read<PaviskDailyRewardBlueprint>("""
            Day,PackImage,RewardId,RewardValue,RewardImage,Position,Size,SpoilReward,ShowValue
            1,pack_1,Coin,100,icon_coin,,,True,True
            2,pack_2,AdsTicket,1,icon_ticket,,,False,True
            3,pack_3,Coin,200,icon_coin,-60|0,120|120,True,True
            ,,BombMove,1,icon_bomb,60|0,120|120,True,False
            """);

        Assert.Equal([1, 2, 3], days.Keys);
        Assert.Equal(["Coin", "BombMove"], days[3].Reward.Keys);
        Assert.Equal(new Vector2(60, 0), days[3].Reward["BombMove"].Position);
        Assert.False(days[3].Reward["BombMove"].ShowValue);
        // An empty cell has to give null, not a zero vector, so that a reward without a layout
        // differs from one placed at the origin.
        Assert.Null(days[1].Reward["Coin"].Position);
        Assert.Null(days[1].Reward["Coin"].Size);
    }

    [Fact]
    public async Task ShopFlagsLevelListsAndMapsAndTheLinkRowsAreRead()
    {
        // Cells holding several values are quoted, so the comma inside "SoftCurrency, Ads" joins
        // two flags instead of starting the next column.
        var shop = await Tables.Read<PaviskShopBlueprint>("Id,UnlockType,CurrencyID,Price\na,\"SoftCurrency, Ads\",Coin,5\nb,Shard,shard_b,10");
        var levels = await Tables.Read<PaviskLevelBlueprint>("Level,PrefabName,Description,Rewards,AltReward\n1,l1,,\"Coin,AdsTicket\",\"Coin:5,Gem:1\"");
        // Here each row fills one property, chosen by its Name cell, and the whole table is one
        // record.
        var links = await Tables.Read<PaviskMiscParamBlueprint>("Name,Value\nPolicyAddress,https://a.example/p\nTermsAddress,https://a.example/t");

        Assert.Equal(PaviskItemData.UnlockType.SoftCurrency | PaviskItemData.UnlockType.Ads, shop["a"].UnlockType);
        Assert.Equal(PaviskItemData.UnlockType.Shard, shop["b"].UnlockType);
        Assert.Equal(["Coin", "AdsTicket"], levels[1].Rewards);
        Assert.Equal(1, levels[1].AltReward["Gem"]);
        Assert.Equal(("https://a.example/p", "https://a.example/t"), (links.PolicyAddress, links.TermsAddress));
    }

    [Theory]
    [InlineData("", null)]
    [InlineData("[]", 0)]
    [InlineData("[{\"RequireId\":\"HasCoins\",\"ConditionDetail\":\"100\"}]", 1)]
    public void ATutorialStepsRequirementsAreReadFromTheirJsonCell(string cell, int? count)
    {
        var step = new PaviskFTUERecord { RequireCondition = cell };

        // Null and zero are kept apart: an empty cell gives no list, "[]" gives a list with no
        // entries.
        Assert.Equal(count, step.GetRequireCondition()?.Count);
    }
}
