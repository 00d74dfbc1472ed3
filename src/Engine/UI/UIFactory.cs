/*
 * Assembles ready-made widgets under a given parent. Every method falls back to the default theme
 * when it gets none, creates a root node, adds graphics and child nodes, then wires these parts
 * into the component it returns. Buttons and text fields get their text nodes from the label
 * method. The class holds no state, so colours and sizes are copied from the theme at build time;
 * the switch alone keeps the theme, through a listener that reads it again at each change. Labels
 * and decorative child images are not raycast targets, which leaves the pointer to the graphics
 * meant to receive it.
 */
using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;

namespace Fruitfall.Engine.UI;

/// <summary>
/// Builds the standard widgets as small node trees in the look of a <see cref="UITheme"/>: rounded panels, labelled
/// buttons with a pressed shade, a sliding switch, a slider, a text field and a clipped scroll view. Each returns
/// its main component; place it with its <see cref="RectTransform"/>.
/// </summary>
public static class UIFactory
{
    /// <summary>A rounded panel.</summary>
    public static Image Panel(Transform parent, string name, Color color, float radius = -1f, UITheme? theme = null, bool shadow = true)
    {
        theme ??= UITheme.Default;
        var node = UINode.Create(name, parent);
        var image = node.GameObject.AddComponent<Image>();
        image.Color = color;
        // Only a negative radius selects the theme's value, so 0 is a valid request for square
        // corners.
        image.CornerRadius = radius < 0 ? theme.PanelRadius : radius;
        if (shadow)
        {
            image.ShadowColor = theme.Shadow;
            // Canvas space is y up, so a negative y offset puts the shadow below the panel.
            image.ShadowOffset = new Vector2(0, -10);
        }
        return image;
    }

