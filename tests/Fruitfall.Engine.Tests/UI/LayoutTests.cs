/*
 * Checks the sizes and places that the horizontal, vertical and grid layout groups, the content
 * size fitter and the label's text measuring produce. The tests build nodes under the root of a
 * UITestBed, set the layout properties, step the host so that layout runs, and then compare
 * rectangles with sums worked out by hand. Sizes are in canvas units with y up, whereas ScreenRect
 * has y down from the top of the screen. Round and Cast are helpers for those comparisons.
 */
using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.UI;
using Fruitfall.Engine.Testing;

namespace Fruitfall.Engine.Tests.UI;

public sealed class LayoutTests
{
    [Fact]
    public void AHorizontalGroupPlacesChildrenInsideItsPaddingWithSpacingBetween()
    {
        using var bed = new UITestBed(1000, 1000);
        var row = UINode.Create("Row", bed.Root).Place(Vector2.Zero, new Vector2(100, 600), new Vector2(800, 200), new Vector2(0, 0));
        var group = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        // The arguments are left, right, top and bottom, as the expected places and preferred
        // sizes below show.
        group.Padding = new Padding(20, 30, 10, 40);
        group.Spacing = 15;
        var a = UINode.Create("A", row);
        a.SizeDelta = new Vector2(100, 50);
        var b = UINode.Create("B", row);
        b.SizeDelta = new Vector2(200, 80);
        var hidden = UINode.Create("Hidden", row);
        // An inactive child takes neither room nor spacing: C starts at 120 + 100 + 15 + 200 + 15
        // = 450, right after B and one gap.
        hidden.GameObject.SetActive(false);
        var c = UINode.Create("C", row);
        c.SizeDelta = new Vector2(50, 150);
        bed.Host.Step();

        // Row spans x 100..900 and, on screen, y 200..400; children hang from the top-left inside the padding.
        Assert.Equal(new Rect(120, 210, 100, 50), Round(a.ScreenRect));
        Assert.Equal(new Rect(235, 210, 200, 80), Round(b.ScreenRect));
        Assert.Equal(new Rect(450, 210, 50, 150), Round(c.ScreenRect));
        Assert.Equal(20 + 100 + 15 + 200 + 15 + 50 + 30, group.PreferredWidth);
        // Across the row the tallest child counts, here C with 150, and not a sum.
        Assert.Equal(10 + 150 + 40, group.PreferredHeight);
    }

    [Fact]
    public void ChildControlAndAlignmentShareTheRoomOfTheGroup()
    {
        using var bed = new UITestBed(1000, 1000);
        var row = UINode.Create("Row", bed.Root).Place(Vector2.Zero, Vector2.Zero, new Vector2(700, 100), Vector2.Zero);
        var group = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        group.Padding = Padding.All(10);
        group.Spacing = 20;
        group.ChildControlWidth = true;
        group.ChildControlHeight = true;
        group.ChildForceExpandWidth = true;
        group.ChildForceExpandHeight = true;
        var nodes = new[] { UINode.Create("A", row), UINode.Create("B", row), UINode.Create("C", row) };
        // B alone states a preferred width; A and C are empty nodes and count as 0.
        nodes[1].GameObject.AddComponent<LayoutElement>().PreferredWidth = 140;
        bed.Host.Step();

        // 700 - 20 padding - 40 spacing = 640; B prefers 140 and all three expand equally by the rest.
        var widths = nodes.Select(n => MathF.Round(n.Size.X, 1)).ToArray();
        // 640 less B's 140 leaves 500, or 166.7 for each of the three, so B ends at 140 + 166.7 =
        // 306.7.
        Assert.Equal([166.7f, 306.7f, 166.7f], widths);
        Assert.All(nodes, n => Assert.Equal(80, n.Size.Y, 1));

        // With width control and expansion off the children keep their own 100, and the 340 they
        // need with spacing is less than the room inside the padding. Only then can alignment
        // show: the last child ends at 700 - 10 = 690.
        group.ChildControlWidth = false;
        group.ChildForceExpandWidth = false;
        foreach (var n in nodes) n.SizeDelta = new Vector2(100, 20);
        group.ChildAlignment = TextAnchor.MiddleRight;
        bed.Host.Step();
        Assert.Equal(690 - 100, nodes[2].ScreenRect.X, 1);
    }

