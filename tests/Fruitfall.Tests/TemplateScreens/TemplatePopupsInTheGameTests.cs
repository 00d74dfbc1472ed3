/*
 * Plays through several launches of the booted game over one data folder, checking that the daily
 * reward and the settings popups work from home and that their results last. A first launch goes
 * straight into a run, so each test spends one on that and does its real work in the second, where
 * the daily reward opens over home. Each launch is disposed before the next one boots on the same
 * folder. Within a launch, the tests press buttons, step the game until the awaited screen is
 * active, and compare the views with the controllers behind them.
 */
using Fruitfall.Engine.Storage;
using Fruitfall.Engine.UI;
using Fruitfall.PlayerData.DailyReward;
using Fruitfall.PlayerData.Inventory;
using Fruitfall.PlayerData.Settings;
using Fruitfall.PlayerData.Signals;
using Fruitfall.Screens.GamePlay;
using Fruitfall.Screens.Home;
using Fruitfall.Screens.Pause;
using Fruitfall.TemplateScreens.DailyReward;
using Fruitfall.TemplateScreens.Settings;
using Fruitfall.Tests.App;
using Fruitfall.UI.Screens;
using Newtonsoft.Json.Linq;

namespace Fruitfall.Tests.TemplateScreens;

/// <summary>The template's popups in the booted game, over a data folder that keeps the player's records between launches.</summary>
public sealed class TemplatePopupsInTheGameTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the fresh GUID gives each test
    /// its own folder and no records leak from one to the other.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "fruitfall-template-popups-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        Fruitfall.Testing.TestFolders.Delete(_folder);
    }

    [Fact]
    public void TheSecondLaunchOffersTheSevenDaysAndAClaimFliesTheCoinsToTheBalanceShownOnHome()
    {
        // The first launch goes straight into a run; the daily reward waits for home.
        using (var first = new BootedGame(_folder).UntilMainScene())
            first.StepUntil(() => first.ActiveScreen is IBaseGamePlayScreenPresenter, 5, "The first run");

        using (var game = new BootedGame(_folder).UntilMainScene())
        {
            // Waits for the Opened status and not only for the popup to be active, since its
            // contents are measured and clicked next.
            game.StepUntil(() => game.ActiveScreen is PaviskDailyRewardPopupPresenter { ScreenStatus: ScreenStatus.Opened }, 10, "The daily reward popup over home");
            game.StepSeconds(0.5);
            var popup = (PaviskDailyRewardPopupPresenter)game.ActiveScreen!;
            var packs = DailyRewardPopupTests.Packs(popup);
            Assert.Equal(["TODAY", "DAY 2", "DAY 3", "DAY 4", "DAY 5", "DAY 6", "DAY 7"], packs.Select(p => p.TxtDayLabel.Text));
            // Every day is on the panel, each in a rectangle of its own.
            var panel = FramePixels.PanelOf(popup.View)!.RectTransform.ScreenRect;
            var rects = packs.Select(p => p.GameObject.Rect().ScreenRect).ToList();
            Assert.All(rects, r => Assert.True(panel.Contains(r.Center) && r.Width > 20, "a day outside the panel: " + r));
            // Seven different centres rule out days laid on top of each other, which the check
            // against the panel alone would let through.
            Assert.Equal(7, rects.Select(r => r.Center).Distinct().Count());

            var inventory = game.Resolve<PaviskInventoryDataController>();
            // Read before the claim, so the later checks compare with this amount and do not
            // depend on what the player starts with.
            var coins = inventory.GetCurrencyValue();
            var shown = CoinsShown(game);
            Assert.Equal(coins.ToString(), shown.Text);
            var landed = 0;
            // Counts finished coin animations. The claim must raise the signal once for the whole
            // flight, although six to nine coins fly.
            game.Resolve<Fruitfall.Framework.Signals.SignalBus>().Subscribe<OnFinishCurrencyAnimationSignal>(s => landed += s.Id == "Coin" ? 1 : 0);

            popup.View.BtnClaim.Click();
            // The inventory is credited within the click, before any frame is stepped. The label
            // on home lags behind: it still shows the old amount after 0.6 seconds and the new one
            // after the further 3.5.
            Assert.Equal(coins + 100, inventory.GetCurrencyValue());
            // Days count from 1 here, while the packs and the stored array count from 0: day 1 is
            // packs[0] and RewardStatus[0], and packs[1] is DAY 2.
            Assert.Equal(RewardStatus.Claimed, game.Resolve<PaviskDailyRewardController>().GetDateRewardStatus(1));
            game.StepSeconds(0.6);
            // Inactive children are left out, so only coins in flight at this moment are counted.
            var flying = game.Resolve<IScreenManager>().CurrentOverlayRoot!.Children.Count(c => c.GameObject.ActiveSelf && c.Name.StartsWith("CoinFlying", StringComparison.Ordinal));
            Assert.InRange(flying, 6, 9);
            // The balance on home counts up once the first coin lands.
            Assert.Equal(coins.ToString(), shown.Text);
            game.StepSeconds(3.5);
            Assert.Equal(1, landed);
            Assert.Equal((coins + 100).ToString(), shown.Text);

            // The next day may be taken early for an ad, so the popup waits for its close button.
            Assert.Same(popup, game.ActiveScreen);
            Assert.True(packs[1].ObjClaimByAds!.ActiveSelf);
            popup.View.BtnClose.Click();
            game.StepUntil(() => game.ActiveScreen is HomeScreenPresenter, 2, "Home again");
        }

        // On disk: the claimed day, and a third launch offers nothing more today.
        var stored = JObject.Parse(new KeyValueStore(Path.Combine(_folder, "settings.json")).GetString("LD-PaviskDailyRewardData"));
        Assert.Equal((int)RewardStatus.Claimed, stored["RewardStatus"]![0]!.Value<int>());
        using (var third = new BootedGame(_folder).UntilMainScene())
        {
            third.StepUntil(() => third.ActiveScreen is HomeScreenPresenter, 5, "Home on the third launch");
            // Home is already active when the wait above ends, so these two seconds give a popup
            // that would open late the time to appear and fail the test.
            third.StepSeconds(2);
            Assert.IsType<HomeScreenPresenter>(third.ActiveScreen);
            Assert.Equal(RewardStatus.Claimed, third.Resolve<PaviskDailyRewardController>().GetDateRewardStatus(1));
        }
    }

    /// <summary>
    /// Follows one sound setting through two popups: switched off in the settings popup on home, it
    /// must show as off in the pause popup of a later run, where a second tap switches it on again.
    /// </summary>
    [Fact]
    public void TheSettingsButtonOnHomeAndThePausePopupOpenTheRealSettingsPopups()
    {
        using (var first = new BootedGame(_folder).UntilMainScene())
            first.StepUntil(() => first.ActiveScreen is IBaseGamePlayScreenPresenter, 5, "The first run");
        using var game = new BootedGame(_folder).UntilMainScene();
        game.StepUntil(() => game.ActiveScreen is PaviskDailyRewardPopupPresenter { ScreenStatus: ScreenStatus.Opened }, 10, "The daily reward popup over home");
        var daily = (PaviskDailyRewardPopupPresenter)game.ActiveScreen!;
        // The claim and the close are both needed to get past the reward, because the popup stays
        // open after a claim.
        daily.View.BtnClaim.Click();
        game.StepSeconds(0.5);
        daily.View.BtnClose.Click();
        game.StepUntil(() => game.ActiveScreen is HomeScreenPresenter { ScreenStatus: ScreenStatus.Opened }, 2, "Home");
        var home = (HomeScreenPresenter)game.ActiveScreen!;
        var settings = game.Resolve<PaviskSettingDataController>();
        // The taps only flip the setting, so the test needs it on at the start for the first tap
        // to mean off.
        Assert.True(settings.IsSoundOn);

        home.View.BtnSetting.Click();
        game.StepUntil(() => game.ActiveScreen is SettingPopUpPresenter { ScreenStatus: ScreenStatus.Opened }, 2, "The settings popup");
        game.StepSeconds(0.5);
        var popup = (SettingPopUpPresenter)game.ActiveScreen!;
        // Both popups derive from the same generic presenter, closed over their own view types, so
        // a change to that base reaches home and pause alike.
        Assert.IsAssignableFrom<PaviskSettingPopupPresenter<SettingPopUpView>>(popup);
        popup.View.SoundButton.Button!.Click();
        Assert.False(settings.IsSoundOn);
        Assert.True(popup.View.SoundButton.OffObjects!.ActiveSelf);
        popup.View.BtnClose.Click();
        game.StepUntil(() => game.ActiveScreen is HomeScreenPresenter, 2, "Home after the settings");

        home.View.BtnModeSelects[0].BtnUnlocked.Click();
        game.StepUntil(() => game.ActiveScreen is IBaseGamePlayScreenPresenter, 5, "A run");
        // A later session's run first suggests the character that unlocks by ads; the player closes the suggestion.
        game.StepUntil(() => game.ActiveScreen is Fruitfall.Screens.InRun.SkinSuggestionPopupPresenter { ScreenStatus: ScreenStatus.Opened }, 2, "The skin suggestion");
        ((Fruitfall.Screens.InRun.SkinSuggestionPopupPresenter)game.ActiveScreen!).View.CloseButton.Click();
        game.StepUntil(() => game.ActiveScreen is IBaseGamePlayScreenPresenter, 2, "The run again");
        game.StepSeconds(0.5);
        ((BaseGamePlayScreenPresenter)game.ActiveScreen!).View.BtnSetting.Click();
        game.StepUntil(() => game.ActiveScreen is PausePopupPresenter { ScreenStatus: ScreenStatus.Opened }, 2, "The pause popup");
        game.StepSeconds(0.5);
        var pause = (PausePopupPresenter)game.ActiveScreen!;
        Assert.IsAssignableFrom<PaviskSettingPopupPresenter<PausePopupView>>(pause);
        // The popup shows what was stored on home, and sets it back.
        Assert.False(pause.View.SoundButton.IsOn);
        pause.View.SoundButton.Button!.Click();
        Assert.True(settings.IsSoundOn);
        Assert.True(pause.View.SoundButton.OnObjects!.ActiveSelf);
        pause.View.BtnClose.Click();
        game.StepUntil(() => game.ActiveScreen is IBaseGamePlayScreenPresenter, 2, "The run again");
    }

    /// <summary>
    /// Finds the coin balance by its path under the top bar, the child named by CoinId and then
    /// TxtAmount, so renaming either breaks the lookup. The label itself is returned, not its text,
    /// which lets the caller read it again as the balance counts up.
    /// </summary>
    private static TextLabel CoinsShown(BootedGame game)
    {
        var bar = game.Host.Scenes.FindObjectOfType<CurrencyTopBarView>()!;
        return bar.Transform.Find(CurrencyTopBarView.CoinId + "/TxtAmount")!.GameObject.GetComponent<TextLabel>()!;
    }
}
