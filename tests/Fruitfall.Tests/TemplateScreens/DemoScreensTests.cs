/*
 * Checks when the template's screens let the player act or collect: skip buttons that wait for an
 * ad, a win that hands over an item, and a second win screen that swaps the banner for another ad.
 * Screens are opened through the game's screen manager, and ads come from a fake network whose
 * readiness each test sets by placement name. Time is then stepped in seconds and the views, the
 * inventory or the network's recorded calls are read.
 */
using Fruitfall.Ads;
using Fruitfall.Ads.Contracts;
using Fruitfall.PlayerData.Inventory;
using Fruitfall.PlayerData.Level;
using Fruitfall.Screens.Common;
using Fruitfall.TemplateScreens.Demo;
using Fruitfall.TemplateScreens.EndGame;
using Fruitfall.Tests.Ads;
using Fruitfall.Tests.PlayerData;
using Fruitfall.UI.Screens;
using Status = Fruitfall.PlayerData.Inventory.PaviskItemData.Status;

namespace Fruitfall.Tests.TemplateScreens;

/// <summary>The demonstration gameplay, win and lose screens and the end-of-level variants, with the game's time standing still as it does in menus.</summary>
public sealed class DemoScreensTests : IDisposable
{
    private readonly RewardsScope _scope = new();

    public DemoScreensTests()
    {
        RunScreensArt.Register(_scope.Game.Assets);
        _scope.Host.Time.TimeScale = 0f;
    }

    private PaviskInventoryDataController Inventory => _scope.Resolve<PaviskInventoryDataController>();

    public void Dispose() => _scope.Dispose();

    [Fact]
    public void TheGameplayScreenNamesTheCurrentLevelAndItsSkipButtonWaitsForAnAd()
    {
        _scope.Resolve<PaviskLevelDataController>().SelectLevel(12);
        var screen = _scope.Game.Open<PaviskGameplayScreenPresenter>();
        Assert.Equal("Level 12", screen.View.LevelText!.Text);
        Assert.False(screen.View.BtnSkip!.Button!.Interactable);

        // The button follows the ad's readiness while the screen is open, so it is given a moment
        // to notice the change.
        _scope.Resolve<FakeAdNetwork>().SetRewardedAdReady("skip_level", true);
        _scope.Seconds(0.2);
        Assert.True(screen.View.BtnSkip.Button.Interactable);
    }

    /// <summary>
    /// The last two columns are the status just after opening and the one 0.6 seconds later. With
    /// progress parts shown, a full share turns Unlocked into Owned after the progress has run;
    /// without them the item is Owned at once. At 0.99 it stays InProgress.
    /// </summary>
    [Theory]
    [InlineData(0.99f, true, Status.InProgress, Status.InProgress)]
    [InlineData(1f, true, Status.Unlocked, Status.Owned)]
    [InlineData(1f, false, Status.Owned, Status.Owned)]
    [InlineData(0.5f, false, Status.InProgress, Status.InProgress)]
    public void TheWinOwnsTheItemWhenItsProgressReachesAFullShareOnRealTime(float share, bool parts, Status right, Status after)
    {
        // The screen is fetched before it is opened because its view's switches have to be set
        // before the opening reads them.
        var screen = _scope.Game.Run(_scope.Game.Manager.GetScreen<PaviskWinScreenPresenter>())!;
        _scope.Game.StepUntil(() => screen.View != null && screen.View.IsReadyToUse);
        screen.View.UseItemUnlockProgressImage = screen.View.UseItemUnlockProgressSlider = screen.View.UseItemUnlockProgressText = parts;
        // The opening is left running, not awaited, so that the status can be read part way
        // through it.
        var open = _scope.Game.Manager.OpenScreen<PaviskWinScreenPresenter, PaviskWinScreenModel>(new PaviskWinScreenModel("item_fruit_2", 0.25f, share, 2));
        _scope.Game.Frame();
        _scope.Game.Frame();

        Assert.Equal(right, Inventory.GetItemData("item_fruit_2").CurrentStatus);
        _scope.Seconds(0.6);
        Assert.Equal(after, Inventory.GetItemData("item_fruit_2").CurrentStatus);
        if (parts)
        {
            // The rows with parts use 0.99 and 1, hence these two captions.
            Assert.Equal(share >= 1 ? "100%" : "99%", screen.View.TxtItemUnlockProgress!.Text);
            Assert.Equal(share, screen.View.ImgItemUnlockProgress!.FillAmount, 3);
            Assert.NotNull(screen.View.ImgItemUnlockProgressBackground!.Sprite);
        }
        // The opening ends when the stars have lit, even while the game's time stands still.
        _scope.Seconds(1.5);
        Assert.True(open.IsCompleted);
        // The lit stars match the last argument of the model, 2.
        Assert.Equal(2, screen.View.StarRateView!.StarOnList.Count(s => s.ActiveSelf));
    }

