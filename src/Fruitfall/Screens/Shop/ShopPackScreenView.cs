/*
 * Builds the shop screen's object tree in code and keeps the handles its presenter works with.
 * Build is the factory registered for the screen's template: it makes the frame, then lays the
 * list out from the top down with a running offset, the free pack first and the coin packs after
 * it. FreePack and CoinPack each make one card and hand its labels and buttons to the card's
 * component. Both pass their pictures to Icon, which only notes image and sprite key;
 * ShopPackScreenPresenter loads the sprites from those two lists once the view is ready.
 */
using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.Screens.Common;
using Fruitfall.UI.Screens;
using Fruitfall.UI.TemplateWidgets;

namespace Fruitfall.Screens.Shop;

/// <summary>
/// The shop: a scrolled list with the free daily pack (coins and ad tickets for a video) and the coin packs paid
/// with ad tickets.
/// </summary>
public sealed class ShopPackScreenView : BaseView
{
    /// <summary>
    /// Used both by the presenter's ScreenInfo attribute and as the template's key in the asset
    /// catalog, so the screen is found only while the two go through this one constant.
    /// </summary>
    public const string Address = "ShopPackScreenView";

    /// <summary>The coin packs on sale: coins received and ad tickets paid.</summary>
    public static readonly IReadOnlyList<(int Coins, int Tickets, string Name)> CoinPacks =
        [(300, 3, "Pouch of coins"), (700, 6, "Bag of coins"), (1500, 12, "Chest of coins"), (4000, 30, "Vault of coins")];

    /// <summary>
    /// Fixed, not summed from the cards. The last item, the note, ends 1996 below the top with four
    /// packs, and a fifth would push that to 2270, still inside; a sixth needs a larger value. The
    /// presenter's scroll positions are fractions of the scroll range, so a change here also moves
    /// where they land.
    /// </summary>
    private const float ContentHeight = 2290f;
    /// <summary>
    /// Serves as the card's height in CoinPack and as the step between cards in Build, which keeps
    /// the gap at 24 whatever the height.
    /// </summary>
    private const float PackHeight = 250f;

    /// <summary>
    /// Set by FreePack during Build; the presenter takes ClaimBadge from it to register the badge's
    /// condition.
    /// </summary>
    public FreePackItemView FreePackItemView { get; private set; } = null!;

    /// <summary>
    /// The presenter animates this list's vertical position and uses the object itself as the
    /// tween's target, so that a new scroll can stop the running one.
    /// </summary>
    public ScrollRect ScrollRect { get; private set; } = null!;

    /// <summary>The first coin pack's card.</summary>
    public RectTransform TargetItem { get; private set; } = null!;

    /// <summary>
    /// Filled in the order of CoinPacks, so an index means the same pack in both.
    /// </summary>
    public List<CoinPackItemView> CoinPackItemViews { get; } = new();

    /// <summary>The pictures of the list and, at the same index, the sprite key each shows (loaded when the screen is made).</summary>
    public List<Image> IconImages { get; } = new();

    public List<string> IconKeys { get; } = new();

