/*
 * Runs the AppLovin MAX and AdMob adapters, and the facade over both, against a simulated ad
 * network whose JSON settings fix fill rate, load times, prices and closing rules. Each test
 * builds its own fixture, lets time pass with Until or Seconds, then reads the recorded signals,
 * the revenues and the network's showing state. Ads load and report on later frames, so a test
 * waits for readiness before a show and steps again before checking what came of it. Signals are
 * matched by name, a kind and a colon with an optional placement or id after it, hence the many
 * prefix checks.
 */
using System.Numerics;
using Fruitfall.Ads;
using Fruitfall.Ads.AdMob;
using Fruitfall.Ads.Contracts;
using Fruitfall.Ads.Settings;
using Fruitfall.Ads.Simulated;
using Fruitfall.Engine.Logging;
using Fruitfall.Framework.App;
using Fruitfall.PlayerData.Toast;

namespace Fruitfall.Tests.Ads;

/// <summary>Both networks' adapters over the simulated ad network: every format's load, show, close, failure and revenue.</summary>
public sealed class AdNetworkAdapterTests
{
    /// <summary>
    /// Both constants are JSON fragments without outer braces, so a test can join them with a comma
    /// inside one object. Here the page stays up until PressClose, and the one-second limits are
    /// what the waits of 1.1 and 1.3 seconds below must outlast.
    /// </summary>
    private const string ManualClose = "\"close_at_once\": false, \"countdown_seconds\": 1, \"reward_seconds\": 1";
    /// <summary>
    /// Each format has its own price, so an amount in the revenues also tells which format paid.
    /// </summary>
    private const string Prices = "\"revenue\": { \"interstitial\": 0.05, \"rewarded\": 0.07, \"banner\": 0.002, \"app_open\": 0.03 }";

    [Theory]
    [InlineData("AppLovin", false)]
    [InlineData("AppLovin", true)]
    [InlineData("AdMob", false)]
    [InlineData("AdMob", true)]
    public void ALoadedAdShowsItsPageOnALaterFramePaysItsPriceAndEndsWhenClosed(string network, bool rewarded)
    {
        using var ads = new SimulatedAdsFixture("{" + ManualClose + ", " + Prices + "}");
        IAdServices service = network == "AppLovin" ? ads.AppLovin : ads.AdMob;
        var place = rewarded ? "BtnContinue" : "DropItem";
        ads.Until(() => rewarded ? service.IsRewardedAdReady(place) : service.IsInterstitialAdReady(place), 5, network + "'s ad loading");
        Assert.Contains(ads.Signals, s => s.Name.StartsWith(rewarded ? "RewardedLoaded:" : "InterLoaded:", StringComparison.Ordinal));

        // Drops the loading signals, so that the check right after the show call sees only what
        // was raised inside that call.
        ads.Signals.Clear();
        var outcome = new List<string>();
        if (rewarded) service.ShowRewardedAd(place, () => outcome.Add("complete"), () => outcome.Add("fail"));
        else service.ShowInterstitialAd(place);
        // Nothing comes back inside the call: AdMob's own "called" report is the adapter's, not the network's.
        Assert.DoesNotContain(ads.Signals, s => !s.Name.StartsWith("RewardedCalled", StringComparison.Ordinal));
        ads.Seconds(0.1);

        var source = network == "AppLovin" ? AppLovinPlatform : AdMobWrapper.Platform;
        Assert.Contains(rewarded ? "RewardedDisplayed:" + (network == "AppLovin" ? "BtnContinue" : place) : "InterDisplayed:" + place, ads.Signals.Select(s => s.Name));
        // The page is still open here, so the single payment has to come with the display and not
        // with the close.
        var revenue = Assert.Single(ads.Revenues);
        Assert.Equal((source, rewarded ? 0.07 : 0.05), (revenue.AdsRevenueSourceId, revenue.Revenue));
        Assert.True(ads.Network.IsFullWindowAdShowing);
        Assert.True(ads.Network.Page!.GameObject.ActiveSelf);
        if (rewarded)
        {
            // A rewarded ad may be closed at once, before its reward.
            Assert.True(ads.Network.PressClose());
        }
        else
        {
            // An interstitial's close button comes with the end of its countdown.
            Assert.False(ads.Network.PressClose());
            // With the 0.1 seconds already stepped, this takes the page to about 1.2 seconds, past
            // its one-second countdown.
            ads.Seconds(1.1);
            Assert.True(ads.Network.PressClose());
        }
        ads.Seconds(0.2);

        Assert.False(ads.Network.IsFullWindowAdShowing);
        Assert.Contains((rewarded ? "RewardedClosed:" : "InterClosed:") + place, ads.Signals.Select(s => s.Name));
        // The ad was closed after about 0.1 seconds, short of the one-second reward, so the
        // failure callback must run once and the completion callback not at all.
        if (rewarded) Assert.Equal(["fail"], outcome);
    }

