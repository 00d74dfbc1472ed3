using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;
using RlFont = Raylib_cs.Font;
using RlRectangle = Raylib_cs.Rectangle;

namespace Fruitfall.Engine.Rendering;

/// <summary>The window's renderer: draws through raylib and owns the GPU copies of textures, fonts and render textures.</summary>
public sealed class RaylibRenderBackend : IRenderBackend, IDisposable
{
    private readonly Stack<Rect> _clips = new();
    // The target under each begun one: a camera drawing into a texture inside the frame's own target must hand
    // the frame back when it ends, or everything drawn after it would miss the frame.
    private readonly Stack<(Vector2 Size, RenderTexture? Target)> _targets = new();
    private RenderTexture? _currentTarget;
    private readonly List<Texture> _uploaded = new();
    private readonly List<Font> _fonts = new();
    private int[] _codepoints = new int[256];

    public RaylibRenderBackend(Vector2 targetSize)
    {
        TargetSize = targetSize;
    }

    public Vector2 TargetSize { get; private set; }

    public void Clear(Color color) => Raylib.ClearBackground(ToRl(color));

    public void DrawTexture(Texture texture, Rect source, Rect destination, Vector2 origin, float rotation, Color tint) =>
        Raylib.DrawTexturePro(GpuOf(texture), ToRl(source), ToRl(destination), origin, rotation, ToRl(tint));

    public void DrawRect(Rect rect, Color color) => Raylib.DrawRectangleRec(ToRl(rect), ToRl(color));

    public void DrawRectOutline(Rect rect, float thickness, Color color) => Raylib.DrawRectangleLinesEx(ToRl(rect), thickness, ToRl(color));

    public void DrawRoundedRect(Rect rect, float radius, Color color)
    {
        var roundness = Roundness(rect, radius);
        if (roundness <= 0f) DrawRect(rect, color);
        else Raylib.DrawRectangleRounded(ToRl(rect), roundness, Segments(radius), ToRl(color));
    }

    public void DrawRoundedRectOutline(Rect rect, float radius, float thickness, Color color)
    {
        var roundness = Roundness(rect, radius);
        if (roundness <= 0f) DrawRectOutline(rect, thickness, color);
        else Raylib.DrawRectangleRoundedLinesEx(ToRl(rect), roundness, Segments(radius), thickness, ToRl(color));
    }

    public void DrawGradientRect(Rect rect, Color top, Color bottom) =>
        Raylib.DrawRectangleGradientEx(ToRl(rect), ToRl(top), ToRl(bottom), ToRl(bottom), ToRl(top));

    public void DrawCircle(Vector2 center, float radius, Color color) => Raylib.DrawCircleSector(center, radius, 0, 360, Segments(radius) * 4, ToRl(color));

    public void DrawCircleOutline(Vector2 center, float radius, float thickness, Color color) =>
        Raylib.DrawRing(center, Math.Max(0, radius - thickness), radius, 0, 360, Segments(radius) * 4, ToRl(color));

