/*
 * Checks a slider whose handle sweeps back and forth over a row of choices and reports the choice
 * beneath it. Rig builds the row, the slider and the component under test on a UI test bed with a
 * fixed frame time. Tests either set the slider's value and read ChoiceIndex without stepping, or
 * step frames and compare the values the sweep produces. The last test wires up the component
 * without its parts and looks at the logged error.
 */
using System.Numerics;
using Fruitfall.Engine.Logging;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.Testing;
using Fruitfall.Engine.UI;
using Fruitfall.Framework.Sliders;
using Fruitfall.Testing;

namespace Fruitfall.Tests.Framework.Sliders;

public class PaviskChoiceSliderTests
{
    /// <summary>
    /// Three choices 100 wide with a spacing of 10 by default; a handle value is compared with
    /// running sums of 110, 220 and 330.
    /// </summary>
    private sealed class Rig : IDisposable
    {
        public Rig(float spacing = 10f, float speed = 1f, Action<RectTransform>? extraChildren = null)
        {
            Ui = new UITestBed();
            // An eighth of a second per frame makes one crossing eight frames at speed 1. Steps of
            // 0.125 are exact in binary, so the tests can compare floats for equality.
            Ui.Host.FrameDelta = 0.125;
            // The row comes first: its callback fills Layout, which the slider component below is
            // given.
            var row = Ui.Add("Row", go => Layout = go.AddComponent<HorizontalLayoutGroup>());
            Layout.Spacing = spacing;
            for (var i = 0; i < 3; i++) Choice(row, "Choice" + i, 100f);
            // Extra children are added after the three choices, so the first one that counts gets
            // index 3.
            extraChildren?.Invoke(row);
            Ui.Add("Pointer", go =>
            {
                Slider = go.AddComponent<Slider>();
                ChoiceSlider = go.AddComponent<PaviskChoiceSlider>();
                ChoiceSlider.Slider = Slider;
                ChoiceSlider.LayoutGroup = Layout;
                ChoiceSlider.Speed = speed;
            });
        }

        public UITestBed Ui { get; }

        public HorizontalLayoutGroup Layout { get; private set; } = null!;

        public Slider Slider { get; private set; } = null!;

        public PaviskChoiceSlider ChoiceSlider { get; private set; } = null!;

        public static RectTransform Choice(RectTransform row, string name, float width)
        {
            var node = UINode.Create(name, row);
            node.SizeDelta = new Vector2(width, 100);
            return node;
        }

