using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.UI.Utilities;

namespace Fruitfall.UI.Screens;

/// <summary>
/// The three roots of a scene's screens: shown screens and popups, parked closed views, and overlay popups. Each
/// root left unset takes the matching root of a <see cref="ScreenRoots"/> on the same object, else the object itself.
/// Every scene that shows screens has one.
/// </summary>
public sealed class RootUICanvas : Component
{
    private Transform? _rootUIShow;
    private Transform? _rootUIClosed;
    private Transform? _rootUIOverlay;

    public Transform RootUIShow
    {
        get => _rootUIShow ??= Pick(static roots => roots.Shown);
        set => _rootUIShow = value;
    }

    public Transform RootUIClosed
    {
        get => _rootUIClosed ??= Pick(static roots => roots.Closed);
        set => _rootUIClosed = value;
    }

    public Transform RootUIOverlay
    {
        get => _rootUIOverlay ??= Pick(static roots => roots.Overlay);
        set => _rootUIOverlay = value;
    }

    /// <summary>Creates a screen canvas (a canvas with <see cref="ScreenRoots"/>) with a root canvas on it, as the last root of a scene.</summary>
    public static RootUICanvas Create(Scene scene, string name = nameof(RootUICanvas), int sortOrder = 0)
    {
        var roots = UINode.CreateScreenCanvas(scene, name, sortOrder);
        // The screens scale with the window's limiting side, as the board's camera does: a wide window keeps them
        // clear of the board, a narrow one keeps them inside it.
        roots.GameObject.AddComponent<ScaleScreenRatio>();
        return roots.GameObject.AddComponent<RootUICanvas>();
    }

    protected override void Awake()
    {
        _ = RootUIShow;
        _ = RootUIClosed;
        _ = RootUIOverlay;
    }

    private Transform Pick(Func<ScreenRoots, RectTransform> root)
    {
        var roots = GetComponent<ScreenRoots>();
        return roots != null ? root(roots) : Transform;
    }
}
