/*
 * Exercises buttons, toggles, sliders, input fields and scroll views through simulated taps,
 * drags, keys and text on a UI test bed. Each test builds its own bed, places one or two widgets
 * around the screen's centre or at fixed points, runs a frame so their screen rectangles are laid
 * out, and then aims its input at those rectangles. Injected input takes effect in the next frame,
 * so a Step follows it before anything is checked.
 */
using System.Numerics;
using Fruitfall.Engine.Input;
using Fruitfall.Engine.UI;
using Fruitfall.Engine.Testing;

namespace Fruitfall.Engine.Tests.UI;

public sealed class WidgetTests
{
    [Fact]
    public void ButtonListenersCanBeAddedAndRemovedAndADisabledButtonIgnoresClicks()
    {
        using var bed = new UITestBed();
        var (node, button) = bed.AddButton("Button", bed.Root, new Vector2(540, 960), new Vector2(300, 300));
        var calls = new List<string>();
        void First() => calls.Add("first");
        button.OnClick.AddListener(First);
        // Sits between the two others to show that an exception in one listener does not keep the
        // later ones from running.
        button.OnClick.AddListener(() => throw new InvalidOperationException("a failing listener"));
        button.OnClick.AddListener(() => calls.Add("second"));
        var center = node.ScreenRect.Center;

        bed.Tap(center);
        Assert.Equal(["first", "second"], calls);

        // Removal works because delegates made from the same local function compare equal. The
        // second call finds nothing left and returns false.
        Assert.True(button.OnClick.RemoveListener(First));
        Assert.False(button.OnClick.RemoveListener(First));
        button.Interactable = false;
        bed.Tap(center);
        button.Interactable = true;
        bed.Tap(center);
        // The tap on the disabled button added nothing, and the last one reached only the second
        // listener, as the first had been removed.
        Assert.Equal(["first", "second", "second"], calls);
    }

    [Fact]
    public void TogglesFlipOnClickAndAGroupKeepsOneOn()
    {
        using var bed = new UITestBed();
        var group = bed.Root.GameObject.AddComponent<ToggleGroup>();
        var a = UIFactory.Switch(bed.Root, "A", isOn: true);
        var b = UIFactory.Switch(bed.Root, "B");
        a.GetComponent<RectTransform>()!.Place(Vector2.Zero, new Vector2(200, 200), new Vector2(176, 92));
        b.GetComponent<RectTransform>()!.Place(Vector2.Zero, new Vector2(600, 200), new Vector2(176, 92));
        a.Group = group;
        b.Group = group;
        var changes = new List<(string, bool)>();
        // Added after the group is assigned, so the list holds only the changes caused by taps.
        a.OnValueChanged.AddListener(v => changes.Add(("A", v)));
        b.OnValueChanged.AddListener(v => changes.Add(("B", v)));
        bed.Host.Step();

        bed.Tap(b.GetComponent<RectTransform>()!.ScreenRect.Center);
        Assert.Equal((false, true), (a.IsOn, b.IsOn));
        // The order matters too: the group turns the old toggle off before the new one reports
        // that it is on.
        Assert.Equal([("A", false), ("B", true)], changes);

        // A tap on the toggle that is already on leaves it on, so the group is never without a
        // choice.
        bed.Tap(b.GetComponent<RectTransform>()!.ScreenRect.Center);
        Assert.True(b.IsOn);
        // The switch's first child is anchored at the right edge while it is on.
        Assert.Equal(new Vector2(1, 0.5f), b.GetComponent<RectTransform>()!.GetChild(0).Cast().AnchorMin);
    }

    [Fact]
    public void ASliderFollowsPressAndDragWithinZeroToOne()
    {
        using var bed = new UITestBed();
        var slider = UIFactory.Slider(bed.Root, "Slider", 0f);
        var rect = slider.GetComponent<RectTransform>()!;
        rect.Place(Vector2.Zero, new Vector2(540, 960), new Vector2(600, 72), new Vector2(0.5f, 0.5f));
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);
        bed.Host.Step();
        var screen = rect.ScreenRect;

