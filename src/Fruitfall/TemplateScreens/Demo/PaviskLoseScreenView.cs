/*
 * Builds the lose screen's node tree in code, drawing the face from plain rounded shapes instead
 * of a loaded picture. Build creates the skeleton, adds the widgets to its content, keeps those
 * needed later in properties and returns the root. PaviskLoseScreenPresenter then attaches the
 * clicks and binds the ad button through these properties.
 */
using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.UI.Screens;
using Fruitfall.UI.TemplateWidgets;

namespace Fruitfall.TemplateScreens.Demo;

/// <summary>The demonstration lose screen: a sad face, home and replay buttons, a replay-for-an-ad button and the coins.</summary>
public sealed class PaviskLoseScreenView : BaseView
{
    public const string Address = "PaviskLoseScreenView";

    public Button? HomeButton { get; private set; }

    public Button? ReplayButton { get; private set; }

    public PaviskAdsButton? SkipButton { get; private set; }

    public PaviskCurrencyView? CurrencyView { get; private set; }

    public static GameObject Build()
    {
        var parts = DemoScreenStyle.Screen<PaviskLoseScreenView>(Address, Color.FromHex("#6C7BD8"), Color.FromHex("#3A2470"));
        var view = parts.View;
        var content = parts.Content;
        view.HomeButton = DemoScreenStyle.HomeButton(content, "HomeButton");
        view.CurrencyView = DemoScreenStyle.TopCoins(content, "CurrencyView");
        DemoScreenStyle.Title(content, "Level Failed", 300, 120);
        // A radius of half the side, 180 of 360, turns the square into a circle. The mouth and
        // eyes are children of the face, so their offsets count from its centre and they move
        // along with it.
        var face = TemplatePopupStyle.Shape(content, "Face", Color.FromHex("#FFC83D"), new Vector2(0.5f, 0.5f), new Vector2(0, 120), new Vector2(360, 360), 180);
        face.OutlineColor = Color.FromHex("#D99A1E");
        face.OutlineWidth = 12;
        TemplatePopupStyle.Shape(face.RectTransform, "Mouth", Color.FromHex("#3A2A20"), new Vector2(0.5f), new Vector2(0, -80), new Vector2(130, 22), 11);
        foreach (var x in new[] { -70f, 70f })
            TemplatePopupStyle.Shape(face.RectTransform, "Eye", Color.FromHex("#3A2A20"), new Vector2(0.5f), new Vector2(x, 40), new Vector2(44, 60), 22);

        view.SkipButton = DemoScreenStyle.AdsButton(content, "SkipButton", "   Continue", new Vector2(0.5f, 0), new Vector2(0, 440), new Vector2(560, 160));
        // Offsets count from the foot to each button's centre: this one spans 170 to 310 and the
        // ad button 360 to 520, which leaves a gap of 50.
        view.ReplayButton = DemoScreenStyle.TextButton(content, "ReplayButton", "Replay", new Vector2(0.5f, 0), new Vector2(0, 240), new Vector2(460, 140),
            TemplatePopupStyle.Theme.Secondary, TemplatePopupStyle.Theme.SecondaryShade);
        return parts.Root;
    }
}
