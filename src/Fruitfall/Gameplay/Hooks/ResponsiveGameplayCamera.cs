using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;

namespace Fruitfall.Gameplay.Hooks;

/// <summary>
/// Widens the gameplay camera, when it is created and whenever the window changes shape, on a screen narrower than
/// the one its size was chosen for, so the same width of the play field stays in view; wider screens keep the size.
/// </summary>
public sealed class ResponsiveGameplayCamera : Component
{
    private bool _fitted;
    private float _chosenSize;
    private int _width;
    private int _height;

    /// <summary>The screen size the camera's size was chosen for.</summary>
    public Vector2 ReferenceResolution { get; set; } = new(1080f, 1920f);

    protected override void Awake() => Fit();

    // The camera may be added to the object after this component.
    protected override void Start() => Fit();

    private void Fit()
    {
        if (_fitted) return;
        var camera = GetComponent<Camera>();
        var screen = Host.Screen;
        if (camera == null || screen.Width <= 0 || screen.Height <= 0 || ReferenceResolution.X <= 0f || ReferenceResolution.Y <= 0f) return;
        _fitted = true;
        _chosenSize = camera.OrthographicSize;
        Refit(camera);
    }

    protected override void Update()
    {
        var screen = Host.Screen;
        if (!_fitted || (screen.Width == _width && screen.Height == _height) || GetComponent<Camera>() is not { } camera) return;
        Refit(camera);
    }

    private void Refit(Camera camera)
    {
        var screen = Host.Screen;
        _width = screen.Width;
        _height = screen.Height;
        if (_width <= 0 || _height <= 0) return;
        var aspect = _width / (float)_height;
        var reference = ReferenceResolution.X / ReferenceResolution.Y;
        camera.OrthographicSize = Math.Max(_chosenSize / (aspect / reference), _chosenSize);
    }
}
