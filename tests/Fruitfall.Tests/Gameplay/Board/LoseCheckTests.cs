/*
 * Checks the two height lines that warn the player and end the run. Fruits are placed at chosen
 * heights on a board without gravity, time is stepped, and the signals for warning, deadline and
 * game over are collected in local lists or counters. Only landed fruits count; one above the top
 * border for more than three seconds loses the run. Tests that measure the deadline use frames of
 * 0.25 s, a value that binary fractions hold exactly, so sums such as 12 × 0.25 = 3.0 have no
 * rounding error.
 */
using System.Numerics;
using Fruitfall.Gameplay.Board;
using Fruitfall.Gameplay.Signals;
using Fruitfall.Testing.Board;

namespace Fruitfall.Tests.Gameplay.Board;

public class LoseCheckTests
{
    // Without gravity a placed fruit stays where it is put, so its height alone decides.
    private static BoardTestBed StillBoard(double frameDelta = 1.0 / 60.0)
    {
        var bed = new BoardTestBed { FrameDelta = frameDelta };
        bed.StartRun();
        // Gravity is switched off only after StartRun, and before a test places its first fruit.
        bed.Physics.Gravity = Vector2.Zero;
        return bed;
    }

    [Fact]
    public void ALandedFruitAboveTheWarningLineWarnsAndShowsTheTopBorderAfterASecond()
    {
        using var bed = StillBoard();
        var warnings = new List<bool>();
        bed.Signals.Subscribe<WarningDangerSignal>(s => warnings.Add(s.IsWarning));
        var item = bed.Place(1, new Vector2(0f, BoardLayout.WarningLineY + 0.4f));

        bed.Step();
        Assert.Equal([true], warnings);
        Assert.True(bed.Manager.IsEnableWarningLine);
        Assert.False(bed.View.TopBorderVisual.GameObject.ActiveSelf);
        // Together with the first frame this makes 63 frames, or 1.05 s, just over the second the
        // border waits for.
        bed.Step(62);
        Assert.True(bed.View.TopBorderVisual.GameObject.ActiveSelf);

        // Scoring the fruit removes it, which leaves nothing above the line; the next step must
        // then report the all-clear.
        bed.Manager.ScoreMergeItem(item, isDoEffect: false);
        bed.Step();
        Assert.Equal([true, false], warnings);
        Assert.False(bed.View.TopBorderVisual.GameObject.ActiveSelf);
        bed.Step(3);
        Assert.Equal(2, bed.Player.Played.Count(p => p == "warning"));
    }

    [Fact]
    public void AFallingFruitAboveTheLinesNeverWarns()
    {
        using var bed = StillBoard();
        var warnings = 0;
        bed.Signals.Subscribe<WarningDangerSignal>(_ => warnings++);
        // Higher than both lines, so only the missing landed flag keeps it from warning.
        bed.Place(2, new Vector2(0f, BoardLayout.TopBorderY + 0.5f), landed: false);
        bed.Step(30);
        Assert.Equal(0, warnings);
    }

    [Fact]
    public void AFruitAboveTheDeadlineForMoreThanThreeSecondsEndsTheRunOnce()
    {
        using var bed = StillBoard(frameDelta: 0.25);
        var passed = new List<List<Fruitfall.Gameplay.Items.MergeItemPresenter>?>();
        bed.Signals.Subscribe<OnItemPassDeadLineSignal>(s => passed.Add(s.MergeItemPresenters));
        var gameOvers = 0;
        bed.Signals.Subscribe<GameOverSignal>(_ => gameOvers++);
        var high = bed.Place(2, new Vector2(1f, BoardLayout.TopBorderY + 0.3f));
        var low = bed.Place(3, new Vector2(-1f, -4f));

        bed.Step(); // first frame above: the deadline's three seconds start
        var list = Assert.Single(passed);
        // The signal lists only the fruits above the deadline. The low fruit keeps its colour but
        // still gets the losing face.
        Assert.Equal([high], list!);
        Assert.True(high.IsDeadColor);
        Assert.False(low.IsDeadColor);
        Assert.Equal(Fruitfall.Tables.Game.EmojiType.Lose, low.EmojiType);

        bed.Step(12); // exactly 3.0 s: not more
        Assert.Equal(0, gameOvers);
        // The 13th quarter second makes 3.25 s, the first total above the limit.
        bed.Step();
        Assert.Equal(1, gameOvers);
        // Turns the ticker back on after the loss, so that the deadline check gets further frames
        // in which it could wrongly signal a second time.
        bed.Ticker.IsRunning = true;
        bed.Step(4);
        Assert.Equal(1, gameOvers);
    }

    [Fact]
    public void FallingBackBetweenTheLinesClearsTheDeadlineAndItsTime()
    {
        using var bed = StillBoard(frameDelta: 0.25);
        var passed = new List<bool>();
        // The same signal reports both changes: a list when fruits pass the deadline, null when it
        // is clear again.
        bed.Signals.Subscribe<OnItemPassDeadLineSignal>(s => passed.Add(s.MergeItemPresenters != null));
        var gameOvers = 0;
        bed.Signals.Subscribe<GameOverSignal>(_ => gameOvers++);
        var item = bed.Place(2, new Vector2(0f, BoardLayout.TopBorderY + 0.3f));

        bed.Step(8); // 2 s above
        // With no gravity the fruit has to be moved by hand. Halfway between the lines it is still
        // in the warning zone but below the deadline.
        item.View!.Transform.Position = new Vector2(0f, (BoardLayout.TopBorderY + BoardLayout.WarningLineY) / 2f);
        bed.Step();
        Assert.Equal([true, false], passed);
        Assert.False(item.IsDeadColor);
        item.View.Transform.Position = new Vector2(0f, BoardLayout.TopBorderY + 0.3f);
        // Had the first 2 s been kept, the total would be over 4 s and the run would have ended
        // here.
        bed.Step(10); // 2.5 s above since the new passing: not lost yet
        Assert.Equal(0, gameOvers);
        // Of the 14 frames since the new passing the first only starts the clock, so 13 × 0.25 =
        // 3.25 s have run.
        bed.Step(4);
        Assert.Equal(1, gameOvers);
    }

    [Fact]
    public void WhileTheBoardIsShakenTheLinesAreClearAndTheDeadlineStartsAgainAfterwards()
    {
        using var bed = StillBoard(frameDelta: 0.25);
        var warnings = new List<bool>();
        bed.Signals.Subscribe<WarningDangerSignal>(s => warnings.Add(s.IsWarning));
        var gameOvers = 0;
        bed.Signals.Subscribe<GameOverSignal>(_ => gameOvers++);
        bed.Place(2, new Vector2(0f, BoardLayout.TopBorderY + 0.3f));

        bed.Step(8); // 2 s above the deadline
        bed.Manager.IgnoreDead = true;
        bed.Step(8);
        // Eight frames of IgnoreDead give a single all-clear, so the signal is sent on a change
        // and not per frame.
        Assert.Equal([true, false], warnings);
        Assert.Equal(0, gameOvers);
        bed.Manager.IgnoreDead = false;
        bed.Step(12); // 3 s after the shake: the run must not end at once
        Assert.Equal(0, gameOvers);
        // The first frame after the shake starts the clock anew; with these two, 13 more have
        // followed, which makes 3.25 s.
        bed.Step(2);
        Assert.Equal(1, gameOvers);
    }
}
