/*
 * Builds a cell's object tree in code and keeps references to the parts that the presenter fills
 * and switches. Build takes the view type, name and picture size, so a derived view needs to
 * supply nothing else. The name and price are placed by the picture's height and move down as it
 * grows, while the buttons hang from the card's bottom edge. The price badges share one spot and
 * the two buttons another, so whoever binds the cell must show no more than one of each group.
 */
using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.Screens.Collection.Common;
using Fruitfall.Screens.Common;
using Fruitfall.UI.Items;

namespace Fruitfall.Screens.Collection.Items;

/// <summary>
/// A cell of a skin or background carousel: the picture and name, its price (coins, ad tickets, shards or an ad),
/// a lock and the unlock button while not owned, the select button once owned, and a frame while it is in use.
/// </summary>
public class BaseCollectionItemView : TViewMono
{
    /// <summary>
    /// Besides sizing the cell, this feeds the carousel's scroll pitch and its side padding: in a
    /// viewport 1080 wide the padding is (1080 - 340) / 2 = 370, which lets the first and last
    /// cells reach the middle.
    /// </summary>
    public const float CellWidth = 340f;

    /// <summary>
    /// Build fills this and the references below; until then they are null despite their
    /// non-nullable types.
    /// </summary>
    public GameObject objSelected { get; set; } = null!;

    public GameObject objLocked { get; set; } = null!;

    public GameObject objAds { get; set; } = null!;

    public GameObject objCoinPrice { get; set; } = null!;

    public GameObject objAdsTicketPrice { get; set; } = null!;

    public GameObject objShardPrice { get; set; } = null!;

    public TextLabel txtCoinPrice { get; set; } = null!;

    public TextLabel txtAdsTicketPrice { get; set; } = null!;

    public TextLabel txtShardPrice { get; set; } = null!;

    public TextLabel txtName { get; set; } = null!;

    public Image imgItem { get; set; } = null!;

    public Button btnUnlock { get; set; } = null!;

    public Button btnSelected { get; set; } = null!;

