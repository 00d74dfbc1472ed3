using System.Diagnostics;
using System.Globalization;
using Fruitfall.Bench;
using Fruitfall.Engine.Physics;
using Fruitfall.Gameplay.Board;
using Fruitfall.Gameplay.Items;
using Fruitfall.Gameplay.Items.Signals;
using Fruitfall.Testing.Board;
using static Fruitfall.Bench.BenchTiming;

// A run's full board, three lines:
// 1. one fixed physics step of the board kept awake, with the game's own contact handling (the fruits' collision
//    signals reaching the run controller), against the same bodies stepped directly on the physics library;
// 2. the same board left to fall asleep, as the game lets its fruits, against the library's bodies asleep alike;
// 3. one whole headless frame of the real booted game in its first run, on a resting board, against the same frame
//    with the world's drawing left out (the physics, the run and the interface alone).
// Each physics line says how many contact signals the game received in each timed round. Exits 1 when a step
// allocated, when more than one run frame in two hundred allocated on the frame thread, when an awake round brought
// the game no contact signal, when the board is not one a run can hold, or when the sleeping board did not fall asleep.
const int Rounds = 30;
const int StepsPerRound = 100;
var warmUp = TimeSpan.FromSeconds(2);
var failed = false;

using (var bed = new BoardTestBed(seed: 11))
{
    bed.StartRun();
    // Small and middle fruit, up to a pile a run can hold: every landed centre below the deadline.
    BoardFiller.Fill(bed, count: 40, highestId: 4, maxTop: BoardLayout.TopBorderY - 0.4f);
    var highest = bed.Items.GetHighestYOfMergeItem();
    if (highest >= BoardLayout.TopBorderY)
    {
        Console.WriteLine("the board is not one a run can hold: a landed centre at y " + highest.ToString("F2", CultureInfo.InvariantCulture));
        failed = true;
    }
    var world = bed.Physics;
    var dt = bed.Host.Time.FixedDeltaTime;

    // The game's handlers stay as they are; these only count what reaches the bus beside them.
    // One small object counts both kinds: what the count itself costs is timed with the engine's side.
    var signals = new SignalCounter();
    bed.Signals.Subscribe<OnMergeItemCollisionEnterSignal>(signals.OnEnter);
    bed.Signals.Subscribe<OnMergeItemCollisionStaySignal>(signals.OnStay);

    // The same bodies on the library, with the engine world's settings, added in the order the engine's simulation
    // holds them (the walls first, the fruits as they came), so both solve their contacts alike; each fruit as it is
    // now: position, turn, velocity and spin. A body of another kind would go unmirrored, and fails the run.
    var raw = new RawAetherWorld(world);
    var fruits = new List<MergeItemView>();
    var owners = new List<Fruitfall.Engine.Scenes.Component>();
    world.CollectBodyOwners(owners, simulatedOnly: true);
    foreach (var owner in owners)
    {
        if (owner is BoxCollider box)
        {
            raw.AddBox(box.Transform.Position + box.Offset, box.Size, box.Friction);
            continue;
        }
        if (owner is not RigidBody body || body.GetComponent<MergeItemView>() is not { IsSimulated: true } view || view.GetComponent<CircleCollider>() is not { } collider)
        {
            Console.WriteLine("a body the raw side does not mirror: " + owner.GameObject.Name);
            failed = true;
            continue;
        }
        fruits.Add(view);
        raw.AddCircle(view.Transform.Position, view.Velocity, collider.WorldRadius, body.Mass, collider.Friction, collider.Bounciness, body.AngularDamping,
            body.SleepingAllowed, body.Rotation, body.AngularVelocity);
    }

    // A pile in play keeps being disturbed by new drops: first measured awake on both sides.
    foreach (var view in fruits) view.PhysicsBody.SleepingAllowed = false;
    raw.AllowSleeping(false);
    var awake = Measure(world, raw, dt, signals, out var awakeSignals);
    failed |= awake.EngineBytes != 0;
    var quietRounds = 0;
    foreach (var count in awakeSignals)
        if (count == 0) quietRounds++;
    failed |= quietRounds > 0;
    Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
        "board physics step, awake: {0} fruits (highest landed centre y {1:F2}, deadline {2:F1}), the game's contact handling on: engine median {3:F1} us, raw Aether.Physics2D median {4:F1} us, ratio {5:F2}x (median of {6} rounds' ratios); contact signals the game received per round: {7}..{8}, {9} rounds without; allocated per step: engine {10:F1} B, raw {11:F1} B; touching pairs: engine {12}, raw {13}; sub-steps {14}, velocity/position passes {15}/{16} on both ({17} steps each, in turns, after {18:F0} s warm-up)",
        fruits.Count, highest, BoardLayout.TopBorderY, awake.EngineMedian, awake.RawMedian, awake.Ratio, Rounds, awakeSignals.Min(), awakeSignals.Max(), quietRounds,
        awake.EngineBytes / (double)(Rounds * StepsPerRound), awake.RawBytes / (double)(Rounds * StepsPerRound), awake.EnginePairs, awake.RawPairs, world.SubSteps,
        world.VelocityIterations, world.PositionIterations, Rounds * StepsPerRound, warmUp.TotalSeconds));

    // Then as the game leaves it between drops: every fruit may sleep, on both sides, and the pile comes to rest.
    foreach (var view in fruits) view.PhysicsBody.SleepingAllowed = true;
    raw.AllowSleeping(true);
    var settle = 0;
    for (; settle < 3000 && (SleepingEngine(fruits) < fruits.Count || raw.SleepingCircles < raw.CircleCount); settle++)
    {
        StepEngine(world, dt);
        raw.Step(dt, 1);
    }
    var engineAsleep = SleepingEngine(fruits);
    var rawAsleep = raw.SleepingCircles;
    failed |= engineAsleep < fruits.Count || rawAsleep < raw.CircleCount;
    var sleeping = Measure(world, raw, dt, signals, out var sleepingSignals);
    failed |= sleeping.EngineBytes != 0;
    // The handlers are still there: a push wakes the pile and its contacts reach the game again.
    var beforePush = signals.Count;
    fruits[fruits.Count / 2].PhysicsBody.AddImpulse(new System.Numerics.Vector2(0f, 0.01f));
    for (var i = 0; i < 10; i++) StepEngine(world, dt);
    var afterPush = signals.Count - beforePush;
    failed |= afterPush == 0;
    Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
        "board physics step, asleep: {0} fruits ({1} engine and {2} raw bodies asleep after {3} settling steps), the game's contact handling on: engine median {4:F1} us, raw Aether.Physics2D median {5:F1} us, ratio {6:F2}x (median of {7} rounds' ratios); contact signals the game received per round: {8}..{9} (a pair asleep on both sides reports nothing), {10} in the 10 steps after one fruit was pushed; allocated per step: engine {11:F1} B, raw {12:F1} B; touching pairs: engine {13}, raw {14} ({15} steps each, in turns, after {16:F0} s warm-up)",
        fruits.Count, engineAsleep, rawAsleep, settle, sleeping.EngineMedian, sleeping.RawMedian, sleeping.Ratio, Rounds, sleepingSignals.Min(), sleepingSignals.Max(),
        afterPush, sleeping.EngineBytes / (double)(Rounds * StepsPerRound), sleeping.RawBytes / (double)(Rounds * StepsPerRound), sleeping.EnginePairs,
        sleeping.RawPairs, Rounds * StepsPerRound, warmUp.TotalSeconds));
}

