/*
 * Builds the suggest popup's object tree and gives its presenter a narrow way to fill it. Build
 * lays out title, stage, name label, claim and close buttons on the common popup template and
 * returns the root. The label and image stay private: PaviskSuggestPopupPresenter writes them
 * through ItemName and ItemIcon, and listens to the two buttons itself.
 */
using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.UI.Screens;

namespace Fruitfall.TemplateScreens.Unlock;

/// <summary>The suggest popup: an item's name and icon offered for a rewarded ad, and a close button.</summary>
public sealed class PaviskSuggestPopupView : BaseView
{
    public override Button? BackKeyButton => ButtonClose;

    public const string Address = "PaviskSuggestPopupView";

    private TextLabel _textItemName = null!;
    private Image _imageItemIcon = null!;

    public Button ButtonClaim { get; private set; } = null!;

    public Button ButtonClose { get; private set; } = null!;

    /// <summary>
    /// Reads and writes the label directly with no copy kept, so it works only once Build has set
    /// the label.
    /// </summary>
    public string ItemName
    {
        get => _textItemName.Text;
        set => _textItemName.Text = value;
    }

    public Sprite? ItemIcon
    {
        get => _imageItemIcon.Sprite;
        set => _imageItemIcon.Sprite = value;
    }

    public static GameObject Build()
    {
        var theme = TemplatePopupStyle.Theme;
        var parts = ViewTemplates.Popup<PaviskSuggestPopupView>(Address, new Vector2(860, 900), theme);
        var view = parts.View;
        var panel = parts.Content;
        TemplatePopupStyle.Title(panel, "Try this!", theme.Secondary, theme.SecondaryShade);
        view._imageItemIcon = OfferPopupLayout.Stage(panel, "ImageItemIcon", -290);
        view._textItemName = UIFactory.Label(panel, "TextItemName", "", 56, theme.Text, theme: theme);
        view._textItemName.Bold = true;
        view._textItemName.AutoShrink = true;
        // The stage ends 470 below the top (centre 290, half height 180), so the name, starting at
        // 500, sits 30 under it.
        view._textItemName.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -500), new Vector2(760, 80), new Vector2(0.5f, 1));
        view.ButtonClaim = OfferPopupLayout.WatchButton(panel, "ButtonClaim", "Claim", new Vector2(0.5f, 0), new Vector2(0, 120), new Vector2(560, 140));
        view.ButtonClose = TemplatePopupStyle.CloseButton(panel, "ButtonClose");
        return parts.Root;
    }
}
