using Fruitfall.Ads.GameGate;
using Fruitfall.Ads.Signals;
using Fruitfall.Engine.DI;
using Fruitfall.Tests.UI.Screens;

namespace Fruitfall.Tests.Ads;

public sealed class GameGateTests
{
    // The test's home screen takes the place of the game's, so it registers its handler first.
    private static AdsFixture Fixture(RecordingPopup popup) => new(before: GameGateInstaller.RegisterShowInterWhenBackToHome<TestHomePresenter>, more: builder =>
    {
        builder.RegisterInstance(popup).As(typeof(IBeforeInterstitialPopup));
        builder.Register<AdService>(Lifetime.Singleton).AsSelf();
    });

    [Theory]
    [InlineData(true, true, true, true)]
    [InlineData(false, true, true, false)]
    [InlineData(true, false, true, false)]
    [InlineData(true, true, false, false)]
    public void ADropAsksForTheDropInterstitialOnlyInAHighScoreRunWithTheSwitchOn(bool highestScore, bool switchOn, bool ready, bool opened)
    {
        var popup = new RecordingPopup();
        using var ads = Fixture(popup);
        ads.Network.AllInterstitialsReady = ready;
        ads.Seconds(16);

        ads.Game.Resolve<AdService>().OnItemDropped(highestScore, switchOn);

        Assert.Equal(opened ? ["DropItem"] : [], popup.Opened.Select(m => m.Placement));
    }

    [Fact]
    public void ARefusedGateOpensNothingAndAnswersNothing()
    {
        var popup = new RecordingPopup();
        using var ads = Fixture(popup);
        ads.Network.AllInterstitialsReady = true;
        var answered = false;

        ads.Game.Resolve<AdService>().ShowInterstitialAds("DropItem", _ => answered = true);

        Assert.Empty(popup.Opened);
        Assert.False(answered);
        Assert.Contains("InterstitialAd was not passed interval", ads.Warnings);
    }

    [Fact]
    public void TheStandInPopupAsksTheFacadeAndPassesItsAnswerOn()
    {
        using var ads = new AdsFixture(more: GameGateInstaller.RegisterAdService);
        ads.Network.AllInterstitialsReady = true;
        ads.Seconds(16);
        var answers = new List<bool>();

        ads.Game.Resolve<AdService>().ShowInterstitialAds("DropItem", answers.Add);
        ads.Bus.Fire(new InterstitialAdClosedSignal("DropItem"));

        Assert.Contains("ShowInterstitial:DropItem", ads.Network.Calls);
        Assert.Equal([true], answers);
    }

    [Fact]
    public void EveryShowingOfTheHomeScreenAsksForAnInterstitialAndOnlyTheFirstPasses()
    {
        using var ads = Fixture(new RecordingPopup());
        ads.Network.AllInterstitialsReady = true;
        ads.Seconds(16);

        ads.Game.Run(ads.Game.Manager.OpenScreen<TestHomePresenter>());
        // The interstitial holds the input until it closes.
        ads.Game.StepUntil(() => ads.Network.Calls.Contains("ShowInterstitial:BtnBackToHome"));
        ads.Bus.Fire(new InterstitialAdClosedSignal("BtnBackToHome"));
        ads.Game.Settle();
        ads.Game.Open<TestShopPresenter>();
        ads.Game.Open<TestHomePresenter>();

        Assert.Equal(["ShowInterstitial:BtnBackToHome"], ads.Network.Calls.Where(c => c.StartsWith("ShowInterstitial", StringComparison.Ordinal)));
        Assert.Equal(2, ads.Infos.Count(l => l.StartsWith("vantlog: ShowInterstitialAd1 BtnBackToHome", StringComparison.Ordinal)));
        Assert.Contains("InterstitialAd was not passed interval", ads.Warnings);
    }

    private sealed class RecordingPopup : IBeforeInterstitialPopup
    {
        public List<BeforeInterModel> Opened { get; } = new();

        public void Open(BeforeInterModel model) => Opened.Add(model);
    }
}
