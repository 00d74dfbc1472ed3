/*
 * Checks the home screen: the best score, the mode buttons with their locks and hints, the daily
 * reward button and the currency bar. The tests open it through MenuTestBed, click its buttons and
 * step until the state machine or the active screen has changed. Home is opened more than once in
 * some tests, because its values must be read afresh at each opening.
 */
using Fruitfall.Gameplay;
using Fruitfall.Gameplay.States;
using Fruitfall.Screens.Home;
using Fruitfall.TemplateScreens.DailyReward;

namespace Fruitfall.Tests.Screens;

public sealed class HomeScreenTests
{
    /// <summary>
    /// Thousands are cut off, not rounded, so 15999 is still 15k. The short form starts at 10000.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(5000, "5000")]
    [InlineData(9999, "9999")]
    [InlineData(10000, "10k")]
    [InlineData(15500, "15k")]
    [InlineData(15999, "15k")]
    public void AnUnlockScoreIsWrittenInDigitsUpTo9999AndInWholeThousandsAbove(int score, string text)
    {
        Assert.Equal(text, ModeSelectButton.FormatUnlockScore(score));
    }

    [Fact]
    public void EveryOpeningReadsTheBestScoreAndWhichModesAreUnlocked()
    {
        using var menus = new MenuTestBed();
        // 300 is below the first threshold of 500, so only the first mode is open.
        menus.Record.AddScore(300);

        var home = menus.Open<HomeScreenPresenter>();
        Assert.IsType<GameHomeState>(menus.Machine.CurrentState);
        Assert.Equal("300", home.View.TxtBestScore.Text);
        Assert.Equal([true, false, false], home.View.BtnModeSelects.Select(b => b.BtnUnlocked.GameObject.ActiveSelf));
        Assert.Equal([false, true, true], home.View.BtnModeSelects.Select(b => b.BtnLocked.GameObject.ActiveSelf));
        Assert.Equal(["Best score 500 unlocks", "Best score 1500 unlocks"], home.View.BtnModeSelects.Skip(1).Select(b => b.TxtUnlockCondition.Text));

        // Back into the run, which unlocks a mode: the next opening shows it playable and the run's score as the best.
        home.View.BtnModeSelects[0].BtnUnlocked.Click();
        Assert.True(menus.StepUntil(() => menus.Machine.CurrentState is GamePlayState, 60));
        // The record keeps adding up: 300 + 400 = 700, which passes 500 but not 1500, so the
        // second mode opens and the third stays locked.
        menus.Record.AddScore(400);
        home = menus.Open<HomeScreenPresenter>();
        Assert.Equal("700", home.View.TxtBestScore.Text);
        Assert.Equal([true, true, false], home.View.BtnModeSelects.Select(b => b.BtnUnlocked.GameObject.ActiveSelf));
        // The unlock text is written once, not formatted again at every opening.
        Assert.Equal("Best score 1500 unlocks", home.View.BtnModeSelects[2].TxtUnlockCondition.Text);

        home.View.BtnModeSelects[1].BtnUnlocked.Click();
        Assert.True(menus.StepUntil(() => menus.Machine.CurrentState is GamePlayState, 60));
        // The second button must start its own mode, not the one played before.
        Assert.Equal(GameMode.Level, menus.Record.CurrentGameMode);
    }

    [Fact]
    public void TheLockedHintTogglesAndHidesAfterThreeUnscaledSecondsWhileTheGameIsPaused()
    {
        using var menus = new MenuTestBed();
        var speed = menus.Open<HomeScreenPresenter>().View.BtnModeSelects.Single(b => b.GameMode == GameMode.Speed);
        // Leaving the run paused the game.
        Assert.Equal(0f, menus.Host.Time.TimeScale);

        // Three clicks show, hide and show the hint again. The last showing has to run its full
        // time by itself.
        speed.BtnLocked.Click();
        Assert.True(speed.Dialogue.ActiveSelf);
        speed.BtnLocked.Click();
        Assert.False(speed.Dialogue.ActiveSelf);
        speed.BtnLocked.Click();
        Assert.True(speed.Dialogue.ActiveSelf);
        // The first showing's wait was dropped: only the fresh one counts.
        menus.Step(170);
        Assert.True(speed.Dialogue.ActiveSelf);
        menus.Step(20);
        Assert.False(speed.Dialogue.ActiveSelf);
        Assert.IsType<GameHomeState>(menus.Machine.CurrentState);
    }

    [Fact]
    public void TheDailyRewardButtonOpensItsPopupOverHome()
    {
        using var menus = new MenuTestBed();
        var home = menus.Open<HomeScreenPresenter>();

        // Asked for by the player, the daily reward shows even when its own rules would not offer it now.
        home.View.BtnDailyReward.Click();
        // The popup opens over some steps, so the test waits for it, and on failure names the
        // screen that was active instead.
        Assert.True(menus.StepUntil(() => menus.Active is PaviskDailyRewardPopupPresenter, 120), "no daily reward popup over " + menus.Active?.GetType().Name);
    }

    [Fact]
    public void TheCurrencyBarShowsTheBalancesOverEveryScreenButARunsOwn()
    {
        using var menus = new MenuTestBed();
        var home = menus.Open<HomeScreenPresenter>();
        // Inactive objects are searched too, so a hidden bar would fail the check below and not be
        // reported as missing.
        var bar = menus.Host.Scenes.FindObjectOfType<CurrencyTopBarView>(includeInactive: true)!;
        Assert.True(bar.GameObject.ActiveSelf);
        var coins = menus.Resolve<Fruitfall.PlayerData.Inventory.PaviskInventoryDataController>().GetCurrencyValue(CurrencyTopBarView.CoinId);
        // The label is found by path: a child named after the currency's id, then TxtAmount under
        // it. Renaming either node breaks the lookup.
        Assert.Equal(coins.ToString(), bar.Transform.Find(CurrencyTopBarView.CoinId + "/TxtAmount")!.GameObject.GetComponent<Fruitfall.Engine.UI.TextLabel>()!.Text);

        home.View.BtnModeSelects[0].BtnUnlocked.Click();
        Assert.True(menus.StepUntil(() => menus.Active is Fruitfall.Screens.GamePlay.IBaseGamePlayScreenPresenter, 60));
        Assert.False(bar.GameObject.ActiveSelf);

        // Coming home again must bring the bar back, so hiding it in the run cannot be a one-way
        // switch.
        menus.Open<HomeScreenPresenter>();
        Assert.True(bar.GameObject.ActiveSelf);
    }
}
