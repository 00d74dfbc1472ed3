using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;

namespace Fruitfall.TemplateScreens.Unlock;

/// <summary>What the unlock and suggest popups share: a glowing stage for the offered item and the watch-an-ad button.</summary>
internal static class OfferPopupLayout
{
    /// <summary>A soft round stage with a sunburst of rays, and the item's picture on it.</summary>
    public static Image Stage(RectTransform panel, string pictureName, float y)
    {
        var stage = UINode.Create("Stage", panel).Place(new Vector2(0.5f, 1), new Vector2(0, y), new Vector2(360, 360), new Vector2(0.5f));
        TemplatePopupStyle.Drawing(stage, "Rays", new Vector2(0.5f), Vector2.Zero, new Vector2(360, 360), TemplatePopupStyle.SunburstTexture(180, TemplatePopupStyle.Gold.WithAlpha(0.7f), 12));
        var glow = TemplatePopupStyle.Shape(stage, "Glow", Color.FromHex("#FFF1B8"), new Vector2(0.5f), Vector2.Zero, new Vector2(280, 280), 140);
        glow.OutlineColor = Color.White;
        glow.OutlineWidth = 8;
        return TemplatePopupStyle.Picture(stage, pictureName, new Vector2(0.5f), Vector2.Zero, new Vector2(220, 220));
    }

    /// <summary>The green button that offers the item for a rewarded ad, with an "AD" tag at its left.</summary>
    public static Button WatchButton(RectTransform panel, string name, string text, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var theme = TemplatePopupStyle.Theme;
        var button = TemplatePopupStyle.TextButton(panel, name, text, anchor, position, size, theme.Success, theme.SuccessShade);
        var rect = button.GameObject.Rect();
        rect.Find("Label")!.GameObject.Rect().SetInsets(Vector2.Zero, Vector2.One, 120, 0, 20, 0);
        var tag = TemplatePopupStyle.Shape(rect, "AdTag", TemplatePopupStyle.Violet, new Vector2(0, 0.5f), new Vector2(70, 0), new Vector2(90, 64), 20);
        tag.OutlineColor = Color.White;
        tag.OutlineWidth = 4;
        var label = UIFactory.Label(tag.RectTransform, "TxtAd", "AD", 36, Color.White);
        label.Bold = true;
        label.RectTransform.Stretch();
        return button;
    }
}
