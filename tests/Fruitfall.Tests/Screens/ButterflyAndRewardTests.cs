/*
 * Covers the butterfly that flies over the game screen and the popups for level rewards, rating
 * and boosters. Tests run on a RunScreensBed, which supplies the manager, the inventory, frame
 * stepping and an ad service whose outcome can be set and whose requests are recorded. The
 * butterfly needs its unlock step finished before Move does anything, and tapping it leads to the
 * reward popup. Popups are then driven through their buttons or presenter methods, with frames
 * stepped in between so that animations and async work can finish.
 */
using System.Numerics;
using Fruitfall.Gameplay.Keys;
using Fruitfall.Screens.Butterfly;
using Fruitfall.Screens.Common;
using Fruitfall.Screens.InRun;
using Fruitfall.Screens.Results;
using Fruitfall.UI.Screens;

namespace Fruitfall.Tests.Screens;

public class ButterflyAndRewardTests
{
    /// <summary>Pack pulls that give a fixed list, to show every draw is granted.</summary>
    private sealed class FixedRewards : IRunRewards
    {
        /// <summary>
        /// DoGacha returns this very list whatever pack and pull count it is asked for, so a test
        /// may fill it at any time before the claim.
        /// </summary>
        public List<PullResult> Results { get; } = new();

        public IReadOnlyList<PullResult> DoGacha(string gachaId, int pulls) => Results;

        public void ClaimRepeatedReward()
        {
        }
    }

    [Fact]
    public void TheButterflyFliesOnlyAfterItsTutorialStepAndASecondLevelUpProlongsTheFlight()
    {
        using var bed = new RunScreensBed();
        var butterfly = bed.Enter().View.Butterfly;
        butterfly.Move();
        Assert.False(butterfly.IsShown);

        bed.FinishStep(ButterflyController.UnlockStepId);
        butterfly.Move();
        Assert.True(butterfly.IsShown);
        // The second Move comes six seconds into the flight. Twelve seconds after the first one
        // the butterfly is still out and its time has not run out.
        bed.Seconds(6);
        butterfly.Move();
        bed.Seconds(6);
        Assert.True(butterfly.IsShown);
        Assert.False(butterfly.OutOfTime);

        // Once the time is up it heads for a point beyond an edge, and hides there.
        bed.StepUntil(() => butterfly.OutOfTime, 1200);
        var exit = butterfly.TargetPosition;
        // Positions are measured from the centre, so 540 and 960 are the half extents; one axis
        // beyond its limit is enough to be off screen.
        Assert.True(MathF.Abs(exit.X) > 540 || MathF.Abs(exit.Y) > 960, "the exit " + exit + " is on the screen");
        bed.StepUntil(() => !butterfly.IsShown, 1200);
        // Hiding scales the butterfly to zero, so this checks that IsShown and the visible state
        // agree.
        Assert.Equal(Vector2.Zero, butterfly.Transform.LocalScale);
    }

    [Theory]
    [InlineData(100, 100)]
    [InlineData(0, 0)]
    [InlineData(320, 700)]
    public void WaypointsStayInsideASmallWindowWithoutFailing(int width, int height)
    {
        using var bed = new RunScreensBed();
        var butterfly = bed.Enter().View.Butterfly;
        // Replaces the size source before the first Move. A width of 100 allows X from -50 to 50,
        // and a size of zero leaves the centre as the only valid point.
        butterfly.ScreenSize = () => new Vector2(width, height);
        bed.FinishStep(ButterflyController.UnlockStepId);
        butterfly.Move();
        // Waypoints are random, so a single draw could land inside by luck.
        for (var i = 0; i < 20; i++)
        {
            butterfly.SetRandomTargetPosition();
            Assert.InRange(butterfly.TargetPosition.X, -width / 2f, width / 2f);
            Assert.InRange(butterfly.TargetPosition.Y, -height / 2f, height / 2f);
        }
    }

    [Fact]
    public void ATapHidesTheButterflyAndOpensTheLevelRewardWhoseDrawsAreAllGrantedEvenBeyondItsCards()
    {
        var rewards = new FixedRewards();
        // Registered while the scene is built, so the popup that opens later draws from this list.
        using var bed = new RunScreensBed(scene: builder => builder.RegisterInstance<IRunRewards>(rewards));
        var butterfly = bed.Enter().View.Butterfly;
        bed.FinishStep(ButterflyController.UnlockStepId);
        butterfly.Move();
        bed.Step(10);

        butterfly.Button.Click();
        Assert.False(butterfly.IsShown);
        bed.StepUntil(() => bed.Active is ReachNewLevelRewardPopupPresenter);
        var popup = (ReachNewLevelRewardPopupPresenter)bed.Active!;
        bed.Settle();
        // Until the claim the cards must not reveal any amount.
        Assert.All(popup.View.ItemViews, item => Assert.Equal("?", item.TxtAmount.Text));

        // Four draws meet three cards. The cat appears twice, so 3 + 2 = 5 shards are granted
        // while its cards show 3 and 2; the owl has no card, yet its 7 shards must arrive. The
        // second draw is Legendary, and its card is the one expected to shake.
        rewards.Results.AddRange([
            new PullResult("shard_character_cat", 3, "Common"), new PullResult("shard_character_fox", 5, "Legendary"),
            new PullResult("shard_character_cat", 2, "Rare"), new PullResult("shard_character_owl", 7, "Epic")]);
        popup.View.BtnClaim.Click();
        bed.Step(2);
        Assert.Equal(["3", "5", "2"], popup.View.ItemViews.Select(i => i.TxtAmount.Text));
        Assert.True(popup.View.ItemViews[1].IsShaking);
        Assert.False(popup.View.ItemViews[0].IsShaking);
        Assert.Equal((5, 5, 7), (bed.Inventory.GetCurrencyValue("shard_character_cat"), bed.Inventory.GetCurrencyValue("shard_character_fox"),
            bed.Inventory.GetCurrencyValue("shard_character_owl")));

        // Claimed: the button now only closes, without another ad.
        popup.View.BtnClaim.Click();
        bed.Settle();
        bed.Step(30);
        // Two clicks on the button but one request: only the first click asked for an ad.
        Assert.Equal(["Rewarded:ButterFly"], bed.Ads.Requests);
        Assert.Equal(ScreenStatus.Closed, popup.ScreenStatus);
    }

