using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;

namespace Fruitfall.UI.Screens;

/// <summary>
/// The interface's camera, named "UICamera": interface objects stand in screen pixels (y up from the bottom edge), and
/// this camera, kept on the whole screen, turns their positions into screen points as the board's camera does world
/// points. The interface draws itself, so this camera draws nothing.
/// </summary>
public sealed class RootUICamera : Component
{
    public const string CameraName = "UICamera";

    private Camera _camera = null!;
    private int _fittedWidth;
    private int _fittedHeight;

    /// <summary>Adds the interface's camera to a scene.</summary>
    public static RootUICamera Create(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var go = new GameObject(CameraName);
        scene.Add(go);
        return go.AddComponent<RootUICamera>();
    }

    public Camera Camera => _camera;

    protected override void Awake()
    {
        _camera = GetComponent<Camera>() ?? GameObject.AddComponent<Camera>();
        _camera.CullingMask = 0;
        _camera.ClearBackground = false;
        // After the board's camera, so nothing it may one day draw is drawn over.
        _camera.Depth = 100f;
        Fit();
    }

    // The window may change size at any frame.
    protected override void LateUpdate() => Fit();

    private void Fit()
    {
        var screen = Host.Screen;
        if (screen.Width <= 0 || screen.Height <= 0 || (screen.Width == _fittedWidth && screen.Height == _fittedHeight)) return;
        _fittedWidth = screen.Width;
        _fittedHeight = screen.Height;
        Transform.Position = screen.Size / 2f;
        _camera.OrthographicSize = screen.Height / 2f;
    }
}
