/*
 * Drops bomb, knife, lightning and rainbow items onto a test board and checks what their first
 * contacts do to the fruits around them. A test usually sets the level's parameters, places
 * fruits, starts its signal recordings, drops the item and steps until the item is disposed, which
 * is the sign that it has been used up. Recordings hold only what is fired after they begin, so
 * they are made before the action they watch. Where exact speeds or contacts matter, gravity is
 * switched off. The Tolerance struct at the end compares velocities that the physics disturbs
 * slightly.
 */
using System.Numerics;
using Fruitfall.Gameplay.Boosters;
using Fruitfall.Gameplay.Items;
using Fruitfall.Gameplay.Items.Signals;
using Fruitfall.Gameplay.Signals;
using Fruitfall.Tables.Game;
using Fruitfall.Testing.Board;

namespace Fruitfall.Tests.Gameplay.Boosters;

public class ItemBoosterTests
{
    [Fact]
    public void ABombPushesTheFruitsWithinItsRadiusAwayFromItHarderCloseByAndIsGone()
    {
        using var board = new BoosterBoard();
        board.SetParameters("BombMove", 1, "{\"Radious\":2,\"Force\":100}");
        // Without gravity the fruits hang still, so whatever velocity they have afterwards comes
        // from the blast.
        board.Bed.Physics.Gravity = Vector2.Zero;
        var center = new Vector2(0f, -1f);
        // Fruits far enough apart not to touch: one straight to the right, one below-left, one just beyond the rim.
        var near = board.Bed.Place(1, center + new Vector2(1f, 0f));
        var diagonal = board.Bed.Place(2, center + new Vector2(-1.2f, -0.9f));
        // At 2.1 from the centre this fruit lies just past the radius of 2 and must stay exactly
        // at rest.
        var outside = board.Bed.Place(1, center + new Vector2(0f, 2.1f));
        var bomb = board.Drop("BombMove", center);
        // With no gravity the bomb would never reach anything, so the probe under it supplies the
        // contact that sets it off.
        board.Probe(center + new Vector2(0f, -0.4f));

        Assert.True(board.StepUntil(() => bomb.IsDisposed, 1f), "the bomb did not go off");

        // The push fades in a straight line with distance: at 1 of 2 half the force is left, and
        // 0.5 * 100 divided by the fruit's mass is its speed. The fruit lies straight to the
        // right, so y stays 0.
        Assert.Equal(new Vector2(0.5f * 100f / near.View!.PhysicsBody.Mass, 0f), near.View.Velocity, new Tolerance(0.05f));
        // The offset has length 1.5, so the unit vector is (-0.8, -0.6).
        var away = Vector2.Normalize(new Vector2(-1.2f, -0.9f));
        // Distance 1.5 of 2: a quarter of the force.
        // The bomb shifts a little on its bump before it goes off, so the distances are not quite exact.
        Assert.Equal(away * 0.25f * 100f / diagonal.View!.PhysicsBody.Mass, diagonal.View.Velocity, new Tolerance(0.1f));
        Assert.Equal(Vector2.Zero, outside.View!.Velocity);
        Assert.Equal(1, board.Played("sfx_booster_bomb"));
        Assert.Equal(1, board.Active(BoosterEffects.BombImpact));
        // The impact effect must be gone from the scene 2.1 s later, which shows that it is taken
        // away again and does not pile up over a run.
        board.StepSeconds(2.1f);
        Assert.Equal(0, board.Active(BoosterEffects.BombImpact));
    }

