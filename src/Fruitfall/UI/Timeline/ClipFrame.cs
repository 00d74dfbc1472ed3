using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.Timeline;

namespace Fruitfall.UI.Timeline;

/// <summary>What a clip behaviour is told about the frame in which its clip plays.</summary>
public readonly struct ClipFrame
{
    public ClipFrame(TimelinePlayer player, GameObject? binding, double localTime, double duration, float deltaTime, bool isFirstFrameOfGraph)
    {
        Player = player;
        Binding = binding;
        LocalTime = localTime;
        Duration = duration;
        DeltaTime = deltaTime;
        IsFirstFrameOfGraph = isFirstFrameOfGraph;
    }

    public TimelinePlayer Player { get; }

    /// <summary>The object bound to the track (the player's own object when the track is not bound).</summary>
    public GameObject? Binding { get; }

    /// <summary>Seconds since the clip's start.</summary>
    public double LocalTime { get; }

    /// <summary>The clip's length in seconds.</summary>
    public double Duration { get; }

    /// <summary>The frame's scaled delta time.</summary>
    public float DeltaTime { get; }

    /// <summary>True in the first evaluation after the track's graph was built.</summary>
    public bool IsFirstFrameOfGraph { get; }
}
