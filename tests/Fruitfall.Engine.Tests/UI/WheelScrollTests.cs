/*
 * Drives a recycled list with injected wheel notches and checks how far its content moves, where
 * it stops and which rows are bound. Each test gets a laid-out list with the pointer already over
 * it from List, then rolls through Wheel, which runs a frame per notch. The test bed is handed to
 * the test, which disposes it.
 */
using System.Numerics;
using Fruitfall.Engine.UI;
using Fruitfall.Engine.Testing;

namespace Fruitfall.Engine.Tests.UI;

public sealed class WheelScrollTests
{
    /// <summary>A recycled list of 100 rows of 100 (10 apart) in an 800 by 1000 scroll view at the screen's centre.</summary>
    private static (UITestBed Bed, ScrollRect Scroll, RecycledList List, Vector2 Over) List(bool vertical = true)
    {
        var bed = new UITestBed();
        var scroll = UIFactory.ScrollView(bed.Root, "List", vertical);
        var rect = scroll.GetComponent<RectTransform>()!.Place(Vector2.Zero, new Vector2(540, 960), new Vector2(800, 1000), new Vector2(0.5f, 0.5f));
        var list = scroll.GameObject.AddComponent<RecycledList>();
        list.Orientation = vertical ? ListOrientation.Vertical : ListOrientation.Horizontal;
        list.DefaultItemSize = 100;
        list.Spacing = 10;
        list.CreateHolder = _ =>
        {
            var node = UINode.Create("Row");
            node.GameObject.AddComponent<Image>();
            // Rows are buttons: the wheel over one still scrolls the list.
            node.GameObject.AddComponent<Button>();
            return node;
        };
        // The tag keeps the index last bound, so a test can tell a holder that was moved without
        // being bound again.
        list.BindHolder = (holder, index) => holder.Tag = index;
        bed.Host.Step();
        list.ResetItems(100);
        bed.Host.Step();
        var over = rect.ScreenRect.Center;
        // A scroll event carries no position, so the pointer has to be over the list before any
        // notch is injected.
        bed.Host.Input.InjectPointerMove(over);
        bed.Host.Step();
        return (bed, scroll, list, over);
    }

    /// <summary>
    /// Every notch gets a frame of its own, so {-1, -1, 1} arrives as three separate rolls and not
    /// as their sum.
    /// </summary>
    private static void Wheel(UITestBed bed, params float[] notches)
    {
        foreach (var notch in notches)
        {
            bed.Host.Input.InjectScroll(new Vector2(0, notch));
            bed.Host.Step();
        }
    }

    /// <summary>
    /// One notch is 150 units. The last case ends at the content's length less the view's: 100 rows
    /// of 100 and 99 gaps of 10 make 10990, and 1000 less an inset of 16 on both sides leaves 968.
    /// In { -2, 3 } the content goes to 300 and would then go to -150, but stops at 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { -1f }, 150f)]
    [InlineData(new[] { -1f, -1f, 1f }, 150f)]
    [InlineData(new[] { 1f }, 0f)]
    [InlineData(new[] { -2f, 3f }, 0f)]
    [InlineData(new[] { -1000f }, 10990f - 968f)]
    public void TheWheelOverAListScrollsItByStepsAndStopsAtItsEnds(float[] notches, float contentY)
    {
        var (bed, scroll, _, _) = List();
        using var _ = bed;

        Wheel(bed, notches);
        bed.Host.StepSeconds(0.5);

        // Rolling towards the player moves down the list; the wheel never pulls the content past an end.
        Assert.Equal(contentY, scroll.Content!.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void TheRecycledListRebindsItsRowsAsTheWheelScrollsIt()
    {
        var (bed, _, list, _) = List();
        using var _ = bed;

        Wheel(bed, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1);

        // Twenty notches of 150 are 3000 units, past 27 rows of 110.
        var first = list.ActiveHolders.Min(h => h.Index);
        // 3000 / 110 is 27.3, so row 27 is the first in view; the lower bound allows for a few
        // holders kept above it.
        Assert.InRange(first, 24, 27);
        Assert.All(list.ActiveHolders, h => Assert.Equal(h.Index, h.Tag));
    }

    [Fact]
    public void TheWheelElsewhereOrWhileDraggingLeavesTheListAlone()
    {
        var (bed, scroll, _, over) = List();
        using var _ = bed;

        // The list covers x 140 to 940 and y 460 to 1460, so (5, 5) lies outside it.
        bed.Host.Input.InjectPointerMove(new Vector2(5, 5));
        Wheel(bed, -3);
        Assert.Equal(0f, scroll.Content!.AnchoredPosition.Y, 1);

        bed.Host.Input.InjectPointerDown(over);
        bed.Host.Input.InjectPointerMove(over - new Vector2(0, 50));
        bed.Host.Step();
        // Read after the drag has moved the content, so the comparison below sees only what the
        // wheel adds while the pointer is still down.
        var dragged = scroll.Content.AnchoredPosition.Y;
        Wheel(bed, -3);
        Assert.Equal(dragged, scroll.Content.AnchoredPosition.Y, 1);
        bed.Host.Input.InjectPointerUp(over - new Vector2(0, 50));
        bed.Host.Step();
    }

    [Fact]
    public void ASidewaysListTakesTheWheelsRollAsItsMove()
    {
        var (bed, scroll, _, _) = List(vertical: false);
        using var _ = bed;
        Wheel(bed, -1);

        // Towards the player moves on to the right: the content slides left.
        Assert.Equal(-150f, scroll.Content!.AnchoredPosition.X, 1);
        // Two notches back would end at +150, but the content stops at its start.
        Wheel(bed, 1, 1);
        Assert.Equal(0f, scroll.Content.AnchoredPosition.X, 1);
    }
}