    [Fact]
    public void ABombActivatedOverAWaitingFruitTakesItsPlaceAndIsDroppedLikeOne()
    {
        using var board = new BoosterBoard();
        var player = new ScriptedPlayer(board.Bed);
        board.SetParameters("BombMove", 1, "{\"Radious\":2,\"Force\":100}");
        // A row of two kinds, so nothing merges before the bomb lands.
        for (var i = 0; i < 5; i++) board.Bed.Place(i % 2 == 0 ? 3 : 2, new Vector2(-2.2f + i * 1.1f, -5.2f + (i % 2 == 0 ? 0.45f : 0.33f)));
        board.Bed.Step(30);
        // Kept before the activation, because the bomb then takes this fruit's place as the
        // manager's starting bar item.
        var waiting = player.Waiting!;
        var activated = board.Record<SpecialItemActivatedSignal>();

        board.Activate("BombMove");

        Assert.True(waiting.IsDisposed);
        var bomb = Assert.IsType<SpecialItemPresenter>(board.Bed.Manager.OnStartingBarItem);
        Assert.Equal(["BombMove"], activated.Select(s => s.Id));
        player.DropAt(0f);
        Assert.True(board.StepUntil(() => bomb.IsDisposed, 4f), "the dropped bomb never touched anything");
        // One more frame after the bomb is gone lets the push show in the velocities read next.
        board.Bed.Step();
        Assert.Contains(board.Items.MergeItemPresenters, item => item.View!.Velocity.Length() > 0.5f);
        // The signal belongs to the activation alone: dropping the bomb and its going off must not
        // fire it again.
        Assert.Single(activated);
        Assert.Equal(1, board.Played("sfx_booster_bomb"));
    }

    /// <summary>
    /// Whole and broken counts are both tried: 3 allows three contacts, 2.5 only two, and 0.5 still
    /// one, so a knife always cuts at least once in these cases.
    /// </summary>
    [Theory]
    [InlineData("{\"AffectedItem\":3}", 3)]
    [InlineData("{\"AffectedItem\":2.5}", 2)]
    [InlineData("{\"AffectedItem\":0.5}", 1)]
    public void AKnifeScoresTheFruitsItTouchesAndIsUsedUpAfterItsCount(string parameters, int contacts)
    {
        using var board = new BoosterBoard();
        board.SetParameters("KnifeMove", 1, parameters);
        board.Bed.Physics.Gravity = Vector2.Zero;
        var knifeBehaviour = board.Bed.Resolve<KnifeBehaviour>();
        var knife = board.Drop("KnifeMove", new Vector2(0f, -1f));
        var scores = board.Record<OnAddScoreSignal>();

        // Fruits thrown at the knife one after another until it is used up.
        var thrown = new List<MergeItemPresenter>();
        // The cap of six throws ends the loop even if the knife is never used up; the count is
        // then compared with the expected contacts.
        while (!knife.IsDisposed && thrown.Count < 6)
        {
            // The throw starts 1.6 above wherever the knife is now, as earlier hits may have moved
            // it. Kinds 2 and 3 alternate.
            var fruit = board.Bed.Place(thrown.Count % 2 == 0 ? 2 : 3, knife.View!.Position + new Vector2(0f, 1.6f), landed: false);
            fruit.View!.Velocity = new Vector2(0f, -6f);
            thrown.Add(fruit);
            Assert.True(board.StepUntil(() => fruit.IsDisposed, 2f), "a thrown fruit missed the knife");
            // Held still, so its only contacts are the fruits thrown at it.
            if (knife.View is { } knifeView) knifeView.Velocity = Vector2.Zero;
        }

        Assert.True(knife.IsDisposed);
        Assert.Equal(contacts, thrown.Count);
        Assert.Equal(contacts, scores.Count);
        Assert.Equal(contacts, board.Played("sfx_booster_knife"));
        // The count is kept in the behaviour and not in the item, so it must be back at zero when
        // the knife is used up, or the next knife would start with contacts already spent.
        Assert.Equal(0, knifeBehaviour.AffectedCount);
    }

