/*
 * Tests who hears of a collision, when, and what handlers may do while hearing it. After each
 * fixed step the world reports every touching pair to the handlers on both objects: an enter when
 * the touch begins, a stay while it lasts. ContactLog and Recorder collect these reports, and the
 * tests compare their kind, order and number. Later tests change bodies from inside a handler,
 * where reports still waiting for a body that has left must be dropped.
 */
using System.Numerics;
using Fruitfall.Engine.Logging;
using Fruitfall.Engine.Physics;
using Fruitfall.Engine.Scenes;

namespace Fruitfall.Engine.Tests.Physics;

public sealed class CollisionCallbackTests
{
    [Fact]
    public void BothObjectsHearEnterOnceThenStayWhileTouchingWithTheOthersTag()
    {
        using var scene = new PhysicsScene();
        scene.AddContainer(4f, 4f);
        var floorLog = scene.Scene.Find("Floor")!.AddComponent<ContactLog>();
        var ball = scene.AddBall("Ball", new Vector2(0, 1), 0.5f);
        // Awake throughout: a sleeping pair hears nothing (see below).
        ball.SleepingAllowed = false;
        ball.GameObject.Tag = "Fruit";
        var log = ball.GameObject.AddComponent<ContactLog>();
        Collision? first = null;
        // Only the first enter is kept, for the checks on normal, point and colliders below.
        log.OnEnter = c => first ??= c;

        scene.StepFixed(100);

        var enters = log.Reports.FindAll(r => r.Kind == "enter");
        var enter = Assert.Single(enters);
        Assert.Equal("BottomBorder", enter.OtherTag);
        Assert.True(log.Reports.FindAll(r => r.Kind == "stay").Count > 50);
        Assert.True(log.Reports.IndexOf(enter) < log.Reports.FindIndex(r => r.Kind == "stay"));
        Assert.Equal("Fruit", Assert.Single(floorLog.Reports, r => r.Kind == "enter").OtherTag);
        // The ball touches nothing but the floor, so each report it hears must have exactly one
        // counterpart on the floor's side.
        Assert.Equal(enters.Count + log.Reports.Count(r => r.Kind == "stay"), floorLog.Reports.Count);

        // The normal is the way the ball is pushed: up, off the floor.
        Assert.True(first!.Value.Normal.Y > 0.99f);
        Assert.InRange(first.Value.Point.Y, -0.05f, 0.05f);
        // Collider is the listener's own side of the touch and Other the far side. OtherBody is
        // null because the floor has no RigidBody.
        Assert.Same(ball.AttachedColliders[0], first.Value.Collider);
        Assert.Null(first.Value.OtherBody);
    }

    [Fact]
    public void ABodyAsleepOnTheFloorHearsNoStayUntilItWakesAndThenAStayNotANewEnter()
    {
        using var scene = new PhysicsScene();
        scene.AddContainer(4f, 4f);
        var ball = scene.AddBall("Ball", new Vector2(0, 0.6f), 0.5f);
        var log = ball.GameObject.AddComponent<ContactLog>();
        // Steps until the ball falls asleep; the limit of 400 turns a ball that never sleeps into
        // a failed assert instead of an endless loop.
        for (var i = 0; i < 400 && ball.IsAwake; i++) scene.StepFixed(1);
        Assert.False(ball.IsAwake);
        Assert.Single(log.Reports, r => r.Kind == "enter");

        log.Reports.Clear();
        scene.StepFixed(50);
        Assert.Empty(log.Reports);

        // Woken by a push, the same touch goes on: stays, no second beginning.
        ball.AddImpulse(new Vector2(0.01f, 0f));
        scene.StepFixed(3);
        Assert.NotEmpty(log.Reports);
        Assert.All(log.Reports, r => Assert.Equal("stay", r.Kind));
    }

    [Fact]
    public void AGrowingBodyKeepsItsTouchAsAStayWhileItsShapeIsRebuilt()
    {
        using var scene = new PhysicsScene();
        scene.AddContainer(4f, 4f);
        var ball = scene.AddBall("Ball", new Vector2(0, 0.5f), 0.5f);
        var log = ball.GameObject.AddComponent<ContactLog>();
        scene.StepFixed(30);
        log.Reports.Clear();

        // Each new scale replaces the shape, and with it the library's contact with the floor.
        for (var i = 1; i <= 10; i++)
        {
            // The scale goes from 1.01 to 1.10, so the radius grows from 0.505 to 0.55 and the
            // ball keeps pressing on the floor. Reports must follow the pair of colliders, not the
            // contact that is replaced, or each step would bring an enter.
            ball.Transform.LocalScale = new Vector2(1f + i * 0.01f);
            scene.StepFixed(1);
        }

        Assert.NotEmpty(log.Reports);
        Assert.All(log.Reports, r => Assert.Equal("stay", r.Kind));
    }

