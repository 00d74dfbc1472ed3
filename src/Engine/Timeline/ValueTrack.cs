using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.Tweens;

namespace Fruitfall.Engine.Timeline;

/// <summary>A clip of a value track: from one value to another over a span, with an ease.</summary>
public sealed record ValueClip<T>(double Start, double Duration, T From, T To, Ease Ease = Ease.Linear)
{
    public double End => Start + Duration;
}

/// <summary>
/// A track that moves one value of its bound object through clips. Between and after clips the value holds the
/// end of the last clip that started; before the first clip it holds that clip's start value, so an intro that
/// fades in starts hidden.
/// </summary>
public abstract class ValueTrack<T> : TimelineTrack
{
    private readonly List<ValueClip<T>> _clips = new();

    protected ValueTrack(string name) : base(name)
    {
    }

    public IReadOnlyList<ValueClip<T>> Clips => _clips;

    public override double End => _clips.Count == 0 ? 0 : _clips[^1].End;

    /// <summary>Adds a clip; clips are kept in order of their start.</summary>
    public ValueTrack<T> AddClip(double start, double duration, T from, T to, Ease ease = Ease.Linear)
    {
        if (start < 0 || duration < 0) throw new ArgumentOutOfRangeException(nameof(start), "Clips start at 0 or later and last 0 or more seconds.");
        var clip = new ValueClip<T>(start, duration, from, to, ease);
        var index = _clips.FindIndex(c => c.Start > start);
        _clips.Insert(index < 0 ? _clips.Count : index, clip);
        return this;
    }

    protected internal override void Evaluate(TimelinePlayer player, GameObject? binding, double time)
    {
        if (_clips.Count == 0 || binding == null || binding.IsDestroyed) return;
        var clip = _clips[0];
        for (var i = 1; i < _clips.Count; i++)
        {
            if (_clips[i].Start > time) break;
            clip = _clips[i];
        }
        float progress;
        if (time <= clip.Start) progress = 0f;
        else if (clip.Duration <= 0 || time >= clip.End) progress = 1f;
        else progress = (float)((time - clip.Start) / clip.Duration);
        Apply(binding, Lerp(clip.From, clip.To, EaseFunctions.Evaluate(clip.Ease, progress)));
    }

    protected abstract T Lerp(T from, T to, float t);

    /// <summary>Writes the value into the bound object.</summary>
    protected abstract void Apply(GameObject binding, T value);
}