    [Fact]
    public void LightningOnTheFloorOnlyCracklesThenStrikesTheFruitsOfTheTouchedLevelNearestFirst()
    {
        using var board = new BoosterBoard();
        // Five strikes are more than the three grapes on this board, so it is the touched level,
        // not the count, that spares the other fruit.
        board.SetParameters("LightningMove", 1, "{\"AffectedItem\":5}");
        var near = board.Bed.Place(3, new Vector2(-1.1f, -4.75f));
        var far = board.Bed.Place(3, new Vector2(2.2f, -4.75f));
        // This fruit is of another level and as far to the side as the nearer grape, so distance
        // cannot be the reason it survives.
        var other = board.Bed.Place(2, new Vector2(1.1f, -4.87f));
        var lightning = board.Drop("LightningMove", new Vector2(0f, -3.5f));
        board.StepSeconds(1.5f);
        // Contact with the floor is heard but does not use the item up; it stays ready for a
        // fruit.
        Assert.False(lightning.IsDisposed);
        Assert.True(board.Played("sfx_booster_lightning") >= 1);

        // A grape falls onto the resting lightning.
        var touched = board.Bed.Place(3, new Vector2(0f, -2.5f), landed: false);
        Assert.True(board.StepUntil(() => lightning.IsDisposed, 3f), "the lightning never met the grape");

        Assert.True(touched.IsDisposed, "the touched fruit is struck first");
        // Strikes come 0.1 s apart. The checks fall at about 0.05 s, where only the touched grape
        // is gone, at 0.12 s, after the second strike, and at 0.22 s, after the third.
        board.StepSeconds(0.05f);
        Assert.False(near.IsDisposed);
        board.StepSeconds(0.07f);
        Assert.True(near.IsDisposed, "then the nearer one, 0.1 s later");
        Assert.False(far.IsDisposed);
        board.StepSeconds(0.1f);
        Assert.True(far.IsDisposed, "then the farther one");
        Assert.False(other.IsDisposed);
        Assert.True(board.Active(BoosterEffects.LightningVfx) >= 1);
    }

    [Fact]
    public void LightningStrikesNoMoreThanItsCount()
    {
        using var board = new BoosterBoard();
        var grapes = new List<MergeItemPresenter>();
        for (var i = 0; i < 5; i++) grapes.Add(board.Bed.Place(3, new Vector2(-2.2f + i * 1.1f, -4.75f)));
        // The lightning falls onto the leftmost grape. The others lie 1.1, 2.2, 3.3 and 4.4 away
        // from that one, so the order of distance is the order of the list.
        var lightning = board.Drop("LightningMove", new Vector2(-2.2f, -3.2f));

        Assert.True(board.StepUntil(() => lightning.IsDisposed, 3f));
        // A strike every 0.1 s would reach all five grapes within this second, so the two that are
        // left were spared by the count.
        board.StepSeconds(1f);

        // Level 1 strikes three: the touched one and its two nearest.
        Assert.Equal([true, true, true, false, false], grapes.Select(g => g.IsDisposed));
    }

    /// <summary>
    /// Fruit 3 becomes a 4. For fruit 11 the expected 0 means that nothing is left on the board,
    /// although the merge is still reported, with id 12.
    /// </summary>
    [Theory]
    [InlineData(3, 4)]
    [InlineData(11, 0)]
    public void ARainbowMergesTheFruitItTouchesWithoutAComboStep(int id, int merged)
    {
        using var board = new BoosterBoard();
        // Adding the fruit's radius to -5.2 puts its lower edge at that height whatever its size,
        // so one line serves both ids.
        var fruit = board.Bed.Place(id, new Vector2(0f, -5.2f + board.Bed.Resolve<MergeItemListBlueprint>().GetDataById(id).Radius));
        board.StepSeconds(0.5f);
        var merges = board.Record<OnMergedMergeItemSignal>();
        var before = board.Bed.Score;
        var rainbow = board.Drop("RainbowMove", fruit.View!.Position + new Vector2(0f, 3f));

        Assert.True(board.StepUntil(() => rainbow.IsDisposed, 3f), "the rainbow never touched the fruit");

        Assert.True(fruit.IsDisposed);
        Assert.Equal([id + 1], merges.Select(m => m.ItemId));
        // Only items released into the physics are listed; a fruit still held back, not simulated,
        // would otherwise show up beside the merged one.
        var left = board.Items.MergeItemPresenters.Where(item => item.View!.IsSimulated).Select(item => item.Model.Id).ToList();
        Assert.Equal(merged == 0 ? [] : [merged], left);
        Assert.True(board.Bed.Score > before);
        // The combo still stands at 1 after the merge, so the rainbow's merge did not raise it.
        Assert.Equal(1, board.Bed.Combo.CurrentCombo);
        Assert.Equal(1, board.Played("sfx_booster_rainbow"));
    }

