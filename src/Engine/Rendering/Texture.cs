using Raylib_cs;

namespace Fruitfall.Engine.Rendering;

/// <summary>
/// An image kept in memory as RGBA bytes. The window's renderer uploads it to the GPU on first draw and again after
/// <see cref="Apply"/>; without a window it is never uploaded, so generated art works headless.
/// </summary>
public sealed class Texture
{
    private byte[] _pixels;

    public Texture(int width, int height, string name = "")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        Width = width;
        Height = height;
        Name = name;
        _pixels = new byte[width * height * 4];
    }

    public string Name { get; set; }

    public int Width { get; }

    public int Height { get; }

    public FilterMode Filter { get; set; } = FilterMode.Bilinear;

    /// <summary>Grows on every <see cref="Apply"/>; the renderer re-uploads when it changed.</summary>
    public int Version { get; private set; }

    internal object? GpuHandle { get; set; }

    internal int GpuVersion { get; set; } = -1;

    /// <summary>The RGBA bytes, row by row from the top.</summary>
    public ReadOnlySpan<byte> Pixels => _pixels;

    /// <summary>Builds a texture by asking for each pixel's colour (x right, y down from the top row).</summary>
    public static Texture Generate(int width, int height, Func<int, int, Color> pixel, string name = "")
    {
        var texture = new Texture(width, height, name);
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++) texture.SetPixel(x, y, pixel(x, y));
        texture.Apply();
        return texture;
    }

    /// <summary>A 1x1 texture of one colour.</summary>
    public static Texture Solid(Color color, string name = "") => Generate(1, 1, (_, _) => color, name);

    /// <summary>Reads a PNG (or another format the image loader knows) from disk.</summary>
    public static Texture LoadFile(string path)
    {
        if (!File.Exists(path)) throw new FileNotFoundException(path + " not found", path);
        var image = Raylib.LoadImage(path);
        try
        {
            if (image.Width <= 0) throw new InvalidDataException(path + " is not an image the loader can read.");
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var texture = new Texture(image.Width, image.Height, Path.GetFileNameWithoutExtension(path));
            unsafe
            {
                new ReadOnlySpan<byte>(image.Data, texture._pixels.Length).CopyTo(texture._pixels);
            }
            texture.Apply();
            return texture;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public void SetPixel(int x, int y, Color color)
    {
        if ((uint)x >= Width || (uint)y >= Height) return;
        var i = (y * Width + x) * 4;
        _pixels[i] = color.R8;
        _pixels[i + 1] = color.G8;
        _pixels[i + 2] = color.B8;
        _pixels[i + 3] = color.A8;
    }

    public Color GetPixel(int x, int y)
    {
        if ((uint)x >= Width || (uint)y >= Height) return Color.Clear;
        var i = (y * Width + x) * 4;
        return Color.FromBytes(_pixels[i], _pixels[i + 1], _pixels[i + 2], _pixels[i + 3]);
    }

    /// <summary>Marks pixel changes for upload.</summary>
    public void Apply() => Version++;

    /// <summary>True when every pixel is fully opaque, as of the last <see cref="Apply"/> (what the renderer uploads). Read once per version.</summary>
    public bool IsOpaque
    {
        get
        {
            if (_opaqueVersion == Version) return _isOpaque;
            _isOpaque = true;
            for (var i = 3; i < _pixels.Length; i += 4)
                if (_pixels[i] != 255)
                {
                    _isOpaque = false;
                    break;
                }
            _opaqueVersion = Version;
            return _isOpaque;
        }
    }

    private int _opaqueVersion = -1;
    private bool _isOpaque;

    public override string ToString() => Name + " " + Width + "x" + Height;
}
