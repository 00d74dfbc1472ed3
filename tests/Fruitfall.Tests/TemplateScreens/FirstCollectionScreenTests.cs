/*
 * Checks the template's collection screen: the tab it opens on, the order and look of its item
 * cells, and what the buy button does. Switching tabs takes time, so a test runs the screen's
 * TabSwitch to its end after each tab click before it reads the page. Cells are then read through
 * the adapter in the order of the screen's item list, and State turns the active overlay into a
 * word.
 */
using Fruitfall.PlayerData.Inventory;
using Fruitfall.TemplateScreens.Collection;
using Fruitfall.Tests.PlayerData;
using Status = Fruitfall.PlayerData.Inventory.PaviskItemData.Status;

namespace Fruitfall.Tests.TemplateScreens;

public sealed class FirstCollectionScreenTests : IDisposable
{
    private readonly RewardsScope _scope = new();

    /// <summary>
    /// The tab switches must finish even with the game's time standing still.
    /// </summary>
    public FirstCollectionScreenTests() => _scope.Host.Time.TimeScale = 0f;

    public void Dispose() => _scope.Dispose();

    [Fact]
    public void ItOpensOnTheEmptyCharacterPageAndTheItemTabListsTheItemCategoryInShopOrder()
    {
        var screen = Open();
        Assert.False(screen.View.ItemCollectionAdapter.GameObject.ActiveSelf);
        // The list is filled while its page is still hidden, before the item tab has been clicked.
        Assert.Equal(["item_fruit_1", "item_fruit_2", "item_fruit_3"], screen.ItemLists.Select(m => m.PaviskItemInventoryData.Id));
        Assert.Equal([0, 1, 2], screen.ItemLists.Select(m => m.Index));

        screen.View.ItemsButton.Button!.Click();
        _scope.Game.Run(screen.TabSwitch);
        Assert.True(screen.View.ItemCollectionAdapter.GameObject.ActiveSelf);
        Assert.True(screen.View.ItemsButton.IsOn);
        Assert.False(screen.View.CharactersButton.IsOn);
        var cells = Cells(screen);
        Assert.Equal(["Owned", "Unlocked", "Unlocked"], cells.Select(State));
        Assert.Equal("500", cells[1].PriceText!.Text);

        screen.View.CharactersButton.Button!.Click();
        _scope.Game.Run(screen.TabSwitch);
        Assert.False(screen.View.ItemCollectionAdapter.GameObject.ActiveSelf);
    }

    [Fact]
    public void BuyMakesTheItemOwnedForFreeOnceAndAnItemOnItsWayToUnlockedDrawsAsUnlocked()
    {
        var inventory = _scope.Resolve<PaviskInventoryDataController>();
        // Set before opening, so that the cell is drawn from this status the first time.
        inventory.UpdateStatusItemData("item_fruit_3", Status.InProgress);
        var coins = inventory.GetCurrencyValue();
        var screen = Open();
        screen.View.ItemsButton.Button!.Click();
        _scope.Game.Run(screen.TabSwitch);
        var cells = Cells(screen);
        Assert.Equal("Unlocked", State(cells[2]));
        Assert.Equal(1, cells[2].BuyItemButton!.OnClick.ListenerCount);

        cells[1].BuyItemButton!.Click();
        // The second click must change nothing: the item is already owned, and the coins stay the
        // same through both.
        cells[1].BuyItemButton!.Click();

        Assert.Equal(Status.Owned, inventory.GetItemData("item_fruit_2").CurrentStatus);
        Assert.Equal(coins, inventory.GetCurrencyValue());
        // The cells are fetched again because buying refreshes the list.
        Assert.Equal("Owned", State(Cells(screen)[1]));
        // A refresh binds each button again, never twice over.
        Assert.Equal(1, Cells(screen)[1].BuyItemButton!.OnClick.ListenerCount);
    }

    /// <summary>
    /// The opening starts a tab switch of its own, which is run out here so that a test begins on a
    /// settled page.
    /// </summary>
    private PaviskCollectionScreenPresenter Open()
    {
        var screen = _scope.Game.Open<PaviskCollectionScreenPresenter>();
        _scope.Game.Run(screen.TabSwitch);
        return screen;
    }

    private static List<Fruitfall.TemplateScreens.Collection.Elements.ItemCollectionItemView> Cells(PaviskCollectionScreenPresenter screen) =>
        Enumerable.Range(0, screen.ItemLists.Count).Select(i => screen.View.ItemCollectionAdapter.GetPresenterAtIndex(i).View).ToList();

    /// <summary>
    /// Owned is tested first, then unlocked, then locked, so the first active overlay names the
    /// cell, and none means that all three are off.
    /// </summary>
    private static string State(BaseItemCollectionView cell) =>
        cell.OwnedObj!.ActiveSelf ? "Owned" : cell.UnlockedObj!.ActiveSelf ? "Unlocked" : cell.LockedObj!.ActiveSelf ? "Locked" : "none";
}
