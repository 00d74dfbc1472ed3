/*
 * Checks when two equal fruits merge, what the merge leaves behind and what it announces. Most
 * tests place fruits so that they overlap slightly and let a few physics steps find the contact;
 * the popup test calls DoMergeItems directly instead. Radii and scores are read from the blueprint
 * table, so the positions and expected values follow the shipped data. A merge by contact needs at
 * least one of the two fruits to have landed, which is why the landed argument matters in each
 * setup.
 */
using System.Numerics;
using Fruitfall.Gameplay.Effects;
using Fruitfall.Gameplay.Signals;
using Fruitfall.Tables.Game;
using Fruitfall.Testing.Board;

namespace Fruitfall.Tests.Gameplay.Board;

public class MergeTests
{
    [Fact]
    public void TwoEqualLandedFruitsMergeIntoTheNextLevelAtTheirMidpoint()
    {
        using var bed = new BoardTestBed();
        bed.StartRun();
        var merged = new List<int>();
        bed.Signals.Subscribe<OnMergedMergeItemSignal>(s => merged.Add(s.ItemId));
        var r = bed.Resolve<MergeItemListBlueprint>().GetDataById(3).Radius;
        var a = bed.Place(3, new Vector2(-r, -5.2f + r), landed: true);
        // The centres are 1.98 radii apart, less than the two radii at which the circles just
        // touch, so a contact is certain. Both bottoms sit at y = -5.2.
        var b = bed.Place(3, new Vector2(r * 0.98f, -5.2f + r), landed: false);
        // Taken before stepping, because both fruits are disposed by the merge.
        var midpoint = (a.View!.Transform.Position + b.View!.Transform.Position) / 2f;

        bed.Step(2);

        Assert.Equal([4], merged);
        Assert.True(a.IsDisposed && b.IsDisposed);
        var made = Assert.Single(bed.Items.MergeItemPresenters, i => i.Model.Id == 4);
        // The new fruit's top is at the midpoint: its centre one radius below (less what one step moved it).
        var r4 = bed.Resolve<MergeItemListBlueprint>().GetDataById(4).Radius;
        Assert.Equal(midpoint.X, made.View!.Transform.Position.X, 1);
        Assert.InRange(made.View.Transform.Position.Y, midpoint.Y - r4 - 0.1f, midpoint.Y - r4 + 0.1f);
        bed.Step(3);
        // The merge chime of level 3 (the sound list is by merged id − 1).
        Assert.Contains(GameplayEffects.MergeSound(4).Name, bed.Player.Played);
    }

    [Fact]
    public void TwoEqualFruitsThatTouchWhileBothFallDoNotMerge()
    {
        using var bed = new BoardTestBed();
        bed.StartRun();
        var r = bed.Resolve<MergeItemListBlueprint>().GetDataById(2).Radius;
        var a = bed.Place(2, new Vector2(-r, 1f), landed: false);
        // The same overlap as in a merging pair, so only the two missing landed flags prevent the
        // merge.
        var b = bed.Place(2, new Vector2(r * 0.98f, 1f), landed: false);

        bed.Step(3);

        Assert.False(a.IsDisposed);
        Assert.False(b.IsDisposed);
        // Touching another falling fruit does not count as a landing either; otherwise the pair
        // could merge one step later.
        Assert.False(a.View!.IsCollided);
    }

    [Fact]
    public void TwoOfTheLargestFruitVanishForTheirPoints()
    {
        using var bed = new BoardTestBed();
        bed.StartRun();
        var table = bed.Resolve<MergeItemListBlueprint>();
        // Uses the row count as the largest id, which holds as long as ids run from 1 without
        // gaps.
        var largest = table.Count;
        // Long after the last merge: the combo has lapsed, so the merge scores at step 1.
        bed.Step(180);
        var r = table.GetDataById(largest).Radius;
        bed.Place(largest, new Vector2(-r, -5.2f + r), landed: true);
        bed.Place(largest, new Vector2(r * 0.98f, -5.2f + r + 0.5f), landed: false);
        // Read just before the merge, so that only the points of this pair are in the difference.
        var scoreBefore = bed.Score;

        bed.Step(2);

        Assert.DoesNotContain(bed.Items.MergeItemPresenters, i => i.Model.Id >= largest);
        // Each fruit is rounded on its own before the two are added. With a table score of 10,
        // 1.05 × 10 = 10.5 rounds to 10, so the pair gives 20 and not 21.
        var each = (int)MathF.Round(1.05f * table.GetDataById(largest).Score, MidpointRounding.ToEven);
        Assert.Equal(scoreBefore + 2 * each, bed.Score);
        bed.Step(3);
        // The largest level's merge uses the last merge sound there is.
        Assert.Contains(GameplayEffects.MergeSound(18).Name, bed.Player.Played);
    }

    [Fact]
    public void AFruitMergesOnceEvenWhenItTouchesTwoEqualFruitsInOneStep()
    {
        using var bed = new BoardTestBed();
        bed.StartRun();
        var r = bed.Resolve<MergeItemListBlueprint>().GetDataById(1).Radius;
        var merged = 0;
        bed.Signals.Subscribe<OnMergedMergeItemSignal>(_ => merged++);
        bed.Place(1, new Vector2(0f, -5.2f + r), landed: true);
        // Each neighbour's centre is 1.96 radii from the middle one, so the middle fruit overlaps
        // both, while the outer two are 3.92 radii apart and cannot touch each other.
        bed.Place(1, new Vector2(-2 * r * 0.98f, -5.2f + r), landed: true);
        bed.Place(1, new Vector2(2 * r * 0.98f, -5.2f + r), landed: true);

        bed.Step(2);

        // Three equal fruits in a row: one pair merges, the third is left with the new fruit.
        Assert.Equal(1, merged);
        // The waiting fruit can also have id 1; it is not simulated, so the filter keeps it out of
        // the count.
        Assert.Single(bed.Items.MergeItemPresenters, i => i.Model.Id == 1 && i.View!.IsSimulated);
        Assert.Single(bed.Items.MergeItemPresenters, i => i.Model.Id == 2);
    }

    [Fact]
    public void ANewLargestFruitFromLevelFourOnQueuesItsPopupOnce()
    {
        using var bed = new BoardTestBed();
        bed.StartRun();
        bed.Physics.Gravity = System.Numerics.Vector2.Zero;
        var popups = bed.Resolve<Fruitfall.Gameplay.Board.NoRunPopups>();
        // Merging these ids makes 2, 3, 4 and 4, so level 4 is reached twice and the second time
        // must stay silent.
        foreach (var id in new[] { 1, 2, 3, 3 })
        {
            var a = bed.Place(id, new Vector2(-1f, -3f));
            var b = bed.Place(id, new Vector2(1f, -3f));
            bed.Manager.DoMergeItems(a, b);
            // Clears the board for the next pair but leaves the waiting fruit, which is not
            // simulated. ToList copies the matches first, so the loop does not walk the live
            // collection while its items are being disposed.
            foreach (var made in bed.Items.MergeItemPresenters.Where(i => i.View!.IsSimulated).ToList()) bed.Items.DisposeItem(made);
        }
        // Items 2 and 3 are no news; item 4 is, once.
        Assert.Equal(1, popups.ReachNewItemCount);
        Assert.Equal(4, bed.Record.HighestItemId);
    }
}
