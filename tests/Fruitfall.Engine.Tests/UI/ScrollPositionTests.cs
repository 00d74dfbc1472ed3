/*
 * Sets a normalised scroll position on a vertical or horizontal scroll view under a scaled canvas
 * and expects to read the same value back.
 */
using System.Numerics;
using Fruitfall.Engine.UI;
using Fruitfall.Engine.Testing;

namespace Fruitfall.Engine.Tests.UI;

public sealed class ScrollPositionTests
{
    [Theory]
    [InlineData(true, 0.25f)]
    [InlineData(true, 0f)]
    [InlineData(false, 0.6f)]
    [InlineData(false, 1f)]
    public void ANormalisedPositionSetIsTheOneReadBack(bool vertical, float value)
    {
        using var bed = new UITestBed(540, 960);
        bed.Canvas.ScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        var scroll = UIFactory.ScrollView(bed.Root, "List", vertical);
        scroll.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(800, 900));
        // The content is 3000 long on the scrolled axis, well past the view, so there is a
        // distance for the fraction to apply to.
        scroll.Content!.SizeDelta = vertical ? new Vector2(0, 3000) : new Vector2(3000, 0);
        // A frame runs first so that the layout is in place before the position is set.
        bed.Host.Step();

        if (vertical) scroll.VerticalNormalizedPosition = value;
        else scroll.HorizontalNormalizedPosition = value;

        Assert.Equal(value, vertical ? scroll.VerticalNormalizedPosition : scroll.HorizontalNormalizedPosition, 3);
    }
}
