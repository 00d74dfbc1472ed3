using Fruitfall.Engine.Scenes;

namespace Fruitfall.Engine.UI;

/// <summary>
/// The shape of a screen canvas: three full-size roots. Shown screens and popups go under <see cref="Shown"/>;
/// closed views are parked under <see cref="Closed"/>, which is never drawn and takes no touches; overlay popups go
/// under <see cref="Overlay"/>, which is drawn after everything else on the canvas. Add it to a canvas object (or
/// use <see cref="UINode.CreateScreenCanvas"/>); find a scene's with <see cref="Find(Scene)"/>.
/// </summary>
public sealed class ScreenRoots : Component
{
    /// <summary>Draw order of the overlay root among lifted nodes; highlights meant to cover overlays use a higher one.</summary>
    public const int OverlayOrder = 1000;

    private RectTransform? _shown;
    private RectTransform? _closed;
    private RectTransform? _overlay;

    public RectTransform Shown => _shown ??= Build("Shown", closed: false, overlay: false);

    public RectTransform Closed => _closed ??= Build("Closed", closed: true, overlay: false);

    public RectTransform Overlay => _overlay ??= Build("Overlay", closed: false, overlay: true);

    /// <summary>The canvas the roots belong to.</summary>
    public UICanvas? Canvas => GetComponent<UICanvas>();

    /// <summary>The first live screen canvas of a scene, or null.</summary>
    public static ScreenRoots? Find(Scene scene)
    {
        var found = scene.FindObjectOfType<ScreenRoots>();
        return found != null && found.IsActiveAndEnabled ? found : null;
    }

    protected override void Awake()
    {
        _ = Shown;
        _ = Closed;
        _ = Overlay;
    }

    private RectTransform Build(string name, bool closed, bool overlay)
    {
        var existing = Transform.Find(name) as RectTransform;
        var node = existing ?? UINode.CreateStretched(name, Transform);
        if (closed && node.GameObject.GetComponent<CanvasGroup>() == null)
        {
            var group = node.GameObject.AddComponent<CanvasGroup>();
            group.Alpha = 0f;
            group.Interactable = false;
            group.BlocksRaycasts = false;
        }
        if (overlay && node.GameObject.GetComponent<SortingOverride>() == null)
            node.GameObject.AddComponent<SortingOverride>().Order = OverlayOrder;
        return node;
    }
}
