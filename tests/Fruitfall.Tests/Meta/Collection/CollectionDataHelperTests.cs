/*
 * Checks the collection helper against the shipped item tables and the inventory of a fresh
 * player, both supplied by a GameplayFixture that lives for one test. Each test makes a helper,
 * puts the inventory or character records into a known state, calls the helper, then reads the
 * result back through both the helper and the inventory controller. The helper and the controllers
 * work on the same records, so a purchase made through one is visible in the other. Asynchronous
 * work mostly goes through the fixture's Run, which the tests use to finish a purchase or currency
 * change before asserting.
 */
using Fruitfall.Engine.Rendering;
using Fruitfall.Framework.Signals;
using Fruitfall.Gameplay.Characters;
using Fruitfall.Meta.Collection;
using Fruitfall.PlayerData.Inventory;
using Fruitfall.PlayerData.Signals;
using Fruitfall.Tests.Gameplay;

namespace Fruitfall.Tests.Meta.Collection;

/// <summary>The collection data helper over the shipped tables and a fresh player's records.</summary>
public sealed class CollectionDataHelperTests : IDisposable
{
    private readonly GameplayFixture _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Each read calls Make again, so the tests keep the helper in a local instead of reading the
    /// property repeatedly.
    /// </summary>
    private CollectionDataHelper Helper => _game.Make<CollectionDataHelper>();

    private PaviskInventoryDataController Inventory => _game.Resolve<PaviskInventoryDataController>();

    private BaseCollectionItemModel Model(string id) => new(Inventory.GetItemData(id));

    [Fact]
    public void CategoriesCountsAndTheCarouselFollowTheTablesAndTheInventory()
    {
        var helper = Helper;

        Assert.Equal(["Item", "Background", "Character", "Booster"], helper.GetCategories().Select(c => c.CategoryItemRecord.Id));
        Assert.Equal("Characters", helper.GetCurrentSelectedCategoryTitle("Character"));
        Assert.Throws<InvalidDataException>(() => helper.GetCurrentSelectedCategoryTitle("Hats"));
        Assert.Equal(4, helper.GetTotalItemsCount("Background"));
        // Only the default background is owned; the ones on sale do not count.
        Assert.Equal(1, helper.GetTotalUnlockedItems("Background"));
        // The comparison is ordered, so the helper must return the backgrounds in this sequence as
        // well as the right four.
        Assert.Equal(["background_1", "background_2", "background_3", "background_4"], helper.GetCollectionItems("Background").Select(m => m.ItemData!.Id));

        // The second argument pads both ends with that many models without item data, so that the
        // end items can still be centred: 2 + 3 fruits + 2 = 7 entries. Callers must expect a null
        // ItemData in a padded list.
        var carousel = helper.GetCollectionItems("Item", 2);
        Assert.Equal(7, carousel.Count);
        Assert.Equal([null, null, "item_fruit_1", "item_fruit_2", "item_fruit_3", null, null], carousel.Select(m => m.ItemData?.Id));
        Assert.Equal("item_fruit_1", helper.GetSelectedItemId("Item"));
    }

    [Fact]
    public async Task AnItemOfNoPriceIsBoughtAtOnceAndKeepsItsStatus()
    {
        var helper = Helper;
        var completed = 0;

        // The two callbacks move the counter in opposite directions, so the 1 below means the
        // success callback ran; a failure alone would leave -1.
        await helper.BuyItem(Model("background_1"), "UnlockItemByAds", () => completed++, () => completed--);

        Assert.Equal(1, completed);
        Assert.True(helper.IsAvailableToBuy("background_1"));
        Assert.Equal(PaviskItemData.Status.Owned, Inventory.GetItemData("background_1").CurrentStatus);
    }

