/*
 * Pins down when the ad wrapper lets an interstitial through and how it answers each request. A
 * table of cases sets remote values, level, session and ad-free seconds and then asks the gate;
 * the remaining tests mostly show ads on fake networks and fire the display and close signals by
 * hand. Ad-free time grows as a test runs frames, so the seconds are run before the question is
 * asked. Each case gets its own AdsFixture, as xUnit builds the class anew for it.
 */
using Fruitfall.Ads;
using Fruitfall.Ads.Settings;
using Fruitfall.Ads.Signals;
using Fruitfall.PlayerData.Ads;

namespace Fruitfall.Tests.Ads;

public sealed class InterstitialRulesTests : IDisposable
{
    /// <summary>
    /// Compared with whole log messages, so it has to match the logged text letter for letter.
    /// </summary>
    private const string TimeWarning = "InterstitialAd was not passed interval";

    private readonly AdsFixture _ads = new();

    public void Dispose() => _ads.Dispose();

    /// <summary>
    /// The last two columns belong together: a row with both false must be refused without the time
    /// warning, so a check other than time turned it down. Limits are tried on both sides: with the
    /// default interval 14 s is refused and 15 s passes, and with a first delay of 60 s in session
    /// 2, 30 s is refused and 60 s passes.
    /// </summary>
    public static IEnumerable<object?[]> GateCases() => new List<object?[]>
    {
        // name, remote ("k=v;k=v"), placement, level, session, ad-free seconds, shown before, force, removed, own capping, passes, refused on time
        new object?[] { "switched off, even forced", "enable_interstitial_ad=false", "DropItem", 1, 1, 20, false, true, false, null, false, false },
        new object?[] { "every ad off, even forced", "enable_ads=false", "DropItem", 1, 1, 20, false, true, false, null, false, false },
        new object?[] { "placement not active", "interstitial_ad_active_placements=BtnReplay", "BtnBackToHome", 1, 1, 20, false, true, false, null, false, false },
        new object?[] { "the active placement", "interstitial_ad_active_placements=BtnReplay", "BtnReplay", 1, 1, 20, false, false, false, null, true, false },
        new object?[] { "ads removed, even forced", "", "DropItem", 1, 1, 20, false, true, true, null, false, false },
        new object?[] { "below the start level, even forced", "interstitial_ad_start_level=3", "DropItem", 2, 1, 20, false, true, false, null, false, false },
        new object?[] { "at the start level", "interstitial_ad_start_level=3", "DropItem", 3, 1, 20, false, false, false, null, true, false },
        new object?[] { "before the interval", "", "DropItem", 1, 1, 14, false, false, false, null, false, true },
        new object?[] { "at the interval", "", "DropItem", 1, 1, 15, false, false, false, null, true, false },
        new object?[] { "force skips the interval", "", "DropItem", 1, 1, 0, false, true, false, null, true, false },
        new object?[] { "own capping replaces the interval", "interstitial_ad_interval=5", "DropItem", 1, 1, 20, false, false, false, 30, false, true },
        new object?[] { "own capping reached", "interstitial_ad_interval=60", "DropItem", 1, 1, 30, false, false, false, 30, true, false },
        new object?[] { "negative capping keeps the interval", "", "DropItem", 1, 1, 15, false, false, false, -1, true, false },
        new object?[] { "first delay of a later session", "delay_first_inters_new_session=60", "DropItem", 1, 2, 30, false, false, false, null, false, true },
        new object?[] { "first delay of a later session passed", "delay_first_inters_new_session=60", "DropItem", 1, 2, 60, false, false, false, null, true, false },
        new object?[] { "first delay waived once one was shown", "delay_first_inters_new_session=60", "DropItem", 1, 2, 30, true, false, false, null, true, false },
        new object?[] { "later-session delay not used in the first", "delay_first_inters_new_session=60", "DropItem", 1, 1, 30, false, false, false, null, true, false },
        new object?[] { "first delay of the first session", "delay_first_inters_ad_interval=20", "DropItem", 1, 1, 15, false, false, false, null, false, true },
        new object?[] { "force skips the first delay", "delay_first_inters_ad_interval=20", "DropItem", 1, 1, 15, false, true, false, null, true, false },
    };

