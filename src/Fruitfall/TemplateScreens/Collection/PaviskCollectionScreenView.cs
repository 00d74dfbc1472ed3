/*
 * Builds the first collection screen in code and keeps references to the widgets its presenter
 * drives. Build lays out the header, the two tabs, the board and the ad button, then gives the
 * grid adapter a cell template from BuildCell. Tabs and cells hold the widgets of all their looks
 * at once, stacked in the same place, and a look is changed by switching objects on and off.
 * Purely visual panels ignore presses so that these reach the button meant for them.
 */
using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.TemplateScreens.Collection.Elements;
using Fruitfall.TemplateScreens.Demo;
using Fruitfall.UI.Screens;
using Fruitfall.UI.TemplateWidgets;

namespace Fruitfall.TemplateScreens.Collection;

/// <summary>The first collection screen: the coins, home, "Character" and "Item" tabs, a watch-ads button and the item grid.</summary>
public sealed class PaviskCollectionScreenView : BaseView
{
    public const string Address = "PaviskCollectionScreenView";

    /// <summary>
    /// Used both as the cell's own height and as the list's row size, so the two stay equal when it
    /// is changed.
    /// </summary>
    public const float CellHeight = 360f;

    /// <summary>
    /// This and the other widget properties are null until Build assigns them, so a view has to
    /// come from Build.
    /// </summary>
    public PaviskCurrencyView CoinText { get; private set; } = null!;

    public Button HomeButton { get; private set; } = null!;

    public PaviskOnOffButton CharactersButton { get; private set; } = null!;

    public PaviskOnOffButton ItemsButton { get; private set; } = null!;

    public Button WatchAdsButton { get; private set; } = null!;

    public ItemCollectionAdapter ItemCollectionAdapter { get; private set; } = null!;

    public static GameObject Build()
    {
        var parts = DemoScreenStyle.Screen<PaviskCollectionScreenView>(Address, Color.FromHex("#F2A65A"), Color.FromHex("#C2477A"));
        var view = parts.View;
        var content = parts.Content;
        view.HomeButton = DemoScreenStyle.HomeButton(content, "HomeButton");
        view.CoinText = DemoScreenStyle.TopCoins(content, "CoinText");
        DemoScreenStyle.Title(content, "My Collection", 190, 110);
        // The tabs are 480 wide and centred 255 either side of the middle, spanning -495 to -15
        // and 15 to 495, which leaves a gap of 30. Anchored and pivoted at the top, they reach
        // from 420 to 550 below the top edge.
        view.CharactersButton = Tab(content, "CharactersButton", "Characters", new Vector2(-255, -420));
        view.ItemsButton = Tab(content, "ItemsButton", "Items", new Vector2(255, -420));

        var board = DemoScreenStyle.Board(content, "Board", 600, 330);
        // Made before the grid on the same board, so the grid lies over it. When the presenter
        // switches the grid off for the "Character" page, this text is what remains on the board.
        var empty = UIFactory.Label(board.RectTransform, "TxtEmpty", "Nothing to show here yet", 46, TemplatePopupStyle.Theme.MutedText);
        empty.RectTransform.Stretch(60);
        var grid = UIFactory.ScrollView(board.RectTransform, "ItemCollectionAdapter", background: TemplatePopupStyle.Theme.Panel);
        grid.GetComponent<RectTransform>()!.Stretch(10);
        var list = grid.GameObject.AddComponent<RecycledList>();
        // The size of one line of cells along the scroll direction. With the spacing of 18, lines
        // start 378 apart.
        list.DefaultItemSize = CellHeight;
        list.Spacing = 18;
        list.Padding = new Padding(8, 8, 8, 8);
        view.ItemCollectionAdapter = grid.GameObject.AddComponent<ItemCollectionAdapter>();
        // Seven items therefore take three lines, the last holding a single cell.
        view.ItemCollectionAdapter.CellsPerLine = 3;
        view.ItemCollectionAdapter.CellPrefab = BuildCell();

        view.WatchAdsButton = DemoScreenStyle.AdMarkedButton(content, "WatchAdsButton", "   Free coins", new Vector2(0.5f, 0), new Vector2(0, 220), new Vector2(560, 140));
        return parts.Root;
    }

    // A tab with its on look (gold) and off look (pale); the button on the tab itself.
    private static PaviskOnOffButton Tab(RectTransform content, string name, string caption, Vector2 at)
    {
        var node = UINode.Create(name, content).Place(new Vector2(0.5f, 1), at, new Vector2(480, 130), new Vector2(0.5f, 1));
        // The button needs a graphic to receive presses: both faces refuse them, and this one
        // covers the whole tab without drawing, so the press area stays the same whichever face is
        // shown.
        var hit = node.GameObject.AddComponent<NonDrawingGraphic>();
        var button = node.GameObject.AddComponent<Button>();
        button.TargetGraphic = hit;
        var on = Face(node, "On", TemplatePopupStyle.Gold, TemplatePopupStyle.GoldShade, caption, TemplatePopupStyle.Theme.Text);
        var off = Face(node, "Off", Color.White.WithAlpha(0.3f), Color.Clear, caption, Color.White);
        var toggle = node.GameObject.AddComponent<PaviskOnOffButton>();
        toggle.OnObjects = on;
        toggle.OffObjects = off;
        // A new tab shows its off look; SetOnOff on the toggle changes it later.
        on.SetActive(false);
        return toggle;
    }

