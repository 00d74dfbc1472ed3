/*
 * Puts the game in a window host, steps it until a simulated ad is up, and compares the drawn
 * pixels with the rectangles and colours that the UI objects report. Each test does its work
 * inside the display's Run, gets its frames from Shoot, which also has the image written to a
 * path, and lets Report confirm the files afterwards. The host has a manual clock and a fixed
 * random seed, so waits are written as numbers of steps.
 */
using Fruitfall.Ads.AppLovin;
using Fruitfall.Ads.Simulated;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Testing;
using Fruitfall.Engine.Time;
using Fruitfall.Engine.UI;
using Fruitfall.Screens.BeforeInter;
using Fruitfall.Tests.Screens;
using Xunit.Abstractions;

namespace Fruitfall.Tests.Ads;

/// <summary>The simulated network's ads as the booted game shows them in its window.</summary>
[Collection(Screenshots.Collection)]
public sealed class AdScreenshotTests(ITestOutputHelper output)
{
    [SkippableFact]
    public void AnInterstitialAfterADropCoversTheRunWithItsPageCountdownAndCloseButton()
    {
        var display = Screenshots.Display();
        var counting = Screenshots.PathFor("ad-interstitial.png");
        var closable = Screenshots.PathFor("ad-interstitial-closable.png");
        var rewarded = Screenshots.PathFor("ad-rewarded.png");
        display.Run(() =>
        {
            using var menus = new MenuTestBed(host: NewWindow());
            var network = menus.Resolve<SimulatedAdNetwork>();
            // Set before any ad is due. With close_at_once off the page stays up to be captured,
            // and three seconds of countdown outlast the few steps Shoot takes, so the first
            // picture still shows the counting state.
            network.Settings = SimulatedAdNetworkSettings.FromJson("{ \"close_at_once\": false, \"countdown_seconds\": 3 }", menus.Resolve<Fruitfall.Framework.Logging.ILogService>());
            // Sixteen seconds at sixty steps a second, one more than the default interstitial
            // interval of 15, so the next drop is due an ad.
            menus.Step(16 * 60);
            menus.DropAt(1f);
            Assert.True(menus.StepUntil(() => menus.Active is BeforeInterPopupPresenter, 120), "no popup before the interstitial");
            Assert.True(menus.StepUntil(() => network.Showing != null, 600), "no interstitial");
            var frame = Shoot(menus, counting);

            var page = network.Page!;
            var card = page.GameObject.Find("Card")!.GetComponent<Image>()!;
            var badge = page.GameObject.Find("AdBadge")!.GetComponent<Image>()!;
            // Part takes x, y, width and height as fractions of the rectangle: here a strip from
            // 2% to 8% of the page's width and 30% to 70% of its height, beside the card.
            FramePixels.AssertFilled(frame, FramePixels.Part(FramePixels.RectOf(page), 0.02f, 0.3f, 0.06f, 0.4f), Color.FromHex("#141826"), "the page's dark sides", 0.5f, 0.12f);
            FramePixels.AssertFilled(frame, FramePixels.Part(FramePixels.RectOf(card), 0.1f, 0.02f, 0.8f, 0.05f), card.Color, "the advertised game's card", 0.5f, 0.12f);
            FramePixels.AssertFilled(frame, FramePixels.Part(FramePixels.RectOf(badge), 0.1f, 0.15f, 0.8f, 0.2f), badge.Color, "the Ad badge", 0.5f);
            Assert.True(FramePixels.CountNear(frame, FramePixels.RectOf(page.Countdown.GetComponent<RectTransform>()!), Color.White, 0.2f) > 80, "no countdown ring and number");
            Assert.False(page.BtnClose.GameObject.ActiveInHierarchy);

            // Four seconds outlast the three-second countdown, after which the close button must
            // be active.
            menus.Step(4 * 60);
            var after = Shoot(menus, closable);
            Assert.True(page.BtnClose.GameObject.ActiveInHierarchy);
            var close = FramePixels.RectOf(page.BtnClose.GetComponent<Image>()!);
            Assert.True(FramePixels.CountNear(after, close, Color.White, 0.12f) > 200, "no close button");
            // Checked apart from the white, because a blank white button would pass the count
            // above.
            Assert.True(FramePixels.CountNear(after, close, Color.FromHex("#1B2030"), 0.12f) > 30, "no cross on the close button");

            // A rewarded ad: its close button from the start, beside the countdown to the reward.
            Assert.True(network.PressClose());
            menus.Step(30);
            // Asks the network directly, so neither the game's placements nor its interstitial
            // interval has a say in this ad.
            network.ShowFullWindow(new SimulatedFullWindowAd(SimulatedAdFormat.Rewarded, "AdMob"));
            menus.Step(60);
            var reward = Shoot(menus, rewarded);
            // This is the page object taken during the interstitial, so the check relies on the
            // network using one page for both formats.
            Assert.True(page.BtnClose.GameObject.ActiveInHierarchy && page.Countdown.GameObject.ActiveInHierarchy);
            // The second frame has the label blanked, so a difference between the two in that
            // place comes from the text itself.
            FramePixels.AssertText(reward, Redraw(menus, () => FramePixels.Blank(page.TxtReward)), page.TxtReward, "the time to the reward");
        });
        Report(counting);
        Report(closable);
        Report(rewarded);
    }

