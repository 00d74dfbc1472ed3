/*
 * Builds the popup's object tree in code and keeps references to the parts that change. Build
 * fills those references before returning the root; the presenter then writes the seconds, ring
 * fill and booster picture through them and listens to the reward button.
 */
using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.Screens.Common;
using Fruitfall.UI.Screens;

namespace Fruitfall.Screens.BeforeInter;

/// <summary>The popup before an interstitial: a countdown ring with the seconds left, and a booster offered for a rewarded ad.</summary>
public sealed class BeforeInterPopupView : BaseView
{
    /// <summary>
    /// Names the built popup and also serves as the address in the presenter's PopupInfo attribute,
    /// which requires a compile-time constant.
    /// </summary>
    public const string Address = "BeforeInterPopupView";

    public TextLabel TxtTimeCounter { get; private set; } = null!;

    public Image ImgReward { get; private set; } = null!;

    /// <summary>The countdown ring, full at the start.</summary>
    public Image ImgCooldown { get; private set; } = null!;

    public Button BtnReward { get; private set; } = null!;

    public static GameObject Build()
    {
        var theme = RunScreenStyle.Theme;
        var parts = ViewTemplates.Popup<BeforeInterPopupView>(Address, new Vector2(820, 940), theme);
        var view = parts.View;
        var panel = parts.Content;
        RunScreenStyle.Title(panel, "Ad break");
        RunScreenStyle.Body(panel, "Message", "A short ad is coming up...", new Vector2(0, -110), new Vector2(700, 80), 44);

        // Track, ring and hole share one anchor and offset, so they stay concentric; move them
        // together. The track shows wherever the ring has emptied.
        RunScreenStyle.Shape(panel, "RingTrack", theme.Track, new Vector2(0.5f, 1), new Vector2(0, -330), new Vector2(250, 250), 125);
        var ring = RunScreenStyle.Shape(panel, "ImgCooldown", theme.Primary, new Vector2(0.5f, 1), new Vector2(0, -330), new Vector2(250, 250), 125);
        // The fill amount that the presenter animates takes effect through this filled, radial
        // type.
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillAmount = 1f;
        view.ImgCooldown = ring;
        // A panel-coloured disc over the ring leaves a visible band of (250 - 190) / 2 = 30 units.
        // It must come after the ring to cover its middle.
        var hole = RunScreenStyle.Shape(panel, "RingHole", theme.Panel, new Vector2(0.5f, 1), new Vector2(0, -330), new Vector2(190, 190), 95);
        view.TxtTimeCounter = RunScreenStyle.Number(hole.RectTransform, "TxtTimeCounter", 96, theme.Primary, Color.White);
        view.TxtTimeCounter.RectTransform.Stretch(10);

        var offer = RunScreenStyle.HudCard(panel, "Offer", new Vector2(0.5f, 0), new Vector2(0, 370), new Vector2(680, 150), 36, theme.Track.WithAlpha(0.6f));
        offer.OutlineWidth = 0;
        view.ImgReward = RunScreenStyle.Picture(offer.RectTransform, "ImgReward", new Vector2(0, 0.5f), new Vector2(90, 0), new Vector2(120, 120));
        // Centring the pivot makes the offset of 90 the picture's middle, so at 120 wide it spans
        // 30 to 150 from the card's left edge.
        view.ImgReward.RectTransform.Pivot = new Vector2(0.5f);
        var text = UIFactory.Label(offer.RectTransform, "OfferText", "Skip the ad: watch a video and use this booster now!", 38, theme.Text, TextAnchor.MiddleLeft, theme);
        text.WordWrap = true;
        text.AutoShrink = true;
        // The left inset of 170 starts the text 20 units past the picture's right edge at 150;
        // change both together.
        text.RectTransform.SetInsets(Vector2.Zero, Vector2.One, 170, 10, 30, 10);

        view.BtnReward = RunScreenStyle.TextButton(panel, "BtnReward", "Watch & use", new Vector2(0.5f, 0), new Vector2(0, 100), new Vector2(560, 130), theme.Success, theme.SuccessShade);
        return parts.Root;
    }
}
