/*
 * Covers how skins and backgrounds are bought, won by ad, refused and chosen in the collection's
 * carousels. Each test gives a CollectionBed its currency, opens the collection from a run, picks
 * a tab and taps cells, then reads the outcome from the inventory, the cell's widgets or a signal.
 * Currency is given before the screen opens and a tab is chosen before its cells are asked for.
 * Two tests go further: one into the next run's sprites, the other into the saved file.
 */
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Storage;
using Fruitfall.Framework.Assets;
using Fruitfall.Gameplay;
using Fruitfall.Gameplay.Board;
using Fruitfall.Gameplay.Items;
using Fruitfall.Gameplay.Keys;
using Fruitfall.PlayerData.Signals;
using Fruitfall.PlayerData.Inventory;
using Fruitfall.PlayerData.Toast;
using Fruitfall.Screens.Collection.Items;
using Fruitfall.Screens.GamePlay;
using Fruitfall.UI.Screens;

namespace Fruitfall.Tests.Screens.Collection;

public sealed class SkinAndBackgroundTests
{
    [Fact]
    public void ASkinAndABackgroundBoughtWithCoinsAreWhatTheNextRunDraws()
    {
        using var bed = new CollectionBed();
        bed.Give("Coin", 800);
        bed.OpenFromRun();
        bed.ChooseTab(ItemCategory.ItemSkin);
        var skin = bed.Cell("item_fruit_2");
        // A locked item that is sold for coins shows its price, its lock and the unlock button,
        // and no Use button. After the purchase the same widgets are checked the other way round.
        Assert.True(skin.objCoinPrice.ActiveSelf && skin.objLocked.ActiveSelf && skin.btnUnlock.GameObject.ActiveSelf && !skin.btnSelected.GameObject.ActiveSelf);
        Assert.Equal(("500", Color.White), (skin.txtCoinPrice.Text, skin.txtCoinPrice.Color));
        bed.Tap(skin.btnUnlock);

        // 800 coins less the price of 500 leave 300, which is just what background_2 costs further
        // down.
        Assert.Equal(300, bed.Inventory.GetCurrencyValue("Coin"));
        Assert.Equal(PaviskItemData.Status.Owned, bed.Inventory.GetItemData("item_fruit_2").CurrentStatus);
        Assert.Equal("item_fruit_2", bed.Inventory.GetCurrentItemSelected(ItemCategory.ItemSkin));
        // The cell is fetched again, so the checks do not rest on the object held from before the
        // purchase.
        skin = bed.Cell("item_fruit_2");
        Assert.True(skin.objSelected.ActiveSelf && !skin.objLocked.ActiveSelf && skin.btnSelected.GameObject.ActiveSelf && !skin.btnUnlock.GameObject.ActiveSelf);
        // Two of three skins are owned now: the first from the start and the one just bought.
        Assert.Equal("2/3", bed.Collection!.View.txtNumberUnlocked.Text);

        bed.ChooseTab(ItemCategory.ItemBackground);
        bed.Tap(bed.Cell("background_2").btnUnlock);
        Assert.Equal(0, bed.Inventory.GetCurrencyValue("Coin"));
        Assert.Equal("background_2", bed.Inventory.GetCurrentItemSelected(ItemCategory.ItemBackground));

        var home = bed.BackHome();
        bed.Tap(home.View.BtnModeSelects.Single(b => b.GameMode == GameMode.HighestScore).BtnUnlocked);
        Assert.True(bed.Menus.StepUntil(() => bed.Menus.Active is IBaseGamePlayScreenPresenter { ScreenStatus: ScreenStatus.Opened }), "the run did not start");
        bed.Menus.Step(10);
        var assets = bed.Menus.Resolve<IGameAssets>();
        // Same instance, not merely an equal one: the run must take its background from the shared
        // asset, whose name is the chosen id plus the gameplay suffix.
        Assert.Same(assets.ForceLoadAsset<Sprite>("background_2" + ChangeBackgroundHelper.GameplaySuffix), bed.Menus.ResolveInMain<GamePlayView>().BackgroundGameplay.Sprite);
        var fruit = bed.Menus.Place(3, new System.Numerics.Vector2(0, -3));
        // Inactive renderers are included and a missing sprite gives null, so the search covers
        // the item's whole figure. The texture's name joins the skin id and the item id:
        // item_fruit_2 and 3 make item_fruit_2_3.
        var drawn = fruit.View!.GameObject.GetComponentsInChildren<Engine.Rendering.SpriteRenderer>(includeInactive: true).Select(r => r.Sprite?.Texture.Name).ToList();
        Assert.Contains("item_fruit_2_3", drawn);
    }

