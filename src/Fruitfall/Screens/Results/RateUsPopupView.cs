/*
 * Builds the rating popup: a title, a message, a row of five stars and two buttons. Each star is
 * one button holding a lit and an unlit picture, of which one is active at a time. The three star
 * lists run in parallel, and the presenter uses one index across them.
 */
using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.Screens.Common;
using Fruitfall.UI.Screens;

namespace Fruitfall.Screens.Results;

/// <summary>The rate-us popup: five stars to pick and two buttons.</summary>
public sealed class RateUsPopupView : BaseView
{
    public override Button? BackKeyButton => BtnLater;

    public const string Address = "RateUsPopupView";

    public List<Button> ListStarButtons { get; } = new();

    public List<GameObject> ListStarOnObj { get; } = new();

    public List<GameObject> ListStarOffObj { get; } = new();

    public Button BtnLater { get; private set; } = null!;

    public Button BtnYes { get; private set; } = null!;

    public static GameObject Build()
    {
        var theme = RunScreenStyle.Theme;
        var parts = ViewTemplates.Popup<RateUsPopupView>(Address, new Vector2(820, 760), theme);
        var view = parts.View;
        RunScreenStyle.Title(parts.Content, "Enjoying the game?", RunScreenStyle.Gold, RunScreenStyle.GoldShade);
        RunScreenStyle.Body(parts.Content, "Message", "Tap a star to rate it!", new Vector2(0, -120), new Vector2(700, 80), 46);
        for (var i = 0; i < 5; i++)
        {
            // Centres the row on the middle star: i - 2 runs from -2 to 2, giving x offsets of
            // -260, -130, 0, 130 and 260. Stars 120 wide at steps of 130 leave gaps of 10.
            var node = UINode.Create("Star" + (i + 1), parts.Content).Place(new Vector2(0.5f, 1), new Vector2((i - 2) * 130, -320), new Vector2(120, 120), new Vector2(0.5f));
            // The button's target graphic sits on the parent node, so it stays in place while the
            // pictures beneath are switched on and off.
            var hit = node.GameObject.AddComponent<NonDrawingGraphic>();
            var button = node.GameObject.AddComponent<Button>();
            button.TargetGraphic = hit;
            var off = StarPicture(node, "StarOff", "icon_star_off");
            var on = StarPicture(node, "StarOn", "icon_star_on");
            // Starts unlit, matching a count of zero.
            on.SetActive(false);
            view.ListStarButtons.Add(button);
            view.ListStarOnObj.Add(on);
            view.ListStarOffObj.Add(off);
        }
        // The offsets of 165 and -165 put the buttons 330 apart, leaving 20 between their 310
        // widths.
        view.BtnYes = RunScreenStyle.TextButton(parts.Content, "BtnYes", "Rate", new Vector2(0.5f, 0), new Vector2(165, 110), new Vector2(310, 130), theme.Success, theme.SuccessShade);
        view.BtnLater = RunScreenStyle.TextButton(parts.Content, "BtnLater", "Later", new Vector2(0.5f, 0), new Vector2(-165, 110), new Vector2(310, 130), RunScreenStyle.Grey, RunScreenStyle.GreyShade);
        return parts.Root;
    }

    private static GameObject StarPicture(Transform parent, string name, string spriteKey)
    {
        var image = RunScreenStyle.Picture(parent, name, new Vector2(0.5f), Vector2.Zero, new Vector2(120, 120));
        // The asset service is resolved while building, so the current container must already
        // provide it.
        image.Sprite = Framework.DI.DIExtensions.GetCurrentContainer().Resolve<Framework.Assets.IGameAssets>().ForceLoadAsset<Sprite>(spriteKey);
        return image.GameObject;
    }
}
