using System.Globalization;
using System.Numerics;
using Fruitfall.Bench;
using Fruitfall.Engine.Bench;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Logging;
using Fruitfall.Engine.Physics;
using Fruitfall.Engine.Scenes;
using static Fruitfall.Bench.BenchTiming;

// Measures one fixed physics step of a resting pile of 60 circles through the engine, against the same pile built
// directly on the physics library in the same run: both medians, their ratio and the bytes each allocates per step.
// Prints one line; exits 1 if an engine step allocated.
// Options for comparison: --sub-steps N, --continuous (the library's continuous collision for every body).
const int Circles = 60;
// Long enough for the runtime to have replaced the first compiled code of both loops with optimised code.
var warmUp = TimeSpan.FromSeconds(2);
const int Rounds = 30;
const int StepsPerRound = 100;

// Two sub-steps, the engine's default: with one, a resting pile of heavy and light circles overlaps by about 3% of
// the smaller radius, beyond the 2% the pile test allows.
var subSteps = 2;
var continuous = false;
for (var i = 0; i < args.Length; i++)
{
    if (args[i] == "--continuous") continuous = true;
    else if (args[i] == "--sub-steps" && i + 1 < args.Length && int.TryParse(args[++i], NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n >= 1)
        subSteps = n;
    else
    {
        Console.Error.WriteLine("usage: Fruitfall.Engine.Bench [--sub-steps N] [--continuous]");
        return 2;
    }
}

using var host = new HeadlessHost(seed: 1, logSink: new RecordingLogSink());
host.Scenes.Register("Bench", _ => { });
var scene = host.Scenes.LoadScene("Bench");
host.Step();
var world = PhysicsWorld.Of(scene);
world.SubSteps = subSteps;
world.ContinuousCollision = continuous;
var dt = host.Time.FixedDeltaTime;
var raw = new RawAetherWorld(world);

foreach (var wall in PileLayout.Walls)
{
    var go = scene.CreateObject(wall.Tag);
    go.Tag = wall.Tag;
    go.Transform.Position = wall.Center;
    var box = go.AddComponent<BoxCollider>();
    box.Size = wall.Size;
    raw.AddBox(wall.Center, wall.Size, box.Friction);
}

// Dropped a row at a time, so no two circles start overlapping, then left to come to rest.
host.FrameDelta = dt;
foreach (var circle in PileLayout.Circles(Circles))
{
    var ball = new GameObject("Circle" + circle.Index);
    ball.Transform.Position = circle.Position;
    var body = ball.AddComponent<RigidBody>();
    body.Mass = circle.Mass;
    // A pile in play keeps being disturbed by new drops: measure it awake, not asleep.
    body.SleepingAllowed = false;
    var shape = ball.AddComponent<CircleCollider>();
    shape.Radius = circle.Radius;
    ball.AddComponent<ContactCounter>();
    scene.Add(ball);
    raw.AddCircle(circle.Position, Vector2.Zero, circle.Radius, circle.Mass, shape.Friction, shape.Bounciness, body.AngularDamping, body.SleepingAllowed);
    if (circle.Index % 5 == 4)
    {
        host.Step(PileLayout.StepsBetweenRows);
        raw.Step(dt, PileLayout.StepsBetweenRows);
    }
}
host.Step(PileLayout.SettleSteps);
raw.Step(dt, PileLayout.SettleSteps);

WarmUp(world, raw, dt, warmUp);

// In turns, so that a machine whose speed drifts slows both alike.
var engineTicks = new long[Rounds * StepsPerRound];
var rawTicks = new long[Rounds * StepsPerRound];
long engineBytes = 0, rawBytes = 0;
for (var round = 0; round < Rounds; round++)
{
    var before = GC.GetAllocatedBytesForCurrentThread();
    TimeEngine(world, dt, engineTicks.AsSpan(round * StepsPerRound, StepsPerRound));
    var middle = GC.GetAllocatedBytesForCurrentThread();
    TimeRaw(raw, dt, rawTicks.AsSpan(round * StepsPerRound, StepsPerRound));
    var after = GC.GetAllocatedBytesForCurrentThread();
    engineBytes += middle - before;
    rawBytes += after - middle;
}

// The same scene on both sides: as many touching pairs after one more step.
world.Step(dt);
var enginePairs = world.PendingContactCount;
world.DeliverContacts();
raw.Step(dt, 1);

var steps = Rounds * StepsPerRound;
// Each round's ratio of medians, then their median: what drifts between rounds cancels out.
var roundRatios = new double[Rounds];
for (var round = 0; round < Rounds; round++)
    roundRatios[round] = Median(engineTicks.AsSpan(round * StepsPerRound, StepsPerRound)) / Median(rawTicks.AsSpan(round * StepsPerRound, StepsPerRound));
var engineMedian = Median(engineTicks);
var rawMedian = Median(rawTicks);
Console.WriteLine(string.Format(
    CultureInfo.InvariantCulture,
    "physics step, {0} resting circles, sub-steps {1}, continuous collision {2}: engine median {3:F1} us, raw Aether.Physics2D median {4:F1} us, ratio {5:F2}x (median of {12} rounds); allocated per step: engine {6:F1} B, raw {7:F1} B; touching pairs: engine {10}, raw {11} ({8} steps each, in turns, after {9:F0} s warm-up)",
    Circles, subSteps, continuous ? "on" : "off", engineMedian, rawMedian, MedianOf(roundRatios),
    (double)engineBytes / steps, (double)rawBytes / steps, steps, warmUp.TotalSeconds, enginePairs, raw.TouchingContacts, Rounds));
return engineBytes == 0 ? 0 : 1;

/// <summary>Stands in for the game's contact handling: touches every report.</summary>
internal sealed class ContactCounter : Component, ICollisionHandler
{
    public int Count { get; private set; }

    public void OnCollisionEnter(in Collision collision) => Count++;

    public void OnCollisionStay(in Collision collision) => Count++;
}
