/*
 * Opens the racing screen from home in a menu test bed and checks its rows, bars, texts and chest.
 * Tests first call Race to set the goal and the player's points, may set the score shown last
 * time, and then call OpenFromHome. That order matters because the screen picks its start and end
 * values as it opens. From there, counted frames move the bars, and the values are read back from
 * the view and from the race data.
 */
using Fruitfall.PlayerData;
using Fruitfall.PlayerData.Inventory;
using Fruitfall.Screens.Home;
using Fruitfall.Screens.Racing;
using Fruitfall.TemplateScreens.Racing;
using Fruitfall.Tests.Screens;
using Fruitfall.UI.Screens;

namespace Fruitfall.Tests.TemplateScreens.Racing;

/// <summary>The racing screen opened from home's Race button in the booted game, with its bars on unscaled time while home pauses the game.</summary>
public sealed class RacingScreenTests
{
    /// <summary>
    /// Follows one full visit: the state on the first frame, the bars after the animation, and a
    /// second opening with an unchanged score.
    /// </summary>
    [Fact]
    public void TheRaceButtonShowsEveryRacerAndAnimatesThePlayerFromTheScoreShownLastTime()
    {
        using var menus = new MenuTestBed();
        var (racing, data) = Race(menus, goal: 1000, balance: 300);
        // Makes the player's bar start at 100/1000 = 0.1 and run to 300/1000 = 0.3.
        data.YourOldShowScore = 100;

        var screen = OpenFromHome(menus);
        var view = screen.View;
        // Game time stands still, so whatever moves below has to run on unscaled time.
        Assert.Equal(0f, menus.Host.Time.TimeScale);
        // The time left shows from the first frame, however far off the first tick is.
        Assert.Matches("^[4-6] days$", view.countDownText.Text);
        Assert.Equal("300/1000", view.userCurrentAmountText.Text);
        // The bar starts at 0.1, and the small room above it allows for frames that pass while the
        // screen comes up.
        Assert.InRange(view.progressSlider.Value, 0.1f, 0.13f);
        // The new score is stored on opening and not at the end of the animation, so an early
        // close or quit does not bring the same run back.
        Assert.Equal(300, data.YourOldShowScore);
        Assert.Equal(5, data.playerIndexToData.Count);

        var rows = view.playerSliders.Cast<RacingRowView>().ToArray();
        Assert.Equal(5, rows.Length);
        for (var i = 0; i < rows.Length; i++)
        {
            var racer = data.playerIndexToData[i];
            Assert.Equal(racer.Name, rows[i].nameText.Text);
            Assert.Equal(racing.IsPlayer(i), rows[i].IsPlayer);
            // The chest button is enabled on the player's row and disabled on the rivals' rows.
            Assert.Equal(racing.IsPlayer(i), rows[i].buttonChest.Enabled);
            Assert.Equal(racer.IconAddressable, rows[i].yourIcon.Sprite!.Name);
            Assert.NotNull(rows[i].yourEmoji.Sprite);
            Assert.NotNull(rows[i].flagImage.Sprite);
        }
        var player = rows[racing.YourIndex];
        Assert.Equal("You", player.nameText.Text);

        // Enough frames for the bars and the counting text to reach their ends.
        menus.Step(70);
        Assert.Equal(0.3f, view.progressSlider.Value, 3);
        Assert.Equal(0.3f, player.progressSlider.Value, 3);
        Assert.Equal("300", player.scoreText.Text);
        // The rivals made their first move from the race's start, the morning before the first launch.
        foreach (var row in rows.Where(r => !r.IsPlayer))
        {
            var score = data.playerIndexToData[Array.IndexOf(rows, row)].Score;
            Assert.True(score > 0, row.nameText.Text + " did not move");
            Assert.Equal(score.ToString(), row.scoreText.Text);
            // A rival's bar is its share of the goal, capped at 0.8: a score of 400 gives 0.4, and
            // 900 gives 0.8 and not 0.9. The player's row can run past that cap.
            Assert.Equal(Math.Min(score / 1000f, 0.8f), row.progressSlider.Value, 3);
        }

        // Opened again without a new point, the player's bar stands.
        view.closeButton.Click();
        Assert.True(menus.StepUntil(() => menus.Active is HomeScreenPresenter, 120));
        screen = OpenFromHome(menus);
        // The shown score now equals the balance, so the bar is at its end value at once and still
        // there 70 frames later.
        Assert.Equal(0.3f, screen.View.progressSlider.Value, 3);
        menus.Step(70);
        Assert.Equal(0.3f, screen.View.progressSlider.Value, 3);
        Assert.Empty(menus.Errors());
    }

