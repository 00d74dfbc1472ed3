using System.Numerics;

namespace Fruitfall.Engine.Rendering;

/// <summary>The game view: its size in pixels (the letterboxed area of the window, or a fixed size headless) and its safe area.</summary>
public sealed class ScreenInfo
{
    public ScreenInfo(int width, int height)
    {
        Resize(width, height);
    }

    public int Width { get; private set; }

    public int Height { get; private set; }

    public Vector2 Size => new(Width, Height);

    /// <summary>The part of the view free of notches and bars; on the desktop the whole view.</summary>
    public Rect SafeArea => new(0, 0, Width, Height);

    /// <summary>Grows whenever the size changes.</summary>
    public int Version { get; private set; }

    /// <summary>Raised after the size changed.</summary>
    public event Action<ScreenInfo>? Resized;

    public void Resize(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (width == Width && height == Height) return;
        Width = width;
        Height = height;
        Version++;
        Resized?.Invoke(this);
    }
}
