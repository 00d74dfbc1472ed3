/*
 * Covers what each collider shape holds up, which shape values are refused, how a bullet body
 * differs from a plain one, and what is left after objects are destroyed. Each test builds its own
 * PhysicsScene, sets up shapes, advances fixed steps and reads back positions or queries the
 * world.
 */
using System.Numerics;
using Fruitfall.Engine.Physics;
using Fruitfall.Engine.Scenes;

namespace Fruitfall.Engine.Tests.Physics;

public sealed class ColliderShapeTests
{
    [Fact]
    public void BallsRestOnEdgesChainsBoxesAndOffsetShapes()
    {
        using var scene = new PhysicsScene();
        var edge = scene.Scene.CreateObject("Edge").AddComponent<EdgeCollider>();
        edge.SetPoints([new Vector2(-10, 0), new Vector2(-6, 0)]);
        var chain = scene.Scene.CreateObject("Valley").AddComponent<EdgeCollider>();
        chain.SetPoints([new Vector2(-3, 2), new Vector2(0, 0), new Vector2(3, 2)]);
        var shelf = scene.Scene.CreateObject("Shelf");
        shelf.Transform.Position = new Vector2(8, 0);
        var box = shelf.AddComponent<BoxCollider>();
        box.Size = new Vector2(4, 1);
        // The offset puts the box between y -1.5 and -0.5, although its object is at 0. A ball of
        // radius 0.5 on top of it therefore rests with its centre at 0.
        box.Offset = new Vector2(0, -1);

        var onEdge = scene.AddBall("OnEdge", new Vector2(-8, 2), 0.5f);
        var inValley = scene.AddBall("InValley", new Vector2(1.5f, 3), 0.5f);
        var onShelf = scene.AddBall("OnShelf", new Vector2(8, 2), 0.5f);
        scene.StepFixed(250);

        Assert.InRange(onEdge.Position.Y, 0.49f, 0.52f);
        // The bottom of the valley: the ball sits where both slopes hold it.
        Assert.InRange(inValley.Position.X, -0.05f, 0.05f);
        // Each slope rises 2 over 3, and the centre must be 0.5 away from both lines. Straight
        // above the corner that is 0.5 times the square root of 1 + (2/3)², about 0.601.
        Assert.InRange(inValley.Position.Y, 0.5f * MathF.Sqrt(1 + 4f / 9f) - 0.02f, 0.5f * MathF.Sqrt(1 + 4f / 9f) + 0.02f);
        Assert.InRange(onShelf.Position.Y, -0.01f, 0.03f);
    }

    [Fact]
    public void BadShapeInputIsRefusedWithAMessage()
    {
        using var scene = new PhysicsScene();
        var go = scene.Scene.CreateObject("Shapes");
        var edge = go.AddComponent<EdgeCollider>();
        Assert.Throws<ArgumentException>(() => edge.SetPoints([Vector2.Zero]));
        Assert.Throws<ArgumentException>(() => edge.SetPoints([Vector2.Zero, Vector2.Zero]));
        // Both calls above were refused, so the edge has no points that could be closed into a
        // loop.
        Assert.Throws<InvalidOperationException>(() => edge.Loop = true);
        Assert.Throws<ArgumentOutOfRangeException>(() => go.AddComponent<CircleCollider>().Radius = -1f);
        Assert.Throws<ArgumentOutOfRangeException>(() => go.AddComponent<BoxCollider>().Size = new Vector2(float.NaN, 1));
        Assert.Throws<ArgumentOutOfRangeException>(() => go.AddComponent<RigidBody>().LinearVelocity = new Vector2(float.PositiveInfinity, 0));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void OnlyBulletsAreKeptFromPassingThroughThinWalls(bool isBullet, bool passesThrough)
    {
        using var scene = new PhysicsScene();
        scene.World.Gravity = Vector2.Zero;
        scene.AddWall("Thin", "Wall", new Vector2(5, 0), new Vector2(0.1f, 4));
        var rocket = scene.AddBall("Rocket", new Vector2(0, 0), 0.1f);
        rocket.IsBullet = isBullet;
        // At 300 units a second the ball needs only a millisecond to cover the wall's 0.1 plus its
        // own width of 0.2, so a step can begin before the wall and end behind it without an
        // overlap. Gravity is off to keep the path straight.
        rocket.LinearVelocity = new Vector2(300, 0);
        scene.StepFixed(5);
        Assert.Equal(passesThrough, rocket.Position.X > 5f);
    }

    [Fact]
    public void RemovingAnObjectRemovesItsBodyAndShapes()
    {
        using var scene = new PhysicsScene();
        var ball = scene.AddBall("Ball", Vector2.Zero, 0.5f);
        scene.AddWall("Wall", "Wall", new Vector2(3, 0), Vector2.One);
        scene.StepFixed(1);
        // Only the ball counts: a wall has a collider but no body.
        Assert.Equal(1, scene.World.BodyCount);
        GameObject.Destroy(ball.GameObject);
        GameObject.Destroy(scene.Scene.Find("Wall"));
        // The step lets the removal reach the world before it is queried. The wall never counted
        // as a body, so only the overlap query can show that its shape is gone.
        scene.StepFixed(1);
        Assert.Equal(0, scene.World.BodyCount);
        Assert.Null(scene.World.OverlapPoint(new Vector2(3, 0)));
        Assert.Null(scene.World.OverlapPoint(Vector2.Zero));
    }
}
