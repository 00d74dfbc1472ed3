/*
 * Checks a two-tab bottom bar against the screen manager, the banner ads and the tap feedback. A
 * test places the bar on the fixture's canvas, then opens, taps or closes screens and steps
 * frames, because the bar slides over time. Outcomes are read from the bar's click log, its live
 * height and the fake network's counters of banner shows and hides. Those counters and the click
 * log add up over a test, so a test clears the log before the step it wants to look at.
 */
using System.Numerics;
using Fruitfall.Ads;
using Fruitfall.Engine.Device;
using Fruitfall.PlayerData;
using Fruitfall.PlayerData.Device;
using Fruitfall.PlayerData.Settings;
using Fruitfall.Tests.Ads;
using Fruitfall.Tests.UI.Screens;

namespace Fruitfall.Tests.UI.TemplateWidgets;

public sealed class BottomNavigatorBarTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for every test, so no screen, setting or banner count carries
    /// over from one test to another.
    /// </summary>
    private readonly ScreenFixture _game = TemplateScope.Create();

    public void Dispose() => _game.Dispose();

    private PaviskAdServiceWrapper Ads => _game.Resolve<PaviskAdServiceWrapper>();

    private FakeAdNetwork Network => _game.Resolve<FakeAdNetwork>();

    private TestTabBar PlaceBar() => TestTabBar.Build(_game.Canvas.Transform, TestTabBar.HomeAndShop);

    /// <summary>
    /// The rectangle is read at the moment of the tap, so the tap lands where the tab is then,
    /// wherever a slide has put the bar.
    /// </summary>
    private void Tap(TestTabBar bar, int index)
    {
        _game.Tap(bar.Buttons[index].Button.GetComponent<Fruitfall.Engine.UI.RectTransform>()!.ScreenRect.Center);
        // Long enough for a screen the tap opens to load and play its intro.
        Seconds(0.5);
    }

    /// <summary>
    /// Counts a frame as a sixtieth of a second, so 0.5 gives 30 frames, or 31 when rounding leaves
    /// the running sum just short.
    /// </summary>
    private void Seconds(double seconds)
    {
        for (var t = 0.0; t < seconds; t += 1.0 / 60) _game.Frame();
    }

    /// <summary>
    /// The live height that the slide moves, 250 in view and -200 when hidden. It lags behind a
    /// change, so callers step frames before they compare it.
    /// </summary>
    private static float HeightOf(TestTabBar bar) => bar.RectTransform.SizeDelta.Y;

    [Fact]
    public void TheBarOpensItsScreensAndShowsOnlyOnThem()
    {
        var bar = PlaceBar();
        // No screen yet: the bar takes its first look at once and slides out, giving the banner its place back.
        Assert.False(bar.IsShowingBar);
        // The first tab is marked at creation although no action has run for it.
        Assert.True(bar.Buttons[0].IsActive);
        Assert.Empty(bar.Clicks);
        Assert.Equal(1, Network.BannerShowCount);

        _game.Open<TestHomePresenter>();
        // Must outlast the slide, as the height is then compared to three decimals.
        Seconds(0.6);
        Assert.True(bar.IsShowingBar);
        Assert.Equal(250f, HeightOf(bar), 3);
        Assert.Equal(1, Network.BannerHideCount);

        bar.Clicks.Clear();
        _game.Calls.Clear();
        Tap(bar, 1);
        // The tap, then the showing of the tab's screen: each is an activation.
        Assert.Equal([1, 1], bar.Clicks);
        Assert.IsType<TestShopPresenter>(_game.Manager.CurrentActiveScreen.CurrentValue);
        // The tab is activated twice but the shop is bound once: the activation caused by the
        // showing must not open the screen again.
        Assert.Single(_game.Calls.Lines, l => l.StartsWith("Shop.Bind", StringComparison.Ordinal));
        Assert.True(bar.Buttons[1].IsActive);
        Assert.False(bar.Buttons[0].IsActive);
        // Both screens keep the bar: no second slide and no banner call.
        Assert.Equal(1, Network.BannerHideCount);
        Assert.Equal(1, Network.BannerShowCount);

        // The popup is not one of the bar's tabs, so the bar has to leave and hand the banner its
        // place.
        _game.Run(_game.Manager.OpenScreen<TestPopupPresenter>());
        Seconds(0.6);
        Assert.False(bar.IsShowingBar);
        Assert.Equal(-200f, HeightOf(bar), 3);
        Assert.True(Ads.IsShowBannerAd);

        _game.Run(_game.Manager.CloseCurrentScreen());
        Seconds(0.6);
        Assert.True(bar.IsShowingBar);
        Assert.Equal(250f, HeightOf(bar), 3);
        Assert.False(Ads.IsShowBannerAd);

        bar.Clicks.Clear();
        Tap(bar, 0);
        Assert.Equal([0, 0], bar.Clicks);
        Assert.IsType<TestHomePresenter>(_game.Manager.CurrentActiveScreen.CurrentValue);
        Assert.True(bar.Buttons[0].IsActive);
    }

    [Fact]
    public void EveryTabActivationButTheFirstRunsTheTabsAction()
    {
        var bar = PlaceBar();
        // The default tab's activation at creation is the first one.
        Assert.Empty(bar.Clicks);
        _game.Open<TestHomePresenter>();
        Assert.Equal([0], bar.Clicks);
        bar.Clicks.Clear();

        // Shown from a button elsewhere: its tab is marked and its action runs (the shop scrolls back up).
        _game.Run(_game.Manager.OpenScreen<TestShopPresenter, ShopOffer>(new ShopOffer("From a button")));
        _game.Settle();
        Assert.Equal([1], bar.Clicks);
        Assert.True(bar.Buttons[1].IsActive);
        Assert.False(bar.Buttons[0].IsActive);
        Assert.Equal(1, bar.CurrentActiveIndex);
        // The offer came with the call and not from the bar. It would be lost if marking the tab
        // opened the shop a second time without it.
        Assert.Equal("From a button", Assert.IsType<TestShopPresenter>(_game.Manager.CurrentActiveScreen.CurrentValue).Offer!.Title);

        // The tab of the shown screen tapped again.
        Tap(bar, 1);
        // The first entry is left from the showing above. The tap adds just one, since the shop is
        // already current and is not shown anew.
        Assert.Equal([1, 1], bar.Clicks);

        // A popup closing over a tab's screen shows nothing again; the return to one hidden under a full screen does.
        bar.Clicks.Clear();
        _game.Run(_game.Manager.OpenScreen<TestPopupPresenter>());
        _game.Settle();
        _game.Run(_game.Manager.CloseCurrentScreen());
        _game.Settle();
        Assert.Empty(bar.Clicks);
        _game.Open<TestHomePresenter>();
        // Opening the home screen logged its own tab, so the log is emptied to leave what the
        // return to the shop adds.
        bar.Clicks.Clear();
        _game.Run(_game.Manager.CloseCurrentScreen());
        _game.Settle();
        Assert.Equal([1], bar.Clicks);
        Assert.True(bar.Buttons[1].IsActive);
    }

    [Fact]
    public void ATapGivesTheFeatureSettingsVibrationAndSound()
    {
        var bar = PlaceBar();
        _game.Open<TestHomePresenter>();
        // The haptics history is reached through the concrete service, so the cast fails if
        // another implementation is bound.
        var haptics = ((PaviskVibrationService)_game.Resolve<IVibrationService>()).Haptics;

        Tap(bar, 1);
        Seconds(0.1);

        // The tap activates the tab twice, by itself and by the showing of the shop, yet one
        // vibration is allowed: feedback belongs to the tap, not to the activation.
        Assert.Equal(HapticPreset.LightImpact, Assert.Single(haptics.History).Preset);
        Assert.Contains("click_button", _game.Player.Played);
    }

    [Fact]
    public void NoVibrationWhenThePlayerSwitchedItOff()
    {
        var bar = PlaceBar();
        _game.Open<TestHomePresenter>();
        // Takes no value but flips the setting, so the test relies on vibration being on in a new
        // game.
        _game.Resolve<PaviskSettingDataController>().SetVibrationOnOff();

        Tap(bar, 1);

        Assert.Empty(((PaviskVibrationService)_game.Resolve<IVibrationService>()).Haptics.History);
    }

    /// <summary>
    /// The taller bar needs both conditions: the setting is on and ads are not removed. The
    /// difference, 480 - 250 = 230, is the room for the banner.
    /// </summary>
    [Theory]
    [InlineData(true, false, 480)]
    [InlineData(true, true, 250)]
    [InlineData(false, false, 250)]
    [InlineData(false, true, 250)]
    public void TheBarMakesRoomForTheBannerOnlyWhileItKeepsIt(bool showWithBanner, bool removedAds, int height)
    {
        // Both inputs are in place before the bar is built, because the height is read straight
        // afterwards with no frame between.
        _game.Resolve<GameFeaturesSetting>().ShowBottomBarWithBanner = showWithBanner;
        if (removedAds) Ads.RemoveAds();

        var bar = PlaceBar();

        Assert.Equal(height, bar.Height);
    }

    [Fact]
    public void RemovingAdsShrinksAShownBarThatKeptTheBanner()
    {
        _game.Resolve<GameFeaturesSetting>().ShowBottomBarWithBanner = true;
        var bar = PlaceBar();
        _game.Open<TestHomePresenter>();
        Seconds(0.6);
        Assert.Equal(480f, HeightOf(bar), 3);
        // A bar that keeps the banner leaves it as the ad facade has it.
        Assert.Equal(0, Network.BannerShowCount + Network.BannerHideCount);

        // The bar is in view at this point, so it must shrink from 480 to 250 by itself, without a
        // screen change to prompt it.
        Ads.RemoveAds();
        Seconds(0.4);

        Assert.Equal(250f, HeightOf(bar), 3);
    }

    [Fact]
    public void RemovingAdsLeavesAHiddenBarHidden()
    {
        var bar = PlaceBar();
        // Lets the first slide out finish, so that -200 is already reached when the ads go.
        Seconds(0.6);

        Ads.RemoveAds();
        Seconds(0.4);

        Assert.False(bar.IsShowingBar);
        // A resize that ignored the hidden state would bring the bar back to 250 here.
        Assert.Equal(-200f, HeightOf(bar), 3);
    }

    [Fact]
    public void ALockedTabShowsItsLockAndStillTakesTaps()
    {
        var bar = PlaceBar();
        _game.Open<TestHomePresenter>();
        var shopTab = bar.Buttons[1];
        bar.Clicks.Clear();

        // The lock changes the look alone: the tap below still logs both activations, the tap's
        // and the shown screen's.
        shopTab.ActivateLockButton(true);
        Assert.True(shopTab.LockObj!.ActiveSelf);
        Assert.True(shopTab.TabIcon.Grayscale);
        Tap(bar, 1);

        Assert.Equal([1, 1], bar.Clicks);
        shopTab.ActivateLockButton(false);
        Assert.False(shopTab.LockObj.ActiveSelf);
        Assert.False(shopTab.TabIcon.Grayscale);
    }

    [Fact]
    public void TheActiveTabLiftsItsIconAndShowsItsName()
    {
        var bar = PlaceBar();
        _game.Open<TestHomePresenter>();
        Seconds(0.4);
        var home = bar.Buttons[0];
        var shop = bar.Buttons[1];

        // Scale and position are animated, hence the wait above. The active icon sits 70 units
        // higher than the idle one (-30 against -100), and the name grows from nothing to full
        // size.
        Assert.Equal(new Vector2(1.3f), home.TabIcon.Transform.LocalScale);
        Assert.Equal(-30f, home.TabIcon.RectTransform.AnchoredPosition.Y, 3);
        Assert.Equal(Vector2.One, home.TabName.Transform.LocalScale);
        Assert.Equal(-100f, shop.TabIcon.RectTransform.AnchoredPosition.Y, 3);
        Assert.Equal(Vector2.Zero, shop.TabName.Transform.LocalScale);
    }
}
