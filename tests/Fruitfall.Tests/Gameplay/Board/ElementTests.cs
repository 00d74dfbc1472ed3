/*
 * Checks the life of a fruit's presenter and its pooled view: spawning, growing in, colliding,
 * being disposed and being handed out again. A test places or spawns a fruit through the bed,
 * disposes it through Items, and then looks at the same view object, because the pool gives that
 * copy to the next fruit of the level. State left on a view would therefore leak into another
 * fruit, which is what the reset and contact tests guard against. The last test covers the queries
 * that pick fruits by id, height and landed state.
 */
using System.Numerics;
using Fruitfall.Engine.Physics;
using Fruitfall.Gameplay.Items;
using Fruitfall.Gameplay.Items.Signals;
using Fruitfall.Tables.Game;
using Fruitfall.Testing.Board;

namespace Fruitfall.Tests.Gameplay.Board;

public class ElementTests
{
    [Fact]
    public void ARecycledViewComesBackAsTheFirstCopyOfItsNameWasWithNoCallbacks()
    {
        using var bed = new BoardTestBed();
        bed.StartRun();
        var first = bed.Place(3, new Vector2(0f, -3f));
        var view = first.View!;
        // The values to restore are kept per object name, so every copy with that name is reset to
        // the same state.
        var snapshot = ResetValueAttribute.EntityToPropertyToValue[view.GameObject.Name];
        bed.Step(20);
        // The view is dirtied by hand with values that differ from a fresh one, otherwise the
        // checks after disposal would pass even if nothing were reset.
        view.Velocity = new Vector2(3f, 4f);
        view.AngularVelocity = 90f;
        view.Transform.Rotation = 33f;
        view.IsCollided = true;

        bed.Items.DisposeItem(first);

        // The presenter lookup by game object must be cleared too, or a contact could still find
        // the disposed fruit through the reused object.
        Assert.False(bed.Items.TryGetItemPresenter(view.GameObject, out _));
        Assert.Null(view.CollisionEnterAction);
        Assert.Null(view.CollisionStayAction);
        Assert.False(view.IsCollided);
        Assert.False(view.IsSimulated);
        Assert.Equal(0f, view.Velocity.Length(), 3);
        Assert.Equal(0f, view.Transform.Rotation, 3);
        Assert.NotEmpty(snapshot);

        // The pool hands the same copy to the next fruit of that level, fresh.
        var second = bed.Items.SpawnNewMergeItem(3, new Vector2(0f, 0f));
        // Same object, new presenter: the callbacks that disposal removed must be attached again
        // on spawning.
        Assert.Same(view, second.View);
        Assert.False(second.View!.IsCollided);
        Assert.NotNull(second.View.CollisionEnterAction);
    }

    [Fact]
    public void AContactOfARecycledViewFiresNothing()
    {
        using var bed = new BoardTestBed();
        bed.StartRun();
        var item = bed.Place(2, new Vector2(0f, -3f));
        var view = item.View!;
        var heard = 0;
        bed.Signals.Subscribe<OnMergeItemCollisionEnterSignal>(_ => heard++);
        // Disposal comes before the contact, so the subscription is live but the view no longer
        // has a callback to reach it.
        bed.Items.DisposeItem(item);

        ((ICollisionHandler)view).OnCollisionEnter(default);

        Assert.Equal(0, heard);
    }

