/*
 * Checks from the outside when a dropped item or a return to the home screen leads to an
 * interstitial. The first two tests boot the game on a temporary folder and go through AdService;
 * the remote configuration file, where one is used, is written there before the boot. The third
 * runs on AdsFixture with test screens, ends the ad by firing its signal, and reads the recorded
 * network calls and log lines.
 */
using Fruitfall.Ads.GameGate;
using Fruitfall.Ads.Signals;
using Fruitfall.Gameplay;
using Fruitfall.Gameplay.Run;
using Fruitfall.Gameplay.Settings;
using Fruitfall.Screens.BeforeInter;
using Fruitfall.Screens.GamePlay;
using Fruitfall.Tests.App;
using Fruitfall.Tests.Screens;
using Fruitfall.Tests.UI.Screens;

namespace Fruitfall.Tests.Ads;

public sealed class GameGateTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so the fresh GUID keeps one case from reading the
    /// configuration another has written.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "fruitfall-gate-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        Fruitfall.Testing.TestFolders.Delete(_folder);
    }

    // The booted game's first run, with the remote drop-interstitial switch as given, played past the interstitial
    // interval of ad-free time.
    private BootedGame RunPastTheInterval(bool switchOn)
    {
        Directory.CreateDirectory(_folder);
        // The value is spelled out because a C# bool turns into "True" as text, which is not valid
        // JSON.
        File.WriteAllText(Path.Combine(_folder, "remote_config.json"), "{ \"" + RemoteConfigHelper.EnableDropItemInterAdsKey + "\": " + (switchOn ? "true" : "false") + " }");
        var game = new BootedGame(_folder).UntilMainScene();
        game.StepUntil(() => game.ActiveScreen is HighestScoreGamePlayScreenPresenter, 5, "The gameplay screen");
        game.StepSeconds(16);
        return game;
    }

    [Theory]
    [InlineData(GameMode.HighestScore, true, true)]
    [InlineData(GameMode.Level, true, false)]
    [InlineData(GameMode.HighestScore, false, false)]
    public void ADropOpensThePopupBeforeTheInterstitialOnlyInAHighScoreRunWithTheSwitchOn(GameMode mode, bool switchOn, bool opened)
    {
        using var game = RunPastTheInterval(switchOn);
        // The boot leads to the high-score screen, so the mode is overwritten afterwards; the
        // Level case changes the stored mode while that screen stays open.
        game.Resolve<GamePlayStateDataController>().CurrentGameMode = mode;

        game.ResolveInMain<AdService>().OnItemDropped();
        game.StepSeconds(0.5);

        Assert.Equal(opened, game.ActiveScreen is BeforeInterPopupPresenter);
    }

    [Fact]
    public void ARefusedGateOpensNothingAndAnswersNothing()
    {
        using var game = new BootedGame(_folder).UntilMainScene();
        game.StepUntil(() => game.ActiveScreen is HighestScoreGamePlayScreenPresenter, 5, "The gameplay screen");
        var answered = false;

        // No ad-free time has been run up here, so the interval refuses the request. The callback
        // stays silent, whereas the wrapper's ShowInterstitialAd answers false when it refuses.
        game.ResolveInMain<AdService>().ShowInterstitialAds("DropItem", _ => answered = true);
        game.StepSeconds(0.5);

        Assert.IsType<HighestScoreGamePlayScreenPresenter>(game.ActiveScreen);
        Assert.False(answered);
        Assert.Contains("InterstitialAd was not passed interval", game.Log.Messages(Fruitfall.Engine.Logging.LogSeverity.Warning));
    }

    [Fact]
    public void EveryShowingOfTheHomeScreenAsksForAnInterstitialAndOnlyTheFirstPasses()
    {
        // The test's home screen takes the place of the game's, so it registers its handler first.
        using var ads = new AdsFixture(before: GameGateInstaller.RegisterShowInterWhenBackToHome<TestHomePresenter>);
        ads.Network.AllInterstitialsReady = true;
        ads.Seconds(16);

        ads.Game.Run(ads.Game.Manager.OpenScreen<TestHomePresenter>());
        // The interstitial holds the input until it closes.
        ads.Game.StepUntil(() => ads.Network.Calls.Contains("ShowInterstitial:BtnBackToHome"));
        // The fake network only records the show, so the test reports the end itself. The ad-free
        // time has started again, and the next home screen comes too early.
        ads.Bus.Fire(new InterstitialAdClosedSignal("BtnBackToHome"));
        ads.Game.Settle();
        ads.Game.Open<TestShopPresenter>();
        ads.Game.Open<TestHomePresenter>();

        Assert.Equal(["ShowInterstitial:BtnBackToHome"], ads.Network.Calls.Where(c => c.StartsWith("ShowInterstitial", StringComparison.Ordinal)));
        // Two request lines against one network call show that the second showing did ask and was
        // then refused.
        Assert.Equal(2, ads.Infos.Count(l => l.StartsWith("vantlog: ShowInterstitialAd1 BtnBackToHome", StringComparison.Ordinal)));
        Assert.Contains("InterstitialAd was not passed interval", ads.Warnings);
    }
}
