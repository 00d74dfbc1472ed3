namespace Fruitfall.UI.Timeline;

/// <summary>
/// The fields of one clip and the work it does while it plays. Each play of a timeline works on copies of the
/// clip's template, so what a behaviour changes in itself lasts only for that play.
/// </summary>
public abstract class ClipBehaviour
{
    /// <summary>The clip started playing (or resumed).</summary>
    public virtual void OnBehaviourPlay(in ClipFrame frame)
    {
    }

    /// <summary>The clip stopped playing: it ended, or the timeline paused or stopped.</summary>
    public virtual void OnBehaviourPause(in ClipFrame frame)
    {
    }

    /// <summary>Every frame in which the clip is active.</summary>
    public virtual void ProcessFrame(in ClipFrame frame)
    {
    }

    /// <summary>A copy for one play of the timeline.</summary>
    public virtual ClipBehaviour Clone() => (ClipBehaviour)MemberwiseClone();
}
