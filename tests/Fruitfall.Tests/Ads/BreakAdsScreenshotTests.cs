/*
 * Draws the break popup over the home screen in a real window, saves a screenshot and checks the
 * pixels of its panel, title and reward. The game is stepped until the popup is active and then
 * some frames further, before the frame to be checked is taken. All of this runs inside
 * display.Run; only the file check and the output line come after it.
 */
using Fruitfall.Ads.BreakAds;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Testing;
using Fruitfall.Engine.Time;
using Fruitfall.Engine.UI;
using Fruitfall.Testing;
using Fruitfall.Tests.UI.Screens;
using Xunit.Abstractions;

namespace Fruitfall.Tests.Ads;

[Collection(Screenshots.Collection)]
public sealed class BreakAdsScreenshotTests(ITestOutputHelper output)
{
    [SkippableFact]
    public void TheBreakPopupRendersOverTheHomeScreen()
    {
        var display = Screenshots.Display();
        var path = Screenshots.PathFor("break-ads-popup.png");

        display.Run(() =>
        {
            // The manual clock and the fixed seed keep the run from depending on real time or
            // chance.
            using var ads = new AdsFixture(host: new WindowHost(new ManualClock(), new RandomSource(1)));
            ads.Settings.EnableBreakAds = true;
            ads.Network.AllInterstitialsReady = true;
            ads.Game.Open<TestHomePresenter>();
            ads.Ads.ShowInterstitialAd("BtnReplay", null, force: true);
            ads.Game.StepUntil(() => ads.Game.Manager.CurrentActiveScreen.CurrentValue is BreakAdsPopupPresenter);
            // The popup becomes active before its opening has played out, so these frames let it
            // settle.
            for (var i = 0; i < 30; i++) ads.Game.Frame();
            var window = (WindowHost)ads.Game.AnyHost;
            // The request comes before the frame that it is meant to capture; the pixels read back
            // below are those of that same frame.
            window.RequestScreenshot(path);
            ads.Game.Frame();
            var frame = window.ReadLastFrame()!;

            var view = ((BreakAdsPopupPresenter)ads.Game.Manager.CurrentActiveScreen.CurrentValue!).View;
            var panel = FramePixels.PanelOf(view);
            FramePixels.AssertFilled(frame, FramePixels.RectOf(panel), panel.Color, "the popup's panel", 0.5f);
            var title = view.GameObject.Find("Panel/TxtTitle")!.GetComponent<TextLabel>()!;
            var reward = view.GameObject.Find("Panel/Reward")!.GetComponent<Image>()!;
            var amount = reward.GameObject.Find("TxtAmount")!.GetComponent<TextLabel>()!;
            Assert.Equal("+100", amount.Text);
            // The same scene is drawn again with both labels blank. Text is then found by
            // comparing the two frames, so this must come after the first frame was read.
            var without = FramePixels.Redraw(window, ads.Game.Frame, () => FramePixels.Blank(title, amount));
            FramePixels.AssertText(frame, without, title, "the title", atLeast: 200);
            FramePixels.AssertFilled(frame, FramePixels.Part(FramePixels.RectOf(reward), 0.35f, 0.15f, 0.6f, 0.7f), reward.Color, "the reward pill", 0.4f);
            FramePixels.AssertText(frame, without, amount, "the coins of the break", atLeast: 100);
        });

        Assert.True(File.Exists(path), "the screenshot was not written to " + path);
        output.WriteLine("Screenshot: " + path);
    }
}
