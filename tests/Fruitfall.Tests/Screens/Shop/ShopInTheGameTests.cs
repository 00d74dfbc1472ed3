/*
 * Plays the booted game against saved records in a temporary folder and checks the shop, its free
 * pack and the tab bar through what the views show and what the inventory holds. A test puts its
 * records in the folder first, since the game starts from them, then boots, waits for home and
 * moves on by injected taps, button clicks or direct service calls. Game time passes only when a
 * test steps it, so checks follow a wait for a condition or a fixed number of seconds. Tests about
 * saving boot again over the same folder, where the way the earlier game ended decides what is
 * found. The static helpers are internal because the screenshot tests share the record writing.
 */
using Fruitfall.Ads;
using Fruitfall.Ads.Simulated;
using Fruitfall.Engine.UI;
using Fruitfall.Gameplay.FreePacks;
using Fruitfall.PlayerData.Inventory;
using Fruitfall.Screens.GamePlay;
using Fruitfall.Screens.Home;
using Fruitfall.Screens.InRun;
using Fruitfall.Screens.Leaderboard;
using Fruitfall.Screens.Results;
using Fruitfall.Screens.Shop;
using Fruitfall.Screens.TabBar;
using Fruitfall.Tests.App;
using Fruitfall.UI.TemplateWidgets;

namespace Fruitfall.Tests.Screens.Shop;

