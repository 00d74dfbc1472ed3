/*
 * Checks what a single day's pack in the daily reward popup draws: its label, background, reward
 * list, gift cover, picture and claimed check. Each test writes statuses into the shared player
 * record, opens the popup through the screen manager and reads the pack views, so the record and
 * any replaced blueprint must be in place before Open is called. Statuses are written as one
 * letter per day and parsed by DailyRewardPopupTests, whose Packs helper also supplies the views.
 * The game's time scale is zero throughout, so anything that moves or waits here has to run on
 * real time.
 */
using Fruitfall.Engine.UI;
using Fruitfall.PlayerData.Blueprints;
using Fruitfall.PlayerData.DailyReward;
using Fruitfall.Screens.Common;
using Fruitfall.TemplateScreens.DailyReward;
using Fruitfall.Tests.PlayerData;

namespace Fruitfall.Tests.TemplateScreens;

public sealed class DailyRewardPackTests : IDisposable
{
    private readonly RewardsScope _scope = new();

    public DailyRewardPackTests()
    {
        RunScreensArt.Register(_scope.Game.Assets);
        _scope.Host.Time.TimeScale = 0f;
    }

    /// <summary>
    /// The tests write RewardStatus here and the popup reads it, so both must get the same instance
    /// from the container.
    /// </summary>
    private PaviskDailyRewardData Record => _scope.Resolve<PaviskDailyRewardData>();

    public void Dispose() => _scope.Dispose();

    [Theory]
    [InlineData("CCCULLL", 4)]
    [InlineData("CCCCLLL", 4)]
    [InlineData("ULLLLLL", 1)]
    [InlineData("CCCCCCC", 7)]
    [InlineData("CCCCCCU", 7)]
    public void TheDayBeforeTheFirstLockedOneReadsTodayOnTheCurrentDayBackgroundAndTheOthersTheirNumber(string statuses, int today)
    {
        // In CCCULLL the first L is day 5, so day 4 reads TODAY. CCCCLLL gives day 4 too, although
        // it is already claimed, and with no L left, as in CCCCCCU, the last day is today.
        Record.RewardStatus = DailyRewardPopupTests.Parse(statuses);

        var packs = DailyRewardPopupTests.Packs(Open());

        for (var day = 1; day <= 7; day++)
        {
            var pack = packs[day - 1];
            Assert.Equal(day == today ? "TODAY" : "DAY " + day, pack.TxtDayLabel.Text);
            // The expected colour comes from the pack's own two faces, so a change of art does not
            // break the test.
            Assert.Equal(day == today ? pack.SprBgCurrentDay.Face : pack.SprBgNormal.Face, pack.ImgBackground!.Color);
            Assert.Equal(statuses[day - 1] == 'C', pack.ObjClaimed.ActiveSelf);
        }
    }

    [Fact]
    public void ALockedDayShowsOnlyTheRewardsItGivesAwayAndAGiftCoverWhenItGivesAwayNone()
    {
        // A row with an empty Day adds another reward to the day above, so day 1 has two. Position
        // and Size hold two numbers split by a bar: -30|5 becomes the vector (-30, 5).
        _scope.Fill<PaviskDailyRewardBlueprint>("""
            Day,PackImage,RewardId,RewardValue,RewardImage,Position,Size,SpoilReward,ShowValue
            1,,Coin,10,icon_coin,,,True,True
            ,,AdsTicket,1,,,,False,False
            2,,Coin,20,icon_coin,-30|5,80|90,False,True
            3,daily_chest,Coin,30,icon_coin,,,True,True
            """);
        Record.RewardStatus = DailyRewardPopupTests.Parse("LLL");

        var popup = Open();
        var packs = DailyRewardPopupTests.Packs(popup);
        var first = Items(packs[0]);
        // The spoiled coins show with their amount; the secret ticket is a padlock, and there is no cover.
        Assert.Equal([true, false], first.Select(i => i.ObjReward.ActiveSelf));
        Assert.Equal([false, true], first.Select(i => i.ObjLock.ActiveSelf));
        Assert.Equal("10", first[0].TxtValue.Text);
        Assert.False(packs[0].CoverImg.ActiveSelf);
        // A reward without a picture hides it, one without ShowValue hides the number.
        Assert.False(first[1].ImgReward.GameObject.ActiveSelf);
        Assert.False(first[1].TxtValue.GameObject.ActiveSelf);

        var second = Items(packs[1]).Single();
        Assert.True(packs[1].CoverImg.ActiveSelf);
        Assert.Equal(new System.Numerics.Vector2(-30, 5), second.ObjReward.Rect().AnchoredPosition);
        Assert.Equal(new System.Numerics.Vector2(80, 90), second.ObjReward.Rect().SizeDelta);

        // A pack with a picture lists no rewards.
        Assert.Empty(Items(packs[2]));
        // The picture need not be up on the frame the popup opens, so a tenth of a second passes
        // before it is checked.
        _scope.Seconds(0.1);
        Assert.True(packs[2].PackImg!.GameObject.ActiveSelf);

        // Once claimed, the secret day's cover lifts and its reward shows.
        popup.View.BtnClose.Click();
        // Half a second lets the popup finish closing, so that the next Open is a fresh opening
        // that reads the new statuses.
        _scope.Seconds(0.5);
        Record.RewardStatus = DailyRewardPopupTests.Parse("CCL");
        packs = DailyRewardPopupTests.Packs(Open());
        Assert.False(packs[1].CoverImg.ActiveSelf);
        Assert.True(Items(packs[1]).Single().ObjReward.ActiveSelf);
        // Claiming also removes the padlock from day 1's ticket, which was secret while the day
        // was locked.
        Assert.True(Items(packs[0]).All(i => i.ObjReward.ActiveSelf && !i.ObjLock.ActiveSelf));
    }

