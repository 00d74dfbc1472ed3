using Fruitfall.Engine.Logging;
using Raylib_cs;

namespace Fruitfall.Engine.Rendering;

/// <summary>
/// A TrueType font. Glyph metrics are read on the CPU, so text is measured the same with or without a window;
/// the window's renderer builds the glyph atlas on first draw. A font without a file uses the built-in font.
/// </summary>
public sealed class Font
{
    /// <summary>Pixel size the glyphs are rasterised at; text of other sizes is scaled from it.</summary>
    public const int BaseSize = 64;

    private static readonly int[] DefaultCodepoints = BuildCodepoints();
    private readonly Dictionary<int, float> _advances = new();
    private readonly float _fallbackAdvance;

    private Font(string name, string? path)
    {
        Name = name;
        Path = path;
        if (path != null && TryReadAdvances(path, _advances)) _fallbackAdvance = _advances.GetValueOrDefault('?', BaseSize * 0.55f);
        else
        {
            Path = null;
            _fallbackAdvance = BaseSize * 0.55f;
        }
    }

    public string Name { get; }

    /// <summary>The TrueType file, or null for the built-in font.</summary>
    public string? Path { get; }

    /// <summary>The codepoints every font is rasterised with.</summary>
    public static ReadOnlySpan<int> Codepoints => DefaultCodepoints;

    internal object? GpuHandle { get; set; }

    /// <summary>Loads a TrueType file; a file that cannot be read gives the built-in font and a warning.</summary>
    public static Font FromFile(string path)
    {
        var font = new Font(System.IO.Path.GetFileNameWithoutExtension(path), path);
        if (font.Path == null) Log.Warning("Font " + path + " cannot be read; text uses the built-in font.");
        return font;
    }

    /// <summary>The engine's built-in bitmap font.</summary>
    public static Font BuiltIn() => new("builtin", null);

    /// <summary>True when the glyphs come from a TrueType file.</summary>
    public bool IsTrueType => Path != null;

    /// <summary>Advance of one character at <paramref name="size"/> pixels.</summary>
    public float Advance(char c, float size) =>
        (_advances.TryGetValue(c, out var advance) ? advance : _fallbackAdvance) * size / BaseSize;

    /// <summary>Width of a single line of text at <paramref name="size"/> pixels with extra spacing between characters.</summary>
    public float MeasureWidth(ReadOnlySpan<char> text, float size, float spacing = 0f)
    {
        if (text.Length == 0) return 0f;
        var width = 0f;
        foreach (var c in text) width += Advance(c, size);
        return width + spacing * (text.Length - 1);
    }

    public override string ToString() => Name;

    private static unsafe bool TryReadAdvances(string path, Dictionary<int, float> advances)
    {
        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
        fixed (byte* bytes = data)
        fixed (int* codepoints = DefaultCodepoints)
        {
            var glyphs = Raylib.LoadFontData(bytes, data.Length, BaseSize, codepoints, DefaultCodepoints.Length, FontType.Default);
            if (glyphs == null) return false;
            for (var i = 0; i < DefaultCodepoints.Length; i++)
            {
                var glyph = glyphs[i];
                var advance = glyph.AdvanceX != 0 ? glyph.AdvanceX : glyph.Image.Width + glyph.OffsetX;
                advances[glyph.Value] = advance;
            }
            Raylib.UnloadFontData(glyphs, DefaultCodepoints.Length);
        }
        return advances.Count > 0;
    }

    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++) list.Add(c);
        for (var c = 160; c < 256; c++) list.Add(c);
        list.AddRange("–—‘’“”•…€←↑→↓★☆✓✔✕✖♥♪∞×÷".Select(c => (int)c));
        return list.Distinct().ToArray();
    }
}
