using Fruitfall.Engine.Scenes;

namespace Fruitfall.Engine.UI;

/// <summary>Overrides the sizes a node reports to layout groups; a value below 0 leaves that size to the node's other elements.</summary>
public sealed class LayoutElement : Component, ILayoutElement, ILayoutIgnorer
{
    /// <summary>Leaves the node out of its parent's layout group.</summary>
    public bool IgnoreLayout { get; set; }

    public float MinWidth { get; set; } = -1;

    public float PreferredWidth { get; set; } = -1;

    public float FlexibleWidth { get; set; } = -1;

    public float MinHeight { get; set; } = -1;

    public float PreferredHeight { get; set; } = -1;

    public float FlexibleHeight { get; set; } = -1;

    public int LayoutPriority => 1;
}