// The real game, booted headless on a fresh data folder into the run its first session starts, with a board piled
// below the deadline and left to rest.
using (var run = new BootedRun(seed: 12))
{
    run.FillBoard(count: 40, highestId: 5, maxTop: BoardLayout.TopBorderY - 1f);
    var host = run.Host;
    var recording = host.RecordDrawing();
    const int Frames = 600;
    var whole = new long[Rounds * Frames / 10];
    var alone = new long[Rounds * Frames / 10];
    var clock = Stopwatch.StartNew();
    while (clock.Elapsed < warmUp)
    {
        host.DrawsWorld = true;
        host.Step(10);
        host.DrawsWorld = false;
        host.Step(10);
    }
    long threadBytes = 0, allBytes = 0;
    var allocatingFrames = 0;
    var rebuilt = 0;
    // In turns, a round of each: what drifts on a shared machine slows both alike.
    var perRound = Frames / 10;
    for (var round = 0; round < Rounds; round++)
    {
        host.DrawsWorld = true;
        for (var i = 0; i < perRound; i++)
        {
            var all = GC.GetTotalAllocatedBytes(precise: false);
            var before = GC.GetAllocatedBytesForCurrentThread();
            var version = host.Scenes.DrawOrderVersion;
            var start = Stopwatch.GetTimestamp();
            host.Step();
            whole[round * perRound + i] = Stopwatch.GetTimestamp() - start;
            if (host.Scenes.DrawOrderVersion != version) rebuilt++;
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            threadBytes += bytes;
            if (bytes != 0) allocatingFrames++;
            allBytes += GC.GetTotalAllocatedBytes(precise: false) - all;
        }
        host.DrawsWorld = false;
        for (var i = 0; i < perRound; i++)
        {
            var start = Stopwatch.GetTimestamp();
            host.Step();
            alone[round * perRound + i] = Stopwatch.GetTimestamp() - start;
        }
    }
    host.DrawsWorld = true;
    recording.Calls.Clear();
    host.Step();
    var drawCalls = recording.Calls.Count;
    var ratios = new double[Rounds];
    for (var round = 0; round < Rounds; round++)
        ratios[round] = Median(whole.AsSpan(round * perRound, perRound)) / Median(alone.AsSpan(round * perRound, perRound));
    var median = Median(whole);
    var p99 = Percentile(whole, 0.99);
    // The banner's new ad every 30 s (its load, its revenue) is the only frame work that allocates: a few frames a
    // minute. Anything in every frame shows as far more.
    failed |= allocatingFrames > Rounds * perRound / 200;
    Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
        "headless frame of the booted game's run, {0} fruits resting on the board, {1} draw calls to a recording renderer: median {2:F3} ms, 99th percentile {3:F3} ms ({4:F2}x the median); without the world's drawing median {5:F3} ms, ratio {6:F2}x (median of {7} rounds' ratios); the draw list changed in {13} of {10} frames; allocated per frame on the frame thread {8:F1} B ({9} of {10} frames allocated), on all threads {11:F1} B ({10} frames each, in turns, after {12:F0} s warm-up)",
        run.Released(), drawCalls, median / 1000.0, p99 / 1000.0, p99 / median, Median(alone) / 1000.0, MedianOf(ratios), Rounds, threadBytes / (double)(Rounds * perRound),
        allocatingFrames, Rounds * perRound, allBytes / (double)(Rounds * perRound), warmUp.TotalSeconds, rebuilt));
}
return failed ? 1 : 0;

