using System.Numerics;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;

namespace Fruitfall.Engine.Timeline;

/// <summary>Fades the bound object's <see cref="CanvasGroup"/> (added when missing).</summary>
public sealed class AlphaTrack : ValueTrack<float>
{
    public AlphaTrack(string name = "Alpha") : base(name)
    {
    }

    protected override float Lerp(float from, float to, float t) => from + (to - from) * t;

    protected override void Apply(GameObject binding, float value)
    {
        var group = binding.GetComponent<CanvasGroup>() ?? binding.AddComponent<CanvasGroup>();
        group.Alpha = value;
    }
}

/// <summary>Scales the bound object's transform.</summary>
public sealed class ScaleTrack : ValueTrack<Vector2>
{
    public ScaleTrack(string name = "Scale") : base(name)
    {
    }

    protected override Vector2 Lerp(Vector2 from, Vector2 to, float t) => from + (to - from) * t;

    protected override void Apply(GameObject binding, Vector2 value) => binding.Transform.LocalScale = value;
}

/// <summary>Moves the bound object: a UI node by its anchored position, any other object by its local position.</summary>
public sealed class PositionTrack : ValueTrack<Vector2>
{
    public PositionTrack(string name = "Position") : base(name)
    {
    }

    protected override Vector2 Lerp(Vector2 from, Vector2 to, float t) => from + (to - from) * t;

    protected override void Apply(GameObject binding, Vector2 value)
    {
        if (binding.Transform is RectTransform rect) rect.AnchoredPosition = value;
        else binding.Transform.LocalPosition = value;
    }
}

/// <summary>What an activation track leaves its object as when the timeline stops.</summary>
public enum PostPlayback
{
    /// <summary>As the track left it at the stop.</summary>
    LeaveAsIs,
    Active,
    Inactive,

    /// <summary>As it was before the timeline played.</summary>
    Revert,
}

/// <summary>Keeps the bound object active during its clips and inactive outside them.</summary>
public sealed class ActivationTrack : TimelineTrack
{
    private readonly List<(double Start, double End)> _clips = new();
    private readonly Dictionary<TimelinePlayer, bool> _before = new();

    public ActivationTrack(string name = "Activation") : base(name)
    {
    }

    public PostPlayback PostPlayback { get; set; } = PostPlayback.LeaveAsIs;

    public override double End
    {
        get
        {
            var end = 0.0;
            foreach (var clip in _clips) end = Math.Max(end, clip.End);
            return end;
        }
    }

    public ActivationTrack AddClip(double start, double duration)
    {
        if (start < 0 || duration < 0) throw new ArgumentOutOfRangeException(nameof(start), "Clips start at 0 or later and last 0 or more seconds.");
        _clips.Add((start, start + duration));
        return this;
    }

    protected internal override void OnPlay(TimelinePlayer player, GameObject? binding)
    {
        if (binding != null) _before[player] = binding.ActiveSelf;
    }

    protected internal override void Evaluate(TimelinePlayer player, GameObject? binding, double time)
    {
        if (binding == null || binding.IsDestroyed) return;
        var active = false;
        foreach (var (start, end) in _clips)
            if (time >= start && time < end)
            {
                active = true;
                break;
            }
        binding.SetActive(active);
    }

    protected internal override void OnStop(TimelinePlayer player, GameObject? binding)
    {
        var had = _before.Remove(player, out var before);
        if (binding == null || binding.IsDestroyed) return;
        switch (PostPlayback)
        {
            case PostPlayback.Active: binding.SetActive(true); break;
            case PostPlayback.Inactive: binding.SetActive(false); break;
            case PostPlayback.Revert when had: binding.SetActive(before); break;
        }
    }
}
