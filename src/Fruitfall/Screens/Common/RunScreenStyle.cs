using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;

namespace Fruitfall.Screens.Common;

/// <summary>
/// The look shared by the run's screens and popups: the game's warm theme, white rounded cards over the board, round
/// icon buttons with a darker lip, and a bold outlined number style that stays readable over any background.
/// </summary>
public static class RunScreenStyle
{
    public static readonly UITheme Theme = UITheme.Default;

    /// <summary>The cards of the heads-up display: cream, slightly see-through, so the board stays visible.</summary>
    public static readonly Color Card = Color.FromHex("#FFF6E9").WithAlpha(0.94f);

    public static readonly Color CardOutline = Color.FromHex("#F1D9BD");

    public static readonly Color Gold = Color.FromHex("#FFC83D");

    public static readonly Color GoldShade = Color.FromHex("#D99A1E");

    public static readonly Color Grey = Color.FromHex("#B9A796");

    public static readonly Color GreyShade = Color.FromHex("#93806F");

    public static readonly Color Danger = Color.FromHex("#F0524F");

    public static readonly Color DangerShade = Color.FromHex("#C23A37");

    /// <summary>A rounded card with a soft outline, centred at the position from its anchor.</summary>
    public static Image HudCard(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, float radius = 40f, Color? color = null)
    {
        var card = UIFactory.Panel(parent, name, color ?? Card, radius, Theme);
        card.OutlineColor = CardOutline;
        card.OutlineWidth = 5;
        card.RaycastTarget = false;
        card.RectTransform.Place(anchor, position, size, new Vector2(0.5f));
        return card;
    }

    /// <summary>A bold label with an outline in the text colour's shade, for numbers over the board.</summary>
    public static TextLabel Number(Transform parent, string name, float size, Color color, Color outline)
    {
        var label = UIFactory.Label(parent, name, "0", size, color, theme: Theme);
        label.Bold = true;
        label.AutoShrink = true;
        label.OutlineColor = outline;
        label.OutlineWidth = 4;
        return label;
    }

    /// <summary>A small muted caption ("SCORE", "NEXT").</summary>
    public static TextLabel Caption(Transform parent, string name, string text, float size = 34f)
    {
        var label = UIFactory.Label(parent, name, text, size, Theme.MutedText, theme: Theme);
        label.Bold = true;
        return label;
    }

    /// <summary>A round button with a lip and a glyph drawn by <paramref name="drawGlyph"/> inside it.</summary>
    public static Button RoundButton(Transform parent, string name, float diameter, Color face, Color shade, Action<Transform> drawGlyph)
    {
        var node = UINode.Create(name, parent);
        node.SizeDelta = new Vector2(diameter, diameter);
        var image = node.GameObject.AddComponent<Image>();
        image.Color = face;
        image.CornerRadius = diameter / 2f;
        image.OutlineColor = Color.White;
        image.OutlineWidth = 6;
        image.ShadowColor = shade;
        image.ShadowOffset = new Vector2(0, -10);
        var button = node.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        drawGlyph(node);
        return button;
    }

    /// <summary>A labelled button of the popups.</summary>
    public static Button TextButton(Transform parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size, Color? face = null, Color? shade = null)
    {
        var button = UIFactory.Button(parent, name, text, face, shade, Theme);
        button.GetComponent<RectTransform>()!.Place(anchor, position, size);
        return button;
    }

    /// <summary>A solid shape without touches (a bar, a dot, a ring), centred at the position from its anchor.</summary>
    public static Image Shape(Transform parent, string name, Color color, Vector2 anchor, Vector2 position, Vector2 size, float radius, float rotation = 0f)
    {
        var node = UINode.Create(name, parent);
        node.Place(anchor, position, size, new Vector2(0.5f));
        node.LocalRotation = rotation;
        var image = node.GameObject.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = radius;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>The pause glyph: two rounded bars.</summary>
    public static void PauseGlyph(Transform button)
    {
        Shape(button, "BarLeft", Color.White, new Vector2(0.5f), new Vector2(-16, 0), new Vector2(20, 56), 8);
        Shape(button, "BarRight", Color.White, new Vector2(0.5f), new Vector2(16, 0), new Vector2(20, 56), 8);
    }

    /// <summary>The collection glyph: a two-by-two grid of rounded tiles.</summary>
    public static void CollectionGlyph(Transform button)
    {
        for (var i = 0; i < 4; i++)
        {
            var x = i % 2 == 0 ? -17 : 17;
            var y = i < 2 ? 17 : -17;
            Shape(button, "Tile" + i, Color.White, new Vector2(0.5f), new Vector2(x, y), new Vector2(28, 28), 8);
        }
    }

    /// <summary>The close glyph: a white cross.</summary>
    public static void CrossGlyph(Transform button)
    {
        var cross = Picture(button, "Cross", new Vector2(0.5f), Vector2.Zero, new Vector2(56, 56));
        cross.Sprite = Framework.DI.DIExtensions.GetCurrentContainer().Resolve<Framework.Assets.IGameAssets>().ForceLoadAsset<Sprite>(RunScreensArt.CrossKey);
    }

    /// <summary>A round close button at a popup panel's top-right corner.</summary>
    public static Button CloseButton(Transform panel, string name = "BtnClose")
    {
        var button = RoundButton(panel, name, 100, Danger, DangerShade, CrossGlyph);
        button.GetComponent<RectTransform>()!.Place(new Vector2(1, 1), new Vector2(-20, -20), new Vector2(100, 100), new Vector2(0.5f));
        return button;
    }

    /// <summary>A popup's title over a coloured ribbon across the panel's top edge.</summary>
    public static TextLabel Title(Transform panel, string text, Color? ribbon = null, Color? ribbonShade = null)
    {
        var band = UIFactory.Panel(panel, "TitleRibbon", ribbon ?? Theme.Primary, 36, Theme, shadow: false);
        band.ShadowColor = ribbonShade ?? Theme.PrimaryShade;
        band.ShadowOffset = new Vector2(0, -10);
        band.RaycastTarget = false;
        band.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, 0), new Vector2(640, 120), new Vector2(0.5f));
        var title = UIFactory.Label(band.RectTransform, "TxtTitle", text, 60, Theme.LightText, theme: Theme);
        title.Bold = true;
        title.AutoShrink = true;
        title.ShadowColor = new Color(0, 0, 0, 0.2f);
        title.ShadowOffset = new Vector2(0, -3);
        title.RectTransform.Stretch(16);
        return title;
    }

    /// <summary>A wrapped body text in a band of the panel.</summary>
    public static TextLabel Body(Transform panel, string name, string text, Vector2 position, Vector2 size, float fontSize = 46f)
    {
        var label = UIFactory.Label(panel, name, text, fontSize, Theme.Text, theme: Theme);
        label.WordWrap = true;
        label.AutoShrink = true;
        label.RectTransform.Place(new Vector2(0.5f, 1), position, size, new Vector2(0.5f, 1));
        return label;
    }

    /// <summary>An image slot for a sprite, centred at the position from its anchor.</summary>
    public static Image Picture(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var node = UINode.Create(name, parent);
        node.Place(anchor, position, size, new Vector2(0.5f));
        var image = node.GameObject.AddComponent<Image>();
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }
}
