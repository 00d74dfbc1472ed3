/*
 * Builds the item unlock popup's object tree in code and exposes the parts its presenter needs.
 * Build starts from the common popup template, adds title, coin pill, item stage and three
 * buttons, stores them in the view's properties and returns the root object. The view handles no
 * clicks and holds no item data: PaviskItemUnlockPopupPresenter attaches the listeners in
 * OnViewReady and sets the picture in BindData.
 */
using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.UI.Screens;
using Fruitfall.UI.TemplateWidgets;

namespace Fruitfall.TemplateScreens.Unlock;

/// <summary>The item unlock popup: the player's coins, the item on its stage, get it for an ad, skip, or home.</summary>
public sealed class PaviskItemUnlockPopupView : BaseView
{
    /// <summary>
    /// The back key takes the same button as "No, thanks", so leaving that way runs the presenter's
    /// OnClickSkip.
    /// </summary>
    public override Button? BackKeyButton => BtnSkip;

    public const string Address = "PaviskItemUnlockPopupView";

    /// <summary>
    /// Null until Build assigns it, like the other parts below; a view made without Build would
    /// fail on first use.
    /// </summary>
    public PaviskCurrencyView CurrencyView { get; private set; } = null!;

    public Image ImgItem { get; private set; } = null!;

    public Button BtnHome { get; private set; } = null!;

    public Button BtnSkip { get; private set; } = null!;

    /// <summary>Stays off until a rewarded ad is ready.</summary>
    public PaviskAdsButton BtnGet { get; private set; } = null!;

    public static GameObject Build()
    {
        var theme = TemplatePopupStyle.Theme;
        var parts = ViewTemplates.Popup<PaviskItemUnlockPopupView>(Address, new Vector2(860, 1000), theme);
        var view = parts.View;
        var panel = parts.Content;
        TemplatePopupStyle.Title(panel, "New Item!", TemplatePopupStyle.Gold, TemplatePopupStyle.GoldShade);
        view.CurrencyView = Coins(panel);
        // The stage is 360 high and centred 370 below the top, so it spans 190 to 550. The coin
        // pill ends at 110 + 72 = 182, which leaves 8 units between them.
        view.ImgItem = OfferPopupLayout.Stage(panel, "ImgItem", -370);
        var get = OfferPopupLayout.WatchButton(panel, "BtnGet", "Get it", new Vector2(0.5f, 0), new Vector2(0, 260), new Vector2(560, 140));
        view.BtnGet = get.GameObject.AddComponent<PaviskAdsButton>();
        // The ads component sits on the button's own object and must be given the button here,
        // because the presenter's OnViewReady reads BtnGet.Button to attach its click listener.
        view.BtnGet.Button = get;
        // Skip and Home are 280 wide and centred at -150 and 150, so they end at -10 and 10, a gap
        // of 20.
        view.BtnSkip = TemplatePopupStyle.TextButton(panel, "BtnSkip", "No, thanks", new Vector2(0.5f, 0), new Vector2(-150, 100), new Vector2(280, 110),
            TemplatePopupStyle.Grey, TemplatePopupStyle.GreyShade);
        view.BtnHome = TemplatePopupStyle.TextButton(panel, "BtnHome", "Home", new Vector2(0.5f, 0), new Vector2(150, 100), new Vector2(280, 110),
            theme.Secondary, theme.SecondaryShade);
        return parts.Root;
    }

    // The coin balance in a pill under the title; it follows the coins by itself.
    private static PaviskCurrencyView Coins(RectTransform panel)
    {
        var theme = TemplatePopupStyle.Theme;
        var pill = UIFactory.Panel(panel, "CurrencyView", Color.White, radius: 36, theme: theme, shadow: false);
        pill.OutlineColor = theme.PanelOutline;
        pill.OutlineWidth = 5;
        pill.RaycastTarget = false;
        pill.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -110), new Vector2(300, 72), new Vector2(0.5f, 1));
        var icon = TemplatePopupStyle.Shape(pill.RectTransform, "CurrencyIcon", TemplatePopupStyle.Gold, new Vector2(0, 0.5f), new Vector2(40, 0), new Vector2(56, 56), 28);
        icon.OutlineColor = TemplatePopupStyle.GoldShade;
        icon.OutlineWidth = 5;
        var value = UIFactory.Label(pill.RectTransform, "TxtValue", "0", 40, theme.Text, TextAnchor.MiddleCenter, theme);
        value.Bold = true;
        // The icon spans 12 to 68 from the pill's left edge (centre 40, width 56), so a left inset
        // of 76 keeps the number clear of it.
        value.RectTransform.SetInsets(Vector2.Zero, Vector2.One, 76, 0, 20, 0);
        var view = pill.GameObject.AddComponent<PaviskCurrencyView>();
        view.CurrencyId = "Coin";
        view.CurrencyValueText = value;
        view.CurrencyIcon = icon.GameObject;
        return view;
    }
}
