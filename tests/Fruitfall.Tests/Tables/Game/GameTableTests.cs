/*
 * Reads short CSV texts into the game's own table classes and checks what those classes add to
 * plain reading: derived values, composed names, lists kept per type and nested rows. Each test
 * builds its table with Tables.Read, or calls DeserializeFromCsv itself when the read must fail,
 * and so shares no table with the others.
 */
using Fruitfall.Tables.Binding;
using Fruitfall.Tables.Game;

namespace Fruitfall.Tests.Tables.Game;

public class GameTableTests
{
    /// <summary>
    /// Ends with a line break, so a test appends its data row directly.
    /// </summary>
    private const string BoosterHeader = "Id,Name,ItemAddressableName,ThumbnailAddressableName,ShardCurrencyId,UseSpecialDescription,Level,Description,RequiredShard,AbilityData\n";

    [Fact]
    public async Task MaxRandomItemIsTheHighestIdWithAPositiveWeight()
    {
        // Ids 1 to 5 get the weights 5 down to 1 and ids 6 to 11 get 0, which makes 5 the highest
        // id with a positive weight.
        var rows = string.Join("\n", Enumerable.Range(1, 11).Select(id => $"{id},f{id},{id * 0.1f},{id},{(id <= 5 ? 6 - id : 0)}"));
        var table = await Tables.Read<MergeItemListBlueprint>("Id,Name,Radius,Score,Weight\n" + rows);

        Assert.Equal(5, table.MaxRandomItem);
        Assert.Equal(11, table.Count);
        Assert.Equal(0.3f, table[3].Radius);
    }

    [Fact]
    public async Task MaxRandomItemWithoutPositiveWeightFails()
    {
        var table = await Tables.Read<MergeItemListBlueprint>("Id,Name,Radius,Score,Weight\n1,a,1,1,0\n");

        // The read accepts a zero weight; the failure comes only when the value is asked for.
        Assert.Throws<InvalidOperationException>(() => table.MaxRandomItem);
    }

    [Fact]
    public async Task SkinNamesAreComposedOnceAndMissingSkinsThrowTheTableError()
    {
        var table = await Tables.Read<MergeItemSkinListBlueprint>(
            "Id,Name,AddressableShopThumbnail,AddressablePrefabNamePrefix,AddressableIconNamePrefix,AddressableMergeVFX,AddressableCollisionSounds\n"
            + "s1,Fruits,thumb,fruit_,icon_,vfx_merge,\"snd_a,snd_b\"\n");

        var first = table.GetAddressablePrefabName("s1", 3);
        Assert.Equal("fruit_3", first);
        // A newly composed string would be equal but not the same object, so this proves the name
        // is kept after the first call.
        Assert.Same(first, table.GetAddressablePrefabName("s1", 3));
        Assert.Equal("icon_11", table.GetAddressableIconName("s1", 11));
        // The effect name is used as it stands, so the item number 99 adds no suffix.
        Assert.Equal("vfx_merge", table.GetAddressableMergeVFX("s1", 99));
        Assert.Equal(["snd_a", "snd_b"], table["s1"].AddressableCollisionSounds);
        Assert.Equal("Blueprint MergeItemSkinListBlueprint doesn't contain Id nope",
            Assert.Throws<InvalidDataException>(() => table.GetAddressableIconName("nope", 1)).Message);
    }

    [Fact]
    public async Task EmojiListsPerTypeAreBuiltOnceInTableOrder()
    {
        // The Types cell takes names or numbers: the 1 in the second row puts sad under Lose.
        var table = await Tables.Read<EmojiListBlueprint>("Id,AddressableName,Types\nhappy,e_happy,\"Start,Lose\"\nsad,e_sad,1\n");

        var lose = table.GetAddressableNameListByType(EmojiType.Lose);
        Assert.Equal(["e_happy", "e_sad"], lose);
        Assert.Same(lose, table.GetAddressableNameListByType(EmojiType.Lose));
        Assert.Equal(["e_happy"], table.GetAddressableNameListByType(EmojiType.Start));
        // A type without rows gives an empty list, not null, so callers can loop over it directly.
        Assert.Empty(table.GetAddressableNameListByType(EmojiType.Win));
    }

