using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.Tweens;
using Fruitfall.Framework.App;
using R3;

namespace Fruitfall.UI.Utilities;

/// <summary>Turns a set of UI objects with the device: upside down 180°, landscape left −90°, landscape right 90°.</summary>
public sealed class RotateUIFollowOrientation : Component
{
    /// <summary>Seconds of a turn.</summary>
    public const float TurnSeconds = 0.5f;

    private DetectRotateOrientation? _watcher;
    private IDisposable? _subscription;

    /// <summary>The objects to turn.</summary>
    public List<GameObject> ListObjects { get; } = new();

    /// <summary>The angle of an orientation: 0 for portrait and every orientation that is not upside down or landscape.</summary>
    public static float AngleOf(DeviceOrientation orientation) => orientation switch
    {
        DeviceOrientation.PortraitUpsideDown => 180f,
        DeviceOrientation.LandscapeLeft => -90f,
        DeviceOrientation.LandscapeRight => 90f,
        _ => 0f,
    };

    /// <summary>Turns every listed object to the orientation's angle over half a second, the shortest way.</summary>
    public void OnChangeOrientation(DeviceOrientation orientation)
    {
        var angle = AngleOf(orientation);
        foreach (var target in ListObjects)
        {
            if (target == null || target.IsDestroyed) continue;
            var transform = target.Transform;
            var current = transform.LocalRotation;
            var delta = ((angle - current) % 360f + 540f) % 360f - 180f;
            transform.TweenRotation(current + delta, TurnSeconds).SetUnscaled();
        }
    }

    /// <summary>Sets the watcher's orientation, which turns every component that follows it.</summary>
    public void RotateScreen(DeviceOrientation orientation) => _watcher?.SetState(orientation);

    protected override void Awake() => _watcher = Host.Scenes.FindObjectOfType<DetectRotateOrientation>();

    protected override void Start()
    {
        _subscription?.Dispose();
        _subscription = _watcher?.State.Subscribe(OnChangeOrientation);
    }

    protected override void OnDestroy() => _subscription?.Dispose();

    protected override void OnCloned(Component original)
    {
        _watcher = null;
        _subscription = null;
    }
}
