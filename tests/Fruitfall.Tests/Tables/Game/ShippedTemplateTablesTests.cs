/*
 * Checks the packaged template tables as data, so that a wrong id, price or picture name in a CSV
 * file fails here instead of in the running game. Each test loads the tables it needs through
 * Shipped and follows ids from one table into another: characters and boosters into items and
 * currencies, shop rows into prices, rewards into currencies and art, tutorial steps into each
 * other. The tests can run in any order, since the one field they share is a fixed list of step
 * ids.
 */
using Fruitfall.PlayerData.Blueprints;
using Fruitfall.PlayerData.Inventory;
using Fruitfall.Tables.Game;

namespace Fruitfall.Tests.Tables.Game;

/// <summary>The packaged template tables agree with each other and with the game's tables.</summary>
public partial class ShippedTablesTests
{
    /// <summary>
    /// The full set of step ids the table must hold. It is compared after sorting, so the order
    /// here is free, but adding, removing or renaming a step in the table needs the same change
    /// here.
    /// </summary>
    private static readonly string[] TutorialSteps =
    [
        "first_booster", "second_booster", "third_booster", "first_lose", "first_gacha", "first_gacha_booster", "first_gacha_booster_reward",
        "first_gacha_character", "first_gacha_character_category", "first_gacha_character_reward", "second_gacha", "first_unlock_character",
        "first_equip_character", "first_booster_slot_confirm",
    ];

    [Fact]
    public async Task EveryCharacterBoosterAndSkinIsAnItemWithItsShardCurrency()
    {
        var currencies = await Shipped<PaviskCurrencyBlueprint>();
        var items = await Shipped<PaviskItemBlueprint>();
        var categories = await Shipped<PaviskCategoryItemBlueprint>();
        var characters = await Shipped<CharacterBlueprint>();
        var boosters = await Shipped<BoosterBlueprint>();
        var skins = await Shipped<MergeItemSkinListBlueprint>();

        // These three ids are required by name; the loops below only reach currencies that some
        // character or booster refers to.
        foreach (var id in new[] { "Coin", "AdsTicket", "shard_random" }) Assert.Contains(id, currencies.Keys);
        Assert.All(currencies.Values, c => Assert.True(c.Max > 0 && c.IconAddressable.Length > 0 && c.FlyingObject.Length > 0, c.Id));
        foreach (var character in characters.Values)
        {
            Assert.Equal("Character", items[character.Id].Category);
            Assert.StartsWith("shard", character.ShardCurrencyId, StringComparison.Ordinal);
            Assert.Contains(character.ShardCurrencyId, currencies.Keys);
        }
        foreach (var booster in boosters.Values)
        {
            Assert.Equal("Booster", items[booster.Id].Category);
            // A booster's own id is a currency as well as an item, while a character is an item
            // and only its shard is a currency.
            Assert.Contains(booster.Id, currencies.Keys);
            Assert.StartsWith("shard", booster.ShardCurrencyId, StringComparison.Ordinal);
            Assert.Contains(booster.ShardCurrencyId, currencies.Keys);
        }
        foreach (var skin in skins.Keys) Assert.Equal("Item", items[skin].Category);
        Assert.Contains(items.Values, i => i.Category == "Background");
        Assert.All(items.Values, i => Assert.Contains(i.Category, categories.Keys));
        // The first launch owns and selects these (the remote defaults of the default items and the first character).
        foreach (var id in new[] { "item_fruit_1", "background_1", "character_monkey" }) Assert.True(items[id].IsDefaultItem, id);
        // The loop above fixes which ids are defaults, and this one that no other item in the same
        // category is a default too. Adding a second default background, for example, fails here.
        foreach (var category in new[] { "Item", "Background", "Character" })
            Assert.Single(items.Values, i => i.Category == category && i.IsDefaultItem);
    }

    [Fact]
    public async Task EveryItemHasOneShopRowPricedInACurrencyThatExists()
    {
        var currencies = await Shipped<PaviskCurrencyBlueprint>();
        var items = await Shipped<PaviskItemBlueprint>();
        var shop = await Shipped<PaviskShopBlueprint>();
        var characters = await Shipped<CharacterBlueprint>();
        var boosters = await Shipped<BoosterBlueprint>();

        // Both sides are sorted, so row order does not matter. Equality works both ways: an item
        // without a shop row fails, and so does a shop row for an unknown item.
        Assert.Equal(items.Keys.Order(), shop.Keys.Order());
        foreach (var row in shop.Values)
        {
            if (row.CurrencyID.Length > 0) Assert.Contains(row.CurrencyID, currencies.Keys);
            // HasFlag also matches combined values, so a row marked "SoftCurrency, Ads" needs a
            // price above zero here and must be priced in Coin on the next check.
            if (row.UnlockType.HasFlag(PaviskItemData.UnlockType.Ads) || row.UnlockType.HasFlag(PaviskItemData.UnlockType.SoftCurrency)) Assert.True(row.Price > 0, row.Id);
            if (row.UnlockType.HasFlag(PaviskItemData.UnlockType.SoftCurrency)) Assert.Equal("Coin", row.CurrencyID);
            // This is an exact comparison, not a flag test: only rows whose single unlock type is
            // Shard go on to the shard checks.
            if (row.UnlockType != PaviskItemData.UnlockType.Shard) continue;
            // A shard row is looked up first as a character and otherwise as a booster, so a
            // shard-unlocked item of another kind would need its own branch here and in the price
            // check.
            var shard = characters.TryGetValue(row.Id, out var character) ? character.ShardCurrencyId : boosters[row.Id].ShardCurrencyId;
            Assert.Equal(shard, row.CurrencyID);
            // The shop price repeats the RequiredShard of LevelData entry 1, so the two tables
            // have to be edited together.
            Assert.Equal(characters.TryGetValue(row.Id, out var c) ? c.LevelData[1].RequiredShard : boosters[row.Id].LevelData[1].RequiredShard, row.Price);
        }
    }

