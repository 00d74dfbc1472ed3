using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;

namespace Fruitfall.Engine.UI;

/// <summary>
/// Base of everything a canvas draws. A graphic with <see cref="RaycastTarget"/> set takes touches for its node;
/// the event system hits the topmost such graphic under the pointer.
/// </summary>
public abstract class Graphic : Component
{
    private Color _color = Color.White;

    /// <summary>Tint and opacity.</summary>
    public Color Color
    {
        get => _color;
        set => _color = value;
    }

    /// <summary>Whether touches stop at this graphic (and reach its node's handlers).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The node's rectangle.</summary>
    public RectTransform RectTransform => Transform as RectTransform ?? GameObject.UseTransform<RectTransform>();

    /// <summary>The widget whose state tint (pressed, disabled) this graphic shows.</summary>
    internal Selectable? TintSource { get; set; }

    /// <summary>The colour to draw with: <see cref="Color"/> times the widget's state tint and the group alpha.</summary>
    protected Color DrawColor(in UIDrawContext context)
    {
        var color = _color;
        if (TintSource != null && !TintSource.IsDestroyed) color *= TintSource.CurrentTint;
        return context.Apply(color);
    }

    /// <summary>True when a screen point (pixels, y down) hits this graphic.</summary>
    public virtual bool Raycast(Vector2 screen) => RectTransform.ContainsScreenPoint(screen);

    /// <summary>Draws the graphic; called by the canvas's draw pass, in tree order.</summary>
    protected internal abstract void Draw(in UIDrawContext context);

    protected override void Awake() => _ = RectTransform;
}