    /// <summary>
    /// The two rows stand on either side of the price of 500. With exactly 500 the purchase goes
    /// through and leaves 0; with 499 the coins, the item's status and the chosen skin stay as they
    /// were, and one shortage signal names the currency.
    /// </summary>
    [Theory]
    [InlineData(500, true)]
    [InlineData(499, false)]
    public void ThePriceIsRedWhenThePurseIsShortAndThenTheTapChangesNothing(int coins, bool buys)
    {
        using var bed = new CollectionBed();
        var shortages = new List<string>();
        // Subscribed before the tap, as the signal is fired while the tap is handled.
        bed.Menus.Signals.Subscribe<OnNotEnoughCurrencySignal>(s => shortages.Add(s.Id));
        bed.Give("Coin", coins);
        bed.OpenFromRun();
        bed.ChooseTab(ItemCategory.ItemSkin);
        var cell = bed.Cell("item_fruit_2");
        Assert.Equal(buys ? Color.White : new Color(1, 0, 0, 1), cell.txtCoinPrice.Color);
        bed.Tap(cell.btnUnlock);

        Assert.Equal(buys ? 0 : coins, bed.Inventory.GetCurrencyValue("Coin"));
        Assert.Equal(buys ? PaviskItemData.Status.Owned : PaviskItemData.Status.Unlocked, bed.Inventory.GetItemData("item_fruit_2").CurrentStatus);
        Assert.Equal(buys ? "item_fruit_2" : "item_fruit_1", bed.Inventory.GetCurrentItemSelected(ItemCategory.ItemSkin));
        Assert.Equal(buys ? [] : ["Coin"], shortages);
    }

    [Fact]
    public void ADoubleTapOnUnlockPaysOnce()
    {
        using var bed = new CollectionBed();
        bed.Give("Coin", 1000);
        bed.OpenFromRun();
        bed.ChooseTab(ItemCategory.ItemSkin);
        var cell = bed.Cell("item_fruit_2");
        // Both clicks come with no step between them, so the second arrives before the game has
        // moved on. The purse holds enough for two purchases, so a second payment would show as 0
        // coins instead of 500.
        cell.btnUnlock.Click();
        cell.btnUnlock.Click();
        bed.Menus.Step(5);

        Assert.Equal(500, bed.Inventory.GetCurrencyValue("Coin"));
        Assert.Equal(PaviskItemData.Status.Owned, bed.Inventory.GetItemData("item_fruit_2").CurrentStatus);
    }

    [Fact]
    public void AnAdItemIsOwnedAndPickedOnceItsRewardedAdEndsAndASecondTapMeanwhileAsksForNoOtherAd()
    {
        using var bed = new CollectionBed();
        bed.OpenFromRun();
        bed.ChooseTab(ItemCategory.ItemSkin);
        var cell = bed.Cell("item_fruit_3");
        Assert.True(cell.objAds.ActiveSelf && !cell.objCoinPrice.ActiveSelf);
        var requests = new List<string>();
        // Listens for ad requests before the first click. The list must end with one placement,
        // which shows that the second click asked for nothing.
        bed.Menus.Signals.Subscribe<Fruitfall.Ads.Signals.RewardedAdEligibleSignal>(s => requests.Add(s.Placement));
        cell.btnUnlock.Click();
        cell.btnUnlock.Click();
        // The item is granted only when the ad ends, so the test steps until the status changes,
        // for at most 600 steps.
        Assert.True(bed.Menus.StepUntil(() => bed.Inventory.GetItemData("item_fruit_3").CurrentStatus == PaviskItemData.Status.Owned, 600), "the ad item was not granted");

        Assert.Equal("item_fruit_3", bed.Inventory.GetCurrentItemSelected(ItemCategory.ItemSkin));
        // The type arguments serve only to reach the constant on the generic presenter.
        Assert.Equal([BaseCollectionItemPresenter<BaseCollectionItemView, Fruitfall.Meta.Collection.BaseCollectionItemModel>.AdPlacement], requests);
        Assert.True(bed.Cell("item_fruit_3").objSelected.ActiveSelf);
    }

