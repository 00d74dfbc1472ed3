/*
 * Plays through the collection screen by its tabs, cells and buttons, and checks the outcome in
 * the inventory and on the view. Open brings the screen up with its category switch finished.
 * Press clicks a button on a cell of the tab in view, while CellsOfCategory reads the models of a
 * tab whether or not it is shown. A rewarded ad ends only when a test completes it on the fake ad
 * network, so the tests step time around that call.
 */
using Fruitfall.Engine.UI;
using Fruitfall.PlayerData.Inventory;
using Fruitfall.PlayerData.Level;
using Fruitfall.Screens.Common;
using Fruitfall.TemplateScreens.CollectionNew;
using Fruitfall.Tests.Ads;
using Fruitfall.Tests.PlayerData;
using Status = Fruitfall.PlayerData.Inventory.PaviskItemData.Status;
using Unlock = Fruitfall.PlayerData.Inventory.PaviskItemData.UnlockType;

namespace Fruitfall.Tests.TemplateScreens;

public sealed class NewCollectionScreenTests : IDisposable
{
    private readonly RewardsScope _scope = new();

    public NewCollectionScreenTests()
    {
        RunScreensArt.Register(_scope.Game.Assets);
        // Game time stands still, so the ads, the opening and the random draw have to progress on
        // unscaled time.
        _scope.Host.Time.TimeScale = 0f;
    }

    private PaviskInventoryDataController Inventory => _scope.Resolve<PaviskInventoryDataController>();

    private FakeAdNetwork Ads => _scope.Resolve<FakeAdNetwork>();

    public void Dispose() => _scope.Dispose();

    [Fact]
    public void EveryCategoryHasATabAndListsTheItemsItsUnlockedWaysAllowDefaultItemsIncluded()
    {
        var screen = Open();

        Assert.Equal(["Fruit Skins", "Backgrounds", "Characters", "Boosters"], screen.TopButtonItemModels.Select(t => t.Title));
        Assert.All(screen.TopButtonItemModels, t => Assert.NotNull(t.Icon));
        Assert.Equal(["item_fruit_1", "item_fruit_2", "item_fruit_3"], Ids(screen, 0));
        // The daily-reward background waits for its flag; the characters for shards are not for sale here.
        Assert.Equal(["background_1", "background_2", "background_3"], Ids(screen, 1));
        Assert.Equal(["character_monkey", "character_cat"], Ids(screen, 2));
        Assert.Empty(Ids(screen, 3));
        // The grid holds only the tab in view: three models for the three fruit skins.
        Assert.Equal(3, screen.View.ItemCollectionGridAdapter.Models.Count);
        // The used item of each category is its default one, and the highlight starts on it.
        Assert.All(screen.CellsOfCategory(0), c => Assert.Equal((0, 0), (c.IndexItemUsed, c.IndexItemSelected)));
        Assert.False(screen.View.BtnUnlockRandom.GameObject.ActiveSelf);

        // The flag is set while the screen is up, and the list is expected to hold background_4
        // after a close and a new opening.
        _scope.Resolve<PaviskLevelDataController>().UnlockFeature(Unlock.DailyReward);
        screen.CloseView();
        _scope.Seconds(0.5);
        screen = Open();
        Assert.Equal(["background_1", "background_2", "background_3", "background_4"], Ids(screen, 1));
    }

