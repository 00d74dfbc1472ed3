/*
 * Assembles the booster panel's object tree and keeps the references its presenter works through.
 * Build puts the preview and the slot editor under the same root, where the presenter shows one of
 * them at a time, and adds a vertically scrolling grid. The grid is only configured here; its
 * cells appear once the presenter hands it models.
 */
using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.UI.Items;

namespace Fruitfall.Screens.Collection.Boosters;

/// <summary>The booster panel: the preview or the slot editor on top, the grid of boosters below.</summary>
public sealed class BoosterItemControlView : TViewMono
{
    public List<CanvasGroup> canvasGroupList { get; set; } = new();

    public BoosterPreviewItemView boosterPreviewItemView { get; set; } = null!;

    public BoosterCollectionItemAdapter boosterCollectionItemAdapter { get; set; } = null!;

    public BoosterSlotItemControlView boosterSlotItemController { get; set; } = null!;

    /// <summary>Builds the panel stretched over <paramref name="parent"/>.</summary>
    public static BoosterItemControlView Build(Transform parent)
    {
        var root = UINode.CreateStretched("boosterItemControlView", parent);
        var view = root.GameObject.AddComponent<BoosterItemControlView>();
        // This group sits on the root, so the presenter's EnableAllItems fades and blocks the
        // whole panel through it.
        view.canvasGroupList.Add(root.GameObject.AddComponent<CanvasGroup>());
        view.boosterPreviewItemView = BoosterPreviewItemView.Build(root);
        view.boosterSlotItemController = BoosterSlotItemControlView.Build(root);
        var scroll = UIFactory.ScrollView(root, "boosterCollectionItemAdapter", background: Color.Clear);
        scroll.Vertical = true;
        // The last inset leaves the preview's height plus 16 units free, so the grid does not run
        // under it.
        scroll.GetComponent<RectTransform>()!.SetInsets(Vector2.Zero, Vector2.One, 20, 0, 20, Common.PreviewLayout.Height + 16);
        view.boosterCollectionItemAdapter = scroll.GameObject.AddComponent<BoosterCollectionItemAdapter>();
        view.boosterCollectionItemAdapter.CellPrefab = BoosterCollectionItemView.Build();
        view.boosterCollectionItemAdapter.CellsPerLine = 3;
        return view;
    }
}
