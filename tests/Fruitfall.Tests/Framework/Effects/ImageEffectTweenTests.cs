/*
 * Checks that ImageEffectTween drives float properties of effect components, or of any object
 * given to AddTween, from an option's start to its end. A test adds components to a UITestBed
 * node, sets the shift flags while the node is being built, steps the host and reads the
 * properties back. Calls to AddTween come after the node exists and name the property as text.
 * Where exact values are expected, FrameDelta is set to a binary fraction, so each step advances
 * the tween by a known share of its duration. The remaining tests cover destruction and per-frame
 * allocation.
 */
using Fruitfall.Engine.Logging;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.Testing;
using Fruitfall.Engine.Tweens;
using Fruitfall.Engine.UI;
using Fruitfall.Framework.Effects;
using Fruitfall.Testing;

namespace Fruitfall.Tests.Framework.Effects;

public class ImageEffectTweenTests
{
    [Fact]
    public void ADefaultHueTweenRunsAcrossHalfATurnEachWayEverySecondEvenWhilePaused()
    {
        using var ui = new UITestBed();
        ui.Host.FrameDelta = 0.125;
        // Stops scaled time altogether, so hues that still move prove that the tween runs on
        // unscaled time.
        ui.Host.Time.TimeScale = 0f;
        ColorShift shift = null!;
        ui.Add("Fruit", go =>
        {
            go.AddComponent<Image>();
            shift = go.AddComponent<ColorShift>();
            go.AddComponent<ImageEffectTween>().HueShift = true;
        });

        // The hue goes from -0.5 to 0.5 in one second, so a frame of 0.125 s adds 0.125. Frame 8
        // completes the loop and reads -0.5, the start of the next one, not 0.5; frame 9 then
        // reads -0.375 again.
        var hues = new List<float>();
        for (var i = 0; i < 10; i++)
        {
            ui.Host.Step();
            hues.Add(shift.Hue);
        }

        // Linear, and back to the start at every new loop rather than running back.
        Assert.Equal([-0.375f, -0.25f, -0.125f, 0f, 0.125f, 0.25f, 0.375f, -0.5f, -0.375f, -0.25f], hues);
    }

    [Theory]
    // effect mode, blur mode, effect shift, blur shift -> effect factor tweened, blur factor tweened
    [InlineData(EffectMode.Grayscale, BlurMode.Soft, true, true, true, true)]
    [InlineData(EffectMode.None, BlurMode.Soft, true, true, false, true)] // no effect: its factor stays, the blur still runs
    [InlineData(EffectMode.Grayscale, BlurMode.None, true, true, true, false)]
    [InlineData(EffectMode.Grayscale, BlurMode.Soft, false, true, false, true)]
    [InlineData(EffectMode.Grayscale, BlurMode.Soft, true, false, true, false)]
    public void PictureEffectFactorsAreTweenedOnlyWhenTheirModeIsOnAndTheirShiftIsSet(
        EffectMode mode, BlurMode blur, bool effectShift, bool blurShift, bool effectMoves, bool blurMoves)
    {
        // Both factors begin at 0.9 and both shifts may be set, so the only things that decide
        // whether a factor moves are its mode and its own shift flag.
        using var ui = new UITestBed();
        PictureEffect effect = null!;
        ImageEffectTween tween = null!;
        ui.Add("Badge", go =>
        {
            go.AddComponent<Image>();
            effect = go.AddComponent<PictureEffect>();
            effect.EffectMode = mode;
            effect.BlurMode = blur;
            effect.EffectFactor = 0.9f;
            effect.BlurFactor = 0.9f;
            tween = go.AddComponent<ImageEffectTween>();
            tween.EffectFactorShift = effectShift;
            tween.BlurFactorShift = blurShift;
        });

        // Several frames, so that a running tween has moved its factor off 0.9 by the time it is
        // compared.
        ui.Host.Step(6);

        Assert.True(tween.HasPictureEffectComponent);
        Assert.False(tween.HasColourShiftComponent);
        // Exact comparison of floats is right here: a factor nobody writes keeps the very value
        // assigned above.
        Assert.Equal(effectMoves, effect.EffectFactor != 0.9f);
        Assert.Equal(blurMoves, effect.BlurFactor != 0.9f);
        // A factor that stays put must have no tween at all, not one that is idle. With no effect
        // mode but a blur mode, for example, the count is 0 + 1 = 1.
        Assert.Equal((effectMoves ? 1 : 0) + (blurMoves ? 1 : 0), tween.Tweens.Count);
    }

    [Fact]
    public void EveryColourShiftPropertyWithItsShiftSetIsTweenedFromItsOwnStart()
    {
        using var ui = new UITestBed();
        ui.Host.FrameDelta = 0.25;
        ColorShift shift = null!;
        ui.Add("Gem", go =>
        {
            shift = go.AddComponent<ColorShift>();
            shift.Hue = 0.3f; // the start is the option's, not the current value
            var tween = go.AddComponent<ImageEffectTween>();
            tween.HueShift = true;
            tween.SaturationShift = true;
            tween.SaturationOption = new ImageEffectTween.Option(0f, 1f) { Duration = 2f };
            tween.ValueShift = false;
        });

        ui.Host.Step();

        // After 0.25 s of the default one second the hue is -0.5 + 0.25 = -0.25. Starting from the
        // current 0.3 would give another value.
        Assert.Equal(-0.25f, shift.Hue, 4);
        // The replaced option runs from 0 to 1 in two seconds, so 0.25 s gives 0.25 / 2 = 0.125.
        Assert.Equal(0.125f, shift.Saturation, 4);
        // Its shift is off, so the property keeps its initial value.
        Assert.Equal(0f, shift.Value);
    }

