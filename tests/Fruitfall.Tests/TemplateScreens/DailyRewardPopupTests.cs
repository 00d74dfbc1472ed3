/*
 * Drives the whole daily reward popup: which days are offered for an ad, what claiming pays out,
 * which buttons show and when the popup closes by itself. Each test sets the strategy in the
 * feature settings and the statuses in the player record, then opens the popup and compares
 * record, models and views, which must agree. Statuses travel as strings with one letter per day,
 * turned into lists by Parse and back by Format. Parse and Packs are shared with the tests of the
 * single pack.
 */
using Fruitfall.Ads;
using Fruitfall.PlayerData;
using Fruitfall.PlayerData.DailyReward;
using Fruitfall.PlayerData.Features;
using Fruitfall.PlayerData.Inventory;
using Fruitfall.PlayerData.Level;
using Fruitfall.Screens.Common;
using Fruitfall.TemplateScreens.DailyReward;
using Fruitfall.Tests.Ads;
using Fruitfall.Tests.PlayerData;
using Fruitfall.UI.Screens;

namespace Fruitfall.Tests.TemplateScreens;

public sealed class DailyRewardPopupTests : IDisposable
{
    private readonly RewardsScope _scope = new();

    public DailyRewardPopupTests()
    {
        RunScreensArt.Register(_scope.Game.Assets);
        // Menus pause the game: everything the popup waits for counts real time.
        _scope.Host.Time.TimeScale = 0f;
    }

    /// <summary>
    /// This is the live settings object, so a strategy has to be set before Open for the popup's
    /// models to be built with it.
    /// </summary>
    private DailyRewardConfig Config => _scope.Resolve<GameFeaturesSetting>().DailyRewardConfig;

    private PaviskDailyRewardData Record => _scope.Resolve<PaviskDailyRewardData>();

    private PaviskInventoryDataController Inventory => _scope.Resolve<PaviskInventoryDataController>();

    /// <summary>
    /// Tells whether the popup is still the screen in front, which is how the tests notice an
    /// automatic close.
    /// </summary>
    private IScreenPresenter? Active => _scope.Game.Manager.CurrentActiveScreen.CurrentValue;

    public void Dispose() => _scope.Dispose();

    /// <summary>
    /// In the third string A marks a day offered for an ad. NextDay offers the first locked day:
    /// CULLLLL gives day 3, and CCCCCCU has no locked day, so nothing. Custom offers the locked
    /// days whose entry is true.
    /// </summary>
    [Theory]
    [InlineData(PreReceiveDailyRewardStrategy.None, "CCCLLLL", "-------")]
    [InlineData(PreReceiveDailyRewardStrategy.NextDay, "CCCLLLL", "---A---")]
    [InlineData(PreReceiveDailyRewardStrategy.NextDay, "CULLLLL", "--A----")]
    [InlineData(PreReceiveDailyRewardStrategy.NextDay, "CCCCCCU", "-------")]
    [InlineData(PreReceiveDailyRewardStrategy.Custom, "CCCLLLL", "----A--")]
    [InlineData(PreReceiveDailyRewardStrategy.Custom, "CCCCCLL", "-------")]
    public void TheStrategyDecidesWhichLockedDaysMayBeTakenEarlyForAnAd(PreReceiveDailyRewardStrategy strategy, string statuses, string offered)
    {
        Config.PreReceiveDailyRewardStrategy = strategy;
        // Days 4 and 7 have no entry and day 6 is false, so with CCCLLLL day 5 alone is offered.
        // Once day 5 is claimed, as in CCCCCLL, nothing is left to offer.
        Config.PreReceiveConfig = new IntToBooleanSerializable { [5] = true, [6] = false };
        Record.RewardStatus = Parse(statuses);

        var popup = Open();

        // The models and the views are compared separately, so a right decision that is drawn
        // wrongly fails as well.
        Assert.Equal(offered, string.Concat(popup.ListRewardModel.Select(m => m.IsGetWithAds ? 'A' : '-')));
        Assert.Equal(offered, string.Concat(Packs(popup).Select(p => p.ObjClaimByAds!.ActiveSelf ? 'A' : '-')));
    }

