using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.UI.TemplateWidgets;

namespace Fruitfall.Meta.Common;

/// <summary>The red "!" dot of a badge, in a corner of its widget.</summary>
public static class RedDot
{
    /// <summary>Adds a hidden dot at the top right of <paramref name="parent"/> and the badge view that shows it, on <paramref name="holder"/> (the parent by default).</summary>
    public static PaviskBadgeNotifyView Add(RectTransform parent, GameObject? holder = null, float size = 44f)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var dot = UIFactory.Panel(parent, "Badge", Color.FromHex("#E0483E"), radius: size / 2, shadow: false);
        dot.OutlineColor = Color.White;
        dot.OutlineWidth = 5;
        dot.RaycastTarget = false;
        dot.RectTransform.Place(new Vector2(1, 1), new Vector2(-12, -12), new Vector2(size, size), new Vector2(0.5f, 0.5f));
        var mark = UIFactory.Label(dot.RectTransform, "Mark", "!", size * 0.72f, Color.White);
        mark.Bold = true;
        mark.RaycastTarget = false;
        mark.RectTransform.Stretch();
        var badge = (holder ?? parent.GameObject).AddComponent<PaviskBadgeNotifyView>();
        badge.Badge = dot.GameObject;
        dot.GameObject.SetActive(false);
        return badge;
    }
}
