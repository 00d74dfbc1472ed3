/*
 * Checks the packaged CSV files as content: that they load, that ids used across tables exist, and
 * that numbers keep the order and ranges the game relies on. One test starts a game scope and
 * loads through BlueprintReaderManager. The others read single files with Shipped, which finds the
 * file by the table's attribute and parses it with Tables.Read. Descriptions of boosters and
 * abilities pass through AssertPlaceholdersResolve, which compares their {words} with the JSON
 * data of the level or slot.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Fruitfall.Engine.Testing;
using Fruitfall.Tables.Binding;
using Fruitfall.Tables.Game;
using Fruitfall.Tables.Loading;
using Fruitfall.Testing;
using Fruitfall.Tests.Framework.DI;
using Newtonsoft.Json.Linq;

namespace Fruitfall.Tests.Tables.Game;

/// <summary>The packaged table files: each reads without error and every id one table names in another exists.</summary>
public partial class ShippedTablesTests
{
    private static readonly string[] BoosterIds = ["KnifeMove", "BombMove", "RainbowMove", "ShakeMove", "FireworkMove", "LightningMove"];

    /// <summary>
    /// Keys that must be present in each level's AbilityData. They are compared letter for letter
    /// with the JSON, so "Radious" has to match the table's own key. A new booster needs an entry
    /// here as well as in BoosterIds.
    /// </summary>
    private static readonly Dictionary<string, string[]> BoosterParameters = new()
    {
        ["KnifeMove"] = ["AffectedItem"],
        ["BombMove"] = ["Radious", "Force"],
        ["RainbowMove"] = ["Scale"],
        ["ShakeMove"] = ["Times"],
        ["FireworkMove"] = ["FireworkCount"],
        ["LightningMove"] = ["AffectedItem"],
    };

    /// <summary>
    /// The ability table must hold exactly these ids, in any order, so adding an ability means
    /// adding it here too.
    /// </summary>
    private static readonly string[] AbilityKinds =
        ["ScoreMultiplier", "ComboTimeMultiplier", "SpawnBoosterInterval", "DestroyItemId", "AddMergeItem", "ActiveBoosterWhenItemPassDeadline", "None"];

    private static async Task<T> Shipped<T>() where T : IGenericBlueprintReader, new()
    {
        // The path comes from the BlueprintReader attribute on the table class, so a type without
        // that attribute can't be read this way.
        var path = typeof(T).GetCustomAttribute<BlueprintReaderAttribute>()!.DataPath;
        // Reads from the BlueprintData folder beside the test binaries, without the manager or its
        // configuration.
        var text = await File.ReadAllTextAsync(Path.Combine(AppContext.BaseDirectory, "BlueprintData", path + ".csv"));
        return await Tables.Read<T>(text);
    }

    [Fact]
    public void EveryRegisteredTableLoadsFromThePackagedFilesWithoutError()
    {
        using var game = new GameScopeFixture();
        var config = game.Resolve<BlueprintConfig>();
        var manager = game.Resolve<BlueprintReaderManager>();

        var load = manager.LoadBlueprint();
        // Steps the host while waiting; blocking on the task here would keep the host from running
        // in the meantime.
        WorkerWait.Until(() => load.IsCompleted, () => game.Host.Step(), what: "The table load");

        Assert.True(load.IsCompletedSuccessfully);
        Assert.True(config.IsResourceMode);
        Assert.Equal(Path.GetFullPath(game.Folder), config.persistentDataPath);
        var result = manager.LastLoad!;
        // Compares text, not a count, so a failed assertion prints the tables that did not load.
        Assert.Empty(result.FailedBlueprints.Select(f => f.ToString()));
        var tables = game.Resolve<IReadOnlyList<IGenericBlueprintReader>>();
        Assert.Contains(tables, t => t is CharacterBlueprint);
        foreach (var table in tables)
        {
            var attribute = table.GetType().GetCustomAttribute<BlueprintReaderAttribute>();
            // Tables without the attribute, or meant only for the server, are not expected to
            // load.
            if (attribute is { BlueprintScope: not BlueprintScope.Server }) Assert.True(result.IsLoaded(table.GetType()), table.GetType().Name + " did not load");
        }
        Assert.Equal(11, game.Resolve<MergeItemListBlueprint>().Count);
    }

    [Fact]
    public async Task MergeLadderHasElevenGrowingLevelsAndOnlySmallOnesDrop()
    {
        var items = await Shipped<MergeItemListBlueprint>();

        // Compares the sequence, so the ids must run from 1 to 11 in table order with no gap.
        Assert.Equal(Enumerable.Range(1, 11), items.Keys);
        // Starts from a zeroed record, so the first item too must have a radius and a score above
        // 0.
        var previous = default(MergeItemListRecord);
        foreach (var item in items.Values)
        {
            Assert.True(item.Radius > previous.Radius && item.Score > previous.Score, "level " + item.Id + " must be bigger and score more");
            Assert.True(item.Weight >= 0f);
            Assert.False(string.IsNullOrWhiteSpace(item.Name));
            previous = item;
        }
        Assert.InRange(items.MaxRandomItem, 3, 6);
        // MaxRandomItem is the highest id with a positive weight, so items above it can't drop.
        // This adds that no item below it has a weight of 0: with a maximum of 5, ids 1 to 5 must
        // all be able to drop.
        Assert.All(items.Values.Where(i => i.Id <= items.MaxRandomItem), i => Assert.True(i.Weight > 0f));
    }

    [Fact]
    public async Task CombosAndLevelsAreNumberedWithoutGaps()
    {
        var combos = await Shipped<MergeItemComboBlueprint>();
        var levels = await Shipped<LevelConfigBlueprint>();

        // Comparing with 1 to Count catches gaps, a start other than 1 and rows out of order at
        // once.
        Assert.Equal(Enumerable.Range(1, combos.Count), combos.Keys);
        Assert.Equal(1f, combos[1].Multiplier);
        Assert.All(combos.Values, c => Assert.True(c.TimeEachCombo > 0f && c.Multiplier >= 1f));
        Assert.Equal(Enumerable.Range(1, levels.Count), levels.Keys);
        var scores = levels.Values.Select(l => l.ScoreToPass).ToList();
        Assert.True(scores[0] > 0);
        // The scores must already be sorted, so a later level never asks for less than an earlier
        // one; equal scores pass.
        Assert.Equal(scores.Order(), scores);
    }

    [Fact]
    public async Task EverySkinNamesEveryItemAndEveryEmojiMomentHasAPicture()
    {
        var items = await Shipped<MergeItemListBlueprint>();
        var skins = await Shipped<MergeItemSkinListBlueprint>();
        var names = await Shipped<MergeItemNameBlueprint>();
        var emojis = await Shipped<EmojiListBlueprint>();

        Assert.Contains("item_fruit_1", skins.Keys);
        // Sorted on both sides, as the two tables need the same skins but not the same row order.
        Assert.Equal(skins.Keys.Order(), names.Keys.Order());
        // Not sorted, so each skin must list its item names in the same order as the item table.
        foreach (var skin in names.Values) Assert.Equal(items.Keys, skin.ItemName.Keys);
        Assert.All(skins.Values, s => Assert.NotEmpty(s.AddressableCollisionSounds));
        // Runs over the enum, so a new EmojiType value fails here until a row in the table carries
        // it.
        foreach (var type in Enum.GetValues<EmojiType>()) Assert.NotEmpty(emojis.GetAddressableNameListByType(type));
    }

    [Fact]
    public async Task BoostersHaveTheirLevelsAndTheParametersTheirBehavioursRead()
    {
        var boosters = await Shipped<BoosterBlueprint>();

        Assert.Equal(BoosterIds.Order(), boosters.Keys.Order());
        foreach (var booster in boosters.Values)
        {
            var isMove = booster.Id is "ShakeMove" or "FireworkMove";
            // The name must be empty for these two boosters and filled for the others; either
            // mismatch fails.
            Assert.Equal(isMove, booster.ItemAddressableName.Length == 0);
            Assert.Equal("shard_" + booster.Id, booster.ShardCurrencyId);
            Assert.True(booster.LevelData.Count >= 2);
            Assert.Equal(Enumerable.Range(1, booster.LevelData.Count), booster.LevelData.Keys);
            foreach (var level in booster.LevelData.Values)
            {
                var data = JObject.Parse(level.AbilityData);
                // Only plain numbers are allowed as values, so a number written in quotes fails.
                Assert.All(data.Properties(), p => Assert.Contains(p.Value.Type, new[] { JTokenType.Integer, JTokenType.Float }));
                // The lookup by id can't miss, because the ids were matched with BoosterIds above
                // and both collections name the same six.
                foreach (var key in BoosterParameters[booster.Id]) Assert.True(data.ContainsKey(key), booster.Id + " level " + level.Level + " lacks " + key);
                Assert.True(level.RequiredShard > 0);
                // Boosters with a special description are left out, so their {words} are not
                // compared with the data.
                if (!booster.UseSpecialDescription) AssertPlaceholdersResolve(level.Description, data, boosters);
            }
        }
    }

    [Fact]
    public async Task CharacterAbilitiesNameAbilitiesBoostersItemsAndRaritiesThatExist()
    {
        var characters = await Shipped<CharacterBlueprint>();
        var abilities = await Shipped<AbilityBlueprint>();
        var rarities = await Shipped<RarityBlueprint>();
        var boosters = await Shipped<BoosterBlueprint>();
        var items = await Shipped<MergeItemListBlueprint>();

        Assert.Contains("character_monkey", characters.Keys);
        Assert.Contains("character_fish", characters.Keys);
        Assert.Contains("Common", rarities.Keys);
        Assert.Equal("Common", characters["character_fish"].Rarity);
        // Fixes the full set of ability ids; whether each slot names one of them is checked
        // further down.
        Assert.Equal(AbilityKinds.Order(), abilities.Keys.Order());
        foreach (var character in characters.Values)
        {
            Assert.Contains(character.Rarity, rarities.Keys);
            Assert.Equal("shard_" + character.Id, character.ShardCurrencyId);
            // The collection counts five levels; the ability manager looks levels up without clamping.
            Assert.Equal(Enumerable.Range(1, 5), character.LevelData.Keys);
            foreach (var level in character.LevelData.Values)
            {
                Assert.True(level.RequiredShard > 0);
                // The ability manager walks the slots with a counter from 1, so slots must be 1, 2, … in order.
                Assert.Equal(Enumerable.Range(1, level.Data.Count), level.Data.Keys);
                foreach (var slot in level.Data.Values)
                {
                    var ability = abilities.GetDataById(slot.AbilityId);
                    // An ability needs a presentation row for each character that uses it, even if
                    // it has rows for others.
                    Assert.True(ability.AbilityToCharacterData.ContainsKey(character.Id), slot.AbilityId + " has no presentation for " + character.Id);
                    var data = JObject.Parse(slot.AbilityData);
                    // BoosterId, ItemId and DropIntervalCount are optional, so each is checked
                    // only when the slot's data has it.
                    if (data["BoosterId"] is { } booster) Assert.Contains(booster.Value<string>()!, boosters.Keys);
                    if (data["ItemId"] is { } item) Assert.Contains(item.Value<int>(), items.Keys);
                    if (data["DropIntervalCount"] is { } interval) Assert.True(interval.Value<int>() >= 1);
                    AssertPlaceholdersResolve(ability.Description, data, boosters);
                }
            }
        }
        // The reverse direction: no presentation row may name a character that isn't in the
        // character table.
        foreach (var ability in abilities.Values)
            Assert.All(ability.AbilityToCharacterData.Keys, id => Assert.Contains(id, characters.Keys));
    }

    [Fact]
    public async Task RaritiesAreRankedOnceWithHexColours()
    {
        var rarities = await Shipped<RarityBlueprint>();

        // Fewer distinct values than rows would mean two rarities share an Index.
        Assert.Equal(rarities.Count, rarities.Values.Select(r => r.Index).Distinct().Count());
        // Exactly six hex digits, with no leading # and no alpha part.
        Assert.All(rarities.Values, r => Assert.Matches("^[0-9A-Fa-f]{6}$", r.OutlineRGBString));
        Assert.All(rarities.Values, r => Assert.True(r.AnimationTime > 0f));
    }

    [Fact]
    public async Task SimulatedLeaderboardScoresShrinkWithThePeriod()
    {
        var players = await Shipped<FakeDataLeaderboardBlueprint>();

        Assert.NotEmpty(players);
        Assert.All(players.Values, p =>
        {
            // Two capital letters are required, but the code is not compared with a list of
            // countries.
            Assert.Matches("^[A-Z]{2}$", p.CountryCode);
            // A shorter period can't score more than a longer one that contains it; equal scores
            // are allowed.
            Assert.True(p.AllTimeScore >= p.MonthlyScore && p.MonthlyScore >= p.WeeklyScore && p.WeeklyScore >= p.DailyScore);
        });
    }

    /// <summary>
    /// Fails when a description has a {word} that the level's or slot's data can't fill. A text
    /// without placeholders passes.
    /// </summary>
    private static void AssertPlaceholdersResolve(string description, JObject data, BoosterBlueprint boosters)
    {
        foreach (Match match in Placeholder().Matches(description))
        {
            var word = match.Groups[1].Value;
            // Two words stand for names found through an id: BoosterName needs a BoosterId that
            // exists in the booster table, ItemName just needs an ItemId. Any other word must
            // itself be a key, so "x{Multiplier}" needs "Multiplier" in the data.
            var resolved = word switch
            {
                "BoosterName" => data["BoosterId"] is { } id && boosters.ContainsKey(id.Value<string>()!),
                "ItemName" => data.ContainsKey("ItemId"),
                _ => data.ContainsKey(word),
            };
            Assert.True(resolved, "'" + description + "' has {" + word + "} that " + data.ToString(Newtonsoft.Json.Formatting.None) + " does not fill");
        }
    }

    /// <summary>
    /// Group 1 holds the word without its braces. Only letters, digits and underscores count, so
    /// text such as {a b} is not seen as a placeholder.
    /// </summary>
    [GeneratedRegex(@"\{(\w+)\}")]
    private static partial Regex Placeholder();
}
