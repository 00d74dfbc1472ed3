/*
 * Builds the popup's template in code, as a tree of labels and panels under the root that
 * ViewTemplates.Popup supplies. BreakAdsInstaller registers Build in the asset catalog under
 * Address, and BreakAdsPopupPresenter names the same address, so the constant ties the two
 * together. The view has no behaviour of its own here; closing and paying out are left to the
 * presenter's helper.
 */
using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.UI.Screens;

namespace Fruitfall.Ads.BreakAds;

/// <summary>The popup that announces an ad break: a title, a line of text and the coins the break gives.</summary>
public sealed class BreakAdsPopupView : BaseView
{
    /// <summary>The view address of the break-ads popup.</summary>
    public const string Address = "BreakAdsPopupView";

    /// <summary>Builds the popup's template: a small cream panel over a dimmed backdrop.</summary>
    public static GameObject Build()
    {
        var theme = UITheme.Default;
        var parts = ViewTemplates.Popup<BreakAdsPopupView>(Address, new Vector2(820, 520), theme);
        var panel = parts.Content;

        var title = UIFactory.Label(panel, "TxtTitle", "Ad break", 68, theme.Text);
        title.Bold = true;
        title.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -56), new Vector2(700, 100), new Vector2(0.5f, 1));

        var text = UIFactory.Label(panel, "TxtContent", "A short ad starts in a moment.\nThanks for playing!", 46, theme.Text);
        text.WordWrap = true;
        text.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 10), new Vector2(700, 150));

        var reward = UIFactory.Panel(panel, "Reward", theme.Primary, radius: 40);
        // The badge is decoration, so neither it nor its coin takes part in tap detection.
        reward.RaycastTarget = false;
        reward.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 60), new Vector2(360, 110), new Vector2(0.5f, 0));
        // A radius of 32 on a 64 by 64 panel, half its side, rounds it into a circle.
        var coin = UIFactory.Panel(reward.RectTransform, "Coin", Color.FromHex("#FFD23F"), radius: 32, shadow: false);
        coin.OutlineColor = Color.FromHex("#E0A800");
        coin.OutlineWidth = 6;
        coin.RaycastTarget = false;
        coin.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(40, 0), new Vector2(64, 64), new Vector2(0, 0.5f));
        // Reads the amount that AdsBreakHandler pays, so text and payout stay equal: 100 shows as
        // "+100".
        var amount = UIFactory.Label(reward.RectTransform, "TxtAmount", "+" + AdsBreakHandler.CoinReward, 56, theme.LightText);
        amount.Bold = true;
        // Shifted 36 to the right of the middle to leave room for the coin at the badge's left.
        amount.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(36, 0), new Vector2(220, 90));
        return parts.Root;
    }
}
