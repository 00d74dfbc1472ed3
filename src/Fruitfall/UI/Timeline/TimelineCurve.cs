namespace Fruitfall.UI.Timeline;

/// <summary>How a counting or slider clip finds its progress.</summary>
public enum TimelineCurve : byte
{
    /// <summary>From the clip's local time over its duration.</summary>
    Linear = 0,

    /// <summary>The clip's own <c>Curve</c> value, which the clip animates; time is not used.</summary>
    Custom = 1,
}
