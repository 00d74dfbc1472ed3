/*
 * Checks the inventory controller's balances, item entries, selections and rewards against small
 * tables. Each test gets its own scope, with tables filled first, user data loaded next and signal
 * listeners added last. Currencies work from there, but the item entries are synced only when a
 * test announces a table load. Signals are collected as text in one list, so their order and
 * amounts can be compared together.
 */
using Fruitfall.Engine.UI;
using Fruitfall.PlayerData.Blueprints;
using Fruitfall.PlayerData.Inventory;
using Fruitfall.PlayerData.Signals;
using Fruitfall.Tests.Framework.DI;

namespace Fruitfall.Tests.PlayerData;

public sealed class InventoryDataControllerTests : IDisposable
{
    private readonly PlayerDataScope _scope = new PlayerDataScope().WithInventoryTables();
    private readonly List<string> _signals = new();

    public InventoryDataControllerTests()
    {
        // Loading comes before the subscriptions, so signals fired by the load itself are not
        // collected.
        _scope.LoadUserData();
        _scope.Bus.Subscribe<OnUpdateCurrencySignal>(s => _signals.Add("update " + s.Id + " " + s.Amount + " " + s.FinalValue));
        _scope.Bus.Subscribe<OnFinishCurrencyAnimationSignal>(s => _signals.Add("finish " + s.Id + " " + s.Amount + " " + s.FinalValue));
        _scope.Bus.Subscribe<OnNotEnoughCurrencySignal>(s => _signals.Add("not enough " + s.Id));
    }

    private PaviskInventoryDataController Inventory => _scope.Inventory;

    public void Dispose() => _scope.Dispose();

    /// <summary>
    /// Writes the value straight into the record, which skips the cap, the signals and the earned
    /// total. The list is then cleared so that a test sees just its own signals.
    /// </summary>
    private void Balance(int value, string id = "Coin")
    {
        Inventory.GetCurrencyData(id).Value = value;
        _signals.Clear();
    }

    /// <summary>
    /// The Coin cap is 100. Adding 80 to 50 stops there, and the signals carry the 50 really added.
    /// At the cap the change is 0 but still accepted, while 30 - 31 would be -1 and is refused with
    /// the balance kept.
    /// </summary>
    [Theory]
    [InlineData(50, 80, true, 100, "update Coin 50 100|finish Coin 50 100")]
    [InlineData(100, 10, true, 100, "update Coin 0 100|finish Coin 0 100")]
    [InlineData(30, -30, true, 0, "update Coin -30 0|finish Coin -30 0")]
    [InlineData(30, -31, false, 30, "not enough Coin")]
    public void AddingCapsAtTheCurrencysMaximumAndRefusesToGoBelowZero(int start, int adding, bool accepted, int balance, string signals)
    {
        Balance(start);
        var earned = Inventory.GetCurrencyData().TotalEarned;

        var result = _scope.Run(Inventory.AddCurrency(adding));

        Assert.Equal(accepted, result);
        Assert.Equal(balance, Inventory.GetCurrencyValue());
        Assert.Equal(signals, string.Join("|", _signals));
        // The earned total grows by the real gain, 50 in the first row, and spending does not
        // lower it.
        Assert.Equal(earned + Math.Max(0, balance - start), Inventory.GetCurrencyData().TotalEarned);
    }

    [Fact]
    public void LargeAmountsNeitherWrapNorOverflowTheBalance()
    {
        // Gem's cap is int.MaxValue, so a plain int sum here would wrap to a negative number
        // instead of stopping at the cap.
        Balance(int.MaxValue - 5, "Gem");

        Assert.True(_scope.Run(Inventory.AddCurrency(int.MaxValue, "Gem")));
        Assert.Equal(int.MaxValue, Inventory.GetCurrencyValue("Gem"));
        // int.MaxValue + int.MinValue is -1, so the request falls one short and is refused.
        Assert.False(_scope.Run(Inventory.AddCurrency(int.MinValue, "Gem")));
        Assert.Equal(int.MaxValue, Inventory.GetCurrencyValue("Gem"));
        Assert.True(Inventory.IsAffordCurrency(new Dictionary<string, int> { ["Gem"] = int.MaxValue }));
        // Twice int.MaxValue wraps to -2 in int arithmetic, which any balance would seem to cover;
        // the price has to be computed in a wider type.
        Assert.False(Inventory.IsAffordCurrency(new Dictionary<string, int> { ["Gem"] = int.MaxValue }, 2));
    }

