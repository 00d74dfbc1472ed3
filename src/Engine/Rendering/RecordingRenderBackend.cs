/*
 * Turns draw calls into entries of one list that a check can read back. The draw methods reduce
 * their shape to a rectangle and hand it to Add, which stamps it with the clip in force at that
 * moment. PushClip and PopClip therefore have to surround the draws they apply to.
 */
using System.Numerics;

namespace Fruitfall.Engine.Rendering;

/// <summary>A renderer without a window that records what was drawn, in order: for checking draw order and clipping headless.</summary>
public sealed class RecordingRenderBackend : IRenderBackend
{
    private readonly Stack<Rect> _clips = new();

    public RecordingRenderBackend(Vector2 targetSize)
    {
        TargetSize = targetSize;
    }

    public Vector2 TargetSize { get; }

    /// <summary>One entry per primitive: its kind, its rectangle on screen, its colour and its text, if any.</summary>
    public List<DrawCall> Calls { get; } = new();

    /// <summary>
    /// Null means no clip is in force, while an empty rectangle means everything is clipped away.
    /// </summary>
    public Rect? CurrentClip => _clips.Count > 0 ? _clips.Peek() : null;

    /// <summary>
    /// Drops the earlier entries but leaves the clip stack as it is; the colour is not recorded.
    /// </summary>
    public void Clear(Color color) => Calls.Clear();

    public void DrawTexture(Texture texture, Rect source, Rect destination, Vector2 origin, float rotation, Color tint) =>
        Add("texture", destination, tint, texture.Name);

    public void DrawRect(Rect rect, Color color) => Add("rect", rect, color);

    public void DrawRectOutline(Rect rect, float thickness, Color color) => Add("rect-outline", rect, color);

    public void DrawRoundedRect(Rect rect, float radius, Color color) => Add("rounded-rect", rect, color);

    public void DrawRoundedRectOutline(Rect rect, float radius, float thickness, Color color) => Add("rounded-rect-outline", rect, color);

    public void DrawGradientRect(Rect rect, Color top, Color bottom) => Add("gradient", rect, top);

    /// <summary>
    /// A radius of 5 around (10, 10) is recorded as position (5, 5), size (10, 10).
    /// </summary>
    public void DrawCircle(Vector2 center, float radius, Color color) => Add("circle", Rect.FromCenter(center, new Vector2(radius * 2)), color);

    public void DrawCircleOutline(Vector2 center, float radius, float thickness, Color color) =>
        Add("circle-outline", Rect.FromCenter(center, new Vector2(radius * 2)), color);

    public void DrawCircleSector(Vector2 center, float radius, float startAngle, float endAngle, Color color) =>
        Add("sector", Rect.FromCenter(center, new Vector2(radius * 2)), color);

    /// <summary>
    /// Min and Max order the ends, so a line drawn leftwards still gets a positive width. Thickness
    /// is left out: a horizontal line has height 0.
    /// </summary>
    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) =>
        Add("line", Rect.FromMinMax(Vector2.Min(from, to), Vector2.Max(from, to)), color);

    public void DrawText(Font font, string text, Vector2 position, float size, float spacing, Color color) =>
        Add("text", new Rect(position.X, position.Y, font.MeasureWidth(text, size, spacing), size), color, text);

    /// <summary>
    /// Stores the overlap with the enclosing clip, so nesting only narrows: X 0 to 10, then 5 to
    /// 20, leaves 5 to 10.
    /// </summary>
    public void PushClip(Rect rect) => _clips.Push(_clips.Count > 0 ? _clips.Peek().Intersect(rect) : rect);

    public void PopClip()
    {
        if (_clips.Count > 0) _clips.Pop();
    }

    /// <summary>
    /// Draws into a texture join the same list, with nothing to mark their target.
    /// </summary>
    public void BeginTarget(RenderTexture target)
    {
    }

    public void EndTarget()
    {
    }

    private void Add(string kind, Rect rect, Color color, string? text = null) => Calls.Add(new DrawCall(kind, rect, color, text, CurrentClip));

    /// <summary>One recorded primitive.</summary>
    public readonly record struct DrawCall(string Kind, Rect Rect, Color Color, string? Text, Rect? Clip);
}
