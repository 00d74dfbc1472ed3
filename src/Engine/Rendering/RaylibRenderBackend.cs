/*
 * Turns the engine's drawing calls into raylib calls, creating GPU copies the first time a
 * texture, font or render texture is used. Each drawing method converts its values, adds them to
 * the recording if one is set, then passes the same values to raylib, so a new library call needs
 * both steps to keep replays faithful. A frame runs from BeginWindowFrame to EndWindowFrame, with
 * clips and targets pushed and popped in pairs between them. TargetSize follows the current
 * target, and the clip code depends on it to tell when a scissor is needed.
 */
using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;
using RlFont = Raylib_cs.Font;
using RlRectangle = Raylib_cs.Rectangle;

namespace Fruitfall.Engine.Rendering;

/// <summary>The window's renderer: draws through raylib and owns the GPU copies of textures, fonts and render textures.</summary>
public sealed class RaylibRenderBackend : IRenderBackend, IDisposable
{
    /// <summary>
    /// Each entry is already intersected with the one below it, so the top alone is the clip in
    /// force.
    /// </summary>
    private readonly Stack<Rect> _clips = new();
    /// <summary>
    /// The scissor raylib has now, or null for none; it lets ApplyClip and EndScissorMode skip
    /// calls that would change nothing.
    /// </summary>
    private RlRectangle? _scissor;
    // The target under each begun one: a camera drawing into a texture inside the frame's own target must hand
    // the frame back when it ends, or everything drawn after it would miss the frame.
    private readonly Stack<(Vector2 Size, RenderTexture? Target)> _targets = new();
    /// <summary>
    /// Null while drawing goes to the window's own frame.
    /// </summary>
    private RenderTexture? _currentTarget;
    /// <summary>
    /// Textures whose GPU copies Dispose must unload. A texture is added when its copy is created,
    /// not when its pixels are updated. Render textures are absent because they carry their own
    /// Release callback.
    /// </summary>
    private readonly List<Texture> _uploaded = new();
    private readonly List<Font> _fonts = new();
    /// <summary>
    /// Reused between DrawText calls to avoid an allocation per text. It can hold leftovers from a
    /// longer text, so the text's length is passed along with it.
    /// </summary>
    private int[] _codepoints = new int[256];

    public RaylibRenderBackend(Vector2 targetSize)
    {
        TargetSize = targetSize;
    }

    public Vector2 TargetSize { get; private set; }

    /// <summary>
    /// When set, every library drawing call the renderer makes is added to it, with its values, until it is taken
    /// away; the window host sets it for one frame (<see cref="Hosting.WindowHost.RecordNextFrame"/>).
    /// </summary>
    public RaylibCallRecording? Recording { get; set; }

    public void Clear(Color color) => ClearBackground(ToRl(color));

    public void DrawTexture(Texture texture, Rect source, Rect destination, Vector2 origin, float rotation, Color tint)
    {
        // Comes before the recording step because it may record an upload, which a replay needs
        // ahead of the draw that uses it.
        var gpu = GpuOf(texture);
        var (rlSource, rlDestination, rlTint) = (ToRl(source), ToRl(destination), ToRl(tint));
        Recording?.Add(new RaylibCall(RaylibCallKind.DrawTexturePro, texture, rlSource, rlDestination, origin, A: rotation, Color: rlTint));
        Raylib.DrawTexturePro(gpu, rlSource, rlDestination, origin, rotation, rlTint);
    }

    public void DrawRect(Rect rect, Color color)
    {
        var (rlRect, rlColor) = (ToRl(rect), ToRl(color));
        Recording?.Add(new RaylibCall(RaylibCallKind.DrawRectangleRec, Destination: rlRect, Color: rlColor));
        Raylib.DrawRectangleRec(rlRect, rlColor);
    }

