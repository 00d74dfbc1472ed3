using System.Numerics;
using Fruitfall.Engine.Scenes;

namespace Fruitfall.Engine.UI;

/// <summary>Shortcuts for building UI trees in code: nodes, canvases and placement.</summary>
public static class UINode
{
    /// <summary>Creates a UI node (an object with a <see cref="RectTransform"/>), detached or as the last child of <paramref name="parent"/>.</summary>
    public static RectTransform Create(string name, Transform? parent = null)
    {
        var go = new GameObject(name);
        var rect = go.UseTransform<RectTransform>();
        if (parent != null) rect.SetParent(parent, worldPositionStays: false);
        return rect;
    }

    /// <summary>Creates a node stretched over its parent.</summary>
    public static RectTransform CreateStretched(string name, Transform parent, float inset = 0f) => Create(name, parent).Stretch(inset);

    /// <summary>Creates a canvas as the last root of a scene.</summary>
    public static UICanvas CreateCanvas(Scene scene, string name = "Canvas", int sortOrder = 0)
    {
        var rect = Create(name);
        var canvas = rect.GameObject.AddComponent<UICanvas>();
        canvas.SortOrder = sortOrder;
        scene.Add(rect.GameObject);
        return canvas;
    }

    /// <summary>Creates a canvas with the three screen roots (shown, closed, overlay) that screens are placed under.</summary>
    public static ScreenRoots CreateScreenCanvas(Scene scene, string name = "RootUICanvas", int sortOrder = 0)
    {
        var canvas = CreateCanvas(scene, name, sortOrder);
        return canvas.GameObject.AddComponent<ScreenRoots>();
    }

    /// <summary>The rectangle of a node, adding one when it has a plain transform.</summary>
    public static RectTransform Rect(this GameObject go) => go.Transform as RectTransform ?? go.UseTransform<RectTransform>();

    /// <summary>Sets the anchors and offsets of a node from its parent's edges (left, bottom, right, top insets in canvas units).</summary>
    public static RectTransform SetInsets(this RectTransform rect, Vector2 anchorMin, Vector2 anchorMax, float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(-(left + right), -(bottom + top));
        rect.AnchoredPosition = new Vector2((left - right) / 2, (bottom - top) / 2);
        return rect;
    }
}
