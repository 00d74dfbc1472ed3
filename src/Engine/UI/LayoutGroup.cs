using System.Numerics;
using Fruitfall.Engine.Scenes;

namespace Fruitfall.Engine.UI;

/// <summary>Inner margins of a layout group, in canvas units.</summary>
public record struct Padding(float Left, float Right, float Top, float Bottom)
{
    public static Padding All(float value) => new(value, value, value, value);

    public readonly float Horizontal => Left + Right;

    public readonly float Vertical => Top + Bottom;
}

/// <summary>
/// Base of the groups that place their active children in the layout pass. A group reports the size its children
/// need (padding and spacing included) as its own preferred size, so a <see cref="ContentSizeFitter"/> on the same
/// node sizes it to its content.
/// </summary>
public abstract class LayoutGroup : Component, ILayoutElement, ILayoutController
{
    private readonly List<RectTransform> _children = new();
    private Padding _padding;
    private TextAnchor _childAlignment = TextAnchor.UpperLeft;
    private readonly float[] _min = new float[2];
    private readonly float[] _preferred = new float[2];
    private readonly float[] _flexible = new float[2];

    public Padding Padding
    {
        get => _padding;
        set
        {
            _padding = value;
            SetDirty();
        }
    }

    /// <summary>Where the children sit when they take less room than the group has.</summary>
    public TextAnchor ChildAlignment
    {
        get => _childAlignment;
        set
        {
            _childAlignment = value;
            SetDirty();
        }
    }

    public RectTransform RectTransform => Transform as RectTransform ?? GameObject.UseTransform<RectTransform>();

    public float MinWidth => _min[0];

    public float PreferredWidth => _preferred[0];

    public float FlexibleWidth => _flexible[0];

    public float MinHeight => _min[1];

    public float PreferredHeight => _preferred[1];

    public float FlexibleHeight => _flexible[1];

    /// <summary>The active children that take part in the layout, in order (valid during the layout pass).</summary>
    protected IReadOnlyList<RectTransform> Children => _children;

    public virtual void CalculateLayoutInputHorizontal()
    {
        _children.Clear();
        var children = RectTransform.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i] is RectTransform child && LayoutUtility.TakesPart(child)) _children.Add(child);
    }

    public abstract void CalculateLayoutInputVertical();

    public abstract void SetLayoutHorizontal();

    public abstract void SetLayoutVertical();

    /// <summary>Asks for a layout pass.</summary>
    protected void SetDirty()
    {
        if (GameObject != null) RectTransform.SetLayoutDirty();
    }

    protected void SetLayoutInput(float min, float preferred, float flexible, int axis)
    {
        _min[axis] = min;
        _preferred[axis] = preferred;
        _flexible[axis] = flexible;
    }

    /// <summary>Where a block of <paramref name="required"/> size starts along an axis inside the padding, by the child alignment.</summary>
    protected float StartOffset(int axis, float required)
    {
        var available = RectTransform.Size[axis] - (axis == 0 ? _padding.Horizontal : _padding.Vertical);
        var surplus = available - required;
        var fraction = AlignmentFraction(axis);
        return (axis == 0 ? _padding.Left : _padding.Top) + surplus * fraction;
    }

    /// <summary>0, 0.5 or 1 along an axis (for the vertical axis 0 is the top).</summary>
    protected float AlignmentFraction(int axis) => axis == 0 ? (int)_childAlignment % 3 * 0.5f : (int)_childAlignment / 3 * 0.5f;

    /// <summary>Places a child along an axis at a distance from the group's left (or top) edge with a size.</summary>
    protected void SetChildAlongAxis(RectTransform child, int axis, float position, float? size)
    {
        // Children are anchored to the group's top-left so the group's own pivot does not matter.
        var min = child.AnchorMin;
        var max = child.AnchorMax;
        if (axis == 0)
        {
            min.X = max.X = 0;
        }
        else
        {
            min.Y = max.Y = 1;
        }
        child.AnchorMin = min;
        child.AnchorMax = max;
        var delta = child.SizeDelta;
        if (size is { } s) delta[axis] = s;
        child.SizeDelta = delta;
        var actual = delta[axis] * (axis == 0 ? child.LocalScale.X : child.LocalScale.Y);
        var anchored = child.AnchoredPosition;
        if (axis == 0) anchored.X = position + actual * child.Pivot.X;
        else anchored.Y = -position - actual * (1 - child.Pivot.Y);
        child.AnchoredPosition = anchored;
    }

    protected override void OnEnable() => SetDirty();

    protected override void OnDisable() => SetDirty();

    protected static float SizeOf(RectTransform child, int axis) => child.Size[axis] * (axis == 0 ? child.LocalScale.X : child.LocalScale.Y);

    protected static Vector2 Axis(int axis) => axis == 0 ? Vector2.UnitX : Vector2.UnitY;
}