        public void Dispose() => Ui.Dispose();
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.3f, 0)]
    [InlineData(0.35f, 1)]
    [InlineData(0.7f, 2)]
    [InlineData(1f, 2)]
    public void TheSlidersValueNamesTheChoiceUnderTheHandle(float value, int expected)
    {
        using var rig = new Rig();
        // No frame is stepped, so the sweep doesn't move the value set here. At 0.35 the threshold
        // is 320 x 0.35 = 112, just past the first sum of 110, hence choice 1.
        rig.Slider.Value = value;

        Assert.Equal(expected, rig.ChoiceSlider.ChoiceIndex);
    }

    [Fact]
    public void InactiveChoicesCountAndChoicesTheLayoutIgnoresDoNot()
    {
        using var rig = new Rig(extraChildren: row =>
        {
            var hidden = Rig.Choice(row, "Hidden", 100f);
            hidden.GameObject.SetActive(false);
            var badge = Rig.Choice(row, "Badge", 1000f);
            badge.GameObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        });

        // Four choices of 110: the last quarter belongs to the inactive one; the wide ignored badge changes nothing.
        rig.Slider.Value = 1f;
        Assert.Equal(3, rig.ChoiceSlider.ChoiceIndex);
        rig.Slider.Value = 0.5f;
        // Four choices make a span of 430, so 0.5 gives 215: past 110 but not past 220, which is
        // choice 1.
        Assert.Equal(1, rig.ChoiceSlider.ChoiceIndex);
    }

    [Fact]
    public void ARowWithoutWidthReportsNoChoice()
    {
        using var rig = new Rig(spacing: 0f);
        // With zero widths and zero spacing the row has no extent, so no position can name a
        // choice.
        foreach (var child in rig.Layout.Transform.Children) ((RectTransform)child).SizeDelta = new Vector2(0, 100);

        Assert.Equal(-1, rig.ChoiceSlider.ChoiceIndex);
    }

    [Fact]
    public void TheHandleSweepsThereAndBackOnGameTimeAndStandsStillWhilePaused()
    {
        using var rig = new Rig(speed: 1f);
        var values = new List<float>();
        for (var i = 0; i < 12; i++)
        {
            rig.Ui.Host.Step();
            values.Add(rig.Slider.Value);
        }

        // The end value 1 appears once, and the next frame is already on its way back.
        Assert.Equal([0.125f, 0.25f, 0.375f, 0.5f, 0.625f, 0.75f, 0.875f, 1f, 0.875f, 0.75f, 0.625f, 0.5f], values);

        // A time scale of 0 stops game time while frames go on, so five more steps leave the value
        // where the loop ended.
        rig.Ui.Host.Time.TimeScale = 0f;
        rig.Ui.Host.Step(5);
        Assert.Equal(0.5f, rig.Slider.Value);
    }

    [Fact]
    public void StopStartAndRestartPauseResumeAndRewindTheSweep()
    {
        using var rig = new Rig();
        rig.Ui.Host.Step(3);
        rig.ChoiceSlider.StopSlider();
        rig.Ui.Host.Step(4);
        // Three steps of 0.125; the four frames after stopping add nothing.
        Assert.Equal(0.375f, rig.Slider.Value);

        rig.ChoiceSlider.StartSlider();
        rig.Ui.Host.Step();
        // Starting again continues from the held value instead of from 0.
        Assert.Equal(0.5f, rig.Slider.Value);

        rig.ChoiceSlider.RestartSlider();
        // The rewind shows at once, before any frame is stepped, and the sweep goes on running
        // afterwards.
        Assert.Equal(0f, rig.Slider.Value);
        rig.Ui.Host.Step();
        Assert.Equal(0.125f, rig.Slider.Value);
    }

    [Fact]
    public void ChoiceChangesAreReportedOncePerChange()
    {
        using var rig = new Rig();
        var reported = new List<int>();
        rig.ChoiceSlider.OnChoiceChanged = reported.Add;

        // Out: choice 1 once the threshold (320 x value) passes 110, choice 2 past 220; then back again.
        rig.Ui.Host.Step(16);

        // The opening 0 is reported as well, since no choice had been reported before it. Sixteen
        // frames are one full trip there and back.
        Assert.Equal([0, 1, 2, 1, 0], reported);
        Assert.Equal(0, rig.ChoiceSlider.LastChoiceIndex);
    }

    [Fact]
    public void ASweepingSliderAllocatesNothingPerFrame()
    {
        using var rig = new Rig();
        var changes = 0;
        rig.ChoiceSlider.OnChoiceChanged = _ => changes++;
        // A full trip takes 16 frames, so these 20 have reported each choice at least once before
        // measuring begins.
        rig.Ui.Host.Step(20);

        var before = GC.GetAllocatedBytesForCurrentThread();
        rig.Ui.Host.Step(60);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(changes > 4);
    }

    [Fact]
    public void TheSweepStopsWithTheComponent()
    {
        using var rig = new Rig();
        rig.Ui.Host.Step(2);
        // Held in a local so that its state can still be checked after the component is destroyed.
        var tween = rig.ChoiceSlider.Tween!;

        // Destroys the component, not its game object, so the slider beside it remains and its
        // value can be read.
        GameObject.Destroy(rig.ChoiceSlider);
        rig.Ui.Host.Step();
        // Read after the frame that follows the destruction, so the later comparison covers only
        // frames without the component.
        var value = rig.Slider.Value;
        rig.Ui.Host.Step(3);

        Assert.False(tween.IsActive);
        Assert.Equal(value, rig.Slider.Value);
    }

    [Fact]
    public void ASliderWithoutItsPartsSaysSoAndDoesNotSweep()
    {
        var sink = new RecordingLogSink();
        using var ui = new UITestBed();
        // The sink is in place before the component is added, so the error is caught whether it is
        // logged on adding or in a later frame.
        ui.Host.Log.Use(sink);
        PaviskChoiceSlider choice = null!;
        ui.Add("Loose", go => choice = go.AddComponent<PaviskChoiceSlider>());
        ui.Host.Step(2);

        Assert.Null(choice.Tween);
        Assert.Equal(-1, choice.ChoiceIndex);
        // The message has to name both the object and the missing parts, so the faulty setup can
        // be found from the log.
        Assert.Contains(sink.Messages(LogSeverity.Error), m => m.Contains("Loose") && m.Contains("Slider and LayoutGroup"));
    }
}
