/*
 * Runs tweens and sequences on a headless host and checks the values they write, their callbacks
 * and how many stay active. The static Tween calls take no host, so the tests that play tweens
 * first make one with NewHost, which also loads the scene that UI nodes are added to. Stepping the
 * host is what advances the tweens; getters and setters over local variables let a test watch each
 * value without a scene object. The last test measures allocation against an idle host.
 */
using System.Numerics;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.Tweens;
using Fruitfall.Engine.UI;

namespace Fruitfall.Engine.Tests.Tweens;

public sealed class TweenTests
{
    private static HeadlessHost NewHost()
    {
        // Frames of 0.02 s make the arithmetic of the tests exact enough.
        var host = new HeadlessHost { FrameDelta = 0.02 };
        host.Scenes.Register("Tweens", _ => { });
        host.Scenes.LoadScene("Tweens");
        return host;
    }

    [Fact]
    public void UnscaledTweensRunWhileTheTimeScaleIsZeroAndScaledOnesWait()
    {
        using var host = NewHost();
        host.Time.TimeScale = 0;
        float scaled = 0, unscaled = 0;
        Tween.To(() => scaled, v => scaled = v, 1f, 0.5f).SetEase(Ease.Linear);
        Tween.To(() => unscaled, v => unscaled = v, 1f, 0.5f).SetEase(Ease.Linear).SetUnscaled();

        // 0.26 of 0.5 s gives 0.52, which rounds to the expected 0.5 at one decimal.
        host.StepSeconds(0.26);

        Assert.Equal(0f, scaled);
        Assert.Equal(0.5f, unscaled, 1);
        host.StepSeconds(0.3);
        Assert.Equal(1f, unscaled);
        host.Time.TimeScale = 2;
        // A quarter second at double speed is 0.5 s of game time, the whole length of the scaled
        // tween. It ends only if the frozen time before was not lost or counted.
        host.StepSeconds(0.25);
        Assert.Equal(1f, scaled);
    }

    [Fact]
    public void AYoyoLoopGoesThereAndBackAndEndsWhereItShould()
    {
        using var host = NewHost();
        var value = 0f;
        var steps = 0;
        var completed = 0;
        // The loop count is in legs, not round trips, and each leg takes 0.2 s. At 0.1 s the value
        // is 5 on the way out, at 0.3 s it is 5 again on the way back, with one leg completed. The
        // last leg raises the step callback as well as the completion, hence 3 and 1.
        Tween.To(() => value, v => value = v, 10f, 0.2f).SetEase(Ease.Linear).SetLoops(3, LoopType.Yoyo)
            .OnStepComplete(() => steps++).OnComplete(() => completed++);

        host.StepSeconds(0.1);
        Assert.Equal(5f, value, 2);
        host.StepSeconds(0.2);
        Assert.Equal(5f, value, 2);
        Assert.Equal(1, steps);
        host.StepSeconds(1);

        // Three legs: out, back, out again.
        Assert.Equal(10f, value);
        Assert.Equal((3, 1), (steps, completed));
        Assert.Equal(0, Tween.ActiveCount);
    }

    /// <summary>
    /// From 0 to 10: a restarted loop ends at 10 again, a second yoyo leg returns to 0, and
    /// incremental legs each add 10, so three end at 30. The ease is left at its default because
    /// only the end counts.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 2, 10f)]
    [InlineData(LoopType.Yoyo, 2, 0f)]
    [InlineData(LoopType.Incremental, 3, 30f)]
    public void LoopsEndAtTheirValue(LoopType type, int loops, float end)
    {
        using var host = NewHost();
        var value = 0f;
        Tween.To(() => value, v => value = v, 10f, 0.1f).SetLoops(loops, type);
        host.StepSeconds(1);
        Assert.Equal(end, value, 3);
    }

    [Fact]
    public void ASequenceAppendsJoinsWaitsAndCallsBackInOrder()
    {
        using var host = NewHost();
        var rect = UINode.Create("Node");
        host.Scenes.ActiveScene!.Add(rect.GameObject);
        var log = new List<string>();
        var alpha = 1f;
        // The joined fade runs beside the first scale and adds no length, and callbacks take no
        // time: 0.2 + 0.1 + 0.2 = 0.5 s. The "middle" callback is due at 0.3 s and must run before
        // the last step moves the scale, or it would log less than 1.20.
        var sequence = Tween.Sequence()
            .AppendCallback(() => log.Add("start"))
            .Append(rect.TweenScale(1.2f, 0.2f).SetEase(Ease.Linear))
            .Join(Tween.To(() => alpha, v => alpha = v, 0f, 0.1f).SetEase(Ease.Linear))
            .AppendInterval(0.1f)
            .AppendCallback(() => log.Add("middle:" + rect.LocalScale.X.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture)))
            .Append(rect.TweenScale(1f, 0.2f).SetEase(Ease.Linear));
        sequence.OnComplete(() => log.Add("done"));
        Assert.Equal(0.5f, sequence.Duration, 3);

