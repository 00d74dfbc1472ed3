/*
 * Checks the ways a run goes on after an interruption: the sweep that clears fruits for a
 * continue, saving and restoring the board, and boosters in the waiting place. The tests drive the
 * board's manager directly or through ScriptedPlayer, and then compare the live items with the
 * state kept in the record. That state outlives a Reset of the board, and ContinueLastGame
 * rebuilds the items from it. A waiting item is saved apart from the fruits on the board.
 */
using System.Numerics;
using Fruitfall.Gameplay;
using Fruitfall.Gameplay.Board;
using Fruitfall.Gameplay.Items;
using Fruitfall.Gameplay.Items.Signals;
using Fruitfall.Gameplay.Signals;
using Fruitfall.Testing.Board;

namespace Fruitfall.Tests.Gameplay.Board;

public class ContinueAndSaveTests
{
    [Fact]
    public void AContinueScoresTheFruitsAboveTheDeadlineAndTheTenLowestATenthOfASecondApart()
    {
        using var bed = new BoardTestBed();
        bed.StartRun();
        // Fruits that fell would leave the area above the deadline or merge before the sweep
        // reaches them.
        bed.Physics.Gravity = Vector2.Zero;
        var above = new List<MergeItemPresenter>();
        // The ids 4, 5 and 6 are too high for the ten lowest, so these three are scored only for
        // lying above the deadline.
        for (var i = 0; i < 3; i++) above.Add(bed.Place(4 + i, new Vector2(-2f + i * 2f, BoardLayout.TopBorderY + 0.8f)));
        // Twelve fruits below, far apart so nothing merges: ids 1..3, four of each. One of the lowest is also above.
        var below = new List<MergeItemPresenter>();
        // Six columns 0.95 apart and two rows 1.6 apart. For i = 7 this gives id 2 at x = -1.45
        // and y = -2.9, right above the other fruit of id 2 at i = 1.
        for (var i = 0; i < 12; i++) below.Add(bed.Place(1 + i % 3, new Vector2(-2.4f + (i % 6) * 0.95f, -4.5f + (i / 6) * 1.6f)));
        above.Add(bed.Place(1, new Vector2(0f, BoardLayout.TopBorderY + 2f)));
        var times = new List<double>();
        bed.Signals.Subscribe<OnAddScoreSignal>(_ => times.Add(bed.Host.Time.ScaledTime));

        var sweep = bed.Manager.ScoreLowestIdItems(10);
        Assert.Null(sweep.Exception);
        Assert.True(bed.Manager.IsScoreItemsEndGame);
        // The sweep waits on game time, so it only moves on while the bed is stepped. Thirteen
        // scores need twelve gaps of 0.1 s, about 72 steps; the limit of 120 keeps a stuck sweep
        // from hanging the test.
        for (var i = 0; i < 120 && !sweep.IsCompleted; i++) bed.Step();

        Assert.True(sweep.IsCompletedSuccessfully);
        Assert.False(bed.Manager.IsScoreItemsEndGame);
        // 4 above the deadline and the 10 lowest (the ones, then the twos, in board order), the one above only once.
        Assert.All(above, item => Assert.True(item.IsDisposed));
        // The ten lowest are five ones, four twos and a single three. One of the ones is already
        // among the four above, so 4 + 10 - 1 = 13 fruits are scored, nine of them from below.
        Assert.Equal(4 + 9, times.Count);
        Assert.Equal(9, below.Count(item => item.IsDisposed));
        Assert.All(below.Where(item => item.Model.Id == 1), item => Assert.True(item.IsDisposed));
        // A score can only fall on a step of 1/60 s, so the range leaves room for a gap one step
        // longer than 0.1 s.
        for (var i = 1; i < times.Count; i++) Assert.InRange(times[i] - times[i - 1], 0.09, 0.12);
    }

    [Fact]
    public void ASavedBoardComesBackWithTheSameFruitsAtTheSameCentresAndItsWaitingFruit()
    {
        using var bed = new BoardTestBed();
        bed.StartRun();
        var player = new ScriptedPlayer(bed);
        for (var i = 0; i < 12; i++)
        {
            // The columns run from -2 up to just below 2 and wrap around: for i = 6, 4.62 % 4 is
            // 0.62, which gives x = -1.38.
            player.DropAt(-2f + (i * 0.77f) % 4f);
            player.WaitUntilRest();
        }
        // The board has to be at rest when saved, or the fruits would rightly move on after the
        // restore and the last comparison would fail.
        Assert.True(player.WaitUntilRest());
        var before = player.ReadBoard();
        // Read now, because the Reset below clears the waiting fruit along with the board.
        var waiting = ((MergeItemPresenter)bed.Manager.OnStartingBarItem!).Model.Id;
        bed.Manager.SaveGameState();
        var state = bed.Record.CurrentGameModeState!;
        Assert.True(state.IsSaved);
        Assert.Equal(waiting, state.CurrentMergeItem);

        bed.Manager.Reset();
        Assert.Empty(bed.Items.MergeItemPresenters);
        bed.Manager.ContinueLastGame();
        // Read before any physics step: the fruits sit where they were saved.
        var after = player.ReadBoard();

        // Restoring uses the save up, so the same board is not offered a second time.
        Assert.False(state.IsSaved);
        Assert.Equal(before.Count, after.Count);
        for (var i = 0; i < before.Count; i++)
        {
            Assert.Equal(before[i].Id, after[i].Id);
            Assert.Equal(before[i].Position.X, after[i].Position.X, 3);
            Assert.Equal(before[i].Position.Y, after[i].Position.Y, 3);
        }
        Assert.Equal(waiting, ((MergeItemPresenter)bed.Manager.OnStartingBarItem!).Model.Id);
        // Restored at their centres, the fruits rest where they lay instead of dropping by a radius.
        bed.Step(30);
        var settled = player.ReadBoard();
        for (var i = 0; i < before.Count; i++) Assert.InRange(Vector2.Distance(before[i].Position, settled[i].Position), 0f, 0.15f);
    }

