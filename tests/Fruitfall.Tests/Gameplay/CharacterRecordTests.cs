/*
 * Checks how characters are recorded, unlocked, upgraded and selected, using the tables the game
 * ships with. Every test builds its own GameplayFixture and resolves the controllers from it, so
 * entries and shards never carry over except where a restart is the point. The character
 * controller holds the levels, while shards, ownership and the chosen character are read through
 * the inventory, so most tests change one and look at the other. Prices in the assertions come
 * from the shipped tables and must change with them.
 */
using Fruitfall.Framework.Signals;
using Fruitfall.Gameplay.Characters;
using Fruitfall.Gameplay.Signals;
using Fruitfall.PlayerData.Inventory;
using Fruitfall.Tables.Game;

namespace Fruitfall.Tests.Gameplay;

public class CharacterRecordTests
{
    [Fact]
    public void AskingAboutACharacterGivesItAnEntryAtLevelOne()
    {
        using var game = new GameplayFixture();
        var characters = game.Resolve<GameplayCharacterStateDataController>();
        var record = game.Resolve<GamePlayCharacterStateData>();

        Assert.False(record.IdToCharacterData.ContainsKey("character_cat"));
        Assert.Equal(1, characters.GetCharacterData("character_cat").Level);
        Assert.True(record.IdToCharacterData.ContainsKey("character_cat"));
        // An id that is in no table is an error, not an empty answer, and the message names both
        // the blueprint and the id.
        Assert.Equal("Blueprint CharacterBlueprint doesn't contain Id character_dog",
            Assert.Throws<InvalidDataException>(() => characters.GetCharacterRequiredShardToUnlock("character_dog")).Message);
    }

    [Fact]
    public void TheDefaultCharacterGetsItsLevelOnTheFirstLaunchOnly()
    {
        using var first = new GameplayFixture();
        var record = first.Resolve<GamePlayCharacterStateData>();
        Assert.True(first.Resolve<GameplayCharacterStateDataController>().IsFirstOpenGame());
        Assert.Equal(["character_monkey"], record.IdToCharacterData.Keys);
        // Clearing the record makes the second launch telling: if the default character were
        // granted at every start, its entry would be back.
        record.IdToCharacterData.Clear();

        // Restarts from the first fixture, which is still open. The two are disposed in reverse
        // order, the second before the first.
        using var second = first.Restart();

        Assert.False(second.Resolve<GameplayCharacterStateDataController>().IsFirstOpenGame());
        Assert.Empty(second.Resolve<GamePlayCharacterStateData>().IdToCharacterData);
    }

    [Fact]
    public void UnlockingWithExactlyThePriceOwnsTheCharacterAndEmptiesItsShards()
    {
        using var game = new GameplayFixture();
        var characters = game.Resolve<GameplayCharacterStateDataController>();
        var inventory = game.Resolve<PaviskInventoryDataController>();
        // The shipped cat costs 20 shards to unlock.
        game.Run(() => inventory.AddCurrency(19, "shard_character_cat"));
        // One shard short of the price the check says no, and the attempt must fail without
        // spending anything, so 19 remain.
        Assert.False(characters.CheckUnlockCharacterByShard("character_cat"));
        Assert.False(game.Run(() => characters.UnlockCharacterByShard("character_cat")));
        Assert.Equal(19, characters.GetCharacterCollectedShard("character_cat"));

        game.Run(() => inventory.AddCurrency(1, "shard_character_cat"));
        Assert.True(characters.CheckUnlockCharacterByShard("character_cat"));
        Assert.True(game.Run(() => characters.UnlockCharacterByShard("character_cat")));

        Assert.Equal(0, characters.GetCharacterCollectedShard("character_cat"));
        Assert.Equal(PaviskItemData.Status.Owned, inventory.GetItemData("character_cat").CurrentStatus);
        // Plenty of shards again, yet the check stays false: a character that is owned cannot be
        // unlocked a second time.
        game.Run(() => inventory.AddCurrency(500, "shard_character_cat"));
        Assert.False(characters.CheckUnlockCharacterByShard("character_cat"));
    }