    [Fact]
    public void TheLevelRewardsNoThanksFadesInAfterTwoRealSecondsAndAFailedAdLeavesThePopupAsItWas()
    {
        using var bed = new RunScreensBed();
        bed.Enter();
        var popup = bed.Run(bed.Manager.OpenScreen<ReachNewLevelRewardPopupPresenter>())!;
        var face = (Fruitfall.Engine.UI.Image)popup.View.BtnClose.TargetGraphic!;
        // Game time stands still while the popup is open, so a delay counted in scaled time would
        // never end.
        Assert.Equal(0f, bed.Host.Time.TimeScale);
        // At 1.5 seconds the button is still fully transparent; 1.2 seconds later, at 2.7, the
        // two-second wait and the fade are both over.
        bed.Seconds(1.5);
        Assert.Equal(0f, face.Color.A);
        bed.Seconds(1.2);
        Assert.True(face.Color.A > 0.99f);

        // With the ad failing, the claim must grant nothing, keep the ad icon and leave the popup
        // open.
        bed.Ads.RewardedOutcome = false;
        popup.View.BtnClaim.Click();
        bed.Step(5);
        Assert.False(popup.RewardsClaimed);
        Assert.True(popup.View.IconAd.ActiveSelf);
        Assert.Equal(ScreenStatus.Opened, popup.ScreenStatus);
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(5, true)]
    public void RateUsLaunchesTheReviewOnlyForFourOrFiveStars(int stars, bool launched)
    {
        using var bed = new RunScreensBed();
        bed.Enter();
        var popup = bed.Run(bed.Manager.OpenScreen<RateUsPopupPresenter>())!;
        bed.Settle();
        // Choosing five stars first shows that a lower choice switches the extra ones off again:
        // for 3, indexes 0 to 2 are lit and 3 and 4 are not.
        popup.View.ListStarButtons[4].Click();
        popup.View.ListStarButtons[stars - 1].Click();
        Assert.Equal(Enumerable.Range(0, 5).Select(i => i < stars), popup.View.ListStarOnObj.Select(o => o.ActiveSelf));
        Assert.Equal(Enumerable.Range(0, 5).Select(i => i >= stars), popup.View.ListStarOffObj.Select(o => o.ActiveSelf));

        popup.View.BtnYes.Click();
        bed.Settle();
        Assert.Equal(launched, bed.Resolve<IRunStoreRating>().IsRated);
        Assert.Equal(ScreenStatus.Closed, popup.ScreenStatus);
    }

    [Fact]
    public void BuyInTheBoosterOfferTradesATicketForOneBoosterAndWithoutATicketAddsNothing()
    {
        using var bed = new RunScreensBed();
        bed.Enter();
        bed.SetCurrency(Currency.AdsTicket, 1);
        bed.SetCurrency("BombMove", 0);
        var popup = bed.Run(bed.Manager.OpenScreen<UseBoosterPopupPresenter, UseBoosterPopupModel>(new UseBoosterPopupModel { BoosterId = "BombMove" }))!;
        bed.Settle();
        Assert.StartsWith("Use ", popup.View.TxtTitle.Text);
        Assert.NotEqual("", popup.View.TxtAbility.Text);

        // One ticket, two purchases: the first turns (1, 0) into (0, 1), the second finds no
        // ticket and changes nothing. The popup stays open through both.
        bed.Run(popup.OnBuy());
        bed.Run(popup.OnBuy());
        bed.Step(2);
        Assert.Equal((0, 1), (bed.Inventory.GetCurrencyValue(Currency.AdsTicket), bed.Inventory.GetCurrencyValue("BombMove")));
        Assert.Equal(ScreenStatus.Opened, popup.ScreenStatus);

        // Unlike buying, watching the ad activates the booster at once and closes the popup.
        popup.View.BtnWatchAd.Click();
        bed.StepUntil(() => bed.Activated.Count > 0);
        Assert.Equal(ScreenStatus.Closed, popup.ScreenStatus);
        Assert.Equal(["BombMove"], bed.Activated);
    }
}
