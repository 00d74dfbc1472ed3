/*
 * Checks the lose screen in the booted game without a window: the single continue of a run, the
 * high-score rows by period, and the snapshot taken as the screen opens. Each test builds its own
 * MenuTestBed and reaches the screen through Lose, which ends the current run and waits until the
 * screen is open. Scores and placed fruits must be set up before that call, because the screen
 * shows the run as it ended.
 */
using System.Numerics;
using Fruitfall.Analytics;
using Fruitfall.Gameplay.Keys;
using Fruitfall.Gameplay.States;
using Fruitfall.Screens.Lose;
using Fruitfall.UI.Screens;

namespace Fruitfall.Tests.Screens;

public sealed class LoseScreenTests
{
    // A run lost after the first one ever: the lose screen comes straight after.
    private static LoseScreenPresenter Lose(MenuTestBed menus)
    {
        // Despite its name, true here means that the first ending is already behind the player;
        // left unset, the name popup would open before the lose screen.
        menus.Record.GamePlayStateData.IsFirstTimeEndGame = true;
        menus.LoseRun();
        Assert.True(menus.StepUntil(() => menus.Active is LoseScreenPresenter { ScreenStatus: ScreenStatus.Opened }, 120), "the lose screen did not open");
        menus.Step(3);
        return (LoseScreenPresenter)menus.Active!;
    }

    [Fact]
    public void OneContinuePerRunSweepsTheLowestFruitsAndPlaysOnAndTheSecondLossOffersNone()
    {
        using var menus = new MenuTestBed();
        // Below the first level-up, whose popup would come before the lose screen.
        menus.Record.AddScore(120);
        var fruits = new[] { menus.Place(1, new Vector2(-2f, -4.5f)), menus.Place(2, new Vector2(0f, -4.5f)), menus.Place(3, new Vector2(2f, -4.5f)) };

        var lose = Lose(menus);
        Assert.Equal("120", lose.View.TxtScore.Text);
        Assert.Equal(("1/1", LoseScreenView.ContinueAvailableColor, true, true),
            (lose.View.TxtContinueRemain.Text, lose.View.TxtContinueRemain.Color, lose.View.BtnContinue.Interactable, lose.View.ContinueBtnAnimator.Enabled));

        // Counting the states before the click lets the later Skip see only those entered by the
        // continue. A lone Play, with no Init ahead of it, shows that the run was resumed and not
        // started anew.
        var entered = menus.States.Count;
        lose.View.BtnContinue.Click();
        var state = menus.Record.CurrentGameModeState!;
        Assert.True(menus.StepUntil(() => state.ContinueCount > 0, 600), "the continue was never granted");
        Assert.Equal((1, false), (state.ContinueCount, state.IsEnded));
        // The same run goes on, its lowest fruits scored away.
        Assert.Equal(["Play"], menus.States.Skip(entered));
        // The sweep takes further frames after the continue is granted, so the fruits are waited
        // for before the score is compared.
        Assert.True(menus.StepUntil(() => fruits.All(f => f.IsDisposed), 180), "the continue left the lowest fruits");
        Assert.True(state.Score > 120);

        lose = Lose(menus);
        Assert.Equal(("0/1", LoseScreenView.ContinueUsedColor, false, false),
            (lose.View.TxtContinueRemain.Text, lose.View.TxtContinueRemain.Color, lose.View.BtnContinue.Interactable, lose.View.ContinueBtnAnimator.Enabled));
    }

    [Fact]
    public void TheRowsListFourPeriodsBestFirstAndAPeriodWithoutScoresShowsNoSlot()
    {
        using var menus = new MenuTestBed();
        var store = menus.Resolve<IHighScoreManager>();
        // The row has three slots: of 120, 400, 120 and 90 it keeps 400, 120, 120. Equal scores
        // are both kept, and the 90 drops out, as does the 0 of the run lost below.
        foreach (var score in new[] { 120, 400, 120, 90 }) store.Submit(MiscValue.LeaderboardKey, HighScoreType.Weekly, score);
        // A yearly score is stored but gets no row, as the four titles below show.
        store.Submit(MiscValue.LeaderboardKey, HighScoreType.Yearly, 999);

        var lose = Lose(menus);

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
        var snapshot = menus.ResolveInMain<Fruitfall.Gameplay.Helpers.CaptureSnapshotHelper>();

        var lose = Lose(menus);
        lose.View.BtnHome.Click();
        Assert.True(menus.StepUntil(() => menus.Machine.CurrentState is GameHomeState, 60));
        // Opened directly from home, with no new loss, so the second capture counted below comes
        // from the opening itself and not from a run ending.
        lose = menus.Open<LoseScreenPresenter>();

        Assert.Equal(2, snapshot.Captures);
        // The render texture has its full capture size even headless, while the image still shows
        // the placeholder texture.
        Assert.Equal((MiscValue.CaptureWidth, MiscValue.CaptureHeight), (lose.View.RenderTexture.Width, lose.View.RenderTexture.Height));
        Assert.Equal("No snapshot", lose.View.ImgLose.Texture!.Name);
        Assert.Empty(menus.Errors());
    }
}