    [Fact]
    public void AViewHandedOutAgainHearsNoContactUntilTheNextPhysicsStep()
    {
        using var bed = new BoardTestBed();
        bed.StartRun();
        var old = bed.Place(2, new Vector2(0f, -3f));
        var view = old.View!;
        // Lets physics steps pass after the first hand-out, so the block tested below comes from
        // the second one.
        bed.Step(2);
        var heard = new List<MergeItemPresenter>();
        // Only this test hears the made-up contacts: the run controller lets go of its handlers.
        bed.Manager.Dispose();
        bed.Signals.Subscribe<OnMergeItemCollisionEnterSignal>(s => heard.Add(s.MergeItem));
        bed.Items.DisposeItem(old);
        var fresh = bed.Items.SpawnMergedMergeItem(2, new Vector2(1f, -2f));
        // The test means nothing unless the pool really reuses the copy, so this is checked before
        // any contact is made.
        Assert.Same(view, fresh.View);

        // A contact recorded before the copy changed hands (delivered after the same step) belongs to the old fruit.
        ((ICollisionHandler)view).OnCollisionEnter(default);
        Assert.Empty(heard);
        // Once physics has stepped, the same call is heard, and it is reported for the new
        // presenter and not for old.
        bed.Step(2);
        ((ICollisionHandler)view).OnCollisionEnter(default);
        Assert.Equal([fresh], heard);
    }

    [Fact]
    public void AFruitGrowsInToItsRadiusTimesTheRemoteScaleAndWeighsByItsVolume()
    {
        using var bed = new BoardTestBed();
        bed.StartRun();
        var radius = bed.Resolve<MergeItemListBlueprint>().GetDataById(4).Radius;
        var item = bed.Items.SpawnMergedMergeItem(4, new Vector2(0f, 0f));
        // A merged fruit starts at scale zero, yet its mass is already the final one, so the mass
        // does not follow the visible size while it grows.
        Assert.Equal(0f, item.View!.Transform.LocalScale.X);
        // Mass goes with the cube of the radius: twice the radius weighs eight times as much.
        Assert.Equal(radius * radius * radius * 314.15927f, item.View.PhysicsBody.Mass, 2);
        bed.Step(30);
        // The drawn scale carries the factor 1.5 but the collider's world radius does not. For a
        // radius of 0.4 the scale ends at 0.6 while the collider still measures 0.4.
        Assert.Equal(radius * 1.5f, item.View.Transform.LocalScale.X, 3);
        Assert.Equal(radius, item.View.GetComponent<CircleCollider>()!.WorldRadius, 3);
    }

    [Fact]
    public void TheBoardQueriesFilterByLandedAndReleasedFruit()
    {
        using var bed = new BoardTestBed();
        bed.StartRun();
        // With the ticker stopped and gravity off, the fruits keep the positions and landed flags
        // they are given here.
        bed.Ticker.IsRunning = false;
        bed.Physics.Gravity = Vector2.Zero;
        var items = bed.Items;
        // Only the waiting fruit: it counts for the largest id and nothing else.
        Assert.Equal(1, items.HighestItemId());
        Assert.Equal(0f, items.GetHighestYOfMergeItem());
        Assert.Empty(items.GetLowestIdItems(10));
        Assert.False(items.HasDroppingItem());

        var a = bed.Place(1, new Vector2(-2f, -4f));
        var b = bed.Place(1, new Vector2(0f, -4f));
        var c = bed.Place(2, new Vector2(2f, -4f));
        // The one fruit that has not landed is also the highest and has the largest id, so each
        // query shows whether it counts such fruits.
        var d = bed.Place(4, new Vector2(0f, 0f), landed: false);

        Assert.Equal(4, items.HighestItemId());
        Assert.True(items.HasDroppingItem());
        // d is at y = 0 but is still falling, so the landed fruits at -4 give the result.
        Assert.Equal(-4f, items.GetHighestYOfMergeItem(), 3);
        Assert.Equal([a, b, c], items.GetUnderYLineMergeItems(-1f));
        // d lies above the line at -1 and is left out for the same reason.
        Assert.Empty(items.GetOverYLineMergeItems(-1f));
        Assert.Equal([a, b, c], items.GetItemsByPoolType(2));
        Assert.Equal([a, b, c, d], items.GetItemsByPoolType(3));
        Assert.Empty(items.GetItemsByPoolType(4));
        // Asking for two gives the two fruits of id 1; asking for more than there are gives all of
        // them, without an error.
        Assert.Equal([a, b], items.GetLowestIdItems(2));
        Assert.Equal([a, b, c, d], items.GetLowestIdItems(10));
    }
}
