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

    /// <summary>
    /// The colour to draw with: <see cref="Color"/> times the widget's state tint, shifted by the node's
    /// <see cref="ColorShift"/> and <see cref="PictureEffect"/>, times the group alpha.
    /// </summary>
    protected Color DrawColor(in UIDrawContext context)
    {
        var color = _color;
        if (TintSource != null && !TintSource.IsDestroyed) color *= TintSource.CurrentTint;
        var shift = FindEnabled<ColorShift>();
        if (shift != null) color = shift.Apply(color);
        var effect = FindEnabled<PictureEffect>();
        if (effect != null) color = effect.Apply(color);
        return context.Apply(color);
    }

    /// <summary>The node's enabled picture effect, or null.</summary>
    protected PictureEffect? ActivePictureEffect() => FindEnabled<PictureEffect>();

    private T? FindEnabled<T>() where T : Component
    {
        var components = GameObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T match && match.Enabled && !match.IsDestroyed) return match;
        return null;
    }

    /// <summary>True when a screen point (pixels, y down) hits this graphic.</summary>
    public virtual bool Raycast(Vector2 screen) => RectTransform.ContainsScreenPoint(screen);

    /// <summary>Draws the graphic; called by the canvas's draw pass, in tree order.</summary>
    protected internal abstract void Draw(in UIDrawContext context);

    protected override void Awake() => _ = RectTransform;
}
