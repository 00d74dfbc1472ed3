using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.UI.Screens;
using Fruitfall.UI.TemplateWidgets;

namespace Fruitfall.TemplateScreens.Settings;

/// <summary>
/// The settings popup: a row each for sound, music and vibration with a two-state switch, and the replay and home
/// buttons that the game's own settings popups use. Games build their settings views on <see cref="BuildSettings{TView}"/>.
/// </summary>
public class PaviskSettingPopupView : BaseView
{
    public const string Address = "PaviskSettingPopupView";

    /// <summary>Height of a switch row and the step from one row to the next, in canvas units.</summary>
    public const float RowHeight = 110f;

    public const float RowStep = 130f;

    public PaviskOnOffButton SoundButton { get; set; } = null!;

    public PaviskOnOffButton MusicButton { get; set; } = null!;

    public PaviskOnOffButton VibrationButton { get; set; } = null!;

    /// <summary>Left to the game's settings popups; the template's own does not bind it.</summary>
    public Button? ReplayButton { get; set; }

    /// <summary>Left to the game's settings popups; the template's own does not bind it.</summary>
    public Button? HomeButton { get; set; }

    /// <summary>The template's own settings popup: the three switches over a replay and a home button.</summary>
    public static GameObject Build()
    {
        var theme = TemplatePopupStyle.Theme;
        var parts = BuildSettings<PaviskSettingPopupView>(Address, "Settings", new Vector2(800, 760), -150);
        var view = parts.View;
        view.ReplayButton = TemplatePopupStyle.TextButton(parts.Content, "ReplayButton", "Replay", new Vector2(0.5f, 0), new Vector2(-165, 100), new Vector2(310, 120),
            theme.Secondary, theme.SecondaryShade);
        view.HomeButton = TemplatePopupStyle.TextButton(parts.Content, "HomeButton", "Home", new Vector2(0.5f, 0), new Vector2(165, 100), new Vector2(310, 120),
            TemplatePopupStyle.Grey, TemplatePopupStyle.GreyShade);
        return parts.Root;
    }

    /// <summary>The panel with its title and the three switch rows from <paramref name="top"/> down, for a settings view of a game.</summary>
    public static ViewParts<TView> BuildSettings<TView>(string address, string title, Vector2 panelSize, float top) where TView : PaviskSettingPopupView, new()
    {
        var parts = ViewTemplates.Popup<TView>(address, panelSize, TemplatePopupStyle.Theme);
        TemplatePopupStyle.Title(parts.Content, title);
        var view = parts.View;
        view.SoundButton = Row(parts.Content, "Sound", "Sound", top);
        view.MusicButton = Row(parts.Content, "Music", "Music", top - RowStep);
        view.VibrationButton = Row(parts.Content, "Vibration", "Vibration", top - 2 * RowStep);
        return parts;
    }

    private static PaviskOnOffButton Row(RectTransform panel, string name, string text, float y)
    {
        var theme = TemplatePopupStyle.Theme;
        var row = UIFactory.Panel(panel, name + "Row", theme.Track.WithAlpha(0.6f), 36, theme, shadow: false);
        row.RaycastTarget = false;
        row.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, y), new Vector2(640, RowHeight), new Vector2(0.5f));
        var label = UIFactory.Label(row.RectTransform, "Label", text, 48, theme.Text, TextAnchor.MiddleLeft, theme);
        label.Bold = true;
        label.RectTransform.SetInsets(Vector2.Zero, Vector2.One, 40, 0, 220, 0);
        return OnOffSwitch(row.RectTransform, name + "Button");
    }

    // A switch of two looks: a green track with the knob at the right and "ON", or a grey one with the knob at the left and "OFF".
    private static PaviskOnOffButton OnOffSwitch(RectTransform row, string name)
    {
        var theme = TemplatePopupStyle.Theme;
        var node = UINode.Create(name, row).Place(new Vector2(1, 0.5f), new Vector2(-30, 0), new Vector2(176, 92), new Vector2(1, 0.5f));
        var hit = node.GameObject.AddComponent<NonDrawingGraphic>();
        var button = node.GameObject.AddComponent<Button>();
        button.TargetGraphic = hit;
        var toggle = node.GameObject.AddComponent<PaviskOnOffButton>();
        toggle.OnObjects = Look(node, "On", theme.Success, theme.SuccessShade, "ON", knobAtRight: true).GameObject;
        toggle.OffObjects = Look(node, "Off", TemplatePopupStyle.Grey, TemplatePopupStyle.GreyShade, "OFF", knobAtRight: false).GameObject;
        toggle.SetOnOff(true);
        return toggle;
    }

    private static RectTransform Look(RectTransform node, string name, Color track, Color lip, string caption, bool knobAtRight)
    {
        var look = UINode.CreateStretched(name, node);
        var face = look.GameObject.AddComponent<Image>();
        face.Color = track;
        face.CornerRadius = 46;
        face.ShadowColor = lip;
        face.ShadowOffset = new Vector2(0, -6);
        face.RaycastTarget = false;
        var side = knobAtRight ? 1f : 0f;
        var text = UIFactory.Label(look, "Caption", caption, 32, Color.White);
        text.Bold = true;
        text.RectTransform.Place(new Vector2(1 - side, 0.5f), new Vector2(knobAtRight ? 50 : -50, 0), new Vector2(80, 60), new Vector2(0.5f));
        var knob = TemplatePopupStyle.Shape(look, "Knob", Color.White, new Vector2(side, 0.5f), new Vector2(knobAtRight ? -46 : 46, 0), new Vector2(76, 76), 38);
        knob.ShadowColor = new Color(0, 0, 0, 0.18f);
        knob.ShadowOffset = new Vector2(0, -4);
        return look;
    }
}