    public void DrawRectOutline(Rect rect, float thickness, Color color)
    {
        var (rlRect, rlColor) = (ToRl(rect), ToRl(color));
        Recording?.Add(new RaylibCall(RaylibCallKind.DrawRectangleLinesEx, Destination: rlRect, B: thickness, Color: rlColor));
        Raylib.DrawRectangleLinesEx(rlRect, thickness, rlColor);
    }

    public void DrawRoundedRect(Rect rect, float radius, Color color)
    {
        var roundness = Roundness(rect, radius);
        // A zero radius or an empty rectangle has no corners to round, so the plain rectangle call
        // takes over, recorded under its own kind.
        if (roundness <= 0f)
        {
            DrawRect(rect, color);
            return;
        }
        var (rlRect, segments, rlColor) = (ToRl(rect), Segments(radius), ToRl(color));
        Recording?.Add(new RaylibCall(RaylibCallKind.DrawRectangleRounded, Destination: rlRect, A: roundness, Segments: segments, Color: rlColor));
        Raylib.DrawRectangleRounded(rlRect, roundness, segments, rlColor);
    }

    public void DrawRoundedRectOutline(Rect rect, float radius, float thickness, Color color)
    {
        var roundness = Roundness(rect, radius);
        if (roundness <= 0f)
        {
            DrawRectOutline(rect, thickness, color);
            return;
        }
        var (rlRect, segments, rlColor) = (ToRl(rect), Segments(radius), ToRl(color));
        Recording?.Add(new RaylibCall(RaylibCallKind.DrawRectangleRoundedLinesEx, Destination: rlRect, A: roundness, B: thickness, Segments: segments, Color: rlColor));
        Raylib.DrawRectangleRoundedLinesEx(rlRect, roundness, segments, thickness, rlColor);
    }

    public void DrawGradientRect(Rect rect, Color top, Color bottom)
    {
        var (rlRect, rlTop, rlBottom) = (ToRl(rect), ToRl(top), ToRl(bottom));
        // The corners run anticlockwise from the top left, which is why the bottom colour takes
        // the two middle places.
        Recording?.Add(new RaylibCall(RaylibCallKind.DrawRectangleGradientEx, Destination: rlRect, Color: rlTop, Color2: rlBottom, Color3: rlBottom, Color4: rlTop));
        Raylib.DrawRectangleGradientEx(rlRect, rlTop, rlBottom, rlBottom, rlTop);
    }

    /// <summary>
    /// Segments counts one quarter of the circle, hence the factor of four: radius 20 gives 10 a
    /// quarter and 40 in all.
    /// </summary>
    public void DrawCircle(Vector2 center, float radius, Color color) => CircleSector(center, radius, 0, 360, Segments(radius) * 4, ToRl(color));

    public void DrawCircleOutline(Vector2 center, float radius, float thickness, Color color)
    {
        // A thickness above the radius would make the inner radius negative; at 0 the ring becomes
        // a filled disc.
        var (inner, segments, rlColor) = (Math.Max(0, radius - thickness), Segments(radius) * 4, ToRl(color));
        Recording?.Add(new RaylibCall(RaylibCallKind.DrawRing, Point: center, A: radius, B: inner, C: 0, D: 360, Segments: segments, Color: rlColor));
        Raylib.DrawRing(center, inner, radius, 0, 360, segments, rlColor);
    }