    [Theory]
    [InlineData(300, true)]
    [InlineData(299, false)]
    public async Task ACoinPurchaseSpendsThePriceOwnsAndChoosesTheItemOrChangesNothing(int coins, bool bought)
    {
        var inventory = Inventory;
        var shortOf = new List<string>();
        // Subscribed before the availability checks, so the list covers them too: with 299 coins
        // the checks and the purchase together may report Coin just once.
        _game.Resolve<SignalBus>().Subscribe<OnNotEnoughCurrencySignal>(s => shortOf.Add(s.Id));
        // Adds the difference between the wanted and the current balance, which may be negative,
        // so the wallet holds exactly 300 or 299 whatever a fresh player starts with. The price is
        // 300, so these are the two sides of the limit.
        _game.Run(() => inventory.AddCurrency(coins - inventory.GetCurrencyValue("Coin"), "Coin"));
        var helper = Helper;
        Assert.Equal(bought, helper.IsAvailableToBuy("background_2"));
        Assert.Equal(bought, helper.CheckAvailableToBuyForItem("background_2", "Background"));

        var result = _game.Run(() => helper.InternalBuyItem("background_2", "UnlockItemByAds"));

        Assert.Equal(bought, result);
        Assert.Equal(bought ? 0 : coins, inventory.GetCurrencyValue("Coin"));
        Assert.Equal(bought ? PaviskItemData.Status.Owned : PaviskItemData.Status.Unlocked, inventory.GetItemData("background_2").CurrentStatus);
        // A successful purchase also selects the item, while a refused one leaves the default
        // background selected.
        Assert.Equal(bought ? "background_2" : "background_1", helper.GetSelectedItemId("Background"));
        Assert.Equal(bought ? Array.Empty<string>() : ["Coin"], shortOf);
    }

    [Fact]
    public void AnItemOfAnUnlockTypeWithoutAPurchaseEndsFalseAtOnceAndChoosingDoesNotOwn()
    {
        var helper = Helper;

        // The unlock type passed in does not make this background purchasable: the call must
        // finish with false instead of waiting for something that never arrives.
        var result = _game.Run(() => helper.InternalBuyItem("background_4", "UnlockItemByAds"));

        Assert.False(result);
        Assert.NotEqual(PaviskItemData.Status.Owned, Inventory.GetItemData("background_4").CurrentStatus);
        // Selecting only changes the category's chosen id. It neither requires nor grants
        // ownership, so a caller that cares must check the status itself.
        helper.SelectItem(Model("background_3"));
        Assert.Equal("background_3", helper.GetSelectedItemId("Background"));
        Assert.NotEqual(PaviskItemData.Status.Owned, Inventory.GetItemData("background_3").CurrentStatus);
        // A model without item data, like the padding entries of a carousel, cannot be selected.
        Assert.Throws<ArgumentException>(() => helper.SelectItem(new BaseCollectionItemModel(null)));
    }

    [Fact]
    public void ShardsLightTheBadgeOfACharacterOrBoosterToUnlockOrUpgradeButNotPastTheLastLevel()
    {
        var helper = Helper;
        var characters = _game.Resolve<GameplayCharacterStateDataController>();
        Assert.False(helper.CheckAvailableToBuyForItem("character_fish", "Character"));
        Assert.False(helper.CheckAvailableToBuyForItem("BombMove", "Booster"));

        _game.Run(() => Inventory.AddCurrency(10, "shard_character_fish"));
        _game.Run(() => Inventory.AddCurrency(10, "shard_BombMove"));
        Assert.True(helper.CheckAvailableToBuyForItem("character_fish", "Character"));
        Assert.True(helper.CheckAvailableToBuyForItem("BombMove", "Booster"));

        // Owned at its last level with shards to spare: nothing left to do.
        Inventory.UpdateStatusItemData("character_fish", PaviskItemData.Status.Owned);
        // The level is written straight into the character record, and the large shard grant
        // follows, so only the level cap can keep the badge off.
        characters.GetCharacterData("character_fish").Level = characters.GetMaxLevel("character_fish");
        _game.Run(() => Inventory.AddCurrency(10_000, "shard_character_fish"));
        Assert.False(helper.CheckAvailableToBuyForItem("character_fish", "Character"));
    }

    [Fact]
    public void AColourItemReadsItsBytesAndAnOrdinaryPictureIsWhite()
    {
        var helper = Helper;
        // The image address holds three byte values in place of a picture address: 255 128 0
        // becomes red 1, green 128/255, blue 0, with alpha 1.
        var row = new Fruitfall.PlayerData.Blueprints.PaviskItemRecord { Id = "tint", ImageAddress = "255 128 0", Category = "Item" };
        var tinted = new BaseCollectionItemModel(new PaviskItemData("tint", null, row));

        Assert.Equal(new Color(1f, 128 / 255f, 0f, 1f), helper.GetColor(tinted));
        Assert.Equal(Color.White, helper.GetColor(Model("item_fruit_2")));
        // An id that is not in the tables falls back to white and does not throw.
        Assert.Equal(Color.White, helper.GetColor("Item", "nothing_here"));
        // The model still refers to this row, so the next call parses the changed text. 300 does
        // not fit in a byte, and the overflow reaches the caller instead of being clamped.
        row.ImageAddress = "255 300 0";
        Assert.Throws<OverflowException>(() => helper.GetColor(tinted));
    }
}
