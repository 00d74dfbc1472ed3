/*
 * Steps a UI on a headless host with a recording backend and checks the draw calls: their order,
 * clip, colour and text. A recording holds the calls of the latest frame only, so a test arranges
 * its nodes, steps, and then reads it. Panels have plain colours that tell their calls apart. A
 * second class measures what a full screen of widgets allocates per frame.
 */
using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.UI;
using Fruitfall.Engine.Testing;

namespace Fruitfall.Engine.Tests.UI;

public sealed class DrawingTests
{
    [Fact]
    public void ChildrenDrawInOrderAndLiftedNodesAndTheOverlayDrawLast()
    {
        using var host = new Fruitfall.Engine.Hosting.HeadlessHost(screenWidth: 1080, screenHeight: 1920);
        host.Scenes.Register("UI", _ => { });
        var scene = host.Scenes.LoadScene("UI");
        var roots = UINode.CreateScreenCanvas(scene);
        var recording = host.RecordDrawing();
        // Panels are made in a mixed order, so only the tree and the sorting can give the expected
        // result. Shown panels come first, then the one directly under the canvas, then the lifted
        // one, and the overlay on top of all. The closed panel's green must not be drawn at all.
        Panel(roots.Overlay, "overlay", Color.Red);
        Panel(roots.Closed, "closed", Color.Green);
        Panel(roots.Shown, "first", Color.White);
        var lifted = Panel(roots.Shown, "lifted", Color.Yellow);
        lifted.GameObject.AddComponent<SortingOverride>().Order = 5;
        Panel(roots.Shown, "second", Color.Blue);
        Panel(roots.Transform, "after roots", Color.Black);

        host.Step();

        var colours = recording.Calls.Select(c => c.Color).ToArray();
        Assert.Equal([Color.White, Color.Blue, Color.Black, Color.Yellow, Color.Red], colours);
        Assert.Same(roots, ScreenRoots.Find(scene));
    }

    [Fact]
    public void AMaskClipsItsSubtreeAndGroupAlphaMultiplies()
    {
        using var bed = new UITestBed(1000, 1000);
        var recording = bed.Host.RecordDrawing();
        var viewport = UINode.Create("Viewport", bed.Root).Place(Vector2.Zero, new Vector2(100, 100), new Vector2(300, 200), Vector2.Zero);
        viewport.GameObject.AddComponent<RectMask>();
        var group = viewport.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 0.5f;
        var inner = Panel(viewport, "inner", Color.White with { A = 0.8f });
        // Made far larger than the viewport, so that the clip recorded below comes from the mask
        // and not from the panel's own size.
        inner.SizeDelta = new Vector2(1000, 1000);
        Panel(bed.Root, "outside", Color.Blue);

        bed.Host.Step();

        var innerCall = recording.Calls.Single(c => c.Color.B == 1 && c.Color.R == 1);
        // The viewport is placed from the bottom left, but screen rectangles count down from the
        // top: 1000 - 100 - 200 = 700. The alpha is the colour's 0.8 times the group's 0.5, which
        // is 0.4.
        Assert.Equal(new Rect(100, 700, 300, 200), innerCall.Clip);
        Assert.Equal(0.4f, innerCall.Color.A, 3);
        Assert.Null(recording.Calls.Single(c => c.Color == Color.Blue).Clip);

        // At zero alpha the subtree gives no draw call, rather than a transparent one.
        group.Alpha = 0;
        bed.Host.Step();
        Assert.DoesNotContain(recording.Calls, c => c.Color.R == 1 && c.Color.G == 1 && c.Color.B == 1);
    }