    [Fact]
    public void ABallThatBouncesOffAndLandsAgainHearsANewEnter()
    {
        using var scene = new PhysicsScene();
        scene.AddContainer(4f, 8f);
        var ball = scene.AddBall("Ball", new Vector2(0, 3), 0.5f, bounciness: 0.8f);
        var log = ball.GameObject.AddComponent<ContactLog>();
        scene.StepFixed(150);
        // An enter can only come twice if the touch ended in between, so the second one proves
        // that the bounce was noticed.
        Assert.True(log.Reports.Count(r => r.Kind == "enter" && r.OtherTag == "BottomBorder") >= 2);
    }

    [Fact]
    public void AnObjectSwitchedOffAndOnBetweenTwoStepsHearsANewEnterWhereItTouchesAgain()
    {
        using var scene = new PhysicsScene();
        scene.AddContainer(4f, 4f);
        var ball = scene.AddBall("Ball", new Vector2(0, 0.5f), 0.5f);
        var log = ball.GameObject.AddComponent<ContactLog>();
        scene.StepFixed(30);
        Assert.Single(log.Reports, r => r.Kind == "enter");

        // Put away and handed out again at the same place before the world steps again, as a pooled object is.
        ball.GameObject.SetActive(false);
        ball.GameObject.SetActive(true);
        // Cleared after the switching, so that the first report left is the one from the next
        // step. A stay there would mean that the old touch outlived the switch-off.
        log.Reports.Clear();
        scene.StepFixed(2);

        Assert.Equal("enter", log.Reports[0].Kind);
        Assert.Equal("BottomBorder", log.Reports[0].OtherTag);
    }

    [Fact]
    public void ColliderTagOverridesTheObjectTag()
    {
        using var scene = new PhysicsScene();
        var floor = scene.AddWall("Floor", "Untagged", new Vector2(0, -0.25f), new Vector2(4, 0.5f));
        // The object keeps the tag Untagged, so the tag in the report can only come from the
        // collider.
        floor.GetComponent<BoxCollider>()!.Tag = "BottomBorder";
        var log = scene.AddBall("Ball", new Vector2(0, 0.6f), 0.5f).GameObject.AddComponent<ContactLog>();
        scene.StepFixed(20);
        Assert.Equal("BottomBorder", log.Reports[0].OtherTag);
    }

    [Fact]
    public void HandlersMaySpawnRemoveMoveAndResizeBodies()
    {
        using var scene = new PhysicsScene();
        scene.AddContainer(6f, 6f);
        // The centres are 0.9 apart and the radii add up to 1, so the balls overlap from the start
        // and touch in the first step. Their lower edges are at 0.5, well clear of the floor.
        var a = scene.AddBall("A", new Vector2(-0.45f, 1f), 0.5f);
        var b = scene.AddBall("B", new Vector2(0.45f, 1f), 0.5f);
        var bLog = b.GameObject.AddComponent<ContactLog>();
        var aLog = a.GameObject.AddComponent<ContactLog>();
        RigidBody? spawned = null;
        aLog.OnEnter = c =>
        {
            // Lets the merge run only for the touch with B, not for a wall or the floor.
            if (c.Other.AttachedBody != b) return;
            // A merge: both leave, a bigger one appears between them; the other side's report is then dropped.
            a.IsSimulated = false;
            GameObject.DestroyImmediate(b.GameObject);
            spawned = scene.AddBall("Merged", new Vector2(0, 2.5f), 0.5f);
            spawned.GetComponent<CircleCollider>()!.Radius = 0.8f;
            a.Transform.Position = new Vector2(2, 4);
        };

        scene.StepFixed(1);

        // B was destroyed before its side of the touch was delivered, so it must not have heard of
        // A.
        Assert.DoesNotContain(bLog.Reports, r => r.Other == a.AttachedColliders[0]);
        Assert.NotNull(spawned);
        Assert.True(b.GameObject.IsDestroyed);
        scene.StepFixed(100);
        // The merged ball rests at its new radius of 0.8, which shows that a radius changed inside
        // a handler takes effect. A is no longer simulated and stays where the handler put it.
        Assert.InRange(spawned!.Position.Y, 0.79f, 0.81f);
        Assert.Equal(new Vector2(2, 4), a.Transform.Position);
        // Two bodies are left, the merged ball and A, which still counts while it is not
        // simulated. B is gone, and walls have no body.
        Assert.Equal(1, scene.World.BodyCount - 1);
    }