    /// <summary>A cell template of the view type; the carousel sizes its copies.</summary>
    protected static GameObject Build<TView>(string name, Vector2 pictureSize) where TView : BaseCollectionItemView, new()
    {
        var theme = RunScreenStyle.Theme;
        var root = UINode.Create(name);
        root.SizeDelta = new Vector2(CellWidth, 720);
        var view = root.GameObject.AddComponent<TView>();

        var card = CollectionStyle.Card(root, "Card", 42);
        card.ShadowColor = theme.Shadow;
        card.ShadowOffset = new Vector2(0, -8);
        card.RectTransform.Stretch(10);

        var pictureBack = UIFactory.Panel(card.RectTransform, "PictureBack", Color.FromHex("#FFF1DC"), 32, shadow: false);
        pictureBack.RaycastTarget = false;
        // The backing is 24 taller than the picture, which leaves 12 above and below it. With a
        // height of 340 it runs from 24 to 388 below the card's top, and the picture from 36 to
        // 376.
        pictureBack.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -24), new Vector2(CellWidth - 60, pictureSize.Y + 24), new Vector2(0.5f, 1));
        view.imgItem = RunScreenStyle.Picture(card.RectTransform, "imgItem", new Vector2(0.5f, 1), new Vector2(0, -36 - pictureSize.Y / 2), pictureSize);

        // Uses the same rectangle as the picture's backing, so the dimming covers the picture and
        // leaves the name and price readable.
        var locked = UINode.Create("objLocked", card.RectTransform).Place(new Vector2(0.5f, 1), new Vector2(0, -24), new Vector2(CellWidth - 60, pictureSize.Y + 24), new Vector2(0.5f, 1));
        var dim = UIFactory.Panel(locked, "Dim", Color.FromHex("#3A2A20").WithAlpha(0.3f), 32, shadow: false);
        dim.RaycastTarget = false;
        dim.RectTransform.Stretch();
        CollectionStyle.Lock(locked, "Lock", new Vector2(1, 1), new Vector2(-46, -56), 64);
        view.objLocked = locked.GameObject;

        view.txtName = UIFactory.Label(card.RectTransform, "txtName", "", 40, theme.Text);
        view.txtName.Bold = true;
        view.txtName.AutoShrink = true;
        // Starts 16 under the backing: for a picture 340 high the name runs from 404 to 460 below
        // the card's top.
        view.txtName.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -pictureSize.Y - 64), new Vector2(CellWidth - 50, 56), new Vector2(0.5f, 1));

        // Leaves 6 under the name, so with a height of 340 the badges start at 466. The coin,
        // ticket, shard and ad badges all use this value; a change to the name's height or
        // position has to be matched here.
        var priceY = -pictureSize.Y - 126;
        view.objCoinPrice = Price(card.RectTransform, "objCoinPrice", "icon_coin", priceY, out var coin);
        view.txtCoinPrice = coin;
        view.objAdsTicketPrice = Price(card.RectTransform, "objAdsTicketPrice", "icon_ads_ticket", priceY, out var ticket);
        view.txtAdsTicketPrice = ticket;
        view.objShardPrice = Price(card.RectTransform, "objShardPrice", "icon_shard_random", priceY, out var shard);
        view.txtShardPrice = shard;
        var ads = UIFactory.Panel(card.RectTransform, "objAds", Color.FromHex("#9C6CF0"), 26, shadow: false);
        ads.RaycastTarget = false;
        ads.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, priceY), new Vector2(200, 56), new Vector2(0.5f, 1));
        var play = UIFactory.Label(ads.RectTransform, "Text", "▶ AD", 34, Color.White);
        play.Bold = true;
        play.RectTransform.Stretch(4);
        view.objAds = ads.GameObject;

        var frame = UIFactory.Panel(root, "objSelected", CollectionStyle.Chosen.WithAlpha(0.14f), 46, shadow: false);
        frame.OutlineColor = CollectionStyle.Chosen;
        frame.OutlineWidth = 12;
        // The frame stretches over the whole cell, buttons included, so it must not take pointer
        // input or the cell in use could not be tapped.
        frame.RaycastTarget = false;
        frame.RectTransform.Stretch(0);
        var tag = UIFactory.Panel(frame.RectTransform, "Tag", CollectionStyle.Equipped, 22, shadow: false);
        tag.RaycastTarget = false;
        tag.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -4), new Vector2(180, 50), new Vector2(0.5f, 1));
        var tagText = UIFactory.Label(tag.RectTransform, "Text", "IN USE", 30, Color.White);
        tagText.Bold = true;
        tagText.RectTransform.Stretch(4);
        view.objSelected = frame.GameObject;

        view.btnUnlock = RunScreenStyle.TextButton(card.RectTransform, "btnUnlock", "Unlock", new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(260, 110), RunScreenStyle.Gold, RunScreenStyle.GoldShade);
        view.btnSelected = RunScreenStyle.TextButton(card.RectTransform, "btnSelected", "Use", new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(260, 110), theme.Success, theme.SuccessShade);
        // The frame starts hidden; the presenter's BindView turns it on for the item its category
        // uses.
        view.objSelected.SetActive(false);
        return root.GameObject;
    }

    /// <summary>
    /// Makes one price badge, hidden until a bind shows it, and hands back its label through the
    /// out parameter for the price text.
    /// </summary>
    private static GameObject Price(RectTransform card, string name, string iconKey, float y, out TextLabel text)
    {
        var pill = UIFactory.Panel(card, name, Color.FromHex("#5B3A29").WithAlpha(0.85f), 26, shadow: false);
        pill.RaycastTarget = false;
        pill.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, y), new Vector2(200, 56), new Vector2(0.5f, 1));
        var icon = RunScreenStyle.Picture(pill.RectTransform, "Icon", new Vector2(0, 0.5f), new Vector2(30, 0), new Vector2(48, 48));
        // Build is static and has no injected services, so the icon comes through the current
        // container. That container must exist and provide IGameAssets before a template is built.
        icon.Sprite = Framework.DI.DIExtensions.GetCurrentContainer().Resolve<Framework.Assets.IGameAssets>().ForceLoadAsset<Sprite>(iconKey);
        text = UIFactory.Label(pill.RectTransform, "txtPrice", "0", 36, Color.White);
        text.Bold = true;
        text.AutoShrink = true;
        // The left inset of 56 clears the icon, which is 48 wide around x = 30 and so ends at 54.
        text.RectTransform.SetInsets(Vector2.Zero, Vector2.One, 56, 4, 12, 4);
        pill.GameObject.SetActive(false);
        return pill.GameObject;
    }
}
