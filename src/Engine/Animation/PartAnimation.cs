namespace Fruitfall.Engine.Animation;

/// <summary>
/// A named animation: for each part (a path of child names under the character, "Body/ArmLeft"), keyed poses over
/// time, and named events at set times. Built once, shared by every character that plays it.
/// </summary>
public sealed class PartAnimation
{
    private readonly Dictionary<string, List<PartKey>> _tracks = new(StringComparer.Ordinal);
    private readonly List<(string Name, float Time)> _events = new();
    private PartTrack[]? _built;
    private (string Name, float Time)[]? _builtEvents;

    public PartAnimation(string name, float duration)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        if (!(duration > 0f) || !float.IsFinite(duration)) throw new ArgumentOutOfRangeException(nameof(duration), duration, "Animation \"" + name + "\" needs a duration above 0 seconds.");
        Name = name;
        Duration = duration;
    }

    public string Name { get; }

    /// <summary>Length of one play in seconds.</summary>
    public float Duration { get; }

    /// <summary>The parts this animation moves, with their keys in time order.</summary>
    public IReadOnlyList<PartTrack> Tracks => _built ??= Build();

    /// <summary>The events in time order.</summary>
    public IReadOnlyList<(string Name, float Time)> Events => _builtEvents ??= _events.OrderBy(e => e.Time).ToArray();

    /// <summary>Adds keys to a part (call it again to add more).</summary>
    public PartAnimation Keys(string part, params PartKey[] keys)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(part);
        ArgumentNullException.ThrowIfNull(keys);
        if (_built != null) throw new InvalidOperationException("Animation \"" + Name + "\" is already in use; build a new one to change it.");
        foreach (var key in keys)
            if (!(key.Time >= 0f && key.Time <= Duration)) throw new ArgumentOutOfRangeException(nameof(keys), key.Time, "A key of \"" + part + "\" in \"" + Name + "\" lies outside 0 to " + Duration + " s.");
        if (!_tracks.TryGetValue(part, out var list)) _tracks[part] = list = new List<PartKey>();
        list.AddRange(keys);
        return this;
    }

    /// <summary>Adds an event fired when play passes <paramref name="time"/>.</summary>
    public PartAnimation Event(string name, float time)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        if (_builtEvents != null) throw new InvalidOperationException("Animation \"" + Name + "\" is already in use; build a new one to change it.");
        if (!(time >= 0f && time <= Duration)) throw new ArgumentOutOfRangeException(nameof(time), time, "Event \"" + name + "\" of \"" + Name + "\" lies outside 0 to " + Duration + " s.");
        _events.Add((name, time));
        return this;
    }

    private PartTrack[] Build()
    {
        var tracks = new List<PartTrack>(_tracks.Count);
        foreach (var (part, keys) in _tracks.OrderBy(t => t.Key, StringComparer.Ordinal))
            tracks.Add(new PartTrack(part, keys.OrderBy(k => k.Time).ToArray()));
        return tracks.ToArray();
    }
}
