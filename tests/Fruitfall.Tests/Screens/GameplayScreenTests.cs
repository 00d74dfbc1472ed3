/*
 * Checks what the run's screen shows in answer to board signals: the score count, the next item,
 * the level bar, the rating popup and the drag hint. Each test enters a run through RunScreensBed
 * and then fires signals or adds score. Some results are there at once, while the score count
 * needs time to pass between checks.
 */
using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Gameplay;
using Fruitfall.Gameplay.Helpers;
using Fruitfall.Gameplay.Signals;
using Fruitfall.Screens.Results;

namespace Fruitfall.Tests.Screens;

public class GameplayScreenTests
{
    private static readonly Color Green = new(0f, 1f, 0f, 1f);
    private static readonly Color Red = new(1f, 0f, 0f, 1f);

    [Fact]
    public void TheScoreCountsUpInGreenToTheFinalScoreAndEndsWhiteAtFullSize()
    {
        using var bed = new RunScreensBed();
        var screen = bed.Enter();
        var text = screen.View.TxtScore;
        Assert.Equal("0", text.Text);

        // Goes through the record rather than a bare signal, so the path from the stored score to
        // the text is covered too.
        bed.Board.Record.AddScore(60);
        bed.Seconds(0.75);
        var midway = int.Parse(text.Text);
        // A loose range, as only a count under way matters here: neither still 0 nor already 60.
        Assert.InRange(midway, 1, 59);
        Assert.Equal(Green, text.Color);

        bed.Seconds(0.9);
        Assert.Equal("60", text.Text);
        Assert.Equal(Color.White, text.Color);
        Assert.Equal(Vector2.One, text.Transform.LocalScale);
    }

    [Fact]
    public void ASecondAdditionEndsTheFirstCountThenCountsFromItsOwnStartAndANegativeOneCountsInRed()
    {
        using var bed = new RunScreensBed();
        var screen = bed.Enter();
        var text = screen.View.TxtScore;
        var bus = bed.Board.Signals;

        // The signal carries the amount added and then the new total, and the count runs from
        // total minus amount up to total.
        bus.Fire(new OnAddScoreSignal(40, 40));
        bed.Seconds(0.3);
        bus.Fire(new OnAddScoreSignal(30, 70));
        // The first count jumped to its end; the second starts from 70 - 30 on its first frame.
        bed.Step();
        Assert.InRange(int.Parse(text.Text), 40, 45);
        bed.Seconds(1.6);
        Assert.Equal("70", text.Text);

        // A loss follows the same rule: 50 - (-20) gives a start of 70, counted down to 50.
        bus.Fire(new OnAddScoreSignal(-20, 50));
        bed.Seconds(0.5);
        Assert.Equal(Red, text.Color);
        bed.Seconds(1.2);
        Assert.Equal(("50", Color.White), (text.Text, text.Color));
    }

