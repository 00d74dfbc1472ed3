/*
 * Plays the gacha through the booted game: saved records are written to a temporary folder, the
 * game boots from them, and the tests tap real buttons and step time until the expected screen is
 * active. Wallet balances are compared before a pull, after the tap and after the claim, which
 * pins down when the price is spent and the draws are granted. The folder is the link between two
 * boots in one test, so the restart and quit tests dispose of the first game before opening the
 * second. OpenGacha and Tickets also serve the gacha tutorial tests.
 */
using Fruitfall.Gameplay.FreePacks;
using Fruitfall.Meta.Gacha;
using Fruitfall.PlayerData.Inventory;
using Fruitfall.Screens.InRun;
using Fruitfall.Tests.App;
using Fruitfall.UI.Screens;

namespace Fruitfall.Tests.Meta.Gacha;

/// <summary>The gacha in the booted game, over a player past the gacha tutorials with a few ad tickets.</summary>
public sealed class GachaInTheGameTests : IDisposable
{
    /// <summary>
    /// Steps saved as finished so that no tutorial holds back the pull buttons; with these gacha
    /// steps pending, the ten pull is not interactable.
    /// </summary>
    internal static readonly string[] TutorialsDone =
    [
        "first_booster", "second_booster", "third_booster", "first_lose", "first_gacha", "first_gacha_character", "first_gacha_character_reward",
        "first_gacha_character_category", "first_unlock_character", "first_equip_character", "second_gacha", "first_gacha_booster",
        "first_gacha_booster_reward", "first_booster_slot_confirm",
    ];