    [Fact]
    public void OptionsSetEaseLoopKindAndLoopCountAndNamesMatchInAnyCase()
    {
        using var ui = new UITestBed();
        ui.Host.FrameDelta = 0.25;
        var dial = new FancyDial(); // the property is declared on its base class
        ImageEffectTween tween = null!;
        ui.Add("Dial", go => tween = go.AddComponent<ImageEffectTween>());
        // The name is given in lower case although the property is Level, and the target is
        // neither a component nor part of the node. The two loops of 0.5 s are one way out and one
        // way back.
        tween.AddTween(dial, "level", new ImageEffectTween.Option(0f, 10f) { Duration = 0.5f, LoopType = LoopType.Yoyo, LoopTimes = 2, Ease = Ease.InQuad });

        // At 0.25 s the tween is halfway and in-quad gives 0.5 × 0.5 × 10 = 2.5; at 0.5 s it
        // reaches 10. The way back mirrors the way out, so 0.75 s gives 2.5 again, where easing
        // afresh from the top would give 7.5. The fifth frame shows that nothing moves after the
        // end.
        var levels = new List<float>();
        for (var i = 0; i < 5; i++)
        {
            ui.Host.Step();
            levels.Add(dial.Level);
        }

        // In-quad out and back, then it stops at its start.
        Assert.Equal([2.5f, 10f, 2.5f, 0f, 0f], levels);
        Assert.False(tween.Tweens[0].IsActive);
    }

    [Fact]
    public void APropertyTheTargetLacksIsLoggedAndLeftAlone()
    {
        var sink = new RecordingLogSink();
        using var ui = new UITestBed();
        // The sink has to be in place before AddTween, so that the warnings it causes are
        // recorded.
        ui.Host.Log.Use(sink);
        var dial = new Dial { Level = 4f };
        ImageEffectTween tween = null!;
        ui.Add("Dial", go => tween = go.AddComponent<ImageEffectTween>());

        tween.AddTween(dial, "brightness", new ImageEffectTween.Option(0f, 1f));
        tween.AddTween(dial, "Name", new ImageEffectTween.Option(0f, 1f)); // not a float
        ui.Host.Step(3);

        Assert.Equal(4f, dial.Level);
        // One warning for each rejected call, naming the target's type; stepping three frames adds
        // no more.
        Assert.Equal(2, sink.Messages(LogSeverity.Warning).Count(m => m.Contains("Dial") && m.Contains("changes nothing")));
    }

    [Fact]
    public void TweensDieWithTheirComponentAndNeverWriteIntoADestroyedEffect()
    {
        using var ui = new UITestBed();
        ColorShift shift = null!;
        ImageEffectTween tween = null!;
        var node = ui.Add("Fruit", go =>
        {
            shift = go.AddComponent<ColorShift>();
            tween = go.AddComponent<ImageEffectTween>();
            tween.HueShift = true;
            tween.ValueShift = true;
        });
        ui.Host.Step(3);
        // Copied before the component is destroyed, so the check below looks at the tweens that
        // were running, whatever the component does with its own list.
        var running = tween.Tweens.ToArray();

        // The hue is read only after one more step, so the destruction may take effect within that
        // frame. From then on three further frames must leave it unchanged.
        GameObject.Destroy(tween);
        ui.Host.Step();
        var hue = shift.Hue;
        ui.Host.Step(3);

        Assert.All(running, t => Assert.False(t.IsActive));
        Assert.Equal(hue, shift.Hue);

        // The other way round: the effect goes first while the tween component stays.
        var second = ui.Add("Berry", go =>
        {
            go.AddComponent<ColorShift>();
            go.AddComponent<ImageEffectTween>().HueShift = true;
        });
        ui.Host.Step(2);
        // The reference is kept, since the destroyed component can no longer be fetched from its
        // object while its Hue still has to be read.
        var doomed = second.GameObject.GetComponent<ColorShift>()!;
        GameObject.Destroy(doomed);
        ui.Host.Step();
        var last = doomed.Hue;
        ui.Host.Step(3);
        Assert.Equal(last, doomed.Hue);
        Assert.NotNull(node);
    }

    [Fact]
    public void RunningEffectTweensAllocateNothingPerFrame()
    {
        using var ui = new UITestBed();
        // Turns on the recording of drawing, so the measured frames include that work as well as
        // the tweens.
        ui.Host.RecordDrawing();
        ui.Add("Fruit", go =>
        {
            go.AddComponent<Image>().Color = Engine.Rendering.Color.Red;
            go.AddComponent<ColorShift>();
            var effect = go.AddComponent<PictureEffect>();
            effect.EffectMode = EffectMode.Grayscale;
            effect.BlurMode = BlurMode.Soft;
            var tween = go.AddComponent<ImageEffectTween>();
            tween.HueShift = tween.SaturationShift = tween.ValueShift = tween.EffectFactorShift = tween.BlurFactorShift = true;
        });
        // Warm-up frames, so that work done once, such as starting the tweens and compiling
        // methods on first use, falls outside the measurement.
        ui.Host.Step(10);

        // The counter covers the calling thread alone, which is the one that calls Step. Nothing
        // may allocate between the two readings except the frames themselves.
        var before = GC.GetAllocatedBytesForCurrentThread();
        ui.Host.Step(60);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// A plain target for AddTween, with one float property that can be tweened and one string
    /// property that cannot.
    /// </summary>
    private class Dial
    {
        public float Level { get; set; }

        public string Name { get; set; } = "dial";
    }

    /// <summary>
    /// Adds nothing of its own, so finding Level on it requires a lookup that includes inherited
    /// properties.
    /// </summary>
    private sealed class FancyDial : Dial
    {
    }
}
