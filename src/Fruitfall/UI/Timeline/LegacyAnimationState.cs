namespace Fruitfall.UI.Timeline;

/// <summary>One named animation of a <see cref="LegacyAnimation"/>: its play head, speed, wrap mode and blend weight.</summary>
public sealed class LegacyAnimationState
{
    internal LegacyAnimationState(string name, float length, Action<LegacyAnimationState>? sample)
    {
        Name = name;
        Length = length;
        Sample = sample;
    }

    public string Name { get; }

    /// <summary>Length of one play in seconds.</summary>
    public float Length { get; }

    /// <summary>The play head in seconds.</summary>
    public float Time { get; set; }

    public float Speed { get; set; } = 1f;

    public AnimationWrapMode WrapMode { get; set; }

    /// <summary>Blend weight from 0 to 1 (cross-fades move it).</summary>
    public float Weight { get; internal set; }

    /// <summary>True while the animation plays.</summary>
    public bool Enabled { get; internal set; }

    /// <summary>Applies the animation at its play head (poses its objects); called every frame it plays.</summary>
    internal Action<LegacyAnimationState>? Sample { get; }

    internal float FadeTarget { get; set; }

    internal float FadeSpeed { get; set; }
}
