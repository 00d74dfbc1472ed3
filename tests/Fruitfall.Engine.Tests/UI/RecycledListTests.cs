/*
 * Checks that a RecycledList shows long lists with a small number of holders which it reuses as
 * the list scrolls. ListOf builds a scroll view with the list on it, supplies the callbacks that
 * make and bind holders, and fills it with items. The tests then scroll, drag or reset, step the
 * host, and inspect the active holders and the count of holders created. Binding stores the item
 * index in Tag, so a holder that was reused without being bound again shows up as a mismatch.
 */
using System.Numerics;
using Fruitfall.Engine.UI;
using Fruitfall.Engine.Testing;

namespace Fruitfall.Engine.Tests.UI;

public sealed class RecycledListTests
{
    private static (UITestBed Bed, ScrollRect Scroll, RecycledList List) ListOf(int count, Func<int, string>? templateOf = null, int cells = 1)
    {
        var bed = new UITestBed();
        var scroll = UIFactory.ScrollView(bed.Root, "List");
        scroll.GetComponent<RectTransform>()!.Place(Vector2.Zero, new Vector2(540, 960), new Vector2(800, 1000), new Vector2(0.5f, 0.5f));
        var list = scroll.GameObject.AddComponent<RecycledList>();
        list.DefaultItemSize = 100;
        list.Spacing = 10;
        list.CellsPerLine = cells;
        list.BufferLines = 2;
        list.TemplateKeyOf = templateOf;
        list.CreateHolder = index =>
        {
            // The template key goes into the name when the node is made and is not changed by
            // binding, so the name later tells which template a reused holder came from.
            var node = UINode.Create("Item " + (templateOf?.Invoke(index) ?? ""));
            node.GameObject.AddComponent<Image>();
            return node;
        };
        list.BindHolder = (holder, index) => holder.Tag = index;
        // The scroll view goes through a frame before the items are set, and the second step lets
        // the list build its holders.
        bed.Host.Step();
        list.ResetItems(count);
        bed.Host.Step();
        return (bed, scroll, list);
    }

    [Fact]
    public void AThousandItemsKeepOnlyTheVisibleHoldersAndABuffer()
    {
        var (bed, _, list) = ListOf(1000);
        using var _ = bed;

        // The viewport is 968 high: lines of 110 show 9, plus two buffer lines below the last.
        Assert.InRange(list.ActiveHolders.Count, 9, 13);
        Assert.Equal(list.ActiveHolders.Count, list.CreatedHolders);
        // A thousand lines of 100 have 999 gaps of 10 between them, hence one gap less than 1000 *
        // 110.
        Assert.Equal(1000 * 110 - 10, list.ContentLength, 1);
        Assert.All(list.ActiveHolders, h => Assert.Equal(h.Index, h.Tag));

        list.ScrollTo(500);
        bed.Host.Step();
        var indexes = list.ActiveHolders.Select(h => h.Index).Order().ToArray();
        Assert.Contains(500, indexes);
        // Item 500 should come to the top of the viewport, with at most four earlier items kept
        // above it.
        Assert.InRange(indexes[0], 496, 500);
        Assert.InRange(list.ActiveHolders.Count, 9, 15);
        Assert.True(list.CreatedHolders <= 15, "holders are reused, not made per item: " + list.CreatedHolders);
        Assert.All(list.ActiveHolders, h => Assert.Equal(h.Index, h.Tag));
        Assert.Equal(-(500 * 110f), list.GetHolder(500)!.Root.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void ScrollingByDragRecyclesHoldersWithoutMixingTemplates()
    {
        var (bed, scroll, list) = ListOf(1000, i => i % 3 == 0 ? "header" : "row");
        using var _ = bed;
        var center = scroll.GetComponent<RectTransform>()!.ScreenRect.Center;

        // Twenty drags of 600 could cover about 109 lines of 110, so the check for more than 50
        // allows for distance lost on the way.
        for (var i = 0; i < 20; i++) bed.Drag(center, center - new Vector2(0, 600), steps: 3);
        bed.Host.StepSeconds(1);

        Assert.True(list.ActiveHolders.Min(h => h.Index) > 50, "the list should have scrolled far");
        Assert.All(list.ActiveHolders, h => Assert.Equal(h.Index % 3 == 0 ? "header" : "row", h.TemplateKey));
        // Cuts off "Item " and compares the rest with the current key; a header node reused for a
        // row would differ.
        Assert.All(list.ActiveHolders, h => Assert.Equal(h.TemplateKey, h.Root.Name["Item ".Length..]));
        Assert.True(list.CreatedHolders < 40, "made " + list.CreatedHolders + " holders for 1000 items");
    }

    [Fact]
    public void ResettingToFewerItemsAndAGridOfCells()
    {
        var (bed, _, list) = ListOf(1000, cells: 4);
        using var _ = bed;
        // The content is as wide as the viewport (800 less the 16 inset on each side): four cells with three gaps.
        var cell = (768 - 3 * 10) / 4f;
        var first = list.GetHolder(5)!.Root;
        // Item 5 is the second cell of the second line: one cell of 184.5 and one gap across, one
        // line of 110 down.
        Assert.Equal(cell + 10, first.AnchoredPosition.X, 1);
        Assert.Equal(-110, first.AnchoredPosition.Y, 1);
        Assert.Equal(cell, first.Size.X, 1);

        list.ResetItems(3);
        bed.Host.Step();
        Assert.Equal(3, list.ActiveHolders.Count);
        Assert.All(list.ActiveHolders, h => Assert.True(h.Root.GameObject.ActiveSelf));
        var spare = list.ActiveHolders.Count;
        Assert.True(list.CreatedHolders > spare, "the holders of the longer list wait for reuse");
    }

    [Fact]
    public void ARecycleVetoMakesANewHolder()
    {
        var (bed, _, list) = ListOf(50);
        using var _ = bed;
        var made = list.CreatedHolders;
        // Refuses reuse for items from 20 on, so the holders released at the top cannot serve the
        // lines around item 40.
        list.CanRecycle = (_, index) => index < 20;

        list.ScrollTo(40);
        bed.Host.Step();

        Assert.True(list.CreatedHolders > made, "items the veto refuses get new holders");
        Assert.All(list.ActiveHolders, h => Assert.Equal(h.Index, h.Tag));
    }
}
