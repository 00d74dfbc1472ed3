/*
 * Casts rays through a small gravity-free scene and checks the collider, point, distance and
 * normal they report, and that repeated casts allocate nothing. Board lines up two balls and a
 * wall on the x axis, puts a third ball off it, and steps once. The caller owns the scene it
 * returns and disposes it.
 */
using System.Numerics;
using Fruitfall.Engine.Physics;

namespace Fruitfall.Engine.Tests.Physics;

public sealed class PhysicsQueryTests
{
    private static PhysicsScene Board(out RigidBody near, out RigidBody far, out RigidBody other)
    {
        var scene = new PhysicsScene();
        scene.World.Gravity = Vector2.Zero;
        near = scene.AddBall("Near", new Vector2(1, 0), 0.5f);
        far = scene.AddBall("Far", new Vector2(4, 0), 0.5f);
        other = scene.AddBall("OtherLayer", new Vector2(0, 2), 0.5f);
        other.GameObject.Layer = 3;
        scene.AddWall("Wall", "Wall", new Vector2(8, 0), new Vector2(1, 4));
        scene.StepFixed(1);
        return scene;
    }

    [Fact]
    public void RaycastReportsTheNearestHitWithinTheDistance()
    {
        using var scene = Board(out var near, out var far, out _);

        Assert.True(scene.World.Raycast(new Vector2(-2, 0), Vector2.UnitX, 20f, out var hit));
        Assert.Same(near.AttachedColliders[0], hit.Collider);
        // Near's left edge is at x = 1 - 0.5 = 0.5, so it is 2.5 from the start at x = -2.
        Assert.Equal(2.5f, hit.Distance, 3);
        Assert.Equal(new Vector2(0.5f, 0), hit.Point);
        Assert.Equal(-1f, hit.Normal.X, 3);

        // The start at x = 2 lies past Near, and the direction is five units long, so callers need
        // not normalise it.
        Assert.True(scene.World.Raycast(new Vector2(2, 0), new Vector2(5, 0), 20f, out hit));
        Assert.Same(far.AttachedColliders[0], hit.Collider);
        // Far's edge at x = 3.5 is 1.5 away, beyond the limit of 1.
        Assert.False(scene.World.Raycast(new Vector2(2, 0), Vector2.UnitX, 1f, out _));
        Assert.False(scene.World.Raycast(new Vector2(2, 0), Vector2.Zero, 10f, out _));
        Assert.True(scene.World.Raycast(new Vector2(8, 10), -Vector2.UnitY, 20f, out hit));
        Assert.Equal("Wall", hit.Collider.Tag);
    }

    [Fact]
    public void QueriesAllocateNothingOnceWarm()
    {
        using var scene = Board(out _, out _, out _);
        void Query() => scene.World.Raycast(new Vector2(-2, 0), Vector2.UnitX, 20f, out _);
        // Runs once before measuring, so first-call costs are not counted.
        Query();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++) Query();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
