using Fruitfall.Engine.Scenes;
using Fruitfall.Framework.Logging;
using R3;

namespace Fruitfall.Framework.App;

/// <summary>
/// Placed in a scene: looks at the orientation (on the desktop, whether the window is wider than tall) every 0.1 s
/// of game time, logs its changes and holds the current one for the components that follow it.
/// </summary>
public sealed class DetectRotateOrientation : Component
{
    private const float PollSeconds = 0.1f;

    private readonly ReactiveProperty<DeviceOrientation> _state = new(DeviceOrientation.Unknown);
    private bool _isAlive;
    private float _sinceLastLook;

    /// <summary>The last seen orientation; subscribers get the current value at once, then every change.</summary>
    public ReadOnlyReactiveProperty<DeviceOrientation> State => _state;

    /// <summary>True from creation until the component is destroyed.</summary>
    public bool IsAlive => _isAlive;

    /// <summary>The orientation of the game view now.</summary>
    public DeviceOrientation CurrentOrientation =>
        Host.Screen.Width > Host.Screen.Height ? DeviceOrientation.LandscapeLeft : DeviceOrientation.Portrait;

    /// <summary>Sets the orientation as if the device had turned; the next look at the device sets it back if it did not.</summary>
    public void SetState(DeviceOrientation orientation) => _state.Value = orientation;

    protected override void Awake()
    {
        _isAlive = true;
        _state.Value = CurrentOrientation;
        LogService.Of(this).Log("Start Detect Orientation");
    }

    // Game time, not real time: the looking rests while the time scale is 0.
    protected override void Update()
    {
        _sinceLastLook += Host.Time.DeltaTime;
        if (_sinceLastLook + 1e-6f < PollSeconds) return;
        _sinceLastLook = 0f;
        var now = CurrentOrientation;
        if (_state.Value == now) return;
        _state.Value = now;
        LogService.Of(this).Log("Change Device Orientation = " + now + " Screen Orientation = " + now);
    }

    protected override void OnDestroy()
    {
        _isAlive = false;
        _state.Dispose();
    }
}
