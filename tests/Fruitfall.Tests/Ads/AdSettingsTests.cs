/*
 * Pins down how ad settings are read: remote values with their defaults and master switch, ad ids,
 * placements and the stored placement-to-id dictionaries. Tests of remote values go through
 * AdsFixture, whose Remote completes a fetch and fires the fetched signal, after which the same
 * config object must show the new values. The rest build or deserialize their values directly, and
 * the last one loads the packaged settings.
 */
using Fruitfall.Ads.Contracts;
using Fruitfall.Ads.Settings;
using Fruitfall.Analytics;
using Fruitfall.Framework.DI;
using Newtonsoft.Json;

namespace Fruitfall.Tests.Ads;

public sealed class AdSettingsTests
{
    [Fact]
    public void TheMasterSwitchTurnsEveryAdKindOffWhateverItsOwnValue()
    {
        using var ads = new AdsFixture();
        // Six kinds are sent as true, so their false below can only come from enable_ads.
        ads.Remote(("enable_ads", "false"), ("enable_banner_ad", "true"), ("enable_interstitial_ad", "true"), ("enable_mrec_ad", "true"),
            ("enable_aoa_ad", "true"), ("enable_rewarded_ad", "true"), ("enable_collapsible_banner", "true"));
        var c = ads.Config;

        Assert.False(c.EnableAds);
        Assert.Equal(
            [false, false, false, false, false, false, false, false],
            [c.EnableBannerAd, c.EnableInterstitialAd, c.EnableMRECAd, c.EnableAOAAd, c.EnableRewardedAd, c.EnableRewardedInterstitialAd, c.EnableNativeAd, c.EnableCollapsibleBanner]);
    }

    [Fact]
    public void ValuesAreTheDefaultsUntilAFetchAndAreReadAgainOnEveryFetch()
    {
        using var ads = new AdsFixture();
        var c = ads.Config;
        // No fetch has been completed yet, so these are the defaults, such as 15 for the
        // interstitial interval and 1 for its start level.
        Assert.Equal((true, true, false, 5, 5f, 0, 2, true, 15, 1), (c.EnableAds, c.EnableInterstitialAd, c.EnableCollapsibleBanner, c.IntervalLoadAds,
            c.AOALoadingThreshold, c.MinPauseSecondToShowAoaAd, c.AOAStartSession, c.UseAoaAdmob, c.InterstitialAdInterval, c.InterstitialAdStartLevel));
        Assert.Equal((0, 0, true, 0, 0, false, true, false), (c.DelayFirstInterstitialAdInterval, c.DelayFirstInterNewSession, c.ResetInterAdIntervalAfterRewardAd,
            c.CollapsibleBannerADInterval, c.CollapsibleBannerExpandOnRefreshInterval, c.EnableCollapsibleBannerFallback, c.CollapsibleBannerAutoRefreshEnabled,
            c.CollapsibleBannerExpandOnRefreshEnabled));

        // Keys must match as spelled, including "colapsible" with one l. "abc" is not a number, so
        // interval_load_ads ends at its default of 5 while the other three values are taken.
        ads.Remote(("interstitial_ad_interval", "40"), ("aoa_loading_threshold", "2.5"), ("colapsible_banner_ad_interval", "12"), ("interval_load_ads", "abc"));

        Assert.Equal((40, 2.5f, 12, 5), (c.InterstitialAdInterval, c.AOALoadingThreshold, c.CollapsibleBannerADInterval, c.IntervalLoadAds));
    }

    [Fact]
    public void BeforeItStartsEveryValueIsOff()
    {
        using var ads = new AdsFixture();
        // Built by hand from the container's parts and not started, unlike the fixture's own
        // config. It therefore answers false, 0 and empty where a started one gives its defaults,
        // for example 0 and not 15 for the interstitial interval.
        var fresh = new AdServicesConfig(ads.Game.Resolve<IRemoteConfig>(), ads.Game.Resolve<RemoteConfigSetting>(), ads.Bus,
            ads.Game.Resolve<Fruitfall.Framework.Logging.ILogService>());

        Assert.False(fresh.EnableAds);
        Assert.Equal(0, fresh.InterstitialAdInterval);
        Assert.Empty(fresh.RewardedAdFreePlacements);
    }

    /// <summary>
    /// Nothing is trimmed or dropped: "A,,B," gives four entries, two of them empty, and the blank
    /// in " FreePack" stays, so that entry differs from "FreePack". With no remote value the list
    /// holds one empty entry and is not itself empty.
    /// </summary>
    [Theory]
    [InlineData(null, new[] { "" })]
    [InlineData("DailyReward,FreePack", new[] { "DailyReward", "FreePack" })]
    [InlineData("DailyReward, FreePack", new[] { "DailyReward", " FreePack" })]
    [InlineData("A,,B,", new[] { "A", "", "B", "" })]
    public void PlacementListsAreSplitAtEveryCommaAsWritten(string? remote, string[] expected)
    {
        using var ads = new AdsFixture();
        // A null row still completes a fetch, with no values in it, so the default is what gets
        // split.
        if (remote == null) ads.Remote();
        else ads.Remote(("Rewared_ad_free_placements", remote), ("interstitial_ad_active_placements", remote));

        Assert.Equal(expected, ads.Config.RewardedAdFreePlacements);
        Assert.Equal(expected, ads.Config.InterstitialAdActivePlacements);
    }

