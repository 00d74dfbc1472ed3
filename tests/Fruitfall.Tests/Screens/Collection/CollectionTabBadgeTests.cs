/*
 * Boots the whole game from saved records and checks when the collection's tab badge is lit and
 * where its tab leads. The inventory is changed directly and the game stepped once, so each badge
 * check shows how the bar answers the new state. The saved records must be written before the
 * boot, which reads them.
 */
using Fruitfall.Engine.Tasks;
using Fruitfall.PlayerData.Inventory;
using Fruitfall.Screens.Collection;
using Fruitfall.Tests.Screens.Shop;
using Fruitfall.Screens.TabBar;
using Fruitfall.Tests.App;

namespace Fruitfall.Tests.Screens.Collection;

public sealed class CollectionTabBadgeTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "fruitfall-collection-tab-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        Fruitfall.Testing.TestFolders.Delete(_folder);
    }

    [Fact]
    public void FromTheSecondSessionTheCollectionTabLightsWhileSomethingThereCanBeHadAndItsTapOpensTheCollection()
    {
        // One session already on record makes this boot the second.
        SavedRecords.Write(_folder, SavedRecords.Sessions(1), SavedRecords.BoosterTutorialDone);
        using var game = new BootedGame(_folder);
        game.UntilHome();
        var bar = ShopInTheGameTests.Bar(game);
        var badge = bar.TabBadges[BottomNavigatorBarView.CollectionIndex]!;
        game.StepSeconds(0.5);
        // The skin and the background sold for an ad can always be had.
        Assert.True(badge.IsLit);

        var inventory = game.ResolveInMain<PaviskInventoryDataController>();
        // Owning both ad items leaves nothing to be had, so the badge goes out; the ten shards
        // below light it again.
        foreach (var id in (string[])["item_fruit_3", "background_3"]) inventory.UpdateStatusItemData(id, PaviskItemData.Status.Owned);
        game.Host.Step();
        Assert.False(badge.IsLit);
        inventory.AddCurrency(10, "shard_KnifeMove").Forget();
        game.Host.Step();
        Assert.True(badge.IsLit);

        ShopInTheGameTests.TapTab(game, BottomNavigatorBarView.CollectionIndex);
        game.StepUntil(() => game.ActiveScreen is CollectionScreenPresenter, 3, "The collection");
        game.StepSeconds(0.5);
        Assert.Equal(BottomNavigatorBarView.CollectionIndex, bar.CurrentActiveIndex);
        Assert.True(bar.IsShowingBar);
    }
}
