using System.Diagnostics;
using System.Globalization;
using Fruitfall.Bench;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Logging;
using Fruitfall.Engine.Physics;
using Fruitfall.Gameplay.Bench;
using Fruitfall.Testing.Board;
using static Fruitfall.Bench.BenchTiming;

// Two measurements of a run with a full board (about forty resting fruits), one line each:
// 1. one fixed physics step with the game's own contact handling (the fruits' collision signals reaching the run
//    controller), against the same bodies stepped directly on the physics library in the same run;
// 2. one whole headless frame of the run (input, fixed steps, the play tick, tasks, the world drawn to a recording
//    renderer).
// 3. the same frame with a stand-in run interface over the board, until the game's gameplay screen is there.
// Exits 1 if a measured physics step allocated, or if more than one frame in a hundred did (the player data's
// connectivity poll allocates once every 2 s of real time, outside the run).
const int Rounds = 30;
const int StepsPerRound = 100;
var warmUp = TimeSpan.FromSeconds(2);

using var bed = new BoardTestBed(seed: 11);
bed.StartRun();
// Small and middle fruit, as a run's pile is below the deadline.
BoardFiller.Fill(bed, count: 40, highestId: 4);
var world = bed.Physics;
var dt = bed.Host.Time.FixedDeltaTime;

// A pile in play keeps being disturbed by new drops: measured awake, not asleep, on both sides.
var raw = new RawAetherWorld(world.SubSteps);
var fruits = 0;
foreach (var item in bed.Items.MergeItemPresenters)
{
    var view = item.View!;
    if (!view.IsSimulated) continue;
    fruits++;
    view.PhysicsBody.SleepingAllowed = false;
    var collider = view.GetComponent<CircleCollider>()!;
    raw.AddCircle(view.Transform.Position, view.Velocity, collider.WorldRadius, view.PhysicsBody.Mass, collider.Friction, collider.Bounciness, view.PhysicsBody.AngularDamping);
}
var boxes = new List<BoxCollider>();
bed.Scene.FindObjectsOfType(boxes);
foreach (var box in boxes) raw.AddBox(box.Transform.Position + box.Offset, box.Size, box.Friction);

WarmUp(world, raw, dt, warmUp);

var views = new List<Fruitfall.Gameplay.Items.MergeItemView>();
foreach (var item in bed.Items.MergeItemPresenters)
    if (item.View is { IsSimulated: true } view) views.Add(view);
var engineTicks = new long[Rounds * StepsPerRound];
var bridgeTicks = new long[Rounds * StepsPerRound];
var rawTicks = new long[Rounds * StepsPerRound];
long engineBytes = 0, rawBytes = 0;
for (var round = 0; round < Rounds; round++)
{
    var before = GC.GetAllocatedBytesForCurrentThread();
    TimeEngine(world, dt, engineTicks.AsSpan(round * StepsPerRound, StepsPerRound));
    var middle = GC.GetAllocatedBytesForCurrentThread();
    // The same steps with the fruits' contact handlers switched off: what the physics bridge alone costs.
    foreach (var view in views) view.Enabled = false;
    TimeEngine(world, dt, bridgeTicks.AsSpan(round * StepsPerRound, StepsPerRound));
    foreach (var view in views) view.Enabled = true;
    var rawStart = GC.GetAllocatedBytesForCurrentThread();
    TimeRaw(raw, dt, rawTicks.AsSpan(round * StepsPerRound, StepsPerRound));
    var after = GC.GetAllocatedBytesForCurrentThread();
    engineBytes += middle - before;
    rawBytes += after - rawStart;
}
world.Step(dt);
var enginePairs = world.PendingContactCount;
world.DeliverContacts();
var steps = Rounds * StepsPerRound;
var roundRatios = new double[Rounds];
var bridgeRatios = new double[Rounds];
for (var round = 0; round < Rounds; round++)
{
    var rawRound = Median(rawTicks.AsSpan(round * StepsPerRound, StepsPerRound));
    roundRatios[round] = Median(engineTicks.AsSpan(round * StepsPerRound, StepsPerRound)) / rawRound;
    bridgeRatios[round] = Median(bridgeTicks.AsSpan(round * StepsPerRound, StepsPerRound)) / rawRound;
}
Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
    "board physics step, {0} resting fruits with the game's contact handling: engine median {1:F1} us, raw Aether.Physics2D median {2:F1} us, ratio {3:F2}x (median of {4} rounds; the bridge without the game's handlers {11:F2}x); allocated per step: engine {5:F1} B, raw {6:F1} B; touching pairs: engine {7}, raw {8} ({9} steps each, in turns, after {10:F0} s warm-up)",
    fruits, Median(engineTicks), Median(rawTicks), MedianOf(roundRatios), Rounds, (double)engineBytes / steps, (double)rawBytes / steps,
    enginePairs, raw.TouchingContacts, steps, warmUp.TotalSeconds, MedianOf(bridgeRatios)));

