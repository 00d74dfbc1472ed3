/*
 * Checks how a RigidBody and its colliders behave through their lifetime: falling, forces,
 * damping, body types, resizing, copying, leaving the simulation and changing scenes. Each test
 * builds its own PhysicsScene, sets properties, runs whole fixed steps and compares the result
 * with a value worked out by hand. A fixed step is 0.02 s, so 50 steps are one second. Ranges
 * rather than exact values are used where the integrator or the contact solver adds a small error.
 */
using System.Numerics;
using Fruitfall.Engine.Physics;
using Fruitfall.Engine.Scenes;

namespace Fruitfall.Engine.Tests.Physics;

public sealed class RigidBodyTests
{
    [Fact]
    public void TransformFollowsTheBodyAndMovingTheObjectMovesTheBody()
    {
        using var scene = new PhysicsScene();
        var ball = scene.AddBall("Ball", new Vector2(0, 5), 0.5f);

        scene.StepFixed(50);
        // One second of fall under 9.81: about 4.9 units (a little more with a step-wise integrator).
        Assert.InRange(ball.Transform.Position.Y, 5 - 5.2f, 5 - 4.8f);
        Assert.Equal(ball.Position, ball.Transform.Position);

        // Writing to the transform between steps moves the body at the next step. That step also
        // adds a fall of about 10 * 0.02 = 0.2 units, hence a range below 10 rather than 10
        // itself.
        ball.Transform.Position = new Vector2(3, 10);
        scene.StepFixed(1);
        Assert.InRange(ball.Position.X, 2.999f, 3.001f);
        Assert.InRange(ball.Position.Y, 9.5f, 10f);
        Assert.True(ball.LinearVelocity.Y < -9f, "Teleporting keeps the velocity.");
    }

    [Theory]
    [InlineData(1f, -1f)]
    [InlineData(2f, -2f)]
    [InlineData(0f, 0f)]
    [InlineData(-0.5f, 0.5f)]
    public void GravityScaleScalesTheFall(float gravityScale, float expectedRatio)
    {
        using var scene = new PhysicsScene();
        var ball = scene.AddBall("Ball", Vector2.Zero, 0.5f);
        // The mass is set to something other than the default because the fall must not depend on
        // it.
        ball.Mass = 3f;
        ball.GravityScale = gravityScale;
        scene.StepFixed(25);
        // The distance fallen in 25 steps, or half a second: 0.5 * 9.81 * 0.25, about 1.23 units.
        var fall = 0.5f * 9.81f * 0.5f * 0.5f;
        // The tolerance grows with the scale, since the integrator's error does too. The extra
        // 1e-4 keeps the range from being empty of slack when the scale is 0.
        Assert.InRange(ball.Position.Y, expectedRatio * fall - Math.Abs(expectedRatio) * 0.15f - 1e-4f, expectedRatio * fall + Math.Abs(expectedRatio) * 0.15f + 1e-4f);
    }

    [Fact]
    public void WorldGravityCanBeChanged()
    {
        using var scene = new PhysicsScene();
        scene.World.Gravity = new Vector2(2f, 0f);
        var ball = scene.AddBall("Ball", Vector2.Zero, 0.5f);
        scene.StepFixed(50);
        // An acceleration of 2 for one second gives a speed of 2, and with no vertical part in the
        // gravity y stays exactly 0.
        Assert.InRange(ball.LinearVelocity.X, 1.99f, 2.01f);
        Assert.Equal(0f, ball.Position.Y);
    }

    [Fact]
    public void KinematicBodiesMoveByVelocityAndPushDynamicOnesStaticOnesStay()
    {
        using var scene = new PhysicsScene();
        var pusher = scene.AddBall("Pusher", new Vector2(-2, 0), 0.5f);
        pusher.BodyType = RigidBodyType.Kinematic;
        pusher.LinearVelocity = new Vector2(2, 0);
        var pushed = scene.AddBall("Pushed", new Vector2(0, 0), 0.5f);
        // Without gravity the ball stays on the pusher's line, so that it is met head-on.
        pushed.GravityScale = 0f;
        var post = scene.AddBall("Post", new Vector2(0, 3), 0.5f);
        post.BodyType = RigidBodyType.Static;

        scene.StepFixed(100);

        // Two seconds at 2 units a second take the pusher from -2 to 2; hitting the dynamic ball
        // must not slow it.
        Assert.InRange(pusher.Position.X, 1.99f, 2.01f);
        Assert.Equal(0f, pusher.Position.Y);
        // Two touching balls of radius 0.5 have centres 1 apart; 0.9 allows for some overlap.
        Assert.True(pushed.Position.X > pusher.Position.X + 0.9f, "The kinematic body pushed the dynamic one ahead of it.");
        Assert.Equal(new Vector2(0, 3), post.Position);
    }

