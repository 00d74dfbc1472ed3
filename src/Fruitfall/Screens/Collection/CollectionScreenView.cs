/*
 * Builds the collection screen's widget tree in code and keeps the references needed to drive it.
 * Build, which the installer registers as the template for Address, lays out the header from the
 * top edge downwards, then puts the character panel, the booster panel and two carousels into one
 * shared area below the tabs. Carousel makes a scroll with its adapter, controller and arrows; it
 * adds the arrow pair to the view itself, while Build adds the controller it returns, so the two
 * lists match by index. Nothing in this class reacts to input or picks which panel shows.
 */
using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.Gameplay.Keys;
using Fruitfall.Screens.Collection.Boosters;
using Fruitfall.Screens.Collection.Categories;
using Fruitfall.Screens.Collection.Characters;
using Fruitfall.Screens.Collection.Common;
using Fruitfall.Screens.Collection.Items;
using Fruitfall.Screens.Common;
using Fruitfall.UI.Screens;

namespace Fruitfall.Screens.Collection;

/// <summary>
/// The collection: a back button, the chosen category's title and owned count, the row of category tabs, and below
/// them the character panel, the booster panel or the carousel of the chosen skin or background category.
/// </summary>
public sealed class CollectionScreenView : BaseView
{
    /// <summary>
    /// Build passes this to the screen template, and CollectionScreensInstaller uses it as the
    /// catalogue key for Build.
    /// </summary>
    public const string Address = "CollectionScreenView";

    /// <summary>Where the panels end above the screen's bottom edge: the tab bar's room.</summary>
    public const float BottomRoom = 380f;

    public CategoryAdapter categoryAdapter { get; set; } = null!;

    /// <summary>
    /// Filled by Build with skins first, then backgrounds. Entry i belongs to pair i of
    /// CarouselArrows, so change the order of both together.
    /// </summary>
    public List<BaseCollectionItemController> collectionItemControllers { get; set; } = new();

    public BoosterItemControlView boosterItemControlView { get; set; } = null!;

    public CharacterItemControlView characterItemControlView { get; set; } = null!;

    public TextLabel txtTitleName { get; set; } = null!;

    public TextLabel txtNumberUnlocked { get; set; } = null!;

    public Button BtnBack { get; set; } = null!;

    /// <summary>The arrows of each carousel, in the order of <see cref="collectionItemControllers"/>.</summary>
    public List<(Button Previous, Button Next)> CarouselArrows { get; set; } = new();