// The whole frame: the run ticks and the world is drawn into a recording renderer, on a board of its own that is
// full up to just under the deadline (the danger warning on), so the run goes on through the measurement.
using var frameBed = new BoardTestBed(seed: 12);
frameBed.StartRun();
BoardFiller.Fill(frameBed, count: 60, highestId: 5, maxTop: Fruitfall.Gameplay.Board.BoardLayout.TopBorderY - 0.5f);
frameBed.Step(120);
var headless = (HeadlessHost)frameBed.Host;
// The connectivity poll asks the system for its network interfaces every 2 s, which allocates tens of kilobytes each
// time: that is the player data's service, not the run, so the network's answer is fixed here and its cost printed
// apart.
var reachability = ((Fruitfall.Engine.Device.DeviceServices)frameBed.Project.Container.Resolve(typeof(Fruitfall.Engine.Device.DeviceServices))).Reachability;
var probeBefore = GC.GetAllocatedBytesForCurrentThread();
reachability.Check();
var probeBytes = GC.GetAllocatedBytesForCurrentThread() - probeBefore;
reachability.Override = Fruitfall.Engine.Device.NetworkReachability.ReachableViaLocalAreaNetwork;
headless.RecordDrawing();
frameBed.Ticker.IsRunning = true;
var clock = Stopwatch.StartNew();
while (clock.Elapsed < warmUp) frameBed.Step();
const int Frames = 3000;
var frameTicks = new long[Frames];
var frameBefore = GC.GetAllocatedBytesForCurrentThread();
for (var i = 0; i < Frames; i++)
{
    var start = Stopwatch.GetTimestamp();
    frameBed.Step();
    frameTicks[i] = Stopwatch.GetTimestamp() - start;
}
var frameBytes = GC.GetAllocatedBytesForCurrentThread() - frameBefore;
// Which frames allocated, and how far apart: a periodic timer shows as one frame in every hundred and twenty.
var allocatingFrames = 0;
for (var i = 0; i < 600; i++)
{
    var before = GC.GetAllocatedBytesForCurrentThread();
    frameBed.Step();
    if (GC.GetAllocatedBytesForCurrentThread() != before) allocatingFrames++;
}
var drawCalls = headless.RecordingBackend!.Calls.Count;
Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
    "headless frame of a run, {0} fruits on the board, world drawn to a recording renderer ({1} draw calls): median {2:F3} ms, 95th percentile {3:F3} ms; allocated per frame {4:F1} B, in {8} of 600 frames ({5} frames after {6:F0} s warm-up; lost runs: {7})",
    frameBed.Items.MergeItemPresenters.Count, drawCalls, Median(frameTicks) / 1000.0, Percentile(frameTicks, 0.95) / 1000.0, (double)frameBytes / Frames, Frames,
    warmUp.TotalSeconds, frameBed.Ticker.GameOverCount, allocatingFrames));

// The same frame with an interface like a run's drawn over the board.
var hudNodes = StandInHud.Build(frameBed.Scene, frameBed.Resolve<Fruitfall.Gameplay.Items.ItemSkin>().GetItemIconSprite(3));
clock.Restart();
while (clock.Elapsed < warmUp) frameBed.Step();
var hudTicks = new long[Frames];
var hudBefore = GC.GetAllocatedBytesForCurrentThread();
for (var i = 0; i < Frames; i++)
{
    var start = Stopwatch.GetTimestamp();
    frameBed.Step();
    hudTicks[i] = Stopwatch.GetTimestamp() - start;
}
var hudBytes = GC.GetAllocatedBytesForCurrentThread() - hudBefore;
Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
    "the same frame with a stand-in run interface of {0} UI nodes over the board ({1} draw calls): median {2:F3} ms, 95th percentile {3:F3} ms; allocated per frame {4:F1} B (network answer fixed; one real network probe of the connectivity poll allocates {5} B)",
    hudNodes, headless.RecordingBackend!.Calls.Count, Median(hudTicks) / 1000.0, Percentile(hudTicks, 0.95) / 1000.0, (double)hudBytes / Frames, probeBytes));
return engineBytes == 0 && allocatingFrames <= 6 ? 0 : 1;
