namespace Fruitfall.Engine.Timeline;

/// <summary>
/// A timeline built in code: tracks of clips that animate the objects bound to them (see
/// <see cref="TimelinePlayer.SetBinding"/>). It holds no scene objects, so one timeline may serve every copy of a
/// view; its length is the end of its last clip unless <see cref="FixedDuration"/> is set.
/// </summary>
public sealed class TimelineAsset
{
    private readonly List<TimelineTrack> _tracks = new();

    public TimelineAsset(string name = "Timeline")
    {
        Name = name;
    }

    public string Name { get; }

    public IReadOnlyList<TimelineTrack> Tracks => _tracks;

    /// <summary>A length to use instead of the end of the last clip.</summary>
    public double? FixedDuration { get; set; }

    /// <summary>Length in seconds.</summary>
    public double Duration
    {
        get
        {
            if (FixedDuration is { } fixedDuration) return fixedDuration;
            var end = 0.0;
            foreach (var track in _tracks) end = Math.Max(end, track.End);
            return end;
        }
    }

    /// <summary>Adds a track and returns it for adding clips.</summary>
    public T AddTrack<T>(T track) where T : TimelineTrack
    {
        ArgumentNullException.ThrowIfNull(track);
        _tracks.Add(track);
        return track;
    }

    public AlphaTrack AddAlphaTrack(string name = "Alpha") => AddTrack(new AlphaTrack(name));

    public ScaleTrack AddScaleTrack(string name = "Scale") => AddTrack(new ScaleTrack(name));

    public PositionTrack AddPositionTrack(string name = "Position") => AddTrack(new PositionTrack(name));

    public ActivationTrack AddActivationTrack(string name = "Activation") => AddTrack(new ActivationTrack(name));

    public override string ToString() => Name;
}
