/*
 * Checks which ad adapters the container yields for each contract, and what startup does when two
 * placements share an ad unit. The first test queries a built container; the second boots the game
 * from a temporary copy of the packaged data with edited settings, then reads ad readiness and the
 * error log.
 */
using Fruitfall.Ads.AdMob;
using Fruitfall.Ads.AppLovin;
using Fruitfall.Ads.Contracts;
using Fruitfall.Ads.Preload;
using Fruitfall.Ads.Simulated;
using Fruitfall.Engine.DI;
using Fruitfall.Engine.Logging;
using Fruitfall.Tests.App;
using Fruitfall.Tests.UI.Screens;

namespace Fruitfall.Tests.Ads;

public sealed class AdServiceRegistrationTests
{
    [Fact]
    public void TheNetworksComeInTheirOrderOfPreferenceAndOnlyThroughTheirContracts()
    {
        using var game = new ScreenFixture();

        // The sequences are compared by position, so swapping two registrations fails here even if
        // both adapters are still present.
        Assert.Equal([typeof(AppLovinAdsWrapper), typeof(AdMobAdService)], game.Resolve<IEnumerable<IAdServices>>().Select(s => s.GetType()));
        Assert.Equal([typeof(AppLovinAdsWrapper), typeof(AdMobAdService)], game.Resolve<IEnumerable<IAdLoadService>>().Select(s => s.GetType()));
        // For MREC and app-open ads the AdMob side is AdMobWrapper, while the two contracts above
        // yield AdMobAdService.
        Assert.Equal([typeof(AppLovinAdsWrapper), typeof(AdMobWrapper)], game.Resolve<IEnumerable<IMRECAdService>>().Select(s => s.GetType()));
        Assert.Equal([typeof(AppLovinAdsWrapper), typeof(AdMobWrapper)], game.Resolve<IEnumerable<IAOAAdService>>().Select(s => s.GetType()));
        Assert.IsType<AdMobAdService>(game.Resolve<ICollapsibleBannerAd>());
        Assert.Throws<ContainerException>(() => game.Resolve<AppLovinAdsWrapper>());
        Assert.Throws<ContainerException>(() => game.Resolve<PreloadAdService>());
        // Both adapters are served by the same one network.
        Assert.Same(game.Resolve<IFullWindowAdState>(), game.Resolve<SimulatedAdNetwork>());
    }

    [Fact]
    public void ADuplicatedAdMobAdUnitSwitchesItsPlacementOffWithAnErrorAndTheGameStillStarts()
    {
        var folder = Path.Combine(Path.GetTempPath(), "fruitfall-dupes-" + Guid.NewGuid().ToString("N"));
        try
        {
            var packaged = Path.Combine(folder, "packaged");
            // The settings are edited in this copy, so the build output that other tests read
            // stays as it is. Only files directly inside the two folders are copied.
            foreach (var part in new[] { "BlueprintData", "GameConfigs" })
            {
                Directory.CreateDirectory(Path.Combine(packaged, part));
                foreach (var file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, part))) File.Copy(file, Path.Combine(packaged, part, Path.GetFileName(file)));
            }
            var settings = Path.Combine(packaged, "GameConfigs", "ThirdPartiesConfig.json");
            // BtnReplay gets DropItem's AdMob ad unit; FreePack the default rewarded one.
            var text = File.ReadAllText(settings).Replace("local-admob-inter-btnreplay", "local-admob-inter-dropitem").Replace("local-admob-rewarded-freepack", "local-admob-rewarded");
            // Replace does nothing when the text is not found, so renaming these ad units in the
            // shipped settings leaves no duplicates and makes the assertions below fail.
            File.WriteAllText(settings, text);

            // Declared inside the try, so the game is disposed before the finally block deletes
            // the folder it works in.
            using var game = new BootedGame(Path.Combine(folder, "data"), packaged: new Engine.Assets.PackagedResources(packaged)).UntilMainScene();
            var adMob = game.Resolve<IEnumerable<IAdServices>>().OfType<AdMobAdService>().Single();
            // Waits for placements whose ad units are still in use, so that the two refusals below
            // are not just ads that have yet to load.
            game.StepUntil(() => adMob.IsInterstitialAdReady("DropItem") && adMob.IsRewardedAdReady("BtnContinue"), 10, "AdMob's ads");

            Assert.False(adMob.IsInterstitialAdReady("BtnReplay"));
            Assert.False(adMob.IsRewardedAdReady("FreePack"));
            var errors = game.Log.Messages(LogSeverity.Error);
            Assert.Contains(errors, l => l.StartsWith("There is duplicated interstitial admob ads service", StringComparison.Ordinal) && l.Contains("BtnReplay", StringComparison.Ordinal));
            Assert.Contains(errors, l => l.StartsWith("The default rewarded id is duplicated with custom rewarded Id", StringComparison.Ordinal) && l.Contains("FreePack", StringComparison.Ordinal));
            // Named by placement, never by ad unit.
            Assert.DoesNotContain(errors, l => l.Contains("local-admob", StringComparison.Ordinal));
        }
        finally
        {
            Fruitfall.Testing.TestFolders.Delete(folder);
        }
    }
}
