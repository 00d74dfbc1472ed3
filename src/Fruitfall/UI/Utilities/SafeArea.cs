using System.Numerics;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.Framework.Logging;

namespace Fruitfall.UI.Utilities;

/// <summary>
/// Keeps its panel inside the device's safe area (the part of the screen that notches and rounded corners leave
/// free), horizontally and vertically unless told otherwise; it looks again every frame and changes the anchors
/// only when the safe area changed.
/// </summary>
public sealed class SafeArea : Component
{
    private RectTransform? _panel;

    /// <summary>Follow the safe area horizontally.</summary>
    public bool ConformX { get; set; } = true;

    /// <summary>Follow the safe area vertically.</summary>
    public bool ConformY { get; set; } = true;

    /// <summary>The safe area last applied, in screen pixels from the bottom-left (x, y, width, height).</summary>
    public Rect LastSafeArea { get; private set; }

    /// <summary>Where the safe area is read (pixels from the bottom-left); the game view's own unless set.</summary>
    public Func<GameHost, Rect>? SafeAreaSource { get; set; }

    /// <summary>Reads the safe area and applies it when it changed.</summary>
    public void Refresh()
    {
        if (_panel == null) return;
        var host = Host;
        var safe = SafeAreaSource?.Invoke(host) ?? DeviceSafeArea(host);
        if (safe == LastSafeArea) return;
        LastSafeArea = safe;
        var width = host.Screen.Width;
        var height = host.Screen.Height;
        var x = safe.X;
        var w = safe.Width;
        var y = safe.Y;
        var h = safe.Height;
        if (!ConformX)
        {
            x = 0;
            w = width;
        }
        if (!ConformY)
        {
            y = 0;
            h = height;
        }
        _panel.AnchorMin = new Vector2(x / width, y / height);
        _panel.AnchorMax = new Vector2((x + w) / width, (y + h) / height);
    }

    protected override void Awake()
    {
        _panel = Transform as RectTransform;
        if (_panel == null)
        {
            LogService.Of(this).Error("Cannot apply safe area - no RectTransform found on " + Name);
            GameObject.Destroy(GameObject);
            return;
        }
        Refresh();
    }

    protected override void Update() => Refresh();

    protected override void OnCloned(Component original)
    {
        _panel = null;
        LastSafeArea = default;
    }

    // The game view keeps its safe area from the top-left, y down; the panel's anchors count from the bottom.
    private static Rect DeviceSafeArea(GameHost host)
    {
        var safe = host.Screen.SafeArea;
        return new Rect(safe.X, host.Screen.Height - safe.YMax, safe.Width, safe.Height);
    }
}
