using System.Numerics;
using Fruitfall.Engine.Scenes;

namespace Fruitfall.TemplateScreens.Racing;

/// <summary>
/// The chest's call for attention while the race is won: it swells and wobbles on unscaled time, so it plays over a
/// paused game. Disabled, it rests at its own size.
/// </summary>
public sealed class RacingChestAnimation : Component
{
    public const float PulseSeconds = 0.9f;

    private float _time;

    protected override void Update()
    {
        _time += Host.Time.UnscaledDeltaTime;
        var phase = _time / PulseSeconds * MathF.Tau;
        var swell = 1f + 0.08f * MathF.Sin(phase);
        Transform.LocalScale = new Vector2(swell, swell);
        Transform.LocalRotation = 6f * MathF.Sin(phase * 2f) * MathF.Max(0f, MathF.Sin(phase));
    }

    protected override void OnDisable()
    {
        _time = 0f;
        Transform.LocalScale = Vector2.One;
        Transform.LocalRotation = 0f;
    }
}
