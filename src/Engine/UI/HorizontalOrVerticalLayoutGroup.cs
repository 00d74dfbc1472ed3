/*
 * Lays out children along one axis as a sequence and across it as independent slots. For each axis
 * the calculation step totals the children's minimum, preferred and flexible sizes, and the set
 * step later compares those totals with the node's actual size to decide each child's share. The
 * calculation must therefore run before the set step of the same axis. Both steps get child sizes
 * from ChildSizes, which keeps the totals consistent with the placing.
 */
namespace Fruitfall.Engine.UI;

/// <summary>
/// Places children in a row or a column with <see cref="Spacing"/> between them. With child control on, it sets
/// the children's sizes from their layout sizes (and shares spare room by their flexible sizes); with it off it
/// keeps their sizes and only places them.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    private float _spacing;
    private bool _controlWidth;
    private bool _controlHeight;
    private bool _expandWidth;
    private bool _expandHeight;

    public float Spacing
    {
        get => _spacing;
        set
        {
            _spacing = value;
            SetDirty();
        }
    }

    /// <summary>Sets the children's widths from their layout sizes.</summary>
    public bool ChildControlWidth
    {
        get => _controlWidth;
        set
        {
            _controlWidth = value;
            SetDirty();
        }
    }

    public bool ChildControlHeight
    {
        get => _controlHeight;
        set
        {
            _controlHeight = value;
            SetDirty();
        }
    }

    /// <summary>Gives every child a share of the spare width (with child control on).</summary>
    public bool ChildForceExpandWidth
    {
        get => _expandWidth;
        set
        {
            _expandWidth = value;
            SetDirty();
        }
    }

    public bool ChildForceExpandHeight
    {
        get => _expandHeight;
        set
        {
            _expandHeight = value;
            SetDirty();
        }
    }

    protected abstract bool IsVertical { get; }

    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        CalcAlongAxis(0);
    }

    public override void CalculateLayoutInputVertical() => CalcAlongAxis(1);

    public override void SetLayoutHorizontal() => SetChildrenAlongAxis(0);

    public override void SetLayoutVertical() => SetChildrenAlongAxis(1);

    private void CalcAlongAxis(int axis)
    {
        var padding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        var control = axis == 0 ? _controlWidth : _controlHeight;
        var expand = axis == 0 ? _expandWidth : _expandHeight;
        var totalMin = padding;
        var totalPreferred = padding;
        var totalFlexible = 0f;
        // True when this axis runs perpendicular to the sequence: the widths of a column or the
        // heights of a row.
        var across = IsVertical ^ (axis == 1);
        var children = Children;
        for (var i = 0; i < children.Count; i++)
        {
            ChildSizes(children[i], axis, control, expand, out var min, out var preferred, out var flexible);
            if (across)
            {
                // Across the sequence children do not add up, so the largest one decides.
                totalMin = Math.Max(min + padding, totalMin);
                totalPreferred = Math.Max(preferred + padding, totalPreferred);
                totalFlexible = Math.Max(flexible, totalFlexible);
            }
            else
            {
                totalMin += min + _spacing;
                totalPreferred += preferred + _spacing;
                totalFlexible += flexible;
            }
        }
        // The loop added a gap after every child, but 3 children have only 2 gaps. An empty group
        // keeps just its padding.
        if (!across && children.Count > 0)
        {
            totalMin -= _spacing;
            totalPreferred -= _spacing;
        }
        // Preferred is never reported below minimum, so the set step interpolates over a range
        // that is not negative.
        SetLayoutInput(totalMin, Math.Max(totalMin, totalPreferred), totalFlexible, axis);
    }

    private void SetChildrenAlongAxis(int axis)
    {
        var size = RectTransform.Size[axis];
        var control = axis == 0 ? _controlWidth : _controlHeight;
        var expand = axis == 0 ? _expandWidth : _expandHeight;
        var alignment = AlignmentFraction(axis);
        var across = IsVertical ^ (axis == 1);
        var children = Children;
        var padding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        if (across)
        {
            var inner = size - padding;
            for (var i = 0; i < children.Count; i++)
            {
                var child = children[i];
                ChildSizes(child, axis, control, expand, out var min, out var preferred, out var flexible);
                // A child takes the inner size up to its preferred size, or all of it when
                // flexible. With size 200 and padding 20, a child of minimum 50 and preferred 100
                // gets 100, or 180 if flexible.
                var required = Math.Clamp(inner, min, flexible > 0 ? size : preferred);
                var start = StartOffset(axis, required);
                if (control) SetChildAlongAxis(child, axis, start, required);
                else SetChildAlongAxis(child, axis, start + (required - SizeOf(child, axis)) * alignment, null);
            }
            return;
        }
        var position = axis == 0 ? Padding.Left : Padding.Top;
        var totalMin = axis == 0 ? MinWidth : MinHeight;
        var totalPreferred = axis == 0 ? PreferredWidth : PreferredHeight;
        var totalFlexible = axis == 0 ? FlexibleWidth : FlexibleHeight;
        var perFlexible = 0f;
        var surplus = size - totalPreferred;
        if (surplus > 0)
        {
            // With nobody to take the spare room, the whole block is aligned instead; padding is
            // subtracted because totalPreferred includes it. Otherwise a surplus of 60 over a
            // flexible total of 3 gives 20 per unit.
            if (totalFlexible == 0) position = StartOffset(axis, totalPreferred - padding);
            else perFlexible = surplus / totalFlexible;
        }
        // How far all children grow together from minimum to preferred: totals of 100 and 200 in a
        // size of 150 give 0.5. Below the total minimum it stays 0, so children keep their minimum
        // and run past the node. Equal totals skip the division by zero.
        var lerp = totalMin != totalPreferred ? Math.Clamp((size - totalMin) / (totalPreferred - totalMin), 0f, 1f) : 0f;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            ChildSizes(child, axis, control, expand, out var min, out var preferred, out var flexible);
            var childSize = min + (preferred - min) * lerp + flexible * perFlexible;
            if (control) SetChildAlongAxis(child, axis, position, childSize);
            else SetChildAlongAxis(child, axis, position + (childSize - SizeOf(child, axis)) * alignment, null);
            position += childSize + _spacing;
        }
    }

    private static void ChildSizes(RectTransform child, int axis, bool control, bool expand, out float min, out float preferred, out float flexible)
    {
        if (!control)
        {
            // An uncontrolled child counts with its current size as both minimum and preferred, so
            // its slot cannot shrink below it.
            min = preferred = SizeOf(child, axis);
            flexible = 0;
        }
        else
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        // Applies without child control too: the slot then grows while the child keeps its size. A
        // flexible size above 1 is kept, so 3 still earns three times the share of 1.
        if (expand) flexible = Math.Max(flexible, 1);
    }
}
