/*
 * Builds the popup for a short currency and exposes the labels and buttons its presenter uses. The
 * title, body and button caption are created with placeholder or empty text, since the wording
 * depends on the model and is written at each bind.
 */
using System.Numerics;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.Screens.Common;
using Fruitfall.UI.Screens;

namespace Fruitfall.Screens.InRun;

/// <summary>The popup for a currency that cannot be spent, leading to the shop or the gacha.</summary>
public sealed class RedirectShopPopupView : BaseView
{
    public override Button? BackKeyButton => CloseButton;

    public const string Address = "RedirectShopPopupView";

    public Button CloseButton { get; private set; } = null!;

    public Button BtnRedirect { get; private set; } = null!;

    public TextLabel TxtShopType { get; private set; } = null!;

    public TextLabel TxtCurrency { get; private set; } = null!;

    public TextLabel TxtBuyMore { get; private set; } = null!;

    public static GameObject Build()
    {
        var theme = RunScreenStyle.Theme;
        var parts = ViewTemplates.Popup<RedirectShopPopupView>(Address, new Vector2(780, 700), theme);
        var view = parts.View;
        // The title's label is kept because the presenter replaces this text with one naming the
        // currency.
        view.TxtCurrency = RunScreenStyle.Title(parts.Content, "Not enough");
        view.CloseButton = RunScreenStyle.CloseButton(parts.Content, "CloseButton");
        view.TxtBuyMore = RunScreenStyle.Body(parts.Content, "TxtBuyMore", "", new Vector2(0, -150), new Vector2(660, 220), 46);
        view.BtnRedirect = RunScreenStyle.TextButton(parts.Content, "BtnRedirect", "", new Vector2(0.5f, 0), new Vector2(0, 110), new Vector2(520, 130), theme.Secondary, theme.SecondaryShade);
        // The caption is created inside the button, so it is looked up there after the button
        // exists; the presenter writes the destination's name into it.
        view.TxtShopType = view.BtnRedirect.GetComponentInChildren<TextLabel>()!;
        return parts.Root;
    }
}
