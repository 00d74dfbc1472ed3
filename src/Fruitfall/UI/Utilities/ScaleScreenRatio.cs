using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;

namespace Fruitfall.UI.Utilities;

/// <summary>
/// Makes its canvas follow the screen's height on screens wider than the standard shape and its width on narrower
/// ones, so a tall phone shows the whole width and a tablet the whole height. It follows the window when its shape
/// changes.
/// </summary>
public sealed class ScaleScreenRatio : Component
{
    public const float PortraitStandardScreenRatio = 0.56f;

    public const float LandscapeStandardScreenRatio = 1.8f;

    /// <summary>Sets the canvas's width-or-height match from the screen's width over its height.</summary>
    public void SetCanvasScaler()
    {
        var canvas = GetComponent<UICanvas>();
        if (canvas == null) return;
        var screen = Host.Screen;
        canvas.MatchWidthOrHeight = MatchFor(screen.Width, screen.Height);
    }

    /// <summary>1 (follow the height) when width / height reaches the standard ratio of the screen's orientation, else 0.</summary>
    public static float MatchFor(int width, int height)
    {
        var isLandscape = width > height;
        var standard = isLandscape ? LandscapeStandardScreenRatio : PortraitStandardScreenRatio;
        var ratio = height > 0 ? (float)width / height : standard;
        return ratio >= standard ? 1f : 0f;
    }

    protected override void Awake() => SetCanvasScaler();

    // A desktop window changes shape while it is open: the match follows it.
    protected override void Update()
    {
        var screen = Host.Screen;
        if (screen.Width == _width && screen.Height == _height) return;
        _width = screen.Width;
        _height = screen.Height;
        SetCanvasScaler();
    }

    private int _width;
    private int _height;
}
