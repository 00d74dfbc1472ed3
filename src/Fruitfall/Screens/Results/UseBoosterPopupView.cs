/*
 * Lays out the popup template and keeps references to the parts its presenter fills or listens to.
 * Build creates the title, ability text and pictures without final content; the presenter's
 * BindData supplies that for each booster. RunScreensInstaller files Build under Address.
 */
using System.Numerics;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.Screens.Common;
using Fruitfall.UI.Screens;

namespace Fruitfall.Screens.Results;

/// <summary>The offer of a booster the player has none of: buy one for an ads ticket, or use it once for a rewarded ad.</summary>
public sealed class UseBoosterPopupView : BaseView
{
    public override Button? BackKeyButton => BtnClose;

    public const string Address = "UseBoosterPopupView";

    public Image ImgBooster { get; private set; } = null!;

    public Button BtnBuy { get; private set; } = null!;

    public Button BtnClose { get; private set; } = null!;

    public Button BtnWatchAd { get; private set; } = null!;

    public TextLabel TxtTitle { get; private set; } = null!;

    public TextLabel TxtAbility { get; private set; } = null!;

    public Image ImgTicket { get; private set; } = null!;

    public static GameObject Build()
    {
        var theme = RunScreenStyle.Theme;
        var parts = ViewTemplates.Popup<UseBoosterPopupView>(Address, new Vector2(800, 900), theme);
        var view = parts.View;
        view.TxtTitle = RunScreenStyle.Title(parts.Content, "Use");
        view.BtnClose = RunScreenStyle.CloseButton(parts.Content);
        // The glow shares the booster picture's anchor and offset and is created first, so the
        // picture lies over it.
        RunScreenStyle.Shape(parts.Content, "Glow", theme.Secondary.WithAlpha(0.22f), new Vector2(0.5f, 1), new Vector2(0, -280), new Vector2(260, 260), 130);
        view.ImgBooster = RunScreenStyle.Picture(parts.Content, "ImgBooster", new Vector2(0.5f, 1), new Vector2(0, -280), new Vector2(210, 210));
        // With a centred pivot the -280 offset marks the middle of the picture, so the 210-unit
        // icon spans 175 to 385 units below the top edge.
        view.ImgBooster.RectTransform.Pivot = new Vector2(0.5f);
        view.TxtAbility = RunScreenStyle.Body(parts.Content, "TxtAbility", "", new Vector2(0, -430), new Vector2(680, 150), 44);
        // The two buttons sit at x -175 and 175, which is 350 apart; at 320 wide each, that leaves
        // a gap of 30 between them.
        view.BtnWatchAd = RunScreenStyle.TextButton(parts.Content, "BtnWatchAd", "Watch ad", new Vector2(0.5f, 0), new Vector2(-175, 110), new Vector2(320, 130), theme.Success, theme.SuccessShade);
        view.BtnBuy = RunScreenStyle.TextButton(parts.Content, "BtnBuy", "Buy x1", new Vector2(0.5f, 0), new Vector2(175, 110), new Vector2(320, 130), RunScreenStyle.Gold, RunScreenStyle.GoldShade);
        var ticket = RunScreenStyle.Picture(view.BtnBuy.Transform, "Ticket", new Vector2(1, 1), new Vector2(-6, -6), new Vector2(64, 64));
        // Centres the ticket 6 units inside the button's top right corner, so the 64-unit icon
        // sticks out by 32 - 6 = 26 units on both sides, like a badge.
        ticket.RectTransform.Pivot = new Vector2(0.5f);
        view.ImgTicket = ticket;
        return parts.Root;
    }
}
