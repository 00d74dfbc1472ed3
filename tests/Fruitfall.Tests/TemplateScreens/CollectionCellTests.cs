/*
 * Checks which buttons and marks an item cell shows and where its button callbacks lead. Each test
 * builds an item model from a shop row, an item row and a status, then lets the view helper apply
 * it to a cell made from the template. The first test turns the active widgets into a string of
 * letters and compares it with the expected one; the second invokes the view's callbacks and
 * records what the model was asked to do.
 */
using Fruitfall.PlayerData.Blueprints;
using Fruitfall.PlayerData.Inventory;
using Fruitfall.TemplateScreens.CollectionNew;
using Fruitfall.Tests.PlayerData;
using Status = Fruitfall.PlayerData.Inventory.PaviskItemData.Status;
using Unlock = Fruitfall.PlayerData.Inventory.PaviskItemData.UnlockType;

namespace Fruitfall.Tests.TemplateScreens;

public sealed class CollectionCellTests : IDisposable
{
    private readonly RewardsScope _scope = new();

    public void Dispose() => _scope.Dispose();

    // Shown widgets as letters: C buy coin, L coin lock, U use, S select, A ads, D daily, K lucky spin, M in-use mark, H highlight, N plain frame.
    [Theory]
    [InlineData(Unlock.SoftCurrency, Status.Unlocked, 1, 0, 0, 600, "CSN")]
    [InlineData(Unlock.SoftCurrency, Status.Unlocked, 1, 0, 1, 100, "CLSH")]
    [InlineData(Unlock.Ads, Status.Unlocked, 2, 0, 0, 0, "SAN")]
    [InlineData(Unlock.DailyReward, Status.Unlocked, 2, 0, 0, 0, "SDN")]
    [InlineData(Unlock.LuckySpin, Status.Unlocked, 2, 0, 0, 0, "SKN")]
    [InlineData(Unlock.Ads | Unlock.SoftCurrency, Status.Unlocked, 2, 0, 0, 600, "SN")]
    [InlineData(Unlock.Ads, Status.InProgress, 2, 0, 0, 0, "SN")]
    [InlineData(Unlock.SoftCurrency, Status.Locked, 2, 0, 0, 600, "N")]
    [InlineData(Unlock.SoftCurrency, Status.Owned, 0, 0, 0, 0, "LSM")]
    [InlineData(Unlock.SoftCurrency, Status.Owned, 0, 0, 1, 600, "SMN")]
    [InlineData(Unlock.None, Status.Owned, 1, 0, 0, 0, "USN")]
    [InlineData(Unlock.Ads, Status.Owned, 1, 0, -1, 0, "USN")]
    public void TheCellShowsTheButtonsAndMarksItsStatusUnlockTypePositionsAndCoinsAllow(Unlock unlock, Status status, int index, int used, int selected,
        int coins, string shown)
    {
        var inventory = _scope.Resolve<PaviskInventoryDataController>();
        // Adds the difference to the current balance, so the player ends with exactly the given
        // coins whatever the scope started with.
        _scope.Game.Run(inventory.AddCurrency(coins - inventory.GetCurrencyValue()));
        // At a price of 500, a balance of 600 leaves the lock hidden and 100 shows it. The
        // currency is set only when the unlock type includes coins; without it no lock appears
        // even at a balance of 0.
        var shop = new PaviskShopRecord { Id = "item_test", UnlockType = unlock, CurrencyID = unlock.HasFlag(Unlock.SoftCurrency) ? "Coin" : "", Price = 500 };
        var row = new PaviskItemRecord { Id = "item_test", Category = "Item", ImageAddress = "thumb_item_fruit_1" };
        // The helper compares these positions. An owned item with index 0 and used 0 gets the
        // in-use mark instead of the use button; an unlocked one with index 1 and selected 1 is
        // highlighted and loses the plain frame.
        var model = new ItemCollectionItemModel(new PaviskItemData("item_test", shop, row, status)) { ItemIndex = index, IndexItemUsed = used, IndexItemSelected = selected };
        var view = ItemCollectionCellTemplate.Build().GetComponent<ItemCollectionItemView>()!;

        _scope.Resolve<PaviskCollectionItemViewHelper>().SetViewItem(model, view);

        Assert.Equal(shown, Shown(view));
    }

    [Fact]
    public void TheButtonsAskTheScreenThroughTheModelAndAShopRowWithoutCurrencyNeverShowsTheLock()
    {
        var shop = new PaviskShopRecord { Id = "item_test", UnlockType = Unlock.Ads, CurrencyID = "", Price = 3 };
        var row = new PaviskItemRecord { Id = "item_test", Category = "Item", ImageAddress = "thumb_item_fruit_1" };
        var asked = new List<string>();
        var model = new ItemCollectionItemModel(new PaviskItemData("item_test", shop, row, Status.Unlocked))
        {
            ItemIndex = 1,
            OnBuyItem = m => asked.Add("buy"),
            OnSelectItem = m => asked.Add("select"),
            OnUseItem = m => asked.Add("use"),
        };
        var view = ItemCollectionCellTemplate.Build().GetComponent<ItemCollectionItemView>()!;
        _scope.Resolve<PaviskCollectionItemViewHelper>().SetViewItem(model, view);

        // Buying by ad and buying by coin both end in OnBuyItem, hence two "buy" entries in the
        // list.
        view.OnBuyAds!();
        view.OnBuyCoin!();
        view.OnSelect!();
        view.OnUse!();

        Assert.Equal(["buy", "buy", "select", "use"], asked);
        Assert.False(view.ImgLockBuyCoin!.GameObject.ActiveSelf);
        // With no currency named there is nothing to pay, so the item counts as affordable
        // although its price is 3.
        Assert.True(_scope.Resolve<PaviskCollectionItemViewHelper>().IsItemBuyCoinAble(model));
    }

    /// <summary>
    /// Letters come out in the order of this array, so an expected string has to keep the order C L
    /// U S A D K M H N.
    /// </summary>
    private static string Shown(ItemCollectionItemView view)
    {
        (char Letter, bool Active)[] widgets =
        [
            ('C', view.BtnBuyCoin!.GameObject.ActiveSelf), ('L', view.ImgLockBuyCoin!.GameObject.ActiveSelf), ('U', view.BtnUse!.GameObject.ActiveSelf),
            ('S', view.BtnSelect!.GameObject.ActiveSelf), ('A', view.BtnBuyAds!.GameObject.ActiveSelf), ('D', view.BtnDailyReward!.GameObject.ActiveSelf),
            ('K', view.BtnLuckySpin!.GameObject.ActiveSelf), ('M', view.ObjUsed!.ActiveSelf), ('H', view.ObjChoose!.ActiveSelf), ('N', view.ObjNormal!.ActiveSelf),
        ];
        return string.Concat(widgets.Where(w => w.Active).Select(w => w.Letter));
    }
}