    /// <summary>
    /// Makes one look of a tab, with its own copy of the caption. The two faces fill the same area,
    /// so only one should be active at a time.
    /// </summary>
    private static GameObject Face(RectTransform tab, string name, Color face, Color shade, string caption, Color text)
    {
        var panel = UIFactory.Panel(tab, name, face, radius: 50, shadow: false);
        panel.ShadowColor = shade;
        panel.ShadowOffset = new Vector2(0, -8);
        // Lets the press through to the tab's own graphic.
        panel.RaycastTarget = false;
        panel.RectTransform.Stretch(6);
        var label = UIFactory.Label(panel.RectTransform, "TxtCaption", caption, 50, text);
        label.Bold = true;
        label.AutoShrink = true;
        label.RectTransform.Stretch(10);
        return panel.GameObject;
    }

    // A card: the picture (a press previews it), the price with a coin, and a tag or buy button by status.
    private static GameObject BuildCell()
    {
        var theme = TemplatePopupStyle.Theme;
        var root = UINode.Create("CollectionItem");
        root.SizeDelta = new Vector2(320, CellHeight);
        var cell = root.GameObject.AddComponent<ItemCollectionItemView>();
        var card = UIFactory.Panel(root, "Card", Color.White, radius: 40, theme: theme, shadow: false);
        card.OutlineColor = theme.PanelOutline;
        card.OutlineWidth = 5;
        card.RaycastTarget = false;
        card.RectTransform.Stretch(4);
        // A clear panel of which only the thick gold outline is visible, laid over the card. It
        // starts hidden, so a fresh cell is not marked as chosen.
        var chosen = UIFactory.Panel(root, "ChoosedObj", Color.Clear, radius: 40, theme: theme, shadow: false);
        chosen.OutlineColor = TemplatePopupStyle.Gold;
        chosen.OutlineWidth = 12;
        chosen.RaycastTarget = false;
        chosen.RectTransform.Stretch(4);
        chosen.GameObject.SetActive(false);
        cell.ChoosedObj = chosen.GameObject;

        // The inset of 120 keeps the preview area clear of the foot: a buy button 88 high, centred
        // at 64, ends at 108. Without it the two buttons would compete for the same presses.
        var select = UINode.Create("SelectButton", root).SetInsets(Vector2.Zero, Vector2.One, 14, 120, 14, 14);
        var hit = select.GameObject.AddComponent<NonDrawingGraphic>();
        cell.SelectButton = select.GameObject.AddComponent<Button>();
        cell.SelectButton.TargetGraphic = hit;
        cell.ItemImage = TemplatePopupStyle.Picture(root, "ItemImage", new Vector2(0.5f, 1), new Vector2(0, -120), new Vector2(190, 190));

        var foot = new Vector2(0.5f, 0);
        // Groups the buy button with its coin and price, so that one switch on UnlockedObj shows
        // or hides them together.
        var unlocked = UINode.Create("UnlockedObj", root).Stretch();
        var buy = DemoScreenStyle.TextButton(unlocked, "BuyItemButton", "", foot, new Vector2(0, 64), new Vector2(270, 88), TemplatePopupStyle.Gold, TemplatePopupStyle.GoldShade);
        // A corner radius of 25 on a 50 by 50 shape gives a circle.
        var coin = TemplatePopupStyle.Shape(buy.Transform, "Coin", Color.FromHex("#FFE58A"), new Vector2(0, 0.5f), new Vector2(48, 4), new Vector2(50, 50), 25);
        coin.OutlineColor = TemplatePopupStyle.GoldShade;
        coin.OutlineWidth = 5;
        cell.BuyItemButton = buy;
        cell.PriceText = UIFactory.Label(buy.Transform, "PriceText", "0", 44, theme.LightText, theme: theme);
        cell.PriceText.Bold = true;
        cell.PriceText.AutoShrink = true;
        // The label lies on top of the buy button and would otherwise catch presses aimed at it.
        cell.PriceText.RaycastTarget = false;
        // The left inset of 80 clears the coin, which is 50 wide and, centred at 48, ends at 73.
        // Longer prices shrink into the space left.
        cell.PriceText.RectTransform.SetInsets(Vector2.Zero, Vector2.One, 80, 8, 16, 0);
        cell.UnlockedObj = unlocked.GameObject;
        cell.OwnedObj = Tag(root, "OwnedObj", "Owned", DemoScreenStyle.Green);
        cell.LockedObj = Tag(root, "LockedObj", "Locked", TemplatePopupStyle.Grey);
        return root.GameObject;
    }

    /// <summary>
    /// Makes a status tag at the foot, in the same place as the buy button. It starts hidden, since
    /// the tags and the button overlap and are meant to be shown one at a time.
    /// </summary>
    private static GameObject Tag(RectTransform root, string name, string text, Color colour)
    {
        var tag = UIFactory.Panel(root, name, colour, radius: 30, shadow: false);
        tag.RaycastTarget = false;
        tag.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 64), new Vector2(230, 70));
        var label = UIFactory.Label(tag.RectTransform, "TxtTag", text, 38, Color.White);
        label.Bold = true;
        label.RectTransform.Stretch(6);
        tag.GameObject.SetActive(false);
        return tag.GameObject;
    }
}
