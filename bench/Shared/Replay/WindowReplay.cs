/*
 * Saves one frame's calls, with the textures, render textures and fonts they refer to, as a flat
 * binary file and loads it back. Write emits the version, the window size, then the four lists,
 * each led by its count; Read takes the same values in the same order. Nothing in the file names
 * or tags a field, so a change to one method needs the matching change in the other. Calls name
 * their resources by list position, which is why both methods keep the order of every list.
 */
using System.Numerics;
using Raylib_cs;

namespace Fruitfall.Bench.Replay;

/// <summary>
/// One window frame's library calls, with what they draw from, as a file: the window benchmark writes the game's
/// frame, and the bare program reads it and issues the same calls. Only the library's own types appear here, so the
/// bare program needs nothing of the game.
/// </summary>
internal sealed class WindowReplay
{
    /// <summary>
    /// Stored as the file's first value and compared by Read before anything else. Raise it
    /// whenever the layout or the enum numbering changes; otherwise an old file would be read with
    /// its values in the wrong fields.
    /// </summary>
    private const int FormatVersion = 2;

    public int WindowWidth { get; set; }

    public int WindowHeight { get; set; }

    public List<ReplayCall> Calls { get; } = new();

    /// <summary>Textures by index: the image's RGBA bytes, row by row from the top, and its filter.</summary>
    public List<ReplayTexture> Textures { get; } = new();

    /// <summary>Render textures by index: their sizes and filters.</summary>
    public List<(int Width, int Height, TextureFilter Filter)> Targets { get; } = new();

    /// <summary>Fonts by index: the TrueType file (null: the library's built-in font), the size and the codepoints it is rasterised with.</summary>
    public List<ReplayFont> Fonts { get; } = new();

    /// <summary>
    /// Replaces any file already at the path. An exception midway leaves a partial file behind,
    /// since the output is written straight to its final place.
    /// </summary>
    public void Write(string path)
    {
        using var writer = new BinaryWriter(File.Create(path));
        writer.Write(FormatVersion);
        writer.Write(WindowWidth);
        writer.Write(WindowHeight);
        writer.Write(Textures.Count);
        foreach (var texture in Textures)
        {
            writer.Write(texture.Width);
            writer.Write(texture.Height);
            writer.Write((int)texture.Filter);
            // No length is written for the pixels: Read works it out as width * height * 4, so a 2
            // by 3 texture must supply exactly 24 bytes. Any other length would shift every value
            // after it.
            writer.Write(texture.Pixels);
        }
        writer.Write(Targets.Count);
        foreach (var (width, height, filter) in Targets)
        {
            writer.Write(width);
            writer.Write(height);
            writer.Write((int)filter);
        }
        writer.Write(Fonts.Count);
        foreach (var font in Fonts)
        {
            // BinaryWriter cannot write a null string, so the built-in font is stored as an empty
            // path, which Read turns back into null.
            writer.Write(font.Path ?? "");
            writer.Write(font.BaseSize);
            writer.Write(font.Codepoints.Length);
            foreach (var codepoint in font.Codepoints) writer.Write(codepoint);
        }
        writer.Write(Calls.Count);
        foreach (var call in Calls)
        {
            writer.Write((int)call.Kind);
            writer.Write((int)call.ResourceKind);
            writer.Write(call.Resource);
            Write(writer, call.Source);
            Write(writer, call.Destination);
            Write(writer, call.Point);
            Write(writer, call.Point2);
            writer.Write(call.A);
            writer.Write(call.B);
            writer.Write(call.C);
            writer.Write(call.D);
            writer.Write(call.Segments);
            Write(writer, call.Color);
            Write(writer, call.Color2);
            Write(writer, call.Color3);
            Write(writer, call.Color4);
            // A null array and an empty one both become a count of 0, so the difference between
            // them is lost: Read returns null for either.
            writer.Write(call.Codepoints?.Length ?? 0);
            foreach (var codepoint in call.Codepoints ?? []) writer.Write(codepoint);
            writer.Write(call.Values?.Length ?? 0);
            foreach (var value in call.Values ?? []) writer.Write(value);
        }
    }

