/*
 * Builds the node tree of the rate popup in code and hands the created buttons and star images to
 * the view component. Build takes the popup frame from ViewTemplates, adds the title and message,
 * makes one tappable node per star and then places the two bottom buttons. Both star lists are
 * filled in the same pass, so equal indexes belong to the same star.
 */
using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.UI.Screens;

namespace Fruitfall.TemplateScreens.Rate;

/// <summary>The rate popup: a row of stars to tap, each a grey socket under a gold star that grows in, and yes and later.</summary>
public sealed class PaviskRateGamePopupView : BaseView
{
    public override Button? BackKeyButton => LaterButton;

    public const string Address = "PaviskRateGamePopupView";

    public const int StarCount = 5;

    public List<Button> StarButtons { get; } = new();

    public List<GameObject> StarImages { get; } = new();

    public Button YesButton { get; private set; } = null!;

    public Button LaterButton { get; private set; } = null!;

    public static GameObject Build()
    {
        var theme = TemplatePopupStyle.Theme;
        var parts = ViewTemplates.Popup<PaviskRateGamePopupView>(Address, new Vector2(860, 760), theme);
        var view = parts.View;
        var panel = parts.Content;
        TemplatePopupStyle.Title(panel, "Enjoying the game?", TemplatePopupStyle.Gold, TemplatePopupStyle.GoldShade);
        TemplatePopupStyle.Body(panel, "Message", "Tap the stars to rate us!", new Vector2(0, -110), new Vector2(740, 80), 46);
        for (var i = 0; i < StarCount; i++)
        {
            // Star centres lie 140 apart around the panel's middle: i = 0 gives x = -280, i = 2
            // gives 0 and i = 4 gives 280. The 2 is the middle index of five, so a different
            // StarCount needs a different offset to stay centred.
            var node = UINode.Create("Star" + (i + 1), panel).Place(new Vector2(0.5f, 1), new Vector2((i - 2) * 140, -320), new Vector2(130, 130), new Vector2(0.5f));
            // The touch target is the node itself, so it keeps its 130 by 130 size while the lit
            // star is scaled to zero.
            var hit = node.GameObject.AddComponent<NonDrawingGraphic>();
            var button = node.GameObject.AddComponent<Button>();
            button.TargetGraphic = hit;
            Star(node, "Socket", 110, Color.FromHex("#E3D3BE"), Color.FromHex("#CDB89E"));
            var lit = Star(node, "StarImage", 118, TemplatePopupStyle.Gold, TemplatePopupStyle.GoldShade);
            // Only the socket shows until a tap grows this star.
            lit.Transform.LocalScale = Vector2.Zero;
            view.StarButtons.Add(button);
            view.StarImages.Add(lit);
        }
        view.YesButton = TemplatePopupStyle.TextButton(panel, "YesButton", "Rate", new Vector2(0.5f, 0), new Vector2(175, 110), new Vector2(320, 130), theme.Success, theme.SuccessShade);
        view.LaterButton = TemplatePopupStyle.TextButton(panel, "LaterButton", "Later", new Vector2(0.5f, 0), new Vector2(-175, 110), new Vector2(320, 130), TemplatePopupStyle.Grey, TemplatePopupStyle.GreyShade);
        return parts.Root;
    }

    private static GameObject Star(RectTransform parent, string name, float size, Color colour, Color outline)
    {
        var star = UIFactory.Label(parent, name, "★", size, colour, theme: TemplatePopupStyle.Theme);
        star.OutlineColor = outline;
        star.OutlineWidth = 4;
        star.RectTransform.Stretch();
        return star.GameObject;
    }
}