    [Fact]
    public void RichTextDrawsOneRunPerStyle()
    {
        using var bed = new UITestBed(1000, 1000);
        var recording = bed.Host.RecordDrawing();
        // The closing tag with a space before its bracket must still be recognised, and the spaces
        // around the number belong to the outer runs. Only text and colour are compared, not the
        // bold style.
        var label = UIFactory.Label(bed.Root, "Label", "Score <color=#FFCC00><b>250</b></color > pts", 40, Color.White);
        label.RectTransform.SizeDelta = new Vector2(800, 100);

        bed.Host.Step();

        var texts = recording.Calls.Where(c => c.Kind == "text").Select(c => (c.Text, c.Color)).ToArray();
        Assert.Equal([("Score ", Color.White), ("250", Color.FromHex("#FFCC00")), (" pts", Color.White)], texts);
    }

    [Fact]
    public void ACopyOfAWidgetTreeDrawsItsOwnTextAndTakesItsOwnClicks()
    {
        using var bed = new UITestBed(1000, 1000);
        var recording = bed.Host.RecordDrawing();
        var original = UIFactory.Button(bed.Root, "Original", "Play");
        var originalClicks = 0;
        original.OnClick.AddListener(() => originalClicks++);
        original.GetComponent<RectTransform>()!.Place(Vector2.Zero, new Vector2(250, 500), new Vector2(400, 120), new Vector2(0.5f, 0.5f));
        bed.Host.Step();

        var copy = Fruitfall.Engine.Scenes.GameObject.Instantiate(original.GameObject, bed.Root).GetComponent<Button>()!;
        // The buttons are 400 wide, so they span 50 to 450 and 550 to 950 and a tap on one cannot
        // reach the other. The step below lays the copy out before its screen rectangle is read.
        copy.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(750, 500);
        copy.GetComponentInChildren<TextLabel>()!.Text = "Shop";
        var copyClicks = 0;
        copy.OnClick.AddListener(() => copyClicks++);
        bed.Host.Step();
        bed.Tap(copy.GetComponent<RectTransform>()!.ScreenRect.Center);

        var texts = recording.Calls.Where(c => c.Kind == "text" && c.Color.A > 0.5f).Select(c => c.Text!).ToArray();
        Assert.Equal(["Play", "Shop"], texts);
        Assert.Equal((0, 1), (originalClicks, copyClicks));
    }

    private static RectTransform Panel(Fruitfall.Engine.Scenes.Transform parent, string name, Color color)
    {
        var node = UINode.CreateStretched(name, parent);
        node.GameObject.AddComponent<Image>().Color = color;
        return node;
    }
}

/// <summary>
/// Compares the bytes allocated on the test's thread before and after 50 frames of the widget
/// gallery, with the pointer moving over its Play button.
/// </summary>
public sealed class UIFrameAllocationTests
{
    [Fact]
    public void AFullScreenOfWidgetsIsLaidOutHitTestedAndDrawnWithoutAllocatingPerFrame()
    {
        using var host = new Fruitfall.Engine.Hosting.HeadlessHost(screenWidth: 540, screenHeight: 960);
        WidgetGallery.Parts? parts = null;
        host.Scenes.Register("Gallery", scene => parts = WidgetGallery.Build(scene));
        host.Scenes.LoadScene("Gallery");
        host.RecordDrawing();
        host.Step(5);
        var pointer = parts!.Play.GetComponent<RectTransform>()!.ScreenRect.Center;
        // Warms up with the same work as the measured loop. Moving one pixel to and fro gives each
        // frame a real pointer move to hit test.
        for (var i = 0; i < 5; i++)
        {
            host.Input.InjectPointerMove(pointer + new System.Numerics.Vector2(i % 2, 0));
            host.Step();
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 50; i++)
        {
            host.Input.InjectPointerMove(pointer + new System.Numerics.Vector2(i % 2, 0));
            host.Step();
        }
        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / 50.0;

        // Injecting input copies the queued events (about 50 bytes a frame); the UI itself must add nothing.
        Assert.True(perFrame < 64, "a UI frame allocated " + perFrame + " bytes");
        // Guards the measurement: a screen that drew little would stay under the limit without
        // proving anything.
        Assert.True(host.RecordingBackend!.Calls.Count > 40);
    }
}
