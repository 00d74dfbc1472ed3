/*
 * Runs the game's own ad registrations on a ScreenFixture with game data loaded, without the fakes
 * of the other tests. The dummy networks end their ads by themselves on a later frame, so these
 * tests only ask for ads and let frames pass. They check the order of the answers, the stored
 * removal of ads, the full path of an interstitial with its break, and that the log stays free of
 * keys and ids.
 */
using Fruitfall.Ads;
using Fruitfall.Ads.Contracts;
using Fruitfall.Ads.Dummy;
using Fruitfall.Ads.Settings;
using Fruitfall.Ads.Signals;
using Fruitfall.PlayerData.Inventory;
using Fruitfall.Tests.UI.Screens;

namespace Fruitfall.Tests.Ads;

/// <summary>The game's own registration of advertising, over the dummy networks that stand in for the real ones.</summary>
public sealed class DummyNetworkTests : IDisposable
{
    private readonly ScreenFixture _game = new();

    public DummyNetworkTests()
    {
        _game.LoadGameData();
    }

    public void Dispose() => _game.Dispose();

    private PaviskAdServiceWrapper Ads => _game.Resolve<PaviskAdServiceWrapper>();

    private void Seconds(double seconds)
    {
        // Runs frames of a tenth of a second. The small slack absorbs rounding: ten additions of
        // 0.1 give slightly less than 1, so without it Seconds(1) would run an eleventh frame.
        for (var t = 0.0; t < seconds - 1e-9; t += 0.1) _game.AnyHost.RunFrame(0.1);
    }

    [Fact]
    public void TheDummyNetworksAnswerOnTheNextFrameNeverInsideTheCall()
    {
        var events = new List<string>();
        _game.Bus.Subscribe<InterstitialAdDisplayedSignal>(s => events.Add("displayed:" + s.AdInfo!.AdPlatform));
        _game.Bus.Subscribe<InterstitialAdClosedSignal>(s => events.Add("closed:" + s.Placement));
        _game.Bus.Subscribe<RewardedAdClosedSignal>(_ => events.Add("rewarded closed"));
        _game.Bus.Subscribe<AppOpenFullScreenContentClosedSignal>(_ => events.Add("app open closed"));
        var network = _game.Resolve<IEnumerable<IAdServices>>().Single();
        var appOpen = _game.Resolve<IEnumerable<IAOAAdService>>().Single();

        network.ShowInterstitialAd("DropItem");
        network.ShowRewardedAd("FreePack", () => events.Add("reward"), () => events.Add("no reward"));
        appOpen.ShowAOAAds();
        // Nothing may have arrived yet. One frame then delivers everything, in the order in which
        // the ads were asked for, with the reward ahead of the closing of its ad.
        Assert.Empty(events);
        _game.Frame();

        Assert.Equal(["displayed:Dummy", "closed:DropItem", "reward", "rewarded closed", "app open closed"], events);
    }

    [Fact]
    public void RemovedAdsAreStoredUnderTheirKey()
    {
        Ads.RemoveAds();

        // The key in the store is checked apart from the facade's answer, so the removal is known
        // to be written and not just held in memory.
        Assert.True(_game.Store.Has(DummyAdServiceIml.RemoveAdsKey));
        Assert.True(Ads.IsRemovedAds());
    }

    [Fact]
    public void WithTheShippedSettingsAnInterstitialComesAfterTheBreakWhichPaysItsCoinsOnce()
    {
        _game.AnyHost.Time.TimeScale = 0f;
        var answers = new List<bool>();
        // No force is used here, so enough time without ads must pass first for the interstitial
        // to be allowed.
        Seconds(16);

        Assert.True(Ads.ShowInterstitialAd("DropItem", answers.Add));
        Seconds(3);

        Assert.Equal([true], answers);
        Assert.Equal(100, _game.Resolve<PaviskInventoryDataController>().GetCurrencyValue("Coin"));
        // No screen is left active, so the break popup has closed by itself.
        Assert.Null(_game.Manager.CurrentActiveScreen.CurrentValue);
    }

    [Fact]
    public void NoLogLineCarriesTheNetworksKeysOrIds()
    {
        var appLovin = _game.Resolve<ThirdPartiesConfig>().AdSettings.AppLovin!;
        _game.AnyHost.Time.TimeScale = 0f;
        Seconds(16);
        Ads.ShowInterstitialAd("DropItem");
        Ads.ShowRewardedAd("FreePack", null);
        Ads.ShowBannerAd();
        Seconds(3);

        // The values come from the loaded settings, so the check follows them when they change.
        // Each one is looked for in the messages of every severity.
        var secrets = new[] { appLovin.SDKKey, appLovin.DefaultBannerAdId.Id!, appLovin.CustomInterstitialAdIds[AdPlacement.PlacementWithName("DropItem")].Id! };
        foreach (var level in Enum.GetValues<Fruitfall.Engine.Logging.LogSeverity>())
            foreach (var line in _game.Log.Messages(level))
                foreach (var secret in secrets)
                    Assert.DoesNotContain(secret, line);
    }
}
