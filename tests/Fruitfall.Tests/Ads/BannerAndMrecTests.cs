/*
 * Follows banners, collapsible banners and MRECs from the ads facade down to the fake network. The
 * tests call the facade, move time or fire signals, and then compare the network's Calls, mostly
 * as a whole list, so the order of the calls matters as well as their number. The states published
 * on the bus are collected in _bannerStates from the constructor on, before a test can ask for a
 * banner.
 */
using Fruitfall.Ads.Contracts;
using Fruitfall.Ads.Signals;
using Fruitfall.PlayerData.Signals;
using Fruitfall.Tests.UI.Screens;

namespace Fruitfall.Tests.Ads;

public sealed class BannerAndMrecTests : IDisposable
{
    private readonly AdsFixture _ads = new();
    private readonly List<bool> _bannerStates = new();

    public BannerAndMrecTests()
    {
        _ads.Bus.Subscribe<PaviskOnUpdateBannerStateSignal>(s => _bannerStates.Add(s.IsActive));
    }

    public void Dispose() => _ads.Dispose();

    [Fact]
    public void ABannerWaitsForItsNetworkAndAHideMeanwhileStopsIt()
    {
        _ads.Network.IsInitialized = false;

        _ads.Ads.ShowBannerAd();
        _ads.Seconds(1);
        _ads.Ads.HideBannerAd();
        _ads.Network.IsInitialized = true;
        _ads.Seconds(1);

        Assert.Equal(0, _ads.Network.BannerShowCount);
        // The one state published is the false of the hide. The waiting show was dropped before it
        // could publish true.
        Assert.Equal([false], _bannerStates);
    }

    [Fact]
    public void ABannerWaitsForItsNetworkOnlySoLong()
    {
        _ads.Network.IsInitialized = false;

        _ads.Ads.ShowBannerAd();
        // One second past a wait of thirty would do; the network starts only afterwards, and the
        // late start must not revive the request.
        _ads.Seconds(31);
        _ads.Network.IsInitialized = true;
        _ads.Seconds(1);

        Assert.Equal(0, _ads.Network.BannerShowCount);
        Assert.Empty(_bannerStates);
    }

    [Fact]
    public void AMediationBannerShowsAtTheSettingsPosition()
    {
        _ads.Settings.BannerPosition = BannerAdsPosition.Top;

        _ads.Ads.ShowBannerAd(300, 60);

        Assert.Equal(["DestroyCollapsible", "ShowBanner:Top:300x60"], _ads.Network.Calls);
        Assert.Equal([true], _bannerStates);
    }

    [Fact]
    public void ACollapsibleBannerAsksForANewIdFirstAndRefreshesOnRealTime()
    {
        // With a refresh every 10 seconds, the 10.5 seconds below hold exactly one refresh. The
        // expand interval of 100 is not reached, so that refresh asks with False, as the second
        // direct call does; only the first call asks for a new id.
        _ads.Remote(("enable_collapsible_banner", "true"), ("colapsible_banner_ad_interval", "10"), ("collapsible_banner_expand_on_refresh_interval", "100"));
        _ads.Game.AnyHost.Time.TimeScale = 0f;

        _ads.Ads.ShowBannerAd();
        _ads.Ads.ShowBannerAd();
        _ads.Seconds(10.5);

        Assert.Equal(["HideBanner", "ShowCollapsible:True", "HideBanner", "ShowCollapsible:False", "HideBanner", "ShowCollapsible:False"], _ads.Network.Calls);
    }

    [Fact]
    public void AFailedCollapsibleBannerFallsBackToOneMediationBannerWhenAllowed()
    {
        _ads.Remote(("enable_collapsible_banner", "true"), ("enable_collapsible_banner_fallback", "true"));
        _ads.Ads.ShowBannerAd();
        // Drops the lines of the first show, so the list below starts at the failure.
        _ads.Network.Calls.Clear();

        // The failure itself brings the mediation banner, without another request. The next
        // ShowBannerAd tries the collapsible one again, with a new id.
        _ads.Bus.Fire(new CollapsibleBannerAdLoadFailedSignal("", "no fill"));
        _ads.Ads.ShowBannerAd();

        Assert.Equal(["DestroyCollapsible", "ShowBanner:Bottom:320x50", "HideBanner", "ShowCollapsible:True"], _ads.Network.Calls);
    }

    [Fact]
    public void LeavingAnMrecScreenHidesItsMrecsAndBringsTheBannerBack()
    {
        _ads.Network.SetMrecReady(AdViewPosition.Centered, true);
        _ads.Game.Open<TestHomePresenter>();

        _ads.Ads.ShowMREC<TestHomePresenter>(AdViewPosition.Centered);
        _ads.Ads.ShowMREC<TestHomePresenter>(AdViewPosition.Centered);
        Assert.True(_ads.Ads.IsCurrentScreenCanShowMREC());
        // A banner asked for on an MREC screen does not show.
        _ads.Ads.ShowBannerAd();
        Assert.Equal(0, _ads.Network.BannerShowCount);
        _ads.Ads.HideBannerAd();
        _ads.Game.Open<TestPopupPresenter>();

        // The repeated ShowMREC reaches the network twice although the screen is recorded once. On
        // leaving, the banner is shown before the MRECs are hidden.
        Assert.Equal(["ShowMREC:Centered", "ShowMREC:Centered", "DestroyCollapsible", "HideBanner", "DestroyCollapsible", "ShowBanner:Bottom:320x50", "HideAllMREC"],
            _ads.Network.Calls);
        Assert.False(_ads.Ads.IsShowMRECAd);
        Assert.Single(_ads.Infos, l => l.Contains("Screen: TestHomePresenter contained, can't add to collection!", StringComparison.Ordinal));
    }

    [Fact]
    public void TheFirstScreenShownNeverHidesMrecs()
    {
        _ads.Network.SetMrecReady(AdViewPosition.Centered, true);
        _ads.Ads.ShowMREC<TestHomePresenter>(AdViewPosition.Centered);

        // No screen was open before this one, so no MREC screen is being left and the MREC stays.
        _ads.Game.Open<TestPopupPresenter>();

        Assert.True(_ads.Ads.IsShowMRECAd);
        Assert.DoesNotContain("HideAllMREC", _ads.Network.Calls);
    }
}
