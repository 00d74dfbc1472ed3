namespace Fruitfall.UI.Timeline;

/// <summary>What a named animation does at its end.</summary>
public enum AnimationWrapMode
{
    /// <summary>As <see cref="Once"/>.</summary>
    Default = 0,

    /// <summary>Stops at the end.</summary>
    Once = 1,

    /// <summary>Starts over.</summary>
    Loop = 2,

    /// <summary>Runs back and forth.</summary>
    PingPong = 4,

    /// <summary>Holds the last pose and keeps playing.</summary>
    ClampForever = 8,
}
