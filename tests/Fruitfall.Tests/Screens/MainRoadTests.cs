using Fruitfall.Analytics.Leaderboard;
using Fruitfall.Analytics;
using Fruitfall.Gameplay;
using Fruitfall.Gameplay.Items;
using Fruitfall.Gameplay.Signals;
using Fruitfall.Gameplay.States;
using Fruitfall.PlayerData.Session;
using Fruitfall.Screens.GamePlay;
using Fruitfall.Screens.Home;
using Fruitfall.Screens.Lose;
using Fruitfall.Screens.PlayerName;
using Fruitfall.UI.Screens;
using Xunit.Abstractions;

namespace Fruitfall.Tests.Screens;

public sealed class MainRoadTests(ITestOutputHelper output)
{
    [Fact]
    public void AFirstSessionPlaysLosesNamesReplaysLosesAgainAndGoesHome()
    {
        using var menus = new MenuTestBed(seed: 7, boosterTutorialSeen: false);
        var merges = 0;
        var oranges = 0;
        menus.Signals.Subscribe<OnMergedMergeItemSignal>(s =>
        {
            merges++;
            oranges += s.ItemId == Fruitfall.Gameplay.Hooks.GameEventManager.RacingItemId ? 1 : 0;
        });
        var namePopups = 0;
        menus.Signals.Subscribe<ScreenShowSignal>(s => namePopups += s.ScreenPresenter is ChangeNamePopupPresenter ? 1 : 0);

        // The very first session goes straight into a high-score run.
        Assert.Equal(1, menus.Resolve<PaviskGameSessionDataController>().OpenTime);
        Assert.IsType<GamePlayState>(menus.Machine.CurrentState);
        Assert.Equal(GameMode.HighestScore, menus.Record.CurrentGameMode);

        var first = PlayUntilLost(menus);
        output.WriteLine("first run: " + first + " points, " + merges + " merges");
        Assert.True(merges > 0, "the run had no merge");
        // The pile's first danger warning offered the booster tutorial, which the player followed.
        Assert.True(menus.Resolve<Fruitfall.PlayerData.Tutorial.PaviskFTUEDataController>().IsFinishedStep("first_booster"));

        SeeTheRaceWhenItScored(menus, oranges > 0);
        var orangesBefore = oranges;

        // The first run ever ends with the name popup, which cannot be closed without a name; the lose screen waits.
        Assert.True(menus.StepUntil(() => menus.Active is ChangeNamePopupPresenter { ScreenStatus: ScreenStatus.Opened }), "no name popup after the first run");
        var naming = (ChangeNamePopupPresenter)menus.Active!;
        Assert.False(naming.View.BtnClose.GameObject.ActiveSelf);
        naming.View.InputField.Text = "  Ann Baker ";
        naming.View.ConfirmButton.Click();
        Assert.True(menus.StepUntil(() => menus.Resolve<ILeaderboardManager>().CurrentPlayer?.Name == "Ann Baker", 60), "the name did not reach the leaderboard");

        var lose = WaitForLoseScreen(menus);
        Assert.Equal(first.ToString(), lose.View.TxtScore.Text);
        Assert.Equal("1/1", lose.View.TxtContinueRemain.Text);
        Assert.Contains(first.ToString(), RowScores(lose, HighScoreType.AllTime));
        Assert.Contains(first.ToString(), RowScores(lose, HighScoreType.Daily));
        Assert.Equal(1, menus.ResolveInMain<Fruitfall.Gameplay.Helpers.CaptureSnapshotHelper>().Captures);

        // Replay asks for an interstitial and starts a new run of the same mode, whether or not an ad showed.
        var entered = menus.States.Count;
        lose.View.BtnReplay.Click();
        Assert.Equal(["BtnReplay"], MenuRequests(menus));
        Assert.True(menus.StepUntil(() => menus.Active is IBaseGamePlayScreenPresenter, 600), "replay opened no run");
        Assert.Equal(["Init", "Play"], menus.States.Skip(entered));
        Assert.Equal(GameMode.HighestScore, menus.Record.CurrentGameMode);
        Assert.Equal(0, menus.Record.CurrentGameModeState!.Score);
        Assert.DoesNotContain(menus.ResolveInMain<ItemManager>().MergeItemPresenters, i => i.View is { IsSimulated: true });

        var second = PlayUntilLost(menus);
        output.WriteLine("second run: " + second + " points");
        SeeTheRaceWhenItScored(menus, oranges > orangesBefore);
        lose = WaitForLoseScreen(menus);
        Assert.Equal(second.ToString(), lose.View.TxtScore.Text);
        Assert.Equal(1, namePopups);
        Assert.Equal(2, menus.ResolveInMain<Fruitfall.Gameplay.Helpers.CaptureSnapshotHelper>().Captures);
        var allTime = RowScores(lose, HighScoreType.AllTime);
        Assert.Equal(Math.Max(first, second).ToString(), allTime[0]);
        Assert.Contains(Math.Min(first, second).ToString(), allTime);

        // Home: the home screen shows, asks for its own interstitial, and the machine follows it home.
        lose.View.BtnHome.Click();
        Assert.True(menus.StepUntil(() => menus.Active is HomeScreenPresenter { ScreenStatus: ScreenStatus.Opened }), "the home screen did not open");
        Assert.True(menus.StepUntil(() => MenuRequests(menus).Count == 2, 60));
        Assert.Equal(["BtnReplay", "BtnBackToHome"], MenuRequests(menus));
        Assert.IsType<GameHomeState>(menus.Machine.CurrentState);
        var home = (HomeScreenPresenter)menus.Active!;
        Assert.Equal(Math.Max(first, second).ToString(), home.View.TxtBestScore.Text);

        // A mode button starts a run of its mode.
        var mode = home.View.BtnModeSelects.Last(b => b.BtnUnlocked.GameObject.ActiveSelf);
        entered = menus.States.Count;
        mode.BtnUnlocked.Click();
        Assert.True(menus.StepUntil(() => menus.Active is IBaseGamePlayScreenPresenter, 600), "the mode button opened no run");
        Assert.Equal(["Init", "Play"], menus.States.Skip(entered));
        Assert.Equal(mode.GameMode, menus.Record.CurrentGameMode);
        output.WriteLine("started " + mode.GameMode);
    }

