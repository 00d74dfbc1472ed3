/*
 * Lays out the three settings switches that popups of this family share. BuildSettings creates the
 * popup and its rows, then returns the parts so that a derived view can add its own controls to
 * the content. RunSettingPopupPresenter writes the stored settings into the switches and listens
 * to them for the player's flips.
 */
using System.Numerics;
using Fruitfall.Engine.UI;
using Fruitfall.Screens.Common;
using Fruitfall.UI.Screens;

namespace Fruitfall.Screens.Pause;

/// <summary>The settings popup's switches: sound, music and vibration, each a row with its name.</summary>
public abstract class RunSettingsView : BaseView
{
    public Toggle SoundSwitch { get; set; } = null!;

    public Toggle MusicSwitch { get; set; } = null!;

    public Toggle VibrationSwitch { get; set; } = null!;

    /// <summary>Builds the panel with its title and the three switch rows from <paramref name="top"/> down.</summary>
    protected static ViewParts<TView> BuildSettings<TView>(string address, string title, Vector2 panelSize, float top) where TView : RunSettingsView, new()
    {
        var parts = ViewTemplates.Popup<TView>(address, panelSize, RunScreenStyle.Theme);
        RunScreenStyle.Title(parts.Content, title);
        var view = parts.View;
        view.SoundSwitch = Row(parts.Content, "Sound", "Sound", top);
        // Each row starts 130 below the one before: 110 of row height and 20 of gap. A top of -150
        // gives offsets of -150, -280 and -410.
        view.MusicSwitch = Row(parts.Content, "Music", "Music", top - 130);
        view.VibrationSwitch = Row(parts.Content, "Vibration", "Vibration", top - 260);
        return parts;
    }

    /// <summary>
    /// The name only forms object names, such as SoundRow and SoundSwitch; the text is what the
    /// player reads.
    /// </summary>
    private static Toggle Row(RectTransform panel, string name, string text, float y)
    {
        var row = RunScreenStyle.HudCard(panel, name + "Row", new Vector2(0.5f, 1), new Vector2(0, y), new Vector2(640, 110), 36, RunScreenStyle.Theme.Track.WithAlpha(0.6f));
        row.OutlineWidth = 0;
        var label = UIFactory.Label(row.RectTransform, "Label", text, 48, RunScreenStyle.Theme.Text, TextAnchor.MiddleLeft, RunScreenStyle.Theme);
        label.Bold = true;
        // The right inset of 220 keeps the label off the switch, which takes 30 + 176 = 206 units
        // from the right edge.
        label.RectTransform.SetInsets(Vector2.Zero, Vector2.One, 40, 0, 220, 0);
        var toggle = UIFactory.Switch(row.RectTransform, name + "Switch", theme: RunScreenStyle.Theme);
        toggle.GetComponent<RectTransform>()!.Place(new Vector2(1, 0.5f), new Vector2(-30, 0), new Vector2(176, 92), new Vector2(1, 0.5f));
        return toggle;
    }
}
