using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;

namespace Fruitfall.TemplateScreens.EndGame;

/// <summary>Shared parts of the end-of-level screens.</summary>
internal static class EndGameLayout
{
    // A soft frame in the middle where the medium-rectangle ad shows while the screen is open.
    public static void AdSlot(RectTransform content)
    {
        var slot = UIFactory.Panel(content, "AdSlot", Color.White.WithAlpha(0.18f), radius: 30, shadow: false);
        slot.OutlineColor = Color.White.WithAlpha(0.5f);
        slot.OutlineWidth = 4;
        slot.RaycastTarget = false;
        slot.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 140), new Vector2(700, 580));
        var text = UIFactory.Label(slot.RectTransform, "TxtAd", "Advertisement", 36, Color.White.WithAlpha(0.6f));
        text.RectTransform.Stretch(20);
    }
}
