/*
 * Checks that the ability factories turn one slot of the character table into typed ability data.
 * Most tests read the small table in Csv through Characters(), so each works on a blueprint of its
 * own, and the last test reads the Character.csv found beside the test binaries. CreateAbility
 * takes the level, the character id and the slot index, in that order. The cases cover filled,
 * empty, missing and unreadable slots.
 */
using Fruitfall.Framework.Extension;
using Fruitfall.Gameplay.Abilities;
using Fruitfall.Tables.Game;
using Newtonsoft.Json;
using TableFixtures = Fruitfall.Tests.Tables.Tables;

namespace Fruitfall.Tests.Gameplay;

public class AbilityFactoryTests
{
    // Level 1 has an empty first slot before a filled second one; level 2 has one slot only.
    private const string Csv = """
        Id,Name,AddressablePrefab,ShardCurrencyId,ThumbnailAddressableKey,Rarity,IdleSound,MovingSound,SkeletalAnimationAddressable,Level,RequiredShard,AbilityIndex,AbilityId,AbilityData
        hero,Hero,p,shard_hero,t,Common,i,,s,1,10,1,ScoreMultiplier,
        ,,,,,,,,,,,2,ScoreMultiplier,"{""Multiplier"":1.5,""AbilityId"":""Other""}"
        ,,,,,,,,,,,3,ActiveBoosterWhenItemPassDeadline,"{""BoosterId"":""ShakeMove"",""BoosterLevel"":2,""CountDown"":3}"
        ,,,,,,,,,2,20,1,SpawnBoosterInterval,{}
        ,,,,,,,,,,,2,None,not json
        """;

    /// <summary>
    /// Rows that leave the leading cells blank belong to the character and level above them. The
    /// five rows therefore make one hero with slots 1 to 3 at level 1 and slots 1 and 2 at level 2.
    /// </summary>
    private static async Task<CharacterBlueprint> Characters() => await TableFixtures.Read<CharacterBlueprint>(Csv);

    [Fact]
    public async Task SlotsAreReadByTheirIndexAndTakeTheFactorysKind()
    {
        var factory = new ScoreMultiplierAbilityFactory(await Characters());

        // Slot 1 names the right ability but has no parameters, which gives null and not an
        // exception.
        Assert.Null(factory.CreateAbility(1, "hero", 1));
        var data = Assert.IsType<ScoreMultiplierAbilityData>(factory.CreateAbility(1, "hero", 2));
        Assert.Equal(1.5f, data.Multiplier);
        // The parameters of slot 2 say "Other", yet the factory's own kind wins.
        Assert.Equal("ScoreMultiplier", data.AbilityId);
    }

    [Fact]
    public async Task AnEmptyObjectGivesARecordOfZeros()
    {
        var data = Assert.IsType<SpawnBoosterIntervalAbilityData>(new SpawnBoosterIntervalAbilityFactory(await Characters()).CreateAbility(2, "hero", 1));

        // The slot holds {}, so text falls back to an empty string instead of null and numbers to
        // zero, while the kind is still filled in.
        Assert.Equal("", data.BoosterId);
        Assert.Equal(0, data.DropIntervalCount);
        Assert.Equal(0f, data.SpawnRate);
        Assert.Equal("SpawnBoosterInterval", data.AbilityId);
    }

    [Fact]
    public async Task TheDeadlineBoostersLevelStaysText()
    {
        var data = Assert.IsType<ActiveBoosterWhenItemPassDeadlineAbilityData>(
            new ActiveBoosterWhenItemPassDeadlineAbilityFactory(await Characters()).CreateAbility(1, "hero", 3));

        Assert.Equal("ShakeMove", data.BoosterId);
        // The table holds the JSON number 2 and the field is a string, so reading converts it.
        Assert.Equal("2", data.BoosterLevel);
        Assert.Equal(3, data.CountDown);
        Assert.Equal(0, data.CountDownRemaining);
    }

    [Fact]
    public async Task MissingRowsAndBadParametersFailWithTheirCause()
    {
        var factory = new NoneAbilityDataFactory(await Characters());

        // An unknown character fails with an error naming the table and the id, while a missing
        // level or slot index below fails as a plain missing key.
        Assert.Equal("Blueprint CharacterBlueprint doesn't contain Id nobody",
            Assert.Throws<InvalidDataException>(() => factory.CreateAbility(1, "nobody", 1)).Message);
        Assert.Throws<KeyNotFoundException>(() => factory.CreateAbility(3, "hero", 1));
        Assert.Throws<KeyNotFoundException>(() => factory.CreateAbility(2, "hero", 3));
        // Slot 2 of level 2 exists and is of this factory's kind, so only its text can fail.
        // ThrowsAny also accepts types derived from JsonException.
        Assert.ThrowsAny<JsonException>(() => factory.CreateAbility(2, "hero", 2));
    }

    [Fact]
    public async Task EveryShippedSlotHasOneFactoryOfItsKindThatReadsIt()
    {
        var characters = await TableFixtures.Read<CharacterBlueprint>(await File.ReadAllTextAsync(Path.Combine(AppContext.BaseDirectory, "BlueprintData", "Character.csv")));
        var factories = new Dictionary<string, IAbilityFactory>();
        foreach (var type in typeof(IAbilityFactory).GetDerivedTypes())
        {
            // The arguments are matched at run time, so a factory without a constructor taking
            // just the blueprint fails here, not at compile time.
            var factory = (IAbilityFactory)Activator.CreateInstance(type, characters)!;
            Assert.True(factories.TryAdd(factory.AbilityId, factory), "two factories make " + factory.AbilityId);
        }

        // A new kind of ability has to raise this count.
        Assert.Equal(7, factories.Count);
        foreach (var (id, character) in characters)
        {
            foreach (var (level, row) in character.LevelData)
            {
                foreach (var (index, slot) in row.Data)
                {
                    Assert.True(factories.TryGetValue(slot.AbilityId, out var factory), id + " names the unknown ability " + slot.AbilityId);
                    // A shipped slot with empty parameters would give null, as in the first test,
                    // and fail here.
                    Assert.Equal(slot.AbilityId, factory.CreateAbility(level, id, index)!.AbilityId);
                }
            }
        }
    }
}
