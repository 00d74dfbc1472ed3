namespace Fruitfall.Engine.UI;

/// <summary>
/// Something that tells layout groups how big it wants to be. Sizes are in the node's local units; a flexible
/// size below 0 means none. Text labels, images, layout groups and <see cref="LayoutElement"/> provide it.
/// </summary>
public interface ILayoutElement
{
    float MinWidth { get; }

    float PreferredWidth { get; }

    float FlexibleWidth { get; }

    float MinHeight { get; }

    float PreferredHeight { get; }

    float FlexibleHeight { get; }

    /// <summary>When several elements on one node answer, the highest priority wins (a <see cref="LayoutElement"/> has 1).</summary>
    int LayoutPriority => 0;

    /// <summary>Called bottom-up before widths are read (groups total their children here).</summary>
    void CalculateLayoutInputHorizontal()
    {
    }

    /// <summary>Called bottom-up before heights are read.</summary>
    void CalculateLayoutInputVertical()
    {
    }
}

/// <summary>
/// Something that sets sizes and positions in the layout pass: first all horizontal steps from the root down, then
/// all vertical steps. Groups place their children; self-controllers (such as <see cref="ContentSizeFitter"/>)
/// size their own node and run before the groups of the same node.
/// </summary>
public interface ILayoutController
{
    void SetLayoutHorizontal();

    void SetLayoutVertical();
}

/// <summary>A layout controller that sizes its own node rather than its children.</summary>
public interface ILayoutSelfController : ILayoutController
{
}

/// <summary>A layout element that layout groups leave out when <see cref="IgnoreLayout"/> is set.</summary>
public interface ILayoutIgnorer
{
    bool IgnoreLayout { get; }
}