    [Fact]
    public async Task CharacterWithTwoLevelsOfTwoAbilitiesReadsFromFourRows()
    {
        // Four rows make one hero. A row with an empty Id belongs to the hero above it, and one
        // with an empty Level to the level above it, so the rows hold level 1 with slots 1 and 2,
        // then level 2 with the same slots. Doubled quotes are CSV escapes for one quote.
        const string csv = """
            Id,Name,AddressablePrefab,ShardCurrencyId,ThumbnailAddressableKey,Rarity,IdleSound,MovingSound,SkeletalAnimationAddressable,Level,RequiredShard,AbilityIndex,AbilityId,AbilityData
            hero,Hero,hero_prefab,shard_hero,hero_thumb,Common,idle,,hero_skel,1,10,1,ScoreMultiplier,"{""Multiplier"":1.5}"
            ,,,,,,,,,,,2,ComboTimeMultiplier,not json
            ,,,,,,,,,2,20,1,ScoreMultiplier,"{""Multiplier"":2}"
            ,,,,,,,,,,,2,ComboTimeMultiplier,"{""Multiplier"":1.2}"
            """;
        var table = await Tables.Read<CharacterBlueprint>(csv);

        var hero = Assert.Single(table).Value;
        Assert.Equal("", hero.MovingSound);
        Assert.Equal([1, 2], hero.LevelData.Keys);
        Assert.Equal(2, hero.LevelData[1].Data.Count);
        // AbilityData is kept as raw text, so reading the table does not check that it is JSON.
        Assert.Equal("not json", hero.LevelData[1].Data[2].AbilityData);
        Assert.Equal(20, hero.LevelData[2].RequiredShard);
        Assert.Equal("{\"Multiplier\":1.2}", hero.LevelData[2].Data[2].AbilityData);
    }

    [Theory]
    [InlineData("True", true)]
    [InlineData("False", false)]
    [InlineData("1", true)]
    [InlineData("0", false)]
    public async Task BoosterFlagsReadBooleanTexts(string cell, bool expected)
    {
        // The doubled braces come out as {} because the string is interpolated.
        var table = await Tables.Read<BoosterBlueprint>(BoosterHeader + $"ShakeMove,Shake,,thumb,shard,{cell},1,d,10,\"{{}}\"\n");

        var shake = table["ShakeMove"];
        Assert.Equal(expected, shake.UseSpecialDescription);
        Assert.Equal("", shake.ItemAddressableName);
        Assert.Equal(10, shake.LevelData[1].RequiredShard);
    }

    [Fact]
    public async Task EmptyBoosterFlagFailsTheRead()
    {
        var table = new BoosterBlueprint();

        // The flag cell after "shard" is empty, and bool has no empty value, so the read must fail
        // instead of taking false.
        await Assert.ThrowsAsync<BlueprintCellException>(() => table.DeserializeFromCsv(BoosterHeader + "ShakeMove,Shake,,thumb,shard,,1,d,10,\n"));
    }

    [Fact]
    public async Task AbilityPresentationIsKeyedByCharacter()
    {
        // The second row has no Id and adds character c2 to Score. The None row has no
        // CharacterId, so it gets an empty set of characters.
        var table = await Tables.Read<AbilityBlueprint>("Id,Description,CharacterId,AnimationName,Sound,Vfx\nScore,x{Multiplier},c1,skill,s1,v1\n,,c2,,s2,v2\nNone,,,,,\n");

        Assert.Equal(["c1", "c2"], table["Score"].AbilityToCharacterData.Keys);
        Assert.Equal("", table["Score"].AbilityToCharacterData["c2"].AnimationName);
        Assert.Empty(table["None"].AbilityToCharacterData);
    }

    [Fact]
    public async Task TemplateRemoteConfigTableSkipsEveryRow()
    {
        // The row's key is arbitrary: the read only has to finish without throwing.
        var table = await Tables.Read<BrisklaneTemplateRemoteConfigBlueprint>("Key,Value\nanything,1\n");

        Assert.NotNull(table);
    }
}