    public void DrawCircleSector(Vector2 center, float radius, float startAngle, float endAngle, Color color) =>
        Raylib.DrawCircleSector(center, radius, startAngle, endAngle, Math.Max(4, (int)(Math.Abs(endAngle - startAngle) / 6)), ToRl(color));

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) => Raylib.DrawLineEx(from, to, thickness, ToRl(color));

    public unsafe void DrawText(Font font, string text, Vector2 position, float size, float spacing, Color color)
    {
        if (text.Length == 0) return;
        if (_codepoints.Length < text.Length) _codepoints = new int[text.Length * 2];
        for (var i = 0; i < text.Length; i++) _codepoints[i] = text[i];
        var gpu = FontOf(font);
        fixed (int* points = _codepoints)
            Raylib.DrawTextCodepoints(gpu, points, text.Length, position, size, spacing, ToRl(color));
    }

    public void PushClip(Rect rect)
    {
        var clip = _clips.Count > 0 ? _clips.Peek().Intersect(rect) : rect;
        _clips.Push(clip);
        ApplyClip(clip);
    }

    public void PopClip()
    {
        if (_clips.Count == 0) return;
        _clips.Pop();
        if (_clips.Count > 0) ApplyClip(_clips.Peek());
        else Raylib.EndScissorMode();
    }

    public void BeginTarget(RenderTexture target)
    {
        _targets.Push((TargetSize, _currentTarget));
        TargetSize = new Vector2(target.Width, target.Height);
        _currentTarget = target;
        Raylib.BeginTextureMode(GpuOf(target));
        BeginCoverageBlend();
    }

    public void EndTarget()
    {
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        if (_targets.Count == 0) return;
        var (size, outer) = _targets.Pop();
        TargetSize = size;
        _currentTarget = outer;
        if (outer == null) return;
        Raylib.BeginTextureMode(GpuOf(outer));
        BeginCoverageBlend();
    }

    // Colours blend as usual, but a target's alpha adds up coverage instead of being multiplied down by every
    // translucent shape: otherwise a frame with a glassy panel over an opaque background comes out partly
    // transparent and looks dark where it is later drawn over the window's black.
    private static void BeginCoverageBlend()
    {
        const int one = 1, srcAlpha = 0x0302, oneMinusSrcAlpha = 0x0303, add = 0x8006;
        Rlgl.SetBlendFactorsSeparate(srcAlpha, oneMinusSrcAlpha, one, oneMinusSrcAlpha, add, add);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    /// <summary>Draws a render texture's image into a rectangle of the current target.</summary>
    public void DrawRenderTexture(RenderTexture texture, Rect destination)
    {
        var gpu = GpuOf(texture).Texture;
        Raylib.DrawTexturePro(gpu, new RlRectangle(0, 0, gpu.Width, -gpu.Height), ToRl(destination), Vector2.Zero, 0, RlColor.White);
    }

    /// <summary>Saves a render texture's image as a PNG file.</summary>
    public static void SavePng(RenderTexture texture, string path)
    {
        if (texture.GpuHandle is not RenderTexture2D gpu) throw new InvalidOperationException("The render texture was never drawn.");
        var image = Raylib.LoadImageFromTexture(gpu.Texture);
        try
        {
            Raylib.ImageFlipVertical(ref image);
            var full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            if (!Raylib.ExportImage(image, full)) throw new IOException("Could not write " + full + ".");
        }
        finally
        {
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
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var result = new Texture(image.Width, image.Height, "readback");
            var span = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4);
            for (var y = 0; y < image.Height; y++)
                for (var x = 0; x < image.Width; x++)
                {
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
        if (texture.GpuHandle is Texture2D existing && texture.GpuVersion == texture.Version) return existing;
        fixed (byte* pixels = texture.Pixels)
        {
            if (texture.GpuHandle is Texture2D stale)
            {
                Raylib.UpdateTexture(stale, pixels);
                texture.GpuVersion = texture.Version;
                return stale;
            }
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
            gpu = Raylib.LoadFontEx(font.Path, Font.BaseSize, codepoints, codepoints.Length);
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
        Raylib.SetTextureFilter(gpu.Texture, TextureFilter.Bilinear);
        target.GpuHandle = gpu;
        target.Release = static t =>
        {
            if (t.GpuHandle is RenderTexture2D g) Raylib.UnloadRenderTexture(g);
        };
        return gpu;
    }

    private static void ApplyClip(Rect clip)
    {
        Raylib.EndScissorMode();
        Raylib.BeginScissorMode((int)MathF.Floor(clip.X), (int)MathF.Floor(clip.Y), (int)MathF.Ceiling(clip.Width), (int)MathF.Ceiling(clip.Height));
    }

    private static float Roundness(Rect rect, float radius)
    {
        var shortest = Math.Min(rect.Width, rect.Height);
        return shortest <= 0 || radius <= 0 ? 0f : Math.Clamp(radius * 2f / shortest, 0f, 1f);
    }

    private static int Segments(float radius) => Math.Clamp((int)(radius / 2f), 4, 24);

    private static RlColor ToRl(Color c) => new(c.R8, c.G8, c.B8, c.A8);

    private static RlRectangle ToRl(Rect r) => new(r.X, r.Y, r.Width, r.Height);
}
