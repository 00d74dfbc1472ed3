using Fruitfall.Engine.Scenes;

namespace Fruitfall.Engine.Timeline;

/// <summary>
/// One track of a timeline. The player evaluates it every frame it plays with the object bound to it (null for
/// tracks that need none); subclasses decide what a time means for that object. Game code adds its own track kinds
/// by deriving from this class or from <see cref="ValueTrack{T}"/>.
/// </summary>
public abstract class TimelineTrack
{
    protected TimelineTrack(string name)
    {
        Name = name;
    }

    public string Name { get; }

    /// <summary>A muted track is skipped.</summary>
    public bool Muted { get; set; }

    /// <summary>End of the track's last clip, in seconds.</summary>
    public abstract double End { get; }

    /// <summary>Applies the track at <paramref name="time"/> seconds to its bound object.</summary>
    protected internal abstract void Evaluate(TimelinePlayer player, GameObject? binding, double time);

    /// <summary>Called when the player starts from the beginning.</summary>
    protected internal virtual void OnPlay(TimelinePlayer player, GameObject? binding)
    {
    }

    /// <summary>Called when the player stops (at the end or by <see cref="TimelinePlayer.Stop"/>).</summary>
    protected internal virtual void OnStop(TimelinePlayer player, GameObject? binding)
    {
    }

    public override string ToString() => Name;
}