        // A quarter of the width of 600 is 150 from the left edge, which gives the value 0.25; the
        // fill's right anchor follows it.
        bed.Tap(new Vector2(screen.X + screen.Width * 0.25f, screen.Center.Y));
        Assert.Equal(0.25f, slider.Value, 2);
        Assert.Equal(0.25f, slider.FillRect!.AnchorMax.X, 2);

        // The drag ends 300 past the right edge, and the value stops at 1 instead of growing with
        // the pointer.
        bed.Drag(new Vector2(screen.X + 10, screen.Center.Y), new Vector2(screen.XMax + 300, screen.Center.Y));
        Assert.Equal(1f, slider.Value);
        Assert.Equal(1f, values[^1]);
        // The setter clamps as well, so values set from code obey the same range as those from the
        // pointer.
        slider.Value = 7;
        Assert.Equal(1f, slider.Value);
    }

    [Fact]
    public void AnInputFieldTakesTypedTextUpToItsLimitAndEndsOnEnter()
    {
        using var bed = new UITestBed();
        var field = UIFactory.InputField(bed.Root, "Name", "Your name", characterLimit: 8);
        var rect = field.GetComponent<RectTransform>()!;
        rect.Place(Vector2.Zero, new Vector2(540, 960), new Vector2(640, 120), new Vector2(0.5f, 0.5f));
        var ended = new List<string>();
        var submitted = new List<string>();
        field.OnEndEdit.AddListener(ended.Add);
        field.OnSubmit.AddListener(submitted.Add);
        bed.Host.Step();

        // Nothing has focus yet, so this text is dropped and the placeholder stays visible.
        bed.Host.Input.InjectText("ignored");
        bed.Host.Step();
        Assert.Equal("", field.Text);
        Assert.True(field.Placeholder!.ActiveSelf);

        bed.Tap(rect.ScreenRect.Center);
        Assert.True(field.IsFocused);
        Assert.False(field.Placeholder.ActiveSelf);
        // Ten characters against a limit of 8: the first eight are kept, the text is not refused
        // as a whole.
        bed.Host.Input.InjectText("Watermelon");
        bed.Host.Step();
        Assert.Equal("Watermel", field.Text);

        // Backspace leaves seven characters, which makes room for one, and Home moves the caret to
        // 0, so the next text shows where it is inserted.
        bed.Host.Input.InjectKey(Key.Backspace);
        bed.Host.Step();
        bed.Host.Input.InjectKey(Key.Home);
        bed.Host.Step();
        bed.Host.Input.InjectText("<b>");
        bed.Host.Step();
        // One character of room was left: the "<" goes in at the caret and stays literal text.
        Assert.Equal("<Waterme", field.Text);
        Assert.Equal("<Waterme", field.TextComponent!.Text);
        Assert.Equal(1, field.CaretPosition);

        bed.Host.Input.InjectKey(Key.Enter);
        bed.Host.Step();
        Assert.False(field.IsFocused);
        // Enter raises both events, each once and with the final text.
        Assert.Equal([field.Text], submitted);
        Assert.Equal([field.Text], ended);
    }

    [Fact]
    public void AHeldBackspaceKeepsDeletingWithTheKeyboardsRepeatWhileAHeldEnterSubmitsOnce()
    {
        using var bed = new UITestBed();
        var field = UIFactory.InputField(bed.Root, "Name", "Your name");
        var rect = field.GetComponent<RectTransform>()!;
        rect.Place(Vector2.Zero, new Vector2(540, 960), new Vector2(640, 120), new Vector2(0.5f, 0.5f));
        var submitted = new List<string>();
        field.OnSubmit.AddListener(submitted.Add);
        bed.Host.Step();
        bed.Tap(rect.ScreenRect.Center);
        bed.Host.Input.InjectText("Melon");
        bed.Host.Step();

        var input = bed.Host.Input;
        // The press deletes one character and each of the two repeats another: "Melon" becomes
        // "Me".
        input.InjectKeyDown(Key.Backspace);
        bed.Host.Step();
        input.InjectKeyRepeat(Key.Backspace);
        bed.Host.Step();
        input.InjectKeyRepeat(Key.Backspace);
        bed.Host.Step();
        input.InjectKeyUp(Key.Backspace);
        bed.Host.Step();
        Assert.Equal("Me", field.Text);

        input.InjectKeyDown(Key.Enter);
        bed.Host.Step();
        // The first Enter ended the edit, so the field is tapped to focus it again while the key
        // is still held. A repeat that counted as a press would submit a second time and take the
        // focus away.
        bed.Tap(rect.ScreenRect.Center);
        input.InjectKeyRepeat(Key.Enter);
        bed.Host.Step();
        Assert.True(field.IsFocused, "the repeat of the Enter that submitted does not submit again");
        Assert.Equal(["Me"], submitted);
    }

    [Fact]
    public void APressOutsideTheFieldEndsTheEdit()
    {
        using var bed = new UITestBed();
        var field = UIFactory.InputField(bed.Root, "Name");
        field.GetComponent<RectTransform>()!.Place(Vector2.Zero, new Vector2(540, 960), new Vector2(640, 120), new Vector2(0.5f, 0.5f));
        var ended = 0;
        field.OnEndEdit.AddListener(_ => ended++);
        bed.Host.Step();
        // Focus takes effect at once, without a frame or a tap.
        field.Focus();
        Assert.True(field.IsFocused);

        // The field covers x 220 to 860 and y 900 to 1020, so this point is well outside it.
        bed.Tap(new Vector2(10, 10));

        Assert.False(field.IsFocused);
        Assert.Equal(1, ended);
    }

    [Fact]
    public void AScrollViewKeepsMovingAfterAFlingAndSettlesInsideItsEdges()
    {
        using var bed = new UITestBed();
        var scroll = UIFactory.ScrollView(bed.Root, "Scroll");
        var rect = scroll.GetComponent<RectTransform>()!;
        rect.Place(Vector2.Zero, new Vector2(540, 960), new Vector2(800, 800), new Vector2(0.5f, 0.5f));
        scroll.Content!.SizeDelta = new Vector2(0, 4000);
        scroll.Content.GameObject.AddComponent<Image>();
        bed.Host.Step();
        var center = rect.ScreenRect.Center;

        // Dragging towards a smaller screen y raises the content's Y, that is, scrolls further
        // down. The position is read right after the release, so any later movement comes from
        // inertia alone.
        bed.Drag(center, center - new Vector2(0, 400), steps: 4);
        var released = scroll.Content.AnchoredPosition.Y;
        Assert.True(scroll.Velocity.Y > 100, "a fling leaves velocity, has " + scroll.Velocity);
        bed.Host.StepSeconds(6);
        Assert.True(scroll.Content.AnchoredPosition.Y > released + 50, "inertia should carry it on");
        // An exact zero: the velocity has to be cut off at the end and not just become very small,
        // and six seconds are enough for that.
        Assert.Equal(Vector2.Zero, scroll.Velocity);

        // Pulled past the top it springs back.
        bed.Drag(center, center + new Vector2(0, 3000), steps: 4);
        bed.Host.StepSeconds(1);
        Assert.Equal(0f, scroll.Content.AnchoredPosition.Y, 1);
        // Vertical position 1 is the top, where the content's Y is 0.
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 2);
    }

    [Fact]
    public void TheSnapHookDecidesWhereAScrollComesToRest()
    {
        using var bed = new UITestBed();
        var scroll = UIFactory.ScrollView(bed.Root, "Pages", vertical: false);
        var rect = scroll.GetComponent<RectTransform>()!;
        rect.Place(Vector2.Zero, new Vector2(540, 960), new Vector2(800, 400), new Vector2(0.5f, 0.5f));
        scroll.Content!.SizeDelta = new Vector2(768 * 4, 0);
        scroll.Content.GameObject.AddComponent<Image>();
        // Pages as wide as the viewport (800 - 2 x 16 inset): snap to the nearest.
        scroll.SnapTarget = s => new Vector2(MathF.Round(s.Content!.AnchoredPosition.X / 768) * 768, 0);
        bed.Host.Step();
        var center = rect.ScreenRect.Center;

        bed.Drag(center, center - new Vector2(500, 0), steps: 5);
        // One second is enough for the snap to finish, so the check sees the resting place and not
        // the way there.
        bed.Host.StepSeconds(1);

        Assert.Equal(-768f, scroll.Content.AnchoredPosition.X, 1);
    }
}
