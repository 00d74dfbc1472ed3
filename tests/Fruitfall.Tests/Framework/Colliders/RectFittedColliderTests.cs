/*
 * Checks the components that fit a box collider to the UI rectangle on the same object, one for 3D
 * boxes and one for 2D boxes. Each test builds nodes in a UI test bed, changes a rectangle, steps
 * the host and reads the collider. The 3D fitter sets both size and centre and follows each
 * change, while the 2D one sets only the size and follows later changes only when AutoSizeOnUpdate
 * is on.
 */
using System.Numerics;
using Fruitfall.Engine.Logging;
using Fruitfall.Engine.Physics;
using Fruitfall.Engine.Testing;
using Fruitfall.Engine.UI;
using Fruitfall.Framework.Colliders;
using Fruitfall.Testing;

namespace Fruitfall.Tests.Framework.Colliders;

public class RectFittedColliderTests
{
    /// <summary>
    /// The centre is (0.5 - pivot) * size on each axis, as the box is placed relative to the pivot.
    /// A pivot of (0, 1) on 200 by 100 gives (100, -50).
    /// </summary>
    [Theory]
    // width, height, pivot -> box size, box centre
    [InlineData(200f, 100f, 0f, 0f, 100f, 50f)]
    [InlineData(200f, 100f, 0.5f, 0.5f, 0f, 0f)]
    [InlineData(200f, 100f, 1f, 1f, -100f, -50f)]
    [InlineData(200f, 100f, 0f, 1f, 100f, -50f)]
    public void ABoxCoversItsRectangleWhateverThePivot(float width, float height, float pivotX, float pivotY, float centerX, float centerY)
    {
        using var ui = new UITestBed();
        BoxCollider3D box = null!;
        var node = ui.Add("Target", go =>
        {
            box = go.AddComponent<BoxCollider3D>();
            go.AddComponent<AdjustSizeBoxCollider3DWithRect>();
        });
        // The rectangle gets its size only after the fitter has been added, so the step below has
        // to bring the new size and pivot into the box.
        node.Place(Vector2.Zero, Vector2.Zero, new Vector2(width, height), new Vector2(pivotX, pivotY));
        ui.Host.Step();

        Assert.Equal(new Vector3(width, height, 1f), box.Size);
        Assert.Equal(new Vector3(centerX, centerY, 0f), box.Center);
    }

    [Fact]
    public void TheBoxFollowsTheRectangleWhenItsParentResizesIt()
    {
        using var ui = new UITestBed(1000, 1000);
        var panel = ui.Add("Panel", _ => { });
        panel.Place(Vector2.Zero, Vector2.Zero, new Vector2(400, 300), Vector2.Zero);
        BoxCollider3D box = null!;
        ui.Add("HitArea", go =>
        {
            // Stretching ties the child's rectangle to the panel, so resizing the panel alone must
            // reach the box.
            go.Rect().Stretch();
            go.Rect().Pivot = Vector2.Zero;
            box = go.AddComponent<BoxCollider3D>();
            go.AddComponent<AdjustSizeBoxCollider3DWithRect>();
        }, panel);
        // No step has run yet: the box already fits when the node has been added.
        Assert.Equal(new Vector3(400, 300, 1), box.Size);

        panel.SizeDelta = new Vector2(600, 200);
        ui.Host.Step();

        Assert.Equal(new Vector3(600, 200, 1), box.Size);
        Assert.Equal(new Vector3(300, 100, 0), box.Center);
    }

    [Fact]
    public void FittingEveryFrameAllocatesNothing()
    {
        using var ui = new UITestBed();
        BoxCollider3D box = null!;
        var growing = ui.Add("Growing", go =>
        {
            box = go.AddComponent<BoxCollider3D>();
            go.AddComponent<AdjustSizeBoxCollider3DWithRect>();
        });
        // A new 2D size rebuilds the physics shape, which allocates; an unchanged one must cost nothing.
        ui.Add("Steady", go =>
        {
            go.AddComponent<BoxCollider>();
            go.AddComponent<PaviskAutoSizeBox2DColliderWithRect>().AutoSizeOnUpdate = true;
        });
        // Lets the first fits and other one-time allocations happen before measuring starts.
        ui.Host.Step(5);

        // The counter belongs to the current thread, which is also the one that steps the host, so
        // other tests running in parallel do not disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 1; i <= 60; i++)
        {
            // A different width each frame, from 101 to 160, forces the 3D fitter to do real work.
            // The final size check proves that it did, so zero bytes cannot come from a fitter
            // that stood idle.
            growing.SizeDelta = new Vector2(100 + i, 50);
            ui.Host.Step();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(new Vector3(160, 50, 1), box.Size);
    }

    [Fact]
    public void AFitterWithoutItsPartsSaysWhatItNeeds()
    {
        var sink = new RecordingLogSink();
        using var ui = new UITestBed();
        ui.Host.Log.Use(sink);
        ui.Add("Bare", go => go.AddComponent<AdjustSizeBoxCollider3DWithRect>());
        ui.Add("Bare2D", go => go.AddComponent<PaviskAutoSizeBox2DColliderWithRect>().AutoSizeOnUpdate = true);
        ui.Host.Step(3);

        var warnings = sink.Messages(LogSeverity.Warning);
        // "Bare" also occurs in "Bare2D", so it is the collider's name that ties this message to
        // the 3D fitter.
        Assert.Contains(warnings, m => m.Contains("Bare") && m.Contains("BoxCollider3D"));
        // Exactly one warning after three frames with AutoSizeOnUpdate on: the missing part is
        // reported once and not again in each frame.
        Assert.Single(warnings, m => m.Contains("Bare2D") && m.Contains("BoxCollider"));
    }

    [Theory]
    [InlineData(false, 300f)]
    [InlineData(true, 500f)]
    public void A2DBoxTakesTheRectangleSizeBeforeTheFirstFrameAndFollowsItOnlyWhenAsked(bool autoSize, float widthAfterResize)
    {
        using var ui = new UITestBed();
        BoxCollider box = null!;
        var node = ui.Add("Plate", go =>
        {
            box = go.AddComponent<BoxCollider>();
            // An offset other than zero shows at the end that fitting changes the size and leaves
            // the offset alone.
            box.Offset = new Vector2(3, -4);
            go.AddComponent<PaviskAutoSizeBox2DColliderWithRect>().AutoSizeOnUpdate = autoSize;
        });
        // Set after the fitter was added but before any frame, and taken over in both cases. Only
        // the later change to 500 depends on the flag: without it the width stays at 300.
        node.SizeDelta = new Vector2(300, 80);
        ui.Host.Step();
        Assert.Equal(new Vector2(300, 80), box.Size);

        node.SizeDelta = new Vector2(500, 80);
        ui.Host.Step();

        Assert.Equal(new Vector2(widthAfterResize, 80), box.Size);
        Assert.Equal(new Vector2(3, -4), box.Offset);
    }

    [Fact]
    public void ARectangleTurnedInsideOutGivesAnEmptyBoxNotAnError()
    {
        using var ui = new UITestBed();
        BoxCollider box = null!;
        var node = ui.Add("Squeezed", go =>
        {
            box = go.AddComponent<BoxCollider>();
            go.AddComponent<PaviskAutoSizeBox2DColliderWithRect>();
        });
        // A negative width is cut to zero while the height of 50 is kept, so the collider never
        // gets a negative size.
        node.SizeDelta = new Vector2(-20, 50);
        ui.Host.Step();

        Assert.Equal(new Vector2(0, 50), box.Size);
    }
}
