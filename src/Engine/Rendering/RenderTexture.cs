namespace Fruitfall.Engine.Rendering;

/// <summary>An off-screen image that a camera or the frame can draw into, then be drawn or saved.</summary>
public sealed class RenderTexture : IDisposable
{
    public RenderTexture(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A render texture needs a positive size.");
        Width = width;
        Height = height;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>How the image is sampled where it is drawn: point for an image drawn pixel for pixel, at its own size.</summary>
    public FilterMode Filter { get; init; } = FilterMode.Bilinear;

    internal object? GpuHandle { get; set; }

    internal Action<RenderTexture>? Release { get; set; }

    public void Dispose()
    {
        Release?.Invoke(this);
        Release = null;
        GpuHandle = null;
    }
}
