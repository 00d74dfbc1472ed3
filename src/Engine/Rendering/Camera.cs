using System.Numerics;
using Fruitfall.Engine.Scenes;

namespace Fruitfall.Engine.Rendering;

/// <summary>
/// An orthographic 2D camera: it shows <see cref="OrthographicSize"/> world units above and below its position, over
/// its viewport of the screen (or of its target texture). Cameras draw in order of <see cref="Depth"/>.
/// </summary>
public sealed class Camera : Component
{
    [ThreadStatic]
    private static List<Camera>? MainSearch;

    private float _depth;

    public Camera()
    {
        TracksDrawOrder = true;
    }

    /// <summary>Half the height of the view in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public Color BackgroundColor { get; set; } = new(0.12f, 0.12f, 0.16f);

    /// <summary>When false the camera draws over what is already there.</summary>
    public bool ClearBackground { get; set; } = true;

    /// <summary>Cameras with a lower depth draw first.</summary>
    public float Depth
    {
        get => _depth;
        set => SetDrawOrderValue(ref _depth, value);
    }

    /// <summary>The part of the screen the camera draws to, in 0..1 of the screen (x right, y down).</summary>
    public Rect Viewport { get; set; } = new(0, 0, 1, 1);

    /// <summary>Draw into this texture instead of the screen.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>Only objects whose layer bit is set are drawn.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>
    /// The camera tagged "MainCamera" in the current host's scenes, else the first enabled camera. Found again only
    /// when the scenes' draw order moved (a camera went live or not, a tag changed), so asking every frame is cheap.
    /// </summary>
    public static Camera? Main
    {
        get
        {
            var scenes = Hosting.GameHost.Current?.Scenes;
            if (scenes == null) return null;
            if (scenes.MainCameraVersion == scenes.DrawOrderVersion) return scenes.MainCamera;
            scenes.MainCamera = FindMain(scenes);
            scenes.MainCameraVersion = scenes.DrawOrderVersion;
            return scenes.MainCamera;
        }
    }

    private static Camera? FindMain(Scenes.SceneManager scenes)
    {
        var all = MainSearch ??= new List<Camera>();
        all.Clear();
        scenes.FindObjectsOfType(all);
        Camera? first = null;
        foreach (var camera in all)
        {
            if (!camera.IsActiveAndEnabled) continue;
            if (camera.GameObject.CompareTag("MainCamera")) return camera;
            first ??= camera;
        }
        return first;
    }

    /// <summary>The pixel rectangle this camera draws to.</summary>
    public Rect PixelRect
    {
        get
        {
            var size = TargetTexture != null ? new Vector2(TargetTexture.Width, TargetTexture.Height) : Host.Screen.Size;
            return new Rect(Viewport.X * size.X, Viewport.Y * size.Y, Viewport.Width * size.X, Viewport.Height * size.Y);
        }
    }

    /// <summary>Screen pixels per world unit.</summary>
    public float PixelsPerUnit => PixelRect.Height / (2f * OrthographicSize);

    /// <summary>Half the width of the view in world units.</summary>
    public float HalfWidth => OrthographicSize * PixelRect.Width / Math.Max(1f, PixelRect.Height);

    /// <summary>Converts a screen position (pixels, y down) to world space (y up).</summary>
    public Vector2 ScreenToWorldPoint(Vector2 screen)
    {
        var rect = PixelRect;
        var scale = PixelsPerUnit;
        var center = Transform.Position;
        return new Vector2(center.X + (screen.X - rect.Center.X) / scale, center.Y - (screen.Y - rect.Center.Y) / scale);
    }

    /// <summary>Converts a world position to screen pixels (y down).</summary>
    public Vector2 WorldToScreenPoint(Vector2 world)
    {
        var rect = PixelRect;
        var scale = PixelsPerUnit;
        var center = Transform.Position;
        return new Vector2(rect.Center.X + (world.X - center.X) * scale, rect.Center.Y - (world.Y - center.Y) * scale);
    }

    /// <summary>The world rectangle the camera sees.</summary>
    public Rect WorldBounds
    {
        get
        {
            var center = Transform.Position;
            return Rect.FromCenter(center, new Vector2(HalfWidth * 2, OrthographicSize * 2));
        }
    }
}
