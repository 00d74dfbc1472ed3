using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.UI.Screens;
using Fruitfall.UI.TemplateWidgets;

namespace Fruitfall.TemplateScreens.Demo;

/// <summary>
/// The look of the template's full demonstration screens: a gradient sky, a bar along the top with a round home
/// button and the coin balance, a big title, and chunky labelled buttons of the popups' style.
/// </summary>
public static class DemoScreenStyle
{
    public static readonly Color SkyTop = Color.FromHex("#5EC8F2");

    public static readonly Color SkyBottom = Color.FromHex("#8C6CE0");

    public static readonly Color Green = Color.FromHex("#5CC25A");

    public static readonly Color GreenShade = Color.FromHex("#3E9A3D");

    /// <summary>A white play triangle: the sign of a video ad.</summary>
    public static Texture PlayMark() => Texture.Generate(64, 64, (px, py) =>
    {
        float x = px + 0.5f, y = py + 0.5f;
        // Inside the triangle (10,6) (10,58) (58,32): the distance to its nearest edge, softened over a pixel.
        var left = x - 10f;
        var upper = ((y - 6f) * 48f - (x - 10f) * 26f) / 54.6f;
        var lower = ((58f - y) * 48f - (x - 10f) * 26f) / 54.6f;
        return Color.White.WithAlpha(Math.Clamp(Math.Min(left, Math.Min(upper, lower)) + 0.5f, 0f, 1f));
    }, "play_mark");

    /// <summary>A full-screen skeleton with its gradient background.</summary>
    public static ViewParts<TView> Screen<TView>(string address, Color? top = null, Color? bottom = null) where TView : BaseView, new()
    {
        var parts = ViewTemplates.Screen<TView>(address);
        var back = parts.Content.GameObject.AddComponent<Image>();
        back.Color = top ?? SkyTop;
        back.GradientBottom = bottom ?? SkyBottom;
        return parts;
    }

