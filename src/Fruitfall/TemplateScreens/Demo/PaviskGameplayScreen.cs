/*
 * Builds the node tree of the gameplay screen in code. The static Build takes a gradient skeleton
 * carrying this view from DemoScreenStyle, hangs the widgets on its content and returns the root.
 * Widgets needed later are kept in properties that only Build sets; PaviskGameplayScreenPresenter
 * reads them to attach clicks, bind the ad button and replace the starting level text.
 */
using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.UI.Screens;
using Fruitfall.UI.TemplateWidgets;

namespace Fruitfall.TemplateScreens.Demo;

/// <summary>The demonstration gameplay screen: the level number, home and replay buttons, a skip-for-an-ad button and the coins.</summary>
public sealed class PaviskGameplayScreen : BaseView
{
    public const string Address = "PaviskGameplayScreen";

    public Button? BtnHome { get; private set; }

    public Button? BtnReplay { get; private set; }

    public PaviskAdsButton? BtnSkip { get; private set; }

    public PaviskCurrencyView? CurrencyView { get; private set; }

    public TextLabel? LevelText { get; private set; }

    public static GameObject Build()
    {
        var parts = DemoScreenStyle.Screen<PaviskGameplayScreen>(Address, Color.FromHex("#BFE6FF"), Color.FromHex("#FFF4D6"));
        var view = parts.View;
        var content = parts.Content;
        view.BtnHome = DemoScreenStyle.HomeButton(content, "btnHome");
        view.CurrencyView = DemoScreenStyle.TopCoins(content, "currencyView");
        view.LevelText = DemoScreenStyle.Title(content, "Level 1", 230, 100);

        // The play field of a level game: an empty basket waiting for the game's own board.
        var field = UIFactory.Panel(content, "PlayField", Color.White.WithAlpha(0.55f), radius: 60, shadow: false);
        field.OutlineColor = Color.FromHex("#8C6CE0").WithAlpha(0.6f);
        field.OutlineWidth = 10;
        field.RaycastTarget = false;
        // The insets run left, bottom, right, top. The title starts 230 below the top and is 100 *
        // 1.3 = 130 high, so it ends at 360 and the field begins at 420; the buttons reach 200 +
        // 75 = 275 above the foot, under the field's edge at 380.
        field.RectTransform.SetInsets(Vector2.Zero, Vector2.One, 90, 380, 90, 420);
        var hint = UIFactory.Label(field.RectTransform, "TxtHint", "Your level plays here", 52, Color.FromHex("#6C4AB6").WithAlpha(0.7f));
        hint.Bold = true;
        hint.RectTransform.Stretch(40);

        view.BtnReplay = DemoScreenStyle.TextButton(content, "btnReplay", "Replay", new Vector2(0.5f, 0), new Vector2(-230, 200), new Vector2(400, 150),
            TemplatePopupStyle.Theme.Secondary, TemplatePopupStyle.Theme.SecondaryShade);
        // The leading spaces keep the word clear of the play mark that AdMarkedButton puts near
        // the left edge.
        view.BtnSkip = DemoScreenStyle.AdsButton(content, "btnSkip", "   Skip", new Vector2(0.5f, 0), new Vector2(230, 200), new Vector2(400, 150));
        return parts.Root;
    }
}