    /// <summary>
    /// Force lifts only the time rules, the interval and the first delay. The forced rows that
    /// still fail cover the two switches, an inactive placement, removed ads and a level below the
    /// start level.
    /// </summary>
    [Theory]
    [MemberData(nameof(GateCases))]
    public void TheGateChecksSwitchPlacementRemovedAdsLevelThenTime(string name, string remote, string place, int level, int session, double seconds,
        bool shownBefore, bool force, bool removed, int? capping, bool passes, bool refusedOnTime)
    {
        _ads.Remote(Pairs(remote));
        _ads.Level = level;
        _ads.Session = session;
        _ads.Network.IsRemoved = removed;
        // The iOS value is larger than the seconds of any row, so "own capping reached" (30 s
        // against 30) passes only when the Android value is the one read. A capping of -1 counts
        // as none, and the 15 s interval applies.
        if (capping != null) _ads.Settings.CustomInterstitialCapping[place] = new CustomCappingTime { AndroidCapping = capping.Value, IosCapping = 999 };
        // Fired before the seconds run, so the row's ad-free time is counted after this showing.
        if (shownBefore) _ads.Bus.Fire(new InterstitialAdDisplayedSignal(place));
        // With the start-up frame this is a sixtieth of a second more, which keeps float sums off the boundary.
        _ads.Seconds(seconds);

        // The gate is asked first because asking is what writes the warning checked next. The
        // row's name is the failure message, which tells the rows apart.
        Assert.True(passes == _ads.Ads.CanShowInterstitialAd(place, force), name);
        Assert.True(refusedOnTime == _ads.Warnings.Contains(TimeWarning), name);
    }

    [Fact]
    public void AdFreeTimeRunsOnRealTimeWhileTheGameIsPaused()
    {
        // A time scale of zero stops game time, so the 15 seconds below can only count if they are
        // taken from real time.
        _ads.Game.AnyHost.Time.TimeScale = 0f;
        _ads.Seconds(15);

        Assert.True(_ads.Ads.CanShowInterstitialAd("DropItem"));
    }

    [Fact]
    public void WithTheFocusRuleAFrameOfASecondOrMoreAddsNoAdFreeTime()
    {
        _ads.Settings.EnableInterCappingTimeFocus = true;
        var before = _ads.Ads.TotalNoAdsPlayingTime;

        // The frame of 1.0 s is dropped whole and not cut down, while the one of 0.9 s counts in
        // full: the total grows by 0.9, not by 1.9.
        _ads.Game.AnyHost.RunFrame(1.0);
        _ads.Game.AnyHost.RunFrame(0.9);

        Assert.Equal(before + 0.9f, _ads.Ads.TotalNoAdsPlayingTime, 4);
    }

    [Fact]
    public void AShownInterstitialEndsInOneCallbackAndRestartsTheAdFreeTime()
    {
        _ads.Network.AllInterstitialsReady = true;
        var answers = new List<bool>();
        _ads.Seconds(16);

        Assert.True(_ads.Ads.ShowInterstitialAd("BtnReplay", answers.Add));
        // The ad-free time is back at zero as soon as the show is asked for, before the network
        // has reported anything; the callback waits for the close.
        Assert.Equal(0f, _ads.Ads.TotalNoAdsPlayingTime);
        Assert.Equal("ShowInterstitial:BtnReplay", _ads.Network.Calls[^1]);
        Assert.Equal(1, _ads.Game.Resolve<PaviskAdsController>().WatchInterstitialAds);
        Assert.Empty(answers);

        // Time spent with the ad open must not count towards the next one: after these three
        // seconds the total is again zero once the ad has closed.
        _ads.Seconds(3);
        _ads.Bus.Fire(new InterstitialAdDisplayedSignal("BtnReplay"));
        _ads.Bus.Fire(new InterstitialAdClosedSignal("BtnReplay"));
        // A repeated close finds no callback waiting, so the answers hold a single true.
        _ads.Bus.Fire(new InterstitialAdClosedSignal("BtnReplay"));

        Assert.Equal([true], answers);
        Assert.Equal(0f, _ads.Ads.TotalNoAdsPlayingTime);
        Assert.Equal(1, _ads.Ads.TotalInterstitialAdsShowedInSession);
    }

