using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;

namespace Fruitfall.Gameplay.Hooks;

/// <summary>
/// Widens the gameplay camera once, when it is created, on a screen narrower than the one its size was chosen for,
/// so the same width of the play field stays in view; wider screens keep the size.
/// </summary>
public sealed class ResponsiveGameplayCamera : Component
{
    private bool _fitted;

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
        var aspect = screen.Width / (float)screen.Height;
        var reference = ReferenceResolution.X / ReferenceResolution.Y;
        camera.OrthographicSize = Math.Max(camera.OrthographicSize / (aspect / reference), camera.OrthographicSize);
    }
}