    [Fact]
    public void BodyOutOfTheSimulationNeitherMovesNorTouchesAndComesBackWhereItsObjectIs()
    {
        using var scene = new PhysicsScene();
        scene.AddContainer(4f, 4f);
        var ball = scene.AddBall("Ball", new Vector2(0, 2), 0.5f);
        var log = ball.GameObject.AddComponent<ContactLog>();
        // The container and the log are in place already, so an empty log later shows that no
        // contact was reported, not that nobody was listening.
        ball.IsSimulated = false;

        scene.StepFixed(50);
        Assert.Equal(new Vector2(0, 2), ball.Position);
        Assert.False(ball.AttachedColliders[0].IsInSimulation);

        // Dragged while out of the simulation (as a waiting fruit is), then released.
        ball.Transform.Position = new Vector2(1, 3);
        scene.StepFixed(5);
        Assert.Empty(log.Reports);
        Assert.Equal(new Vector2(1, 3), ball.Position);
        // From (1, 3) the ball drops straight down to the floor, whose top is at y = 0, and rests
        // with its centre one radius above it, at 0.5.
        ball.IsSimulated = true;
        scene.StepFixed(100);
        Assert.InRange(ball.Position.X, 0.99f, 1.01f);
        Assert.InRange(ball.Position.Y, 0.49f, 0.51f);
        Assert.Contains(log.Reports, r => r.Kind == "enter" && r.OtherTag == "BottomBorder");
    }

    [Fact]
    public void ImpulsesForcesAndSpinUseTheBodysMass()
    {
        using var scene = new PhysicsScene();
        scene.World.Gravity = Vector2.Zero;
        var byDensity = scene.AddBall("Density", new Vector2(-5, 0), 0.5f);
        var bySetting = scene.AddBall("Set", new Vector2(5, 0), 0.5f);
        bySetting.Mass = 2f;
        // With no mass set, it comes from the circle's area at a density of 1: pi * 0.25, about
        // 0.785. Setting Mass replaces that value.
        Assert.Equal(MathF.PI * 0.25f, byDensity.Mass, 4);
        Assert.Equal(2f, bySetting.Mass);

        byDensity.AddImpulse(new Vector2(1, 0));
        bySetting.AddImpulse(new Vector2(1, 0));
        // An impulse changes the velocity at once, without a step, by J / m: 1 / 0.785 is about
        // 1.27, and 1 / 2 is 0.5.
        Assert.Equal(1f / (MathF.PI * 0.25f), byDensity.LinearVelocity.X, 4);
        Assert.Equal(0.5f, bySetting.LinearVelocity.X, 4);

        // A constant force for one second: dv = F t / m.
        var pusher = bySetting.GameObject.AddComponent<ForceEveryStep>();
        pusher.Force = new Vector2(0, 4);
        scene.StepFixed(50);
        // 4 * 1 / 2 = 2. The earlier impulse was along x, so it does not disturb this reading.
        Assert.Equal(2f, bySetting.LinearVelocity.Y, 3);

        // Angular velocity is in degrees per second, so one second turns the body, and its
        // transform with it, by about 90 degrees.
        bySetting.AngularVelocity = 90f;
        scene.StepFixed(50);
        Assert.InRange(bySetting.Rotation, 89f, 91f);
        Assert.InRange(bySetting.Transform.Rotation, 89f, 91f);
    }

    [Fact]
    public void DampingSlowsABodyDown()
    {
        using var scene = new PhysicsScene();
        scene.World.Gravity = Vector2.Zero;
        var free = scene.AddBall("Free", new Vector2(-5, 0), 0.5f);
        var damped = scene.AddBall("Damped", new Vector2(5, 0), 0.5f);
        damped.LinearDamping = 2f;
        damped.AngularDamping = 2f;
        free.LinearVelocity = damped.LinearVelocity = new Vector2(0, 3);
        free.AngularVelocity = damped.AngularVelocity = 180f;
        scene.StepFixed(50);
        Assert.Equal(3f, free.LinearVelocity.Y, 4);
        // Exponential decay at 2 per second leaves e^-2, about 0.135, after one second: 3 becomes
        // about 0.41 and 180 about 24. The ranges are wide enough for a step-wise approximation of
        // it.
        Assert.InRange(damped.LinearVelocity.Y, 0.2f, 0.6f);
        Assert.InRange(damped.AngularVelocity, 20f, 40f);
    }