        host.StepSeconds(0.1);
        Assert.Equal(1.1f, rect.LocalScale.X, 2);
        Assert.Equal(0f, alpha, 3);
        host.StepSeconds(0.25);
        Assert.Equal(["start", "middle:1.20"], log);
        host.StepSeconds(0.5);
        Assert.Equal(["start", "middle:1.20", "done"], log);
        Assert.Equal(Vector2.One, rect.LocalScale);
        Assert.Equal(0, Tween.ActiveCount);
    }

    [Fact]
    public void ARestartingSequenceStartsEachLoopFromTheFirstStepsValue()
    {
        using var host = NewHost();
        var rect = UINode.Create("Node");
        host.Scenes.ActiveScene!.Add(rect.GameObject);
        var seen = new List<float>();
        var sequence = Tween.Sequence()
            .Append(rect.TweenScale(2f, 0.1f).SetEase(Ease.Linear))
            .Append(rect.TweenScale(3f, 0.1f).SetEase(Ease.Linear));
        sequence.SetLoops(2);
        sequence.OnUpdate(() => seen.Add(rect.LocalScale.X));

        host.StepSeconds(0.25);

        // One loop is 0.2 s, or 10 frames, so the twelfth update lies 0.04 s into the second loop,
        // where the scale is about 1.4. A first step that read its start anew would set out from 3
        // instead of 1.
        Assert.True(seen.Skip(11).First() < 2f, "the second loop starts again near 1, saw " + string.Join(", ", seen));
        host.StepSeconds(0.3);
        Assert.Equal(3f, rect.LocalScale.X, 3);
    }

    [Fact]
    public void AKilledTweenNeverCallsItsCompletionAndKillWithCompleteDoes()
    {
        using var host = NewHost();
        var value = 0f;
        var completions = new List<string>();
        var killed = Tween.To(() => value, v => value = v, 1f, 0.2f).OnComplete(() => completions.Add("killed"));
        // This setter throws its value away, so that completing the tween cannot raise the shared
        // value which the last assertion reads for the killed one.
        var completed = Tween.To(() => value, _ => { }, 1f, 0.2f).OnComplete(() => completions.Add("completed"));
        var sequence = Tween.Sequence().Append(Tween.To(() => 0f, _ => { }, 1f, 0.1f).OnComplete(() => completions.Add("inner")));
        sequence.OnComplete(() => completions.Add("sequence"));
        host.Step(2);

        killed.Kill();
        // Killing a sequence silences its inner tweens too: neither "inner" nor "sequence" may
        // appear, even after the second of frames below.
        sequence.Kill();
        completed.Kill(complete: true);
        host.StepSeconds(1);

        Assert.Equal(["completed"], completions);
        Assert.False(killed.IsActive);
        Assert.True(value < 1f);
    }

    [Fact]
    public void TweensDieWithTheObjectTheyDriveAndCanBeKilledByTarget()
    {
        using var host = NewHost();
        var scene = host.Scenes.ActiveScene!;
        var a = UINode.Create("A");
        var b = UINode.Create("B");
        scene.Add(a.GameObject);
        scene.Add(b.GameObject);
        var completions = 0;
        a.TweenAnchoredPosition(new Vector2(100, 0), 1f).OnComplete(() => completions++);
        b.TweenScale(2f, 1f).OnComplete(() => completions++);
        b.TweenRotation(90f, 1f);
        host.Step(3);

        // The two ways to end tweens are kept apart: a's tween goes with its object, while Kill(b)
        // reports just the two that drive b. Two more seconds outlast the 1 s tweens, so a
        // survivor would raise a completion.
        GameObject.Destroy(a.GameObject);
        Assert.Equal(2, Tween.Kill(b));
        Assert.False(Tween.IsTweening(b));
        host.StepSeconds(2);

        Assert.Equal(0, completions);
        Assert.Equal(0, Tween.ActiveCount);
    }

    [Fact]
    public void DelaysPauseAndPlayHoldATweenBack()
    {
        using var host = NewHost();
        var value = 0f;
        var started = 0;
        var tween = Tween.To(() => value, v => value = v, 1f, 0.2f).SetEase(Ease.Linear).SetDelay(0.2f).OnStart(() => started++);
        host.StepSeconds(0.19);
        Assert.Equal((0f, 0), (value, started));
        // About 0.3 s in all: 0.2 s went to the delay and 0.1 s to the tween, half of its length.
        host.StepSeconds(0.1);
        Assert.Equal(1, started);
        Assert.Equal(0.5f, value, 1);

        tween.Pause();
        host.StepSeconds(0.5);
        Assert.Equal(0.5f, value, 1);
        tween.Play();
        // 0.2 s is enough for the remaining half only because resuming does not wait for the delay
        // a second time.
        host.StepSeconds(0.2);
        Assert.Equal(1f, value);
    }

    /// <summary>
    /// An Out ease is its In ease turned round, so their halves add up to 1: 0.25 and 0.75, or
    /// -0.0877 and 1.0877. Back and elastic curves leave the range 0 to 1, so results must not be
    /// clamped.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.5f)]
    [InlineData(Ease.InBack, -0.0877f)]
    [InlineData(Ease.OutBack, 1.0877f)]
    [InlineData(Ease.OutBounce, 0.7656f)]
    [InlineData(Ease.OutElastic, 1.0156f)]
    public void EasesHaveTheirShape(Ease ease, float atHalf)
    {
        Assert.Equal(0f, EaseFunctions.Evaluate(ease, 0f), 3);
        Assert.Equal(1f, EaseFunctions.Evaluate(ease, 1f), 3);
        Assert.Equal(atHalf, EaseFunctions.Evaluate(ease, 0.5f), 3);
    }

    [Fact]
    public void IntTweensStepThroughWholeNumbersAndColourTweensMixChannels()
    {
        using var host = NewHost();
        var seen = new List<int>();
        // The list's own Add is the setter, so every written value is kept in order. Distinct
        // below allows repeats but still shows a skipped or misplaced number.
        Tween.To(() => 0, seen.Add, 5, 0.1f).SetEase(Ease.Linear);
        var colour = Fruitfall.Engine.Rendering.Color.Black;
        Tween.To(() => colour, c => colour = c, Fruitfall.Engine.Rendering.Color.White, 0.1f).SetEase(Ease.Linear);
        host.StepSeconds(0.2);

        // 0.02 s frames over 0.1 s step through every whole number once.
        Assert.Equal([1, 2, 3, 4, 5], seen.Distinct());
        Assert.Equal(Fruitfall.Engine.Rendering.Color.White, colour);
    }

    [Fact]
    public void PunchAndShakeComeToRestAtTheStart()
    {
        using var host = NewHost();
        var rect = UINode.Create("Node");
        host.Scenes.ActiveScene!.Add(rect.GameObject);
        // A start away from zero tells a return to the start from a return to the origin.
        rect.AnchoredPosition = new Vector2(50, 50);
        var widest = 0f;
        rect.TweenPunchScale(new Vector2(0.3f), 0.5f, vibrato: 4).OnUpdate(() => widest = Math.Max(widest, rect.LocalScale.X));
        rect.TweenShakeAnchoredPosition(0.5f, strength: 20, vibrato: 10);
        var moved = false;
        for (var i = 0; i < 10; i++)
        {
            host.Step();
            // Gathered over ten frames, since a shake may happen to pass through its start in a
            // single one.
            moved |= rect.AnchoredPosition != new Vector2(50, 50);
        }
        host.StepSeconds(1);

        Assert.True(moved);
        Assert.True(widest > 1.1f, "the punch swells the scale, widest " + widest);
        Assert.Equal(Vector2.One, rect.LocalScale);
        Assert.Equal(new Vector2(50, 50), rect.AnchoredPosition);
    }

    [Fact]
    public void RunningTweensAllocateNothingPerFrame()
    {
        using var host = NewHost();
        var rect = UINode.Create("Node");
        host.Scenes.ActiveScene!.Add(rect.GameObject);
        var group = rect.GameObject.AddComponent<CanvasGroup>();
        // Nothing here finishes within the 110 frames, about 2.2 s: the tweens last 10 s or loop
        // without end. The ten frames before measuring keep one-time start-up costs out of the
        // result.
        rect.TweenScale(2f, 10f).SetLoops(-1, LoopType.Yoyo);
        rect.TweenAnchoredPosition(new Vector2(100, 100), 10f);
        group.TweenAlpha(0f, 10f).SetUnscaled();
        Tween.Sequence().Append(rect.TweenRotation(30f, 5f)).AppendInterval(1f).SetLoops(-1);
        host.Step(10);

        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(100);
        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / 100.0;

        // The frame itself (the kernel's hooks and scheduler) allocates a little; tweens must add nothing per frame.
        var baseline = Baseline();
        Assert.True(perFrame <= baseline + 16, "tweens allocated about " + (perFrame - baseline) + " bytes per frame");
    }

    /// <summary>
    /// Measures the same frames without tweens. The counter covers the current thread only, so
    /// tests running on other threads do not disturb it.
    /// </summary>
    private static double Baseline()
    {
        using var host = NewHost();
        host.Step(10);
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(100);
        return (GC.GetAllocatedBytesForCurrentThread() - before) / 100.0;
    }
}
