/*
 * Covers how a request for a rewarded ad ends in the ad wrapper, and what removing ads switches
 * off. The constructor's subscriptions and the callbacks passed by Ask write into one list,
 * _outcome, so the rewarded tests can compare signals and callbacks in the order they came. The
 * fake network ends a rewarded ad when a test calls CompleteRewarded or FailRewarded. The two
 * removal tests build a second AdsFixture because they register other ad services.
 */
using Fruitfall.Ads;
using Fruitfall.Ads.Contracts;
using Fruitfall.Ads.Signals;
using Fruitfall.PlayerData.Ads;
using Fruitfall.PlayerData.Signals;
using Fruitfall.PlayerData.Toast;

namespace Fruitfall.Tests.Ads;

public sealed class RewardedAndRemovedAdsTests : IDisposable
{
    private readonly AdsFixture _ads = new();
    private readonly List<string> _outcome = new();

    public RewardedAndRemovedAdsTests()
    {
        _ads.Bus.Subscribe<RewardedAdEligibleSignal>(_ => _outcome.Add("eligible"));
        _ads.Bus.Subscribe<RewardedAdCalledSignal>(s => _outcome.Add("called:" + s.AdInfo!.AdFormat));
    }

    public void Dispose() => _ads.Dispose();

    private ToastController Toast => _ads.Game.Resolve<ToastController>();

    /// <summary>
    /// Goes up when an ad is shown, while Completed goes up only when the reward is earned: an ad
    /// that ends in failure leaves 1 and 0.
    /// </summary>
    private int Watched => _ads.Game.Resolve<PaviskAdsController>().WatchRewardedAds;

    private int Completed => _ads.Game.Resolve<PaviskAdsController>().CompletedRewardedAds;

    private void Ask(string place) => _ads.Ads.ShowRewardedAd(place, () => _outcome.Add("complete"), () => _outcome.Add("fail"));

    [Theory]
    [InlineData("enable_rewarded_ad", "false", "FreePack")]
    [InlineData("enable_ads", "false", "FreePack")]
    [InlineData("Rewared_ad_free_placements", "DailyReward,FreePack", "FreePack")]
    public void SwitchedOffOrFreeARewardIsGrantedAtOnceWithoutAnAd(string key, string value, string place)
    {
        _ads.Remote((key, value));

        Ask(place);

        // "eligible" is missing, so the reward is granted before the request counts as one for an
        // ad, and neither counter moves.
        Assert.Equal(["complete"], _outcome);
        Assert.Equal((0, 0), (Watched, Completed));
        Assert.False(Toast.ToastObj.ActiveSelf);
    }

    /// <summary>
    /// The second row has a space after the comma, and FreePack is then not free: entries are
    /// matched without trimming, unlike "DailyReward,FreePack" above.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("DailyReward, FreePack")]
    public void WithNothingLoadedThePlayerIsToldThereAreNoAds(string freePlacements)
    {
        _ads.Remote(("Rewared_ad_free_placements", freePlacements));

        Ask("FreePack");
        // Passes no failure callback, so the list ends in "eligible" with no second "fail"; the
        // toast and the warning still come.
        _ads.Ads.ShowRewardedAd("BtnContinue", () => _outcome.Add("complete"));

        Assert.Equal(["eligible", "fail", "eligible"], _outcome);
        Assert.Equal(2, _ads.Warnings.Count(w => w == "Rewarded was not loaded"));
        // The game's toast says it, at the centre of the screen.
        Assert.Equal(PaviskAdServiceWrapper.NoAdsToast, Toast.TxtToast.Text);
        Assert.True(Toast.ToastObj.ActiveSelf);
        Assert.Same(Toast.CenterObj.Transform, Toast.ToastObj.Transform.Parent);
        Assert.Equal(0, Watched);
    }

    [Theory]
    [InlineData("true", 0f)]
    [InlineData("false", 20f)]
    public void AnEarnedRewardRunsTheCompletionAndMayRestartTheInterstitialInterval(string reset, float adFreeAfter)
    {
        _ads.Remote(("reset_inter_ad_interval_after_reward_ad", reset));
        _ads.Network.SetRewardedAdReady("BtnContinue", true);
        // The start-up frame has already added a sixtieth of a second, so the ad-free time is 20 s
        // when the ad is asked for. No frame runs until the reward, so 20 is also what remains
        // when the reset is off.
        _ads.Seconds(20 - 1.0 / 60);

        Ask("BtnContinue");
        Assert.Equal(["eligible", "called:Rewarded"], _outcome);
        Assert.Equal((1, 0), (Watched, Completed));
        Assert.True(_ads.Ads.IsResumedFromAnotherServices);
        _ads.Network.CompleteRewarded();

        Assert.Equal(["eligible", "called:Rewarded", "complete"], _outcome);
        Assert.Equal((1, 1), (Watched, Completed));
        Assert.Equal(adFreeAfter, _ads.Ads.TotalNoAdsPlayingTime, 3);
    }