    /// <summary>
    /// Each row gives the score shown last time, the current balance, then the start values of the
    /// main bar and the player's row, then their end values.
    /// </summary>
    [Theory]
    // A score that fell: nothing moves, the text shows the new score.
    [InlineData(300, 100, 0.3f, 0.3f, 0.3f, 0.3f)]
    // Above the rivals' share: the row starts at the share and runs, unclamped, from the old share to the new.
    [InlineData(900, 950, 0.9f, 0.8f, 0.95f, 0.95f)]
    [InlineData(0, 500, 0f, 0f, 0.5f, 0.5f)]
    public void ThePlayersBarsRunFromTheShownScoreToTheCurrentOneOnlyWhenItRose(int shown, int balance, float mainFrom, float rowFrom, float mainTo, float rowTo)
    {
        using var menus = new MenuTestBed();
        var (racing, data) = Race(menus, goal: 1000, balance: balance);
        data.YourOldShowScore = shown;

        var view = OpenFromHome(menus).View;
        var row = view.playerSliders[racing.YourIndex];
        Assert.Equal(balance + "/1000", view.userCurrentAmountText.Text);
        // The lower margin absorbs float rounding, and the upper one allows for frames already run
        // during opening.
        Assert.InRange(view.progressSlider.Value, mainFrom - 0.001f, mainFrom + 0.05f);
        Assert.InRange(row.progressSlider.Value, rowFrom - 0.001f, rowFrom + 0.05f);
        menus.Step(70);
        Assert.Equal(mainTo, view.progressSlider.Value, 3);
        Assert.Equal(rowTo, row.progressSlider.Value, 3);
        // The stored score follows the balance downwards too: in the first case it goes from 300
        // to 100 although the bars stay at 0.3.
        Assert.Equal(balance, data.YourOldShowScore);
    }

    /// <summary>
    /// Closes the screen part of the way to 0.6 and checks that no tween goes on changing a closed
    /// view.
    /// </summary>
    [Fact]
    public void ClosingDuringTheAnimationStopsTheBarsWhereTheyStandAndTheNextOpeningStartsFromTheStoredScore()
    {
        using var menus = new MenuTestBed();
        var (_, data) = Race(menus, goal: 1000, balance: 600);
        var screen = OpenFromHome(menus);
        menus.Step(20);
        var halfway = screen.View.progressSlider.Value;
        // Proves that the bar is really under way, clear of both its start at 0 and its end at
        // 0.6. Otherwise the checks on stopping would prove nothing.
        Assert.InRange(halfway, 0.05f, 0.55f);

        // The bars run on through the popup's outro and stop when it has closed.
        screen.View.closeButton.Click();
        // Waits for both conditions, as home being active does not by itself say that the popup
        // has finished closing.
        Assert.True(menus.StepUntil(() => menus.Active is HomeScreenPresenter && screen.ScreenStatus == ScreenStatus.Closed, 120));
        Assert.Empty(screen.RunningTweens);
        var stopped = screen.View.progressSlider.Value;
        // The bar may advance during the outro, so its value can exceed the halfway one, but it
        // must stop short of 0.6.
        Assert.InRange(stopped, halfway, 0.55f);
        menus.Step(60);
        Assert.Equal(stopped, screen.View.progressSlider.Value);

        Assert.Equal(600, data.YourOldShowScore);
        screen = OpenFromHome(menus);
        // The full 600 was stored on the first opening, so the bar stands at 0.6 at once and does
        // not resume from where it stopped.
        Assert.Equal(0.6f, screen.View.progressSlider.Value, 3);
    }

