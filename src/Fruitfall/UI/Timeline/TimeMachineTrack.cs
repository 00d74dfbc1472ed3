using System.Globalization;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.Timeline;

namespace Fruitfall.UI.Timeline;

/// <summary>What a time-machine clip does when the play head reaches it.</summary>
public enum TimeMachineAction
{
    /// <summary>Names its start time with a label that jumps can aim at.</summary>
    Marker = 0,
    JumpToTime = 1,
    JumpToMarker = 2,
    Pause = 3,
}

/// <summary>When a time-machine clip acts.</summary>
public enum Condition
{
    Always = 0,
    Never = 1,
}

/// <summary>Jumps of the play head to a time or to a labelled marker, for looping sections of a timeline.</summary>
public sealed class TimeMachineTrack : ClipTrack<TimeMachineClip, TimeMachineBehaviour, TimeMachineMixerBehaviour>
{
    public TimeMachineTrack(string name = "Time machine") : base(name)
    {
    }

    protected override TimeMachineMixerBehaviour CreateMixer(TimelinePlayer player, GameObject? binding, IReadOnlyList<TimeMachineClip> clips, IReadOnlyList<TimeMachineBehaviour> behaviours)
    {
        var mixer = new TimeMachineMixerBehaviour();
        for (var i = 0; i < clips.Count; i++)
        {
            var clip = clips[i];
            switch (clip.Action)
            {
                case TimeMachineAction.Marker:
                    clip.DisplayName = "● " + clip.MarkerLabel;
                    // The first marker of a label wins.
                    mixer.MarkerClips.TryAdd(clip.MarkerLabel, clip.Start);
                    break;
                case TimeMachineAction.JumpToTime:
                    clip.DisplayName = "↩ " + clip.TimeToJumpTo.ToString(CultureInfo.CurrentCulture);
                    break;
                case TimeMachineAction.JumpToMarker:
                    clip.DisplayName = "↩︎  " + clip.MarkerToJumpTo;
                    break;
                case TimeMachineAction.Pause:
                    clip.DisplayName = "||";
                    break;
            }
        }
        return mixer;
    }
}

/// <summary>A time-machine clip; each play gets a fresh behaviour with the clip's fields.</summary>
public sealed class TimeMachineClip : ClipAsset<TimeMachineBehaviour>
{
    public TimeMachineAction Action { get; set; }

    public Condition Condition { get; set; }

    public string MarkerToJumpTo { get; set; } = "";

    public string MarkerLabel { get; set; } = "";

    public float TimeToJumpTo { get; set; }

    public override TimeMachineBehaviour CreateBehaviour() => new()
    {
        Action = Action,
        Condition = Condition,
        MarkerToJumpTo = MarkerToJumpTo,
        MarkerLabel = MarkerLabel,
        TimeToJumpTo = TimeToJumpTo,
    };
}

public sealed class TimeMachineBehaviour : ClipBehaviour
{
    public TimeMachineAction Action { get; set; }

    public Condition Condition { get; set; }

    public string MarkerToJumpTo { get; set; } = "";

    public string MarkerLabel { get; set; } = "";

    public float TimeToJumpTo { get; set; }

    /// <summary>Set once a pause clip was passed; a jump never sets it, so it jumps every time the play head comes back.</summary>
    public bool ClipExecuted { get; set; }
}

/// <summary>Carries out the jumps of the active clips.</summary>
public sealed class TimeMachineMixerBehaviour : MixerBehaviour<TimeMachineBehaviour>
{
    /// <summary>Marker label to the marker clip's start time.</summary>
    public Dictionary<string, double> MarkerClips { get; } = new(StringComparer.Ordinal);

    public override void ProcessFrame(TimelinePlayer player, GameObject? binding, IReadOnlyList<TimeMachineBehaviour> inputs, IReadOnlyList<float> weights)
    {
        for (var i = 0; i < inputs.Count; i++)
        {
            var clip = inputs[i];
            if (!(weights[i] > 0f) || clip.ClipExecuted || clip.Condition != Condition.Always) continue;
            switch (clip.Action)
            {
                case TimeMachineAction.JumpToTime:
                    player.Time = clip.TimeToJumpTo;
                    break;
                case TimeMachineAction.JumpToMarker:
                    if (!MarkerClips.TryGetValue(clip.MarkerToJumpTo, out var target))
                        throw new KeyNotFoundException("No marker of the time-machine track is labelled \"" + clip.MarkerToJumpTo + "\".");
                    player.Time = target;
                    break;
                case TimeMachineAction.Pause:
                    clip.ClipExecuted = true;
                    break;
            }
        }
    }
}
