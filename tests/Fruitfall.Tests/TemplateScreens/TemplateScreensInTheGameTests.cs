/*
 * Drives the booted game through its developer panel to reach the collection, the demo screens and
 * the level select, and checks what is left on disk afterwards. Records are written into the data
 * folder before the first boot, so each test starts from a known player. How a launch ends
 * matters: Quit keeps the changes made since the last save, while Kill loses them. The helpers
 * build on each other, as Buy opens the collection and expects the coins that Grant has just
 * added.
 */
using Fruitfall.Engine.DI;
using Fruitfall.Engine.Storage;
using Fruitfall.Framework.App;
using Fruitfall.PlayerData.Inventory;
using Fruitfall.PlayerData.Level;
using Fruitfall.Screens.Home;
using Fruitfall.TemplateScreens;
using Fruitfall.TemplateScreens.CollectionNew;
using Fruitfall.TemplateScreens.Demo;
using Fruitfall.TemplateScreens.Developer;
using Fruitfall.TemplateScreens.LevelSelect;
using Fruitfall.Tests.App;
using Fruitfall.UI.Screens;
using Newtonsoft.Json.Linq;

namespace Fruitfall.Tests.TemplateScreens;

/// <summary>The template's screens in the booted game, reached through the developer panel, over real records on disk.</summary>
public sealed class TemplateScreensInTheGameTests : IDisposable
{
    /// <summary>
    /// A new folder for each test, because xUnit creates the class anew for each one; the launches
    /// within a test share it.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "fruitfall-template-screens-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        Fruitfall.Testing.TestFolders.Delete(_folder);
    }

    [Fact]
    public void ASkinBoughtInTheCollectionIsKeptAtQuitWithItsCoinsAndAKillBeforeTheSaveLosesBothTogether()
    {
        // Has to come before the first boot, since the game loads its records at launch.
        SavedRecords.Write(_folder, SavedRecords.Sessions(3), SavedRecords.BoosterTutorialDone);
        using (var game = Boot())
        {
            Grant(game, 700);
            Buy(game);
            // Ends the launch without a save, so both the grant and the purchase must be missing
            // at the next boot.
            game.Kill();
        }
        using (var game = Boot())
        {
            // Nothing was saved between the grant and the kill: the coins and the skin are gone together.
            var inventory = game.Resolve<PaviskInventoryDataController>();
            Assert.Equal(0, inventory.GetCurrencyValue());
            // Unlocked is the state before buying: the skin is on offer but not owned, so the same
            // purchase can be made again.
            Assert.Equal(PaviskItemData.Status.Unlocked, inventory.GetItemData("item_fruit_2").CurrentStatus);
            Grant(game, 700);
            Buy(game);
            game.Quit();
        }
        var stored = JObject.Parse(new KeyValueStore(Path.Combine(_folder, "settings.json")).GetString("LD-PaviskInventoryData"));
        // Buying also puts the skin on: it is stored as the chosen item of its category, beyond
        // being owned.
        Assert.Equal("item_fruit_2", stored["CategoryToChosenItem"]!["Item"]!.Value<string>());
        using (var game = Boot())
        {
            var inventory = game.Resolve<PaviskInventoryDataController>();
            // 700 granted less the price of 500 leaves 200, now read back from disk by a fresh
            // launch.
            Assert.Equal(200, inventory.GetCurrencyValue());
            Assert.Equal(PaviskItemData.Status.Owned, inventory.GetItemData("item_fruit_2").CurrentStatus);
            var collection = OpenCollection(game);
            // The index counts from 0, so 1 is the second cell, the one that Buy presses for
            // item_fruit_2.
            Assert.Equal(1, collection.CellsOfCategory(0)[0].IndexItemUsed);
        }
    }

    /// <summary>
    /// Starts with level 1 at status 1, level 2 at status 2 and level 3 as the current one, which
    /// the level select must show as passed, skipped and now. Pressing level 2 must turn it into a
    /// passed level without moving the current level from 3.
    /// </summary>
    [Fact]
    public void TheDemoHomeLeadsToTheDemoLevelAndBackAndTheLevelSelectMarksAPressedLevelThatTheQuitKeeps()
    {
        SavedRecords.Write(_folder, SavedRecords.Sessions(3), SavedRecords.BoosterTutorialDone,
            ("LD-PaviskUserLevelData", "{\"CurrentLevel\":3,\"LevelToLevelData\":{\"1\":{\"Level\":1,\"LevelStatus\":1,\"StarCount\":3},\"2\":{\"Level\":2,\"LevelStatus\":2,\"StarCount\":2}}}"));
        using (var game = Boot())
        {
            var panel = game.Host.Scenes.FindObjectOfType<VantrelCheatView>()!;
            panel.Open();
            DeveloperPanel.Press(panel, "Demo home");
            // Searches the whole stack and not only the active screen, because the daily reward
            // may already cover the demo home.
            game.StepUntil(() => game.Stack.OfType<PaviskHomeTapToPlayScreenPresenter>().Any(p => p.ScreenStatus == ScreenStatus.Opened), 3, "The demo home");
            game.StepSeconds(1);
            // The demo home is a home screen too: the daily reward the player left unclaimed is offered over it.
            if (game.ActiveScreen is Fruitfall.TemplateScreens.DailyReward.PaviskDailyRewardPopupPresenter daily)
            {
                daily.View.BtnClose.Click();
                game.StepSeconds(0.5);
            }
            var home = Assert.IsType<PaviskHomeTapToPlayScreenPresenter>(game.ActiveScreen);
            home.View.TaptoplayButton.Click();
            game.StepUntil(() => game.ActiveScreen is PaviskGameplayScreenPresenter { ScreenStatus: ScreenStatus.Opened }, 3, "The demo level");
            game.StepSeconds(0.5);
            var level = (PaviskGameplayScreenPresenter)game.ActiveScreen!;
            Assert.Equal("Level 3", level.View.LevelText!.Text);
            level.View.BtnHome!.Click();
            // Compares with the presenter held from before, so going back must return to the same
            // demo home and not open a second one.
            game.StepUntil(() => game.ActiveScreen == home && home.ScreenStatus == ScreenStatus.Opened, 3, "The demo home again");
            game.StepSeconds(0.5);
            home.View.ShopButton.Click();
            game.StepUntil(() => game.ActiveScreen is PaviskNewCollectionScreenPresenter { ScreenStatus: ScreenStatus.Opened }, 3, "The collection");

            panel.Open();
            DeveloperPanel.Press(panel, "Level select");
            game.StepUntil(() => game.ActiveScreen is PaviskLevelSelectScreenPresenter { ScreenStatus: ScreenStatus.Opened }, 3, "The level select");
            var select = (PaviskLevelSelectScreenPresenter)game.ActiveScreen!;
            game.StepSeconds(1.2);
            var cells = select.View.LevelGridAdapter;
            Assert.Equal("level_tile_passed", cells.GetPresenterAtIndex(0).View.BackgroundImage.Sprite!.Name);
            Assert.Equal("level_tile_skipped", cells.GetPresenterAtIndex(1).View.BackgroundImage.Sprite!.Name);
            Assert.Equal("level_tile_now", cells.GetPresenterAtIndex(2).View.BackgroundImage.Sprite!.Name);
            // Cells count from 0, so index 1 is level 2. The effect of this press is read from the
            // stored record after the quit.
            cells.GetPresenterAtIndex(1).View.LevelButton.Click();

            // The panel closes the template's screens one by one, back to the game's home.
            for (var i = 0; i < 6 && game.ActiveScreen is not HomeScreenPresenter; i++)
            {
                panel.Open();
                panel.BtnCloseScreen!.Click();
                game.StepSeconds(0.5);
            }
            Assert.IsType<HomeScreenPresenter>(game.ActiveScreen);
            // One more press with only home left must do nothing, so the panel cannot close the
            // game's own home.
            panel.Open();
            panel.BtnCloseScreen!.Click();
            game.StepSeconds(0.5);
            Assert.IsType<HomeScreenPresenter>(game.ActiveScreen);
            game.Quit();
        }
        var stored = JObject.Parse(new KeyValueStore(Path.Combine(_folder, "settings.json")).GetString("LD-PaviskUserLevelData"));
        var two = stored["LevelToLevelData"]!["2"]!;
        Assert.Equal((int)LevelData.Status.Passed, two["LevelStatus"]!.Value<int>());
        // A range, because the test does not fix how many stars the press awards, only that there
        // is at least one and at most three.
        Assert.InRange(two["StarCount"]!.Value<int>(), 1, 3);
        Assert.Equal(3, stored["CurrentLevel"]!.Value<int>());
    }

    /// <summary>
    /// Switches the developer panel on through the container before launch, then steps to home. The
    /// caller owns the returned game and must dispose it before booting again on the same folder.
    /// </summary>
    private BootedGame Boot()
    {
        var game = new BootedGame(_folder, builder => builder.RegisterInstance(new DeveloperSwitch(true)));
        game.UntilHome();
        return game;
    }

    /// <summary>
    /// Opens the panel by drawing three circles, as a user would, where the other helpers call Open
    /// directly; this keeps the gesture itself under test.
    /// </summary>
    private static PaviskNewCollectionScreenPresenter OpenCollection(BootedGame game)
    {
        var panel = game.Host.Scenes.FindObjectOfType<VantrelCheatView>()!;
        DeveloperPanel.DrawCircles(game.Host, 3);
        game.StepSeconds(0.2);
        Assert.True(panel.IsOpen);
        DeveloperPanel.Press(panel, "Collection");
        game.StepUntil(() => game.ActiveScreen is PaviskNewCollectionScreenPresenter { ScreenStatus: ScreenStatus.Opened }, 3, "The collection");
        var collection = (PaviskNewCollectionScreenPresenter)game.ActiveScreen!;
        // An opened screen may still be filling its first category, so the cells are used only
        // once that switch has completed.
        game.StepUntil(() => collection.CategorySwitch.IsCompleted, 3, "The first category");
        game.StepSeconds(0.3);
        return collection;
    }

    // The developer panel's grant, typed in as a developer does.
    private static void Grant(BootedGame game, int coins)
    {
        var panel = game.Host.Scenes.FindObjectOfType<VantrelCheatView>()!;
        panel.Open();
        // The amount goes to whichever currency the list has selected, so this guards against
        // granting the wrong one.
        Assert.Equal("Coin", panel.DdCurrency.SelectedText);
        panel.InputCurrencyValue.Text = coins.ToString(System.Globalization.CultureInfo.InvariantCulture);
        panel.BtnAddCurrency.Click();
        panel.BtnClose.Click();
        // Expects the balance to equal the grant exactly, so the helper only works for a player
        // who has no coins yet.
        Assert.Equal(coins, game.Resolve<PaviskInventoryDataController>().GetCurrencyValue());
    }

    /// <summary>
    /// Expects a balance of 700 and buys the second cell, item_fruit_2, for 500. The inventory
    /// changes within the click, before any step.
    /// </summary>
    private static void Buy(BootedGame game)
    {
        var collection = OpenCollection(game);
        collection.View.ItemCollectionGridAdapter.GetPresenterAtIndex(1).View.BtnBuyCoin!.Click();
        var inventory = game.Resolve<PaviskInventoryDataController>();
        Assert.Equal(200, inventory.GetCurrencyValue());
        Assert.Equal(PaviskItemData.Status.Owned, inventory.GetItemData("item_fruit_2").CurrentStatus);
        // The kill case relies on no save happening during this half second.
        game.StepSeconds(0.5);
    }
}
