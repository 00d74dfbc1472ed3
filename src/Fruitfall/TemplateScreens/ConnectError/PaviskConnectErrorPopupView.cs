/*
 * Builds the popup's object tree in code and keeps references to the parts that change at run
 * time. Build lays out the title, a round picture holding two stacked state images, the message
 * and the button, then returns the root. The presenter later writes the texts and switches between
 * the two images.
 */
using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.UI.Screens;

namespace Fruitfall.TemplateScreens.ConnectError;

/// <summary>
/// The no-internet popup: a picture of the state (a crossed-out signal while the connection is lost, turning dots
/// while it reconnects), the message and the reconnect button.
/// </summary>
public sealed class PaviskConnectErrorPopupView : BaseView
{
    public const string Address = "PaviskConnectErrorPopupView";

    private static readonly Color Signal = Color.FromHex("#41A8F0");

    /// <summary>
    /// Null until Build assigns it, as are the other parts below, so a view made any other way has
    /// nothing for the presenter to bind.
    /// </summary>
    public Button Reconnect { get; private set; } = null!;

    public TextLabel Message { get; private set; } = null!;

    public TextLabel ButtonText { get; private set; } = null!;

    public GameObject ConnectErrorImage { get; private set; } = null!;

    public GameObject ConnectingImage { get; private set; } = null!;

    public static GameObject Build()
    {
        var theme = TemplatePopupStyle.Theme;
        var parts = ViewTemplates.Popup<PaviskConnectErrorPopupView>(Address, new Vector2(860, 900), theme);
        var view = parts.View;
        var panel = parts.Content;
        TemplatePopupStyle.Title(panel, "No Internet", theme.Secondary, theme.SecondaryShade);

        var picture = UINode.Create("Picture", panel).Place(new Vector2(0.5f, 1), new Vector2(0, -270), new Vector2(260, 260), new Vector2(0.5f));
        var disc = TemplatePopupStyle.Shape(picture, "Disc", Color.FromHex("#E3F2FD"), new Vector2(0.5f), Vector2.Zero, new Vector2(260, 260), 130);
        disc.OutlineColor = Color.FromHex("#BBDEFB");
        disc.OutlineWidth = 6;
        view.ConnectErrorImage = LostSignal(picture).GameObject;
        view.ConnectingImage = Dots(picture).GameObject;
        // The popup starts in the lost-connection state; the presenter's UpdateImage then switches
        // both images together, so one shows while the other is hidden.
        view.ConnectingImage.SetActive(false);

        // The text stays empty here because the presenter's UpdateContent fills in both the
        // message and the button label when it binds.
        view.Message = TemplatePopupStyle.Body(panel, "Message", "", new Vector2(0, -430), new Vector2(760, 200), 44);
        view.Message.RichText = true;
        view.Message.LineSpacing = 1.15f;

        view.Reconnect = TemplatePopupStyle.TextButton(panel, "Reconnect", "", new Vector2(0.5f, 0), new Vector2(0, 120), new Vector2(520, 140), theme.Success, theme.SuccessShade);
        // The label is looked up by its child name, so that name must match what TextButton
        // creates; without it Build throws.
        view.ButtonText = view.Reconnect.GameObject.Find("Label")!.GetComponent<TextLabel>()!;
        view.ButtonText.RichText = true;
        return parts.Root;
    }

    // Three bars of a signal, rising, with a red slash across them.
    private static RectTransform LostSignal(RectTransform picture)
    {
        var node = UINode.CreateStretched("ConnectErrorImage", picture);
        for (var i = 0; i < 3; i++)
        {
            // Heights are 50, 88 and 126. Adding half of each to -60 puts the centres at -35, -16
            // and 3, so the bars share a bottom edge at -60.
            var height = 50 + i * 38;
            TemplatePopupStyle.Shape(node, "Bar" + (i + 1), Signal.WithAlpha(0.55f), new Vector2(0.5f), new Vector2(-52 + i * 52, -60 + height / 2f), new Vector2(34, height), 10);
        }
        TemplatePopupStyle.Drawing(node, "Slash", new Vector2(0.5f), Vector2.Zero, new Vector2(190, 190), TemplatePopupStyle.SlashTexture(190, TemplatePopupStyle.Danger, 20));
        return node;
    }

    // Three dots that pulse one after another while the popup tries again.
    private static RectTransform Dots(RectTransform picture)
    {
        var node = UINode.CreateStretched("ConnectingImage", picture);
        for (var i = 0; i < 3; i++)
            TemplatePopupStyle.Shape(node, "Dot" + (i + 1), Signal, new Vector2(0.5f), new Vector2(-60 + i * 60, 0), new Vector2(40, 40), 20);
        // PulsingDots animates each child of its own node and delays it by child index, so this
        // node should hold just the dots, created left to right.
        node.GameObject.AddComponent<PulsingDots>();
        return node;
    }
}
