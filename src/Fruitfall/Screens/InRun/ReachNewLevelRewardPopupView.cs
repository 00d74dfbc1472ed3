/*
 * Builds the popup's node tree in code and keeps references to the parts the presenter drives.
 * Build creates the frame, then three cards, each with its own item component, and last the two
 * buttons. The cards are only wired to their graphics here; their default sprite and lookup tables
 * come from the presenter, which also sets what they show. The finished root is returned with the
 * view component already filled in.
 */
using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.Screens.Common;
using Fruitfall.UI.Screens;

namespace Fruitfall.Screens.InRun;

/// <summary>The butterfly's reward: three hidden cards, paid with a rewarded ad.</summary>
public sealed class ReachNewLevelRewardPopupView : BaseView
{
    /// <summary>
    /// The back key is tied to the close button, the same button the presenter disables at first
    /// and hides after the grant.
    /// </summary>
    public override Button? BackKeyButton => BtnClose;

    public const string Address = "ReachNewLevelRewardPopupView";

    public Button BtnClaim { get; private set; } = null!;

    public Button BtnClose { get; private set; } = null!;

    /// <summary>The ad badge of the claim button.</summary>
    public GameObject IconAd { get; private set; } = null!;

    /// <summary>
    /// Filled by Build from left to right; the presenter matches reward i to the card at index i.
    /// </summary>
    public List<ReachNewLevelRewardItemView> ItemViews { get; } = new();

    public static GameObject Build()
    {
        var theme = RunScreenStyle.Theme;
        var parts = ViewTemplates.Popup<ReachNewLevelRewardPopupView>(Address, new Vector2(860, 900), theme);
        var view = parts.View;
        RunScreenStyle.Title(parts.Content, "Butterfly bonus!", Color.FromHex("#FF7BAC"), Color.FromHex("#D9558A"));
        RunScreenStyle.Body(parts.Content, "Message", "Watch a video to open three character packs.", new Vector2(0, -110), new Vector2(740, 110), 42);
        // Three cards match the presenter's three pulls; the two numbers are set separately, so a
        // change to one needs the other checked.
        for (var i = 0; i < 3; i++)
        {
            // The middle card sits at x 0 and its neighbours at -250 and 250. At 220 units wide,
            // that leaves 30 between cards and a row of 720 inside the 860-wide popup.
            var card = RunScreenStyle.HudCard(parts.Content, "ItemView" + (i + 1), new Vector2(0.5f, 1), new Vector2((i - 1) * 250, -370), new Vector2(220, 250), 36, Color.White);
            // Starts fully transparent, as Unset also leaves it, so no rarity colour shows before
            // a reward is set.
            var outline = RunScreenStyle.Shape(card.RectTransform, "ImgOutline", Color.Clear, new Vector2(0.5f), Vector2.Zero, new Vector2(220, 250), 36);
            outline.Color = Color.Clear;
            // A corner radius of 85 on a 170-unit square makes a disc. It is added before the
            // shard so that the glow lies under the picture.
            var sparkle = RunScreenStyle.Shape(card.RectTransform, "VfxSparkling", RunScreenStyle.Gold.WithAlpha(0.35f), new Vector2(0.5f), new Vector2(0, 20), new Vector2(170, 170), 85);
            var shard = RunScreenStyle.Picture(card.RectTransform, "ImgShard", new Vector2(0.5f), new Vector2(0, 20), new Vector2(130, 130));
            shard.RectTransform.Pivot = new Vector2(0.5f);
            var amount = RunScreenStyle.Number(card.RectTransform, "TxtAmount", 52, theme.Text, Color.White);
            amount.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 14), new Vector2(200, 64), new Vector2(0.5f, 0));
            // The component is added to the card's own object, so the shake turns the whole card
            // with everything on it.
            var item = card.GameObject.AddComponent<ReachNewLevelRewardItemView>();
            item.ImgShard = shard;
            item.ImgOutline = outline;
            item.TxtAmount = amount;
            item.VfxSparkling = sparkle.GameObject;
            view.ItemViews.Add(item);
        }
        // The outline is a ring: a coloured card behind a white one.
        foreach (var item in view.ItemViews)
        {
            // Index 0 makes the outline the first child, below the sparkle, the shard and the
            // amount, which would otherwise be covered by its larger shape.
            item.ImgOutline.RectTransform.SetSiblingIndex(0);
            // 236 by 266 is 16 more than the card each way, which leaves a rim of 8 units on every
            // side.
            item.ImgOutline.RectTransform.SizeDelta = new Vector2(236, 266);
        }
        view.BtnClaim = RunScreenStyle.TextButton(parts.Content, "BtnClaim", "Claim", new Vector2(0.5f, 0), new Vector2(0, 200), new Vector2(520, 130), theme.Success, theme.SuccessShade);
        // The badge is a child of the claim button, so it moves with it, yet can be hidden alone
        // once the ad has been paid.
        var ad = RunScreenStyle.Shape(view.BtnClaim.Transform, "IconAd", RunScreenStyle.Gold, new Vector2(0, 0.5f), new Vector2(70, 0), new Vector2(84, 58), 14);
        var adText = UIFactory.Label(ad.RectTransform, "Label", "AD", 34, Color.White, theme: theme);
        adText.Bold = true;
        adText.RectTransform.Stretch();
        view.IconAd = ad.GameObject;
        view.BtnClose = RunScreenStyle.TextButton(parts.Content, "BtnClose", "No, thanks", new Vector2(0.5f, 0), new Vector2(0, 66), new Vector2(400, 100), RunScreenStyle.Grey, RunScreenStyle.GreyShade);
        return parts.Root;
    }
}