    [Fact]
    public void CoinsBuyAtOnceAndTheItemIsUsedWhileTooFewCoinsOnlyLogAndAnAdItemTakesItsPriceInAds()
    {
        var screen = Open();
        // Adding the difference brings the balance to exactly 100 whatever the scope started with,
        // short of the price of 500.
        _scope.Game.Run(Inventory.AddCurrency(100 - Inventory.GetCurrencyValue()));
        var sweets = screen.CellsOfCategory(0)[1];
        Press(screen, 1, v => v.BtnBuyCoin!);
        Assert.Equal(Status.Unlocked, sweets.ItemData.CurrentStatus);
        Assert.Contains(_scope.Game.Log.Messages(Fruitfall.Engine.Logging.LogSeverity.Info), m => m.Contains("Not Enough Coin\nCurrent: 100, Needed: 500"));

        // 100 + 500 = 600, and the price of 500 leaves the 100 checked below.
        _scope.Game.Run(Inventory.AddCurrency(500));
        // The balance was changed outside the screen, so the visible cells are redrawn before the
        // next press.
        screen.View.ItemCollectionGridAdapter.ForceUpdateFullVisibleItems();
        Press(screen, 1, v => v.BtnBuyCoin!);
        Assert.Equal(100, Inventory.GetCurrencyValue());
        Assert.Equal(Status.Owned, sweets.ItemData.CurrentStatus);
        Assert.Equal("item_fruit_2", Inventory.GetCurrentItemSelected("Item"));
        // Each cell of the category carries the used index, so a purchase has to update all of
        // them and not just the bought one.
        Assert.All(screen.CellsOfCategory(0), c => Assert.Equal(1, c.IndexItemUsed));
        Assert.True(Cell(screen, 1).ObjUsed!.ActiveSelf);
        Assert.False(Cell(screen, 0).ObjUsed!.ActiveSelf);

        Ads.SetRewardedAdReady(PaviskNewCollectionScreenPresenter.Placement, true);
        var space = screen.CellsOfCategory(0)[2];
        // The price is three ads: each round starts with the item still Unlocked, and only the
        // third completed ad makes it Owned.
        for (var ad = 1; ad <= 3; ad++)
        {
            Assert.Equal(Status.Unlocked, space.ItemData.CurrentStatus);
            Press(screen, 2, v => v.BtnBuyAds!);
            // The steps on both sides let the ad come up before it is completed, and its reward
            // land before the status is read again.
            _scope.Seconds(0.1);
            Ads.CompleteRewarded();
            _scope.Seconds(0.1);
        }
        Assert.Equal(Status.Owned, space.ItemData.CurrentStatus);
        Assert.Equal("item_fruit_3", Inventory.GetCurrentItemSelected("Item"));
    }

    [Fact]
    public void PreviewStoresNothingUseStoresUnderTheCurrentTabAndReopeningStartsOnTheFirstTabAtTheUsedItem()
    {
        var screen = Open();
        // The tab's callback starts the switch, and CategorySwitch has to finish before the grid
        // holds the backgrounds that Press and Cell look up.
        screen.TopButtonItemModels[1].OnSelected!(screen.TopButtonItemModels[1]);
        _scope.Game.Run(screen.CategorySwitch);
        Assert.Equal(1, screen.CurrentSelectedCategoryIndex);
        Assert.True(screen.View.TopButtonBarAdapter.GetPresenterAtIndex(1).View.BtnChoose!.GameObject.ActiveSelf);
        Assert.False(screen.View.TopButtonBarAdapter.GetPresenterAtIndex(0).View.BtnChoose!.GameObject.ActiveSelf);

        // Selecting moves the highlight to index 1 and leaves the used index at 0, so the
        // inventory still names background_1.
        Press(screen, 1, v => v.BtnSelect!);
        Assert.All(screen.CellsOfCategory(1), c => Assert.Equal((0, 1), (c.IndexItemUsed, c.IndexItemSelected)));
        Assert.Equal("background_1", Inventory.GetCurrentItemSelected("Background"));
        Assert.True(Cell(screen, 1).ObjChoose!.ActiveSelf);
        // Not owned: the use button is not there, and a use asked for anyway changes nothing.
        Assert.False(Cell(screen, 1).BtnUse!.GameObject.ActiveSelf);
        // Calling the callback directly goes around the hidden button and reaches the code behind
        // it.
        screen.CellsOfCategory(1)[1].OnUseItem!(screen.CellsOfCategory(1)[1]);
        Assert.Equal("background_1", Inventory.GetCurrentItemSelected("Background"));

        // Ownership is given straight to the inventory, so a redraw comes before the press on the
        // use button of background_3.
        Inventory.SetOwnedItemData(screen.CellsOfCategory(1)[2].ItemData);
        screen.View.ItemCollectionGridAdapter.ForceUpdateFullVisibleItems();
        Press(screen, 2, v => v.BtnUse!);
        Assert.Equal("background_3", Inventory.GetCurrentItemSelected("Background"));
        // The fruit skin keeps its own selection, which shows that the use was stored under the
        // background category alone.
        Assert.Equal("item_fruit_1", Inventory.GetCurrentItemSelected("Item"));

        screen.CloseView();
        _scope.Seconds(0.5);
        screen = Open();
        Assert.Equal(0, screen.CurrentSelectedCategoryIndex);
        // The stored background_3 is at index 2, and both the used mark and the highlight start
        // from it.
        Assert.All(screen.CellsOfCategory(1), c => Assert.Equal((2, 2), (c.IndexItemUsed, c.IndexItemSelected)));
    }