    /// <summary>
    /// Throws InvalidDataException when the version differs. A file that ends early generally
    /// surfaces as an EndOfStreamException from a later read.
    /// </summary>
    public static WindowReplay Read(string path)
    {
        using var reader = new BinaryReader(File.OpenRead(path));
        if (reader.ReadInt32() != FormatVersion) throw new InvalidDataException(path + " is not a window replay of this version.");
        var replay = new WindowReplay { WindowWidth = reader.ReadInt32(), WindowHeight = reader.ReadInt32() };
        // The count is read once, as the loop starts, and then counted down; a count of 0 goes
        // straight on to the next list.
        for (var i = reader.ReadInt32(); i > 0; i--)
        {
            var (width, height, filter) = (reader.ReadInt32(), reader.ReadInt32(), (TextureFilter)reader.ReadInt32());
            // ReadBytes returns a shorter array at the end of the file instead of throwing, so a
            // cut here shows only at the next read.
            replay.Textures.Add(new ReplayTexture(width, height, filter, reader.ReadBytes(width * height * 4)));
        }
        for (var i = reader.ReadInt32(); i > 0; i--) replay.Targets.Add((reader.ReadInt32(), reader.ReadInt32(), (TextureFilter)reader.ReadInt32()));
        for (var i = reader.ReadInt32(); i > 0; i--)
        {
            var fontPath = reader.ReadString();
            var baseSize = reader.ReadInt32();
            var codepoints = new int[reader.ReadInt32()];
            for (var c = 0; c < codepoints.Length; c++) codepoints[c] = reader.ReadInt32();
            replay.Fonts.Add(new ReplayFont(fontPath.Length == 0 ? null : fontPath, baseSize, codepoints));
        }
        for (var i = reader.ReadInt32(); i > 0; i--)
        {
            // The cast accepts any number, so a value outside the enum passes through here without
            // an error.
            var kind = (ReplayCallKind)reader.ReadInt32();
            var resourceKind = (ReplayResource)reader.ReadInt32();
            var resource = reader.ReadInt32();
            var source = ReadRectangle(reader);
            var destination = ReadRectangle(reader);
            var point = ReadVector(reader);
            var point2 = ReadVector(reader);
            var (a, b, c, d) = (reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());
            var segments = reader.ReadInt32();
            var (color, color2, color3, color4) = (ReadColor(reader), ReadColor(reader), ReadColor(reader), ReadColor(reader));
            var codepoints = new int[reader.ReadInt32()];
            for (var n = 0; n < codepoints.Length; n++) codepoints[n] = reader.ReadInt32();
            var values = new int[reader.ReadInt32()];
            for (var n = 0; n < values.Length; n++) values[n] = reader.ReadInt32();
            // All fields are already in locals, read in file order, so the order of the
            // constructor's parameters does not affect the layout.
            replay.Calls.Add(new ReplayCall(kind, resourceKind, resource, source, destination, point, point2, a, b, c, d, segments, color, color2, color3, color4,
                codepoints.Length == 0 ? null : codepoints, values.Length == 0 ? null : values));
        }
        return replay;
    }

    private static void Write(BinaryWriter writer, Rectangle r)
    {
        writer.Write(r.X);
        writer.Write(r.Y);
        writer.Write(r.Width);
        writer.Write(r.Height);
    }

    private static void Write(BinaryWriter writer, Vector2 v)
    {
        writer.Write(v.X);
        writer.Write(v.Y);
    }

    /// <summary>
    /// Four single bytes, red first, where the other overloads write four-byte floats; ReadColor
    /// must match both width and order.
    /// </summary>
    private static void Write(BinaryWriter writer, Color c)
    {
        writer.Write(c.R);
        writer.Write(c.G);
        writer.Write(c.B);
        writer.Write(c.A);
    }

    /// <summary>
    /// C# evaluates arguments left to right, so these reads follow the order X, Y, width, height
    /// used when writing.
    /// </summary>
    private static Rectangle ReadRectangle(BinaryReader reader) => new(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());

    private static Vector2 ReadVector(BinaryReader reader) => new(reader.ReadSingle(), reader.ReadSingle());

    private static Color ReadColor(BinaryReader reader) => new(reader.ReadByte(), reader.ReadByte(), reader.ReadByte(), reader.ReadByte());
}

/// <summary>The library calls a window frame is made of (the names are the library's).</summary>
internal enum ReplayCallKind
{
    /// <summary>
    /// Members are saved by number, counted from 0 here. Inserting or reordering one would turn the
    /// calls of existing files into different ones; adding at the end keeps the old numbers.
    /// </summary>
    BeginDrawing,
    EndDrawing,
    ClearBackground,
    BeginTextureMode,
    EndTextureMode,
    SetBlendFactorsSeparate,
    BeginBlendMode,
    EndBlendMode,
    BeginScissorMode,
    EndScissorMode,
    DrawTexturePro,
    DrawRectangleRec,
    DrawRectangleLinesEx,
    DrawRectangleRounded,
    DrawRectangleRoundedLinesEx,
    DrawRectangleGradientEx,
    DrawCircleSector,
    DrawRing,
    DrawLineEx,
    DrawTextCodepoints,
    UpdateTexture,
    DisableColorBlend,
    EnableColorBlend,
    DrawRenderBatchActive,
}

/// <summary>What a call's resource index points into.</summary>
internal enum ReplayResource
{
    /// <summary>
    /// Also saved by number, so the order of these members is part of the file format.
    /// </summary>
    None,
    Texture,
    Target,
    Font,
}

/// <summary>One call and its values; which fields a kind uses is the engine recording's rule, kept as it is.</summary>
internal readonly record struct ReplayCall(
    ReplayCallKind Kind,
    ReplayResource ResourceKind,
    int Resource,
    Rectangle Source,
    Rectangle Destination,
    Vector2 Point,
    Vector2 Point2,
    float A,
    float B,
    float C,
    float D,
    int Segments,
    Color Color,
    Color Color2,
    Color Color3,
    Color Color4,
    int[]? Codepoints,
    int[]? Values);

/// <summary>
/// Pixels holds four bytes per pixel. Record equality compares the array by reference, so two
/// textures with equal bytes still count as different.
/// </summary>
internal sealed record ReplayTexture(int Width, int Height, TextureFilter Filter, byte[] Pixels);

/// <summary>
/// Only Path may be null; Write reads the length of Codepoints directly, so a font without any
/// needs an empty array.
/// </summary>
internal sealed record ReplayFont(string? Path, int BaseSize, int[] Codepoints);