    [SkippableFact]
    public void TheBannerStandsAlongTheBottomBelowTheRunsButtons()
    {
        var display = Screenshots.Display();
        var path = Screenshots.PathFor("ad-banner.png");
        display.Run(() =>
        {
            using var menus = new MenuTestBed(host: NewWindow());
            var sdk = menus.Resolve<SimulatedMaxSdk>();
            var id = menus.Resolve<Fruitfall.Ads.Settings.ThirdPartiesConfig>().AdSettings.AppLovin!.DefaultBannerAdId.Id!;
            // The box may be missing at first; the null-conditional makes that count as not yet on
            // screen.
            Assert.True(menus.StepUntil(() => sdk.BannerBox(id)?.IsOnScreen == true, 600), "no banner");
            var frame = Shoot(menus, path);

            var box = sdk.BannerBox(id)!.View;
            var rect = FramePixels.RectOf(box);
            // Y grows downwards, so YMax is the banner's lower edge, which must meet the window's
            // bottom within one unit.
            Assert.Equal(menus.Host.Screen.Height, rect.YMax, 1f);
            FramePixels.AssertFilled(frame, FramePixels.Part(rect, 0.3f, 0.75f, 0.3f, 0.2f), box.GetComponent<Image>()!.Color, "the banner's strip", 0.6f);
            var install = box.GameObject.Find("Install")!.GetComponent<Image>()!;
            FramePixels.AssertFilled(frame, FramePixels.Part(FramePixels.RectOf(install), 0.1f, 0.15f, 0.2f, 0.7f), install.Color, "the install button", 0.6f);
            // The booster buttons stand above it.
            var boosters = ((Fruitfall.Screens.GamePlay.BaseGamePlayScreenPresenter)menus.Active!).View.GameObject
                .GetComponentsInChildren<RectTransform>().First(r => r.GameObject.Name == "SpecialButton2");
            Assert.True(boosters.ScreenRect.YMax <= rect.Y, "the banner covers the booster buttons");
        });
        Report(path);
    }

    /// <summary>
    /// The fixed seed gives every window the same random sequence.
    /// </summary>
    private static WindowHost NewWindow() => new(new ManualClock(), new RandomSource(3));

    /// <summary>
    /// Lets ten steps pass so the UI can settle, then requests the screenshot before the step that
    /// draws it. The texture read back is from that last step, so the pixels checked and the image
    /// saved show the same moment.
    /// </summary>
    private static Texture Shoot(MenuTestBed menus, string path)
    {
        menus.Step(10);
        var window = (WindowHost)menus.Host;
        window.RequestScreenshot(path);
        menus.Step();
        return window.ReadLastFrame()!;
    }

    private static Texture Redraw(MenuTestBed menus, Action change) => FramePixels.Redraw(menus.Host, () => menus.Step(), change);

    /// <summary>
    /// Called after Run has returned; a missing file fails the test, and the path goes to the test
    /// output.
    /// </summary>
    private void Report(string path)
    {
        Assert.True(File.Exists(path), "no screenshot at " + path);
        output.WriteLine("Screenshot: " + path);
    }
}
