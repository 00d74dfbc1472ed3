using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.Timeline;

namespace Fruitfall.UI.Timeline;

/// <summary>
/// Drives the timeline player on its object at a chosen speed: a <see cref="TimeScale"/> other than 1 switches the
/// player to manual mode (for good), and from then on the helper moves it by scaled time × the speed every frame.
/// Tells its <see cref="OnUpdate"/> subscribers the player's time each frame.
/// </summary>
public sealed class DirectorHelper : Component
{
    private List<Action<double>>? _registeredActions;
    private Action<double>? _onUpdate;
    private float _timeScale = 1f;

    /// <summary>The timeline player on the same object, found when the helper is created.</summary>
    public TimelinePlayer? Director { get; private set; }

    public float TimeScale
    {
        get => _timeScale;
        set
        {
            _timeScale = value;
            if (Math.Abs(value - 1f) > 0.001f && Director != null) Director.TimeMode = TimelineTimeMode.Manual;
        }
    }

    /// <summary>Kept for scene wiring; the helper does not use them.</summary>
    public double StartTime { get; set; }

    public double EndTime { get; set; }

    /// <summary>The subscribers of <see cref="OnUpdate"/>, in order of subscription.</summary>
    public List<Action<double>> RegisteredActions => _registeredActions ??= new List<Action<double>>();

    /// <summary>Told the player's time every frame.</summary>
    public event Action<double>? OnUpdate
    {
        add
        {
            if (value == null) return;
            _onUpdate += value;
            RegisteredActions.Add(value);
        }
        remove
        {
            if (value == null) return;
            _onUpdate -= value;
            RegisteredActions.Remove(value);
        }
    }

    protected override void Awake()
    {
        Director = GetComponent<TimelinePlayer>();
        _registeredActions = new List<Action<double>>();
        if (Math.Abs(_timeScale - 1f) > 0.001f && Director != null) Director.TimeMode = TimelineTimeMode.Manual;
    }

    protected override void Update()
    {
        var director = Director;
        if (director == null || director.IsDestroyed) return;
        if (director.TimeMode == TimelineTimeMode.Manual)
        {
            director.Time += Host.Time.DeltaTime * _timeScale;
            director.Evaluate();
        }
        _onUpdate?.Invoke(director.Time);
    }

    protected override void OnCloned(Component original)
    {
        _registeredActions = null;
        _onUpdate = null;
        Director = null;
    }
}