    /// <summary>
    /// Tries the chest one point below the goal and then exactly on it, so reaching the goal has to
    /// be enough without passing it.
    /// </summary>
    [Fact]
    public void TheChestCallsForAttentionOnThePlayersRowOnlyOnceTheGoalIsReached()
    {
        using var menus = new MenuTestBed();
        var (racing, _) = Race(menus, goal: 10, balance: 9);
        var screen = OpenFromHome(menus);
        Assert.All(screen.View.playerSliders, r => Assert.False(r.animatorButtonChest.Enabled));
        screen.View.closeButton.Click();
        Assert.True(menus.StepUntil(() => menus.Active is HomeScreenPresenter, 120));

        // Brings the balance from 9 to 10, the goal. The screen is opened again afterwards because
        // the chest's state is checked per opening.
        menus.Resolve<PaviskInventoryDataController>().AddCurrency(1, menus.Resolve<GameFeaturesSetting>().RacingConfig.RacingCurrency!);
        screen = OpenFromHome(menus);
        // Compares two lists of flags row by row: true at the player's index and false at the
        // others.
        Assert.Equal(screen.View.playerSliders.Select((_, i) => racing.IsPlayer(i)), screen.View.playerSliders.Select(r => r.animatorButtonChest.Enabled));
        // Its wobble plays on unscaled time while the game stands still.
        var chest = screen.View.playerSliders[racing.YourIndex].buttonChest.Transform;
        menus.Step(10);
        Assert.NotEqual(1f, chest.LocalScale.X);
        screen.View.playerSliders[racing.YourIndex].buttonChest.Click();
        menus.Step();
        // Clicking the chest leaves the race as the active screen.
        Assert.Same(screen, menus.Active);
    }

    /// <summary>
    /// Sets the goal on the live controller and adds the points to the inventory. A balance of 0
    /// adds nothing, so the player starts without points. Call it before the screen opens.
    /// </summary>
    private static (PaviskEventRacingDataController, PaviskEventRacingData) Race(MenuTestBed menus, int goal, int balance)
    {
        var racing = menus.Resolve<PaviskEventRacingDataController>();
        racing.RacingScoreMax = goal;
        if (balance > 0) menus.Resolve<PaviskInventoryDataController>().AddCurrency(balance, menus.Resolve<GameFeaturesSetting>().RacingConfig.RacingCurrency!);
        return (racing, menus.Resolve<PaviskEventRacingData>());
    }

    // Home, with whatever the start put over it closed, then its Race button.
    private static RacingEventScreenPresenter OpenFromHome(MenuTestBed menus)
    {
        if (menus.Active is not HomeScreenPresenter)
        {
            var home = menus.Open<HomeScreenPresenter>();
            // Closes one opened popup after another until home is on top, for at most 60 frames. A
            // popup still on its way in is left until it has opened, and the steps carry its
            // closing forward.
            for (var i = 0; i < 60 && menus.Active != home; i++)
            {
                if (menus.Active is { ScreenStatus: ScreenStatus.Opened } other) _ = other.CloseViewAsync();
                menus.Step();
            }
        }
        ((HomeScreenPresenter)menus.Active!).View.BtnRacingEvent.Click();
        // Returns as soon as the race is active, without waiting for its intro to end, so that
        // callers can see the bars near their start values.
        Assert.True(menus.StepUntil(() => menus.Active is RacingEventScreenPresenter, 120), "no racing screen over home");
        return (RacingEventScreenPresenter)menus.Active!;
    }
}