    private const string AppLovinPlatform = "applovin_max_sdk";

    [Theory]
    [InlineData("AppLovin")]
    [InlineData("AdMob")]
    public void ARewardedAdWatchedToTheEndCompletesAndOneClosedEarlyFails(string network)
    {
        using var ads = new SimulatedAdsFixture("{" + ManualClose + "}");
        IAdServices service = network == "AppLovin" ? ads.AppLovin : ads.AdMob;
        ads.Until(() => service.IsRewardedAdReady("BtnContinue"), 5, "the rewarded ad");
        var outcome = new List<string>();

        service.ShowRewardedAd("BtnContinue", () => outcome.Add("complete"), () => outcome.Add("fail"));
        // Passes the one-second reward mark before the close. Both callbacks are read only after
        // closing, so the test does not fix whether completion comes at the reward or at the
        // close.
        ads.Seconds(1.3);
        Assert.True(ads.Network.PressClose());
        ads.Seconds(0.2);

        Assert.Equal(["complete"], outcome);
        // Keeps just the ending signals, in the order raised: the equality below then demands
        // completion before closing and rules out a skip.
        var ends = ads.Names("Rewarded").Where(n => n.StartsWith("RewardedCompleted", StringComparison.Ordinal) || n.StartsWith("RewardedClosed", StringComparison.Ordinal)
            || n.StartsWith("RewardedSkipped", StringComparison.Ordinal)).ToList();
        Assert.Equal(["RewardedCompleted:BtnContinue", "RewardedClosed:BtnContinue"], ends);
    }

