using System.Numerics;
using Fruitfall.Engine.Logging;
using Fruitfall.Engine.Scenes;

namespace Fruitfall.Engine.Animation;

/// <summary>
/// Plays <see cref="PartAnimation"/>s on the parts under its object, skeleton-style: each track plays one
/// animation, looped or once, and higher tracks override the parts they key. Parts not keyed by any track go back to
/// their rest pose. Runs on game time (it pauses with the game) unless <see cref="IsUnscaled"/> is set.
/// An unknown animation name is a warning and completes at once, so whatever waits for it goes on.
/// </summary>
public sealed class CharacterAnimator : Component
{
    private readonly Dictionary<string, PartAnimation> _animations = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Part?> _parts = new(StringComparer.Ordinal);
    private readonly List<Part> _boundParts = new();
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    private AnimationTrack?[] _tracks = new AnimationTrack?[4];

    /// <summary>Speed of every track (1: as made).</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Runs on unscaled time, so it moves while the time scale is 0.</summary>
    public bool IsUnscaled { get; set; }

    /// <summary>Adds an animation by its name; a name can be added once.</summary>
    public CharacterAnimator Add(PartAnimation animation)
    {
        ArgumentNullException.ThrowIfNull(animation);
        if (!_animations.TryAdd(animation.Name, animation)) throw new InvalidOperationException(Name + " already has an animation \"" + animation.Name + "\".");
        return this;
    }

    public bool Has(string name) => _animations.ContainsKey(name);

    /// <summary>What plays on a track, or null.</summary>
    public AnimationTrack? GetTrack(int track = 0) => track >= 0 && track < _tracks.Length ? _tracks[track] : null;

    /// <summary>Starts an animation from its beginning on a track, replacing what played there.</summary>
    public AnimationTrack Play(string name, bool loop = false, int track = 0)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (track < 0 || track > 15) throw new ArgumentOutOfRangeException(nameof(track), track, "Tracks run from 0 to 15.");
        if (track >= _tracks.Length) Array.Resize(ref _tracks, track + 1);
        _animations.TryGetValue(name, out var animation);
        if (animation == null && _reported.Add("animation:" + name))
            Host.Log.Warning(Name + " has no animation \"" + name + "\"; it completes at once.");
        if (animation != null) Bind(animation);
        if (_tracks[track] != null) _tracks[track]!.IsReplaced = true;
        var entry = new AnimationTrack(track, animation, name, loop);
        _tracks[track] = entry;
        return entry;
    }

    /// <summary>Clears a track; the parts it held go back to rest unless another track keys them.</summary>
    public void Stop(int track = 0)
    {
        if (track < 0 || track >= _tracks.Length || _tracks[track] == null) return;
        _tracks[track]!.IsReplaced = true;
        _tracks[track] = null;
        ApplyPoses();
    }

    /// <summary>Advances every track by <paramref name="deltaTime"/> seconds and poses the parts (the frame does it).</summary>
    public void Advance(float deltaTime)
    {
        var dt = Math.Max(0f, deltaTime) * TimeScale;
        for (var i = 0; i < _tracks.Length; i++)
        {
            var track = _tracks[i];
            if (track != null) AdvanceTrack(track, dt);
        }
        ApplyPoses();
    }

    protected override void Update() => Advance(IsUnscaled ? Host.Time.UnscaledDeltaTime : Host.Time.DeltaTime);

    private void AdvanceTrack(AnimationTrack track, float dt)
    {
        var animation = track.Animation;
        if (animation == null)
        {
            if (track.IsComplete) return;
            track.IsComplete = true;
            Complete(track);
            return;
        }
        if (track.IsComplete) return;
        var duration = animation.Duration;
        var from = track.Time;
        var to = from + dt * track.TimeScale;
        // Events at the very start fire once, on the first advance, and again at the start of every further cycle.
        var first = !track.Started;
        track.Started = true;
        // A long stall must not spin a loop thousands of times: at most a few cycles are played out.
        for (var cycle = 0; cycle < 4; cycle++)
        {
            var end = Math.Min(to, duration);
            FireEvents(track, animation, from, end, includeStart: first);
            if (track.IsReplaced) return;
            if (to < duration)
            {
                track.Time = to;
                return;
            }
            if (!track.Loop)
            {
                track.Time = duration;
                track.IsComplete = true;
                Complete(track);
                return;
            }
            Complete(track);
            if (track.IsReplaced) return;
            to -= duration;
            from = 0f;
            first = true;
        }
        track.Time = to % duration;
    }

    private static void FireEvents(AnimationTrack track, PartAnimation animation, float from, float to, bool includeStart)
    {
        var events = animation.Events;
        for (var i = 0; i < events.Count; i++)
        {
            var time = events[i].Time;
            var passed = includeStart ? time >= from && time <= to : time > from && time <= to;
            if (!passed) continue;
            track.RaiseEvent(events[i].Name);
            if (track.IsReplaced) return;
        }
    }

    private void Complete(AnimationTrack track)
    {
        track.RaiseCompleted();
        if (track.IsReplaced || !track.IsComplete || track.NextName == null) return;
        Play(track.NextName, track.NextLoop, track.Index);
    }

    private void Bind(PartAnimation animation)
    {
        var tracks = animation.Tracks;
        for (var i = 0; i < tracks.Count; i++)
        {
            var path = tracks[i].Part;
            if (_parts.ContainsKey(path)) continue;
            var transform = Transform.Find(path);
            if (transform == null)
            {
                if (_reported.Add("part:" + path)) Host.Log.Warning(Name + " has no part \"" + path + "\" for animation \"" + animation.Name + "\".");
                _parts[path] = null;
                continue;
            }
            var part = new Part(transform);
            _parts[path] = part;
            _boundParts.Add(part);
        }
    }

    private void ApplyPoses()
    {
        for (var i = 0; i < _boundParts.Count; i++) _boundParts[i].Keyed = false;
        for (var t = 0; t < _tracks.Length; t++)
        {
            var track = _tracks[t];
            var animation = track?.Animation;
            if (animation == null) continue;
            var partTracks = animation.Tracks;
            for (var i = 0; i < partTracks.Count; i++)
            {
                if (!_parts.TryGetValue(partTracks[i].Part, out var part) || part == null) continue;
                part.Pose = partTracks[i].Sample(track!.Time);
                part.Keyed = true;
            }
        }
        for (var i = 0; i < _boundParts.Count; i++) _boundParts[i].Apply();
    }

    /// <summary>A bound part with the pose it had before any animation touched it.</summary>
    private sealed class Part(Transform transform)
    {
        private readonly Vector2 _restPosition = transform.LocalPosition;
        private readonly float _restRotation = transform.LocalRotation;
        private readonly Vector2 _restScale = transform.LocalScale;
        private bool _atRest = true;

        public PartKey Pose;
        public bool Keyed;

        public void Apply()
        {
            if (!Keyed)
            {
                if (_atRest) return;
                transform.LocalPosition = _restPosition;
                transform.LocalRotation = _restRotation;
                transform.LocalScale = _restScale;
                _atRest = true;
                return;
            }
            _atRest = false;
            transform.LocalPosition = _restPosition + Pose.Offset;
            transform.LocalRotation = _restRotation + Pose.Rotation;
            transform.LocalScale = _restScale * Pose.Scale;
        }
    }
}