    [Fact]
    public void EverySaveWritesTheBoardAsItIsNow()
    {
        using var bed = new BoardTestBed();
        bed.StartRun();
        var player = new ScriptedPlayer(bed);
        player.DropAt(0f);
        player.WaitUntilRest();
        bed.Manager.SaveGameState();
        // The fruit waiting at the top is not in this list; it has its own field in the state.
        Assert.Single(bed.Record.CurrentGameModeState!.MergeItemList);

        // Play goes on without a restore (a continue, a closed pause popup): the next save is not skipped.
        player.DropAt(1.5f);
        // The drop has made the earlier save out of date, so the flag it set is down again.
        Assert.False(bed.Record.CurrentGameModeState!.IsSaved);
        player.WaitUntilRest();
        bed.Manager.SaveGameState();
        // The list is written anew on each save: adding to the old one would give 3 entries here.
        Assert.Equal(2, bed.Record.CurrentGameModeState!.MergeItemList.Count);
    }

    [Fact]
    public void QuittingSavesTheBoard()
    {
        using var bed = new BoardTestBed();
        bed.StartRun();
        var player = new ScriptedPlayer(bed);
        player.DropAt(0.5f);
        player.WaitUntilRest();

        // SaveGameState is not called here; the signal alone has to bring the save about, and it
        // must be complete when Fire returns.
        bed.Signals.Fire(new Fruitfall.Framework.App.ApplicationQuitSignal());

        var state = bed.Record.CurrentGameModeState!;
        Assert.True(state.IsSaved);
        Assert.Single(state.MergeItemList);
        Assert.True(bed.Record.IsCurrentGameModeSaved());
    }

    [Fact]
    public void AWaitingBoosterIsSavedAndRestoredAsTheWaitingItemWithoutASecondActivation()
    {
        using var bed = new BoardTestBed();
        bed.StartRun();
        var activated = new List<string>();
        bed.Signals.Subscribe<SpecialItemActivatedSignal>(s => activated.Add(s.Id));
        bed.Manager.ActiveSpecialItem("BombMove");
        Assert.IsType<SpecialItemPresenter>(bed.Manager.OnStartingBarItem);
        bed.Manager.SaveGameState();
        var state = bed.Record.CurrentGameModeState!;
        // One of the two fields holds the waiting item. With a booster waiting, the fruit's field
        // is 0, which is no fruit's id.
        Assert.Equal("BombMove", state.CurrentSpecialItem);
        Assert.Equal(0, state.CurrentMergeItem);

        bed.Manager.ContinueLastGame();

        var waiting = Assert.IsType<SpecialItemPresenter>(bed.Manager.OnStartingBarItem);
        Assert.Equal("BombMove", waiting.Model.Id);
        // The single entry is from before the save. A second signal on restore would make
        // listeners count the same booster twice.
        Assert.Equal(["BombMove"], activated);
    }

    [Fact]
    public void ABoosterTakesTheWaitingFruitsPlaceAndASpecialMoveLeavesIt()
    {
        using var bed = new BoardTestBed();
        bed.StartRun();
        var order = new List<string>();
        bed.Signals.Subscribe<OnSpecialMoveActiveSignal>(s => order.Add("move " + s.SpecialMoveId));
        bed.Signals.Subscribe<SpecialItemActivatedSignal>(s => order.Add("activated " + s.Id));
        var fruit = (MergeItemPresenter)bed.Manager.OnStartingBarItem!;

        // ShakeMove acts on the board at once and needs no place at the top, whereas KnifeMove is
        // an item that has to wait there and be dropped.
        bed.Manager.ActiveSpecialItem("ShakeMove");
        Assert.Same(fruit, bed.Manager.OnStartingBarItem);
        bed.Manager.ActiveSpecialItem("KnifeMove");

        Assert.True(fruit.IsDisposed);
        Assert.Equal("KnifeMove", Assert.IsType<SpecialItemPresenter>(bed.Manager.OnStartingBarItem).Model.Id);
        // Both signals go into one list to show their order: the move is announced before its
        // activation, and a booster that waits as an item announces no move.
        Assert.Equal(["move ShakeMove", "activated ShakeMove", "activated KnifeMove"], order);
        // The booster drops like a fruit.
        new ScriptedPlayer(bed).DropAt(0f);
        Assert.True(bed.Items.SpecialItemPresenters[0].ItemView!.IsSimulated);
        Assert.IsType<MergeItemPresenter>(bed.Manager.OnStartingBarItem);
        _ = GameMode.HighestScore;
    }
}
