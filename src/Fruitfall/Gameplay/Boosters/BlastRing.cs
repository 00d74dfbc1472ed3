using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;

namespace Fruitfall.Gameplay.Boosters;

/// <summary>A ring (or a disc) that swells out and fades each time its object is shown: the edge and flash of a blast.</summary>
public sealed class BlastRing : Component
{
    private float _elapsed;

    public ShapeRenderer Ring { get; set; } = null!;

    /// <summary>Diameter the ring reaches, world units.</summary>
    public float EndDiameter { get; set; } = 3f;

    public float Seconds { get; set; } = 0.35f;

    public Color Color { get; set; } = Color.White;

    /// <summary>A filled disc (the blast's flash) rather than a ring.</summary>
    public bool IsFilled { get; set; }

    protected override void OnEnable()
    {
        _elapsed = 0f;
        Apply();
    }

    protected override void Update()
    {
        if (_elapsed >= Seconds) return;
        _elapsed += Host.Time.DeltaTime;
        Apply();
    }

    private void Apply()
    {
        if (Ring == null) return;
        var t = Math.Clamp(_elapsed / Seconds, 0f, 1f);
        // Fast at first, settling at its edge.
        var eased = 1f - (1f - t) * (1f - t);
        Ring.Size = new Vector2(EndDiameter * (0.15f + 0.85f * eased));
        Ring.OutlineWidth = IsFilled ? 0f : 0.05f + 0.12f * (1f - t);
        Ring.Color = Color.WithAlpha(Color.A * (1f - t));
    }
}
