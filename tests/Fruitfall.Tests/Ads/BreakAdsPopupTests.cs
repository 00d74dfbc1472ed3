/*
 * Covers the break popup that comes before an interstitial and pays coins after it. StartBreak
 * asks for the ad and steps the game until the popup is active; the tests then move time and fire
 * the displayed, closed or failed signals themselves, because the fake network only records the
 * show. The answers given to the caller are gathered in _answers, and whole lists are compared, so
 * a second answer would fail a test as surely as a missing one.
 */
using Fruitfall.Ads.BreakAds;
using Fruitfall.Ads.Signals;
using Fruitfall.Engine.Assets;
using Fruitfall.Engine.Scenes;
using Fruitfall.PlayerData.Inventory;

namespace Fruitfall.Tests.Ads;

public sealed class BreakAdsPopupTests : IDisposable
{
    private readonly AdsFixture _ads = new(loadGameData: true);
    private readonly List<bool> _answers = new();

    public BreakAdsPopupTests()
    {
        _ads.Settings.EnableBreakAds = true;
        _ads.Network.AllInterstitialsReady = true;
        // Menus run paused: the break and its coins must still come.
        _ads.Game.AnyHost.Time.TimeScale = 0f;
    }

    public void Dispose() => _ads.Dispose();

    private long Coins => _ads.Game.Resolve<PaviskInventoryDataController>().GetCurrencyValue("Coin");

    private bool IsPopupActive => _ads.Game.Manager.CurrentActiveScreen.CurrentValue is BreakAdsPopupPresenter;

    /// <summary>
    /// The true returned here means only that the request was taken on; whether the ad was shown
    /// arrives later through _answers. Time in the tests counts from the moment the popup becomes
    /// active.
    /// </summary>
    private void StartBreak()
    {
        Assert.True(_ads.Ads.ShowInterstitialAd("BtnReplay", _answers.Add, force: true));
        _ads.Game.StepUntil(() => IsPopupActive);
    }

    [Fact]
    public void TheGameReplacesTheTemplateHelper() =>
        Assert.IsType<AdsBreakHandler>(_ads.Game.Resolve<BreakAdsViewHelper>());

    [Fact]
    public void TheBreakShowsHalfASecondBeforeTheAdAndPaysOnceASecondAfterItClosed()
    {
        StartBreak();
        _ads.Seconds(0.5);
        Assert.DoesNotContain("ShowInterstitial:BtnReplay", _ads.Network.Calls);
        // Half a second once the popup has played its opening.
        _ads.Seconds(0.5);
        Assert.Contains("ShowInterstitial:BtnReplay", _ads.Network.Calls);

        _ads.Bus.Fire(new InterstitialAdDisplayedSignal("BtnReplay"));
        _ads.Bus.Fire(new InterstitialAdClosedSignal("BtnReplay"));
        // The popup closes before the coins are paid. The balance is still zero at that point, and
        // the 1.5 seconds below carry it past the one second delay.
        _ads.Game.StepUntil(() => !IsPopupActive);
        Assert.Equal(0, Coins);
        _ads.Seconds(1.5);

        Assert.Equal(AdsBreakHandler.CoinReward, Coins);
        Assert.Equal([true], _answers);
    }

    [Fact]
    public void AFailedDisplayClosesTheBreakWithoutCoins()
    {
        StartBreak();
        // Long enough for the break to reach the ad, so the failure arrives while the display is
        // awaited.
        _ads.Seconds(1);

        _ads.Bus.Fire(new InterstitialAdDisplayedFailedSignal("BtnReplay"));
        _ads.Seconds(2);

        Assert.False(IsPopupActive);
        Assert.Equal(0, Coins);
        Assert.Equal([false], _answers);
    }

    [Fact]
    public void AnAdThatStopsBeingReadyDuringTheBreakIsAnsweredAsNotShown()
    {
        StartBreak();
        // Readiness is taken away after the request was accepted, which shows that it is looked at
        // again before the ad is shown.
        _ads.Network.AllInterstitialsReady = false;
        _ads.Seconds(2);

        Assert.DoesNotContain("ShowInterstitial:BtnReplay", _ads.Network.Calls);
        Assert.False(IsPopupActive);
        Assert.Equal([false], _answers);
        Assert.Equal(0, Coins);
    }

    [Fact]
    public void WithoutBreaksNoPopupOpensAndNoCoinsCome()
    {
        _ads.Settings.EnableBreakAds = false;

        Assert.True(_ads.Ads.ShowInterstitialAd("BtnReplay", _answers.Add, force: true));
        // The ad runs its normal course and is answered with true, so the missing coins are due to
        // the break being off and not to a failed ad.
        _ads.Bus.Fire(new InterstitialAdDisplayedSignal("BtnReplay"));
        _ads.Bus.Fire(new InterstitialAdClosedSignal("BtnReplay"));
        _ads.Seconds(2);

        Assert.False(IsPopupActive);
        Assert.Equal(0, Coins);
        Assert.Equal([true], _answers);
    }

    [Fact]
    public void ABreakThatCannotOpenIsAnsweredAsNotShown()
    {
        // A broken view: the template has no popup view on it.
        using var ads = new AdsFixture(before: builder => builder.RegisterBuildCallback(resolver =>
            ((AssetCatalog)resolver.Resolve(typeof(AssetCatalog))).RegisterTemplate(BreakAdsPopupView.Address, () => new GameObject("Broken"))));
        // The broken template has to be registered while the container is built, so this test uses
        // a fixture of its own and must repeat the settings that the constructor gives the shared
        // one.
        ads.Settings.EnableBreakAds = true;
        ads.Network.AllInterstitialsReady = true;
        var answers = new List<bool>();

        Assert.True(ads.Ads.ShowInterstitialAd("BtnReplay", answers.Add, force: true));
        ads.Seconds(2);

        Assert.Equal([false], answers);
        Assert.DoesNotContain("ShowInterstitial:BtnReplay", ads.Network.Calls);
    }
}
