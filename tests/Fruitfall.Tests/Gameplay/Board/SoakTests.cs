using Fruitfall.Engine.Logging;
using Fruitfall.Gameplay.Board;
using Fruitfall.Gameplay.Signals;
using Fruitfall.Testing.Board;
using Xunit.Abstractions;

namespace Fruitfall.Tests.Gameplay.Board;

public sealed class SoakTests(ITestOutputHelper output)
{
    [Fact]
    public void TwoThousandRandomDropsOverSeveralRunsKeepTheBoardSoundAndTheScoreEqualToItsSignals()
    {
        using var bed = new BoardTestBed(seed: 2024);
        var log = bed.Log;
        var player = new ScriptedPlayer(bed);
        var random = new Random(2024);
        var signalled = 0L;
        bed.Signals.Subscribe<OnAddScoreSignal>(s => signalled += s.AddedAmount);
        var runs = 0;
        var merges = 0;
        bed.Signals.Subscribe<OnMergedMergeItemSignal>(_ => merges++);
        bed.StartRun();
        runs++;

        for (var drop = 0; drop < 2000; drop++)
        {
            if (!bed.Ticker.IsRunning)
            {
                // The run was lost: its score is the sum of what was signalled during it.
                Assert.Equal(signalled, bed.Score);
                signalled = 0;
                bed.StartRun();
                runs++;
            }
            player.DropAt((float)(random.NextDouble() * 5.6 - 2.8));
            player.WaitUntilRest(maxSeconds: 0.25f + (float)random.NextDouble() * 0.75f);
            foreach (var item in bed.Items.MergeItemPresenters)
            {
                var view = item.View!;
                if (!view.IsSimulated) continue;
                // A fruit just made by a merge grows in with its top at the pair's midpoint, so its centre may
                // dip into the floor for a moment; any fruit that left the box is further out than its radius.
                Assert.True(BoardLayout.IsInside(view.Transform.Position, item.Record.Radius), "fruit " + item.Model.Id + " left the box at " + view.Transform.Position + " after drop " + drop);
            }
        }
        player.WaitUntilRest();
        Assert.Equal(signalled, bed.Score);
        Assert.True(runs >= 2, "the drops filled only " + runs + " run(s)");
        var gameplayErrors = log.Lines.Where(l => l.Level >= LogSeverity.Error && l.Message.Contains("Fruitfall.Gameplay", StringComparison.Ordinal)).ToList();
        Assert.Empty(gameplayErrors);
        output.WriteLine("runs " + runs + ", merges " + merges + ", frames " + bed.Host.Time.FrameCount);
    }
}