    [Fact]
    public void TheNextItemFollowsTheSignalAndAnUnknownItemHidesIt()
    {
        using var bed = new RunScreensBed();
        var screen = bed.Enter();
        var image = screen.View.ImgNextItem;
        var icons = bed.Resolve<ItemHelper>();
        Assert.Same(icons.GetItemIconSprite(bed.Board.Manager.NextMergeItemId), image.Sprite);

        bed.Board.Signals.Fire(new OnNextMergeItemCalculated(3));
        Assert.Same(icons.GetItemIconSprite(3), image.Sprite);
        Assert.True(image.GameObject.ActiveSelf);
        Assert.NotNull(screen.View.ImageNextItemEmoji.Sprite);

        // No item has the id 999, so there is no icon to show and the image is switched off rather
        // than left with the previous sprite.
        bed.Board.Signals.Fire(new OnNextMergeItemCalculated(999));
        Assert.False(image.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheLevelBarFillsBetweenItsCapsAndALevelUpMovesTheLevelNumbers()
    {
        using var bed = new RunScreensBed();
        var screen = bed.Enter();
        var view = screen.View;
        Assert.Equal(("1", "2"), (view.CurrentLevel.Text, view.NextLevel.Text));
        // An empty bar starts at 0.135 because its cap takes up that much of the picture; the
        // fillable part is 0.73 wide. Half a level therefore gives 0.135 + 0.365 = 0.5.
        Assert.Equal(0.135f, view.ImgLevelProgress.FillAmount, 3);

        // Level 1 passes at 150: 75 is half way.
        bed.Board.Signals.Fire(new OnAddScoreSignal(75, 75));
        Assert.Equal(0.135f + 0.5f * 0.73f, view.ImgLevelProgress.FillAmount, 3);
        Assert.Equal(0, screen.LevelUps);

        // The total of 155 goes past 150, which makes one level-up.
        bed.Board.Signals.Fire(new OnAddScoreSignal(80, 155));
        Assert.Equal(1, screen.LevelUps);
    }

    /// <summary>
    /// Two gameplay screens are built in one scene, and both could hear the score. If each filled
    /// the bar, the stored value would be 150 instead of 75.
    /// </summary>
    [Fact]
    public void AScoreFillsTheBarOnceWhicheverGameplayScreensTheSceneHasBuilt()
    {
        using var bed = new RunScreensBed();
        bed.Enter(GameMode.Level);
        var screen = bed.Enter(GameMode.HighestScore);

        bed.Board.Signals.Fire(new OnAddScoreSignal(75, 75));
        Assert.Equal(75, bed.Board.Record.GamePlayStateData.LevelFilledScore);
        Assert.Equal(0.135f + 0.5f * 0.73f, screen.View.ImgLevelProgress.FillAmount, 3);
    }

    /// <summary>
    /// The rows change one condition at a time around the passing case of three level-ups, never
    /// rated, second session. The row with four shows that the popup is still reported after a
    /// further level-up.
    /// </summary>
    [Theory]
    [InlineData(2, false, 2, false)]
    [InlineData(3, false, 2, true)]
    [InlineData(4, false, 2, true)]
    [InlineData(3, true, 2, false)]
    [InlineData(3, false, 1, false)]
    public void RateUsIsQueuedOnTheThirdLevelUpFromTheSecondSessionOnlyWhileNeverRated(int levelUps, bool rated, int openTime, bool expected)
    {
        using var bed = new RunScreensBed(openTime: openTime);
        // Launching the store rating is what marks the player as having rated, so it must happen
        // before the level-ups.
        if (rated) bed.Resolve<Fruitfall.Screens.Common.IRunStoreRating>().LaunchStoreRating();
        var screen = bed.Enter();
        var rateUs = false;
        // The flag only ever turns on, so a popup that is shown and later covered or closed still
        // counts.
        bed.Board.Signals.Subscribe<Fruitfall.UI.Screens.ScreenShowSignal>(s => rateUs |= s.ScreenPresenter is RateUsPopupPresenter);
        for (var i = 0; i < levelUps; i++)
        {
            // Each addition passes one level; later levels need more.
            bed.Board.Signals.Fire(new OnAddScoreSignal(2000, 2000 * (i + 1)));
        }
        // Each level-up's own popup comes first; the player closes them.
        bed.CloseRunPopups(except: typeof(RateUsPopupPresenter));
        Assert.Equal(levelUps, screen.LevelUps);
        Assert.Equal(expected, rateUs);
    }

    [Fact]
    public void TheDragHintShowsInTheFirstSessionOnlyAndHidesAtTheFirstTouch()
    {
        // The later session has its own bed, disposed before the second is built, so the two never
        // run side by side.
        using (var later = new RunScreensBed(openTime: 2))
            Assert.False(later.Enter().View.TutorialHand.ActiveSelf);

        using var bed = new RunScreensBed(openTime: 1);
        var screen = bed.Enter();
        Assert.True(screen.View.TutorialHand.ActiveSelf);
        bed.Board.Signals.Fire(new StartTouchScreenSignal(Vector2.Zero));
        Assert.False(screen.View.TutorialHand.ActiveSelf);
    }
}