    /// <summary>
    /// Returns the root of a finished screen. The distance y grows downward from the list's top
    /// edge, while positions grow upward, hence the minus sign wherever y is placed.
    /// </summary>
    public static GameObject Build()
    {
        var theme = UITheme.Default;
        var parts = ViewTemplates.Screen<ShopPackScreenView>(Address);
        var view = parts.View;
        var content = parts.Content;
        var back = content.GameObject.AddComponent<Image>();
        back.Color = Color.FromHex("#FFB35C");
        back.GradientBottom = Color.FromHex("#FF7BAC");

        // Hangs from the top edge: it starts 185 down and is 130 tall, so it ends at 315.
        var title = UIFactory.Label(content, "TxtTitle", "Shop", 110, Color.FromHex("#FFF6E9"));
        title.Bold = true;
        title.OutlineColor = Color.FromHex("#C2476E");
        title.OutlineWidth = 8;
        title.ShadowColor = new Color(0, 0, 0, 0.25f);
        title.ShadowOffset = new Vector2(0, -8);
        title.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -185), new Vector2(760, 130), new Vector2(0.5f, 1));

        view.ScrollRect = UIFactory.ScrollView(content, "ScrollRect", background: Color.Clear);
        view.ScrollRect.Vertical = true;
        view.ScrollRect.MovementType = ScrollMovement.Clamped;
        // The inset of 320 starts the list just under the title, which ends at 315, and the 290 at
        // the other end is more than the tab bar's height of 250.
        view.ScrollRect.GetComponent<RectTransform>()!.SetInsets(Vector2.Zero, Vector2.One, 30, 290, 30, 320);
        var list = view.ScrollRect.Content!;
        list.SizeDelta = new Vector2(0, ContentHeight);

        // With these steps the first heading sits at 10, the free pack at 130, the second heading
        // at 690 and the coin packs at 780, 1054, 1328 and 1602.
        var y = 10f;
        Heading(list, "TxtSpecialOffers", "Daily gift", y, theme);
        y += 120;
        view.FreePackItemView = FreePack(view, list, y, theme);
        y += 560;
        Heading(list, "TxtCoinPacks", "Coin packs", y, theme);
        y += 90;
        for (var i = 0; i < CoinPacks.Count; i++)
        {
            var pack = CoinPack(view, list, i, CoinPacks[i], y, theme);
            if (i == 0) view.TargetItem = pack.GetComponent<RectTransform>()!;
            view.CoinPackItemViews.Add(pack);
            y += PackHeight + 24;
        }
        // After four packs y is 1876, so the note starts at 1886.
        var note = UIFactory.Label(list, "TxtNote", "Watch videos to earn ad tickets, then trade them for coins.", 34, Color.White.WithAlpha(0.9f), theme: theme);
        note.WordWrap = true;
        note.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -y - 10), new Vector2(900, 110), new Vector2(0.5f, 1));
        return parts.Root;
    }

    /// <summary>
    /// Anchor and pivot are both the middle of the top edge, so y is the distance from the list's
    /// top to the heading's top.
    /// </summary>
    private static void Heading(RectTransform list, string name, string text, float y, UITheme theme)
    {
        var label = UIFactory.Label(list, name, text, 56, Color.White, TextAnchor.MiddleLeft, theme);
        label.Bold = true;
        label.OutlineColor = Color.FromHex("#C2476E");
        label.OutlineWidth = 5;
        label.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -y), new Vector2(940, 80), new Vector2(0.5f, 1));
    }

    /// <summary>
    /// Makes the free pack's card. FreePackItemView writes to these labels and switches these
    /// objects without null checks, so each of its parts must be assigned here before the component
    /// wakes.
    /// </summary>
    private static FreePackItemView FreePack(ShopPackScreenView view, RectTransform list, float y, UITheme theme)
    {
        var card = UIFactory.Panel(list, "FreePackItemView", theme.Panel, radius: 48);
        card.OutlineColor = RunScreenStyle.Gold;
        card.OutlineWidth = 8;
        card.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -y), new Vector2(960, 530), new Vector2(0.5f, 1));
        var item = card.GameObject.AddComponent<FreePackItemView>();
        item.ImgBg = card;

        // The pivot is moved to the ribbon's centre after it is placed, so the 90 tall ribbon is
        // centred 10 below the card's top edge and sticks out 35 above it.
        var ribbon = RunScreenStyle.Shape(card.RectTransform, "Ribbon", RunScreenStyle.Gold, new Vector2(0.5f, 1), new Vector2(0, -10), new Vector2(520, 90), 45);
        ribbon.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        var name = UIFactory.Label(ribbon.RectTransform, "TxtName", "FREE DAILY PACK", 44, Color.White, theme: theme);
        name.Bold = true;
        name.OutlineColor = RunScreenStyle.GoldShade;
        name.OutlineWidth = 4;
        name.RectTransform.Stretch();

        // The order matters: FreePackItemView starts the flying coins from the first picture and
        // the tickets from the second. The amounts are plain text, so they have to be changed
        // together with its RewardCoins and RewardTickets.
        item.ImgPacks.Add(Content(view, card.RectTransform, "ImgCoins", "icon_coin", "200", new Vector2(-170, 80), theme));
        item.ImgPacks.Add(Content(view, card.RectTransform, "ImgTickets", "icon_ads_ticket", "2", new Vector2(170, 80), theme));
        var plus = UIFactory.Label(card.RectTransform, "Plus", "+", 90, theme.MutedText, theme: theme);
        plus.Bold = true;
        plus.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 90), new Vector2(100, 100));

        // The claims left of the run's cap: "4/5".
        var count = UINode.Create("ClaimCount", card.RectTransform).Place(new Vector2(1, 1), new Vector2(-40, -30), new Vector2(200, 70), new Vector2(1, 1));
        // The 200 wide row is split into 90 for the claims left, 30 for the slash and 80 for the
        // maximum. The left number is right-aligned and the right one left-aligned, so both stay
        // close to the slash. FreePackItemView overwrites both starting texts.
        item.TxtClaimLeft = UIFactory.Label(count, "TxtClaimLeft", "5", 48, theme.Text, TextAnchor.MiddleRight, theme);
        item.TxtClaimLeft.Bold = true;
        item.TxtClaimLeft.RectTransform.Place(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(90, 70), new Vector2(0, 0.5f));
        var slash = UIFactory.Label(count, "Slash", "/", 48, theme.MutedText, theme: theme);
        slash.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(90, 0), new Vector2(30, 70), new Vector2(0, 0.5f));
        item.TxtClaimMax = UIFactory.Label(count, "TxtClaimMax", "5", 48, theme.MutedText, TextAnchor.MiddleLeft, theme);
        item.TxtClaimMax.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(120, 0), new Vector2(80, 70), new Vector2(0, 0.5f));

        item.BtnClaimFreePack = UIFactory.Button(card.RectTransform, "BtnClaimFreePack", "", theme.Success, theme.SuccessShade, theme);
        var button = item.BtnClaimFreePack.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(560, 130), new Vector2(0.5f, 0));
        // The button's own caption is hidden because the three objects below take its place.
        button.Find("Label")!.GameObject.SetActive(false);

        // The claim, countdown and "not available" faces all fill the same button. The claim face
        // starts visible and the other two hidden; from then on BindViewByCountdownStatus shows
        // exactly one of them.
        var claim = UINode.Create("ObjClaim", button).Stretch();
        var ad = RunScreenStyle.Shape(claim, "IconAd", RunScreenStyle.Gold, new Vector2(0, 0.5f), new Vector2(80, 0), new Vector2(90, 62), 16);
        var adText = UIFactory.Label(ad.RectTransform, "Label", "AD", 36, Color.White, theme: theme);
        adText.Bold = true;
        adText.RectTransform.Stretch();
        var claimText = UIFactory.Label(claim, "TxtClaim", "Claim free", 54, theme.LightText, theme: theme);
        claimText.Bold = true;
        claimText.RectTransform.SetInsets(Vector2.Zero, Vector2.One, 130, 0, 20, 0);
        item.ObjClaim = claim.GameObject;

        var countdown = UINode.Create("ObjCountDown", button).Stretch();
        var next = UIFactory.Label(countdown, "TxtNext", "Next in", 36, theme.LightText, theme: theme);
        next.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -8), new Vector2(400, 46), new Vector2(0.5f, 1));
        item.TxtTimeLeft = UIFactory.Label(countdown, "TxtTimeLeft", "00:00", 56, theme.LightText, theme: theme);
        item.TxtTimeLeft.Bold = true;
        item.TxtTimeLeft.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 6), new Vector2(400, 70), new Vector2(0.5f, 0));
        item.ObjCountDown = countdown.GameObject;
        countdown.GameObject.SetActive(false);

        var none = UINode.Create("ObjNotAvailable", button).Stretch();
        var noneText = UIFactory.Label(none, "TxtNotAvailable", "Not available", 50, theme.LightText, theme: theme);
        noneText.Bold = true;
        noneText.RectTransform.Stretch();
        item.ObjNotAvailable = none.GameObject;
        none.GameObject.SetActive(false);

        // The id set on the badge is the one the tab bar uses when it registers the shop's free
        // pack condition.
        item.ClaimBadge = Badge(button);
        item.ClaimBadge.BadgeId = ShopPackScreenVariable.FreePackBadgeId;
        return item;
    }

    /// <summary>
    /// Adds one picture with its amount below it and returns the picture, which the caller keeps
    /// for greying out and as the start of the flying animation. The amount is centred 125 under
    /// the picture's centre: for the coins at (-170, 80) that is (-170, -45).
    /// </summary>
    private static Image Content(ShopPackScreenView view, RectTransform card, string name, string icon, string amount, Vector2 at, UITheme theme)
    {
        var image = RunScreenStyle.Picture(card, name, new Vector2(0.5f, 0.5f), at, new Vector2(190, 190));
        image.RectTransform.Pivot = new Vector2(0.5f);
        view.Icon(image, icon);
        var text = RunScreenStyle.Number(card, name + "Amount", 60, theme.Text, Color.White);
        text.Text = "x" + amount;
        text.RectTransform.Place(new Vector2(0.5f, 0.5f), at + new Vector2(0, -125), new Vector2(220, 70));
        return image;
    }

    /// <summary>
    /// Makes the card of one coin pack at distance y from the list's top. The index only numbers
    /// the object's name from 1 and sizes the picture; coins, price and caption come from the
    /// tuple.
    /// </summary>
    private static CoinPackItemView CoinPack(ShopPackScreenView view, RectTransform list, int index, (int Coins, int Tickets, string Name) pack, float y, UITheme theme)
    {
        var card = UIFactory.Panel(list, "CoinPack" + (index + 1), theme.Panel, radius: 40);
        card.OutlineColor = theme.PanelOutline;
        card.OutlineWidth = 6;
        card.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -y), new Vector2(960, PackHeight), new Vector2(0.5f, 1));
        var item = card.GameObject.AddComponent<CoinPackItemView>();
        // The component gets the numbers themselves, apart from the labels, which are created with
        // "0". The first pack is 300 coins for 3 tickets.
        item.CoinValue = pack.Coins;
        item.CoinPrice = pack.Tickets;

        // Pictures grow by 12 per pack: 150, 162, 174 and 186. The centred pivot set next lets
        // them grow evenly around the same point.
        var icon = RunScreenStyle.Picture(card.RectTransform, "ImgCoin", new Vector2(0, 0.5f), new Vector2(130, 0), new Vector2(150 + index * 12, 150 + index * 12));
        icon.RectTransform.Pivot = new Vector2(0.5f);
        view.Icon(icon, "icon_coin");
        var name = UIFactory.Label(card.RectTransform, "TxtName", pack.Name, 40, theme.MutedText, TextAnchor.MiddleLeft, theme);
        name.RectTransform.Place(new Vector2(0, 1), new Vector2(250, -30), new Vector2(360, 56), new Vector2(0, 1));
        item.TxtCoinValue = UIFactory.Label(card.RectTransform, "TxtCoinValue", "0", 72, theme.Text, TextAnchor.MiddleLeft, theme);
        item.TxtCoinValue.Bold = true;
        item.TxtCoinValue.RectTransform.Place(new Vector2(0, 0), new Vector2(250, 40), new Vector2(360, 100), Vector2.Zero);

        item.BtnBuy = UIFactory.Button(card.RectTransform, "BtnBuy", "", theme.Secondary, theme.SecondaryShade, theme);
        var button = item.BtnBuy.GetComponent<RectTransform>()!.Place(new Vector2(1, 0.5f), new Vector2(-40, 0), new Vector2(300, 130), new Vector2(1, 0.5f));
        button.Find("Label")!.GameObject.SetActive(false);
        // The button's background, taken from the same object as the button; the component needs
        // it as an image of its own.
        item.ImgBuy = button.GameObject.GetComponent<Image>()!;
        var ticket = RunScreenStyle.Picture(button, "ImgTicket", new Vector2(0, 0.5f), new Vector2(70, 0), new Vector2(90, 90));
        ticket.RectTransform.Pivot = new Vector2(0.5f);
        view.Icon(ticket, "icon_ads_ticket");
        item.TxtCoinPrice = UIFactory.Label(button, "TxtCoinPrice", "0", 60, theme.LightText, theme: theme);
        item.TxtCoinPrice.Bold = true;
        item.TxtCoinPrice.RectTransform.SetInsets(Vector2.Zero, Vector2.One, 120, 0, 20, 0);
        return item;
    }

    /// <summary>
    /// Adds to both lists in one step, which keeps their indexes paired. The presenter loops over
    /// the images and reads the key at the same index, so adding to one list alone would give wrong
    /// sprites or an index error.
    /// </summary>
    private void Icon(Image image, string key)
    {
        IconImages.Add(image);
        IconKeys.Add(key);
    }

    /// <summary>
    /// The component sits on the button and only points at the dot, so hiding the dot does not
    /// switch the component off. The 48 wide dot is centred 10 inside the button's top right corner
    /// and reaches 14 past it.
    /// </summary>
    private static PaviskBadgeNotifyView Badge(RectTransform button)
    {
        var dot = UIFactory.Panel(button, "Badge", Color.FromHex("#E0483E"), radius: 24, shadow: false);
        dot.OutlineColor = Color.White;
        dot.OutlineWidth = 5;
        dot.RaycastTarget = false;
        dot.RectTransform.Place(new Vector2(1, 1), new Vector2(-10, -10), new Vector2(48, 48), new Vector2(0.5f, 0.5f));
        var mark = UIFactory.Label(dot.RectTransform, "Mark", "!", 34, Color.White);
        mark.Bold = true;
        mark.RectTransform.Stretch();
        var badge = button.GameObject.AddComponent<PaviskBadgeNotifyView>();
        badge.Badge = dot.GameObject;
        dot.GameObject.SetActive(false);
        return badge;
    }
}
