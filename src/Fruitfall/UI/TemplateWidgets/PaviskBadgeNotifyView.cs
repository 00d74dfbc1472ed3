using Fruitfall.Engine.Scenes;

namespace Fruitfall.UI.TemplateWidgets;

/// <summary>A red-dot badge inside a view: the marker object the badge system shows and hides.</summary>
public sealed class PaviskBadgeNotifyView : Component
{
    /// <summary>The marker object.</summary>
    public GameObject? Badge { get; set; }

    /// <summary>The badge's id, for badges inside list items and to replace a condition registered for a screen type.</summary>
    public string BadgeId { get; set; } = "";

    /// <summary>Whether the marker is shown now.</summary>
    public bool IsLit => Badge != null && Badge.ActiveSelf;
}
