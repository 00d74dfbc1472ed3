using Fruitfall.Engine.Scenes;

namespace Fruitfall.Engine.Timeline;

/// <summary>Which clock a timeline player follows.</summary>
public enum TimelineTimeMode
{
    /// <summary>Unscaled time: it plays while the time scale is 0 (screen intros and outros).</summary>
    Unscaled,

    /// <summary>Scaled game time.</summary>
    GameTime,

    /// <summary>It does not advance by itself: the owner sets <see cref="TimelinePlayer.Time"/> and calls <see cref="TimelinePlayer.Evaluate"/>.</summary>
    Manual,
}

/// <summary>What a player does when it reaches the end of its timeline.</summary>
public enum TimelineWrapMode
{
    /// <summary>Evaluates the end and stops (raising <see cref="TimelinePlayer.Stopped"/>).</summary>
    None,

    /// <summary>Stays at the end, still playing.</summary>
    Hold,

    /// <summary>Starts over.</summary>
    Loop,
}

/// <summary>The play state of a timeline player.</summary>
public enum PlayState
{
    Stopped,
    Playing,
    Paused,
}

/// <summary>
/// Plays a <see cref="TimelineAsset"/> on the objects bound to its tracks (its own object for tracks left unbound).
/// It advances after update on its <see cref="TimeMode"/> and raises <see cref="Stopped"/> when it stops, at the end
/// or by <see cref="Stop"/>. Bindings are copied with the object, so copies of a view play on their own objects.
/// </summary>
public sealed class TimelinePlayer : Component
{
    private Dictionary<TimelineTrack, GameObject> _bindings = new();
    private TimelineAsset? _timeline;

    /// <summary>The timeline to play; changing it stops the current one.</summary>
    public TimelineAsset? Timeline
    {
        get => _timeline;
        set
        {
            if (_timeline == value) return;
            if (State != PlayState.Stopped) Stop();
            _timeline = value;
        }
    }

    public TimelineTimeMode TimeMode { get; set; } = TimelineTimeMode.GameTime;

    public TimelineWrapMode WrapMode { get; set; } = TimelineWrapMode.None;

    /// <summary>Starts playing when the object first becomes live.</summary>
    public bool PlayOnAwake { get; set; }

    public PlayState State { get; private set; }

    /// <summary>The play head in seconds.</summary>
    public double Time { get; set; }

    public double Duration => _timeline?.Duration ?? 0;

    public bool IsPlaying => State == PlayState.Playing;

    public event Action<TimelinePlayer>? Played;

    public event Action<TimelinePlayer>? Paused;

    public event Action<TimelinePlayer>? Stopped;

    /// <summary>Binds a track to an object (by default tracks act on the player's own object).</summary>
    public void SetBinding(TimelineTrack track, GameObject? target)
    {
        if (target == null) _bindings.Remove(track);
        else _bindings[track] = target;
    }

    public GameObject? GetBinding(TimelineTrack track) => _bindings.TryGetValue(track, out var go) ? go : GameObject;

    /// <summary>Plays from the start (or resumes when paused). Does nothing without a timeline.</summary>
    public void Play()
    {
        if (_timeline == null) return;
        if (State == PlayState.Paused)
        {
            State = PlayState.Playing;
            return;
        }
        if (State == PlayState.Playing) return;
        Time = 0;
        State = PlayState.Playing;
        foreach (var track in _timeline.Tracks) track.OnPlay(this, GetBinding(track));
        Evaluate();
        Played?.Invoke(this);
    }

    public void Play(TimelineAsset timeline)
    {
        Timeline = timeline;
        Play();
    }

    public void Pause()
    {
        if (State != PlayState.Playing) return;
        State = PlayState.Paused;
        Paused?.Invoke(this);
    }

    /// <summary>Stops playing; the tracks leave their objects as they are now (see <see cref="PostPlayback"/>).</summary>
    public void Stop()
    {
        if (State == PlayState.Stopped) return;
        State = PlayState.Stopped;
        if (_timeline != null)
            foreach (var track in _timeline.Tracks) track.OnStop(this, GetBinding(track));
        Stopped?.Invoke(this);
    }

    /// <summary>Applies every track at the current <see cref="Time"/>.</summary>
    public void Evaluate()
    {
        if (_timeline == null) return;
        var tracks = _timeline.Tracks;
        for (var i = 0; i < tracks.Count; i++)
        {
            var track = tracks[i];
            if (track.Muted) continue;
            try
            {
                track.Evaluate(this, GetBinding(track), Time);
            }
            catch (Exception e)
            {
                Logging.Log.Exception("Timeline track " + track.Name + " of " + Name, e);
            }
        }
    }

    protected override void Start()
    {
        if (PlayOnAwake) Play();
    }

    protected override void Update()
    {
        if (State != PlayState.Playing || TimeMode == TimelineTimeMode.Manual || _timeline == null) return;
        var dt = TimeMode == TimelineTimeMode.Unscaled ? Host.Time.UnscaledDeltaTime : Host.Time.DeltaTime;
        Time += dt;
        var duration = _timeline.Duration;
        if (Time < duration)
        {
            Evaluate();
            return;
        }
        switch (WrapMode)
        {
            case TimelineWrapMode.Loop when duration > 0:
                Time %= duration;
                Evaluate();
                break;
            case TimelineWrapMode.Hold:
                Time = duration;
                Evaluate();
                break;
            default:
                Time = duration;
                Evaluate();
                Stop();
                break;
        }
    }

    protected override void OnDisable()
    {
        if (GameObject.IsDestroying) Stop();
    }

    protected internal override void OnCloned(Component original)
    {
        Played = Paused = Stopped = null;
        State = PlayState.Stopped;
        Time = 0;
    }
}