    /// <summary>
    /// The header is a chain of fixed offsets from the top: title 200 to 320, count pill 322 to
    /// 382, tabs 400 to 540, panels from 560. Making one part taller means moving those below it.
    /// </summary>
    public static GameObject Build()
    {
        var theme = RunScreenStyle.Theme;
        var parts = ViewTemplates.Screen<CollectionScreenView>(Address);
        var view = parts.View;
        var content = parts.Content;
        var back = content.GameObject.AddComponent<Image>();
        back.Color = CollectionStyle.Sky;
        back.GradientBottom = CollectionStyle.SkyBottom;

        view.BtnBack = UIFactory.Button(content, "BtnBack", "←", theme.Secondary, theme.SecondaryShade, theme);
        var backRect = view.BtnBack.GetComponent<RectTransform>()!.Place(new Vector2(0, 1), new Vector2(100, -100), new Vector2(130, 130), new Vector2(0.5f));
        // Half of the 130 side, which turns the square into a circle; a new size needs a new
        // radius.
        backRect.GameObject.GetComponent<Image>()!.CornerRadius = 65;
        // The glyph is reached through the button's child named "Label"; if that child were
        // missing, this line would throw.
        var arrow = backRect.Find("Label")!.GameObject.GetComponent<TextLabel>()!;
        arrow.FontSize = 76;
        arrow.AutoShrink = false;

        view.txtTitleName = UIFactory.Label(content, "txtTitleName", "Characters", 96, Color.FromHex("#FFF6E9"));
        view.txtTitleName.Bold = true;
        view.txtTitleName.AutoShrink = true;
        view.txtTitleName.OutlineColor = Color.FromHex("#3A2470");
        view.txtTitleName.OutlineWidth = 8;
        view.txtTitleName.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -200), new Vector2(720, 120), new Vector2(0.5f, 1));
        var count = UIFactory.Panel(content, "NumberPill", Color.FromHex("#3A2470").WithAlpha(0.55f), 30, shadow: false);
        count.RaycastTarget = false;
        count.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -322), new Vector2(220, 60), new Vector2(0.5f, 1));
        view.txtNumberUnlocked = UIFactory.Label(count.RectTransform, "txtNumberUnlocked", "0/0", 42, Color.White);
        view.txtNumberUnlocked.Bold = true;
        view.txtNumberUnlocked.RectTransform.Stretch(4);

        var tabs = UIFactory.ScrollView(content, "categoryAdapter", vertical: false, background: Color.FromHex("#1A0D4D").WithAlpha(0.22f));
        tabs.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 1), new Vector2(0, -400), new Vector2(1060, 140), new Vector2(0.5f, 1));
        view.categoryAdapter = tabs.GameObject.AddComponent<CategoryAdapter>();
        view.categoryAdapter.ItemPrefab = CategoryItemView.Build();

        var panels = UINode.Create("Panels", content);
        // The insets run left, bottom, right, top. The 560 leaves a gap of 20 under the tabs,
        // which end at 540.
        panels.SetInsets(Vector2.Zero, Vector2.One, 40, BottomRoom, 40, 560);
        view.characterItemControlView = CharacterItemControlView.Build(panels);
        view.boosterItemControlView = BoosterItemControlView.Build(panels);
        // The lambda attaches the adapter and its cell prefab because Carousel is generic over the
        // controller only and does not know the adapter's type.
        view.collectionItemControllers.Add(Carousel<SkinCollectionItemController>(view, panels, ItemCategory.ItemSkin,
            scroll => scroll.GameObject.AddComponent<SkinCollectionItemAdapter>().CellPrefab = SkinCollectionItemView.Build()));
        view.collectionItemControllers.Add(Carousel<BackgroundCollectionItemController>(view, panels, ItemCategory.ItemBackground,
            scroll => scroll.GameObject.AddComponent<BackgroundCollectionItemAdapter>().CellPrefab = BackgroundCollectionItemView.Build()));
        return parts.Root;
    }

    private static TController Carousel<TController>(CollectionScreenView view, RectTransform panels, string categoryId, Action<ScrollRect> addAdapter)
        where TController : BaseCollectionItemController, new()
    {
        var scroll = UIFactory.ScrollView(panels, categoryId + "Carousel", vertical: false, background: Color.White.WithAlpha(0.18f));
        var rect = scroll.GetComponent<RectTransform>()!;
        // The negative sides cancel the panels' own 40, so the carousel reaches the full content
        // width. The 260 at the bottom makes room for the arrows, which hang 35 to 145 below the
        // scroll's edge.
        rect.SetInsets(Vector2.Zero, Vector2.One, -40, 260, -40, 40);
        // The adapter is on the object before the controller is added. The controller's categoryId
        // is set only after AddComponent returns, so it must not be relied on while the component
        // is being added.
        addAdapter(scroll);
        var controller = scroll.GameObject.AddComponent<TController>();
        controller.categoryId = categoryId;
        var previous = Arrow(rect, "BtnPrevious", "←", new Vector2(0.5f, 0), new Vector2(-130, -90));
        var next = Arrow(rect, "BtnNext", "→", new Vector2(0.5f, 0), new Vector2(130, -90));
        view.CarouselArrows.Add((previous, next));
        return controller;
    }

    /// <summary>
    /// Position gives the arrow's centre, measured from the anchor point on the parent. The parent
    /// is the carousel's own rect, so hiding a carousel hides its arrows too.
    /// </summary>
    private static Button Arrow(RectTransform parent, string name, string glyph, Vector2 anchor, Vector2 position)
    {
        var theme = RunScreenStyle.Theme;
        var button = UIFactory.Button(parent, name, glyph, theme.Secondary, theme.SecondaryShade, theme);
        var rect = button.GetComponent<RectTransform>()!.Place(anchor, position, new Vector2(110, 110), new Vector2(0.5f));
        rect.GameObject.GetComponent<Image>()!.CornerRadius = 55;
        var label = rect.Find("Label")!.GameObject.GetComponent<TextLabel>()!;
        label.FontSize = 70;
        label.AutoShrink = false;
        return button;
    }
}
