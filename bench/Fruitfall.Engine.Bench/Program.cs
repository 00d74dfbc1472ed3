using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Logging;
using Fruitfall.Engine.Physics;
using Fruitfall.Engine.Scenes;

// Measures one fixed physics step of a resting pile of 60 circles: the median time and the bytes allocated per step
// once warmed up (the physics library's own allocations included). Prints one line; exits 1 if a step allocated.
// Options for comparison: --sub-steps N, --continuous (the library's continuous collision for every body).
const int Circles = 60;
const int WarmUpSteps = 300;
const int MeasuredSteps = 3000;

Log.Use(new RecordingLogSink());
using var host = new HeadlessHost(seed: 1);
host.Scenes.Register("Bench", _ => { });
var scene = host.Scenes.LoadScene("Bench");
host.Step();
var world = PhysicsWorld.Of(scene);
for (var i = 0; i < args.Length; i++)
{
    if (args[i] == "--continuous") world.ContinuousCollision = true;
    else if (args[i] == "--sub-steps" && i + 1 < args.Length) world.SubSteps = int.Parse(args[++i], CultureInfo.InvariantCulture);
    else
    {
        Console.Error.WriteLine("usage: Fruitfall.Engine.Bench [--sub-steps N] [--continuous]");
        return 2;
    }
}

AddWall(scene, new Vector2(0f, -0.25f), new Vector2(10f, 0.5f), "BottomBorder");
AddWall(scene, new Vector2(-4.75f, 8f), new Vector2(0.5f, 16f), "Wall");
AddWall(scene, new Vector2(4.75f, 8f), new Vector2(0.5f, 16f), "Wall");

// Dropped a row at a time, so no two circles start overlapping, then left to come to rest.
var random = new Random(1);
host.FrameDelta = host.Time.FixedDeltaTime;
for (var i = 0; i < Circles; i++)
{
    var radius = 0.35f + (float)random.NextDouble() * 0.35f;
    var ball = new GameObject("Circle" + i);
    ball.Transform.Position = new Vector2(-3.6f + (i % 5) * 1.8f + (float)random.NextDouble() * 0.1f, 14f);
    var body = ball.AddComponent<RigidBody>();
    body.Mass = radius * radius * radius * 314.15927f;
    // A pile in play keeps being disturbed by new drops: measure it awake, not asleep.
    body.SleepingAllowed = false;
    ball.AddComponent<CircleCollider>().Radius = radius;
    ball.AddComponent<ContactCounter>();
    scene.Add(ball);
    if (i % 5 == 4) host.Step(30);
}
host.Step(600);

var dt = host.Time.FixedDeltaTime;
for (var i = 0; i < WarmUpSteps; i++) StepOnce(world, dt);

var ticks = new long[MeasuredSteps];
var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
for (var i = 0; i < MeasuredSteps; i++)
{
    var start = Stopwatch.GetTimestamp();
    StepOnce(world, dt);
    ticks[i] = Stopwatch.GetTimestamp() - start;
}
var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

Array.Sort(ticks);
double Microseconds(long t) => t * 1_000_000.0 / Stopwatch.Frequency;
var perStep = (double)allocated / MeasuredSteps;
Console.WriteLine(string.Format(
    CultureInfo.InvariantCulture,
    "physics step, {0} resting circles: median {1:F1} us, p95 {2:F1} us, {3:F1} B allocated per step ({4} steps after warm-up, sub-steps: {5}, continuous collision: {6})",
    Circles, Microseconds(ticks[MeasuredSteps / 2]), Microseconds(ticks[MeasuredSteps * 95 / 100]), perStep, MeasuredSteps, world.SubSteps,
    world.ContinuousCollision ? "on" : "off"));
return allocated == 0 ? 0 : 1;

static void StepOnce(PhysicsWorld world, float dt)
{
    world.Step(dt);
    world.DeliverContacts();
}

static void AddWall(Scene scene, Vector2 center, Vector2 size, string tag)
{
    var wall = scene.CreateObject(tag);
    wall.Tag = tag;
    wall.Transform.Position = center;
    wall.AddComponent<BoxCollider>().Size = size;
}

/// <summary>Stands in for the game's contact handling: touches every report.</summary>
internal sealed class ContactCounter : Component, ICollisionHandler
{
    public int Count { get; private set; }

    public void OnCollisionEnter(in Collision collision) => Count++;

    public void OnCollisionStay(in Collision collision) => Count++;
}
