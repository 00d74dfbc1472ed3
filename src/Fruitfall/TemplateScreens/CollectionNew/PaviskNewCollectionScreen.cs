/*
 * Builds the tabbed collection screen in code and keeps the widgets its presenter needs. Build
 * lays out the header, a sideways tab bar, the item grid and the random-item button on one content
 * area. The bar and the grid are made the same way: a scroll view, a RecycledList that sets
 * direction and sizes, and an adapter on the same object that is given a template. Tab templates
 * come from BuildTab, cell templates from ItemCollectionCellTemplate.
 */
using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.TemplateScreens.Demo;
using Fruitfall.UI.Screens;
using Fruitfall.UI.TemplateWidgets;

namespace Fruitfall.TemplateScreens.CollectionNew;

/// <summary>The collection screen: home, the coins with a button for more, a row of category tabs, the item grid and a random-item button.</summary>
public sealed class PaviskNewCollectionScreen : BaseView
{
    public const string Address = "PaviskNewCollectionScreen";

    /// <summary>
    /// Both the width of the tab template and the item size of the tab list, which must agree for
    /// tabs to sit side by side without overlap.
    /// </summary>
    public const float TabWidth = 250f;

    /// <summary>
    /// Also read by ItemCollectionCellTemplate, so a change here resizes the cells and the grid's
    /// rows together.
    /// </summary>
    public const float CellHeight = 380f;

    /// <summary>
    /// This and the other widget properties stay null until Build has run.
    /// </summary>
    public Button BtnHome { get; private set; } = null!;

    public Button BtnUnlockRandom { get; private set; } = null!;

    /// <summary>Coins for an ad; the coins fly from it.</summary>
    public Button BtnAddMoreCoin { get; private set; } = null!;

    public TopButtonBarAdapter TopButtonBarAdapter { get; private set; } = null!;

    public ItemCollectionGridAdapter ItemCollectionGridAdapter { get; private set; } = null!;

    public PaviskCurrencyView CoinText { get; private set; } = null!;

    public static GameObject Build()
    {
        var parts = DemoScreenStyle.Screen<PaviskNewCollectionScreen>(Address, Color.FromHex("#46B3F0"), Color.FromHex("#6C4AB6"));
        var view = parts.View;
        var content = parts.Content;
        view.BtnHome = DemoScreenStyle.HomeButton(content, "btnHome");
        view.CoinText = DemoScreenStyle.Coins(content, "coinText", new Vector2(1, 1), new Vector2(-250, -100));
        view.BtnAddMoreCoin = DemoScreenStyle.RoundButton(content, "btnAddMoreCoin", "+", new Vector2(1, 1), new Vector2(-70, -100), 96,
            DemoScreenStyle.Green, DemoScreenStyle.GreenShade);
        DemoScreenStyle.Title(content, "Collection", 190, 110);

        var tabs = UIFactory.ScrollView(content, "topButtonBarAdapter", vertical: false, background: new Color(0.1f, 0.05f, 0.3f, 0.28f));
        tabs.Horizontal = true;
        tabs.Vertical = false;
        tabs.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 1), new Vector2(0, -420), new Vector2(1020, 150), new Vector2(0.5f, 1));
        var tabList = tabs.GameObject.AddComponent<RecycledList>();
        // Makes the list run sideways, so the item size below it is a width and not a height.
        tabList.Orientation = ListOrientation.Horizontal;
        tabList.DefaultItemSize = TabWidth;
        // Four tabs need 4 x 250 + 3 x 8 = 1024, just over the bar's 1020, so the bar starts to
        // scroll at the fourth category.
        tabList.Spacing = 8;
        view.TopButtonBarAdapter = tabs.GameObject.AddComponent<TopButtonBarAdapter>();
        view.TopButtonBarAdapter.ItemPrefab = BuildTab();

        var board = DemoScreenStyle.Board(content, "Board", 600, 330);
        var grid = UIFactory.ScrollView(board.RectTransform, "itemCollectionGridAdapter", background: Color.Clear);
        grid.GetComponent<RectTransform>()!.Stretch(10);
        var gridList = grid.GameObject.AddComponent<RecycledList>();
        // The height of one line of three cells; with the spacing of 18, lines start 398 apart.
        gridList.DefaultItemSize = CellHeight;
        gridList.Spacing = 18;
        gridList.Padding = new Padding(8, 8, 8, 8);
        view.ItemCollectionGridAdapter = grid.GameObject.AddComponent<ItemCollectionGridAdapter>();
        view.ItemCollectionGridAdapter.CellsPerLine = 3;
        // One template serves every item, so it carries the widgets of all states and leaves the
        // choice to the binding.
        view.ItemCollectionGridAdapter.CellPrefab = ItemCollectionCellTemplate.Build();

        view.BtnUnlockRandom = DemoScreenStyle.AdMarkedButton(content, "btnUnlockRandom", "   Random item", new Vector2(0.5f, 0), new Vector2(0, 220), new Vector2(600, 140));
        return parts.Root;
    }

    // A tab: the chosen look (gold) and the normal look (clear), each a button, with the category's icon and title.
    private static GameObject BuildTab()
    {
        var theme = TemplatePopupStyle.Theme;
        var root = UINode.Create("TopButton");
        root.SizeDelta = new Vector2(TabWidth, 150);
        var tab = root.GameObject.AddComponent<TopButtonBarItemView>();
        // The two faces fill the same area and are made before the icon and title, which therefore
        // stay visible over either. Each face has its own button, so a press is taken by whichever
        // face is shown.
        tab.BtnChoose = Face(root, "btnChoose", TemplatePopupStyle.Gold, TemplatePopupStyle.GoldShade);
        tab.BtnNormal = Face(root, "btnNormal", Color.White.WithAlpha(0.18f), Color.Clear);
        tab.ImgIcon = TemplatePopupStyle.Picture(root, "imgIcon", new Vector2(0, 0.5f), new Vector2(52, 4), new Vector2(64, 64));
        tab.TxtTittle = UIFactory.Label(root, "txtTittle", "", 32, Color.White, theme: theme);
        tab.TxtTittle.Bold = true;
        tab.TxtTittle.AutoShrink = true;
        tab.TxtTittle.OutlineColor = new Color(0.2f, 0.1f, 0.4f, 0.6f);
        tab.TxtTittle.OutlineWidth = 3;
        // The title lies over the faces and would otherwise block presses on their buttons.
        tab.TxtTittle.RaycastTarget = false;
        // The left inset of 90 clears the icon, which is 64 wide and, centred at 52, ends at 84.
        tab.TxtTittle.RectTransform.SetInsets(Vector2.Zero, Vector2.One, 90, 16, 14, 12);
        return root.GameObject;
    }

    /// <summary>
    /// Here the drawn image is also the button's target graphic, so no separate press area is
    /// needed, and hiding the face's object removes its button too.
    /// </summary>
    private static Button Face(RectTransform root, string name, Color face, Color shade)
    {
        var node = UINode.Create(name, root).Stretch(8);
        var image = node.GameObject.AddComponent<Image>();
        image.Color = face;
        image.CornerRadius = 36;
        // A clear shade, as the normal look passes, leaves the face without a visible shadow.
        image.ShadowColor = shade;
        image.ShadowOffset = new Vector2(0, -8);
        var button = node.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        return button;
    }
}
