using System.Numerics;
using Fruitfall.Engine.Scenes;

namespace Fruitfall.TemplateScreens.ConnectError;

/// <summary>Scales its children up and down one after another, on unscaled time: a "working on it" picture over a paused game.</summary>
public sealed class PulsingDots : Component
{
    /// <summary>Seconds of one pulse of a dot; the next dot follows a third of it later.</summary>
    public float Period { get; set; } = 0.9f;

    protected override void Update()
    {
        var children = Transform.Children;
        var time = (float)Host.Time.UnscaledTime;
        for (var i = 0; i < children.Count; i++)
        {
            var phase = (time / Period - i / 3f) * MathF.Tau;
            children[i].LocalScale = new Vector2(0.75f + 0.35f * MathF.Max(0f, MathF.Sin(phase)));
        }
    }
}
