using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.Timeline;

namespace Fruitfall.UI.Timeline;

/// <summary>Sees every clip of a track with its weight (1 while the clip is active, else 0) once per evaluated frame.</summary>
public abstract class MixerBehaviour<TBehaviour> where TBehaviour : ClipBehaviour
{
    /// <summary>Called after the clips' own work of the frame.</summary>
    public virtual void ProcessFrame(TimelinePlayer player, GameObject? binding, IReadOnlyList<TBehaviour> inputs, IReadOnlyList<float> weights)
    {
    }
}