    [Fact]
    public void AnItemThatComesWithTheDailyRewardsSaysSoAndTheNextTapIsHeardAgain()
    {
        using var bed = new CollectionBed();
        bed.OpenFromRun();
        bed.ChooseTab(ItemCategory.ItemBackground);
        var toast = bed.Menus.Resolve<ToastController>();
        var cell = bed.Cell("background_4");
        bed.Tap(cell.btnUnlock);
        Assert.Equal("Starry Night comes with the daily rewards", toast.TxtToast.Text);
        // The toast's text is cleared so that the same words after the second tap can only come
        // from that tap. A cell that stayed locked after the first refusal would leave it empty.
        toast.TxtToast.Text = "";
        bed.Tap(cell.btnUnlock);

        Assert.Equal("Starry Night comes with the daily rewards", toast.TxtToast.Text);
        Assert.NotEqual(PaviskItemData.Status.Owned, bed.Inventory.GetItemData("background_4").CurrentStatus);
        Assert.Equal("background_1", bed.Inventory.GetCurrentItemSelected(ItemCategory.ItemBackground));
    }

    [Fact]
    public void ACarouselComingToRestPicksTheOwnedItemInTheMiddleAndPassesOverOneNotOwned()
    {
        using var bed = new CollectionBed();
        // Owned by direct change, without a purchase, so background_1 stays the chosen one and
        // background_3 can be picked by scrolling alone.
        bed.Inventory.UpdateStatusItemData("background_3", PaviskItemData.Status.Owned);
        var collection = bed.OpenFromRun();
        bed.ChooseTab(ItemCategory.ItemBackground);
        var carousel = bed.Carousel(ItemCategory.ItemBackground);
        // The arrows are kept in the same order as the carousels, so the carousel's index finds
        // its own pair.
        var arrows = collection.View.CarouselArrows[collection.View.collectionItemControllers.IndexOf(carousel)];
        var order = carousel.Models.Select(m => m.ItemData!.Id).ToList();
        Assert.Equal(["background_1", "background_2", "background_3", "background_4"], order);

        bed.Tap(arrows.Next);
        // The choice is made when the carousel comes to rest, so it needs these steps before the
        // index and the inventory are read.
        bed.Menus.Step(40);
        Assert.Equal(1, carousel.CenteredIndex);
        // The middle item is now background_2, which is not owned, so the earlier choice stands.
        // One more step brings background_3, which is owned, and it is taken without a tap on Use.
        Assert.Equal("background_1", bed.Inventory.GetCurrentItemSelected(ItemCategory.ItemBackground));
        bed.Tap(arrows.Next);
        bed.Menus.Step(40);
        Assert.Equal(2, carousel.CenteredIndex);
        Assert.Equal("background_3", bed.Inventory.GetCurrentItemSelected(ItemCategory.ItemBackground));
        Assert.True(bed.Cell("background_3").objSelected.ActiveSelf);
    }

    [Fact]
    public void UseOnAnOwnedItemPicksItAndWhatWasBoughtIsOnDiskAfterAQuit()
    {
        using var bed = new CollectionBed();
        bed.Give("Coin", 300);
        bed.OpenFromRun();
        bed.ChooseTab(ItemCategory.ItemBackground);
        bed.Tap(bed.Cell("background_2").btnUnlock);
        bed.Tap(bed.Cell("background_1").btnSelected);
        Assert.Equal("background_1", bed.Inventory.GetCurrentItemSelected(ItemCategory.ItemBackground));
        // A second Use on the chosen item must leave it chosen: the button picks and does not
        // toggle.
        bed.Tap(bed.Cell("background_1").btnSelected);
        Assert.Equal("background_1", bed.Inventory.GetCurrentItemSelected(ItemCategory.ItemBackground));
        // The last choice differs from the starting one, so the saved file cannot match by holding
        // the default.
        bed.Tap(bed.Cell("background_2").btnSelected);

        // The file is read only after the quit, through a store opened anew on the same folder, so
        // the values come from disk and not from the running inventory.
        bed.Menus.Host.Quit();
        var stored = KeyValueStore.InFolder(bed.Menus.Folder).GetString("LD-" + nameof(PaviskInventoryData));
        var inventory = Newtonsoft.Json.Linq.JObject.Parse(stored);
        Assert.Equal("background_2", (string?)inventory["CategoryToChosenItem"]?["Background"]);
        // The status is stored as the enum's number, so renumbering its members would change the
        // meaning of existing saves.
        Assert.Equal((int)PaviskItemData.Status.Owned, (int?)inventory["IDToItemData"]?["background_2"]?["CurrentStatus"]);
    }
}