    [Fact]
    public async Task WithAStartRectangleButNoCurrencyViewOnlyTheUpdateSignalComes()
    {
        var start = UINode.Create("Chest");

        var adding = Inventory.AddCurrency(20, "Coin", start, "sfx_fill_money");
        // Gives an animation ample frames to end. With no view to fly to, the task still succeeds,
        // but neither the finish signal nor the sound comes.
        for (var i = 0; i < 120; i++) _scope.Game.Host.Step();

        Assert.True(adding.IsCompletedSuccessfully);
        Assert.True(await adding);
        Assert.Equal(["update Coin 20 20"], _signals);
        Assert.Empty(_scope.Game.Player.Played);
    }

    [Fact]
    public void AFirstReadGivesAZeroBalanceWithTheTablesCapAndAnUnknownCurrencyChangesNothing()
    {
        // The first read creates the entry, takes its cap from the table and stores it in the
        // user's data, as the Same check shows.
        var coin = Inventory.GetCurrencyData("Coin");
        Assert.Equal((0, 0, 100), (coin.Value, coin.TotalEarned, coin.MaxValue));
        Assert.Same(coin, _scope.Resolve<PaviskInventoryData>().IDToCurrencyData["Coin"]);

        var adding = Inventory.AddCurrency(5, "Ruby");

        // The unknown id does not throw from the call; the failure is carried by the returned
        // task, and no entry is left behind.
        Assert.True(adding.IsFaulted);
        Assert.Equal("Blueprint PaviskCurrencyBlueprint doesn't contain Id Ruby", adding.Exception!.InnerException!.Message);
        Assert.False(_scope.Resolve<PaviskInventoryData>().IDToCurrencyData.ContainsKey("Ruby"));
        Assert.Empty(_signals);
    }

    /// <summary>
    /// The need is time multiplied by amount: 10 x 5 = 50, so 50 is enough and 49 is not. A zero
    /// price or an empty price list is affordable with nothing.
    /// </summary>
    [Theory]
    [InlineData(50, 10, 5, true)]
    [InlineData(49, 10, 5, false)]
    [InlineData(0, 1, 0, true)]
    public void AffordingNeedsTimesTheAmountOfEveryCurrency(int balance, int time, int amount, bool affordable)
    {
        Balance(balance);
        Assert.Equal(affordable, Inventory.IsAffordCurrency(new Dictionary<string, int> { ["Coin"] = amount }, time));
        Assert.True(Inventory.IsAffordCurrency(new Dictionary<string, int>()));
    }

    [Fact]
    public void TheTableSyncMakesEntriesWithTheirStartingStatusAndChoosesTheDefaultItems()
    {
        _scope.InventoryTablesLoaded();

        // Default items start Owned and the others Unlocked. For skin_c, sold for ads, the price
        // of 3 becomes the number of ads still to watch.
        var statuses = Inventory.GetAllItems().Select(i => i.Id + ":" + i.CurrentStatus + ":" + i.RemainingAdsProgress);
        Assert.Equal(["skin_a:Owned:0", "skin_b:Unlocked:0", "skin_c:Unlocked:3", "bg_a:Owned:0"], statuses);
        Assert.Equal("skin_a", Inventory.GetCurrentItemSelected("Item"));
        Assert.Equal("bg_a", Inventory.GetCurrentItemSelected("Background"));
    }

    [Fact]
    public void AfterTheTablesChangeRemovedItemsGoAndAChoiceThatWentIsReplacedByTheFirstDefault()
    {
        _scope.InventoryTablesLoaded();
        Inventory.UpdateStatusItemData("skin_b", PaviskItemData.Status.Owned);
        Inventory.UpdateCurrentSelectedItem("Item", "skin_b");

        // skin_b, the selected item, is gone, and Item now has two defaults. skin_a comes first in
        // the table and so takes over the selection. skin_d is Owned as a default even though the
        // shop table has no row for it.
        _scope.Fill<PaviskItemBlueprint>("""
            Id,Name,Description,ImageAddress,Category,IsDefaultItem
            skin_a,Skin A,,thumb_a,Item,True
            skin_c,Skin C,,thumb_c,Item,False
            skin_d,Skin D,,thumb_d,Item,True
            bg_a,Background A,,bg_a,Background,True
            """);
        _scope.InventoryTablesLoaded();

        Assert.False(Inventory.HasItem("skin_b"));
        Assert.Equal(PaviskItemData.Status.Owned, Inventory.GetItemData("skin_d").CurrentStatus);
        Assert.Equal("skin_a", Inventory.GetCurrentItemSelected("Item"));
    }

