/*
 * Checks that the creative facade answers callers as if ads had succeeded, while nothing reaches
 * the network.
 */
using Fruitfall.Ads;
using Fruitfall.Framework.DI;

namespace Fruitfall.Tests.Ads;

public sealed class CreativeFacadeTests
{
    [Fact]
    public void TheCreativeFacadeShowsNothingAndGrantsEverythingButKeepsTheRules()
    {
        using var ads = new AdsFixture();
        var creative = ads.Game.Resolve<IDependencyContainer>().Instantiate<PaviskAdServiceWrapperCreative>();
        var answers = new List<string>();

        var handedOver = creative.ShowInterstitialAd("DropItem", ok => answers.Add("interstitial:" + ok));
        creative.ShowRewardedAd("FreePack", () => answers.Add("reward"), () => answers.Add("no reward"));
        creative.ShowBannerAd();

        // The return value says that no ad was handed over, although the callback received True.
        // Callers must not take one for the other.
        Assert.False(handedOver);
        Assert.Equal(["interstitial:True", "reward"], answers);
        Assert.True(creative.IsRewardedAdReady("FreePack") && creative.IsInterstitialAdReady("DropItem"));
        Assert.Empty(ads.Network.Calls);
        // The gate is the facade's own: no ad-free time has passed yet.
        Assert.False(creative.CanShowInterstitialAd("DropItem"));
    }
}