    [Fact]
    public void ARewardedAdEndingWithoutItsRewardRunsOnlyTheFailure()
    {
        _ads.Network.SetRewardedAdReady("FreePack", true);

        Ask("FreePack");
        _ads.Network.FailRewarded();

        Assert.Equal(["eligible", "called:Rewarded", "fail"], _outcome);
        Assert.Equal((1, 0), (Watched, Completed));
    }

    [Fact]
    public void ARewardedAdEndsOnceEvenWhenItsNetworkAnswersLateOrTwice()
    {
        _ads.Network.SetRewardedAdReady("FreePack", true);

        Ask("FreePack");
        // Runs past the longest wait for an ad's end, so the wrapper reports the failure itself.
        // The completion that follows must neither grant the reward nor be counted.
        _ads.Seconds(PaviskAdServiceWrapper.FullScreenAdEndWaitSeconds + 1);
        _ads.Network.CompleteRewarded();

        Assert.Equal(["eligible", "called:Rewarded", "fail"], _outcome);
        Assert.Equal(0, Completed);
    }

    [Fact]
    public void RemovedAdsStopBannersMrecsInterstitialsAndAppOpenAdsButNotRewardedAds()
    {
        var admob = new FakeAdMobAppOpenAd { IsReady = true };
        using var ads = new AdsFixture([admob]);
        var network = ads.Network;
        network.AllInterstitialsReady = true;
        network.SetMrecReady(AdViewPosition.Centered, true);
        network.SetRewardedAdReady("FreePack", true);
        var removedSignals = 0;
        ads.Bus.Subscribe<OnRemoveAdsSucceedSignal>(() => removedSignals++);

        ads.Ads.RemoveAds();
        // Removing ads makes network calls of its own; clearing them leaves only what the requests
        // below cause.
        network.Calls.Clear();
        ads.Ads.ShowBannerAd();
        ads.Ads.ShowMREC<Fruitfall.Tests.UI.Screens.TestHomePresenter>(AdViewPosition.Centered);
        // Enough ad-free time for the default interval, and the show is forced as well, so only
        // the removal can refuse it.
        ads.Seconds(20);
        var interstitial = ads.Ads.ShowInterstitialAd("DropItem", null, force: true);
        // Leaving the app and coming back is the occasion for an app-open ad. The fake is ready,
        // so a count of zero comes from the removal.
        ads.Bus.Fire(new Fruitfall.Framework.App.ApplicationPauseSignal(true));
        ads.Bus.Fire(new Fruitfall.Framework.App.ApplicationPauseSignal(false));
        var rewarded = false;
        ads.Ads.ShowRewardedAd("FreePack", () => rewarded = true);
        network.CompleteRewarded();

        Assert.True(ads.Ads.IsRemovedAds());
        Assert.Equal(1, removedSignals);
        Assert.False(ads.Ads.IsShowBannerAd);
        Assert.False(interstitial);
        Assert.Equal(0, admob.ShowCount);
        Assert.True(rewarded);
        // The single entry also proves that no banner, MREC or interstitial call reached the
        // network, although its interstitials and the centred MREC were ready.
        Assert.Equal(["ShowRewarded:FreePack"], network.Calls);
    }

    [Fact]
    public void RemovingAdsStoresItOnEveryNetworkAndTakesTheBannersDown()
    {
        var second = new SecondFakeAdNetwork("second_sdk");
        using var ads = new AdsFixture(networks: [new FakeAdNetwork(), second]);

        ads.Ads.RemoveAds();

        Assert.True(second.IsRemoved);
        // The flag is stored before the banners are taken down, and the order is part of the
        // check.
        Assert.Equal(["RemoveAds", "DestroyCollapsible", "DestroyBanner"], ads.Network.Calls);
        // One network's stored flag is enough, as after a restart where only one of them kept it.
        ads.Network.IsRemoved = false;
        Assert.True(ads.Ads.IsRemovedAds());
    }
}