    [Fact]
    public void WithAFillRateOfNothingEveryLoadFailsAndTheFacadeAnswersNoAd()
    {
        // Equal minimum and maximum load times make each load take 0.2 seconds, so three seconds
        // leave room for a failure of both formats.
        using var ads = new SimulatedAdsFixture("{ \"fill_rate\": 0, \"min_load_seconds\": 0.2, \"max_load_seconds\": 0.2 }");
        ads.Seconds(3);

        Assert.Contains(ads.Signals, s => s.Name.StartsWith("InterLoadFailed:", StringComparison.Ordinal));
        Assert.Contains(ads.Signals, s => s.Name.StartsWith("RewardedLoadFailed:", StringComparison.Ordinal));
        Assert.DoesNotContain(ads.Signals, s => s.Name.StartsWith("InterLoaded:", StringComparison.Ordinal) || s.Name.StartsWith("RewardedLoaded:", StringComparison.Ordinal));
        var answers = new List<bool>();
        Assert.False(ads.Ads.ShowInterstitialAd("DropItem", answers.Add, force: true));
        var outcome = new List<string>();
        ads.Ads.ShowRewardedAd("BtnContinue", () => outcome.Add("complete"), () => outcome.Add("fail"));

        // No frame has run since the two show calls, so the facade must have answered both callers
        // within the calls themselves.
        Assert.Equal([false], answers);
        Assert.Equal(["fail"], outcome);
        Assert.Equal(PaviskAdServiceWrapper.NoAdsToast, ads.Game.Resolve<ToastController>().TxtToast.Text);
        Assert.False(ads.Network.IsFullWindowAdShowing);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnAdThatFailsToShowEndsTheFacadesRequestAsNotShown(bool rewarded)
    {
        // Loads still fill under these settings; only the show fails. That is why the test can
        // wait for a ready ad first.
        using var ads = new SimulatedAdsFixture("{ \"show_failure_rate\": 1 }");
        // AppLovin MAX is asked first once it has the placement's ad.
        ads.Until(() => rewarded ? ads.AppLovin.IsRewardedAdReady("BtnContinue") : ads.AppLovin.IsInterstitialAdReady("DropItem"), 5, "the ad");
        var outcome = new List<string>();

        if (rewarded) ads.Ads.ShowRewardedAd("BtnContinue", () => outcome.Add("complete"), () => outcome.Add("fail"));
        else ads.Ads.ShowInterstitialAd("DropItem", shown => outcome.Add(shown ? "shown" : "not shown"), force: true);
        // The shipped settings put the break popup and its half second before an interstitial.
        ads.Seconds(1.5);

        // Comparing the whole list also catches a request that is answered twice.
        Assert.Equal([rewarded ? "fail" : "not shown"], outcome);
        Assert.Contains(ads.Signals, s => s.Name.StartsWith(rewarded ? "RewardedShowFailed:" : "InterDisplayFailed:", StringComparison.Ordinal));
        Assert.False(ads.Network.IsFullWindowAdShowing);
        Assert.Empty(ads.Revenues);
    }

    [Fact]
    public void AnAdMobRewardedAdThatFailsToShowRunsItsFailure()
    {
        using var ads = new SimulatedAdsFixture("{ \"show_failure_rate\": 1 }");
        // Goes straight to the AdMob adapter, because the facade would ask AppLovin MAX first and
        // its failure path would be tested instead.
        ads.Until(() => ads.AdMob.IsRewardedAdReady("FreePack"), 5, "the AdMob rewarded ad");
        var outcome = new List<string>();

        ads.AdMob.ShowRewardedAd("FreePack", () => outcome.Add("complete"), () => outcome.Add("fail"));
        ads.Seconds(0.5);

        Assert.Equal(["fail"], outcome);
        // AdMob's adapter reports the failed show as a skip, unlike the RewardedShowFailed signal
        // expected of AppLovin MAX above.
        Assert.Contains("RewardedSkipped:FreePack", ads.Names("Rewarded"));
    }

    [Fact]
    public void TheBannerComesFromAppLovinLoadsAtTheBottomAndPaysAndHidesOnRequest()
    {
        using var ads = new SimulatedAdsFixture("{" + Prices + "}");
        ads.Seconds(1);

        ads.Ads.ShowBannerAd();
        ads.Until(() => ads.Names("BannerLoaded").Any(), 5, "the banner");
        ads.Seconds(0.2);

        var banner = ads.Max.BannerBox(ads.AppLovin.AppLovinSetting.DefaultBannerAdId.Id!)!;
        Assert.True(banner.IsOnScreen);
        // An anchor of y 0 is the bottom edge and y 1 the top, with x 0.5 centring the banner.
        Assert.Equal(new Vector2(0.5f, 0), banner.View.RectTransform.AnchorMin);
        var paid = Assert.Single(ads.Revenues);
        Assert.Equal(("BANNER", 0.002), (paid.AdFormat, paid.Revenue));

        ads.Ads.HideBannerAd();
        // No frame is stepped after the request, so hiding has to take effect inside the call.
        Assert.False(banner.IsOnScreen);
    }

    [Fact]
    public void TheSameBannerAskedForTwiceIsMadeOnceAndAnotherPositionMakesItAnew()
    {
        using var ads = new SimulatedAdsFixture();
        // The adapter is called directly below, so AppLovin MAX must have started before the first
        // banner is asked for.
        ads.Until(ads.AppLovin.IsAdsInitialized, 2, "AppLovin MAX's start");
        var id = ads.AppLovin.AppLovinSetting.DefaultBannerAdId.Id!;

        ads.AppLovin.ShowBannerAd(BannerAdsPosition.Bottom, 320, 50);
        var first = ads.Max.BannerBox(id);
        ads.AppLovin.ShowBannerAd(BannerAdsPosition.Bottom, 320, 50);
        // The same instance proves reuse; an equal but rebuilt banner would not pass.
        Assert.Same(first, ads.Max.BannerBox(id));

        ads.AppLovin.ShowBannerAd(BannerAdsPosition.Top, 320, 50);
        var second = ads.Max.BannerBox(id)!;
        Assert.NotSame(first, second);
        // A change of position destroys the old box rather than moving it, so a reference held
        // from before goes stale.
        Assert.True(first!.IsDestroyed);
        ads.Seconds(2);
        Assert.True(second.IsOnScreen);
        Assert.Equal(new Vector2(0.5f, 1), second.View.RectTransform.AnchorMin);
    }

    /// <summary>
    /// Of these cases only the exact Bottom value collapses towards the bottom; BottomLeft asks for
    /// "top".
    /// </summary>
    [Theory]
    [InlineData(BannerAdsPosition.Bottom, "bottom")]
    [InlineData(BannerAdsPosition.TopLeft, "top")]
    [InlineData(BannerAdsPosition.BottomLeft, "top")]
    public void TheCollapsibleBannerAsksToCollapseTowardsItsEdgeAndKeepsItsRequestIdUnlessToldOtherwise(BannerAdsPosition position, string edge)
    {
        using var ads = new SimulatedAdsFixture();
        // Read before any request, as the value that false must keep and true must replace.
        var id = ads.AdMob.CollapsibleBannerGuid;

        ads.AdMob.ShowCollapsibleBannerAd(false, position);
        Assert.Equal((id, edge), (ads.AdMob.LastCollapsibleRequest!.Extras["collapsible_request_id"], ads.AdMob.LastCollapsibleRequest.Extras["collapsible"]));
        ads.Until(() => ads.Names("CollapsibleLoaded:CollapsibleBanner").Any(), 5, "the collapsible banner");
        ads.Seconds(0.2);
        Assert.Contains(ads.Revenues, r => r.AdFormat == "CollapsibleBanner" && r.NetworkPlacement == "CollapsibleBanner");

        ads.AdMob.ShowCollapsibleBannerAd(true, position);
        Assert.NotEqual(id, ads.AdMob.LastCollapsibleRequest!.Extras["collapsible_request_id"]);
    }

    [Fact]
    public void AnAdMobBannerLoadsAndPaysInMillionthsTurnedIntoItsCurrency()
    {
        using var ads = new SimulatedAdsFixture("{" + Prices + "}");
        ads.Seconds(1);

        ads.AdMob.ShowBannerAd(BannerAdsPosition.Top, 320, 50);
        ads.Until(() => ads.Names("BannerLoaded:Banner").Any(), 5, "the AdMob banner");
        ads.Seconds(0.2);

        var paid = Assert.Single(ads.Revenues);
        // AdMob states ad values in millionths, so 0.002 USD travels as 2,000 and must come back
        // as 0.002. The format name fills the network placement while the placement stays empty.
        Assert.Equal((AdMobWrapper.Platform, "Banner", "Banner", "", "USD", 0.002), (paid.AdsRevenueSourceId, paid.AdFormat, paid.NetworkPlacement, paid.Placement, paid.Currency, paid.Revenue));
    }

    [Fact]
    public void AFailedMediumRectangleIsAskedForAgainAfterAWaitThatDoubles()
    {
        // Loads that take no time make the gap between two failures equal to the adapter's wait
        // alone.
        using var ads = new SimulatedAdsFixture("{ \"fill_rate\": 0, \"min_load_seconds\": 0, \"max_load_seconds\": 0 }");
        var appLovinId = ads.AppLovin.AppLovinSetting.MRECAdIds[AdViewPosition.Centered].Id!;
        // Failures fall at about 0, 5, 15 and 35 seconds, which gives the three gaps needed; a
        // further doubling would put the next one near 75.
        ads.Seconds(42);

        // AppLovin MAX, in real time: 5, 10, 20 s between tries.
        var appLovin = Gaps(ads, "MrecLoadFailed:" + appLovinId);
        Assert.True(appLovin.Count >= 3, "AppLovin MAX's MREC was asked for " + (appLovin.Count + 1) + " times");
        // Rounding to whole seconds absorbs the frames by which a retry may run late.
        Assert.Equal([5, 10, 20], appLovin.Take(3).Select(g => Math.Round(g)));
        // AdMob, by rounds of its five-second loop: 5, 10, 20 s.
        var adMob = Gaps(ads, "MrecLoadFailed:");
        // Gaps compares whole names, so the bare colon picks AdMob's failures, which carry no id,
        // apart from AppLovin MAX's.
        Assert.Equal([5, 10, 20], adMob.Take(3).Select(g => Math.Round(g)));
    }

    [Fact]
    public void AnAppOpenLoadThatFailsIsTriedAgainAfter8Then16Then32Then64SecondsOfGameTime()
    {
        using var ads = new SimulatedAdsFixture("{ \"fill_rate\": 0, \"min_load_seconds\": 0, \"max_load_seconds\": 0 }");
        // Failures come at about 0, 8, 24, 56, 120 and 184 seconds: six failures for five gaps,
        // with two seconds to spare. The repeated 64 shows that the wait stops doubling there.
        ads.Seconds(8 + 16 + 32 + 64 + 64 + 2);

        var gaps = Gaps(ads, "AppOpenLoadFailed:");
        Assert.Equal([8, 16, 32, 64, 64], gaps.Take(5).Select(g => Math.Round(g)));

        // Game time: with the game paused nothing is tried.
        ads.Game.AnyHost.Time.TimeScale = 0f;
        var before = ads.Names("AppOpenLoadFailed:").Count();
        // A hundred seconds exceed the longest wait of 64, so a retry timed by anything but game
        // time would show up in the count.
        ads.Seconds(100);
        Assert.Equal(before, ads.Names("AppOpenLoadFailed:").Count());

        // A load that fills brings the wait back to 8 s for the next failure.
        ads.Game.AnyHost.Time.TimeScale = 1f;
        ads.Network.Settings = SimulatedAdNetworkSettings.FromJson("{ \"min_load_seconds\": 0, \"max_load_seconds\": 0 }", ads.Game.Resolve<Fruitfall.Framework.Logging.ILogService>());
        // The retry still pending may have up to 64 seconds to run, so 65 are needed for it to
        // come due under the new settings.
        ads.Seconds(65);
        Assert.Contains("AppOpenLoaded:", ads.Names("AppOpenLoaded"));
        Assert.Equal(AdMobWrapper.MinAOASleepLoadingTime, ads.AdMobAppOpen.CurrentAOASleepLoadingTime);
    }

    [Fact]
    public void AnAppOpenAdIsGoodForJustUnderFourHoursAndShowsOnAReturnFromTheBackground()
    {
        using var ads = new SimulatedAdsFixture("{" + Prices + "}");
        var appOpen = ads.AdMobAppOpen;
        ads.Until(appOpen.IsAOAReady, 5, "the app-open ad");
        var clock = ads.Game.Host.ManualClock;

        // Moves the manual clock without running frames, so the ad ages while nothing can load
        // another. At 3 hours 59 minutes it is still good, and the last minute brings it to the
        // limit, where it no longer is.
        clock.Advance(TimeSpan.FromHours(4) - TimeSpan.FromMinutes(1));
        Assert.True(appOpen.IsAOAReady());
        clock.Advance(TimeSpan.FromMinutes(1));
        Assert.False(appOpen.IsAOAReady());

        // A stale ad is loaded afresh by the next show's load; a fresh one shows on a return from the background.
        clock.Set(appOpen.AoaAdLoadedInstance.LoadedTime);
        // Setting the clock back to the load time makes the ad's age zero, so the same ad is fresh
        // again without a second load.
        Assert.True(appOpen.IsAOAReady());
        // The pair of signals stands for leaving the app and coming back; the show is then given
        // half a second of frames.
        ads.Bus.Fire(new ApplicationPauseSignal(true));
        ads.Bus.Fire(new ApplicationPauseSignal(false));
        ads.Seconds(0.5);

        // These settings do not ask for a manual close, so the ad must open and end by itself,
        // once each and in this order.
        Assert.Equal(["AppOpenOpened:", "AppOpenClosed:"], ads.Names("AppOpen").Where(n => n is "AppOpenOpened:" or "AppOpenClosed:"));
        Assert.Contains(ads.Revenues, r => r.AdFormat == AdMobWrapper.AppOpenFormat && r.Revenue == 0.03);
        Assert.False(appOpen.IsShowingAOAAd);
    }

    [Fact]
    public void NoLogLineCarriesTheNetworksKeyOrAnAdUnitId()
    {
        // Half the loads fill, so the run can pass through both the loading and the failing paths,
        // and whatever either logs is searched.
        using var ads = new SimulatedAdsFixture("{ \"fill_rate\": 0.5 }");
        ads.Seconds(16);
        ads.Ads.ShowInterstitialAd("DropItem", force: true);
        ads.Ads.ShowRewardedAd("FreePack", null);
        ads.Ads.ShowBannerAd();
        ads.Seconds(20);

        var settings = ads.Game.Resolve<ThirdPartiesConfig>().AdSettings;
        // The values come from the settings the game resolved, so the search follows a change of
        // ids. The null-forgiving marks mean that a missing id breaks the test instead of being
        // skipped.
        var secrets = new List<string> { settings.AppLovin!.SDKKey, settings.AppLovin.DefaultAOAAdId.Id!, settings.AdMob!.AOAAdId.Id!, settings.AdMob.AndroidAppId };
        foreach (var (_, id) in settings.AppLovin.CustomInterstitialAdIds) secrets.Add(id.Id!);
        foreach (var (_, id) in settings.AdMob.MRECAdIds) secrets.Add(id.Id!);
        secrets.Add(settings.AppLovin.MRECAdIds[AdViewPosition.Centered].Id!);
        // Goes through each severity, so that detailed debug lines are held to the same rule as
        // errors.
        foreach (var level in Enum.GetValues<LogSeverity>())
            foreach (var line in ads.Lines(level))
                foreach (var secret in secrets)
                    Assert.DoesNotContain(secret, line);
    }

    // Seconds between the signals of that name, in order.
    private static List<double> Gaps(SimulatedAdsFixture ads, string name)
    {
        var times = ads.Signals.Where(s => s.Name == name).Select(s => s.Time).ToList();
        var gaps = new List<double>();
        // Starts at the second time, so n signals give n - 1 gaps and fewer than two give an empty
        // list: times 0, 5 and 15 become 5 and 10.
        for (var i = 1; i < times.Count; i++) gaps.Add(times[i] - times[i - 1]);
        return gaps;
    }
}
