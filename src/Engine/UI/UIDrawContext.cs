using System.Numerics;
using Fruitfall.Engine.Rendering;

namespace Fruitfall.Engine.UI;

/// <summary>What a graphic draws with: the backend, the alpha of its canvas groups and the canvas-to-screen mapping.</summary>
public readonly struct UIDrawContext
{
    internal UIDrawContext(IRenderBackend backend, float alpha, float screenHeight)
    {
        Backend = backend;
        Alpha = alpha;
        ScreenHeight = screenHeight;
    }

    public IRenderBackend Backend { get; }

    /// <summary>The product of the alphas of the canvas groups above the graphic.</summary>
    public float Alpha { get; }

    /// <summary>Height of the target in pixels.</summary>
    public float ScreenHeight { get; }

    /// <summary>
    /// The node's rectangle on screen (pixels, y down) before rotation, its rotation in degrees clockwise on screen
    /// and the screen pixels per local unit.
    /// </summary>
    public Rect ScreenRectOf(RectTransform rect, out float rotation, out Vector2 pixelsPerUnit)
    {
        var local = rect.Rect;
        var scale = rect.LossyScale;
        pixelsPerUnit = new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        var center = rect.TransformPoint(local.Center);
        rotation = -rect.Rotation;
        var size = local.Size * pixelsPerUnit;
        return Rect.FromCenter(new Vector2(center.X, ScreenHeight - center.Y), size);
    }

    /// <summary>A colour with the group alpha applied.</summary>
    public Color Apply(Color color) => color with { A = color.A * Alpha };
}
