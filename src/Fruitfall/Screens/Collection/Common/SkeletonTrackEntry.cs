namespace Fruitfall.Screens.Collection.Common;

/// <summary>One animation playing on a track of a <see cref="SkeletonGraphic"/>.</summary>
public sealed class SkeletonTrackEntry
{
    internal SkeletonTrackEntry(string name, bool loop, float duration)
    {
        Name = name;
        Loop = loop;
        Duration = duration;
    }

    public string Name { get; }

    public bool Loop { get; }

    /// <summary>Seconds of one pass.</summary>
    public float Duration { get; }

    /// <summary>Seconds played, on unscaled time.</summary>
    public float Time { get; internal set; }

    /// <summary>A single pass has reached its end (a looping animation never completes).</summary>
    public bool IsComplete => !Loop && Time >= Duration;
}