    [Fact]
    public void AWinWithNoStarsStillWaitsForTheStarRowAndTheGlowTurnsUntilTheScreenCloses()
    {
        // Zero stars is the edge case: the opening must still complete with no star to light.
        var screen = _scope.Game.Run(_scope.Game.Manager.OpenScreen<PaviskWinScreenPresenter, PaviskWinScreenModel>(new PaviskWinScreenModel("item_fruit_3", 0f, 0.3f, 0)), 600)!;
        Assert.Equal(0, screen.View.StarRateView!.StarOnList.Count(s => s.ActiveSelf));
        var glow = screen.View.ImgLightGlow!.Transform;
        _scope.Seconds(1);
        // The glow turns towards negative angles, and one second has to move it by at least one
        // degree.
        Assert.InRange(glow.LocalRotation, -360f, -1f);
        _scope.Game.Run(screen.CloseViewAsync());
        // Read after the close has finished, so any turn still running would change the value in
        // the next half second.
        var stopped = glow.LocalRotation;
        _scope.Seconds(0.5);
        Assert.Equal(stopped, glow.LocalRotation);
    }

    [Fact]
    public void TheLoseScreenPlaysTheLoseSoundAndItsSkipButtonWaitsForTheReplayAd()
    {
        var screen = _scope.Game.Open<PaviskLoseScreenPresenter>();
        Assert.Contains("lose", _scope.Game.Player.Played);
        Assert.False(screen.View.SkipButton!.Button!.Interactable);
        // The lose screen uses its own placement, not the skip_level one of the gameplay screen.
        _scope.Resolve<FakeAdNetwork>().SetRewardedAdReady("replay", true);
        _scope.Seconds(0.2);
        Assert.True(screen.View.SkipButton.Button.Interactable);
    }

    [Fact]
    public void TheSecondWinScreenShowsAnMrecHidesTheBannerAndBringsItBackWhenClosedWhileItsRewardUsesItsOwnPlacement()
    {
        var ads = _scope.Resolve<PaviskAdServiceWrapper>();
        var network = _scope.Resolve<FakeAdNetwork>();
        network.SetMrecReady(AdViewPosition.Centered, true);
        // The banner starts out hidden, so finding it shown after the close proves that something
        // during the test brought it back.
        ads.HideBannerAd();
        var screen = _scope.Game.Open<PaviskWinOp2ScreenPresenter>();
        Assert.False(ads.IsShowBannerAd);
        Assert.Contains("ShowMREC:Centered", network.Calls);

        // The reward button must ask for this placement, which the recorded call below confirms by
        // name.
        network.SetRewardedAdReady("x2Reward", true);
        screen.View.BtnX2Reward.Click();
        _scope.Seconds(0.1);
        Assert.Contains("ShowRewarded:x2Reward", network.Calls);

        _scope.Game.Run(screen.CloseViewAsync());
        _scope.Seconds(0.2);
        Assert.True(ads.IsShowBannerAd);
        Assert.Contains("HideMREC:Centered", network.Calls);
    }
}
