using System.Numerics;
using Fruitfall.Engine.Scenes;

namespace Fruitfall.Screens.Lose;

/// <summary>
/// A slow breathing scale that draws the eye to a button; on unscaled time, since menus run with the game paused.
/// Disabling it puts the button back to its size.
/// </summary>
public sealed class ButtonPulse : Component
{
    public float Amplitude { get; set; } = 0.05f;

    public float PeriodSeconds { get; set; } = 1.1f;

    protected override void Update()
    {
        var phase = Host.Time.UnscaledTime * (2 * Math.PI / PeriodSeconds);
        Transform.LocalScale = new Vector2(1f + Amplitude * (float)Math.Sin(phase));
    }

    protected override void OnDisable() => Transform.LocalScale = Vector2.One;
}
