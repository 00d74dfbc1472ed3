namespace Fruitfall.Engine.UI;

/// <summary>Reads the layout sizes of a node from its layout elements: per size, the highest-priority element that sets it.</summary>
public static class LayoutUtility
{
    public static float GetMinSize(RectTransform rect, int axis) => axis == 0 ? Get(rect, 0, 0) : Get(rect, 0, 1);

    /// <summary>The preferred size, never below the minimum.</summary>
    public static float GetPreferredSize(RectTransform rect, int axis) => Math.Max(Get(rect, 0, axis), Get(rect, 1, axis));

    public static float GetFlexibleSize(RectTransform rect, int axis) => Get(rect, 2, axis);

    public static float GetPreferredWidth(RectTransform rect) => GetPreferredSize(rect, 0);

    public static float GetPreferredHeight(RectTransform rect) => GetPreferredSize(rect, 1);

    /// <summary>True when the node takes part in its parent's layout.</summary>
    public static bool TakesPart(RectTransform rect)
    {
        if (!rect.GameObject.ActiveSelf) return false;
        var components = rect.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is ILayoutIgnorer { IgnoreLayout: true } && components[i].Enabled) return false;
        return true;
    }

    /// <param name="kind">0 minimum, 1 preferred, 2 flexible.</param>
    /// <param name="axis">0 width, 1 height.</param>
    private static float Get(RectTransform rect, int kind, int axis)
    {
        var components = rect.GameObject.Components;
        var best = kind == 2 ? 0f : 0f;
        var bestPriority = int.MinValue;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not ILayoutElement element || !components[i].Enabled) continue;
            var value = (kind, axis) switch
            {
                (0, 0) => element.MinWidth,
                (0, _) => element.MinHeight,
                (1, 0) => element.PreferredWidth,
                (1, _) => element.PreferredHeight,
                (_, 0) => element.FlexibleWidth,
                _ => element.FlexibleHeight,
            };
            if (value < 0) continue;
            var priority = element.LayoutPriority;
            if (priority > bestPriority)
            {
                best = value;
                bestPriority = priority;
            }
            else if (priority == bestPriority && value > best) best = value;
        }
        return best;
    }
}