static int SleepingEngine(List<MergeItemView> fruits)
{
    var asleep = 0;
    foreach (var view in fruits)
        if (!view.PhysicsBody.IsAwake) asleep++;
    return asleep;
}

Result Measure(PhysicsWorld world, RawAetherWorld raw, float dt, SignalCounter signals, out long[] roundSignals)
{
    WarmUp(world, raw, dt, warmUp);
    var engineTicks = new long[Rounds * StepsPerRound];
    var rawTicks = new long[Rounds * StepsPerRound];
    roundSignals = new long[Rounds];
    long engineBytes = 0, rawBytes = 0;
    for (var round = 0; round < Rounds; round++)
    {
        var signalsBefore = signals.Count;
        var before = GC.GetAllocatedBytesForCurrentThread();
        TimeEngine(world, dt, engineTicks.AsSpan(round * StepsPerRound, StepsPerRound));
        var middle = GC.GetAllocatedBytesForCurrentThread();
        roundSignals[round] = signals.Count - signalsBefore;
        TimeRaw(raw, dt, rawTicks.AsSpan(round * StepsPerRound, StepsPerRound));
        var after = GC.GetAllocatedBytesForCurrentThread();
        engineBytes += middle - before;
        rawBytes += after - middle;
    }
    var enginePairs = world.TouchingPairCount;
    var ratios = new double[Rounds];
    for (var round = 0; round < Rounds; round++)
        ratios[round] = Median(engineTicks.AsSpan(round * StepsPerRound, StepsPerRound)) / Median(rawTicks.AsSpan(round * StepsPerRound, StepsPerRound));
    return new Result(Median(engineTicks), Median(rawTicks), MedianOf(ratios), engineBytes, rawBytes, enginePairs, raw.TouchingContacts);
}

internal sealed class SignalCounter
{
    public long Count;

    public void OnEnter(OnMergeItemCollisionEnterSignal signal) => Count++;

    public void OnStay(OnMergeItemCollisionStaySignal signal) => Count++;
}

internal readonly record struct Result(double EngineMedian, double RawMedian, double Ratio, long EngineBytes, long RawBytes, int EnginePairs, int RawPairs);
