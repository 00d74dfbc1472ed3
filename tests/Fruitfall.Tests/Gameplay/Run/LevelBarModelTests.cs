using Fruitfall.Gameplay.Run;
using Fruitfall.Testing.Board;

namespace Fruitfall.Tests.Gameplay.Run;

public class LevelBarModelTests
{
    [Fact]
    public void TheRunFillsTheBarWithoutItsScreenAndLevelsUpOncePerAddition()
    {
        using var bed = new BoardTestBed();
        bed.StartRun();
        bed.Ticker.IsRunning = false;
        var bar = bed.Resolve<LevelBarModel>();
        var events = new List<string>();
        bar.LevelledUp += () => events.Add("level-up");
        bar.FillChanged += () => events.Add("fill");

        // Level 1 passes at 150 in the shipped level table: 75 is half way.
        bed.Record.AddScore(75);
        Assert.Equal(75, bed.Record.GamePlayStateData.LevelFilledScore);
        Assert.Equal(LevelBarModel.EmptyFill + 0.5f * LevelBarModel.FillSpan, bar.Fill, 3);
        Assert.Equal(["fill"], events);

        // Past two levels at once: one level-up, before the fill of the same addition, and the rest kept. The player
        // is on the next level now, and its popup is asked for.
        events.Clear();
        bed.Record.AddScore(400);
        Assert.Equal(["level-up", "fill"], events);
        Assert.Equal(325, bed.Record.GamePlayStateData.LevelFilledScore);
        Assert.True(bar.Fill > LevelBarModel.EmptyFill + LevelBarModel.FillSpan);
        Assert.Equal((2, 3), (bar.CurrentLevel, bar.NextLevel));
        Assert.Equal(1, ((Fruitfall.Gameplay.Board.NoRunPopups)bed.Resolve<Fruitfall.Gameplay.Board.IRunPopups>()).ReachNewLevelCount);
    }
}
