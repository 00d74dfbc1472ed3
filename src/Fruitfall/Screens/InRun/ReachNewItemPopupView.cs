/*
 * Builds the popup's nodes in code and exposes the two the presenter needs, the picture to fill
 * and the close button. The back key is given that same button, so both share one way out. Build
 * must run before either property is read, as they are null until then.
 */
using System.Numerics;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.Screens.Common;
using Fruitfall.UI.Screens;

namespace Fruitfall.Screens.InRun;

/// <summary>The popup for a newly reached largest fruit.</summary>
public sealed class ReachNewItemPopupView : BaseView
{
    public override Button? BackKeyButton => CloseButton;

    public const string Address = "ReachNewItemPopupView";

    public Button CloseButton { get; private set; } = null!;

    public Image NewReachedItemImage { get; private set; } = null!;

    public static GameObject Build()
    {
        var theme = RunScreenStyle.Theme;
        var parts = ViewTemplates.Popup<ReachNewItemPopupView>(Address, new Vector2(780, 820), theme);
        RunScreenStyle.Title(parts.Content, "New fruit!");
        // Added before the picture so as to lie behind it; 340 against the picture's 280 leaves a
        // rim, and radius 170 makes a circle.
        RunScreenStyle.Shape(parts.Content, "Glow", RunScreenStyle.Gold.WithAlpha(0.35f), new Vector2(0.5f, 1), new Vector2(0, -320), new Vector2(340, 340), 170);
        parts.View.NewReachedItemImage = RunScreenStyle.Picture(parts.Content, "NewReachedItemImage", new Vector2(0.5f, 1), new Vector2(0, -320), new Vector2(280, 280));
        parts.View.NewReachedItemImage.RectTransform.Pivot = new Vector2(0.5f);
        RunScreenStyle.Body(parts.Content, "Message", "You merged a bigger fruit\nthan ever before!", new Vector2(0, -500), new Vector2(660, 110), 42);
        parts.View.CloseButton = RunScreenStyle.TextButton(parts.Content, "CloseButton", "Awesome!", new Vector2(0.5f, 0), new Vector2(0, 80), new Vector2(480, 130), theme.Success, theme.SuccessShade);
        return parts.Root;
    }
}
