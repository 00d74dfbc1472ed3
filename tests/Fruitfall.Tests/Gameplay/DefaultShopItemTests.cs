/*
 * Covers two pieces of start-up state: the default shop items, which are read from the remote
 * configuration when its success signal fires, and the CreativeService grant, which a flag in the
 * device's store limits to one payment. Both tests resolve shared services from a GameplayFixture
 * and read the effect back from them.
 */
using Fruitfall.Framework.Signals;
using Fruitfall.Gameplay.Helpers;
using Fruitfall.Gameplay.Run;
using Fruitfall.Gameplay.Settings;
using Fruitfall.PlayerData.Inventory;
using Fruitfall.PlayerData.Signals;
using Fruitfall.Testing;

namespace Fruitfall.Tests.Gameplay;

public class DefaultShopItemTests
{
    [Fact]
    public void TheDefaultItemsFollowEverySuccessfulFetch()
    {
        using var game = new GameplayFixture();
        var defaults = game.Resolve<DefaultShopItemConfig>();
        var remote = game.Resolve<InMemoryRemoteConfig>();
        var bus = game.Resolve<SignalBus>();
        // The fixture has already completed a fetch, yet the defaults stay null until the signal
        // is fired.
        Assert.Null(defaults.DefaultCharacter);

        bus.Fire(new RemoteConfigFetchedSucceededSignal(remote));
        Assert.Equal(("character_monkey", "item_fruit_1", "background_1"), (defaults.DefaultCharacter, defaults.DefaultItemSkin, defaults.DefaultBackground));

        // This fetch leaves out the item skin, so that one keeps item_fruit_1 while the character
        // and background change.
        remote.CompleteFetch(new Dictionary<string, string> { ["default_character"] = "character_fox", ["default_background"] = "background_4" });
        bus.Fire(new RemoteConfigFetchedSucceededSignal(remote));
        Assert.Equal(("character_fox", "item_fruit_1", "background_4"), (defaults.DefaultCharacter, defaults.DefaultItemSkin, defaults.DefaultBackground));
    }

    [Fact]
    public void TheDevelopersShortcutPaysOncePerDevice()
    {
        using var game = new GameplayFixture();
        var inventory = game.Resolve<PaviskInventoryDataController>();

        // Two separate objects stand for two launches. Only the stored flag links them, so the
        // balance of 99,999 rather than double shows that the second one read it.
        game.Make<CreativeService>().Initialize();
        game.Make<CreativeService>().Initialize();
        game.Host.Step();

        Assert.Equal(99_999, inventory.GetCurrencyValue("Coin"));
        Assert.Equal(99_999, inventory.GetCurrencyValue("shard_RainbowMove"));
        Assert.Contains(Fruitfall.Gameplay.GameMode.Speed, game.Resolve<GamePlayStateDataController>().UnlockedGameModes);
        Assert.Equal(1, game.Store.GetInt(CreativeService.IsCheatedKey));
    }
}
