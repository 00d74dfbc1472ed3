/*
 * Builds the settings popup in code: a titled panel, three rows with a sliding switch each, and a
 * close button. Build creates one set of drawn sprites and passes it to Row for each setting, so
 * the rows share the same textures. Row assembles the track, knob and slider and hands them to a
 * PaviskBlendButton, which Build stores in the view. The sprites are generated pixel by pixel,
 * with Cover giving the alpha that smooths their round edges.
 */
using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.UI.Screens;
using Fruitfall.UI.TemplateWidgets;

namespace Fruitfall.TemplateScreens.Settings;

/// <summary>The settings popup with sliding switches for music, sound and vibration, and a close button.</summary>
public sealed class PaviskBlendButtonSettingPopupView : BaseView
{
    public override Button? BackKeyButton => BtnClose;

    public const string Address = "PaviskBlendButtonSettingPopupView";

    public Button BtnClose { get; private set; } = null!;

    public PaviskBlendButton BtnMusic { get; private set; } = null!;

    public PaviskBlendButton BtnSound { get; private set; } = null!;

    public PaviskBlendButton BtnVibration { get; private set; } = null!;

    public static GameObject Build()
    {
        var parts = ViewTemplates.Popup<PaviskBlendButtonSettingPopupView>(Address, new Vector2(800, 640), TemplatePopupStyle.Theme);
        var view = parts.View;
        TemplatePopupStyle.Title(parts.Content, "Settings");
        var sprites = new SwitchSprites();
        // Rows start at y = -150 and step down by 130, giving -150, -280 and -410; at 110 high
        // they leave gaps of 20.
        view.BtnMusic = Row(parts.Content, "Music", -150, sprites);
        view.BtnSound = Row(parts.Content, "Sound", -150 - PaviskSettingPopupView.RowStep, sprites);
        view.BtnVibration = Row(parts.Content, "Vibration", -150 - 2 * PaviskSettingPopupView.RowStep, sprites);
        view.BtnClose = TemplatePopupStyle.CloseButton(parts.Content);
        return parts.Root;
    }

    private static PaviskBlendButton Row(RectTransform panel, string name, float y, SwitchSprites sprites)
    {
        var theme = TemplatePopupStyle.Theme;
        var row = UIFactory.Panel(panel, name + "Row", theme.Track.WithAlpha(0.6f), 36, theme, shadow: false);
        row.RaycastTarget = false;
        row.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, y), new Vector2(640, PaviskSettingPopupView.RowHeight), new Vector2(0.5f));
        var label = UIFactory.Label(row.RectTransform, "Label", name, 48, theme.Text, TextAnchor.MiddleLeft, theme);
        label.Bold = true;
        // The inset of 220 keeps the label clear of the switch, which takes 30 + 176 = 206 units
        // at the row's right end.
        label.RectTransform.SetInsets(Vector2.Zero, Vector2.One, 40, 0, 220, 0);

        // The track is the button; the handle slides along a slider that takes no touches of its own.
        var node = UINode.Create("Btn" + name, row.RectTransform).Place(new Vector2(1, 0.5f), new Vector2(-30, 0), new Vector2(176, 92), new Vector2(1, 0.5f));
        var track = node.GameObject.AddComponent<Image>();
        track.ShadowColor = new Color(0, 0, 0, 0.12f);
        track.ShadowOffset = new Vector2(0, -5);
        var button = node.GameObject.AddComponent<Button>();
        button.TargetGraphic = track;
        // Insets of 46, half the track's height, leave 176 - 92 = 84 units of travel. A 76-wide
        // knob centred on either end then stays 46 - 38 = 8 units inside the track.
        var area = UINode.CreateStretched("Handle Area", node).SetInsets(Vector2.Zero, Vector2.One, 46, 0, 46, 0);
        var handle = UINode.Create("Handle", area);
        handle.AnchorMin = handle.AnchorMax = new Vector2(0, 0.5f);
        handle.SizeDelta = new Vector2(76, 76);
        var knob = handle.GameObject.AddComponent<Image>();
        // The knob lies over the track, so it must not catch taps meant for the button.
        knob.RaycastTarget = false;
        var slider = area.GameObject.AddComponent<Slider>();
        slider.HandleRect = handle;
        slider.Interactable = false;
        var blend = node.GameObject.AddComponent<PaviskBlendButton>();
        blend.Button = button;
        blend.Slider = slider;
        blend.HandleImage = knob;
        blend.BackgroundImage = track;
        blend.OnSprite = blend.OffSprite = sprites.Knob;
        blend.BgOnSprite = sprites.On;
        blend.BgOffSprite = sprites.Off;
        // Comes last, once the references and sprites are set; the presenter calls Init again with
        // the stored setting in BindData.
        blend.Init(true);
        return blend;
    }

    // Drawn once per template: the pill tracks of both states and the round knob, tinted white by the switch.
    private sealed class SwitchSprites
    {
        public Sprite On { get; } = Pill("switch_track_on", Color.FromHex("#5CC25A"));

        public Sprite Off { get; } = Pill("switch_track_off", Color.FromHex("#EBDCC8"));

        public Sprite Knob { get; } = new(Texture.Generate(76, 76, (x, y) => Color.White.WithAlpha(Cover(x, y, 76, 76))), name: "switch_knob");

        private static Sprite Pill(string name, Color colour) =>
            new(Texture.Generate(176, 92, (x, y) => colour.WithAlpha(Cover(x, y, 176, 92)), name), name: name);

        // The share of a pixel inside a pill of the whole texture: a rectangle with half-round ends.
        private static float Cover(int px, int py, int width, int height)
        {
            var r = height / 2f;
            // Finds the nearest point on the pill's centre line: for 176 by 92, x is held between
            // 46 and 130, so along the straight middle dx is 0. For 76 by 76 both limits are 38,
            // which makes a circle. A width below the height would make Clamp throw, as its limits
            // would cross.
            var x = Math.Clamp(px + 0.5f, r, width - r);
            var dx = px + 0.5f - x;
            var dy = py + 0.5f - r;
            // Fades over a band one pixel wide: with r = 46, a distance of 45.5 gives 1, 46 gives
            // 0.5 and 46.5 gives 0.
            return Math.Clamp(r - MathF.Sqrt(dx * dx + dy * dy) + 0.5f, 0f, 1f);
        }
    }
}