    [Fact]
    public void UpgradesSpendTheNextLevelsPriceAndStopAtTheLastLevel()
    {
        using var game = new GameplayFixture();
        var characters = game.Resolve<GameplayCharacterStateDataController>();
        var inventory = game.Resolve<PaviskInventoryDataController>();
        // The shipped fish costs 20, 40, 80 and 150 shards for levels 2 to 5.
        game.Run(() => inventory.AddCurrency(400, "shard_character_fish"));

        // Four upgrades lead from level 1 to 5 and cost 20 + 40 + 80 + 150 = 290 of the 400
        // shards, which leaves 110.
        for (var level = 2; level <= 5; level++) Assert.True(game.Run(() => characters.UpgradeCharacterByShard("character_fish")));

        Assert.Equal(5, characters.GetCharacterData("character_fish").Level);
        Assert.Equal(110, characters.GetCharacterCollectedShard("character_fish"));
        Assert.True(characters.IsCharacterReachMaxLevel("character_fish"));
        // At the last level there is no next row, so the last one is returned again instead of
        // null or an exception.
        Assert.Equal(5, characters.GetNextLevelCharacterLevelData("character_fish").Level);
        Assert.False(characters.CheckCanUpgradeCharacter("character_fish"));
        // There are shards left over, so the refusal comes from the level limit; neither level nor
        // shards may change.
        Assert.False(game.Run(() => characters.UpgradeCharacterByShard("character_fish")));
        Assert.Equal(5, characters.GetCharacterData("character_fish").Level);
        Assert.Equal(110, characters.GetCharacterCollectedShard("character_fish"));
    }

    [Fact]
    public void ACharacterWithFewerLevelRowsTopsOutAtItsLastRow()
    {
        using var game = new GameplayFixture();
        var characters = game.Resolve<GameplayCharacterStateDataController>();
        // Only this fixture's table loses its rows, leaving the owl with levels 1 to 3.
        game.Resolve<CharacterBlueprint>()["character_owl"].LevelData.Remove(5);
        game.Resolve<CharacterBlueprint>()["character_owl"].LevelData.Remove(4);
        characters.GetCharacterData("character_owl").Level = 3;

        Assert.Equal(3, characters.GetMaxLevel("character_owl"));
        Assert.True(characters.IsCharacterReachMaxLevel("character_owl"));
        // A level beyond the last row is answered with the last row: asking for 5 gives 3.
        Assert.Equal(3, characters.GetCharacterLevelData("character_owl", 5).Level);
        // The limit is worked out for each character, so the monkey keeps its five levels.
        Assert.Equal(5, characters.GetMaxLevel("character_monkey"));
    }

    [Fact]
    public void TheEquippedCharacterIsTheInventorysChoice()
    {
        using var game = new GameplayFixture();
        var characters = game.Resolve<GameplayCharacterStateDataController>();
        var inventory = game.Resolve<PaviskInventoryDataController>();
        // A level other than 1 makes the fox recognisable, since the selected data is checked by
        // its level alone.
        characters.GetCharacterData("character_fox").Level = 4;

        inventory.UpdateCurrentSelectedItem("Character", "character_fox");

        Assert.Equal(4, characters.GetSelectedCharacterData()!.Level);
        // The controller's own id still names the monkey after the inventory has switched to the
        // fox. The two are separate values, and GetSelectedCharacterData goes by the inventory.
        Assert.Equal("character_monkey", characters.CurrentSelectedCharacterId);
    }

    [Fact]
    public void CharacterSignalsReachTheirSubscribersWithTheirId()
    {
        using var game = new GameplayFixture();
        var bus = game.Resolve<SignalBus>();
        // All three subscriptions share one list, so the order of delivery is checked together
        // with the ids.
        var seen = new List<string>();
        bus.Subscribe<UnlockCharacterSignal>(s => seen.Add("unlock " + s.CharacterId));
        bus.Subscribe<UpgradeCharacterSignal>(s => seen.Add("upgrade " + s.CharacterId));
        bus.Subscribe<EquipCharacterSignal>(s => seen.Add("equip " + s.CharacterId));

        bus.Fire(new UnlockCharacterSignal("character_cat"));
        bus.Fire(new UpgradeCharacterSignal("character_cat"));
        bus.Fire(new EquipCharacterSignal("character_cat"));

        Assert.Equal(["unlock character_cat", "upgrade character_cat", "equip character_cat"], seen);
        // Firing a signal type that was not declared on the bus throws instead of passing
        // unnoticed.
        Assert.Equal("Signal not declared", Assert.Throws<InvalidOperationException>(() => bus.Fire(new OnOpenShopSignal(1))).Message);
    }
}