    [Fact]
    public void EveryRequestThatShowsNothingIsAnsweredAtOnce()
    {
        var answers = new List<string>();

        // Refused on time, as hardly any ad-free time has passed. The next request comes after 16
        // s, gets through the gate and fails only because no network has an ad.
        Assert.False(_ads.Ads.ShowInterstitialAd("DropItem", ok => answers.Add("early:" + ok)));
        _ads.Seconds(16);
        Assert.False(_ads.Ads.ShowInterstitialAd("DropItem", ok => answers.Add("none loaded:" + ok)));
        _ads.Network.AllInterstitialsReady = true;
        Assert.True(_ads.Ads.ShowInterstitialAd("DropItem", ok => answers.Add("first:" + ok), force: true));
        // Asked while the first ad is still waiting for its end. Force is needed because the first
        // show set the ad-free time to zero. The displaced request is answered false before the
        // new one, so no caller is left hanging.
        Assert.True(_ads.Ads.ShowInterstitialAd("DropItem", ok => answers.Add("second:" + ok), force: true));
        _ads.Bus.Fire(new InterstitialAdDisplayedFailedSignal("DropItem"));

        Assert.Equal(["early:False", "none loaded:False", "first:False", "second:False"], answers);
        Assert.Contains("InterstitialAd was not loaded", _ads.Warnings);
    }

    [Fact]
    public void AnAdWhoseEndIsNeverReportedIsAnsweredAsNotShownInTheEnd()
    {
        _ads.Network.AllInterstitialsReady = true;
        var answers = new List<bool>();
        // With game time stopped, the wait for the ad's end must run on real time to finish at
        // all.
        _ads.Game.AnyHost.Time.TimeScale = 0f;

        _ads.Ads.ShowInterstitialAd("BtnReplay", answers.Add, force: true);
        _ads.Seconds(PaviskAdServiceWrapper.FullScreenAdEndWaitSeconds - 1);
        Assert.Empty(answers);
        // Goes from one second before the limit to one second past it, where the wrapper gives up
        // and answers false. The close fired next comes too late to add a true.
        _ads.Seconds(2);
        _ads.Bus.Fire(new InterstitialAdClosedSignal("BtnReplay"));

        Assert.Equal([false], answers);
    }

    [Fact]
    public void TheFirstReadyNetworkInRegistrationOrderShowsTheAd()
    {
        var first = new FakeAdNetwork("first_sdk");
        var second = new SecondFakeAdNetwork("second_sdk");
        using var ads = new AdsFixture(networks: [first, second]);
        second.AllInterstitialsReady = true;
        AdInfoOf? called = null;
        // Each show overwrites the value, so the final check sees the second one, made by the
        // first network.
        ads.Bus.Subscribe<InterstitialAdCalledSignal>(s => called = new AdInfoOf(s.Placement, s.AdInfo!.AdPlatform, s.AdInfo.AdUnitId, s.AdInfo.AdFormat));

        Assert.True(ads.Ads.ShowInterstitialAd("DropItem", null, force: true));
        // Now both networks are ready, and the one registered first wins although the other showed
        // the previous ad.
        first.AllInterstitialsReady = true;
        ads.Bus.Fire(new InterstitialAdClosedSignal("DropItem"));
        Assert.True(ads.Ads.ShowInterstitialAd("DropItem", null, force: true));

        Assert.Equal(new AdInfoOf("DropItem", "first_sdk", "DropItem", "Interstitial"), called);
        Assert.Equal(["ShowInterstitial:DropItem"], second.Calls);
        Assert.Equal(["ShowInterstitial:DropItem"], first.Calls);
    }

    /// <summary>
    /// Turns "a=1;b=2" into ("a", "1") and ("b", "2"). Empty text needs its own exit, because
    /// splitting it gives one empty part with no value to index. A value cannot contain "=" or ";",
    /// as the text is cut there.
    /// </summary>
    private static (string, string)[] Pairs(string remote)
    {
        if (remote.Length == 0) return [];
        return remote.Split(';').Select(p => p.Split('=')).Select(kv => (kv[0], kv[1])).ToArray();
    }

    /// <summary>
    /// A record compares by value, so one assertion checks all four fields.
    /// </summary>
    private sealed record AdInfoOf(string Placement, string Platform, string UnitId, string Format);
}
