using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;

namespace Fruitfall.Gameplay.Board;

/// <summary>The play field's anchors, which the run reads and moves; the board scene lays them out.</summary>
public sealed class GamePlayView : Component
{
    /// <summary>Where the waiting item and the character stand; moved sideways by dragging.</summary>
    public Transform SpawnPoint { get; set; } = null!;

    /// <summary>The vertical aiming line below the waiting item; its x is the drop column.</summary>
    public Transform AimingLine { get; set; } = null!;

    /// <summary>The x of these two bounds the drop column.</summary>
    public Transform LeftLine { get; set; } = null!;

    public Transform RightLine { get; set; } = null!;

    /// <summary>The deadline's picture; its y is the deadline, and it shows while the danger lasts.</summary>
    public Renderer TopBorderVisual { get; set; } = null!;

    /// <summary>Its y is the danger-warning height.</summary>
    public Transform WarningLine { get; set; } = null!;

    /// <summary>The play field's background picture.</summary>
    public SpriteRenderer BackgroundGameplay { get; set; } = null!;
}