    [Fact]
    public void ScalingTheObjectOrChangingTheRadiusResizesTheCollider()
    {
        using var scene = new PhysicsScene();
        scene.AddContainer(8f, 8f);
        var ball = scene.AddBall("Ball", new Vector2(0, 1), 0.5f);
        ball.Mass = 1f;
        scene.StepFixed(100);
        Assert.InRange(ball.Position.Y, 0.49f, 0.51f);

        // The world radius is Radius times the scale, 0.5 * 2 = 1, so the ball comes to rest at y
        // = 1.
        ball.Transform.LocalScale = new Vector2(2f, 2f);
        scene.StepFixed(100);
        Assert.InRange(ball.Position.Y, 0.99f, 1.01f);
        // A mass set by hand survives the change of size.
        Assert.Equal(1f, ball.Mass);

        // The scale of 2 still applies, so a radius of 1 becomes 2 in the world.
        ball.GetComponent<CircleCollider>()!.Radius = 1f;
        scene.StepFixed(100);
        Assert.InRange(ball.Position.Y, 1.99f, 2.01f);

        // Grown from nothing, as a merged fruit is.
        ball.Transform.LocalScale = Vector2.Zero;
        scene.StepFixed(1);
        // A circle of zero size cannot take part, so its collider leaves the simulation until the
        // scale is positive again.
        Assert.False(ball.AttachedColliders[0].IsInSimulation);
        // Radius 1 at scale 0.5 gives 0.5, and the collider returns by itself.
        ball.Transform.LocalScale = new Vector2(0.5f, 0.5f);
        scene.StepFixed(100);
        Assert.InRange(ball.Position.Y, 0.49f, 0.51f);
    }

    [Fact]
    public void ColliderWithoutABodyIsStaticAndFollowsItsObject()
    {
        using var scene = new PhysicsScene();
        var wall = scene.AddWall("Wall", "Wall", new Vector2(0, 0), new Vector2(1, 1));
        // The point lies inside the unit box, which reaches 0.5 from its centre, and is found
        // before any further step has run.
        Assert.Same(wall.GetComponent<BoxCollider>(), scene.World.OverlapPoint(new Vector2(0.4f, 0.4f)));
        wall.Transform.Position = new Vector2(10, 0);
        scene.StepFixed(1);
        Assert.Null(scene.World.OverlapPoint(new Vector2(0.4f, 0.4f)));
        Assert.NotNull(scene.World.OverlapPoint(new Vector2(10.4f, 0.4f)));

        // Adding a body afterwards takes the collider over; removing it leaves the collider static again.
        var body = wall.AddComponent<RigidBody>();
        Assert.Same(body, wall.GetComponent<BoxCollider>()!.AttachedBody);
        scene.StepFixed(25);
        // Half a second of free fall is about 1.2 units, so the former wall is now a dynamic body.
        Assert.True(body.Position.Y < -0.5f);
        GameObject.Destroy(body);
        // Destroy takes effect at the end of the frame, so one step has to pass before the resting
        // place is read.
        scene.StepFixed(1);
        var stopped = wall.Transform.Position;
        scene.StepFixed(25);
        Assert.Equal(stopped, wall.Transform.Position);
        Assert.Null(wall.GetComponent<BoxCollider>()!.AttachedBody);
        Assert.True(wall.GetComponent<BoxCollider>()!.IsInSimulation);
    }

    [Fact]
    public void CopiesOfABodyAreIndependentBodies()
    {
        using var scene = new PhysicsScene();
        var original = scene.AddBall("Ball", new Vector2(0, 0), 0.5f);
        original.GravityScale = 0f;
        original.LinearVelocity = new Vector2(1, 0);
        var copy = GameObject.Instantiate(original);
        // Only the position is changed; that the copy travels one unit in x and keeps y = 5 shows
        // that it took over the velocity and the gravity scale.
        copy.Transform.Position = new Vector2(0, 5);
        scene.StepFixed(50);

        Assert.Equal(2, scene.World.BodyCount);
        Assert.InRange(original.Position.X, 0.99f, 1.01f);
        Assert.InRange(copy.Position.X, 0.99f, 1.01f);
        Assert.Equal(5f, copy.Position.Y);
        Assert.NotSame(original.AttachedColliders[0], copy.AttachedColliders[0]);
    }

    [Fact]
    public void BodiesLiveInTheWorldOfTheirSceneAndFollowTheirObjectToAnother()
    {
        using var scene = new PhysicsScene();
        var ball = scene.AddBall("Ball", Vector2.Zero, 0.5f);
        // Held here so that the old world can still be asked after the ball has left it.
        var world = scene.World;
        scene.Host.Scenes.DontDestroyOnLoad(ball.GameObject);
        scene.StepFixed(2);
        Assert.Equal(0, world.BodyCount);
        Assert.Equal(1, PhysicsWorld.Of(scene.Host.Scenes.PersistentScene).BodyCount);

        // Unloading the scene the ball came from must not take the body with it.
        scene.Host.Scenes.UnloadScene(scene.Scene);
        var y = ball.Position.Y;
        scene.StepFixed(10);
        Assert.True(ball.Position.Y < y, "The body kept falling in the persistent scene's world.");
    }

    /// <summary>Pushes its body with a constant force every fixed step.</summary>
    private sealed class ForceEveryStep : Component
    {
        public Vector2 Force { get; set; }

        /// <summary>
        /// A force acts for one step only, so it is added again in each to keep the push constant.
        /// </summary>
        protected override void FixedUpdate() => GetComponent<RigidBody>()!.AddForce(Force);
    }
}
