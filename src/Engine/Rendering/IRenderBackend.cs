using System.Numerics;

namespace Fruitfall.Engine.Rendering;

/// <summary>
/// Drawing primitives in screen pixels of the current target (origin top-left, y down). Only the draw pass calls
/// it, on the main thread, between the host's begin and end of frame. Scissor rectangles nest.
/// </summary>
public interface IRenderBackend
{
    /// <summary>Pixel size of the current target.</summary>
    Vector2 TargetSize { get; }

    void Clear(Color color);

    /// <summary>Draws a texture region into a destination rectangle rotated by degrees (clockwise on screen) around <paramref name="origin"/>, in destination pixels.</summary>
    void DrawTexture(Texture texture, Rect source, Rect destination, Vector2 origin, float rotation, Color tint);

    void DrawRect(Rect rect, Color color);

    void DrawRectOutline(Rect rect, float thickness, Color color);

    /// <summary>A rectangle whose corners are rounded by <paramref name="radius"/> pixels.</summary>
    void DrawRoundedRect(Rect rect, float radius, Color color);

    void DrawRoundedRectOutline(Rect rect, float radius, float thickness, Color color);

    /// <summary>A vertical gradient from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    void DrawGradientRect(Rect rect, Color top, Color bottom);

    void DrawCircle(Vector2 center, float radius, Color color);

    void DrawCircleOutline(Vector2 center, float radius, float thickness, Color color);

    /// <summary>A filled pie slice; angles in degrees, clockwise on screen from the right.</summary>
    void DrawCircleSector(Vector2 center, float radius, float startAngle, float endAngle, Color color);

    void DrawLine(Vector2 from, Vector2 to, float thickness, Color color);

    /// <summary>One line of text with its top-left corner at <paramref name="position"/>.</summary>
    void DrawText(Font font, string text, Vector2 position, float size, float spacing, Color color);

    /// <summary>Clips drawing to a rectangle (intersected with any enclosing clip) until <see cref="PopClip"/>.</summary>
    void PushClip(Rect rect);

    void PopClip();

    /// <summary>Redirects drawing into a render texture until <see cref="EndTarget"/>.</summary>
    void BeginTarget(RenderTexture target);

    void EndTarget();
}
