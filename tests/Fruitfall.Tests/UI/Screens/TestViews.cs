/*
 * Builds the home, shop and popup views for the test presenters in code. TestViews.RegisterAll
 * ties each address to a static Build method. Each Build takes a frame from ViewTemplates, adds
 * children under its content, stores the widgets that others need in the view's properties and
 * returns the frame's root. Those properties are typed as non-null but start as null, so they are
 * usable only after Build has filled them.
 */
using System.Numerics;
using Fruitfall.Engine.Assets;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.UI.Screens;

namespace Fruitfall.Tests.UI.Screens;

/// <summary>A home screen: a title, a best score card, a play and a shop button, and a button that is switched off.</summary>
internal sealed class TestHomeView : BaseView
{
    /// <summary>
    /// Used as the template key, as the name passed to ViewTemplates and in the presenter's
    /// attribute, so the three cannot drift apart. It has to be a const, because attribute
    /// arguments must be compile-time constants.
    /// </summary>
    public const string Address = "TestHomeView";

    public TextLabel Title { get; set; } = null!;

    public TextLabel Best { get; set; } = null!;

    public Button PlayButton { get; set; } = null!;

    public Button ShopButton { get; set; } = null!;

    /// <summary>Inactive when the view becomes ready, shown later.</summary>
    public Button SecretButton { get; set; } = null!;

    public static GameObject Build()
    {
        var theme = UITheme.Default;
        var parts = ViewTemplates.Screen<TestHomeView>(Address);
        var view = parts.View;
        var content = parts.Content;

        // The scenery is created before the card and buttons, and its panels have RaycastTarget
        // off so that they do not take touches meant for the widgets.
        HomeScenery.Sky(content);
        // Two overlapping domes rising from below the bottom edge read as rolling hills.
        var farHill = UIFactory.Panel(content, "FarHill", Color.FromHex("#A6E07F"), radius: 700, shadow: false);
        // The radius of 700 is half the 1400 side, which turns the square into a circle. Its
        // centre lies 520 below the bottom edge, so 700 - 520 = 180 units of it show above.
        farHill.RectTransform.Place(new Vector2(0.2f, 0), new Vector2(0, -520), new Vector2(1400, 1400), new Vector2(0.5f, 0.5f));
        farHill.RaycastTarget = false;
        var hill = UIFactory.Panel(content, "Hill", Color.FromHex("#7CC95F"), radius: 900, shadow: false);
        // The same construction with a bigger circle set deeper: 900 - 820 leaves 80 units above
        // the edge, centred at 85% of the width instead of 20%.
        hill.RectTransform.Place(new Vector2(0.85f, 0), new Vector2(0, -820), new Vector2(1800, 1800), new Vector2(0.5f, 0.5f));
        hill.RaycastTarget = false;

        view.Title = HomeScenery.Title(content);
        view.Title.ShadowColor = new Color(0.55f, 0.2f, 0.1f, 0.45f);
        view.Title.ShadowOffset = new Vector2(0, -8);

        var card = UIFactory.Panel(content, "BestCard", theme.Panel);
        card.OutlineColor = theme.PanelOutline;
        card.OutlineWidth = 6;
        card.RaycastTarget = false;
        card.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 260), new Vector2(720, 260));
        var caption = UIFactory.Label(card.RectTransform, "Caption", "BEST SCORE", 44, theme.MutedText);
        caption.Bold = true;
        caption.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(640, 60), new Vector2(0.5f, 1));
        view.Best = UIFactory.Label(card.RectTransform, "Best", "0", 110, theme.Text);
        view.Best.Bold = true;
        view.Best.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(640, 130), new Vector2(0.5f, 0));

        view.PlayButton = UIFactory.Button(content, "PlayButton", "Play", theme.Success, theme.SuccessShade);
        // A button's rectangle is fetched with GetComponent. The ! skips the null check, so a
        // button without one would throw here, while the view is being built.
        view.PlayButton.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -120), new Vector2(560, 170));
        view.ShopButton = UIFactory.Button(content, "ShopButton", "Shop", theme.Secondary, theme.SecondaryShade);
        view.ShopButton.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -340), new Vector2(440, 140));
        view.SecretButton = UIFactory.Button(content, "SecretButton", "?");
        view.SecretButton.GetComponent<RectTransform>()!.Place(new Vector2(1, 1), new Vector2(-110, -110), new Vector2(140, 140));
        // Switched off before the root is returned, so it is already inactive when the view
        // becomes ready. The property still refers to it, which lets a test switch it on later.
        view.SecretButton.GameObject.SetActive(false);
        return parts.Root;
    }
}

/// <summary>A shop screen opened with a model: the offer's title.</summary>
internal sealed class TestShopView : BaseView
{
    public const string Address = "TestShopView";

    public TextLabel Offer { get; set; } = null!;

    public Button BackButton { get; set; } = null!;

    public static GameObject Build()
    {
        var parts = ViewTemplates.Screen<TestShopView>(Address);
        var back = UIFactory.Panel(parts.Content, "Backdrop", Color.FromHex("#FFD9A8"), radius: 0, shadow: false);
        back.RectTransform.Stretch();
        // Left blank here, since TestShopPresenter.BindData writes the offer's title into it.
        parts.View.Offer = UIFactory.Label(parts.Content, "Offer", "", 80);
        parts.View.Offer.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 200), new Vector2(900, 160));
        parts.View.BackButton = UIFactory.Button(parts.Content, "BackButton", "Back");
        parts.View.BackButton.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -200), new Vector2(440, 140));
        return parts.Root;
    }
}