    [Theory]
    [InlineData("switched off")]
    [InlineData("collider disabled")]
    [InlineData("shape shrunk to nothing")]
    [InlineData("destroyed")]
    public void ABodyTakenOutOfTheSimulationByAHandlerHearsAndIsHeardOfNoMoreInThatDelivery(string how)
    {
        using var scene = new PhysicsScene();
        scene.AddContainer(6f, 4f);
        // The centres are 0.98 apart with radii of 0.5, so the balls touch each other while both
        // rest on the floor. Sleeping is off, so all three touches are reported in every step.
        var a = scene.AddBall("A", new Vector2(-0.49f, 0.5f), 0.5f);
        var b = scene.AddBall("B", new Vector2(0.49f, 0.5f), 0.5f);
        a.SleepingAllowed = false;
        b.SleepingAllowed = false;
        var reports = new List<(Collider Self, Collider Other)>();
        Action? onNext = null;
        foreach (var go in new[] { a.GameObject, b.GameObject, scene.Scene.Find("Floor")! })
            go.AddComponent<Recorder>().Heard = (self, other) =>
            {
                reports.Add((self, other));
                var act = onNext;
                // Cleared before the call, so the action runs for one report only, even if it
                // leads to further ones.
                onNext = null;
                act?.Invoke();
            };
        var colliderA = a.AttachedColliders[0];
        scene.StepFixed(30);
        reports.Clear();
        scene.StepFixed(1);
        // A touches the floor and B: four reports a step, two more between B and the floor.
        Assert.Equal(4, reports.Count(r => r.Self == colliderA || r.Other == colliderA));
        // Three touching pairs with two listeners each make six reports, and A takes part in two
        // of the pairs. The count before the removal shows that there was something to drop.
        Assert.Equal(6, reports.Count);

        reports.Clear();
        onNext = () =>
        {
            switch (how)
            {
                case "switched off": a.IsSimulated = false; break;
                case "collider disabled": ((CircleCollider)colliderA).Enabled = false; break;
                case "shape shrunk to nothing": ((CircleCollider)colliderA).Radius = 0f; break;
                default: GameObject.DestroyImmediate(a.GameObject); break;
            }
        };
        scene.StepFixed(1);

        Assert.Null(onNext);
        // The first report is skipped because it set off the removal and may itself concern A.
        // Whatever came after it in the same step must not name A on either side.
        Assert.DoesNotContain(reports.Skip(1), r => r.Self == colliderA || r.Other == colliderA);
        // B and the floor still hear each other.
        Assert.Contains(reports, r => r.Self.GameObject == b.GameObject && r.Other.GameObject.Name == "Floor");
    }

    [Fact]
    public void AFailingHandlerIsLoggedAndTheOthersStillHear()
    {
        var sink = new RecordingLogSink();
        using var scene = new PhysicsScene();
        scene.Host.Log.Use(sink);
        scene.AddContainer(4f, 4f);
        var ball = scene.AddBall("Ball", new Vector2(0, 0.6f), 0.5f);
        // Both handlers sit on the same ball, so the log can only fill if the exception from this
        // one is caught for each handler separately.
        ball.GameObject.AddComponent<Throwing>();
        var log = ball.GameObject.AddComponent<ContactLog>();
        scene.StepFixed(20);
        Assert.Contains(log.Reports, r => r.Kind == "enter");
        var lines = sink.Lines;
        // The log line has to name the object, so that the failing handler can be found; all lines
        // are printed if it is missing.
        Assert.True(lines.Any(l => l.Level == LogSeverity.Exception && l.Message.Contains("Collision handler of Ball")), string.Join("\n", lines));
    }

    [Fact]
    public void DisabledHandlersHearNothing()
    {
        using var scene = new PhysicsScene();
        scene.AddContainer(4f, 4f);
        var log = scene.AddBall("Ball", new Vector2(0, 0.6f), 0.5f).GameObject.AddComponent<ContactLog>();
        // Switched off before the first step; the ball still falls and lands, only its handler is
        // passed over.
        log.Enabled = false;
        scene.StepFixed(20);
        Assert.Empty(log.Reports);
    }

    /// <summary>
    /// Passes enter and stay on alike, so the counts do not depend on whether a touch is new.
    /// </summary>
    private sealed class Recorder : Component, ICollisionHandler
    {
        public Action<Collider, Collider>? Heard { get; set; }

        public void OnCollisionEnter(in Collision collision) => Heard?.Invoke(collision.Collider, collision.Other);

        public void OnCollisionStay(in Collision collision) => Heard?.Invoke(collision.Collider, collision.Other);
    }

    /// <summary>
    /// Implements only the enter callback; the interface supplies a default for stay, so this
    /// handler fails only when a touch begins.
    /// </summary>
    private sealed class Throwing : Component, ICollisionHandler
    {
        public void OnCollisionEnter(in Collision collision) => throw new InvalidOperationException("boom");
    }
}
