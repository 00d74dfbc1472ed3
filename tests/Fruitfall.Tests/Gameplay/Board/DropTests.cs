/*
 * Checks the path from drawing a fruit to releasing it: which ids can be drawn, how a drag moves
 * the waiting item, and when a release is refused. ScriptedPlayer.DropAt plays a whole drop, while
 * some tests call the manager's touch handlers or its draw directly. DropCount goes up when an
 * item starts to wait, not when it is released, so it is one ahead of the releases made. The
 * cooldown rules come from remote configuration, which is handed to the test bed when it is built.
 */
using System.Numerics;
using Fruitfall.Gameplay.Board;
using Fruitfall.Gameplay.Items;
using Fruitfall.Gameplay.Settings;
using Fruitfall.Gameplay.Signals;
using Fruitfall.Testing.Board;

namespace Fruitfall.Tests.Gameplay.Board;

public class DropTests
{
    private static Dictionary<string, string> Rule(string rule) => new() { [RemoteConfigHelper.RestrictDropItemKey] = rule };

    [Fact]
    public void ARunStartsWithItemOneWaitingAndTheFirstTwoDrawsAreOne()
    {
        using var bed = new BoardTestBed();
        var drawn = new List<int>();
        // Subscribed before the run starts, because StartRun itself makes both draws: one for the
        // waiting fruit and one for the preview.
        bed.Signals.Subscribe<OnNextMergeItemCalculated>(s => drawn.Add(s.ItemId));
        bed.StartRun();

        Assert.Equal([1, 1], drawn);
        Assert.Equal(1, Assert.IsType<MergeItemPresenter>(bed.Manager.OnStartingBarItem).Model.Id);
        Assert.Equal(1, bed.Record.DropCount);
        // The waiting fruit is kept out of the physics until its release, or it would fall at
        // once.
        Assert.False(bed.Manager.OnStartingBarItem!.ItemView!.IsSimulated);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(7)]
    public void TheNextItemIsDrawnOnlyFromIdsUpToTheLargestOnTheBoard(int largest)
    {
        // The seed differs per case but is fixed, so each case draws the same sequence on every
        // run.
        using var bed = new BoardTestBed(seed: largest);
        bed.StartRun();
        bed.Ticker.IsRunning = false;
        bed.Place(largest, new Vector2(0f, -3f));
        var seen = new HashSet<int>();
        // The test wants each possible id to turn up, not just no wrong ones, so it needs enough
        // draws for the rarest of them.
        for (var i = 0; i < 400; i++)
        {
            bed.Manager.CalculateNextMergeItem();
            seen.Add(bed.Manager.NextMergeItemId);
        }
        // Only items with a weight are drawn: 1 to 5 in the shipped table.
        var expected = Enumerable.Range(1, Math.Min(largest, 5)).ToHashSet();
        // For a largest id of 4 the set is 1 to 4; for 7 it stops at 5.
        Assert.Equal(expected, seen);
    }

    [Fact]
    public void DraggingKeepsTheWaitingItemInTheDropColumnAtItsHeight()
    {
        using var bed = new BoardTestBed();
        bed.StartRun();
        var waiting = bed.Manager.OnStartingBarItem!.ItemView!;
        var y = waiting.Transform.Position.Y;
        bed.Manager.OnStartScreenHandler(new StartTouchScreenSignal(Vector2.Zero));
        // The target of 40 is far outside the box, so the item has to stop at the edge of the drop
        // column. The spawn point moves along with it.
        bed.Manager.OnDragScreenHandler(new OnDragScreenSignal(new Vector2(40f, 0f)));

        Assert.Equal(BoardLayout.DropColumnHalfWidth, waiting.Transform.Position.X, 4);
        Assert.Equal(y, waiting.Transform.Position.Y, 4);
        Assert.Equal(BoardLayout.DropColumnHalfWidth, bed.View.SpawnPoint.Position.X, 4);
    }

