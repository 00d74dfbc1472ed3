using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;

namespace Fruitfall.Gameplay.Items;

/// <summary>A fruit on the board: its body, its face and the warning glow shown above the deadline.</summary>
public sealed class MergeItemView : ItemViewBase
{
    /// <summary>The fruit's picture with its face; squashed on landing without touching the collider.</summary>
    public Transform Body { get; set; } = null!;

    /// <summary>The face drawn over the fruit.</summary>
    public SpriteRenderer SrEmoji { get; set; } = null!;

    /// <summary>The warning effect, shown while the fruit sits above the deadline.</summary>
    public GameObject VfxWarning { get; set; } = null!;
}
