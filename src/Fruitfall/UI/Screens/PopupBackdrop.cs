using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;

namespace Fruitfall.UI.Screens;

/// <summary>
/// The full-screen layer under a popup's panel: it dims what lies behind the popup (there is no real blur, a warm
/// dark veil reads the same way) and takes the taps that miss the panel, so they reach neither the screen behind nor
/// anything else. A tap on it does nothing: a popup ends only through its own buttons, whose callbacks must run.
/// </summary>
public sealed class PopupBackdrop : Component
{
    /// <summary>The veil's colour at the top of the screen; it deepens towards the bottom.</summary>
    public static readonly Color DimTop = new(0.16f, 0.09f, 0.06f, 0.52f);

    public static readonly Color DimBottom = new(0.12f, 0.06f, 0.04f, 0.72f);

    /// <summary>Builds a stretched backdrop as the first child of a popup's root.</summary>
    public static PopupBackdrop Create(Transform popupRoot)
    {
        var node = UINode.CreateStretched("Backdrop", popupRoot);
        node.SetAsFirstSibling();
        var image = node.GameObject.AddComponent<Image>();
        image.Color = DimTop;
        image.GradientBottom = DimBottom;
        image.RaycastTarget = true;
        return node.GameObject.AddComponent<PopupBackdrop>();
    }
}
