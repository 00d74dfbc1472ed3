namespace Fruitfall.UI.Timeline;

/// <summary>The progress of counting and slider clips.</summary>
internal static class CounterProgress
{
    /// <summary>
    /// Linear: local time over duration, counters adding half a frame so the count looks ahead of the play head
    /// (not clamped: the last frame may pass the end value slightly). Custom: the clip's curve value.
    /// </summary>
    public static float Of(TimelineCurve curveType, float curve, in ClipFrame frame, bool halfFrame)
    {
        if (curveType == TimelineCurve.Custom) return curve;
        if (!(frame.Duration > 0)) return 1f;
        var local = frame.LocalTime + (halfFrame ? 0.5 * frame.DeltaTime : 0.0);
        return (float)(local / frame.Duration);
    }
}
