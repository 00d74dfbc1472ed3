using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;

namespace Fruitfall.TemplateScreens;

/// <summary>
/// The look of the template's popups, of one piece with the game's own: a coloured title ribbon across the panel's
/// top edge, round icon buttons with a darker lip, labelled buttons, wrapped body text and picture slots.
/// </summary>
public static class TemplatePopupStyle
{
    public static readonly UITheme Theme = UITheme.Default;

    public static readonly Color Gold = Color.FromHex("#FFC83D");

    public static readonly Color GoldShade = Color.FromHex("#D99A1E");

    public static readonly Color Grey = Color.FromHex("#B9A796");

    public static readonly Color GreyShade = Color.FromHex("#93806F");

    public static readonly Color Danger = Color.FromHex("#F0524F");

    public static readonly Color DangerShade = Color.FromHex("#C23A37");

    public static readonly Color Violet = Color.FromHex("#9B6BE0");

    public static readonly Color VioletShade = Color.FromHex("#7446B8");

    /// <summary>A popup's title over a coloured ribbon across the panel's top edge.</summary>
    public static TextLabel Title(Transform panel, string text, Color? ribbon = null, Color? ribbonShade = null, float width = 640)
    {
        var band = UIFactory.Panel(panel, "TitleRibbon", ribbon ?? Theme.Primary, 36, Theme, shadow: false);
        band.ShadowColor = ribbonShade ?? Theme.PrimaryShade;
        band.ShadowOffset = new Vector2(0, -10);
        band.RaycastTarget = false;
        band.RectTransform.Place(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(width, 120), new Vector2(0.5f));
        var title = UIFactory.Label(band.RectTransform, "TxtTitle", text, 60, Theme.LightText, theme: Theme);
        title.Bold = true;
        title.AutoShrink = true;
        title.ShadowColor = new Color(0, 0, 0, 0.2f);
        title.ShadowOffset = new Vector2(0, -3);
        title.RectTransform.Stretch(16);
        return title;
    }

    /// <summary>A wrapped, centred body text whose top edge sits at <paramref name="position"/> below the panel's top.</summary>
    public static TextLabel Body(Transform panel, string name, string text, Vector2 position, Vector2 size, float fontSize = 46f)
    {
        var label = UIFactory.Label(panel, name, text, fontSize, Theme.Text, theme: Theme);
        label.WordWrap = true;
        label.AutoShrink = true;
        label.RectTransform.Place(new Vector2(0.5f, 1), position, size, new Vector2(0.5f, 1));
        return label;
    }

    /// <summary>A labelled button, centred at the position from its anchor.</summary>
    public static Button TextButton(Transform parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size, Color? face = null, Color? shade = null)
    {
        var button = UIFactory.Button(parent, name, text, face, shade, Theme);
        button.GetComponent<RectTransform>()!.Place(anchor, position, size);
        return button;
    }

    /// <summary>A round close button with a white cross at a popup panel's top-right corner.</summary>
    public static Button CloseButton(Transform panel, string name = "BtnClose")
    {
        var node = UINode.Create(name, panel).Place(new Vector2(1, 1), new Vector2(-20, -20), new Vector2(100, 100), new Vector2(0.5f));
        var face = node.GameObject.AddComponent<Image>();
        face.Color = Danger;
        face.CornerRadius = 50;
        face.OutlineColor = Color.White;
        face.OutlineWidth = 6;
        face.ShadowColor = DangerShade;
        face.ShadowOffset = new Vector2(0, -10);
        var button = node.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        var cross = UIFactory.Label(node, "Cross", "✕", 60, Color.White, theme: Theme);
        cross.Bold = true;
        cross.RectTransform.Stretch();
        return button;
    }

    /// <summary>A drawn picture without touches, centred at the position from its anchor; shapes that lean or fan out are drawn this way.</summary>
    public static Image Drawing(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Texture texture)
    {
        var image = Picture(parent, name, anchor, position, size);
        image.PreserveAspect = false;
        image.Sprite = new Sprite(texture, name: texture.Name);
        return image;
    }