    [Fact]
    public async Task TheDailyCycleHasSevenDaysOfRewardsThatExist()
    {
        var days = await Shipped<PaviskDailyRewardBlueprint>();
        var currencies = await Shipped<PaviskCurrencyBlueprint>();
        var items = await Shipped<PaviskItemBlueprint>();
        var levels = await Shipped<PaviskLevelBlueprint>();

        // The keys are not sorted first, so the days must also be enumerated in the order 1 to 7,
        // without a gap.
        Assert.Equal(Enumerable.Range(1, 7), days.Keys);
        // At least one day must grant several rewards, which keeps the continuation rows of the
        // format in use in the packaged data.
        Assert.Contains(days.Values, d => d.Reward.Count > 1);
        // Every picture the popup shows is one the game draws.
        using var host = new Fruitfall.Engine.Hosting.HeadlessHost();
        using var catalog = new Fruitfall.Engine.Assets.AssetCatalog(host);
        // Both Register calls have to come before the Contains checks below, because a picture is
        // found by the name it was registered under.
        Fruitfall.Gameplay.Board.BoardArt.Register(catalog, Fruitfall.Engine.Audio.AudioSystem.For(host).Library);
        Fruitfall.Screens.Common.RunScreensArt.Register(catalog);
        foreach (var day in days.Values)
            Assert.True(day.PackImage.Length == 0 || catalog.Contains(day.PackImage), "day " + day.Day + " shows " + day.PackImage);
        foreach (var reward in days.Values.SelectMany(d => d.Reward.Values))
        {
            Assert.True(currencies.ContainsKey(reward.RewardId) || items.ContainsKey(reward.RewardId), reward.RewardId);
            Assert.True(reward.RewardValue > 0);
            // A reward sets both its position and its size or neither; one without the other
            // fails.
            Assert.Equal(reward.Position.HasValue, reward.Size.HasValue);
            Assert.True(reward.RewardImage.Length == 0 || catalog.Contains(reward.RewardImage), reward.RewardId + " shows " + reward.RewardImage);
        }
        // Levels count up from 1 without gaps: three levels must have the keys 1, 2, 3 in that
        // order.
        Assert.Equal(Enumerable.Range(1, levels.Count), levels.Keys);
        // Level rewards must be currencies. The daily rewards above may also be items.
        Assert.All(levels.Values.SelectMany(l => l.Rewards.Concat(l.AltReward.Keys)), id => Assert.Contains(id, currencies.Keys));
    }

    [Fact]
    public async Task TutorialStepsTheGameNamesExistAndLeadOnlyToStepsThatExist()
    {
        var steps = await Shipped<PaviskFTUEBlueprint>();

        Assert.Equal(TutorialSteps.Order(), steps.Keys.Order());
        foreach (var step in steps.Values)
        {
            // An empty NextStepId ends a chain, so only a filled one has to name an existing step.
            if (step.NextStepId.Length > 0) Assert.Contains(step.NextStepId, steps.Keys);
            Assert.All(step.PreviousSteps.Concat(step.RequireTriggerComplete), id => Assert.Contains(id, steps.Keys));
            // A step that listed itself as a previous step would have to be finished before it
            // could begin.
            Assert.DoesNotContain(step.Id, step.PreviousSteps);
            // GetRequireCondition gives null for an empty cell and an empty list for "[]"; the
            // fallback lets both count as having no requirements.
            Assert.Empty(step.GetRequireCondition() ?? []);
            Assert.EndsWith("Presenter", step.ScreenLocation, StringComparison.Ordinal);
            Assert.Contains(step.HandAnchor, new[] { "Top", "TopRight", "Right", "BottomRight", "Bottom", "BottomLeft", "Left", "TopLeft" });
        }
    }

    [Fact]
    public async Task NotificationsShowWithinTheDayAndTheLinksAreSecure()
    {
        var notifications = await Shipped<PaviskNotificationBlueprint>();
        var texts = await Shipped<PaviskNotificationDataBlueprint>();
        var links = await Shipped<PaviskMiscParamBlueprint>();

        Assert.NotEmpty(texts);
        Assert.All(notifications.Values, n =>
        {
            Assert.Equal(2, n.HourRangeShow.Count);
            // The hours run from 0 to 23 and the start must be strictly below the end, so a range
            // cannot cross midnight: 8 to 22 passes, 22 to 6 fails.
            Assert.True(0 <= n.HourRangeShow[0] && n.HourRangeShow[0] < n.HourRangeShow[1] && n.HourRangeShow[1] <= 23);
            Assert.NotEmpty(n.TimeToShow);
        });
        Assert.StartsWith("https://", links.PolicyAddress, StringComparison.Ordinal);
        Assert.StartsWith("https://", links.TermsAddress, StringComparison.Ordinal);
    }
}
