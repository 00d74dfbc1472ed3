using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Scenes;

namespace Fruitfall.Engine.Tests.Hosting;

public class FrameOrderTests
{
    private sealed class Probe : Component
    {
        public List<string> Calls { get; } = new();

        protected override void Awake() => Calls.Add("awake");

        protected override void OnEnable() => Calls.Add("enable");

        protected override void Start() => Calls.Add("start");

        protected override void FixedUpdate() => Calls.Add("fixed");

        protected override void Update() => Calls.Add("update");

        protected override void LateUpdate() => Calls.Add("late");

        protected override void OnDisable() => Calls.Add("disable");

        protected override void OnDestroy() => Calls.Add("destroy");
    }

    [Fact]
    public void OneFrameRunsFixedStepsThenUpdateThenLateUpdateAndDestroysAtTheEnd()
    {
        using var host = new HeadlessHost { FrameDelta = 0.05 };
        host.Scenes.Register("s", _ => { });
        var scene = host.Scenes.LoadScene("s");
        var probe = scene.CreateObject("probe").AddComponent<Probe>();
        var log = probe.Calls;
        host.Loop.Add(FramePhase.FixedTick, () => log.Add("fixed-tick"));
        host.Loop.Add(FramePhase.PhysicsStep, () => log.Add("physics"));
        host.Loop.Add(FramePhase.AfterPhysics, () => log.Add("contacts"));
        host.Loop.Add(FramePhase.Pointer, () => log.Add("pointer"));
        host.Loop.Add(FramePhase.Tick, () => log.Add("tick"));
        host.Loop.Add(FramePhase.LateTick, () => log.Add("late-tick"));
        host.Loop.Add(FramePhase.EndOfFrame, () => log.Add(probe.IsDestroyed ? "end(destroyed)" : "end"));
        var seenInUpdate = false;
        host.Loop.Add(FramePhase.Tick, () =>
        {
            if (host.Time.FrameCount != 1) return;
            GameObject.Destroy(probe.GameObject);
            seenInUpdate = !probe.IsDestroyed;
        });

        host.Step();

        Assert.True(seenInUpdate, "Destroy waits for the end of the frame.");
        Assert.Equal(new[]
        {
            "awake", "enable",
            // 0.05 s at a 0.02 s step: two fixed steps, the rest stays in the accumulator.
            "start", "fixed", "fixed-tick", "physics", "contacts",
            "fixed", "fixed-tick", "physics", "contacts",
            "pointer", "update", "tick", "late", "late-tick",
            "disable", "destroy", "end(destroyed)",
        }, log);
    }

    [Fact]
    public void TimeScaleZeroFreezesScaledTimeAndFixedStepsButNotUnscaledTime()
    {
        using var host = new HeadlessHost();
        var fixedSteps = 0;
        host.Loop.Add(FramePhase.FixedTick, () => fixedSteps++);
        host.Step(30);
        var scaledBefore = host.Time.ScaledTime;
        var stepsBefore = fixedSteps;

        host.Time.TimeScale = 0f;
        host.Step(60);

        Assert.Equal(scaledBefore, host.Time.ScaledTime);
        Assert.Equal(stepsBefore, fixedSteps);
        Assert.Equal(0f, host.Time.DeltaTime);
        Assert.Equal(1.5, host.Time.UnscaledTime, 6);
        Assert.Equal(1f / 60f, host.Time.UnscaledDeltaTime, 6);

        host.Time.TimeScale = 2f;
        host.Step(30);
        Assert.Equal(scaledBefore + 1.0, host.Time.ScaledTime, 4);
    }

    [Fact]
    public void FixedStepsKeepPaceWithScaledTime()
    {
        using var host = new HeadlessHost();
        var fixedSteps = 0;
        host.Loop.Add(FramePhase.FixedTick, () => fixedSteps++);
        host.Step(120);
        Assert.Equal(100, fixedSteps);
    }

    [Fact]
    public void AHookThatThrowsIsLoggedAndTheFrameGoesOn()
    {
        var sink = new Fruitfall.Engine.Logging.RecordingLogSink();
        using var host = new HeadlessHost(logSink: sink);
        var ticks = 0;
        host.Loop.Add(FramePhase.Tick, () => throw new InvalidOperationException("boom"));
        host.Loop.Add(FramePhase.Tick, () => ticks++);
        host.Step(2);
        Assert.Equal(2, ticks);
        Assert.Equal(2, sink.Messages(Fruitfall.Engine.Logging.LogSeverity.Exception).Count(m => m.Contains("boom")));
    }

    [Fact]
    public void EachHostKeepsOneOfEachFeatureAndItsSystemsAttachThroughIt()
    {
        using var first = new HeadlessHost();
        using var second = new HeadlessHost();
        var made = 0;
        var a = first.GetFeature(_ => new List<int> { ++made });
        Assert.Same(a, first.GetFeature(_ => new List<int> { ++made }));
        Assert.NotSame(a, second.GetFeature(_ => new List<int> { ++made }));
        Assert.Equal(2, made);
        Assert.Null(first.TryGetFeature<string[]>());

        var ui = Fruitfall.Engine.UI.UIEventSystem.Of(first);
        Assert.Same(ui, first.TryGetFeature<Fruitfall.Engine.UI.UIEventSystem>());
        Assert.NotSame(ui, Fruitfall.Engine.UI.UIEventSystem.Of(second));
        var audio = Fruitfall.Engine.Audio.AudioSystem.Install(first, new Fruitfall.Engine.Audio.RecordingSoundPlayer());
        Assert.Same(audio, Fruitfall.Engine.Audio.AudioSystem.For(first));
        Assert.Throws<InvalidOperationException>(() => Fruitfall.Engine.Audio.AudioSystem.Install(first, new Fruitfall.Engine.Audio.RecordingSoundPlayer()));
    }
}
