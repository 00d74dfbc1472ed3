using System.Numerics;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;

namespace Fruitfall.UI.Highlight;

/// <summary>
/// A pointing hand of the highlight overlay: <see cref="RotateHand"/> turns toward the side the hand points to and
/// <see cref="IconHand"/>, the picture, sits inside it with its fingertip at its pivot. The picture pulses on
/// unscaled time, so it still moves while a tutorial step holds the run at time scale 0.
/// </summary>
public sealed class HighlightHand : Component
{
    private const float PulseSpeed = 5f;
    private const float PulseDepth = 0.08f;

    public RectTransform RotateHand { get; set; } = null!;

    public RectTransform IconHand { get; set; } = null!;

    public RectTransform RectTransform => Transform as RectTransform ?? GameObject.UseTransform<RectTransform>();

    /// <summary>The hand's own draw-order override: above raised targets, never in the way of a touch.</summary>
    public SortingOverride Canvas => GetComponent<SortingOverride>() ?? GameObject.AddComponent<SortingOverride>();

    protected override void Update()
    {
        if (IconHand == null || IconHand.IsDestroyed) return;
        // A press-like dip toward the target and back, about once a second.
        var wave = 0.5f + 0.5f * MathF.Sin((float)Host.Time.UnscaledTime * PulseSpeed);
        var scale = 1f - PulseDepth * wave;
        IconHand.LocalScale = new Vector2(scale, scale);
    }
}