    [Fact]
    public void ReleasingDropsTheItemAndTheNextOneWaits()
    {
        using var bed = new BoardTestBed();
        bed.StartRun();
        var player = new ScriptedPlayer(bed);
        var first = bed.Manager.OnStartingBarItem!;

        player.DropAt(1.5f);

        Assert.True(first.ItemView!.IsSimulated);
        Assert.NotSame(first, bed.Manager.OnStartingBarItem);
        Assert.Equal(2, bed.Record.DropCount);
        // The landing checks below only hold once the fruit has come to rest.
        Assert.True(player.WaitUntilRest());
        Assert.Equal(1.5f, first.ItemView.Transform.Position.X, 1);
        Assert.True(first.ItemView.IsCollided);
    }

    [Theory]
    [InlineData(Fruitfall.Gameplay.GameMode.HighestScore)]
    [InlineData(Fruitfall.Gameplay.GameMode.Level)]
    public void EveryDropTellsTheInterstitialGateWhateverTheMode(Fruitfall.Gameplay.GameMode mode)
    {
        using var bed = new BoardTestBed();
        bed.StartRun(mode);
        var player = new ScriptedPlayer(bed);
        player.DropAt(0f);
        player.DropAt(1f);
        // The gate counts releases, so the item still waiting after the second drop is not
        // included.
        Assert.Equal(2, bed.Resolve<NoInterstitialGate>().Drops);
    }

    [Fact]
    public void ALiteRuleLetsTheFirstItemGoAtOnceAndThenHoldsAReleaseDuringTheCooldown()
    {
        // The number after the colon is the cooldown in seconds.
        using var bed = new BoardTestBed(remote: Rule("lite:1.5"));
        bed.StartRun();
        var player = new ScriptedPlayer(bed);

        player.DropAt(0f); // the run's first item: no cooldown
        player.DropAt(0f); // drops and starts 1.5 s of cooldown
        // One item from the start of the run and two accepted releases make 3.
        Assert.Equal(3, bed.Record.DropCount);
        player.DropAt(0f); // refused
        Assert.Equal(3, bed.Record.DropCount);
        // At 60 steps a second this is the full 1.5 s of the cooldown.
        bed.Step(90);
        player.DropAt(0f);
        Assert.Equal(4, bed.Record.DropCount);
    }

    [Fact]
    public void AStrictRuleHoldsAReleaseWhileTheLastItemStillFalls()
    {
        using var bed = new BoardTestBed(remote: Rule("strict"));
        bed.StartRun();
        var player = new ScriptedPlayer(bed);

        player.DropAt(0f);
        player.DropAt(0f); // the first is still falling
        Assert.Equal(2, bed.Record.DropCount);
        // Under this rule the last item's coming to rest, not a fixed time, allows the next
        // release.
        Assert.True(player.WaitUntilRest());
        player.DropAt(0f);
        Assert.Equal(3, bed.Record.DropCount);
    }

    /// <summary>
    /// The rule is matched by its exact text: a capital letter, a missing colon or an empty value
    /// leaves drops unrestricted, and the bad value raises no error.
    /// </summary>
    [Theory]
    [InlineData("Lite:1.5")]
    [InlineData("lite1.5")]
    [InlineData("")]
    public void OtherRulesRestrictNothing(string rule)
    {
        using var bed = new BoardTestBed(remote: Rule(rule));
        bed.StartRun();
        var player = new ScriptedPlayer(bed);
        for (var i = 0; i < 3; i++) player.DropAt(0f);
        // The first waiting item and three accepted releases.
        Assert.Equal(4, bed.Record.DropCount);
    }

    [Fact]
    public void ATouchThatStartsWithNothingWaitingChangesNothing()
    {
        using var bed = new BoardTestBed();
        bed.StartRun();
        bed.Items.DisposeItem(bed.Manager.OnStartingBarItem!);
        bed.Manager.Reset();
        // Read after the Reset, so that only the touch below could change it.
        var drops = bed.Record.DropCount;
        new ScriptedPlayer(bed).DropAt(1f);
        Assert.Equal(drops, bed.Record.DropCount);
        Assert.Empty(bed.Items.MergeItemPresenters);
    }
}
