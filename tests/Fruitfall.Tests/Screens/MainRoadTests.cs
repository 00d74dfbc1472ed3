using Fruitfall.Analytics;
using Fruitfall.Gameplay;
using Fruitfall.Gameplay.Keys;
using Fruitfall.Gameplay.Signals;
using Fruitfall.Screens.Home;
using Fruitfall.Screens.Lose;
using Fruitfall.Screens.PlayerName;
using Fruitfall.Testing.Board;
using Fruitfall.UI.Screens;
using Xunit.Abstractions;

namespace Fruitfall.Tests.Screens;

public sealed class MainRoadTests(ITestOutputHelper output)
{
    [Fact]
    public void AFirstSessionPlaysLosesNamesReplaysLosesAgainAndGoesHome()
    {
        using var menus = new MenuTestBed(seed: 7);
        var player = new ScriptedPlayer(menus.Bed);
        var merges = 0;
        menus.Signals.Subscribe<OnMergedMergeItemSignal>(_ => merges++);
        var namePopups = 0;
        menus.Signals.Subscribe<ScreenShowSignal>(s => namePopups += s.ScreenPresenter is ChangeNamePopupPresenter ? 1 : 0);

        menus.Flow.Begin();
        Assert.Equal(["Init:HighestScore", "Play"], menus.Flow.Moves);

        var first = PlayUntilLost(menus, player);
        output.WriteLine("first run: " + first + " points, merges " + merges);
        Assert.True(merges > 0, "the run had no merge");
        // The first run ever ends with the name popup, which cannot be closed without a name; the lose screen waits.
        Assert.True(menus.StepUntil(() => menus.Active is ChangeNamePopupPresenter), "no name popup after the first run");
        var naming = (ChangeNamePopupPresenter)menus.Active!;
        Assert.False(naming.View.BtnClose.GameObject.ActiveSelf);
        naming.View.InputField.Text = "  Ann Baker ";
        naming.View.ConfirmButton.Click();
        Assert.Equal("Ann Baker", menus.Bed.Resolve<IPlayerNameService>().CurrentName);

        var lose = WaitForLoseScreen(menus);
        Assert.Equal(first.ToString(), lose.View.TxtScore.Text);
        Assert.Equal("1/1", lose.View.TxtContinueRemain.Text);
        Assert.Contains(first.ToString(), RowScores(lose, HighScoreType.AllTime));
        Assert.Contains(first.ToString(), RowScores(lose, HighScoreType.Daily));
        Assert.Equal(1, menus.Bed.Resolve<BoardSnapshot>().Captures);

        // Replay asks for an interstitial and starts a new run of the same mode, whether or not an ad showed.
        var movesBefore = menus.Flow.Moves.Count;
        lose.View.BtnReplay.Click();
        Assert.Equal(["BtnReplay"], menus.InterstitialRequests());
        Assert.True(menus.StepUntil(() => menus.Flow.Moves.Count > movesBefore, 600), "replay started no run");
        Assert.Equal(["Init:HighestScore", "Play"], menus.Flow.Moves.Skip(movesBefore));
        Assert.Equal(GameMode.HighestScore, menus.Record.CurrentGameMode);
        Assert.Equal(0, menus.Record.CurrentGameModeState!.Score);
        menus.Bed.Step(2);
        Assert.Null(menus.Active);

        var second = PlayUntilLost(menus, player);
        output.WriteLine("second run: " + second + " points");
        lose = WaitForLoseScreen(menus);
        Assert.Equal(second.ToString(), lose.View.TxtScore.Text);
        Assert.Equal(1, namePopups);
        Assert.Equal(2, menus.Bed.Resolve<BoardSnapshot>().Captures);
        var allTime = RowScores(lose, HighScoreType.AllTime);
        Assert.Equal(Math.Max(first, second).ToString(), allTime[0]);
        Assert.Contains(Math.Min(first, second).ToString(), allTime);

        // Home: the home screen shows, asks for its own interstitial and the flow follows it home.
        lose.View.BtnHome.Click();
        Assert.True(menus.StepUntil(() => menus.Active is HomeScreenPresenter), "the home screen did not open");
        Assert.Equal(["BtnReplay", "BtnBackToHome"], menus.InterstitialRequests());
        Assert.Equal("Home", menus.Flow.State);
        var home = (HomeScreenPresenter)menus.Active!;
        Assert.Equal(Math.Max(first, second).ToString(), home.View.TxtBestScore.Text);

        // A mode button starts a run of its mode.
        var mode = home.View.BtnModeSelects.Last(b => b.BtnUnlocked.GameObject.ActiveSelf);
        movesBefore = menus.Flow.Moves.Count;
        mode.BtnUnlocked.Click();
        Assert.Equal(["Init:" + mode.GameMode, "Play"], menus.Flow.Moves.Skip(movesBefore));
        Assert.Equal(mode.GameMode, menus.Record.CurrentGameMode);
        output.WriteLine("started " + mode.GameMode);
    }

    private static LoseScreenPresenter WaitForLoseScreen(MenuTestBed menus)
    {
        Assert.True(menus.StepUntil(() => menus.Active is LoseScreenPresenter { ScreenStatus: ScreenStatus.Opened }), "the lose screen did not open");
        var lose = (LoseScreenPresenter)menus.Active!;
        menus.Bed.Step(3);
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

    private int PlayUntilLost(MenuTestBed menus, ScriptedPlayer player)
    {
        var random = new Random(11);
        for (var drop = 0; drop < 400 && menus.Flow.State == "Play"; drop++)
        {
            player.DropAt((float)(random.NextDouble() * 1.2 - 0.6));
            player.WaitUntilRest(maxSeconds: 0.4f);
        }
        Assert.True(menus.StepUntil(() => menus.Flow.State != "Play", 60 * 20), "the run never ended");
        output.WriteLine("frames " + menus.Bed.Host.Time.FrameCount);
        return menus.Record.CurrentGameModeState!.Score;
    }
}
