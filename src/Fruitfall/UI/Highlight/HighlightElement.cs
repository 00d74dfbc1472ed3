using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;

namespace Fruitfall.UI.Highlight;

/// <summary>
/// Marks an interface object that a tutorial highlight path may name. While raised it draws and takes touches above
/// the highlight overlay, through a draw-order override of its own.
/// </summary>
public sealed class HighlightElement : Component
{
    /// <summary>The draw layer raised targets go to: the interface's, above the screens.</summary>
    public const string CanvasSortingLayerName = "UI";

    /// <summary>The override added while raised; none otherwise.</summary>
    public SortingOverride? Canvas { get; private set; }

    /// <summary>Run every frame while raised (the overlay keeps a hand on the target with it).</summary>
    public Action? OnPositionChange { get; set; }

    public bool IsActive { get; private set; }

    public RectTransform RectTransform => Transform as RectTransform ?? GameObject.UseTransform<RectTransform>();

    /// <summary>Draws the object and its children above the overlay and lets them take touches there.</summary>
    internal void Raise(int order)
    {
        if (Canvas == null || Canvas.IsDestroyed) Canvas = GameObject.AddComponent<SortingOverride>();
        Canvas.Order = order;
        Canvas.ReceivesHits = true;
        Canvas.Enabled = true;
        IsActive = true;
    }

    /// <summary>Puts the object back in its screen's draw order.</summary>
    internal void Release()
    {
        OnPositionChange = null;
        IsActive = false;
        var added = Canvas;
        Canvas = null;
        if (added == null || added.IsDestroyed) return;
        // Off at once, so the rest of this frame already draws and hit-tests the object in its place.
        added.Enabled = false;
        GameObject.Destroy(added);
    }

    protected override void LateUpdate()
    {
        if (IsActive) OnPositionChange?.Invoke();
    }

    protected override void OnDestroy()
    {
        OnPositionChange = null;
        IsActive = false;
    }
}
