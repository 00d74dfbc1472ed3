/*
 * Fires ad, revenue, level, currency and tutorial signals on the game's bus and checks which
 * events and user properties the analytics pipeline sends for them. Each bus test builds an
 * AnalyticsBed, prepares the player data that the handlers read, clears the records left by the
 * start, fires the signals and then reads the firebase sink. The data has to be in place before a
 * signal is fired, and the clearing must come before the first signal under test.
 */
using Fruitfall.Ads.Contracts;
using Fruitfall.Ads.Signals;
using Fruitfall.Analytics.Handler;
using Fruitfall.Analytics.Revenue;
using Fruitfall.PlayerData.Ads;
using Fruitfall.PlayerData.Level;
using Fruitfall.PlayerData.Signals;
using Fruitfall.Tables.Loading;
using Newtonsoft.Json.Linq;

namespace Fruitfall.Tests.Analytics;

public sealed class EventFactoryAndHandlerTests
{
    /// <summary>
    /// The words Popup, Screen and Presenter are dropped wherever they appear here, so a name made
    /// up of nothing else ends up empty.
    /// </summary>
    [Theory]
    [InlineData(typeof(SettingPopupPresenter), "Setting")]
    [InlineData(typeof(PopupScreenPresenter), "")]
    [InlineData(typeof(HomeScreenPresenter), "Home")]
    public void AShownScreenIsEnteredUnderItsClassNameWithoutTheRoleWords(Type presenter, string name) =>
        Assert.Equal(name, PaviskAnalyticHandler.ScreenName(presenter));

    [Fact]
    public void AnInterstitialShownWritesItsPlacementAndTheWatchedCountThenTracksTheDisplay()
    {
        using var bed = new AnalyticsBed();
        var ads = bed.Game.Resolve<PaviskAdsController>();
        ads.UpdateWatchedInterstitialAds();
        ads.UpdateWatchedInterstitialAds();
        // Drops what the start has sent, so the exact lists below hold just this signal's reports.
        bed.Sinks.Clear();

        bed.Bus.Fire(new InterstitialAdDisplayedSignal("BtnReplay"));

        // One signal gives two events, the second with the placement built into its name.
        Assert.Equal(["interstitial_ad_displayed", "Inters_Display_BtnReplay"], bed.Sent().Firebase);
        var displayed = bed.Sinks.Events("firebase", "interstitial_ad_displayed").Single()["parameters"]!;
        Assert.Equal("BtnReplay", displayed["placememt"]!.ToString());
        Assert.Equal(bed.Game.Resolve<PaviskLevelDataController>().CurrentLevel, (int)displayed["level"]!);
        // The count is 2, from the two updates above: the signal reports the stored count and does
        // not raise it.
        Assert.Equal(["last_placement=\"BtnReplay\"", "total_interstitial_ads=2"], FirebaseProperties(bed));
    }

    [Fact]
    public void RewardedAndBannerAndAppOpenMomentsBecomeTheirStandardEvents()
    {
        using var bed = new AnalyticsBed();
        bed.Sinks.Clear();
        var ad = AdInfo.WithoutRevenue("admob_sdk", "unit-1", "AppOpen");

        bed.Bus.Fire(new RewardedAdCompletedSignal("BtnContinue"));
        bed.Bus.Fire(new RewardedSkippedSignal("BtnContinue"));
        bed.Bus.Fire(new RewardedAdLoadFailedSignal("FreePack", "no fill", 1234f));
        bed.Bus.Fire(new BannerAdLoadedSignal("", ad));
        bed.Bus.Fire(new AppOpenLoadedSignal("", ad));
        bed.Bus.Fire(new AppOpenClickedSignal("", ad));
        bed.Bus.Fire(new AppOpenFullScreenContentClosedSignal("", ad));

        // The banner load gives three events, the app-open load and click two each, and the others
        // one. Requests for ads are filtered out because the list is compared in exact order and
        // they are not what is tested.
        Assert.Equal(
        [
            "rewarded_ad_completed", "rewarded_skipped", "rewarded_ad_load_failed", "track_ad_matched_request", "banner_shown", "banner_load",
            "track_ad_matched_request", "app_open_loaded", "track_ad_click", "app_open_clicked", "app_open_full_screen_content_closed",
        ], bed.Sent().Firebase.Where(n => n != "track_ad_request"));
        var failed = bed.Sinks.Events("firebase", "rewarded_ad_load_failed").Single()["parameters"]!;
        Assert.Equal(0, (long)failed["loading_milis"]!);
        Assert.Equal("no fill", failed["msg"]!.ToString());
    }