    [Fact]
    public void AStrategyOutsideTheThreeKeepsThePopupFromOpening()
    {
        // A number cast to the enum without a named member stands for a broken setting.
        Config.PreReceiveDailyRewardStrategy = (PreReceiveDailyRewardStrategy)7;
        Record.RewardStatus = Parse("ULLLLLL");

        // The call itself has to return normally; the exception is expected when the opening is
        // run, which is why just that step sits inside Assert.Throws.
        var opening = _scope.Game.Manager.OpenScreen<PaviskDailyRewardPopupPresenter, PaviskDailyRewardPopupModel>(new PaviskDailyRewardPopupModel());

        Assert.Throws<ArgumentOutOfRangeException>(() => _scope.Game.Run(opening));
        Assert.IsNotType<PaviskDailyRewardPopupPresenter>(Active);
    }

    [Fact]
    public void TappingOneOpenDayClaimsEveryOpenDayAndThePopupClosesItselfAfterOneAndAHalfRealSeconds()
    {
        Config.PreReceiveDailyRewardStrategy = PreReceiveDailyRewardStrategy.None;
        Record.RewardStatus = Parse("UULLLLL");
        // Balances are read before the claim, so the test checks what was added and does not
        // depend on the starting amounts.
        var coins = Inventory.GetCurrencyValue();
        var tickets = Inventory.GetCurrencyValue("AdsTicket");
        var popup = Open();
        Assert.True(popup.View.BtnClaim.GameObject.ActiveSelf);
        Assert.False(popup.View.BtnClose.GameObject.ActiveSelf);

        // Day 2 is tapped, yet day 1 must be claimed along with it: the 100 coins and one ticket
        // below are the sum of both days.
        Packs(popup)[1].BtnClaim!.Click();

        Assert.Equal("CCLLLLL", Format(Record.RewardStatus));
        // The popup's own models must follow the record at once, without a new opening.
        Assert.Equal("CCLLLLL", Format(popup.ListRewardModel.Select(m => m.RewardStatus)));
        Assert.Equal((coins + 100, tickets + 1), (Inventory.GetCurrencyValue(), Inventory.GetCurrencyValue("AdsTicket")));
        Assert.False(popup.View.BtnClaim.GameObject.ActiveSelf);
        Assert.True(popup.View.BtnClose.GameObject.ActiveSelf);
        // A second tap on a day just claimed gives nothing more.
        Packs(popup)[0].BtnClaim!.Click();
        Assert.Equal(coins + 100, Inventory.GetCurrencyValue());

        // The popup must still be in front at 1.4 seconds and closed at 1.6, which brackets the
        // wait of one and a half.
        _scope.Seconds(1.4);
        Assert.Same(popup, Active);
        Assert.True(Packs(popup)[1].ObjClaimed.ActiveSelf);
        _scope.Seconds(0.2);
        Assert.Equal(ScreenStatus.Closed, popup.ScreenStatus);
    }

    [Fact]
    public void ClosingByHandCancelsTheAutomaticCloseSoANewOpeningStaysOpen()
    {
        Config.PreReceiveDailyRewardStrategy = PreReceiveDailyRewardStrategy.None;
        Record.RewardStatus = Parse("ULLLLLL");
        var popup = Open();
        popup.View.BtnClaim.Click();
        Assert.True(popup.IsAutoCloseWaiting);

        // The close by hand comes at 0.5 seconds, well inside the automatic wait, so that wait is
        // still pending when it is cancelled.
        _scope.Seconds(0.5);
        popup.View.BtnClose.Click();
        _scope.Seconds(0.5);
        Assert.Equal(ScreenStatus.Closed, popup.ScreenStatus);
        Assert.False(popup.IsAutoCloseWaiting);

        // The manager hands back the same presenter, so a wait left over from the first opening
        // would close this second one.
        Assert.Same(popup, Open());
        // Three seconds have now passed since the claim, twice the automatic wait, so a leftover
        // close would have struck.
        _scope.Seconds(2);
        Assert.Same(popup, Active);
        Assert.Equal(ScreenStatus.Opened, popup.ScreenStatus);
        // Nothing left to claim: only the close button.
        Assert.False(popup.View.BtnClaim.GameObject.ActiveSelf);
        Assert.True(popup.View.BtnClose.GameObject.ActiveSelf);
    }