    /// <summary>
    /// Uses one segment for each 6 degrees and at least 4: a 90 degree slice gets 15, while a 10
    /// degree slice would get 1 and is raised to 4.
    /// </summary>
    public void DrawCircleSector(Vector2 center, float radius, float startAngle, float endAngle, Color color) =>
        CircleSector(center, radius, startAngle, endAngle, Math.Max(4, (int)(Math.Abs(endAngle - startAngle) / 6)), ToRl(color));

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color)
    {
        var rlColor = ToRl(color);
        Recording?.Add(new RaylibCall(RaylibCallKind.DrawLineEx, Point: from, Point2: to, A: thickness, Color: rlColor));
        Raylib.DrawLineEx(from, to, thickness, rlColor);
    }

    public unsafe void DrawText(Font font, string text, Vector2 position, float size, float spacing, Color color)
    {
        // Returns before FontOf, so empty text neither loads a font nor records a call.
        if (text.Length == 0) return;
        // Grows to twice the need so that slightly longer texts fit next time: 300 characters make
        // room for 600. It does not shrink.
        if (_codepoints.Length < text.Length) _codepoints = new int[text.Length * 2];
        // Each char becomes one codepoint, the same way Font.MeasureWidth counts, so the drawn and
        // measured character counts agree.
        for (var i = 0; i < text.Length; i++) _codepoints[i] = text[i];
        var gpu = FontOf(font);
        var rlColor = ToRl(color);
        Recording?.Add(new RaylibCall(RaylibCallKind.DrawTextCodepoints, font, Point: position, A: size, B: spacing, Color: rlColor, Text: text));
        fixed (int* points = _codepoints)
            Raylib.DrawTextCodepoints(gpu, points, text.Length, position, size, spacing, rlColor);
    }

    /// <summary>
    /// Begins the window's own frame, the target from then on, and clears it when given a colour; then draw the frame
    /// into it (or its image, <see cref="DrawRenderTexture"/>) and <see cref="EndWindowFrame"/>.
    /// </summary>
    public void BeginWindowFrame(Color? clear)
    {
        // Read again at each frame, so a resized window takes effect here.
        TargetSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Recording?.Add(new RaylibCall(RaylibCallKind.BeginDrawing));
        Raylib.BeginDrawing();
        if (clear is { } color) ClearBackground(ToRl(color));
    }

    /// <summary>Shows the window's frame (which also pumps the window's events); a recording being made is complete.</summary>
    public void EndWindowFrame()
    {
        Recording?.Add(new RaylibCall(RaylibCallKind.EndDrawing));
        Raylib.EndDrawing();
        if (Recording == null) return;
        // Marked complete only after the frame was shown, then let go so that the next frame's
        // calls are not added to it.
        Recording.IsComplete = true;
        Recording = null;
    }

    public void PushClip(Rect rect)
    {
        // A nested clip can only shrink the visible area. The intersection is pushed rather than
        // the rectangle asked for, so PopClip can restore an outer clip without recomputing it.
        var clip = _clips.Count > 0 ? _clips.Peek().Intersect(rect) : rect;
        _clips.Push(clip);
        ApplyClip(clip);
    }

    public void PopClip()
    {
        // A pop without a matching push is ignored.
        if (_clips.Count == 0) return;
        _clips.Pop();
        // Applying the outer clip replaces the inner scissor directly; the scissor is switched off
        // when no clip remains.
        if (_clips.Count > 0) ApplyClip(_clips.Peek());
        else EndScissorMode();
    }

    public void BeginTarget(RenderTexture target)
    {
        // Must come before the next two assignments, which overwrite the values it saves.
        _targets.Push((TargetSize, _currentTarget));
        TargetSize = new Vector2(target.Width, target.Height);
        _currentTarget = target;
        BeginTextureMode(target);
        // Has to follow BeginTextureMode and is repeated whenever a target is begun again;
        // EndTarget ends the blend mode each time.
        BeginCoverageBlend();
    }

    public void EndTarget()
    {
        // Undoes BeginTarget in reverse: blending first, while the texture is still bound, then
        // the texture itself.
        Recording?.Add(new RaylibCall(RaylibCallKind.EndBlendMode));
        Raylib.EndBlendMode();
        Recording?.Add(new RaylibCall(RaylibCallKind.EndTextureMode));
        Raylib.EndTextureMode();
        if (_targets.Count == 0) return;
        var (size, outer) = _targets.Pop();
        TargetSize = size;
        _currentTarget = outer;
        // EndTextureMode has already gone back to the window, so a null outer target needs nothing
        // more.
        if (outer == null) return;
        // raylib does not nest texture modes. If target B was begun inside target A, ending B
        // leaves the window bound, so A is begun again with its blending.
        BeginTextureMode(outer);
        BeginCoverageBlend();
    }

    private void BeginTextureMode(RenderTexture target)
    {
        var gpu = GpuOf(target);
        Recording?.Add(new RaylibCall(RaylibCallKind.BeginTextureMode, target));
        Raylib.BeginTextureMode(gpu);
    }

    // Colours blend as usual, but a target's alpha adds up coverage instead of being multiplied down by every
    // translucent shape: otherwise a frame with a glassy panel over an opaque background comes out partly
    // transparent and looks dark where it is later drawn over the window's black.
    private void BeginCoverageBlend()
    {
        // The first pair of factors is for colour, the second for alpha. A panel of alpha 0.5 over
        // an opaque background gives 0.5 * 1 + 1 * 0.5 = 1, where the usual source factor would
        // give 0.5 * 0.5 + 1 * 0.5 = 0.75.
        const int one = 1, srcAlpha = 0x0302, oneMinusSrcAlpha = 0x0303, add = 0x8006;
        Recording?.Add(new RaylibCall(RaylibCallKind.SetBlendFactorsSeparate, Values: [srcAlpha, oneMinusSrcAlpha, one, oneMinusSrcAlpha, add, add]));
        // Set ahead of BeginBlendMode, which applies the stored factors when it switches to the
        // custom mode.
        Rlgl.SetBlendFactorsSeparate(srcAlpha, oneMinusSrcAlpha, one, oneMinusSrcAlpha, add, add);
        Recording?.Add(new RaylibCall(RaylibCallKind.BeginBlendMode, Segments: (int)BlendMode.CustomSeparate));
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    /// <summary>
    /// Draws a render texture's image into a rectangle of the current target. An opaque image is copied over what is
    /// there rather than blended with it: the same pixels, without reading the target's.
    /// </summary>
    public void DrawRenderTexture(RenderTexture texture, Rect destination, bool opaque = false)
    {
        var gpu = GpuOf(texture).Texture;
        // Render textures are stored bottom row first, so the negative source height turns the
        // image upright.
        var (source, rlDestination) = (new RlRectangle(0, 0, gpu.Width, -gpu.Height), ToRl(destination));
        if (opaque)
        {
            Recording?.Add(new RaylibCall(RaylibCallKind.DisableColorBlend));
            Rlgl.DisableColorBlend();
        }
        Recording?.Add(new RaylibCall(RaylibCallKind.DrawTexturePro, texture, source, rlDestination, Vector2.Zero, Color: RlColor.White));
        Raylib.DrawTexturePro(gpu, source, rlDestination, Vector2.Zero, 0, RlColor.White);
        if (!opaque) return;
        // The library draws its batch later: with blending off until it has.
        Recording?.Add(new RaylibCall(RaylibCallKind.DrawRenderBatchActive));
        Rlgl.DrawRenderBatchActive();
        Recording?.Add(new RaylibCall(RaylibCallKind.EnableColorBlend));
        Rlgl.EnableColorBlend();
    }

    /// <summary>Saves a render texture's image as a PNG file.</summary>
    public static void SavePng(RenderTexture texture, string path)
    {
        // The handle appears when the render texture is first begun or drawn; before that there
        // are no pixels to read.
        if (texture.GpuHandle is not RenderTexture2D gpu) throw new InvalidOperationException("The render texture was never drawn.");
        var image = Raylib.LoadImageFromTexture(gpu.Texture);
        try
        {
            // The image comes back bottom row first and would be saved upside down without this.
            Raylib.ImageFlipVertical(ref image);
            var full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            if (!Raylib.ExportImage(image, full)) throw new IOException("Could not write " + full + ".");
        }
        finally
        {
            // The image is native memory that the garbage collector does not see, so it is freed
            // even when the export throws.
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Reads back a render texture's pixels as a managed texture (for checks such as "is the frame blank").</summary>
    public static unsafe Texture ReadPixels(RenderTexture texture)
    {
        if (texture.GpuHandle is not RenderTexture2D gpu) throw new InvalidOperationException("The render texture was never drawn.");
        var image = Raylib.LoadImageFromTexture(gpu.Texture);
        try
        {
            Raylib.ImageFlipVertical(ref image);
            // Guarantees four bytes a pixel in red, green, blue, alpha order, which the span's
            // length and the index below rely on.
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var result = new Texture(image.Width, image.Height, "readback");
            var span = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4);
            for (var y = 0; y < image.Height; y++)
                for (var x = 0; x < image.Width; x++)
                {
                    // Rows follow one another without gaps: in an image 10 wide, x 3 and y 2 is
                    // pixel 23, at byte 92.
                    var i = (y * image.Width + x) * 4;
                    result.SetPixel(x, y, Color.FromBytes(span[i], span[i + 1], span[i + 2], span[i + 3]));
                }
            return result;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// Unloads the GPU copies of textures and TrueType fonts and clears their handles, so a later
    /// draw would create them anew. It must run while the window's graphics context still exists.
    /// The built-in font is skipped because raylib owns it, and render textures are freed through
    /// their Release callback.
    /// </summary>
    public void Dispose()
    {
        foreach (var texture in _uploaded)
            if (texture.GpuHandle is Texture2D gpu)
            {
                Raylib.UnloadTexture(gpu);
                texture.GpuHandle = null;
                texture.GpuVersion = -1;
            }
        _uploaded.Clear();
        foreach (var font in _fonts)
            if (font.GpuHandle is RlFont gpu && font.IsTrueType)
            {
                Raylib.UnloadFont(gpu);
                font.GpuHandle = null;
            }
        _fonts.Clear();
    }

    private unsafe Texture2D GpuOf(Texture texture)
    {
        // The version tells whether the pixels changed since the last upload; when it matches,
        // drawing costs no transfer.
        if (texture.GpuHandle is Texture2D existing && texture.GpuVersion == texture.Version) return existing;
        fixed (byte* pixels = texture.Pixels)
        {
            Recording?.Add(new RaylibCall(RaylibCallKind.UploadTexture, texture));
            if (texture.GpuHandle is Texture2D stale)
            {
                // Overwrites the existing copy, so the GPU handle stays the same and the texture
                // is not listed a second time.
                Raylib.UpdateTexture(stale, pixels);
                texture.GpuVersion = texture.Version;
                return stale;
            }
            // Only borrows the pinned managed pixels: raylib copies them to the GPU in the next
            // call, so this image must not be unloaded and the pointer must not outlive the fixed
            // block.
            var image = new Image { Data = pixels, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var gpu = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(gpu, texture.Filter == FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
            texture.GpuHandle = gpu;
            texture.GpuVersion = texture.Version;
            _uploaded.Add(texture);
            return gpu;
        }
    }

    private unsafe RlFont FontOf(Font font)
    {
        if (font.GpuHandle is RlFont existing) return existing;
        RlFont gpu;
        if (font.Path != null)
        {
            var codepoints = Font.Codepoints.ToArray();
            // Uses the same size and codepoints with which Font reads its advances, so measured
            // widths fit the drawn glyphs.
            gpu = Raylib.LoadFontEx(font.Path, Font.BaseSize, codepoints, codepoints.Length);
            // Trilinear filtering blends between mipmaps, so they have to exist first; they keep
            // text smooth well below the base size of 64.
            Raylib.GenTextureMipmaps(ref gpu.Texture);
            Raylib.SetTextureFilter(gpu.Texture, TextureFilter.Trilinear);
        }
        else gpu = Raylib.GetFontDefault();
        font.GpuHandle = gpu;
        _fonts.Add(font);
        return gpu;
    }

    private static RenderTexture2D GpuOf(RenderTexture target)
    {
        if (target.GpuHandle is RenderTexture2D existing) return existing;
        var gpu = Raylib.LoadRenderTexture(target.Width, target.Height);
        Raylib.SetTextureFilter(gpu.Texture, target.Filter == FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
        target.GpuHandle = gpu;
        // Gives the render texture the means to free its own GPU copy. The static lambda captures
        // nothing, so it does not keep this renderer alive.
        target.Release = static t =>
        {
            if (t.GpuHandle is RenderTexture2D g) Raylib.UnloadRenderTexture(g);
        };
        return gpu;
    }

    // The library's scissor, set only when it changes what is drawn: a clip over the whole target clips nothing, and
    // beginning a new scissor replaces the old one. Each change ends the library's batch of triangles.
    private void ApplyClip(Rect clip)
    {
        // raylib's scissor takes whole pixels, so the position is rounded down and the size up: X
        // 10.6 with width 20.2 becomes 10 and 21.
        var (x, y, width, height) = ((int)MathF.Floor(clip.X), (int)MathF.Floor(clip.Y), (int)MathF.Ceiling(clip.Width), (int)MathF.Ceiling(clip.Height));
        var scissor = new RlRectangle(x, y, width, height);
        // On an 800 by 600 target, a clip at -5, -5 of 810 by 610 reaches 805 and 605, covers
        // everything and needs no scissor. Any scissor left from an earlier clip still has to end.
        if (x <= 0 && y <= 0 && x + width >= TargetSize.X && y + height >= TargetSize.Y)
        {
            EndScissorMode();
            return;
        }
        // Compared after rounding, so clips that differ by less than a pixel can share one scissor
        // and leave the batch unbroken.
        if (_scissor is { } current && current.Equals(scissor)) return;
        Recording?.Add(new RaylibCall(RaylibCallKind.BeginScissorMode, Destination: scissor));
        Raylib.BeginScissorMode(x, y, width, height);
        _scissor = scissor;
    }

    private void EndScissorMode()
    {
        if (_scissor == null) return;
        Recording?.Add(new RaylibCall(RaylibCallKind.EndScissorMode));
        Raylib.EndScissorMode();
        _scissor = null;
    }

    private void ClearBackground(RlColor color)
    {
        Recording?.Add(new RaylibCall(RaylibCallKind.ClearBackground, Color: color));
        Raylib.ClearBackground(color);
    }

    private void CircleSector(Vector2 center, float radius, float startAngle, float endAngle, int segments, RlColor color)
    {
        Recording?.Add(new RaylibCall(RaylibCallKind.DrawCircleSector, Point: center, A: radius, C: startAngle, D: endAngle, Segments: segments, Color: color));
        Raylib.DrawCircleSector(center, radius, startAngle, endAngle, segments, color);
    }

    private static float Roundness(Rect rect, float radius)
    {
        var shortest = Math.Min(rect.Width, rect.Height);
        // raylib wants roundness as a share of the shorter side: radius 10 on a 100 by 40
        // rectangle gives 20 / 40 = 0.5, and radius 30 is capped at 1. The first test also
        // prevents a division by zero.
        return shortest <= 0 || radius <= 0 ? 0f : Math.Clamp(radius * 2f / shortest, 0f, 1f);
    }

    /// <summary>
    /// Larger corners get more segments within fixed limits: radius 4 gives 2, raised to 4; radius
    /// 20 gives 10; radius 100 gives 50, cut to 24.
    /// </summary>
    private static int Segments(float radius) => Math.Clamp((int)(radius / 2f), 4, 24);

    private static RlColor ToRl(Color c) => new(c.R8, c.G8, c.B8, c.A8);

    private static RlRectangle ToRl(Rect r) => new(r.X, r.Y, r.Width, r.Height);
}