    [Theory]
    [InlineData("  ca-app-1 ", "ca-app-1")]
    [InlineData(null, "")]
    [InlineData("", "")]
    public void AnAdIdIsReadWithoutSurroundingBlanks(string? stored, string expected)
    {
        var id = new AdId("ios", stored);

        Assert.Equal(expected, id.AndroidId);
        Assert.Equal(expected, id.Id);
        // The first argument differs, "ios" against null, and the ids are still equal, so equality
        // does not look at it.
        Assert.Equal(new AdId(null, expected), id);
    }

    [Fact]
    public void PlacementsAreOnePerNameAndTheDefaultIsNotNamed()
    {
        // One instance per name is what lets placements be compared by reference, as the
        // assertions here do.
        var first = AdPlacement.PlacementWithName("BtnReplay_SettingsTest");

        Assert.Same(first, AdPlacement.PlacementWithName("BtnReplay_SettingsTest"));
        Assert.True(AdPlacement.IsNamed("BtnReplay_SettingsTest"));
        Assert.Same(AdPlacement.Default, AdPlacement.PlacementWithName(""));
        Assert.Same(AdPlacement.Default, AdPlacement.PlacementWithName(null));
        Assert.False(AdPlacement.IsNamed(""));
        Assert.Same(AdPlacement.GameOver, AdPlacement.PlacementWithName("Game_Over"));
    }

    [Fact]
    public void AStoredIdDictionaryWithUnequalArraysIsLeftAsItWas()
    {
        // Two keys and one value cannot be paired, so no entry is made, yet the stored keys remain
        // readable.
        var ids = JsonConvert.DeserializeObject<Dictionary_AdPlacement_AdId>(
            "{\"keys\":[\"DropItem\",\"BtnReplay\"],\"values\":[{\"mAndroidId\":\"unit-1\"}]}")!;
        // The arrays match in length but repeat a key: the later value replaces the earlier,
        // leaving one entry with unit-2.
        var good = JsonConvert.DeserializeObject<Dictionary_AdPlacement_AdId>(
            "{\"keys\":[\"DropItem\",\"DropItem\"],\"values\":[{\"mAndroidId\":\"unit-1\"},{\"mAndroidId\":\"unit-2\"}]}")!;

        Assert.Empty(ids);
        Assert.Equal(2, ids.StoredKeys!.Count);
        Assert.Equal("unit-2", Assert.Single(good).Value.Id);
        Assert.Same(AdPlacement.PlacementWithName("DropItem"), good.Keys.Single());
    }

    [Fact]
    public void TheShippedSettingsMapEveryPlacementTheGameUsesAndKeepTheirKeysOutOfText()
    {
        var config = new PackagedResourceLoader().Load<ThirdPartiesConfig>(ThirdPartiesConfig.ResourcePath);
        var settings = config.AdSettings;
        var appLovin = settings.AppLovin!;

        Assert.Equal((BannerLoadStrategy.AfterLoading, BannerAdsPosition.Bottom), (settings.BannerLoadStrategy, settings.BannerPosition));
        // Interstitial placements must resolve on both networks, through a custom id or the
        // default; the place is passed as the message so that a failure names it.
        foreach (var place in new[] { "DropItem", "BtnBackToHome", "BtnReplay", "ReachNewItem", "BtnNoThank" })
        {
            Assert.True(AdPlacementHelper.TryGetPlacementId(place, appLovin.DefaultInterstitialAdId, appLovin.CustomInterstitialAdIds, out _), place);
            Assert.True(AdPlacementHelper.TryGetPlacementId(place, settings.AdMob!.DefaultInterstitialAdId, settings.AdMob.CustomInterstitialAdIds, out _), place);
        }
        // Rewarded placements are asked of AppLovin alone.
        foreach (var place in new[] { "BeforeInterReward", "FreePack", "ButterFly", "ItemSkinSuggestion", "SpecialMove", "BtnContinue", "UnlockItemByAds", "DailyReward" })
            Assert.True(AdPlacementHelper.TryGetPlacementId(place, appLovin.DefaultRewardedAdId, appLovin.CustomRewardedAdIds, out _), place);
        Assert.NotEmpty(appLovin.SDKKey);
        // Text made from the settings, for instance for a log line, must not carry the key; the ad
        // id below follows the same rule.
        Assert.DoesNotContain(appLovin.SDKKey, appLovin.ToString());
        Assert.DoesNotContain(appLovin.DefaultBannerAdId.Id!, appLovin.DefaultBannerAdId.ToString());
    }
}