    [Fact]
    public void APaidImpressionIsReportedTwiceWithItsValueAsANumber()
    {
        using var bed = new AnalyticsBed();
        bed.Sinks.Clear();
        bed.Bus.Fire(new AdRevenueSignal(new AdsRevenueEvent
        {
            AdsRevenueSourceId = "applovin_max_sdk", AdNetwork = "sim", AdUnit = "unit", AdFormat = "REWARDED", NetworkPlacement = "np", Placement = "BtnContinue",
            Currency = "USD", Revenue = 0.0012,
        }));

        // Both events come from the single signal, in this order.
        Assert.Equal(["ad_impression", "track_ad_impression"], bed.Sent().Firebase);
        foreach (var name in new[] { "ad_impression", "track_ad_impression" })
        {
            var value = bed.Sinks.Events("firebase", name).Single()["parameters"]!["value"]!;
            // The type is checked apart from the amount because the cast in the next line would
            // also accept the text 0.0012.
            Assert.Equal(JTokenType.Float, value.Type);
            Assert.Equal(0.0012, (double)value);
        }
        // The sequence is compared, so a reordered or additional parameter fails as well.
        Assert.Equal(["ad_platform", "ad_source", "ad_unit_name", "ad_format", "placement", "currency", "value"],
            ((JObject)bed.Sinks.Events("firebase", "ad_impression").Single()["parameters"]!).Properties().Select(p => p.Name));
    }

    [Fact]
    public void LevelsTrackTheirStartWinsAndLosses()
    {
        using var bed = new AnalyticsBed();
        // The coins of a level start are looked up in the currency table.
        var tables = bed.Game.Resolve<BlueprintReaderManager>().LoadBlueprint();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // The tables parse on worker threads: frames pass while they do.
        while (!tables.IsCompleted && clock.Elapsed < TimeSpan.FromSeconds(30))
        {
            // Stepping the host gives work that needs a frame its turn; waiting on the task
            // without it could block the load.
            bed.Game.Host.Step();
            Thread.Sleep(1);
        }
        // This is false for a load that failed as well as for one that ran out of time.
        Assert.True(tables.IsCompletedSuccessfully, "The tables did not load.");
        var levels = bed.Game.Resolve<PaviskLevelDataController>();
        bed.Sinks.Clear();

        // Level 50 also sends play_level_50, whereas level 51 sends level_start alone.
        bed.Bus.Fire(new LevelStartedSignal { Level = 50 });
        bed.Bus.Fire(new LevelStartedSignal { Level = 51 });
        // The win count is set by hand before each signal: at 1 the win brings first_win too, at 2
        // it does not.
        levels.GetLevelData(3).WinCount = 1;
        bed.Bus.Fire(new LevelEndedSignal { Level = 3, IsWin = true, Time = 40 });
        levels.GetLevelData(3).WinCount = 2;
        bed.Bus.Fire(new LevelEndedSignal { Level = 3, IsWin = true, Time = 41 });
        bed.Bus.Fire(new LevelEndedSignal { Level = 4, IsWin = false, Time = 9 });
        bed.Bus.Fire(new LevelSkippedSignal { Level = 5, Time = 2 });
        bed.Bus.Fire(new TutorialCompletionSignal { Success = true, TutorialId = "first_booster" });

        Assert.Equal(
        [
            "level_start", "play_level_50", "level_start", "level_win", "first_win", "level_win", "level_lose", "level_skipped", "tutorial_completion",
        ], bed.Sent().Firebase);
        var lose = bed.Sinks.Events("firebase", "level_lose").Single()["parameters"]!;
        Assert.Equal(4, (int)lose["level"]!);
        Assert.Equal(9, (int)lose["time_spent"]!);
        Assert.Contains("last_level=" + levels.CurrentLevel, FirebaseProperties(bed));

        // Spending 30 of 150 coins, 500 earned in all: 380 spent. Earning writes what was earned and leaves the spent.
        var coins = bed.Game.Resolve<Fruitfall.PlayerData.Inventory.PaviskInventoryDataController>().GetCurrencyData("Coin");
        // The signal carries the change and the new balance but not the total earned, so that has
        // to be stored before it is fired: 500 - 120 = 380.
        coins.TotalEarned = 500;
        coins.Value = 120;
        bed.Sinks.Clear();
        bed.Bus.Fire(new OnUpdateCurrencySignal("Coin", -30, 120));
        coins.TotalEarned = 510;
        coins.Value = 130;
        bed.Bus.Fire(new OnUpdateCurrencySignal("Coin", 10, 130));
        // A currency that is not known must not break the bus: it sets no property and leaves a
        // log line, checked below.
        bed.Bus.Fire(new OnUpdateCurrencySignal("NoSuchCurrency", 10, 10));
        bed.Bus.Fire(new TutorialCompletionSignal { Success = false, TutorialId = "x" });
        // The second signal writes just total_earned; 510 - 130 is still 380, so the spent amount
        // has not changed.
        Assert.Equal(["total_spent=380", "total_earned=510"], FirebaseProperties(bed));
        Assert.Contains(bed.LogLines, l => l.Contains("No report of OnUpdateCurrencySignal", StringComparison.Ordinal));
    }

    /// <summary>
    /// Lists the properties as name=value in the order they were set, so the comparisons above
    /// check the order too.
    /// </summary>
    private static List<string> FirebaseProperties(AnalyticsBed bed) =>
        bed.Sinks["firebase"].Where(r => r["call"]!.ToString() == "set_user_property").Select(r => r["name"] + "=" + r["value"]).ToList();

    /// <summary>
    /// This class and the two below are empty because ScreenName works from the type's name; being
    /// nested, they are the ones typeof finds here.
    /// </summary>
    private sealed class SettingPopupPresenter;

    private sealed class PopupScreenPresenter;

    private sealed class HomeScreenPresenter;
}