    /// <summary>A text label.</summary>
    public static TextLabel Label(Transform parent, string name, string text, float size = -1f, Color? color = null, TextAnchor alignment = TextAnchor.MiddleCenter, UITheme? theme = null)
    {
        theme ??= UITheme.Default;
        var node = UINode.Create(name, parent);
        var label = node.GameObject.AddComponent<TextLabel>();
        label.Text = text;
        // A negative size selects the theme's text size; 0 is passed on as given.
        label.FontSize = size < 0 ? theme.TextSize : size;
        label.Color = color ?? theme.Text;
        label.Alignment = alignment;
        // Hit tests return the topmost raycast target, so a label that took part would be hit in
        // place of the graphic behind it. A caller that wants a clickable label has to turn this
        // back on.
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A rounded button with a centred bold label and a darker lip below it.</summary>
    public static Button Button(Transform parent, string name, string text, Color? color = null, Color? shade = null, UITheme? theme = null)
    {
        theme ??= UITheme.Default;
        var node = UINode.Create(name, parent);
        node.SizeDelta = new Vector2(440, 128);
        var face = node.GameObject.AddComponent<Image>();
        face.Color = color ?? theme.Primary;
        face.CornerRadius = theme.ButtonRadius;
        // A solid lip under the face reads as a pressable, raised button.
        face.ShadowColor = shade ?? theme.PrimaryShade;
        face.ShadowOffset = new Vector2(0, -12);
        // The button shares its object with the face image, so a hit on the face finds the click
        // handler on that same object.
        var button = node.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        // The theme is passed on because the label method would otherwise fall back to the default
        // one.
        var label = Label(node, "Label", text, theme.ButtonTextSize, theme.LightText, theme: theme);
        label.Bold = true;
        label.AutoShrink = true;
        label.ShadowColor = new Color(0, 0, 0, 0.18f);
        label.ShadowOffset = new Vector2(0, -3);
        label.RectTransform.Stretch(12);
        return button;
    }

    /// <summary>A sliding on/off switch: a pill track that turns green and a round knob that moves to the "on" end.</summary>
    public static Toggle Switch(Transform parent, string name, bool isOn = false, UITheme? theme = null)
    {
        theme ??= UITheme.Default;
        var node = UINode.Create(name, parent);
        node.SizeDelta = new Vector2(176, 92);
        var track = node.GameObject.AddComponent<Image>();
        // Half of the 92 unit height, which makes both ends of the track semicircles.
        track.CornerRadius = 46;
        var toggle = node.GameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = track;
        var knob = UINode.Create("Knob", node);
        // Show sets the anchors and position again before the method returns; the 76 unit size
        // stays. The corner radius of 38 below is half of it, giving a circle.
        knob.Place(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(76, 76), new Vector2(0.5f, 0.5f));
        var knobImage = knob.GameObject.AddComponent<Image>();
        knobImage.Color = Color.White;
        knobImage.CornerRadius = 38;
        knobImage.ShadowColor = new Color(0, 0, 0, 0.18f);
        knobImage.ShadowOffset = new Vector2(0, -4);
        knobImage.RaycastTarget = false;
        // Moves the knob by switching its anchor between the left and right end and stepping 46
        // units inwards. On the 176 unit track its centre is at 46 when off and 176 - 46 = 130
        // when on, and its radius of 38 leaves an 8 unit gap. Because the anchor moves too, the
        // knob keeps that inset if the track is resized.
        void Show(bool on)
        {
            track.Color = on ? theme.Success : theme.Track;
            knob.AnchorMin = knob.AnchorMax = new Vector2(on ? 1 : 0, 0.5f);
            knob.AnchoredPosition = new Vector2(on ? -46 : 46, 0);
        }
        // Colour and knob position follow the value only through this listener, so a change made
        // with SetIsOnWithoutNotify needs its own call to Show.
        toggle.OnValueChanged.AddListener(Show);
        toggle.SetIsOnWithoutNotify(isOn);
        // The silent set above calls no listener, so the starting look is applied here by hand.
        Show(isOn);
        return toggle;
    }

    /// <summary>A horizontal slider: a rounded track, a coloured fill and a round handle.</summary>
    public static Slider Slider(Transform parent, string name, float value = 0.5f, UITheme? theme = null)
    {
        theme ??= UITheme.Default;
        var node = UINode.Create(name, parent);
        node.SizeDelta = new Vector2(600, 72);
        // The visible track is only 32 units high and takes no hits, nor do the fill and handle.
        // This graphic gives the whole 72 unit high node something to hit without drawing
        // anything.
        var hit = node.GameObject.AddComponent<NonDrawingGraphic>();
        var track = UINode.Create("Track", node).SetInsets(new Vector2(0, 0.5f), new Vector2(1, 0.5f));
        // The anchors span the parent's width at mid height, so x = 0 means full width and y = 32
        // is the actual height.
        track.SizeDelta = new Vector2(0, 32);
        var trackImage = track.GameObject.AddComponent<Image>();
        trackImage.Color = theme.Track;
        trackImage.CornerRadius = 16;
        trackImage.RaycastTarget = false;
        var fillArea = UINode.CreateStretched("Fill Area", track);
        var fill = UINode.CreateStretched("Fill", fillArea);
        var fillImage = fill.GameObject.AddComponent<Image>();
        fillImage.Color = theme.Primary;
        fillImage.CornerRadius = 16;
        fillImage.RaycastTarget = false;
        // Created after the fill area, and siblings draw in order, so the handle lies over the
        // fill.
        var handleArea = UINode.CreateStretched("Handle Area", track);
        var handle = UINode.Create("Handle", handleArea);
        handle.AnchorMin = new Vector2(0, 0.5f);
        handle.AnchorMax = new Vector2(0, 0.5f);
        handle.SizeDelta = new Vector2(72, 72);
        var handleImage = handle.GameObject.AddComponent<Image>();
        handleImage.Color = Color.White;
        handleImage.CornerRadius = 36;
        handleImage.OutlineColor = theme.Primary;
        handleImage.OutlineWidth = 8;
        handleImage.ShadowColor = new Color(0, 0, 0, 0.2f);
        handleImage.ShadowOffset = new Vector2(0, -4);
        handleImage.RaycastTarget = false;
        var slider = node.GameObject.AddComponent<Slider>();
        // The handle is the slider's target graphic, not the track.
        slider.TargetGraphic = handleImage;
        slider.FillRect = fill;
        slider.HandleRect = handle;
        // Set last, once the fill and handle it relates to are assigned.
        slider.Value = value;
        _ = hit;
        return slider;
    }

    /// <summary>A single-line text field with a placeholder, clipped to its box.</summary>
    public static InputField InputField(Transform parent, string name, string placeholder = "", int characterLimit = 0, UITheme? theme = null)
    {
        theme ??= UITheme.Default;
        var node = UINode.Create(name, parent);
        node.SizeDelta = new Vector2(640, 120);
        var box = node.GameObject.AddComponent<Image>();
        box.Color = theme.Field;
        box.CornerRadius = theme.ButtonRadius;
        box.OutlineColor = theme.PanelOutline;
        box.OutlineWidth = 5;
        var area = UINode.CreateStretched("Text Area", node, 0);
        // The area is stretched over the box, so negative deltas shrink it: 640 x 120 leaves 576 x
        // 96 for the text.
        area.SizeDelta = new Vector2(-64, -24);
        area.GameObject.AddComponent<RectMask>();
        // Created before the text node, so the placeholder draws beneath it.
        var hint = Label(area, "Placeholder", placeholder, theme.TextSize, theme.MutedText, TextAnchor.MiddleLeft, theme);
        hint.RectTransform.Stretch();
        hint.WordWrap = false;
        var text = Label(area, "Text", "", theme.TextSize, theme.Text, TextAnchor.MiddleLeft, theme);
        // Typed text is shown literally, not read as markup.
        text.RichText = false;
        text.WordWrap = false;
        // Both anchors lie on the left edge over the full height, so the width comes from
        // SizeDelta alone. With the pivot on the left too, a wider text extends to the right, and
        // the mask on the area clips what passes the box.
        text.RectTransform.AnchorMin = Vector2.Zero;
        text.RectTransform.AnchorMax = new Vector2(0, 1);
        text.RectTransform.Pivot = new Vector2(0, 0.5f);
        var field = node.GameObject.AddComponent<InputField>();
        field.TargetGraphic = box;
        field.TextComponent = text;
        field.Placeholder = hint.GameObject;
        field.CharacterLimit = characterLimit;
        field.CaretColor = theme.Primary;
        field.SetTextWithoutNotify("");
        return field;
    }

    /// <summary>A vertical (or horizontal) scroll view with a clipped viewport; returns the scroll view, whose <see cref="ScrollRect.Content"/> is ready for items.</summary>
    public static ScrollRect ScrollView(Transform parent, string name, bool vertical = true, Color? background = null, UITheme? theme = null)
    {
        theme ??= UITheme.Default;
        var node = UINode.Create(name, parent);
        node.SizeDelta = new Vector2(800, 900);
        var back = node.GameObject.AddComponent<Image>();
        back.Color = background ?? theme.Track.WithAlpha(0.55f);
        back.CornerRadius = theme.PanelRadius * 0.6f;
        var viewport = UINode.CreateStretched("Viewport", node, 16);
        viewport.GameObject.AddComponent<RectMask>();
        viewport.GameObject.AddComponent<NonDrawingGraphic>();
        var content = UINode.Create("Content", viewport);
        if (vertical)
        {
            // Anchored along the top edge with a top pivot: the content takes the viewport's
            // width, and added height extends downwards while the top stays put.
            content.AnchorMin = new Vector2(0, 1);
            content.AnchorMax = new Vector2(1, 1);
            content.Pivot = new Vector2(0.5f, 1);
            // The zero x means the full viewport width; the zero y is a real height, so the
            // content has no extent along the scroll axis until something sizes it.
            content.SizeDelta = new Vector2(0, 0);
        }
        else
        {
            // The same scheme turned sideways: full viewport height, fixed at the left edge, with
            // added width extending to the right.
            content.AnchorMin = new Vector2(0, 0);
            content.AnchorMax = new Vector2(0, 1);
            content.Pivot = new Vector2(0, 0.5f);
            content.SizeDelta = new Vector2(0, 0);
        }
        var scroll = node.GameObject.AddComponent<ScrollRect>();
        scroll.Viewport = viewport;
        scroll.Content = content;
        scroll.Vertical = vertical;
        // Exactly one axis is enabled, matching the anchoring chosen above; enabling the other one
        // later calls for different content anchors.
        scroll.Horizontal = !vertical;
        return scroll;
    }
}