    [Fact]
    public void AnItemTableThatFailedToLoadNeverDropsOwnedItems()
    {
        _scope.InventoryTablesLoaded();
        // skin_b is not a default, so a wrong reset of the selection would show up as skin_a.
        Inventory.UpdateCurrentSelectedItem("Item", "skin_b");
        // A header-only file fails its read and leaves the table empty, as a damaged download would.
        Assert.ThrowsAny<InvalidDataException>(() => _scope.Fill<PaviskItemBlueprint>("Id,Name,Description,ImageAddress,Category,IsDefaultItem\n"));
        Assert.Empty(_scope.Resolve<PaviskItemBlueprint>());

        // The item table is missing from the loaded list, and that tells the sync to leave the
        // items alone. Going by the empty table would remove all four entries.
        _scope.TablesLoaded(typeof(PaviskCurrencyBlueprint), typeof(PaviskShopBlueprint));

        Assert.Equal(4, Inventory.GetAllItems().Count);
        Assert.Equal("skin_b", Inventory.GetCurrentItemSelected("Item"));
    }

    [Fact]
    public void ItemStatusChangesAndFiltersApplyTogether()
    {
        _scope.InventoryTablesLoaded();

        var bought = Inventory.UpdateStatusItemData("skin_b", PaviskItemData.Status.Owned);
        Inventory.SetOwnedItemData(Inventory.GetItemData("skin_c"), isSelected: true);

        Assert.Same(bought, Inventory.GetItemData("skin_b"));
        Assert.Equal("skin_c", Inventory.GetCurrentItemSelected("Item"));
        // Category and unlock type must both match, while the listed statuses are alternatives.
        // skin_a and skin_b are Owned as well, but neither is unlocked by ads.
        Assert.Equal(["skin_c"], Inventory.GetAllItems("Item", PaviskItemData.UnlockType.Ads, null, PaviskItemData.Status.Owned, PaviskItemData.Status.Unlocked).Select(i => i.Id));
        Assert.Equal(["skin_a", "skin_b", "skin_c"], Inventory.GetAllItems("Item").Select(i => i.Id));
        Assert.Empty(Inventory.GetAllItems(null, PaviskItemData.UnlockType.Ads, null, PaviskItemData.Status.Locked));
        Assert.Equal(2, Inventory.GetDefaultItemWithCategory().Count);
    }

    [Fact]
    public void TheDefaultOrderPutsOwnedFirstThenFewerAdsThenTheId()
    {
        var shop = new PaviskShopRecord { Id = "x", UnlockType = PaviskItemData.UnlockType.Ads, Price = 2 };
        // Null sorts before everything. Then come the Owned a, the Unlocked b with no ads to
        // watch, c with 2 ads, and last d, which was given no status.
        var items = new List<PaviskItemData?>
        {
            new PaviskItemData("d", null, null),
            new PaviskItemData("c", shop, null, PaviskItemData.Status.Unlocked),
            null,
            new PaviskItemData("b", null, null, PaviskItemData.Status.Unlocked),
            new PaviskItemData("a", null, null, PaviskItemData.Status.Owned),
        };

        items.Sort(PaviskItemData.DefaultComparerInstance);

        Assert.Equal([null, "a", "b", "c", "d"], items.Select(i => i?.Id));
    }

    [Fact]
    public void GenericRewardsGrantCurrenciesAndItemsAndRefuseAnythingElse()
    {
        _scope.InventoryTablesLoaded();

        _scope.Run(Inventory.AddGenericReward("Coin", 40));
        _scope.Run(Inventory.AddGenericReward("skin_c", 1));
        // The task is kept instead of passed to Run, which would rethrow the failure. Its
        // exception is read without a step, so the refusal has to be immediate.
        var unknown = Inventory.AddGenericReward("mystery", 1);

        Assert.Equal(40, Inventory.GetCurrencyValue());
        Assert.Equal(PaviskItemData.Status.Owned, Inventory.GetItemData("skin_c").CurrentStatus);
        Assert.Equal("Need to implemented!!!", unknown.Exception!.InnerException!.Message);
    }

    [Fact]
    public void AnItemWithoutAShopRowIsLoggedAndStillUsable()
    {
        // The table text has no line break at its end, so the extra row brings its own.
        _scope.Fill<PaviskItemBlueprint>(PlayerDataScope.Items + "\nbg_b,Background B,,bg_b,Background,False");
        using var log = new LogCapture(_scope.Game.Host);

        // No table load was announced, so the entry is made by this read, and the missing shop row
        // is logged while the capture is listening.
        var entry = Inventory.GetItemData("bg_b");

        Assert.Null(entry.ShopBlueprintRecord);
        Assert.Equal(PaviskItemData.Status.Locked, entry.CurrentStatus);
        Assert.Contains(log.Messages(Engine.Logging.LogSeverity.Error), m => m.Contains("bg_b") && m.Contains("shop table"));
    }
}
