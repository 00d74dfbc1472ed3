using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.Tasks;
using R3;
using EngineLog = Fruitfall.Engine.Logging.Log;

namespace Fruitfall.Framework.App;

/// <summary>
/// Placed in a scene: watches the orientation (on the desktop, whether the window is taller than wide) every 0.1 s
/// of game time, logs its changes and holds the current one for the components that follow it.
/// </summary>
public sealed class DetectRotateOrientation : Component
{
    private const float PollSeconds = 0.1f;

    private readonly ReactiveProperty<DeviceOrientation> _state = new(DeviceOrientation.Unknown);
    private CancellationTokenSource? _alive;

    /// <summary>The last seen orientation; subscribers get the current value at once, then every change.</summary>
    public ReadOnlyReactiveProperty<DeviceOrientation> State => _state;

    /// <summary>True from creation until the component is destroyed.</summary>
    public bool IsAlive => _alive is { IsCancellationRequested: false };

    /// <summary>The orientation of the game view now.</summary>
    public DeviceOrientation CurrentOrientation =>
        Host.Screen.Width > Host.Screen.Height ? DeviceOrientation.LandscapeLeft : DeviceOrientation.Portrait;

    protected override void Awake()
    {
        _alive = new CancellationTokenSource();
        _state.Value = CurrentOrientation;
        Poll(_alive.Token).Forget();
    }

    protected override void OnDestroy()
    {
        _alive?.Cancel();
        _alive?.Dispose();
        _alive = null;
        _state.Dispose();
    }

    // Game time, not real time: the polling rests while the time scale is 0.
    private async Task Poll(CancellationToken alive)
    {
        EngineLog.Info("Start Detect Orientation");
        while (!alive.IsCancellationRequested)
        {
            var now = CurrentOrientation;
            if (_state.Value != now)
            {
                _state.Value = now;
                EngineLog.Info("Change Device Orientation = " + now + " Screen Orientation = " + now);
            }
            await Host.Tasks.Delay(PollSeconds, ignoreTimeScale: false, alive);
        }
    }
}
