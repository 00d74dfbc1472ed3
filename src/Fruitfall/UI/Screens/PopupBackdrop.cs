using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;

namespace Fruitfall.UI.Screens;

/// <summary>
/// The full-screen layer under a popup's panel. With blur on it dims what lies behind the popup (there is no real
/// blur, a warm dark veil reads the same way); with close-on-tap-outside it takes the taps that miss the panel
/// and reports them. With both off it is switched off and touches go through to the screen behind.
/// </summary>
public sealed class PopupBackdrop : Component, IPointerClickHandler
{
    /// <summary>The veil's colour at the top of the screen; it deepens towards the bottom.</summary>
    public static readonly Color DimTop = new(0.16f, 0.09f, 0.06f, 0.52f);

    public static readonly Color DimBottom = new(0.12f, 0.06f, 0.04f, 0.72f);

    private Image? _image;

    public bool IsDimmed { get; private set; } = true;

    public bool ClosesOnTap { get; private set; } = true;

    /// <summary>Raised when a tap lands on the backdrop, outside the popup's panel.</summary>
    public event Action? Tapped;

    /// <summary>Builds a stretched backdrop as the first child of a popup's root.</summary>
    public static PopupBackdrop Create(Transform popupRoot)
    {
        var node = UINode.CreateStretched("Backdrop", popupRoot);
        node.SetAsFirstSibling();
        var image = node.GameObject.AddComponent<Image>();
        image.Color = DimTop;
        image.GradientBottom = DimBottom;
        var backdrop = node.GameObject.AddComponent<PopupBackdrop>();
        backdrop._image = image;
        return backdrop;
    }

    /// <summary>Sets the look and the tap behaviour from the popup's flags.</summary>
    public void Configure(bool dimmed, bool closesOnTap)
    {
        IsDimmed = dimmed;
        ClosesOnTap = closesOnTap;
        var image = _image ??= GetComponent<Image>();
        if (image != null)
        {
            // Transparent but still hit when only tapping outside is wanted.
            image.Color = dimmed ? DimTop : Color.Clear;
            image.GradientBottom = dimmed ? DimBottom : null;
            image.RaycastTarget = true;
        }
        GameObject.SetActive(dimmed || closesOnTap);
    }

    public void OnPointerClick(PointerEventData data)
    {
        if (ClosesOnTap) Tapped?.Invoke();
    }

    protected override void OnCloned(Component original) => Tapped = null;
}