    [Fact]
    public void TheRandomDrawTakesNoTouchWhileItRunsOnRealTimeAndGivesOneMissingItem()
    {
        var screen = Open();
        screen.TopButtonItemModels[1].OnSelected!(screen.TopButtonItemModels[1]);
        _scope.Game.Run(screen.CategorySwitch);
        // Items the inventory has no entry for are the draw's candidates.
        var entries = _scope.Resolve<PaviskInventoryData>().IDToItemData;
        entries.Remove("background_1");
        entries.Remove("background_2");
        Ads.SetRewardedAdReady(PaviskNewCollectionScreenPresenter.Placement, true);
        var events = UIEventSystem.Of(_scope.Host);

        screen.OnClickUnlockRandomButton();
        _scope.Seconds(0.1);
        Ads.CompleteRewarded();
        _scope.Seconds(0.2);
        // The ad is over and the draw has begun, which is when input must be off.
        Assert.True(screen.IsDrawing);
        Assert.False(events.IsInputEnabled);
        // The count is taken during the draw, so it includes the draw's own hold and must be one
        // lower afterwards.
        var locks = events.InputLockCount;
        // The draw clears the highlight to -1 in the fruit category too, though the backgrounds
        // are in view.
        Assert.Equal(-1, screen.CellsOfCategory(0)[0].IndexItemSelected);
        // Together with the 0.2 seconds already stepped after the ad, this outlasts the draw.
        _scope.Seconds(3.2);

        Assert.False(screen.IsDrawing);
        // The draw gives back its own hold on the input (the ad's hold is the ad service's).
        Assert.Equal(locks - 1, events.InputLockCount);
        // HasItem is asked first because the background that was not drawn may still have no entry
        // to read.
        var won = new[] { "background_1", "background_2" }.Where(id => Inventory.HasItem(id) && Inventory.GetItemData(id).CurrentStatus == Status.Owned).ToList();
        var pick = Assert.Single(won);
        Assert.Equal(pick, Inventory.GetCurrentItemSelected("Background"));
    }

    [Fact]
    public void AnUnlockTypeTheScreenCannotSellIsLoggedAndChangesNothing()
    {
        var screen = Open();
        var cell = screen.CellsOfCategory(0)[1];
        // The record itself is altered, so the cell now has an unlock type that its buy callback
        // does not handle.
        cell.ShopBlueprintRecord.UnlockType = Unlock.Shard;
        var coins = Inventory.GetCurrencyValue();
        Press(screen, 1, v => v.BtnSelect!);
        // The buy callback is called directly so that its exception reaches the test; status and
        // coins must then be as they were.
        var error = Record.Exception(() => cell.OnBuyItem!(cell));

        Assert.IsType<ArgumentOutOfRangeException>(error);
        Assert.Equal(Status.Unlocked, cell.ItemData.CurrentStatus);
        Assert.Equal(coins, Inventory.GetCurrencyValue());
    }

    /// <summary>
    /// Returns a screen ready for presses: the first category switch has run to its end and 0.3
    /// seconds more have passed.
    /// </summary>
    private PaviskNewCollectionScreenPresenter Open()
    {
        var screen = _scope.Game.Open<PaviskNewCollectionScreenPresenter>();
        _scope.Game.Run(screen.CategorySwitch);
        _scope.Seconds(0.3);
        return screen;
    }

    private static string[] Ids(PaviskNewCollectionScreenPresenter screen, int category) => screen.CellsOfCategory(category).Select(c => c.ItemData.Id).ToArray();

    /// <summary>
    /// The index counts within the tab in view, so after a switch the same number means another
    /// item.
    /// </summary>
    private static ItemCollectionItemView Cell(PaviskNewCollectionScreenPresenter screen, int index) =>
        screen.View.ItemCollectionGridAdapter.GetPresenterAtIndex(index).View;

    /// <summary>
    /// The cell is looked up at each press, so no view is kept across a redraw or a change of tab.
    /// </summary>
    private static void Press(PaviskNewCollectionScreenPresenter screen, int index, Func<ItemCollectionItemView, Button> button) => button(Cell(screen, index)).Click();
}
