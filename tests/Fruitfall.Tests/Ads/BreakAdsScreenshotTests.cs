using Fruitfall.Ads.BreakAds;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Testing;
using Fruitfall.Engine.Time;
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

        var colours = display.Run(() =>
        {
            using var ads = new AdsFixture(host: new WindowHost(new ManualClock(), new RandomSource(1)));
            ads.Settings.EnableBreakAds = true;
            ads.Network.AllInterstitialsReady = true;
            ads.Game.Open<TestHomePresenter>();
            ads.Ads.ShowInterstitialAd("BtnReplay", null, force: true);
            ads.Game.StepUntil(() => ads.Game.Manager.CurrentActiveScreen.CurrentValue is BreakAdsPopupPresenter);
            for (var i = 0; i < 30; i++) ads.Game.Frame();
            var window = (WindowHost)ads.Game.AnyHost;
            window.RequestScreenshot(path);
            ads.Game.Frame();
            return Screenshots.DistinctColours(window.ReadLastFrame()!);
        });

        Assert.True(File.Exists(path), "the screenshot was not written to " + path);
        output.WriteLine("Screenshot: " + path);
        Assert.True(colours > 20, "the frame looks blank: " + colours + " colours");
    }
}
