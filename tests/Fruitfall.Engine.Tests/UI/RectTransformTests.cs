/*
 * Checks how anchors, pivot, scale, rotation and reparenting place a RectTransform, how the canvas
 * maps its reference resolution to the window, and when SizeChanged is raised. Geometry is mostly
 * read right after a property is set, at times after ForceUpdate, whereas window resizing and
 * SizeChanged need a step of the host. Local values have y up and ScreenRect has y down, which
 * explains the flipped y values in the expected rectangles.
 */
using System.Numerics;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.UI;
using Fruitfall.Engine.Testing;

namespace Fruitfall.Engine.Tests.UI;

public sealed class RectTransformTests
{
    [Theory]
    // anchor min, anchor max, pivot, anchored position, size delta -> screen rect (x, y, w, h) in a 1000x500 parent at the origin
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 100f, 50f, 450f, 225f, 100f, 50f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -40f, -20f, 20f, 10f, 960f, 480f)]
    [InlineData(0f, 1f, 0f, 1f, 0f, 1f, 10f, -10f, 200f, 100f, 10f, 10f, 200f, 100f)]
    [InlineData(1f, 0f, 1f, 0f, 1f, 0f, 0f, 0f, 300f, 30f, 700f, 470f, 300f, 30f)]
    [InlineData(0f, 0f, 1f, 0f, 0.5f, 0f, 0f, 20f, -100f, 60f, 50f, 420f, 900f, 60f)]
    public void AnchorsPivotAndSizeDeltaPlaceTheRectangle(float minX, float minY, float maxX, float maxY, float pivotX, float pivotY,
        float posX, float posY, float sizeX, float sizeY, float x, float y, float w, float h)
    {
        using var bed = new UITestBed(1000, 500);
        var parent = UINode.Create("Parent", bed.Root).Place(Vector2.Zero, Vector2.Zero, new Vector2(1000, 500), Vector2.Zero);
        var node = UINode.Create("Node", parent);
        node.AnchorMin = new Vector2(minX, minY);
        node.AnchorMax = new Vector2(maxX, maxY);
        node.Pivot = new Vector2(pivotX, pivotY);
        node.AnchoredPosition = new Vector2(posX, posY);
        node.SizeDelta = new Vector2(sizeX, sizeY);
        bed.Canvas.ForceUpdate();

        // The size is the anchor span plus the size delta, and the pivot sits at the anchored
        // position from the anchor point. In the last row the width is 1000 - 100 = 900, centred
        // on 500, so x is 50; the bottom is 20 above the parent's and the height is 60, so the top
        // is at 500 - 80 = 420.
        var rect = node.ScreenRect;
        Assert.Equal(new Rect(x, y, w, h), Round(rect));
    }

    [Fact]
    public void ChildrenFollowTheirParentsSizeScaleAndRotation()
    {
        using var bed = new UITestBed(1000, 1000);
        var parent = UINode.Create("Parent", bed.Root).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 200), new Vector2(0.5f, 0.5f));
        var child = UINode.CreateStretched("Child", parent, inset: 10);
        // The parent covers x 300 to 700 and y 400 to 600, and the inset takes 10 off each side.
        Assert.Equal(new Rect(310, 410, 380, 180), Round(child.ScreenRect));

        parent.SizeDelta = new Vector2(600, 200);
        Assert.Equal(new Rect(210, 410, 580, 180), Round(child.ScreenRect));

        parent.LocalScale = new Vector2(0.5f, 0.5f);
        // Scaling works about the parent's centred pivot and includes the inset: 580 by 180
        // becomes 290 by 90, still centred on (500, 500).
        Assert.Equal(new Rect(355, 455, 290, 90), Round(child.ScreenRect));

        parent.LocalScale = Vector2.One;
        parent.LocalRotation = 90;
        // After a quarter turn the 580 by 180 child covers x 410 to 590 and y 210 to 790. The two
        // points are chosen so that without the rotation both answers would be reversed.
        Assert.True(child.ContainsScreenPoint(new Vector2(500, 220)), "a rotated child covers the rotated area");
        Assert.False(child.ContainsScreenPoint(new Vector2(220, 500)));
    }

    [Fact]
    public void ReparentingAppendsAsLastChildAndCanKeepTheWorldPlace()
    {
        using var bed = new UITestBed(1000, 1000);
        var a = UINode.Create("A", bed.Root).Place(Vector2.Zero, new Vector2(100, 100), new Vector2(100, 100), Vector2.Zero);
        var b = UINode.Create("B", bed.Root).Place(Vector2.Zero, new Vector2(500, 500), new Vector2(300, 300), Vector2.Zero);
        var moving = UINode.Create("Moving", a).Place(Vector2.Zero, new Vector2(10, 10), new Vector2(20, 20), Vector2.Zero);
        // Gives B a child already, so that being last differs from being first.
        UINode.Create("Sibling", b);
        var before = moving.WorldRect;

        moving.SetParent(b);

        Assert.Same(moving, b.GetChild(b.ChildCount - 1));
        Assert.Equal(Round(before), Round(moving.WorldRect));
        // Moving stood at 100 + 10 = 110 in the root and B starts at 500, so keeping its place
        // takes 110 - 500 = -390.
        Assert.Equal(new Vector2(-390, -390), Vector2.Round(moving.AnchoredPosition));
    }

    [Theory]
    // window, match -> scale factor and canvas size
    [InlineData(540, 960, 0f, 0.5f, 1080f, 1920f)]
    [InlineData(1080, 1920, 1f, 1f, 1080f, 1920f)]
    [InlineData(540, 1200, 0f, 0.5f, 1080f, 2400f)]
    [InlineData(540, 1200, 1f, 0.625f, 864f, 1920f)]
    public void TheCanvasScalesTheReferenceResolutionByWidthOrHeight(int width, int height, float match, float scale, float canvasWidth, float canvasHeight)
    {
        using var host = new HeadlessHost(screenWidth: width, screenHeight: height);
        host.Scenes.Register("UI", _ => { });
        var scene = host.Scenes.LoadScene("UI");
        var canvas = UINode.CreateCanvas(scene);
        canvas.MatchWidthOrHeight = match;
        canvas.ForceUpdate();

        // Match 0 divides the window width by 1080 and match 1 the height by 1920. For 540 by 1200
        // the first gives 0.5 and a canvas 2400 high, the second 0.625 and a canvas 540 / 0.625 =
        // 864 wide.
        Assert.Equal(scale, canvas.ScaleFactor, 3);
        Assert.Equal(canvasWidth, canvas.Size.X, 1);
        Assert.Equal(canvasHeight, canvas.Size.Y, 1);
        var stretched = UINode.CreateStretched("Full", canvas.RectTransform);
        Assert.Equal(new Rect(0, 0, width, height), Round(stretched.ScreenRect));
        var (min, max) = canvas.SafeAreaAnchors();
        Assert.Equal((Vector2.Zero, Vector2.One), (min, max));
    }

    [Fact]
    public void ACanvasFollowsTheWindowWhenItIsResized()
    {
        using var bed = new UITestBed(540, 960);
        var full = UINode.CreateStretched("Full", bed.Root);
        bed.Canvas.ScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        bed.Host.Screen.Resize(720, 1280);
        bed.Host.Step();
        Assert.Equal(new Rect(0, 0, 720, 1280), Round(full.ScreenRect));
        // The window grows but the canvas keeps its reference width; the scale factor takes up the
        // difference, from 0.5 to 720 / 1080.
        Assert.Equal(1080, bed.Canvas.Size.X, 1);
    }

    [Fact]
    public void SizeChangedArrivesOnceAFrameForWhateverChangedTheSize()
    {
        using var bed = new UITestBed(1000, 1000);
        var parent = UINode.Create("Parent", bed.Root).Place(Vector2.Zero, Vector2.Zero, new Vector2(400, 200), Vector2.Zero);
        var child = UINode.CreateStretched("Child", parent, inset: 10);
        var sizes = new List<Vector2>();
        child.SizeChanged += rect => sizes.Add(rect.Size);
        bed.Host.Step();
        // Subscribing does not report the size the node already has.
        Assert.Empty(sizes);

        // Two changes in one frame arrive once, with the final size; a parent's change reaches the stretched child.
        parent.SizeDelta = new Vector2(500, 200);
        parent.SizeDelta = new Vector2(600, 300);
        bed.Host.Step();
        child.AnchorMax = new Vector2(0.5f, 1f);
        bed.Host.Step();
        child.AnchoredPosition = new Vector2(5, 5); // a move is not a size change
        bed.Host.Step();

        // The first entry is 600 by 300 less the inset of 10 on each side. Halving the anchor span
        // then leaves 300 - 20 = 280 in width. The move adds no third entry.
        Assert.Equal([new Vector2(580, 280), new Vector2(280, 280)], sizes);
    }

    [Fact]
    public void SizeChangedStopsWhenUnsubscribedOrDestroyed()
    {
        using var bed = new UITestBed(1000, 1000);
        var node = UINode.Create("Node", bed.Root);
        var calls = 0;
        // A named local function, so that the same handler can be removed and added again.
        void Count(RectTransform _) => calls++;
        node.SizeChanged += Count;
        node.SizeDelta = new Vector2(10, 10);
        bed.Host.Step();
        node.SizeChanged -= Count;
        node.SizeDelta = new Vector2(20, 20);
        bed.Host.Step();
        Assert.Equal(1, calls);

        // Subscribing again compares with the size at that moment.
        node.SizeChanged += Count;
        bed.Host.Step();
        Assert.Equal(1, calls);
        Fruitfall.Engine.Scenes.GameObject.Destroy(node.GameObject);
        bed.Host.Step();
        // A second step, so that a call arriving one frame after the destruction would still be
        // counted.
        bed.Host.Step();
        Assert.Equal(1, calls);
    }

    private static Rect Round(Rect r) => new(MathF.Round(r.X, 2), MathF.Round(r.Y, 2), MathF.Round(r.Width, 2), MathF.Round(r.Height, 2));
}
