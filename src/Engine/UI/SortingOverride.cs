using Fruitfall.Engine.Scenes;

namespace Fruitfall.Engine.UI;

/// <summary>
/// Lifts a node and its subtree out of the normal child order: it is drawn after the rest of its canvas, in
/// <see cref="Order"/> among the other lifted nodes, and hit-tested before them. A tutorial highlight lifts the
/// highlighted widget above its dimming mask this way; the overlay root of a screen canvas uses it to stay on top.
/// </summary>
public sealed class SortingOverride : Component
{
    /// <summary>Lifted nodes draw from the lowest order to the highest; equal orders keep tree order.</summary>
    public int Order { get; set; }

    /// <summary>When false the lifted subtree is drawn on top but takes no touches.</summary>
    public bool ReceivesHits { get; set; } = true;
}
