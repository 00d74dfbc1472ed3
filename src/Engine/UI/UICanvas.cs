using System.Numerics;
using Fruitfall.Engine.Scenes;

namespace Fruitfall.Engine.UI;

/// <summary>How a canvas maps its units to the window.</summary>
public enum CanvasScaleMode
{
    /// <summary>One canvas unit is one pixel.</summary>
    ConstantPixelSize,

    /// <summary>The reference resolution is scaled to the window by width, height or a blend of both.</summary>
    ScaleWithScreenSize,
}

/// <summary>
/// The root of a UI tree: it sizes its node to the game view in canvas units (a 1080x1920 reference scaled to the
/// window), runs the layout pass when something changed, and is drawn and hit-tested by the host's
/// <see cref="UIEventSystem"/>. Put it on a root object of a scene; children draw in order, the last on top.
/// </summary>
public sealed class UICanvas : Component
{
    /// <summary>The portrait reference the game's screens are laid out for.</summary>
    public static readonly Vector2 DefaultReferenceResolution = new(1080, 1920);

    private bool _layoutDirty = true;
    private bool _rebuilding;
    private Vector2 _appliedScreen;
    private float _appliedScale;

    public CanvasScaleMode ScaleMode { get; set; } = CanvasScaleMode.ScaleWithScreenSize;

    /// <summary>The resolution the layout is designed for, in canvas units.</summary>
    public Vector2 ReferenceResolution { get; set; } = DefaultReferenceResolution;

    /// <summary>0 follows the window's width, 1 its height; values between blend the two.</summary>
    public float MatchWidthOrHeight { get; set; }

    /// <summary>Canvases with a higher order draw later and are hit-tested first.</summary>
    public int SortOrder { get; set; }

    /// <summary>Screen pixels per canvas unit after the last update.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    /// <summary>The canvas size in canvas units after the last update.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>The root node of the canvas.</summary>
    public RectTransform RectTransform => Transform as RectTransform ?? GameObject.UseTransform<RectTransform>();

    /// <summary>Height of the game view in pixels, for converting between y-up canvas space and y-down screen space.</summary>
    public float ScreenHeight => Host.Screen.Height;

    /// <summary>Marks the layout for a rebuild before the next hit test or draw.</summary>
    public void SetLayoutDirty()
    {
        if (!_rebuilding) _layoutDirty = true;
    }

    /// <summary>The safe area of the game view as anchors of the canvas (whole view on the desktop).</summary>
    public (Vector2 Min, Vector2 Max) SafeAreaAnchors()
    {
        var screen = Host.Screen;
        var safe = screen.SafeArea;
        // Screen space is y down; anchors are y up.
        var min = new Vector2(safe.X / screen.Width, (screen.Height - safe.YMax) / screen.Height);
        var max = new Vector2(safe.XMax / screen.Width, (screen.Height - safe.Y) / screen.Height);
        return (min, max);
    }

    /// <summary>Fits the canvas to the game view and runs the layout pass now if anything changed.</summary>
    public void ForceUpdate()
    {
        UpdateScale();
        if (!_layoutDirty) return;
        _rebuilding = true;
        try
        {
            LayoutRebuilder.Rebuild(RectTransform);
        }
        finally
        {
            _rebuilding = false;
            _layoutDirty = false;
        }
    }

    /// <summary>Converts a screen point (pixels, y down) to canvas units (y up, origin bottom-left).</summary>
    public Vector2 ScreenToCanvas(Vector2 screen) => new(screen.X / ScaleFactor, (ScreenHeight - screen.Y) / ScaleFactor);

    /// <summary>Converts a point in canvas units to screen pixels.</summary>
    public Vector2 CanvasToScreen(Vector2 canvas) => new(canvas.X * ScaleFactor, ScreenHeight - canvas.Y * ScaleFactor);

    protected override void Awake()
    {
        RectTransform.Touch();
        UpdateScale();
    }

    protected override void OnEnable()
    {
        UIEventSystem.Of(Host).Register(this);
        SetLayoutDirty();
    }

    protected override void OnDisable() => UIEventSystem.Of(Host).Unregister(this);

    internal void UpdateScale()
    {
        var screen = Host.Screen.Size;
        var scale = 1f;
        if (ScaleMode == CanvasScaleMode.ScaleWithScreenSize && ReferenceResolution.X > 0 && ReferenceResolution.Y > 0)
        {
            // Blending in log space keeps the scale halfway between the two fits as the window changes shape.
            var byWidth = MathF.Log2(screen.X / ReferenceResolution.X);
            var byHeight = MathF.Log2(screen.Y / ReferenceResolution.Y);
            var match = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
            scale = MathF.Pow(2f, byWidth + (byHeight - byWidth) * match);
        }
        if (screen == _appliedScreen && scale == _appliedScale) return;
        _appliedScreen = screen;
        _appliedScale = scale;
        ScaleFactor = scale;
        Size = screen / scale;
        var rect = RectTransform;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = Size;
        rect.LocalRotation = 0f;
        rect.LocalScale = new Vector2(scale, scale);
        _layoutDirty = true;
    }
}