    /// <summary>A big white title with a dark outline, its top edge <paramref name="top"/> below the screen's top.</summary>
    public static TextLabel Title(RectTransform content, string text, float top, float size = 110)
    {
        var title = UIFactory.Label(content, "TxtTitle", text, size, Color.FromHex("#FFF6E9"));
        title.Bold = true;
        title.AutoShrink = true;
        title.OutlineColor = Color.FromHex("#3A2470");
        title.OutlineWidth = 8;
        title.ShadowColor = new Color(0, 0, 0, 0.3f);
        title.ShadowOffset = new Vector2(0, -8);
        title.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -top), new Vector2(960, size * 1.3f), new Vector2(0.5f, 1));
        return title;
    }

    /// <summary>A round icon button with a glyph, centred at the position from its anchor.</summary>
    public static Button RoundButton(Transform parent, string name, string glyph, Vector2 anchor, Vector2 position, float size = 130, Color? face = null, Color? shade = null)
    {
        var theme = TemplatePopupStyle.Theme;
        var button = UIFactory.Button(parent, name, glyph, face ?? theme.Secondary, shade ?? theme.SecondaryShade, theme);
        var rect = button.GetComponent<RectTransform>()!.Place(anchor, position, new Vector2(size, size), new Vector2(0.5f));
        rect.GameObject.GetComponent<Image>()!.CornerRadius = size / 2;
        var label = rect.Find("Label")!.GameObject.GetComponent<TextLabel>()!;
        label.FontSize = size * 0.55f;
        label.Bold = true;
        label.AutoShrink = false;
        return button;
    }

    /// <summary>The round home button at the top left.</summary>
    public static Button HomeButton(RectTransform content, string name) => RoundButton(content, name, "←", new Vector2(0, 1), new Vector2(100, -100));

    /// <summary>Three white bars across a round button: the settings sign.</summary>
    public static void Bars(RectTransform button)
    {
        foreach (var y in new[] { 22f, 0f, -22f })
        {
            var bar = TemplatePopupStyle.Shape(button, "Bar", Color.White, new Vector2(0.5f), new Vector2(0, y + 4), new Vector2(60, 12), 6);
            bar.RaycastTarget = false;
        }
    }

    /// <summary>A labelled button, centred at the position from its anchor.</summary>
    public static Button TextButton(Transform parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size, Color? face = null, Color? shade = null)
    {
        var button = TemplatePopupStyle.TextButton(parent, name, text, anchor, position, size, face, shade);
        var label = button.Transform.Find("Label")?.GameObject.GetComponent<TextLabel>();
        if (label != null)
        {
            label.Bold = true;
            label.AutoShrink = true;
        }
        return button;
    }

    /// <summary>A labelled button that stays off until a rewarded ad is ready; a small play mark tells it is for an ad.</summary>
    public static PaviskAdsButton AdsButton(Transform parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var button = AdMarkedButton(parent, name, text, anchor, position, size);
        var ads = button.GameObject.AddComponent<PaviskAdsButton>();
        ads.Button = button;
        return ads;
    }

    /// <summary>A violet labelled button with a small play mark: it is for an ad.</summary>
    public static Button AdMarkedButton(Transform parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var button = TextButton(parent, name, text, anchor, position, size, TemplatePopupStyle.Violet, TemplatePopupStyle.VioletShade);
        var side = Math.Min(44, size.Y * 0.45f);
        TemplatePopupStyle.Drawing(button.Transform, "AdMark", new Vector2(0, 0.5f), new Vector2(Math.Min(54, size.X * 0.18f), 4), new Vector2(side, side), PlayMark());
        return button;
    }

    /// <summary>The coin balance in a white pill, centred at the position from its anchor; it follows the coins by itself.</summary>
    public static PaviskCurrencyView Coins(Transform parent, string name, Vector2 anchor, Vector2 position)
    {
        var theme = TemplatePopupStyle.Theme;
        var pill = UIFactory.Panel(parent, name, Color.White, radius: 40, theme: theme, shadow: false);
        pill.OutlineColor = theme.PanelOutline;
        pill.OutlineWidth = 5;
        pill.RaycastTarget = false;
        pill.RectTransform.Place(anchor, position, new Vector2(320, 84), new Vector2(0.5f));
        var icon = TemplatePopupStyle.Shape(pill.RectTransform, "CurrencyIcon", TemplatePopupStyle.Gold, new Vector2(0, 0.5f), new Vector2(44, 0), new Vector2(64, 64), 32);
        icon.OutlineColor = TemplatePopupStyle.GoldShade;
        icon.OutlineWidth = 6;
        var value = UIFactory.Label(pill.RectTransform, "TxtValue", "0", 44, theme.Text, TextAnchor.MiddleCenter, theme);
        value.Bold = true;
        value.AutoShrink = true;
        value.RectTransform.SetInsets(Vector2.Zero, Vector2.One, 84, 0, 20, 0);
        var view = pill.GameObject.AddComponent<PaviskCurrencyView>();
        view.CurrencyId = "Coin";
        view.CurrencyValueText = value;
        view.CurrencyIcon = icon.GameObject;
        return view;
    }

    /// <summary>The coin balance at the top right of a screen.</summary>
    public static PaviskCurrencyView TopCoins(RectTransform content, string name) => Coins(content, name, new Vector2(1, 1), new Vector2(-200, -100));

    /// <summary>A rounded white board under the title, inset from the screen's edges.</summary>
    public static Image Board(RectTransform content, string name, float top, float bottom)
    {
        var theme = TemplatePopupStyle.Theme;
        var board = UIFactory.Panel(content, name, theme.Panel.WithAlpha(0.97f), radius: 48, theme: theme);
        board.OutlineColor = theme.PanelOutline;
        board.OutlineWidth = 6;
        board.RaycastTarget = false;
        board.RectTransform.SetInsets(Vector2.Zero, Vector2.One, 40, bottom, 40, top);
        return board;
    }
}
