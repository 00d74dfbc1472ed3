/*
 * Tests the rating popup, the popup that unlocks an item for a watched ad, and the suggestion
 * popup, all within one rewards test scope. A test opens a popup through the scope's game, clicks
 * its buttons, lets time pass and reads the popup's status. For the ad popups, a fake network
 * decides when an ad is ready and when it has been watched, and records the calls made to it.
 * Lasting effects are read from the rating handler and the inventory.
 */
using Fruitfall.PlayerData.Inventory;
using Fruitfall.PlayerData.StoreRating;
using Fruitfall.Screens.Common;
using Fruitfall.TemplateScreens.Rate;
using Fruitfall.TemplateScreens.Unlock;
using Fruitfall.Tests.Ads;
using Fruitfall.Tests.PlayerData;
using Fruitfall.UI.Screens;

namespace Fruitfall.Tests.TemplateScreens;

public sealed class RateAndOfferPopupTests : IDisposable
{
    private readonly RewardsScope _scope = new();

    /// <summary>
    /// The art is registered before any popup opens, as the popups look up their sprites there. A
    /// time scale of zero means that popup animations must run on unscaled time to finish.
    /// </summary>
    public RateAndOfferPopupTests()
    {
        RunScreensArt.Register(_scope.Game.Assets);
        _scope.Host.Time.TimeScale = 0f;
    }

    public void Dispose() => _scope.Dispose();

    /// <summary>
    /// Each row gives the stars tapped, the stars expected to be lit, whether Yes is pressed and
    /// whether the store is reached. The last tap decides: 3 then 1 leaves one star lit. With no
    /// star, Yes still closes the popup without a rating.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3 }, "11100", false, false)]
    [InlineData(new[] { 3, 1 }, "10000", false, false)]
    [InlineData(new[] { 2, 5 }, "11111", false, false)]
    [InlineData(new[] { 4 }, "11110", true, false)]
    [InlineData(new[] { 5 }, "11111", true, true)]
    [InlineData(new int[0], "00000", true, false)]
    public void TheStarsShowTheChoiceAndOnlyEveryStarLeadsToTheStore(int[] taps, string lit, bool yes, bool toStore)
    {
        var popup = _scope.Game.Open<PaviskRateGamePopupPresenter>();
        foreach (var star in taps) popup.View.StarButtons[star - 1].Click();
        // Lets the stars finish scaling before they are read.
        _scope.Seconds(0.6);

        // Turns each star's scale into a character: 1 for full size, 0 for gone, and ? for
        // anything between. A star caught halfway therefore fails the comparison.
        Assert.Equal(lit, string.Concat(popup.View.StarImages.Select(s => s.Transform.LocalScale.X > 0.99f ? '1' : s.Transform.LocalScale.X < 0.01f ? '0' : '?')));
        Assert.Equal(taps.Length == 0 ? 0 : taps[^1], popup.LastStarCount);
        if (!yes) return;
        popup.View.YesButton.Click();
        _scope.Seconds(0.5);
        Assert.Equal(ScreenStatus.Closed, popup.ScreenStatus);
        // Five stars mark the game as rated; four, or none, close the popup and leave it unrated.
        Assert.Equal(toStore, _scope.Resolve<PaviskStoreRatingHandler>().IsRated);
    }

    /// <summary>
    /// The same popup object is used again on reopening, so the choice and the star scales of the
    /// last visit have to be cleared each time.
    /// </summary>
    [Fact]
    public void ReopeningShowsNoStarAndForgetsTheLastChoiceWhileYesKeepsPulsing()
    {
        var popup = _scope.Game.Open<PaviskRateGamePopupPresenter>();
        popup.View.StarButtons[3].Click();
        _scope.Seconds(0.6);
        popup.View.LaterButton.Click();
        _scope.Seconds(0.5);
        Assert.Equal(ScreenStatus.Closed, popup.ScreenStatus);
        Assert.False(_scope.Resolve<PaviskStoreRatingHandler>().IsRated);

        Assert.Same(popup, _scope.Game.Open<PaviskRateGamePopupPresenter>());
        Assert.Equal(0, popup.LastStarCount);
        // Read right after opening, so the stars must start at zero and not shrink into place.
        Assert.All(popup.View.StarImages, s => Assert.Equal(0f, s.Transform.LocalScale.X));
        var sizes = new List<float>();
        for (var i = 0; i < 4; i++)
        {
            _scope.Seconds(0.5);
            sizes.Add(popup.View.YesButton.Transform.LocalScale.X);
        }
        // A button at rest would keep a scale of 1, so at least one sample above 1.04 shows that
        // the pulse has started again after reopening.
        Assert.True(sizes.Max() > 1.04f && sizes.Min() < 1.06f, string.Join(", ", sizes));
    }

