using System.Numerics;
using Fruitfall.Analytics;
using Fruitfall.Engine.Logging;
using Fruitfall.Gameplay.Keys;
using Fruitfall.Screens.Lose;

namespace Fruitfall.Tests.Screens;

public sealed class LoseScreenTests
{
    [Fact]
    public void OneContinuePerRunRefillsTheRunAndTheSecondLossOffersNone()
    {
        using var menus = new MenuTestBed();
        menus.Flow.StartGame(Fruitfall.Gameplay.GameMode.HighestScore);
        menus.Record.AddScore(250);
        var fruits = new[] { menus.Bed.Place(1, new Vector2(-2f, -4.5f)), menus.Bed.Place(2, new Vector2(0f, -4.5f)), menus.Bed.Place(3, new Vector2(2f, -4.5f)) };
        menus.Record.LoseCurrentGameMode();

        var lose = menus.Open<LoseScreenPresenter>();
        Assert.Equal(("1/1", LoseScreenView.ContinueAvailableColor, true, true),
            (lose.View.TxtContinueRemain.Text, lose.View.TxtContinueRemain.Color, lose.View.BtnContinue.Interactable, lose.View.ContinueBtnAnimator.Enabled));

        var moves = menus.Flow.Moves.Count;
        lose.View.BtnContinue.Click();
        var state = menus.Record.CurrentGameModeState!;
        Assert.True(menus.StepUntil(() => state.ContinueCount > 0, 600), "the continue was never granted");
        Assert.Equal((1, false), (state.ContinueCount, state.IsEnded));
        // The lowest fruits are scored away as play goes on with the same run.
        Assert.Equal(["Play"], menus.Flow.Moves.Skip(moves));
        Assert.True(menus.StepUntil(() => fruits.All(f => f.IsDisposed), 120), "the continue left the lowest fruits");
        Assert.True(state.Score > 250);

        menus.Record.LoseCurrentGameMode();
        lose = menus.Open<LoseScreenPresenter>();
        Assert.Equal(("0/1", LoseScreenView.ContinueUsedColor, false, false),
            (lose.View.TxtContinueRemain.Text, lose.View.TxtContinueRemain.Color, lose.View.BtnContinue.Interactable, lose.View.ContinueBtnAnimator.Enabled));
    }

    [Fact]
    public void TheRowsListFourPeriodsBestFirstAndAPeriodWithoutScoresShowsNoSlot()
    {
        using var menus = new MenuTestBed();
        var store = menus.Bed.Resolve<IHighScoreManager>();
        foreach (var score in new[] { 120, 400, 120, 90 }) store.Submit(MiscValue.LeaderboardKey, HighScoreType.Weekly, score);
        store.Submit(MiscValue.LeaderboardKey, HighScoreType.Yearly, 999);
        menus.Flow.StartGame(Fruitfall.Gameplay.GameMode.HighestScore);
        menus.Record.LoseCurrentGameMode();

        var lose = menus.Open<LoseScreenPresenter>();
        menus.Bed.Step(3);

        var rows = lose.View.PersonalHighScoreItemAdapter.GetPresenters().Select(p => p.View).ToList();
        Assert.Equal(["Daily High Score", "Weekly High Score", "Monthly High Score", "AllTime High Score"], rows.Select(r => r.TxtTitle.Text));
        var weekly = rows[1];
        Assert.Equal(["400", "120", "120"], weekly.TxtScores.Select(t => t.Text));
        Assert.All(weekly.Scores, s => Assert.True(s.ActiveSelf));
        // The run scored nothing: the other periods keep only that 0.
        Assert.Equal([true, false, false], rows[0].Scores.Select(s => s.ActiveSelf));
        Assert.Equal("0", rows[0].TxtScores[0].Text);
        Assert.Equal("0", lose.View.TxtScore.Text);
    }

    [Fact]
    public void HeadlessThePictureIsAskedForAtEveryOpeningAndThePlaceholderStays()
    {
        using var menus = new MenuTestBed();
        menus.Flow.StartGame(Fruitfall.Gameplay.GameMode.HighestScore);
        menus.Record.LoseCurrentGameMode();
        var snapshot = menus.Bed.Resolve<BoardSnapshot>();

        var lose = menus.Open<LoseScreenPresenter>();
        menus.Bed.Step(3);
        lose.View.BtnHome.Click();
        menus.Bed.Step(30);
        lose = menus.Open<LoseScreenPresenter>();
        menus.Bed.Step(3);

        Assert.Equal(2, snapshot.Captures);
        Assert.Equal((MiscValue.CaptureWidth, MiscValue.CaptureHeight), (lose.View.RenderTexture.Width, lose.View.RenderTexture.Height));
        Assert.Equal("No snapshot", lose.View.ImgLose.Texture!.Name);
        Assert.DoesNotContain(menus.Log.Lines, l => l.Level >= LogSeverity.Error);
    }
}
