/*
 * Builds a pack tab in code and holds the references its presenter fills in. Build creates the
 * root, adds this component, then hangs a button with icon, title and red dot beneath it. The
 * widget properties are null until Build has assigned them, so a tab has to be made through it.
 */
using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.Meta.Common;
using Fruitfall.UI.Items;
using Fruitfall.UI.TemplateWidgets;

namespace Fruitfall.Meta.Gacha;

/// <summary>A pack tab: its icon and title on a background that shows whether it is the chosen pack, and its red dot.</summary>
public sealed class GachaCategoryItemView : TViewMono
{
    /// <summary>
    /// GachaCategoryAdapter also uses this as the list's item size, so the tab and its slot change
    /// together.
    /// </summary>
    public const float Width = 400f;
    public const float Height = 150f;

    /// <summary>The background colours of a tab that is not chosen and of the chosen one.</summary>
    public Color sprCatNormal { get; set; } = Color.FromHex("#FFF6E9").WithAlpha(0.85f);

    public Color sprCatSelected { get; set; } = Color.FromHex("#FFC93C");

    public Image imgBackground { get; set; } = null!;

    public Image imgCategory { get; set; } = null!;

    public TextLabel txtCategoryName { get; set; } = null!;

    public Button btnCategory { get; set; } = null!;

    public PaviskBadgeNotifyView badgeNotifyView { get; set; } = null!;

    public static GameObject Build()
    {
        var theme = UITheme.Default;
        var root = UINode.Create("GachaCategoryItem");
        root.SizeDelta = new Vector2(Width, Height);
        var view = root.GameObject.AddComponent<GachaCategoryItemView>();
        // The tutorial lights a pack's tab.
        root.GameObject.AddComponent<UI.Highlight.HighlightElement>();
        view.btnCategory = UIFactory.Button(root, "GachaCategory", "", view.sprCatNormal, theme.PanelOutline, theme);
        var rect = view.btnCategory.GetComponent<RectTransform>()!.Stretch(4);
        // The button's own label is hidden, as the title is a separate label placed beside the
        // icon; a button without a child called Label would throw here.
        rect.Find("Label")!.GameObject.SetActive(false);
        // This is the button's own image, so recolouring it for the chosen pack recolours the
        // whole tab.
        view.imgBackground = rect.GameObject.GetComponent<Image>()!;
        view.imgBackground.CornerRadius = 56;
        var iconNode = UINode.Create("imgCategory", rect).Place(new Vector2(0, 0.5f), new Vector2(24, 0), new Vector2(110, 110), new Vector2(0, 0.5f));
        view.imgCategory = iconNode.GameObject.AddComponent<Image>();
        view.imgCategory.PreserveAspect = true;
        // Icon and title let taps through to the button beneath them.
        view.imgCategory.RaycastTarget = false;
        view.txtCategoryName = UIFactory.Label(rect, "txtCategoryName", "", 52, theme.Text, TextAnchor.MiddleLeft);
        view.txtCategoryName.Bold = true;
        view.txtCategoryName.AutoShrink = true;
        view.txtCategoryName.RaycastTarget = false;
        // The icon spans 24 to 134, so an inset of 150 leaves the title a gap of 16.
        view.txtCategoryName.RectTransform.SetInsets(Vector2.Zero, Vector2.One, 150, 10, 20, 10);
        view.badgeNotifyView = RedDot.Add(rect);
        return root.GameObject;
    }
}