    [Fact]
    public void ARainbowTakesTheSizeOfItsLevelAlsoWhenItsPooledCopyIsReused()
    {
        using var board = new BoosterBoard();
        var first = board.Items.SpawnSpecialItem("RainbowMove", Vector2.Zero);
        Assert.Equal(0.8f, first.View!.Transform.LocalScale.X, 3);
        var copy = first.View.GameObject;
        // Disposing the item frees its game object for the next spawn; the test depends on getting
        // that same object back.
        board.Items.DisposeItem(first);

        // The level changes between the two spawns, so a size set only when the object is first
        // made would stay at 0.8 and fail the last check.
        board.Bed.Resolve<GameplayBoosterStateDataController>().GetBoosterData("RainbowMove").Level = 3;
        var second = board.Items.SpawnSpecialItem("RainbowMove", Vector2.Zero);

        Assert.Same(copy, second.View!.GameObject);
        Assert.Equal(1.0f, second.View.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void TwoBoosterItemsThatMeetEachActOnlyThroughTheirOwnBehaviour()
    {
        using var board = new BoosterBoard();
        board.Bed.Physics.Gravity = Vector2.Zero;
        var knifeBehaviour = board.Bed.Resolve<KnifeBehaviour>();
        var lightning = board.Drop("LightningMove", new Vector2(0f, -1f));
        var knife = board.Drop("KnifeMove", new Vector2(0f, 0.5f));
        knife.View!.Velocity = new Vector2(0f, -6f);

        // The knife's own count tells that the two have met, since neither item is disposed by the
        // meeting.
        Assert.True(board.StepUntil(() => knifeBehaviour.AffectedCount > 0, 2f), "the two never met");

        // The contact counts as one for the knife even though nothing was cut. The knife stays
        // because its level allows more than one.
        Assert.Equal(1, knifeBehaviour.AffectedCount);
        Assert.False(lightning.IsDisposed, "a booster item is not a fruit to strike or cut");
        Assert.False(knife.IsDisposed);
        Assert.Equal(1, board.Played("sfx_booster_knife"));
        Assert.Equal(1, board.Played("sfx_booster_lightning"));
    }

    [Fact]
    public void ABoosterItemWithoutItsParameterStaysAndDoesNothing()
    {
        using var board = new BoosterBoard();
        // Only the radius is left out. A behaviour that took it as zero and went off anyway would
        // dispose the bomb and play its sound, and both are checked.
        board.SetParameters("BombMove", 1, "{\"Force\":8}");
        var fruit = board.Bed.Place(2, new Vector2(0.6f, -4.85f));
        var bomb = board.Drop("BombMove", new Vector2(0f, -3.5f));

        board.StepSeconds(1.5f);

        Assert.False(bomb.IsDisposed);
        Assert.Equal(0, board.Played("sfx_booster_bomb"));
        Assert.False(fruit.IsDisposed);
    }
}

/// <summary>
/// Compares vectors by distance, with a slack that grows with the second vector's length once that
/// exceeds 1. With a value of 0.05, a length of 10 allows 0.5, while a length of 0.4 still allows
/// 0.05, so short vectors are not held to an impossibly small margin.
/// </summary>
internal readonly struct Tolerance(float value) : IEqualityComparer<Vector2>
{
    public bool Equals(Vector2 x, Vector2 y) => Vector2.Distance(x, y) <= value * Math.Max(1f, y.Length());

    /// <summary>
    /// Vectors within the slack count as equal and must therefore share a hash code; a constant is
    /// the simple way to keep that rule.
    /// </summary>
    public int GetHashCode(Vector2 obj) => 0;
}