    [Fact]
    public void TheClaimedCheckPopsInOnRealTimeAndABindingOvertakenMeanwhileLeavesThePackAsTheNewOneSaid()
    {
        _scope.Fill<PaviskDailyRewardBlueprint>("""
            Day,PackImage,RewardId,RewardValue,RewardImage,Position,Size,SpoilReward,ShowValue
            1,daily_chest,Coin,10,icon_coin,,,True,True
            2,,Coin,20,icon_coin,,,True,True
            """);
        Record.RewardStatus = DailyRewardPopupTests.Parse("CU");
        var popup = Open();
        // The presenter is kept, not just its view, because the test binds the same pack again by
        // hand.
        var presenter = popup.View.DailyRewardPackAdapter.PresenterAt(0)!;
        var pack = presenter.View;
        var check = pack.ObjClaimedCheckIcon.Transform;
        Assert.True(check.LocalScale.X < 1f);
        // The picture of a claimed day waits for the check's pop.
        Assert.False(pack.PackImg!.GameObject.ActiveSelf);

        // Bound again, within the pop, to a day without a picture: the first binding must not bring its picture back.
        var table = _scope.Resolve<PaviskDailyRewardBlueprint>();
        // A binding is ended with Dispose before the next BindData. The first one is still waiting
        // for its check to pop at this moment, which is the case under test.
        presenter.Dispose();
        presenter.BindData(new PaviskDailyRewardPackModel(table[2]) { RewardStatus = RewardStatus.Unlocked });
        // Longer than an undisturbed pop, which below brings the picture within 1.1 seconds, so a
        // first binding that was still alive would have shown its picture by now.
        _scope.Seconds(1.5);
        Assert.False(pack.PackImg.GameObject.ActiveSelf);
        Assert.False(pack.ObjClaimed.ActiveSelf);
        Assert.Equal("TODAY", pack.TxtDayLabel.Text);

        // Left alone, a claimed picture day pops its check to full size and then shows its picture.
        presenter.Dispose();
        presenter.BindData(new PaviskDailyRewardPackModel(table[1]) { RewardStatus = RewardStatus.Claimed });
        _scope.Seconds(0.5);
        Assert.False(pack.PackImg.GameObject.ActiveSelf);
        // With the 0.5 seconds above this makes 1.1, so the picture has to appear somewhere
        // between those two moments.
        _scope.Seconds(0.6);
        Assert.Equal(1f, check.LocalScale.X, 3);
        Assert.True(pack.PackImg.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Runs the opening to its end, then settles and steps one more frame, so that the pack views
    /// are bound before a test reads them.
    /// </summary>
    private PaviskDailyRewardPopupPresenter Open()
    {
        var popup = _scope.Game.Run(_scope.Game.Manager.OpenScreen<PaviskDailyRewardPopupPresenter, PaviskDailyRewardPopupModel>(new PaviskDailyRewardPopupModel()))!;
        _scope.Game.Settle();
        _scope.Game.Frame();
        return popup;
    }

    /// <summary>
    /// Views come back in the order of the day's rewards, so index 0 is the first blueprint row of
    /// that day.
    /// </summary>
    private static PaviskDailyRewardItemView[] Items(PaviskDailyRewardPackView pack)
    {
        var list = pack.DailyRewardItemAdapter;
        return Enumerable.Range(0, list.Models.Count).Select(i => list.GetPresenterAtIndex(i).View).ToArray();
    }
}