    // Drops near the middle, a fruit at a time, until the lose check ends the run; returns its score.
    private int PlayUntilLost(MenuTestBed menus)
    {
        var random = new Random(11);
        for (var drop = 0; drop < 1500 && menus.Machine.CurrentState is GamePlayState; drop++)
        {
            // The run's own popups (a new fruit, a new mode) hold it until the player closes them; a tutorial step
            // holds it until its lit booster slot is pressed.
            menus.CloseRunPopups(frames: 1);
            if (menus.TapTutorialTarget()) continue;
            menus.DropAt((float)(random.NextDouble() * 1.2 - 0.6));
            menus.Step(24);
        }
        Assert.True(menus.StepUntil(() => menus.Machine.CurrentState is not GamePlayState, 60 * 20), "the run never ended: drops " + menus.Record.DropCount + ", score " + menus.Record.CurrentGameModeState?.Score + ", active " + menus.Active?.GetType().Name + ", scale " + menus.Host.Time.TimeScale);
        Assert.IsType<GameEndState>(menus.Machine.CurrentState);
        output.WriteLine("frames " + menus.Host.Time.FrameCount);
        return menus.Record.CurrentGameModeState!.Score;
    }

    // The menus' own interstitials, among those the run's popups ask for.
    private static List<string> MenuRequests(MenuTestBed menus) =>
        menus.InterstitialRequests().Where(p => p is LoseScreenPresenter.ReplayPlacement or "BtnBackToHome").ToList();

    // A run that made an orange scored racing points: the race shows first, with the player's new score, and is closed.
    private static void SeeTheRaceWhenItScored(MenuTestBed menus, bool scored)
    {
        if (!scored) return;
        Assert.True(menus.StepUntil(() => menus.Active is Fruitfall.Screens.Racing.RacingEventScreenPresenter { ScreenStatus: ScreenStatus.Opened }),
            "no racing screen after a run that made an orange, over " + menus.Active?.GetType().Name);
        var race = (Fruitfall.Screens.Racing.RacingEventScreenPresenter)menus.Active!;
        var racing = menus.Resolve<Fruitfall.TemplateScreens.Racing.PaviskEventRacingDataController>();
        menus.Step(70);
        Assert.Equal(racing.YourNewScore.ToString(), race.View.playerSliders[racing.YourIndex].scoreText.Text);
        race.View.closeButton.Click();
    }

    private static LoseScreenPresenter WaitForLoseScreen(MenuTestBed menus)
    {
        Assert.True(menus.StepUntil(() => menus.Active is LoseScreenPresenter { ScreenStatus: ScreenStatus.Opened }),
            "the lose screen did not open over " + menus.Active?.GetType().Name + " (" + menus.Active?.ScreenStatus + "): " + string.Join(" | ", menus.Warnings().TakeLast(3)));
        var lose = (LoseScreenPresenter)menus.Active!;
        menus.Step(3);
        return lose;
    }

    private static List<string> RowScores(LoseScreenPresenter lose, HighScoreType period)
    {
        var row = lose.View.PersonalHighScoreItemAdapter.GetPresenters().Single(p => p.View.TxtTitle.Text == period + " High Score").View;
        var scores = new List<string>();
        for (var i = 0; i < row.Scores.Length; i++)
            if (row.Scores[i].ActiveSelf) scores.Add(row.TxtScores[i].Text);
        return scores;
    }
}
