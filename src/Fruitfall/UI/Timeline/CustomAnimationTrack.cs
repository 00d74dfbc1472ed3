using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.Timeline;

namespace Fruitfall.UI.Timeline;

/// <summary>Starts named animations of a <see cref="LegacyAnimation"/> bound to the track.</summary>
public sealed class CustomAnimationTrack : ClipTrack<CustomAnimationClip, CustomAnimationBehaviour, CustomAnimationMixerBehaviour>
{
    public CustomAnimationTrack(string name = "Animation") : base(name)
    {
    }
}

public sealed class CustomAnimationClip : ClipAsset<CustomAnimationBehaviour>
{
}

public sealed class CustomAnimationBehaviour : ClipBehaviour
{
    public string AnimationName { get; set; } = "";

    public float StartTime { get; set; }

    public AnimationWrapMode WrapMode { get; set; }

    /// <summary>Cross-fades over half a second instead of cutting.</summary>
    public bool CrossFade { get; set; }

    public float Speed { get; set; } = 1f;
}

/// <summary>
/// For each active clip, starts its animation once (from its start time, with its wrap mode and speed), stopping
/// the others; an animation that already plays is left to run.
/// </summary>
public sealed class CustomAnimationMixerBehaviour : MixerBehaviour<CustomAnimationBehaviour>
{
    /// <summary>Seconds of a cross-fade.</summary>
    public const float CrossFadeSeconds = 0.5f;

    public override void ProcessFrame(TimelinePlayer player, GameObject? binding, IReadOnlyList<CustomAnimationBehaviour> inputs, IReadOnlyList<float> weights)
    {
        var animation = binding?.GetComponent<LegacyAnimation>();
        if (animation == null || animation.IsDestroyed) return;
        for (var i = 0; i < inputs.Count; i++)
        {
            if (!(weights[i] > 0f)) continue;
            var clip = inputs[i];
            animation.Enabled = true;
            var states = animation.States;
            for (var s = 0; s < states.Count; s++)
            {
                var state = states[s];
                if (!string.Equals(state.Name, clip.AnimationName, StringComparison.Ordinal) || state.Enabled) continue;
                state.Time = clip.StartTime;
                state.WrapMode = clip.WrapMode;
                if (clip.CrossFade) animation.CrossFade(state.Name, CrossFadeSeconds);
                else animation.Play(state.Name);
                state.Speed = clip.Speed;
            }
        }
    }
}
