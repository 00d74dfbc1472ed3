/*
 * Builds the reward screen's objects in code and keeps the two parts its presenter works with, the
 * card grid and the claim button. Build creates the layers from back to front: background, rays,
 * title, scrolling grid, button. It attaches no click handling: GachaRewardScreenPresenter adds
 * the listener when the view is ready, and on binding sets the column count and hands the grid its
 * cards.
 */
using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.TemplateScreens;
using Fruitfall.UI.Screens;

namespace Fruitfall.Meta.Gacha;

/// <summary>What a pull brought: a grid of cards that appear one after another, and the button that takes the player back.</summary>
public sealed class GachaRewardScreenView : BaseView
{
    public const string Address = "GachaRewardScreenView";

    public Button ClaimButton { get; private set; } = null!;

    public GachaRewardGridAdapter GachaRewardGridAdapter { get; private set; } = null!;

    public static GameObject Build()
    {
        var theme = UITheme.Default;
        var parts = ViewTemplates.Screen<GachaRewardScreenView>(Address);
        var view = parts.View;
        var content = parts.Content;

        var back = content.GameObject.AddComponent<Image>();
        back.Color = Color.FromHex("#3A2470");
        back.GradientBottom = Color.FromHex("#B04A9E");
        TemplatePopupStyle.Drawing(content, "Rays", new Vector2(0.5f, 0.5f), new Vector2(0, 120), new Vector2(1500, 1500),
            TemplatePopupStyle.SunburstTexture(256, Color.FromHex("#FFE27A").WithAlpha(0.35f), 14));

        var title = UIFactory.Label(content, "TxtTitle", "You got!", 120, Color.FromHex("#FFE27A"));
        title.Bold = true;
        title.OutlineColor = Color.FromHex("#7A3A00");
        title.OutlineWidth = 8;
        title.ShadowColor = new Color(0, 0, 0, 0.35f);
        title.ShadowOffset = new Vector2(0, -8);
        title.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -290), new Vector2(900, 150), new Vector2(0.5f, 1));

        var scroll = UIFactory.ScrollView(content, "GachaRewardGridAdapter", background: Color.Clear);
        scroll.Vertical = true;
        // Leaves room for the neighbours: the button reaches 200 + 160 = 360 up from the bottom
        // against an inset of 380, and the title 290 + 150 = 440 down from the top against 470.
        scroll.GetComponent<RectTransform>()!.SetInsets(Vector2.Zero, Vector2.One, 40, 380, 40, 470);
        view.GachaRewardGridAdapter = scroll.GameObject.AddComponent<GachaRewardGridAdapter>();
        view.GachaRewardGridAdapter.CellPrefab = GachaItemView.Build();
        // A starting value; binding replaces it with the card count held between 1 and 5, so 3
        // cards get 3 columns.
        view.GachaRewardGridAdapter.CellsPerLine = 5;

        view.ClaimButton = UIFactory.Button(content, "ClaimButton", "Claim", theme.Success, theme.SuccessShade, theme);
        view.ClaimButton.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0), new Vector2(0, 200), new Vector2(520, 160), new Vector2(0.5f, 0));
        // The tutorial lights the claim.
        view.ClaimButton.GameObject.AddComponent<UI.Highlight.HighlightElement>();
        return parts.Root;
    }
}
