/*
 * Checks the rules for app open ads, both at the first open of a session and on a return from the
 * background. The tests put fake app open ads into an AdsFixture, set the session, the remote
 * values or the state of the ads, and then let time pass with Seconds or Pause. The outcome is
 * read from the fakes' ShowCount, and in some tests also from the facade's flags and the info log.
 */
using Fruitfall.Ads.Signals;
using Fruitfall.Framework.App;

namespace Fruitfall.Tests.Ads;

public sealed class AppOpenRulesTests
{
    /// <summary>
    /// A trip to the background is a pair of pause signals with time passing between them, so the
    /// seconds given are the length of the absence that the rules measure.
    /// </summary>
    private static void Pause(AdsFixture ads, double seconds)
    {
        ads.Bus.Fire(new ApplicationPauseSignal(true));
        ads.Seconds(seconds);
        ads.Bus.Fire(new ApplicationPauseSignal(false));
    }

    /// <summary>
    /// The ad turns ready readyAfter seconds after the start, then three more seconds pass. Ready
    /// at 4.0 is inside the five seconds and shows; ready at 5.5 is too late and leaves the
    /// threshold line in the log. Session 1 shows nothing even with an ad ready at once.
    /// </summary>
    [Theory]
    [InlineData(1, 0.0, 0)]
    [InlineData(2, 0.0, 1)]
    [InlineData(2, 4.0, 1)]
    [InlineData(2, 5.5, 0)]
    [InlineData(3, 2.0, 1)]
    public void AFirstOpenAdShowsFromTheSecondSessionWithinFiveSecondsOfStart(int session, double readyAfter, int shown)
    {
        var admob = new FakeAdMobAppOpenAd();
        using var ads = new AdsFixture([admob]);
        ads.Session = session;
        var called = 0;
        ads.Bus.Subscribe<AppOpenCalledSignal>(_ => called++);

        ads.Seconds(readyAfter);
        admob.IsReady = true;
        ads.Seconds(3);

        Assert.Equal(shown, admob.ShowCount);
        Assert.Equal(shown, called);
        Assert.Equal(shown == 1, ads.Ads.IsOpenedAOAFirstOpen);
        // The check counts as made from the second session on, even when it ended without an ad.
        Assert.Equal(session >= 2, ads.Ads.IsCheckedShowFirstOpen);
        if (session >= 2 && shown == 0) Assert.Contains(ads.Infos, l => l.StartsWith("AOA loading time for first open over the threshold", StringComparison.Ordinal));
    }

    /// <summary>
    /// The switch chooses one side and there is no fallback: in the last case the other ad is
    /// ready, but AdMob is chosen and not ready, so neither shows.
    /// </summary>
    [Theory]
    [InlineData(true, true, false, 1, 0)]
    [InlineData(false, true, false, 0, 0)]
    [InlineData(false, true, true, 0, 1)]
    [InlineData(true, false, true, 0, 0)]
    public void TheRemoteSwitchPicksTheAdMobAppOpenAdOrAnother(bool useAdmob, bool admobReady, bool otherReady, int admobShown, int otherShown)
    {
        var admob = new FakeAdMobAppOpenAd { IsReady = admobReady };
        var other = new FakeAppOpenAd { IsReady = otherReady };
        using var ads = new AdsFixture([other, admob]);
        ads.Remote(("use_aoa_admob", useAdmob ? "true" : "false"));

        Pause(ads, 0.5);

        Assert.Equal((admobShown, otherShown), (admob.ShowCount, other.ShowCount));
    }

    [Theory]
    [InlineData("0", 0.5, 1)]
    [InlineData("5", 2.0, 0)]
    [InlineData("5", 6.0, 1)]
    public void AReturnFromTheBackgroundShowsAnAppOpenAdAfterTheMinimumPause(string minPause, double away, int shown)
    {
        var admob = new FakeAdMobAppOpenAd { IsReady = true };
        using var ads = new AdsFixture([admob]);
        ads.Remote(("min_pause_second_to_show_aoa_ad", minPause));

        Pause(ads, away);

        Assert.Equal(shown, admob.ShowCount);
        if (shown == 0) Assert.Contains(ads.Infos, l => l.StartsWith("AOA background time: ", StringComparison.Ordinal));
    }

    [Fact]
    public void AReturnRightAfterAFullScreenAdIsNotOneFromTheBackgroundEvenWhileTheGameIsPaused()
    {
        var admob = new FakeAdMobAppOpenAd { IsReady = true };
        using var ads = new AdsFixture([admob]);
        // Scaled time stands still here, so a guard counted in scaled time would never clear and
        // the second half would fail.
        ads.Game.AnyHost.Time.TimeScale = 0f;

        ads.Bus.Fire(new RewardedAdDisplayedSignal("FreePack"));
        ads.Bus.Fire(new RewardedAdClosedSignal("FreePack"));
        Pause(ads, 0.5);
        Assert.Equal(0, admob.ShowCount);

        // The guard clears a second of real time after the ad closed, whatever the time scale.
        ads.Seconds(1);
        Pause(ads, 0.5);
        Assert.Equal(1, admob.ShowCount);
    }

    /// <summary>
    /// Both reasons share one counter, so the final zero covers both pauses.
    /// </summary>
    [Fact]
    public void NoAppOpenAdWhileSwitchedOffOrWithAdsRemoved()
    {
        var admob = new FakeAdMobAppOpenAd { IsReady = true };
        using var ads = new AdsFixture([admob]);

        ads.Remote(("enable_aoa_ad", "false"));
        Pause(ads, 0.5);
        ads.Remote();
        ads.Network.IsRemoved = true;
        Pause(ads, 0.5);

        Assert.Equal(0, admob.ShowCount);
    }
}
