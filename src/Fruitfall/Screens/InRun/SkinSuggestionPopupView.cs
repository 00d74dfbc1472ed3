/*
 * Builds the character offer: title, close button, glow, picture, message and claim button. Only
 * the picture and the two buttons are kept on the view, because the rest never changes after
 * Build. The picture starts without a character, which the presenter supplies at each bind.
 */
using System.Numerics;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.Screens.Common;
using Fruitfall.UI.Screens;

namespace Fruitfall.Screens.InRun;

/// <summary>The suggestion of a character unlocked by a rewarded ad.</summary>
public sealed class SkinSuggestionPopupView : BaseView
{
    /// <summary>
    /// The back key shares the close button, so both ways of declining the offer lead to the same
    /// control.
    /// </summary>
    public override Button? BackKeyButton => CloseButton;

    public const string Address = "SkinSuggestionPopupView";

    public Button CloseButton { get; private set; } = null!;

    public Button ClaimButton { get; private set; } = null!;

    public Image SuggestedSkinImage { get; private set; } = null!;

    public static GameObject Build()
    {
        var theme = RunScreenStyle.Theme;
        var parts = ViewTemplates.Popup<SkinSuggestionPopupView>(Address, new Vector2(780, 860), theme);
        RunScreenStyle.Title(parts.Content, "New friend!");
        parts.View.CloseButton = RunScreenStyle.CloseButton(parts.Content, "CloseButton");
        // A radius of 165 is half of 330, so the square becomes a disc. It is created before the
        // picture, to lie behind it.
        RunScreenStyle.Shape(parts.Content, "Glow", theme.Secondary.WithAlpha(0.25f), new Vector2(0.5f, 1), new Vector2(0, -320), new Vector2(330, 330), 165);
        parts.View.SuggestedSkinImage = RunScreenStyle.Picture(parts.Content, "SuggestedSkinImage", new Vector2(0.5f, 1), new Vector2(0, -320), new Vector2(280, 280));
        parts.View.SuggestedSkinImage.RectTransform.Pivot = new Vector2(0.5f);
        RunScreenStyle.Body(parts.Content, "Message", "Watch a video to play with this character!", new Vector2(0, -500), new Vector2(660, 110), 42);
        parts.View.ClaimButton = RunScreenStyle.TextButton(parts.Content, "ClaimButton", "Get it", new Vector2(0.5f, 0), new Vector2(0, 80), new Vector2(480, 130), theme.Success, theme.SuccessShade);
        return parts.Root;
    }
}
