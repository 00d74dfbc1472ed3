/*
 * Checks when showing a screen brings up the daily reward popup. Show opens a screen and steps the
 * host until the day check and the popup queue have run; PopupIsUp then reads the active screen.
 * Two results are kept apart throughout: whether a day became claimable and whether the popup was
 * offered. Session number, settings and remote switch must be set before the Show they should
 * affect.
 */
using Fruitfall.Engine.Logging;
using Fruitfall.PlayerData;
using Fruitfall.PlayerData.DailyReward;
using Fruitfall.PlayerData.Features;
using Fruitfall.PlayerData.Inventory;
using Fruitfall.PlayerData.Session;
using Fruitfall.TemplateScreens.DailyReward;
using Fruitfall.Tests.UI.Screens;
using Fruitfall.UI.Screens;
using Fruitfall.UI.TemplateWidgets;

namespace Fruitfall.Tests.PlayerData.DailyReward;


public sealed class DailyRewardTriggerTests : IDisposable
{
    private readonly RewardsScope _scope = new();

    private ScreenFixture Game => _scope.Game;

    private DailyRewardConfig Config => _scope.Resolve<GameFeaturesSetting>().DailyRewardConfig;

    private PaviskDailyRewardController Controller => _scope.Resolve<PaviskDailyRewardController>();

    public void Dispose() => _scope.Dispose();

    /// <summary>
    /// The scope starts as a first session, in which the popup is not offered unless the settings
    /// allow it.
    /// </summary>
    private void SecondSession() => _scope.Resolve<PaviskGameSessionData>().OpenTime = 2;

    // Shows a screen and lets the day check and the queue run.
    private void Show<T>() where T : class, IScreenPresenter
    {
        Game.Open<T>();
        Game.Host.Step(30);
        Game.Settle();
    }

    private bool PopupIsUp => Game.Manager.CurrentActiveScreen.CurrentValue is PaviskDailyRewardPopupPresenter;

    [Fact]
    public void TheFirstSessionOffersNothingByItselfButTheHomeButtonStillOpensThePopup()
    {
        Show<GameHomePresenter>();
        Assert.False(PopupIsUp);
        Assert.True(Controller.CanClaimReward());
        // Another screen has to come in between so that home is shown anew.
        Show<TestHomePresenter>();
        Show<GameHomePresenter>();
        Assert.False(PopupIsUp);

        // Forcing skips the first-session rule that held the popup back above.
        Game.Run(_scope.Resolve<PaviskDailyRewardService>().ShowDailyRewardPopupAsync(force: true));
        Game.Host.Step(30);

        Assert.True(PopupIsUp);
        // The list is searched for a whole line, so the message must end right after "delay - ",
        // with no time given.
        Assert.Contains("Notify: Id - daily_reward, delay - ", Game.Log.Messages(LogSeverity.Info));
    }

    [Fact]
    public void FromTheSecondSessionEveryHomeShowingOffersAClaimableDay()
    {
        SecondSession();

        Show<GameHomePresenter>();
        Assert.True(PopupIsUp);
        var coins = _scope.Resolve<PaviskInventoryDataController>().GetCurrencyValue();
        var popup = (PaviskDailyRewardPopupPresenter)Game.Manager.CurrentActiveScreen.CurrentValue!;
        popup.View.BtnClaim.Click();
        Game.Host.Step(30);
        // The shipped settings offer the next day for an ad, so the popup waits for its close button.
        Assert.True(PopupIsUp);
        popup.View.BtnClose.Click();
        Game.Host.Step(30);
        Assert.False(PopupIsUp);
        Assert.Equal(RewardStatus.Claimed, Controller.GetDateRewardStatus(1));
        Assert.Equal(coins + 100, _scope.Resolve<PaviskInventoryDataController>().GetCurrencyValue());

        // Home is shown again on the same day: day 1 is claimed and day 2 is still locked, so
        // there is nothing to offer.
        Show<TestHomePresenter>();
        Show<GameHomePresenter>();
        Assert.False(PopupIsUp);

        // Moving the clock is not enough; day 2 unlocks when home is shown next.
        _scope.Later(TimeSpan.FromHours(24));
        Show<TestHomePresenter>();
        Show<GameHomePresenter>();
        Assert.True(PopupIsUp);
        Assert.Equal(RewardStatus.Unlocked, Controller.GetDateRewardStatus(2));
    }

    [Fact]
    public void TheFirstSessionMayOfferThePopupWhenTheSettingsSaySo()
    {
        Config.ShowOnFirstOpen = true;

        Show<GameHomePresenter>();

        Assert.True(PopupIsUp);
    }

    [Fact]
    public void CustomTriggerScreensReplaceTheHomeScreensByExactClassName()
    {
        SecondSession();
        Config.IsCustomScreenTrigger = true;
        Config.ScreenTriggerIds = [nameof(TestHomePresenter)];

        Show<GameHomePresenter>();
        Assert.False(PopupIsUp);
        // A screen that is not a trigger skips the day check as well, so day 1 is not even
        // unlocked.
        Assert.False(Controller.CanClaimReward());

        Show<TestHomePresenter>();
        Assert.True(PopupIsUp);
    }

    [Fact]
    public void WithTheRemoteSwitchOffTheDayStillAdvancesButNoPopupIsQueued()
    {
        // The switch holds back only the popup: day 1 still becomes claimable, although this is a
        // session that would otherwise offer it.
        SecondSession();
        _scope.Resolve<PaviskFeatureConfig>().IsDailyRewardEnable = false;

        Show<GameHomePresenter>();

        Assert.False(PopupIsUp);
        Assert.True(Controller.CanClaimReward());
    }
}
