namespace Fruitfall.Engine.Animation;

/// <summary>
/// One animation playing on a track of a <see cref="CharacterAnimator"/>: where it is, whether it loops, and what to
/// tell when its events pass and when it completes (each cycle, for a loop).
/// </summary>
public sealed class AnimationTrack
{
    internal AnimationTrack(int index, PartAnimation? animation, string name, bool loop)
    {
        Index = index;
        Animation = animation;
        Name = name;
        Loop = loop;
    }

    /// <summary>The track number; higher tracks are applied over lower ones.</summary>
    public int Index { get; }

    /// <summary>The animation, or null when its name was unknown (it then completes at once).</summary>
    public PartAnimation? Animation { get; }

    public string Name { get; }

    public bool Loop { get; }

    /// <summary>Seconds into the current cycle.</summary>
    public float Time { get; internal set; }

    /// <summary>Speed multiplier (1: as made).</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>True once a non-looping animation reached its end (it then holds its last pose).</summary>
    public bool IsComplete { get; internal set; }

    /// <summary>True once another animation replaced this one on its track.</summary>
    public bool IsReplaced { get; internal set; }

    /// <summary>Raised at the end of each play: once for a single play, every cycle for a loop.</summary>
    public event Action<AnimationTrack>? Completed;

    /// <summary>Raised with the event's name each time play passes one of the animation's events.</summary>
    public event Action<AnimationTrack, string>? EventFired;

    internal bool Started { get; set; }

    internal string? NextName { get; private set; }

    internal bool NextLoop { get; private set; }

    /// <summary>Plays another animation on this track when this one completes (replacing any earlier choice).</summary>
    public AnimationTrack Then(string name, bool loop = false)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        NextName = name;
        NextLoop = loop;
        return this;
    }

    internal void RaiseCompleted() => Completed?.Invoke(this);

    internal void RaiseEvent(string name) => EventFired?.Invoke(this, name);
}