    /// <summary>
    /// A new folder name for each test instance keeps one test's save from being read by another.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "fruitfall-gacha-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        Fruitfall.Testing.TestFolders.Delete(_folder);
    }

    /// <summary>
    /// The records must be on disk before the game is constructed, because it boots from them.
    /// Calling this a second time in a test would overwrite whatever the first session saved.
    /// </summary>
    private BootedGame Boot(int tickets, params string[] steps)
    {
        SavedRecords.Write(_folder, SavedRecords.Sessions(2), SavedRecords.FinishedSteps(steps), Tickets(tickets));
        return new BootedGame(_folder);
    }

    /// <summary>A wallet of ad tickets, stored with its cap as the game stores it.</summary>
    internal static (string, string) Tickets(int tickets) =>
        ("LD-PaviskInventoryData", "{\"IDToCurrencyData\":{\"AdsTicket\":{\"Id\":\"AdsTicket\",\"Value\":" + tickets + ",\"MaxValue\":999}}}");

    /// <summary>Home, then the tab bar's Gacha tab, as the player goes there.</summary>
    internal static GachaScreenPresenter OpenGacha(BootedGame game)
    {
        game.UntilHome();
        var bar = game.Host.Scenes.FindObjectOfType<Fruitfall.Screens.TabBar.BottomNavigatorBarView>()!;
        var tab = bar.Buttons[Fruitfall.Screens.TabBar.BottomNavigatorBarView.GachaIndex].Button;
        // The tab may still be locked when Home appears, so the tap waits until it can be pressed.
        game.StepUntil(() => tab.Interactable, 2, "The Gacha tab unlocked");
        Fruitfall.Tests.App.TutorialInTheGameTests.TapOn(game, tab);
        game.StepUntil(() => game.ActiveScreen is GachaScreenPresenter { ScreenStatus: ScreenStatus.Opened }, 3, "The gacha screen");
        // Gives the opened screen half a second to settle before a test reads its texts or taps
        // its buttons.
        game.StepSeconds(0.5);
        return (GachaScreenPresenter)game.ActiveScreen!;
    }

    private static GachaRewardScreenPresenter UntilRewards(BootedGame game)
    {
        // The limit of six seconds leaves room for the pull animation, which plays between the tap
        // and this screen.
        game.StepUntil(() => game.ActiveScreen is GachaRewardScreenPresenter { ScreenStatus: ScreenStatus.Opened }, 6, "The reward screen");
        return (GachaRewardScreenPresenter)game.ActiveScreen!;
    }

    private static Dictionary<string, int> Balances(BootedGame game, IEnumerable<string> currencies)
    {
        var inventory = game.Resolve<PaviskInventoryDataController>();
        // Several pools can grant the same currency, and ToDictionary throws on a repeated key,
        // hence the Distinct.
        return currencies.Distinct().ToDictionary(c => c, c => inventory.GetCurrencyValue(c));
    }

    /// <summary>
    /// Everything any pool can grant, plus the ticket that pays for pulls, so a comparison of
    /// balances catches a change in a currency no card showed.
    /// </summary>
    private static IEnumerable<string> AllGachaCurrencies(BootedGame game) =>
        game.Resolve<GachaPoolBlueprint>().Values.SelectMany(p => p.ItemIdToData.Values).Select(i => i.Item).Append("AdsTicket");

    [Fact]
    public void TheFreePullThenAPaidPullThenATenPullEachSpendTheirPriceAndAddWhatTheCardsShow()
    {
        using var game = Boot(12, TutorialsDone);
        var gacha = OpenGacha(game);
        var inventory = game.Resolve<PaviskInventoryDataController>();
        Assert.Equal(GachaScreenBadgeVariable.CharacterPackId, gacha.currentGachaCategoryId);
        Assert.Equal("FREE", gacha.View.txt1TimePrice.Text);
        Assert.Equal("9", gacha.View.txt10TimePrice.Text);
        Assert.True(gacha.View.open10TimeButton.Interactable);
        Assert.True(gacha.View.badgeCharacter.GetComponent<Fruitfall.UI.TemplateWidgets.PaviskBadgeNotifyView>()!.IsLit);

        // Each case is the pulls tapped, the tickets left afterwards and the cards shown. The
        // first single pull is free and leaves 12, the next costs 1 and leaves 11, and the ten
        // pull costs 9 and leaves 2. The order matters, since the free pull must be used up first.
        foreach (var (pulls, tickets, cards) in new[] { (1, 12, 1), (1, 11, 1), (10, 2, 10) })
        {
            var before = Balances(game, AllGachaCurrencies(game));
            if (pulls == 1) gacha.View.open1TimeButton.Click();
            else gacha.View.open10TimeButton.Click();
            // Spent and granted at the tap; the animation only shows it.
            Assert.Equal(tickets, inventory.GetCurrencyValue("AdsTicket"));
            Assert.True(gacha.IsPulling);
            var rewards = UntilRewards(game);
            Assert.Equal(cards, rewards.gachaItems.Count);
            var after = Balances(game, AllGachaCurrencies(game));
            foreach (var (currency, value) in after)
            {
                var shown = rewards.gachaItems.Where(c => c.ItemId == currency).Sum(c => c.Amount);
                // Each balance must grow by exactly what its cards show, with the price taken off
                // the tickets only. On the second pull tickets go from 12 to 12 + 0 - (12 - 11) =
                // 11, if no card shows tickets.
                Assert.Equal(before[currency] + shown - (currency == "AdsTicket" ? before["AdsTicket"] - tickets : 0), value);
            }
            rewards.View.ClaimButton.Click();
            game.StepUntil(() => game.ActiveScreen is GachaScreenPresenter { ScreenStatus: ScreenStatus.Opened }, 3, "The gacha again");
            game.StepSeconds(0.2);
            // Claiming only closes the reward screen; a second grant here would pay the player
            // twice.
            Assert.Equal(after, Balances(game, AllGachaCurrencies(game)));
        }
        Assert.True(game.ResolveInMain<IFreePackService>().IsCountdownInProgress(GachaScreenBadgeVariable.CharacterPackId));
        Assert.False(game.ResolveInMain<IFreePackService>().IsCountdownInProgress(GachaScreenBadgeVariable.BoosterPackId));
        Assert.Equal("1", gacha.View.txt1TimePrice.Text);
        // Two tickets are left and a single pull costs one, yet the badge is off: it announces the
        // free pull, not a pull the player can afford.
        Assert.False(gacha.View.badgeCharacter.GetComponent<Fruitfall.UI.TemplateWidgets.PaviskBadgeNotifyView>()!.IsLit);
    }

    [Fact]
    public void ASecondTapDuringAPullIsIgnoredAndClosingTheScreenDuringItKeepsTheDrawsForTheReturn()
    {
        using var game = Boot(20, TutorialsDone);
        var gacha = OpenGacha(game);
        // Uses up the free pull without granting anything. A single pull that slipped through
        // below would then cost a ticket and show up in the balance.
        game.ResolveInMain<IFreePackService>().ClaimRewards(GachaScreenBadgeVariable.CharacterPackId, null, null);
        var inventory = game.Resolve<PaviskInventoryDataController>();

        gacha.View.open10TimeButton.Click();
        gacha.View.open10TimeButton.Click();
        gacha.View.open1TimeButton.Click();
        // One ten pull was paid, 20 - 9 = 11. Another ten would leave 2, and the extra single
        // would leave 10.
        Assert.Equal(11, inventory.GetCurrencyValue("AdsTicket"));
        var granted = Balances(game, AllGachaCurrencies(game));
        game.StepSeconds(0.5);

        // Away from the gacha while the pack still punches: nothing is lost, and no reward screen comes meanwhile.
        game.Resolve<IScreenManager>().OpenScreen<Fruitfall.Screens.Home.HomeScreenPresenter>();
        game.StepSeconds(4);
        Assert.DoesNotContain(game.Stack, s => s is GachaRewardScreenPresenter || s is GachaScreenPresenter { ScreenStatus: ScreenStatus.Opened });
        Assert.Equal(granted, Balances(game, AllGachaCurrencies(game)));

        // Coming back must show the ten draws made before leaving, and the balances below prove
        // that they are not granted again.
        game.Resolve<IScreenManager>().OpenScreen<GachaScreenPresenter>();
        var rewards = UntilRewards(game);
        Assert.Equal(10, rewards.gachaItems.Count);
        Assert.Equal(granted, Balances(game, AllGachaCurrencies(game)));
        game.StepSeconds(1);
        // An interrupted pull must not leave input switched off, or the player could tap nothing
        // after returning.
        Assert.True(Fruitfall.Engine.UI.UIEventSystem.Of(game.Host).IsInputEnabled);
    }

    [Fact]
    public void WithoutTheTicketsThePaidPullsSendThePlayerToTheShopAndSpendNothing()
    {
        using var game = Boot(0, TutorialsDone);
        var gacha = OpenGacha(game);
        // With the free pull still available the single button would work without tickets, so it
        // is put on cooldown first.
        game.ResolveInMain<IFreePackService>().ClaimRewards(GachaScreenBadgeVariable.CharacterPackId, null, null);

        gacha.View.open1TimeButton.Click();
        game.StepUntil(() => game.ActiveScreen is RedirectShopPopupPresenter, 2, "The redirect popup");
        // The pull has to be refused before it starts; a pulling flag left on would make the
        // screen ignore later taps.
        Assert.False(gacha.IsPulling);
        Assert.Equal(0, game.Resolve<PaviskInventoryDataController>().GetCurrencyValue("AdsTicket"));
    }

    [Fact]
    public void TheFreePullComesBackADayLaterAndItsCountdownSurvivesARestart()
    {
        // The block disposes of the first game before the second one opens the same folder.
        using (var game = Boot(5, TutorialsDone))
        {
            var gacha = OpenGacha(game);
            gacha.View.open1TimeButton.Click();
            UntilRewards(game).View.ClaimButton.Click();
            game.StepUntil(() => game.ActiveScreen is GachaScreenPresenter { ScreenStatus: ScreenStatus.Opened }, 3, "The gacha again");
            game.StepSeconds(0.2);
            Assert.Equal("1", gacha.View.txt1TimePrice.Text);
            Assert.Equal(5, game.Resolve<PaviskInventoryDataController>().GetCurrencyValue("AdsTicket"));
        }

        // Constructed directly and not through Boot, which would write fresh records over the
        // saved countdown.
        using var again = new BootedGame(_folder);
        var reopened = OpenGacha(again);
        var freePacks = again.ResolveInMain<IFreePackService>();
        Assert.True(freePacks.IsCountdownInProgress(GachaScreenBadgeVariable.CharacterPackId));
        Assert.Equal("1", reopened.View.txt1TimePrice.Text);
        Assert.True(reopened.View.badgeCharacterParent.GetComponent<GachaFreePackItemView>()!.objCountdown.ActiveSelf);

        // Moves the clock on by 24 hours in one go; the short step after it lets the open screen
        // notice that the countdown has ended.
        again.Host.ManualClock.Advance(TimeSpan.FromSeconds(86_400));
        again.StepSeconds(0.2);
        Assert.Equal("FREE", reopened.View.txt1TimePrice.Text);
        reopened.View.open1TimeButton.Click();
        UntilRewards(again);
        // Still 5 tickets: both pulls, one in each session, were free.
        Assert.Equal(5, again.Resolve<PaviskInventoryDataController>().GetCurrencyValue("AdsTicket"));
    }

    [Fact]
    public void OnlyThePricesFirstCurrencyIsSpentButEveryCurrencyOfItMustBeCovered()
    {
        using var game = Boot(20, TutorialsDone);
        var gacha = OpenGacha(game);
        var inventory = game.Resolve<PaviskInventoryDataController>();
        // Changes the loaded table in memory to a price of two currencies, with tickets first.
        game.Resolve<GachaBlueprint>().GetDataById(GachaScreenBadgeVariable.CharacterPackId).Price10Times = new Dictionary<string, int> { ["AdsTicket"] = 9, ["Coin"] = 100 };
        // Empties the coins, so the 20 tickets cover their 9 but nothing covers the 100 coins. The
        // whole pull must then be refused with the tickets untouched.
        game.Run(inventory.AddCurrency(-inventory.GetCurrencyValue("Coin"), "Coin"));

        gacha.View.open10TimeButton.Click();
        game.StepUntil(() => game.ActiveScreen is RedirectShopPopupPresenter, 2, "The redirect popup");
        Assert.Equal(20, inventory.GetCurrencyValue("AdsTicket"));
        game.ActiveScreen!.CloseViewAsync();
        game.StepUntil(() => game.ActiveScreen is GachaScreenPresenter { ScreenStatus: ScreenStatus.Opened }, 3, "The gacha again");

        game.Run(inventory.AddCurrency(100, "Coin"));
        var coins = inventory.GetCurrencyValue("Coin");
        gacha.View.open10TimeButton.Click();
        Assert.Equal(11, inventory.GetCurrencyValue("AdsTicket"));
        var rewards = UntilRewards(game);
        // The 100 coins had to be present but are not taken: the coin balance changes only by what
        // the coin cards grant.
        Assert.Equal(coins + rewards.gachaItems.Where(c => c.ItemId == "Coin").Sum(c => c.Amount), inventory.GetCurrencyValue("Coin"));
    }

    [Fact]
    public void TheCardsComeInOneAfterAnotherByTheirRaritiesRevealTimesAndAClosedScreenLeavesTheRestHidden()
    {
        using var game = Boot(0, TutorialsDone);
        game.UntilHome();
        // The model is built by hand, so the order and rarities are fixed and no pull or grant
        // takes place.
        var model = new GachaRewardScreenModel(GachaScreenBadgeVariable.CharacterPackId,
            [new GachaReward("shard_character_cat", 3, "Uncommon"), new GachaReward("Coin", 500, "Legendary"), new GachaReward("shard_character_fox", 4, "Epic"),
                new GachaReward("shard_character_fish", 2, "Common")]);
        game.Resolve<IScreenManager>().OpenScreen<GachaRewardScreenPresenter, GachaRewardScreenModel>(model);
        var rewards = UntilRewards(game);

        // Uncommon 0.3 s, Legendary 0.8 s, Epic 0.6 s: each card waits for the reveals before it.
        Assert.Equal([0f, 0.3f, 1.1f, 1.7f], rewards.gachaItems.Select(c => c.AppearWaitTime).Select(t => MathF.Round(t, 3)));
        Assert.Equal(["Cat Shards", "Coins", "Fox Shards", "Fish Shards"], rewards.gachaItems.Select(c => c.Name));
        var grid = rewards.View.GachaRewardGridAdapter;
        game.StepUntil(() => grid.List.ActiveHolders.Count == 4, 1, "The four cards");
        var cards = Enumerable.Range(0, 4).Select(grid.GetPresenterAtIndex).ToArray();
        // The top rarity bounces in, shakes and blinks; a coin card has no outline.
        Assert.True(cards[1].View.shakeAnimator.Enabled && cards[1].View.vfxBlink.ActiveSelf && !cards[1].View.outline.Enabled);
        Assert.True(!cards[2].View.shakeAnimator.Enabled && !cards[2].View.vfxBlink.ActiveSelf && cards[2].View.outline.Enabled);
        Assert.Equal(Fruitfall.Gameplay.Keys.ColorHelper.HexToColor("9C27B0"), cards[2].View.outline.Color);

        game.StepSeconds(1.0);
        // The first two waits, 0 and 0.3, are over and those cards are at full size, while the
        // cards due at 1.1 and 1.7 still have scale zero.
        Assert.Equal([1f, 1f, 0f, 0f], cards.Select(c => MathF.Round(c.View.Transform.LocalScale.X, 2)));
        rewards.View.ClaimButton.Click();
        // Longer than the last card's whole wait, so it would have appeared by now if closing the
        // screen had not stopped its reveal.
        game.StepSeconds(2);
        Assert.All(cards, c => Assert.False(c.IsAnimating));
        Assert.Equal(0f, cards[3].View.Transform.LocalScale.X);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AQuitDuringThePullKeepsThePriceAndTheDrawsTogetherAndAKillLosesBoth(bool quit)
    {
        Dictionary<string, int> before, during;
        using (var game = Boot(20, TutorialsDone))
        {
            var gacha = OpenGacha(game);
            // Without this the setup would still hold a free pull; it comes before the first
            // balance is read, so both snapshots differ only by the ten pull.
            game.ResolveInMain<IFreePackService>().ClaimRewards(GachaScreenBadgeVariable.CharacterPackId, null, null);
            before = Balances(game, AllGachaCurrencies(game));
            gacha.View.open10TimeButton.Click();
            game.StepSeconds(0.5);
            // Taken while the pull is under way, after the price and the draws have both reached
            // the wallet in memory.
            during = Balances(game, AllGachaCurrencies(game));
            if (quit) game.Quit();
            else game.Kill();
        }

        using var again = new BootedGame(_folder);
        again.UntilHome();
        // The saved wallet is the one of the whole pull or the one before it, never half of it.
        Assert.Equal(quit ? during : before, Balances(again, AllGachaCurrencies(again)));
        // A quit saves the paid pull, 20 - 9 = 11, while a kill leaves the 20 tickets that were on
        // disk before it.
        Assert.Equal(quit ? 11 : 20, again.Resolve<PaviskInventoryDataController>().GetCurrencyValue("AdsTicket"));
    }
}