    [Fact]
    public void UnderNextDayAWatchedAdTakesTheNextDayAndOffersTheOneAfterWhileThePopupStaysOpen()
    {
        Config.PreReceiveDailyRewardStrategy = PreReceiveDailyRewardStrategy.NextDay;
        // Nothing is unlocked here, so the one way to gain a reward is the ad on day 4, index 3.
        Record.RewardStatus = Parse("CCCLLLL");
        var network = _scope.Resolve<FakeAdNetwork>();
        var shards = Inventory.GetCurrencyValue("shard_random");
        var popup = Open();

        // No ad loaded: the player is told so and nothing changes.
        Packs(popup)[3].BtnClaim!.Click();
        _scope.Seconds(0.1);
        Assert.Equal("CCCLLLL", Format(Record.RewardStatus));
        Assert.Contains("Rewarded was not loaded", _scope.Warnings);

        // Readiness is set per placement, and the daily reward asks for this one.
        network.SetRewardedAdReady("DailyReward", true);
        Packs(popup)[3].BtnClaim!.Click();
        // Starting the ad is not enough: the day stays locked until the network reports the ad as
        // completed.
        Assert.Equal("CCCLLLL", Format(Record.RewardStatus));
        network.CompleteRewarded();
        _scope.Seconds(0.1);

        Assert.Equal("CCCCLLL", Format(Record.RewardStatus));
        Assert.Equal(shards + 5, Inventory.GetCurrencyValue("shard_random"));
        // Day 4 is claimed now, so the offer moves on to day 5, the new first locked day.
        Assert.Equal("----A--", string.Concat(Packs(popup).Select(p => p.ObjClaimByAds!.ActiveSelf ? 'A' : '-')));
        Assert.True(Packs(popup)[3].ObjClaimed.ActiveSelf);
        // Twice the automatic wait: claiming through an ad must not start the countdown that an
        // ordinary claim starts.
        _scope.Seconds(3);
        Assert.Same(popup, Active);
        Assert.False(popup.IsAutoCloseWaiting);
    }

    [Fact]
    public void NothingToClaimShowsOnlyTheCloseButtonAndTheFirstOpeningMarksTheFeatureSeen()
    {
        var level = _scope.Resolve<PaviskLevelDataController>();
        Assert.False(level.UnlockedFeature.HasFlag(PaviskItemData.UnlockType.DailyReward));
        Record.RewardStatus = Parse("CCLLLLL");

        var popup = Open();

        Assert.False(popup.View.BtnClaim.GameObject.ActiveSelf);
        Assert.True(popup.View.BtnClose.GameObject.ActiveSelf);
        Assert.True(level.UnlockedFeature.HasFlag(PaviskItemData.UnlockType.DailyReward));
        popup.View.BtnClose.Click();
        _scope.Seconds(0.5);
        Assert.Equal(ScreenStatus.Closed, popup.ScreenStatus);
        // A second opening must leave the flag set, not toggle it.
        Open();
        Assert.True(level.UnlockedFeature.HasFlag(PaviskItemData.UnlockType.DailyReward));
    }

    /// <summary>
    /// Steps past the end of the opening before returning, so that buttons and packs can be read
    /// and clicked straight away.
    /// </summary>
    private PaviskDailyRewardPopupPresenter Open()
    {
        var popup = _scope.Game.Run(_scope.Game.Manager.OpenScreen<PaviskDailyRewardPopupPresenter, PaviskDailyRewardPopupModel>(new PaviskDailyRewardPopupModel()))!;
        _scope.Game.Settle();
        _scope.Game.Frame();
        return popup;
    }

    /// <summary>
    /// There is one pack per model, so index 0 is day 1. The views are fetched anew on each call,
    /// which keeps a test from reading a stale one.
    /// </summary>
    internal static PaviskDailyRewardPackView[] Packs(PaviskDailyRewardPopupPresenter popup) =>
        Enumerable.Range(0, popup.ListRewardModel.Count).Select(i => popup.View.DailyRewardPackAdapter.PresenterAt(i)!.View).ToArray();

    /// <summary>
    /// L is locked and U is unlocked; any other letter counts as claimed, so a mistyped one passes
    /// silently as C.
    /// </summary>
    internal static List<RewardStatus> Parse(string statuses) =>
        statuses.Select(c => c switch { 'L' => RewardStatus.Locked, 'U' => RewardStatus.Unlocked, _ => RewardStatus.Claimed }).ToList();

    /// <summary>
    /// The reverse of Parse: CCL becomes Claimed, Claimed, Locked and comes back as CCL.
    /// </summary>
    private static string Format(IEnumerable<RewardStatus> statuses) =>
        string.Concat(statuses.Select(s => s switch { RewardStatus.Locked => 'L', RewardStatus.Unlocked => 'U', _ => 'C' }));
}
