using Fruitfall.Ads.AppLovin;
using Fruitfall.Ads.Contracts;
using Fruitfall.Ads.Preload;
using Fruitfall.Analytics;
using Fruitfall.Engine.DI;

namespace Fruitfall.Tests.Ads;

public sealed class PreloadAdServiceTests
{
    private static PreloadAdService Preload(SimulatedAdsFixture ads) => ads.Game.Resolve<IEnumerable<ITickable>>().OfType<PreloadAdService>().Single();

    [Fact]
    public void ARoundRunsAtStartThenEveryIntervalOfGameTimeAndNoneWhileTheGameIsPaused()
    {
        using var ads = new SimulatedAdsFixture();
        var preload = Preload(ads);
        Assert.True(preload.Rounds >= 1);
        // From just after a round: the next comes five seconds of game time later.
        NextRound(ads, preload);
        var round = preload.Rounds;
        ads.Seconds(4.8);
        Assert.Equal(round, preload.Rounds);
        ads.Seconds(0.3);
        Assert.Equal(round + 1, preload.Rounds);

        NextRound(ads, preload);
        round = preload.Rounds;
        ads.Game.AnyHost.Time.TimeScale = 0f;
        ads.Seconds(30);
        Assert.Equal(round, preload.Rounds);

        // A new remote interval counts from the next wait on: the one under way keeps its five seconds.
        ads.Remote(("interval_load_ads", "2"));
        ads.Game.AnyHost.Time.TimeScale = 1f;
        ads.Seconds(4.8);
        Assert.Equal(round, preload.Rounds);
        ads.Seconds(0.3);
        Assert.Equal(round + 1, preload.Rounds);
        ads.Seconds(2.1);
        Assert.Equal(round + 2, preload.Rounds);
    }

    private static void NextRound(SimulatedAdsFixture ads, PreloadAdService preload)
    {
        var rounds = preload.Rounds;
        ads.Until(() => preload.Rounds > rounds, 6, "a round of preloading");
    }

    [Fact]
    public void EveryRoundAsksBothNetworksForEachNamedPlacementWithoutAnAd()
    {
        using var ads = new SimulatedAdsFixture("{ \"fill_rate\": 0 }");
        ads.Seconds(1);
        ads.Signals.Clear();

        ads.Seconds(4.1);

        var requests = ads.Names("Request:").ToList();
        foreach (var place in new[] { "DropItem", "BtnBackToHome", "BtnReplay", "ReachNewItem", "BtnNoThank", "BtnContinue", "FreePack", "DailyReward" })
            Assert.Equal(2, requests.Count(r => r == "Request:" + place));
        // With named placements set, the default one is not asked for by the rounds.
        Assert.DoesNotContain("Request:", requests);
    }

    [Fact]
    public void AReadyAdIsNotAskedForAgainAndTheTimeToItsReadinessIsReportedOnce()
    {
        using var ads = new SimulatedAdsFixture("{ \"min_load_seconds\": 1, \"max_load_seconds\": 1 }");
        ads.Seconds(3);
        ads.Signals.Clear();

        ads.Seconds(5);

        Assert.DoesNotContain("Request:DropItem", ads.Names("Request:"));
        var inter = ads.Game.Analytics.Tracked.OfType<PreLoadInter>().Where(e => e.Placement == "DropItem").ToList();
        Assert.Equal(["AdMobAdService", nameof(AppLovinAdsWrapper)], inter.Select(e => e.Mediation).Order(StringComparer.Ordinal));
        // From the first request, at start, to the ready ad: the network's start and the second of loading.
        Assert.All(inter, e => Assert.InRange(e.TimeMilis, 1000, 1600));
        Assert.Contains(ads.Game.Analytics.Tracked.OfType<PreLoadAOA>(), e => e.Mediation == "AdMobWrapper");
    }

    [Fact]
    public void AClosedInterstitialAndAFinishedRewardedAdAreLoadedAgainForTheirPlacement()
    {
        using var ads = new SimulatedAdsFixture();
        ads.Until(() => ads.AppLovin.IsInterstitialAdReady("BtnReplay") && ads.AppLovin.IsRewardedAdReady("FreePack"), 5, "the ads");
        ads.Game.AnyHost.Time.TimeScale = 0f;
        ads.Signals.Clear();

        ads.AppLovin.ShowInterstitialAd("BtnReplay");
        ads.Seconds(1);
        ads.AppLovin.ShowRewardedAd("FreePack", null, null);
        ads.Seconds(3);

        // Asked for again although the loop waits on game time, which stands still.
        Assert.Contains("Request:BtnReplay", ads.Names("Request:"));
        Assert.Contains("Request:FreePack", ads.Names("Request:"));
        Assert.True(ads.AppLovin.IsInterstitialAdReady("BtnReplay"));
    }
}
