namespace Fruitfall.Engine.UI;

/// <summary>
/// The layout pass of a canvas: sizes reported bottom-up and set top-down, first for widths, then for heights
/// (heights may depend on widths, as wrapped text does).
/// </summary>
internal static class LayoutRebuilder
{
    [ThreadStatic]
    private static List<RectTransform>? _nodes;

    public static void Rebuild(RectTransform root)
    {
        var nodes = _nodes ??= new List<RectTransform>();
        nodes.Clear();
        Collect(root, nodes);
        if (nodes.Count == 0) return;
        try
        {
            for (var i = nodes.Count - 1; i >= 0; i--) CalculateInputs(nodes[i], horizontal: true);
            for (var i = 0; i < nodes.Count; i++) SetLayout(nodes[i], horizontal: true);
            for (var i = nodes.Count - 1; i >= 0; i--) CalculateInputs(nodes[i], horizontal: false);
            for (var i = 0; i < nodes.Count; i++) SetLayout(nodes[i], horizontal: false);
        }
        finally
        {
            nodes.Clear();
        }
    }

    /// <summary>Active nodes with a layout controller or group, parents before children.</summary>
    private static void Collect(RectTransform node, List<RectTransform> nodes)
    {
        if (!node.GameObject.ActiveSelf) return;
        var components = node.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is ILayoutController && components[i].Enabled)
            {
                nodes.Add(node);
                break;
            }
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i] is RectTransform child) Collect(child, nodes);
    }

    private static void CalculateInputs(RectTransform node, bool horizontal)
    {
        var components = node.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not ILayoutElement element || !components[i].Enabled) continue;
            if (horizontal) element.CalculateLayoutInputHorizontal();
            else element.CalculateLayoutInputVertical();
        }
    }

    private static void SetLayout(RectTransform node, bool horizontal)
    {
        var components = node.GameObject.Components;
        // A node sizes itself before its groups place its children in that size.
        for (var pass = 0; pass < 2; pass++)
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is not ILayoutController controller || !components[i].Enabled) continue;
                if ((controller is ILayoutSelfController) != (pass == 0)) continue;
                if (horizontal) controller.SetLayoutHorizontal();
                else controller.SetLayoutVertical();
            }
    }
}