    /// <summary>A slash from the bottom left to the top right of a square, with a white rim.</summary>
    public static Texture SlashTexture(int size, Color color, float width)
    {
        var a = new Vector2(size * 0.12f, size * 0.88f);
        var b = new Vector2(size * 0.88f, size * 0.12f);
        return Texture.Generate(size, size, (px, py) =>
        {
            var distance = DistanceToSegment(new Vector2(px + 0.5f, py + 0.5f), a, b);
            var cover = Math.Clamp(width / 2f + 5f - distance + 0.5f, 0f, 1f);
            if (cover <= 0f) return Color.Clear;
            var inside = Math.Clamp(width / 2f - distance + 0.5f, 0f, 1f);
            return Color.Lerp(Color.White, color, inside).WithAlpha(cover);
        }, "slash");
    }

    /// <summary>Soft rays fanning out from the middle of a square, fading towards its edge.</summary>
    public static Texture SunburstTexture(int size, Color color, int rays)
    {
        var half = size / 2f;
        return Texture.Generate(size, size, (px, py) =>
        {
            var dx = px + 0.5f - half;
            var dy = py + 0.5f - half;
            var radius = MathF.Sqrt(dx * dx + dy * dy) / half;
            if (radius >= 1f) return Color.Clear;
            var wave = 0.5f + 0.5f * MathF.Cos(MathF.Atan2(dy, dx) * rays);
            var ray = Math.Clamp((wave - 0.45f) * 6f, 0f, 1f);
            return color.WithAlpha(color.A * ray * (1f - radius));
        }, "sunburst");
    }

    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }

    /// <summary>A solid rounded shape without touches, centred at the position from its anchor (drawn upright).</summary>
    public static Image Shape(Transform parent, string name, Color color, Vector2 anchor, Vector2 position, Vector2 size, float radius)
    {
        var node = UINode.Create(name, parent).Place(anchor, position, size, new Vector2(0.5f));
        var image = node.GameObject.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = radius;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>An image slot for a sprite, centred at the position from its anchor, keeping the sprite's shape.</summary>
    public static Image Picture(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var node = UINode.Create(name, parent).Place(anchor, position, size, new Vector2(0.5f));
        var image = node.GameObject.AddComponent<Image>();
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A bold label with an outline, for numbers over pictures.</summary>
    public static TextLabel Number(Transform parent, string name, float size, Color color, Color outline)
    {
        var label = UIFactory.Label(parent, name, "0", size, color, theme: Theme);
        label.Bold = true;
        label.AutoShrink = true;
        label.OutlineColor = outline;
        label.OutlineWidth = 4;
        return label;
    }

    /// <summary>A padlock of shapes, centred in <paramref name="parent"/>: a shackle over a body with a keyhole.</summary>
    public static RectTransform Padlock(Transform parent, string name, float size, Color color, Color hole)
    {
        var node = UINode.Create(name, parent).Place(new Vector2(0.5f), Vector2.Zero, new Vector2(size, size), new Vector2(0.5f));
        var s = size / 100f;
        var shackle = Shape(node, "Shackle", color, new Vector2(0.5f), new Vector2(0, 18 * s), new Vector2(52 * s, 62 * s), 24 * s);
        Shape(shackle.RectTransform, "Hole", hole, new Vector2(0.5f), new Vector2(0, 4 * s), new Vector2(26 * s, 44 * s), 13 * s);
        var body = Shape(node, "Body", color, new Vector2(0.5f), new Vector2(0, -16 * s), new Vector2(78 * s, 58 * s), 12 * s);
        Shape(body.RectTransform, "Keyhole", hole, new Vector2(0.5f), Vector2.Zero, new Vector2(14 * s, 24 * s), 7 * s);
        return node;
    }
}