/// <summary>The shop, its free pack and the tab bar in the booted game, reached through their buttons.</summary>
public sealed class ShopInTheGameTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the random name keeps cases apart while a
    /// restart within one test finds the same folder.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "fruitfall-shop-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// xUnit calls this after the test method has returned. By then the method's using declarations
    /// have disposed of the games that worked in the folder.
    /// </summary>
    public void Dispose()
    {
        Fruitfall.Testing.TestFolders.Delete(_folder);
    }

    /// <summary>
    /// Presses and releases at the middle of the target through the injected pointer, so the press
    /// takes the input path of a player's tap instead of calling the button's handler. The final
    /// two steps give the game frames to react before the caller looks.
    /// </summary>
    internal static void Tap(BootedGame game, RectTransform target)
    {
        // A screen's opening holds the input until it has played.
        var events = UIEventSystem.Of(game.Host);
        game.StepUntil(() => events.IsInputEnabled, 3, "The input free");
        // The position is read after the wait, because an opening screen can still be moving its
        // contents. Read earlier, it could aim at a place the button has left.
        var at = target.ScreenRect.Center;
        // Press and release go into separate frames with a step between them, so the game sees the
        // pointer held down before it sees it let go.
        game.Host.Input.InjectPointerDown(at);
        game.Host.Step();
        game.Host.Input.InjectPointerUp(at);
        game.Host.Step(2);
    }

    internal static BottomNavigatorBarView Bar(BootedGame game) =>
        game.Host.Scenes.FindObjectOfType<BottomNavigatorBarView>() ?? throw new InvalidOperationException("The main scene has no tab bar.");

    internal static void TapTab(BootedGame game, int index)
    {
        var bar = Bar(game);
        // The flag alone is not enough, as the bar slides by changing its height. The tap waits
        // until that height is within one unit of the full one, so the button's rectangle is the
        // final one.
        game.StepUntil(() => bar.IsShowingBar && Math.Abs(bar.RectTransform.SizeDelta.Y - bar.Height) < 1, 3, "The tab bar in place");
        Tap(game, (RectTransform)bar.Buttons[index].Transform);
    }

    /// <summary>
    /// Reads the label on screen and not the inventory, so a test can catch a top bar that does not
    /// follow the balance. Callers poll it, since the text may change some frames after the value.
    /// </summary>
    private static string CoinsOnTop(BootedGame game) =>
        game.Host.Scenes.FindObjectOfType<CurrencyTopBarView>()!.GameObject.GetComponentsInChildren<PaviskCurrencyView>().First(v => v.CurrencyId == "Coin").CurrencyValueText.Text;

    /// <summary>A later session's records with a wallet whose balances have the currency table's caps, as the game stores them.</summary>
    internal static void LaterSession(string folder, int coins = 0, int tickets = 0)
    {
        // The balances are joined into the JSON as bare numbers next to their caps, 99999999 coins
        // and 999 tickets. Starting values should stay within those caps.
        var wallet = ("LD-PaviskInventoryData", "{\"CategoryToChosenItem\":{\"Item\":\"item_fruit_1\",\"Background\":\"background_1\",\"Character\":\"character_monkey\"},"
            + "\"IDToItemData\":{\"character_cat\":{\"Id\":\"character_cat\",\"CurrentStatus\":0}},\"IDToCurrencyData\":{"
            + "\"Coin\":{\"Id\":\"Coin\",\"Value\":" + coins + ",\"MaxValue\":99999999},\"AdsTicket\":{\"Id\":\"AdsTicket\",\"Value\":" + tickets + ",\"MaxValue\":999}}}");
        SavedRecords.Write(folder, SavedRecords.Sessions(1), SavedRecords.BoosterTutorialDone, wallet);
        // No test here closes an ad by hand. The free pack test only waits up to five seconds for
        // its coins after the tap, so the simulated ad has to end by itself.
        SimulatedAdNetworkSettings.WriteCloseAtOnce(folder);
    }

    private void LaterSession(int coins = 0, int tickets = 0) => LaterSession(_folder, coins, tickets);

    /// <summary>
    /// Follows one claim from tap to restart. The wallet starts at 50 coins and 1 ticket and the
    /// pack adds 200 and 2, giving 250 and 3, while the claims left go from 5 to 4. The starting
    /// balances are not zero, so a reward that replaced the balance instead of adding to it would
    /// show.
    /// </summary>
    [Fact]
    public void TheShopTabOpensTheShopWhoseFreePackPaysCoinsShownOnHomeAndCoolsDownAcrossARestart()
    {
        LaterSession(coins: 50, tickets: 1);
        using (var game = new BootedGame(_folder))
        {
            game.UntilHome();
            game.StepUntil(() => CoinsOnTop(game) == "50", 3, "The 50 coins on home");
            TapTab(game, BottomNavigatorBarView.ShopIndex);
            game.StepUntil(() => game.ActiveScreen is ShopPackScreenPresenter, 3, "The shop");
            var shop = (ShopPackScreenPresenter)game.ActiveScreen!;
            var pack = shop.View.FreePackItemView;
            Assert.True(Bar(game).IsShowingBar);
            Assert.Equal(BottomNavigatorBarView.ShopIndex, Bar(game).CurrentActiveIndex);
            Assert.Equal("5", pack.TxtClaimLeft.Text);
            Assert.True(pack.ObjClaim.ActiveSelf);
            game.StepSeconds(1);
            Assert.True(pack.ClaimBadge.IsLit);

            var ads = game.Resolve<PaviskAdServiceWrapper>();
            // The claim is paid through a rewarded ad, so the tap waits until one is ready for
            // this placement. The ten seconds are an upper limit, and the wait ends as soon as the
            // ad is there.
            game.StepUntil(() => ads.IsRewardedAdReady("FreePack"), 10, "The free pack's rewarded ad");
            Tap(game, (RectTransform)pack.BtnClaimFreePack.Transform);
            var inventory = game.Resolve<PaviskInventoryDataController>();
            game.StepUntil(() => inventory.GetCurrencyValue("Coin") == 250, 5, "The free pack's coins");
            Assert.Equal(3, inventory.GetCurrencyValue("AdsTicket"));
            game.StepSeconds(0.5);
            Assert.Equal("4", pack.TxtClaimLeft.Text);
            Assert.True(pack.ObjCountDown.ActiveSelf);
            Assert.False(pack.ObjClaim.ActiveSelf);
            // A countdown of about a day has just begun, so both 24:00:00 and 23:59:59 have to
            // match. The exact seconds depend on how many frames the claim took.
            Assert.Matches(@"^2[34]:\d\d:\d\d$", pack.TxtTimeLeft.Text);
            Assert.True(pack.ImgBg.Grayscale);
            Assert.False(pack.ClaimBadge.IsLit);

            // The free pack's view binds every frame: while its countdown shows the same second, that allocates nothing.
            pack.BindViewByCountdownStatus();
            // The bind just above is left out of the count, as it may still build the text for the
            // current second. No frame is stepped inside the loop, and the counter covers this
            // thread alone, so work on other threads cannot disturb the zero.
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 100; i++) pack.BindViewByCountdownStatus();
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - allocated);

            // A second tap during the cooldown pays nothing.
            Tap(game, (RectTransform)pack.BtnClaimFreePack.Transform);
            // A whole second passes before the balance is compared, so a payment that came late
            // would be seen too.
            game.StepSeconds(1);
            Assert.Equal(250, inventory.GetCurrencyValue("Coin"));

            TapTab(game, BottomNavigatorBarView.HomeIndex);
            game.UntilHome();
            game.StepUntil(() => CoinsOnTop(game) == "250", 3, "The 250 coins on home");
            // Quitting is what brings the claim to disk. The restart below depends on it, because
            // a killed game loses a fresh claim.
            game.Quit();
        }

        // Boots over the same folder without writing records again, so the 4 claims and the
        // running countdown can only come from what the first game saved.
        using var again = new BootedGame(_folder);
        again.UntilHome();
        TapTab(again, BottomNavigatorBarView.ShopIndex);
        again.StepUntil(() => again.ActiveScreen is ShopPackScreenPresenter, 3, "The shop after the restart");
        var item = ((ShopPackScreenPresenter)again.ActiveScreen!).View.FreePackItemView;
        again.StepSeconds(0.2);
        Assert.Equal("4", item.TxtClaimLeft.Text);
        Assert.True(item.ObjCountDown.ActiveSelf);
        Assert.Equal(ItemStatus.InProgress, again.ResolveInMain<IFreePackService>().GetPackStatus(FreePackSetting.DailyPackId));
    }

    /// <summary>
    /// Walks through the tabs in one session, keeping the same bar object throughout. The chosen
    /// index is compared after the screen has changed, so bar and screen are checked for agreement
    /// and not only for a reaction to the tap.
    /// </summary>
    [Fact]
    public void TheTabBarSwitchesScreensAndShowsOnlyOverItsScreens()
    {
        LaterSession();
        using var game = new BootedGame(_folder);
        game.UntilHome();
        var bar = Bar(game);
        game.StepSeconds(1);
        Assert.True(bar.IsShowingBar);
        Assert.Equal(BottomNavigatorBarView.HomeIndex, bar.CurrentActiveIndex);
        // The screen's own row of tabs gives way to the scene's bar.
        Assert.False(((HomeScreenPresenter)game.ActiveScreen!).View.ShopButton!.GameObject.ActiveInHierarchy);

        TapTab(game, BottomNavigatorBarView.LeaderboardIndex);
        game.StepUntil(() => game.ActiveScreen is LeaderboardScreenPresenter, 3, "The leaderboard");
        Assert.Equal(BottomNavigatorBarView.LeaderboardIndex, bar.CurrentActiveIndex);
        TapTab(game, BottomNavigatorBarView.ShopIndex);
        game.StepUntil(() => game.ActiveScreen is ShopPackScreenPresenter, 3, "The shop");
        var shop = (ShopPackScreenPresenter)game.ActiveScreen!;
        // Scrolled down, a tap on the Shop tab takes the list back to its top.
        game.StepSeconds(1);
        shop.SmoothScrollTo(Fruitfall.Screens.Common.InsufficientType.CoinPack);
        game.StepSeconds(1);
        // The normalized position is 1 at the top of the list and 0 at the bottom. The coin packs
        // sit near the end, at about 0.08, which proves the list has really moved before the next
        // tap sends it back to 1.
        Assert.InRange(shop.View.ScrollRect.VerticalNormalizedPosition, 0.05f, 0.11f);
        TapTab(game, BottomNavigatorBarView.ShopIndex);
        game.StepSeconds(1);
        Assert.InRange(shop.View.ScrollRect.VerticalNormalizedPosition, 0.99f, 1.01f);

        // The Collection tab opens the collection and becomes the chosen tab.
        TapTab(game, BottomNavigatorBarView.CollectionIndex);
        game.StepUntil(() => game.ActiveScreen is Fruitfall.Screens.Collection.CollectionScreenPresenter, 3, "The collection");
        game.StepSeconds(0.5);
        Assert.Equal(BottomNavigatorBarView.CollectionIndex, bar.CurrentActiveIndex);

        TapTab(game, BottomNavigatorBarView.HomeIndex);
        game.UntilHome().View.PlayButton.Click();
        game.StepUntil(() => game.ActiveScreen is BaseGamePlayScreenPresenter, 5, "The run");
        game.StepSeconds(1);
        // Both the flag and the size are checked. The flag says the bar should be hidden, and the
        // height below zero, read after a second, shows that the slide has run as well.
        Assert.False(bar.IsShowingBar);
        Assert.True(bar.RectTransform.SizeDelta.Y < 0, "the bar did not slide away over the run");
    }

    /// <summary>
    /// The badge is read from the scene's bar while home is open, so the shop need not be visited
    /// for it to light or go out.
    /// </summary>
    [Fact]
    public void TheShopTabsBadgeFollowsTheFreeDailyPackFromTheSecondSession()
    {
        LaterSession();
        using var game = new BootedGame(_folder);
        game.UntilHome();
        // Entries of the badge list can be null for tabs without a badge. The shop's entry has to
        // exist here.
        var badge = Bar(game).TabBadges[BottomNavigatorBarView.ShopIndex]!;
        game.StepSeconds(0.5);
        Assert.True(badge.IsLit);

        // Claims through the service, with no ad and no tap, so only the link from the pack's
        // status to the badge is tested. Half a second then lets the badge catch up.
        game.ResolveInMain<IFreePackService>().ClaimRewards(FreePackSetting.DailyPackId, FreePackItemView.Rewards, null);
        game.StepSeconds(0.5);
        Assert.False(badge.IsLit);
    }

    [Fact]
    public void TheFirstSessionsTabBarShowsNoBadge()
    {
        // No records are written, so the empty folder makes this a first session. It goes straight
        // into a run and never reaches home, hence the wait for the main scene instead of home.
        using var game = new BootedGame(_folder).UntilMainScene();
        game.StepUntil(() => game.ActiveScreen is BaseGamePlayScreenPresenter, 5, "The first run");
        // The shop's free pack is there to claim, yet neither the shop's tab nor any other shows a badge.
        game.ResolveInMain<Fruitfall.Screens.Common.IRunFlow>().OpenShopScreen(Fruitfall.Screens.Common.InsufficientType.None);
        game.StepUntil(() => game.ActiveScreen is ShopPackScreenPresenter, 3, "The shop");
        game.StepSeconds(0.5);
        // Guards the check below it: with the pack already claimed, dark badges would prove
        // nothing.
        Assert.Equal(ItemStatus.Normal, game.ResolveInMain<IFreePackService>().GetPackStatus(FreePackSetting.DailyPackId));
        // A tab without a badge counts as unlit, so null entries pass.
        Assert.All(Bar(game).TabBadges, b => Assert.False(b?.IsLit ?? false));
    }

    /// <summary>
    /// The position is where the scroll should settle, with 1 at the top, give or take 0.02. For
    /// coins that accepts 0.06 to 0.10, near the end of the list, and for tickets 0.71 to 0.75.
    /// Moving or resizing parts of the shop's list shifts these numbers.
    /// </summary>
    [Theory]
    [InlineData("Coin", 0.08f)]
    [InlineData("AdsTicket", 0.73f)]
    public void APlusOnTheBalancesOpensTheShopAtWhatSellsThatCurrency(string currency, float position)
    {
        LaterSession();
        using var game = new BootedGame(_folder);
        game.UntilHome();
        // The quest banners of the session's new quests slide over the balances first.
        game.StepUntil(() => game.Host.Scenes.FindObjectOfType<Fruitfall.Meta.Quests.Views.PaviskQuestNotificationView>() is not { IsShowing: true }, 60, "The quest banners gone");
        // Single makes the test fail if the top bar holds two views for one currency or none, so
        // the plus that is tapped is certain.
        var view = game.Host.Scenes.FindObjectOfType<CurrencyTopBarView>()!.GameObject.GetComponentsInChildren<PomerundCurrencyView>().Single(v => v.CurrencyId == currency);
        Tap(game, (RectTransform)view.BtnPlus!.Transform);
        game.StepUntil(() => game.ActiveScreen is ShopPackScreenPresenter, 3, "The shop");
        game.StepSeconds(1.5);
        Assert.InRange(((ShopPackScreenPresenter)game.ActiveScreen!).View.ScrollRect.VerticalNormalizedPosition, position - 0.02f, position + 0.02f);

        // A plus set to no part only closes what is open.
        view.InsufficientType = Fruitfall.Screens.Common.InsufficientType.None;
        // The handler is called directly, as the open shop is what it has to close. A second later
        // no screen is active, so home has not come back in its place.
        view.OnClickPlusButton();
        game.StepSeconds(1);
        Assert.Null(game.ActiveScreen);
    }

    /// <summary>
    /// With 4 tickets the first pack, 3 tickets for 300 coins, can be bought once: 10 coins become
    /// 310 and 1 ticket is left. The second pack costs more than 4, so its button starts disabled
    /// and grey.
    /// </summary>
    [Fact]
    public void ACoinPackTradesTicketsForCoinsOnlyWhileTheTicketsCoverItsPrice()
    {
        LaterSession(coins: 10, tickets: 4);
        using var game = new BootedGame(_folder);
        game.UntilHome();
        TapTab(game, BottomNavigatorBarView.ShopIndex);
        game.StepUntil(() => game.ActiveScreen is ShopPackScreenPresenter, 3, "The shop");
        var packs = ((ShopPackScreenPresenter)game.ActiveScreen!).View.CoinPackItemViews;
        game.StepSeconds(1);
        var inventory = game.Resolve<PaviskInventoryDataController>();
        // Pins the price and the amount the later sums rest on, so a change of the pack table
        // fails here first.
        Assert.Equal((3, 300), (packs[0].CoinPrice, packs[0].CoinValue));
        Assert.True(packs[0].BtnBuy.Interactable);
        Assert.False(packs[1].BtnBuy.Interactable);
        Assert.True(packs[1].ImgBuy.Grayscale);

        Tap(game, (RectTransform)packs[0].BtnBuy.Transform);
        game.StepSeconds(0.2);
        Assert.Equal((310, 1), (inventory.GetCurrencyValue("Coin"), inventory.GetCurrencyValue("AdsTicket")));
        // One ticket left: the button follows the balance within a frame, and a tap pays nothing.
        Assert.False(packs[0].BtnBuy.Interactable);
        Assert.True(packs[0].ImgBuy.Grayscale);
        // Runs the purchase itself and goes around the disabled button, so the check of the
        // balance inside the purchase is tested too.
        game.Run(packs[0].OnBuyCoin());
        Assert.Equal((310, 1), (inventory.GetCurrencyValue("Coin"), inventory.GetCurrencyValue("AdsTicket")));
    }

    /// <summary>
    /// Three games share one folder: the first claims and is killed, the second claims and quits,
    /// the third only reads. Coins and claim must be lost together or kept together, because one
    /// without the other would pay twice or use up a claim for no coins.
    /// </summary>
    [Fact]
    public void AGameKilledRightAfterAClaimLosesTheClaimWholeAndOneQuitKeepsItWhole()
    {
        LaterSession(coins: 0, tickets: 0);
        using (var game = new BootedGame(_folder))
        {
            game.UntilHome();
            game.ResolveInMain<IFreePackService>().ClaimRewards(FreePackSetting.DailyPackId, FreePackItemView.Rewards, null);
            // The claim takes effect in memory at once. This shows that the 0 found by the next
            // game comes from the kill and not from a claim that failed.
            Assert.Equal(200, game.Resolve<PaviskInventoryDataController>().GetCurrencyValue("Coin"));
            game.Kill();
        }
        using (var game = new BootedGame(_folder))
        {
            game.UntilHome();
            // Neither the coins nor the claim reached the disk: the pack is still there to claim, with all its claims.
            var packs = game.ResolveInMain<IFreePackService>();
            // Balance, status and remaining claims are compared as one tuple, so a half-saved
            // claim fails whichever half is missing.
            Assert.Equal((0, ItemStatus.Normal, 5), (game.Resolve<PaviskInventoryDataController>().GetCurrencyValue("Coin"),
                packs.GetPackStatus(FreePackSetting.DailyPackId), packs.GetRemainingClaims(FreePackSetting.DailyPackId)));
            packs.ClaimRewards(FreePackSetting.DailyPackId, FreePackItemView.Rewards, null);
            game.Quit();
        }
        using var last = new BootedGame(_folder);
        last.UntilHome();
        var after = last.ResolveInMain<IFreePackService>();
        Assert.Equal((200, ItemStatus.InProgress, 4), (last.Resolve<PaviskInventoryDataController>().GetCurrencyValue("Coin"),
            after.GetPackStatus(FreePackSetting.DailyPackId), after.GetRemainingClaims(FreePackSetting.DailyPackId)));
    }

    [Fact]
    public void TheGachaTabIsLockedUntilTheFirstLoss()
    {
        LaterSession();
        using var game = new BootedGame(_folder);
        game.UntilHome();
        var bar = Bar(game);
        game.StepSeconds(0.5);
        var gacha = bar.Buttons[BottomNavigatorBarView.GachaIndex];
        Assert.False(gacha.Button.Interactable);
        Assert.True(gacha.LockObj!.ActiveSelf);

        // Marks the first loss as done directly instead of playing a run to its end. A single step
        // then has to be enough for the open bar to unlock the tab.
        game.Resolve<Fruitfall.PlayerData.Tutorial.PaviskFTUEDataController>().CompleteStep(Fruitfall.Gameplay.Keys.FTUEMiscValue.FirstLose);
        game.Host.Step();
        Assert.True(gacha.Button.Interactable);
        Assert.False(gacha.LockObj.ActiveSelf);
    }

    /// <summary>
    /// Follows the chain from a run's booster button through the offer and the redirect to the
    /// shop. The wallet is empty, so buying cannot succeed and the redirect has to come.
    /// </summary>
    [Fact]
    public void ABoosterBoughtWithoutTicketsOpensTheRedirectWhichLeadsToTheShop()
    {
        LaterSession(coins: 0, tickets: 0);
        // The offer comes once the gacha tutorial's reward is claimed.
        SavedRecords.Write(_folder, SavedRecords.FinishedSteps("first_booster", "second_booster", "third_booster", "first_gacha_character_reward"));
        using var game = new BootedGame(_folder);
        var run = game.PlayFromHome();
        game.StepSeconds(0.5);
        run.View.SpecialButtons[0].Button.Click();
        game.StepUntil(() => game.ActiveScreen is UseBoosterPopupPresenter, 3, "The booster offer");
        var offer = (UseBoosterPopupPresenter)game.ActiveScreen!;
        // The popup is active before its opening has finished. The extra half second lets the buy
        // button settle before the tap takes its position.
        game.StepSeconds(0.5);
        Tap(game, (RectTransform)offer.View.BtnBuy.Transform);
        game.StepUntil(() => game.ActiveScreen is RedirectShopPopupPresenter, 3, "The redirect popup");
        var redirect = (RedirectShopPopupPresenter)game.ActiveScreen!;
        game.StepSeconds(0.5);
        Assert.Equal("Go to Shop", redirect.View.TxtShopType.Text);

        Tap(game, (RectTransform)redirect.View.BtnRedirect.Transform);
        game.StepUntil(() => game.ActiveScreen is ShopPackScreenPresenter, 3, "The shop");
        var shop = (ShopPackScreenPresenter)game.ActiveScreen!;
        game.StepSeconds(1);
        // Scrolled to the ad-ticket offer, and home's state is the game's: the run is left.
        Assert.InRange(shop.View.ScrollRect.VerticalNormalizedPosition, 0.7f, 0.76f);
        // The shop lies over home here, so the state is checked as well as the screen. A run still
        // in play beneath the shop would leave another state current.
        Assert.IsType<Fruitfall.Gameplay.States.GameHomeState>(game.Machine.CurrentState);
        Assert.True(Bar(game).IsShowingBar);
    }
}