    [Fact]
    public void AFitterSizesAVerticalListToItsContent()
    {
        using var bed = new UITestBed(1000, 2000);
        // Anchor and pivot both sit on the top edge, so the column grows downwards as the fitter
        // replaces its height of 10, and its top stays at screen y 0.
        var column = UINode.Create("Column", bed.Root).Place(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(600, 10), new Vector2(0.5f, 1));
        var group = column.GameObject.AddComponent<VerticalLayoutGroup>();
        group.Spacing = 10;
        group.Padding = new Padding(0, 0, 25, 25);
        column.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        for (var i = 0; i < 4; i++) UINode.Create("Item " + i, column).SizeDelta = new Vector2(600, 100);
        bed.Host.Step();

        Assert.Equal(25 + 4 * 100 + 3 * 10 + 25, column.Size.Y, 1);
        // The fourth item comes after the top padding and three steps of 100 + 10, so its top is
        // at 355.
        Assert.Equal(25 + 3 * 110, column.GetChild(3).Cast().ScreenRect.Y, 1);
    }

    [Fact]
    public void AGridLaysCellsRowByRow()
    {
        using var bed = new UITestBed(1000, 1000);
        var grid = UINode.Create("Grid", bed.Root).Place(new Vector2(0, 1), Vector2.Zero, new Vector2(370, 10), new Vector2(0, 1));
        var layout = grid.GameObject.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(100, 80);
        layout.Spacing = new Vector2(10, 20);
        layout.Padding = Padding.All(20);
        grid.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        for (var i = 0; i < 7; i++) UINode.Create("Cell " + i, grid);
        bed.Host.Step();

        // 370 wide fits three 100-wide cells with 10 between inside 20 padding: rows of 3, 3, 1.
        Assert.Equal(new Rect(20 + 110, 20, 100, 80), Round(grid.GetChild(1).Cast().ScreenRect));
        // Cell 6 is alone in the third row: two row steps of 80 + 20 put it 200 below the padding,
        // back in the first column.
        Assert.Equal(new Rect(20, 20 + 200, 100, 80), Round(grid.GetChild(6).Cast().ScreenRect));
        Assert.Equal(20 + 3 * 80 + 2 * 20 + 20, grid.Size.Y, 1);
    }

    [Fact]
    public void ALabelsPreferredSizeFollowsItsTextAndWrapsAtItsWidth()
    {
        using var bed = new UITestBed(1000, 1000);
        var label = UIFactory.Label(bed.Root, "Label", "One two three four five six", 40);
        // The box is far wider than the text, so nothing wraps and the two measurements that
        // follow describe a single line.
        label.RectTransform.SizeDelta = new Vector2(4000, 100);
        var oneLine = label.PreferredWidth;
        Assert.True(oneLine > 300, "one line of 27 letters at 40 should be wide, is " + oneLine);
        var lineHeight = label.PreferredHeight;

        // Two lines of this width hold only about 0.91 of the text, which forces at least a third.
        label.RectTransform.SizeDelta = new Vector2(oneLine / 2.2f, 100);
        Assert.True(label.Lines.Count >= 3, "half the width should need three lines, got " + label.Lines.Count);
        Assert.Equal(lineHeight * label.Lines.Count, label.PreferredHeight, 1);
        // Joining the lines with spaces gives the text back, so wrapping breaks between words and
        // loses none of them.
        Assert.Equal("One two three four five six", string.Join(" ", label.Lines));

        var fitter = label.GameObject.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = FitMode.PreferredSize;
        // The text changes after the fitter is attached, so the step has to measure the new text
        // and shrink the node from its wrapped width.
        label.Text = "Hi";
        bed.Host.Step();
        Assert.Equal(label.PreferredWidth, label.RectTransform.Size.X, 1);
        Assert.True(label.RectTransform.Size.X < oneLine / 4);
    }

    /// <summary>
    /// Rounds away floating-point noise so that whole rectangles can be compared for equality.
    /// </summary>
    private static Rect Round(Rect r) => new(MathF.Round(r.X, 1), MathF.Round(r.Y, 1), MathF.Round(r.Width, 1), MathF.Round(r.Height, 1));
}

internal static class TransformCasts
{
    /// <summary>
    /// GetChild hands back a plain Transform. This is a hard cast, so a child of another kind fails
    /// with an InvalidCastException instead of giving null.
    /// </summary>
    public static RectTransform Cast(this Fruitfall.Engine.Scenes.Transform transform) => (RectTransform)transform;
}
