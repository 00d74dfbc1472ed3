/*
 * Checks how an animator turns key poses into the placement of a figure's parts, on a headless
 * host. The constructor loads an empty scene, Puppet builds a one-armed figure in it, and the
 * tests start animations with Play and move them on with Advance. Calling Advance directly gives
 * exact times; only the pause test lets the host's clock drive the animator. The expected angles,
 * positions and event names follow from the keys set in Puppet, so a change there shifts the
 * assertions.
 */
using System.Numerics;
using Fruitfall.Engine.Animation;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Logging;
using Fruitfall.Engine.Scenes;

namespace Fruitfall.Engine.Tests.Animation;

public sealed class CharacterAnimatorTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Scene _scene;

    public CharacterAnimatorTests()
    {
        _host.Scenes.Register("Stage", _ => { });
        _scene = _host.Scenes.LoadScene("Stage");
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>A puppet with one arm at (1, 0) and the animations "wave" (1 s) and "nod" (0.5 s).</summary>
    private (CharacterAnimator Animator, Transform Arm) Puppet()
    {
        var puppet = _scene.CreateObject("Puppet");
        var arm = new GameObject("Arm", puppet.Transform).Transform;
        arm.LocalPosition = new Vector2(1, 0);
        var animator = puppet.AddComponent<CharacterAnimator>();
        // The keys are offsets from the arm's rest pose: at 1 s it is 2 higher, turned 90 degrees
        // and twice the size. The events sit on both ends and in the middle, so the boundary times
        // are covered too.
        animator.Add(new PartAnimation("wave", 1f)
            .Keys("Arm", PartKey.Rest(0f), new PartKey(1f, new Vector2(0, 2), 90f, new Vector2(2, 2)))
            .Event("start", 0f)
            .Event("middle", 0.5f)
            .Event("end", 1f));
        // Both keys hold the same turn, so the arm stands at -30 at any time of "nod", which shows
        // plainly which animation is posing it.
        animator.Add(new PartAnimation("nod", 0.5f).Keys("Arm", PartKey.Turn(0f, -30f), PartKey.Turn(0.5f, -30f)));
        return (animator, arm);
    }

    [Fact]
    public void PosesBlendBetweenKeysRelativeToTheRestPose()
    {
        var (animator, arm) = Puppet();
        animator.Play("wave");
        animator.Advance(0.5f);
        // Half the time is also half the way: 90 / 2 = 45 degrees, (1, 0) plus half of (0, 2) is
        // (1, 1), and scale 1 to 2 gives 1.5.
        Assert.Equal(45f, arm.LocalRotation, 3);
        Assert.Equal(new Vector2(1, 1), arm.LocalPosition);
        Assert.Equal(new Vector2(1.5f, 1.5f), arm.LocalScale);
        // A straight blend would give 0.75 * 90 = 67.5 degrees here, below the accepted range.
        animator.Advance(0.25f);
        // Eased: three quarters of the time is further than three quarters of the way.
        Assert.InRange(arm.LocalRotation, 75f, 77f);
    }

    [Fact]
    public void APlayOnceCompletesHoldsItsLastPoseAndCanChainToTheNext()
    {
        var (animator, arm) = Puppet();
        var completed = 0;
        // Then returns the "wave" entry, not the queued "nod", so the completion checks below are
        // about "wave".
        var wave = animator.Play("wave").Then("nod", loop: true);
        wave.Completed += _ => completed++;

        animator.Advance(0.9f);
        Assert.False(wave.IsComplete);
        animator.Advance(0.2f);
        Assert.True(wave.IsComplete);
        Assert.Equal(1, completed);
        Assert.Equal("nod", animator.GetTrack()!.Name);
        Assert.True(animator.GetTrack()!.Loop);

        // "nod" began at 0 when "wave" ended: the 0.1 s overrun (0.9 + 0.2 - 1) is not carried
        // over. 1.2 s in a 0.5 s loop is two cycles and 0.2 s; with the overrun it would read 0.3.
        animator.Advance(1.2f);
        Assert.Equal(-30f, arm.LocalRotation, 3);
        Assert.Equal(0.2f, animator.GetTrack()!.Time, 3);
    }

    [Fact]
    public void EventsFireOnceEachTimePlayPassesThemAndEveryCycleOfALoop()
    {
        var (animator, _) = Puppet();
        var heard = new List<string>();
        var completed = 0;
        var once = animator.Play("wave");
        once.EventFired += (_, name) => heard.Add(name);
        // A step of no length already fires the event at 0, and later steps must not repeat it.
        // The running times are 0, 0.3, 0.6, 1.2 and 1.8, so the third call passes "middle", the
        // fourth "end", and the fifth adds nothing.
        animator.Advance(0f);
        animator.Advance(0.3f);
        animator.Advance(0.3f);
        animator.Advance(0.6f);
        animator.Advance(0.6f);
        Assert.Equal(["start", "middle", "end"], heard);

        heard.Clear();
        var loop = animator.Play("wave", loop: true);
        loop.EventFired += (_, name) => heard.Add(name);
        loop.Completed += _ => completed++;
        // One long step crosses two cycle ends, so no event may be lost: two full sets and the
        // third "start". Completed is raised at each cycle's end, while IsComplete stays false for
        // a loop.
        animator.Advance(2.25f);
        Assert.Equal(["start", "middle", "end", "start", "middle", "end", "start"], heard);
        Assert.Equal(2, completed);
        Assert.False(loop.IsComplete);
        Assert.Equal(0.25f, loop.Time, 3);
    }

    [Fact]
    public void HigherTracksOverrideAndStoppedTracksLetPartsRest()
    {
        var (animator, arm) = Puppet();
        animator.Play("wave", loop: true);
        animator.Play("nod", loop: true, track: 1);
        animator.Advance(0.5f);
        Assert.Equal(-30f, arm.LocalRotation, 3);
        // "nod" has only turns, yet the scale is 1 and not the 1.5 of "wave": the higher track
        // takes over the whole part.
        Assert.Equal(Vector2.One, arm.LocalScale);

        // Stop poses the parts again at once, without another Advance. Track 0 kept running
        // underneath, so the arm shows "wave" at 0.5 s.
        animator.Stop(1);
        Assert.Equal(45f, arm.LocalRotation, 3);
        animator.Stop(0);
        Assert.Equal(0f, arm.LocalRotation);
        Assert.Equal(new Vector2(1, 0), arm.LocalPosition);
    }

    [Fact]
    public void UnknownAnimationsAndPartsWarnOnceAndNothingWaitsForever()
    {
        var log = new RecordingLogSink();
        var previous = _host.Log.Use(log);
        try
        {
            var (animator, _) = Puppet();
            animator.Add(new PartAnimation("tail", 1f).Keys("Tail", PartKey.Turn(0f, 10f)));
            var completed = false;
            animator.Play("dance");
            var missing = animator.Play("dance").Then("wave");
            // The handler is added after Play and still hears the completion, because an unknown
            // animation completes on the next Advance. Code that waits for it is released and the
            // chained "wave" starts.
            missing.Completed += _ => completed = true;
            animator.Advance(0.016f);
            Assert.True(completed);
            Assert.Equal("wave", animator.GetTrack()!.Name);
            animator.Play("tail");
            animator.Play("tail");
            animator.Advance(0.5f);
            Assert.Equal(["Puppet has no animation \"dance\"; it completes at once.", "Puppet has no part \"Tail\" for animation \"tail\"."], log.Messages(LogSeverity.Warning));
        }
        finally
        {
            _host.Log.Use(previous);
        }
    }

    [Fact]
    public void ItPausesWithGameTimeUnlessToldToUseRealTime()
    {
        var (animator, arm) = Puppet();
        animator.Play("wave");
        _host.Time.TimeScale = 0f;
        _host.StepSeconds(0.5);
        Assert.Equal(0f, arm.LocalRotation);
        // Only the time from here on counts: 0.5 s of "wave" is about 45 degrees. Had the paused
        // half second been added, the arm would be at 90.
        animator.IsUnscaled = true;
        _host.StepSeconds(0.5);
        Assert.InRange(arm.LocalRotation, 40f, 50f);
    }

    [Fact]
    public void BadAnimationsAreRefused()
    {
        // The refused cases are a length of zero, a key at 2 s in a 1 s animation, and an event
        // after the end.
        Assert.Throws<ArgumentOutOfRangeException>(() => new PartAnimation("x", 0f));
        Assert.Throws<ArgumentOutOfRangeException>(() => new PartAnimation("x", 1f).Keys("Arm", PartKey.Turn(2f, 0f)));
        Assert.Throws<ArgumentOutOfRangeException>(() => new PartAnimation("x", 1f).Event("late", 1.5f));
        var (animator, _) = Puppet();
        // A second animation of the same name is refused instead of replacing the first.
        Assert.Throws<InvalidOperationException>(() => animator.Add(new PartAnimation("wave", 2f)));
    }
}
