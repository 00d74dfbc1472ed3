/*
 * Plays ten scripted drops from the start of a run and checks that fruits remain and lie inside
 * the box.
 */
using Fruitfall.Testing.Board;

namespace Fruitfall.Tests.Gameplay.Board;

public class SmokeTests
{
    [Fact]
    public void ARunStartsAndDrops()
    {
        using var bed = new BoardTestBed();
        bed.StartRun();
        var player = new ScriptedPlayer(bed);
        Assert.NotNull(player.Waiting);
        Assert.Equal(1, player.Waiting!.Model.Id);
        Assert.Equal(1, bed.Record.DropCount);
        for (var i = 0; i < 10; i++)
        {
            // Sweeps from x = -2 to x = 1.6 in steps of 0.4.
            player.DropAt(-2f + i * 0.4f);
            player.WaitUntilRest();
        }
        // The default background's play-field picture is behind the board.
        Assert.Equal("background_1_gp", bed.View.BackgroundGameplay.Sprite?.Name);
        var board = player.ReadBoard();
        // Needed before the next check, because Assert.All passes on an empty list.
        Assert.NotEmpty(board);
        Assert.All(board, b => Assert.True(Fruitfall.Gameplay.Board.BoardLayout.IsInside(b.Position, 0.05f), b.ToString()));
    }
}