    /// <summary>
    /// Goes through the unlock in order: a click without an ad does nothing, a ready ad enables the
    /// button, and the finished ad grants the item and closes the popup.
    /// </summary>
    [Fact]
    public void TheUnlockPopupWaitsForAReadyAdThenMakesTheItemOwnedEvenWithoutAnEntryAndCloses()
    {
        var inventory = _scope.Resolve<PaviskInventoryDataController>();
        // Takes the item's entry out of the inventory, so granting it has to create one and not
        // merely change a status.
        _scope.Resolve<PaviskInventoryData>().IDToItemData.Remove("background_3");
        var network = _scope.Resolve<FakeAdNetwork>();

        var popup = _scope.Game.Run(_scope.Game.Manager.OpenScreen<PaviskItemUnlockPopupPresenter, PaviskItemUnlockPopupModel>(new PaviskItemUnlockPopupModel("background_3")))!;
        _scope.Game.Settle();
        Assert.NotNull(popup.View.ImgItem.Sprite);
        var get = popup.View.BtnGet.Button!;
        Assert.False(get.Interactable);
        get.Click();
        _scope.Seconds(0.2);
        Assert.False(inventory.HasItem("background_3"));
        // The early click must not reach the network at all, besides granting nothing.
        Assert.DoesNotContain(network.Calls, c => c.StartsWith("ShowRewarded", StringComparison.Ordinal));

        network.SetRewardedAdReady("unlock", true);
        // The popup is already open when the ad becomes ready, so a little time passes for the
        // button to notice.
        _scope.Seconds(0.1);
        Assert.True(get.Interactable);
        get.Click();
        Assert.Contains("ShowRewarded:unlock", network.Calls);
        // The reward depends on this call. Until then the ad has been requested but not watched to
        // the end.
        network.CompleteRewarded();
        _scope.Seconds(0.5);

        Assert.Equal(PaviskItemData.Status.Owned, inventory.GetItemData("background_3").CurrentStatus);
        Assert.Equal(ScreenStatus.Closed, popup.ScreenStatus);
    }

    /// <summary>
    /// An unknown item id must fail the opening itself, with an error naming the id, and leave no
    /// empty popup on top.
    /// </summary>
    [Fact]
    public void AnItemTheTableLacksKeepsTheUnlockPopupFromOpening()
    {
        var opening = _scope.Game.Manager.OpenScreen<PaviskItemUnlockPopupPresenter, PaviskItemUnlockPopupModel>(new PaviskItemUnlockPopupModel("no_such_item"));

        // The error arrives through the opening task while the game runs it, not from the
        // OpenScreen call above, which is outside the check.
        var error = Assert.Throws<KeyNotFoundException>(() => _scope.Game.Run(opening));
        Assert.Contains("no_such_item", error.Message);
        Assert.IsNotType<PaviskItemUnlockPopupPresenter>(_scope.Game.Manager.CurrentActiveScreen.CurrentValue);
    }

    [Fact]
    public void TheSuggestPopupShowsItsItemAndAWatchedAdLeavesItOpen()
    {
        var network = _scope.Resolve<FakeAdNetwork>();
        // Made ready before the popup opens, so the claim button can be clicked without a wait.
        network.SetRewardedAdReady("Suggest", true);
        var popup = _scope.Game.Run(_scope.Game.Manager.OpenScreen<PaviskSuggestPopupPresenter, PaviskSuggestPopupModel>(new PaviskSuggestPopupModel("booster_bomb_thumb", "Bomb")))!;
        _scope.Game.Settle();
        Assert.Equal("Bomb", popup.View.ItemName);
        Assert.Equal("booster_bomb_thumb", popup.View.ItemIcon!.Name);

        popup.View.ButtonClaim.Click();
        Assert.Contains("ShowRewarded:Suggest", network.Calls);
        network.CompleteRewarded();
        _scope.Seconds(0.5);
        // Unlike the unlock popup, this one stays open after the reward and closes on its own
        // button.
        Assert.Equal(ScreenStatus.Opened, popup.ScreenStatus);

        popup.View.ButtonClose.Click();
        _scope.Seconds(0.5);
        Assert.Equal(ScreenStatus.Closed, popup.ScreenStatus);
    }
}
