namespace Fruitfall.UI.Timeline;

/// <summary>Sets the game's time scale while one of its clips plays.</summary>
public sealed class TimeScaleTrack : ClipTrack<TimeScaleClip, TimeScaleBehaviour, TimeScaleMixerBehaviour>
{
    public TimeScaleTrack(string name = "Time scale") : base(name)
    {
    }
}

public sealed class TimeScaleClip : ClipAsset<TimeScaleBehaviour>
{
}

/// <summary>
/// Every active frame: the time scale = <see cref="TimeScale"/>. When the clip stops playing (it ends, or the
/// timeline pauses or stops) the time scale goes back to what the clip found when it started, so a slow-motion clip
/// over a paused game leaves the game paused.
/// </summary>
public sealed class TimeScaleBehaviour : ClipBehaviour
{
    private float _found = 1f;

    public float TimeScale { get; set; } = 1f;

    public override void OnBehaviourPlay(in ClipFrame frame) => _found = frame.Player.Host.Time.TimeScale;

    public override void ProcessFrame(in ClipFrame frame) => frame.Player.Host.Time.TimeScale = TimeScale;

    public override void OnBehaviourPause(in ClipFrame frame) => frame.Player.Host.Time.TimeScale = _found;
}

public sealed class TimeScaleMixerBehaviour : MixerBehaviour<TimeScaleBehaviour>
{
}
