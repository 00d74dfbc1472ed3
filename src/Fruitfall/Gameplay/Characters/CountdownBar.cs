using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;

namespace Fruitfall.Gameplay.Characters;

/// <summary>
/// A horizontal bar drawn from two rounded rectangles: a dark track and a fill that grows from the left edge with
/// <see cref="FillAmount"/>.
/// </summary>
public sealed class CountdownBar : Component
{
    private float _fillAmount;

    /// <summary>The track's size in local units.</summary>
    public Vector2 Size { get; set; } = new(1f, 0.16f);

    public ShapeRenderer Track { get; set; } = null!;

    public ShapeRenderer Fill { get; set; } = null!;

    /// <summary>0 (empty) to 1 (full).</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set
        {
            _fillAmount = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
            Layout();
        }
    }

    /// <summary>Lays out the two shapes; called once the shapes are set and on every fill change.</summary>
    public void Layout()
    {
        if (Track == null || Fill == null) return;
        Track.Size = Size;
        Track.CornerRadius = Size.Y / 2f;
        var inset = Size.Y * 0.2f;
        var full = Size.X - 2f * inset;
        var height = Size.Y - 2f * inset;
        var width = full * _fillAmount;
        Fill.Enabled = width > 0.001f;
        // Never narrower than it is high, so a small fill still reads as a rounded pill.
        Fill.Size = new Vector2(Math.Max(width, Math.Min(height, full)), height);
        Fill.CornerRadius = height / 2f;
        Fill.Transform.LocalPosition = new Vector2(-full / 2f + Fill.Size.X / 2f, 0f);
    }
}
