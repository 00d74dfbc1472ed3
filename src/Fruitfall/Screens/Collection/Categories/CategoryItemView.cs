/*
 * Builds the template of a category tab and holds the parts that CategoryItemPresenter changes:
 * title, background, button and badge. The background doubles as the button's graphic, and its
 * colour shows whether the tab is chosen. The red dot is a child of the badge node and is switched
 * through PaviskBadgeNotifyView.
 */
using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.Screens.Common;
using Fruitfall.UI.Items;
using Fruitfall.UI.TemplateWidgets;

namespace Fruitfall.Screens.Collection.Categories;

/// <summary>A category tab: its title on a background that changes while it is the chosen tab, and a red dot.</summary>
public sealed class CategoryItemView : TViewMono
{
    /// <summary>
    /// Both looks are tints of the same panel: a faint white here and a solid gold below.
    /// </summary>
    public Color sprCatNormal { get; set; } = Color.White.WithAlpha(0.35f);

    public Color sprCatSelected { get; set; } = Color.FromHex("#FFC93C");

    public Button Button { get; set; } = null!;

    public TextLabel CategoryName { get; set; } = null!;

    public Image Background { get; set; } = null!;

    public PaviskBadgeNotifyView badgeNotifyView { get; set; } = null!;

    /// <summary>A tab template; the list sizes its copies.</summary>
    public static GameObject Build()
    {
        var root = UINode.Create("CategoryItem");
        root.SizeDelta = new Vector2(250, 110);
        var view = root.GameObject.AddComponent<CategoryItemView>();
        root.GameObject.AddComponent<UI.Highlight.HighlightElement>();
        view.Background = UIFactory.Panel(root, "Background", view.sprCatNormal, 44, shadow: false);
        view.Background.OutlineColor = Color.White.WithAlpha(0.8f);
        view.Background.OutlineWidth = 4;
        // An inset of 4 leaves a 242 by 102 panel in the 250 by 110 tab.
        view.Background.RectTransform.Stretch(4);
        // The button sits on the background node, so the tappable area is the panel and not the
        // full tab.
        view.Button = view.Background.GameObject.AddComponent<Button>();
        view.Button.TargetGraphic = view.Background;
        view.CategoryName = UIFactory.Label(root, "CategoryName", "", 40, RunScreenStyle.Theme.Text);
        view.CategoryName.Bold = true;
        view.CategoryName.AutoShrink = true;
        // The title keeps 16 clear on each side, and AutoShrink makes a long one fit the width
        // that is left.
        view.CategoryName.RectTransform.Stretch(16);
        // Anchored to the top right corner with its pivot in the middle: the centre lies 18 left
        // of the corner and 14 below it. As the dot reaches 17 each way, it stays 1 inside the
        // right edge and rises 3 above the top.
        var badge = UINode.Create("badgeNotifyView", root).Place(new Vector2(1, 1), new Vector2(-18, -14), new Vector2(34, 34), new Vector2(0.5f));
        view.badgeNotifyView = badge.GameObject.AddComponent<PaviskBadgeNotifyView>();
        // The last argument, 17, is half the side of 34, which rounds the square into a circle.
        var dot = RunScreenStyle.Shape(badge, "Dot", RunScreenStyle.Danger, new Vector2(0.5f), Vector2.Zero, new Vector2(34, 34), 17);
        dot.OutlineColor = Color.White;
        dot.OutlineWidth = 4;
        // The dot is a child node, so it can be switched off while the node with the badge
        // component stays active.
        view.badgeNotifyView.Badge = dot.GameObject;
        // Dark until the badge system has been asked.
        dot.GameObject.SetActive(false);
        return root.GameObject;
    }
}