/// <summary>A reward popup: a ribbon title, a message, a claim button and a round close button.</summary>
internal sealed class TestPopupView : BaseView
{
    public const string Address = "TestPopupView";

    /// <summary>
    /// The widgets inside use fixed sizes, not fractions of this one, so a change here means
    /// checking them too. For example, the message is 740 wide, which leaves 120 of the 860 for
    /// both sides together.
    /// </summary>
    public static readonly Vector2 PanelSize = new(860, 860);

    public RectTransform Panel { get; set; } = null!;

    public PopupBackdrop Backdrop { get; set; } = null!;

    public TextLabel Message { get; set; } = null!;

    public Button ClaimButton { get; set; } = null!;

    public Button CloseButton { get; set; } = null!;

    public static GameObject Build()
    {
        var theme = UITheme.Default;
        var parts = ViewTemplates.Popup<TestPopupView>(Address, PanelSize);
        var view = parts.View;
        view.Panel = parts.Content;
        // The frame's backdrop is nullable and the ! only quiets the compiler: a null would be
        // stored without an error and show up at the first use of the property.
        view.Backdrop = parts.Backdrop!;

        var ribbon = UIFactory.Panel(parts.Content, "Ribbon", theme.Primary, radius: 40);
        ribbon.ShadowColor = theme.PrimaryShade;
        ribbon.ShadowOffset = new Vector2(0, -12);
        ribbon.RaycastTarget = false;
        // Centred 10 above the panel's top edge and 150 high, the ribbon reaches 85 above that
        // edge and 65 below it, so it straddles the border.
        ribbon.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, 10), new Vector2(700, 150), new Vector2(0.5f, 0.5f));
        var title = UIFactory.Label(ribbon.RectTransform, "Title", "Daily Bonus", 68, Color.White);
        title.Bold = true;
        title.ShadowColor = new Color(0, 0, 0, 0.2f);
        title.RectTransform.Stretch(10);

        // A radius of 110 is half of the 220 side set below, which makes the coin round. Change
        // the two together.
        var coin = UIFactory.Panel(parts.Content, "Coin", Color.FromHex("#FFC83D"), radius: 110);
        coin.OutlineColor = Color.FromHex("#E59A1E");
        coin.OutlineWidth = 14;
        coin.RaycastTarget = false;
        coin.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 170), new Vector2(220, 220));
        var amount = UIFactory.Label(coin.RectTransform, "Amount", "50", 84, Color.White);
        amount.Bold = true;
        amount.OutlineColor = Color.FromHex("#E59A1E");
        amount.OutlineWidth = 4;
        amount.RectTransform.Stretch();

        // Default text, shown unless a presenter replaces it as TestMessagePopupPresenter does.
        view.Message = UIFactory.Label(parts.Content, "Message", "Come back every day\nfor a bigger bonus!", 50, theme.Text);
        view.Message.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -60), new Vector2(740, 160));

        view.ClaimButton = UIFactory.Button(parts.Content, "ClaimButton", "Claim", theme.Success, theme.SuccessShade);
        view.ClaimButton.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0), new Vector2(0, 110), new Vector2(480, 150), new Vector2(0.5f, 0));

        view.CloseButton = UIFactory.Button(parts.Content, "CloseButton", "X", Color.FromHex("#E8505B"), Color.FromHex("#B83A45"));
        var close = view.CloseButton.GetComponent<RectTransform>()!;
        close.Place(new Vector2(1, 1), new Vector2(-20, -20), new Vector2(120, 120));
        // Half of the 120 side, so the square button becomes a circle. The Image is looked up from
        // the RectTransform, so both must sit on the same object.
        close.GetComponent<Image>()!.CornerRadius = 60;
        return parts.Root;
    }
}

/// <summary>What the test home screens stand on: a sky that fades to warm light at the bottom, and the game's title.</summary>
internal static class HomeScenery
{
    /// <summary>
    /// The panel's own colour is the upper end of the fade and GradientBottom the lower. It
    /// stretches over the content and ignores touches, so it can lie behind other widgets.
    /// </summary>
    public static void Sky(RectTransform content)
    {
        var sky = UIFactory.Panel(content, "Sky", Color.FromHex("#7FD3F7"), radius: 0, shadow: false);
        sky.RectTransform.Stretch();
        sky.GradientBottom = Color.FromHex("#FFE3A3");
        sky.RaycastTarget = false;
    }

    /// <summary>
    /// Returns the label so that the caller can style it further, as TestHomeView.Build does with a
    /// shadow. Hung from the top edge with an offset of 200 and a height of 200, it covers 200 to
    /// 400 units below that edge.
    /// </summary>
    public static TextLabel Title(RectTransform content)
    {
        var title = UIFactory.Label(content, "Title", "Fruitfall", 150);
        title.Bold = true;
        title.Color = Color.White;
        title.OutlineColor = Color.FromHex("#E0662A");
        title.OutlineWidth = 6;
        title.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -200), new Vector2(1000, 200), new Vector2(0.5f, 1));
        return title;
    }
}

internal static class TestViews
{
    /// <summary>
    /// Passes the Build methods themselves, not finished objects, so registering builds nothing. A
    /// new test view needs a line here before a presenter can open it by address.
    /// </summary>
    public static void RegisterAll(AssetCatalog catalog)
    {
        catalog.RegisterTemplate(TestHomeView.Address, TestHomeView.Build);
        catalog.RegisterTemplate(TestShopView.Address, TestShopView.Build);
        catalog.RegisterTemplate(TestPopupView.Address, TestPopupView.Build);
    }
}
