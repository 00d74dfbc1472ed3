/*
 * Builds the character panel's node tree in code and keeps the references its presenter works
 * with. Build is what fills the properties, so a view made any other way has them null.
 */
using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.Screens.Collection.Common;
using Fruitfall.UI.Items;

namespace Fruitfall.Screens.Collection.Characters;

/// <summary>The character panel: the preview on top, the grid of characters below.</summary>
public sealed class CharacterItemControlView : TViewMono
{
    public CharacterCollectionItemAdapter characterCollectionItemAdapter { get; set; } = null!;

    public CharacterPreviewItemView characterPreviewItemView { get; set; } = null!;

    /// <summary>
    /// Sits on the panel's root, so one change of its alpha or raycasts covers the preview and the
    /// grid together.
    /// </summary>
    public CanvasGroup canvasGroup { get; set; } = null!;

    /// <summary>Builds the panel stretched over <paramref name="parent"/>.</summary>
    public static CharacterItemControlView Build(Transform parent)
    {
        var root = UINode.CreateStretched("characterItemControlView", parent);
        var view = root.GameObject.AddComponent<CharacterItemControlView>();
        view.canvasGroup = root.GameObject.AddComponent<CanvasGroup>();
        view.characterPreviewItemView = CharacterPreviewItemView.Build(root);
        var scroll = UIFactory.ScrollView(root, "characterCollectionItemAdapter", background: Color.Clear);
        scroll.Vertical = true;
        // The last inset is the preview's height plus a gap of 16, which keeps the grid clear of
        // the preview above it.
        scroll.GetComponent<RectTransform>()!.SetInsets(Vector2.Zero, Vector2.One, 20, 0, 20, PreviewLayout.Height + 16);
        view.characterCollectionItemAdapter = scroll.GameObject.AddComponent<CharacterCollectionItemAdapter>();
        // The prefab and the line width are set here, before the presenter first fills the
        // adapter. With 3 cells per line, 7 characters take three lines: 3, 3 and 1.
        view.characterCollectionItemAdapter.CellPrefab = CharacterCollectionItemView.Build();
        view.characterCollectionItemAdapter.CellsPerLine = 3;
        return view;
    }
}
