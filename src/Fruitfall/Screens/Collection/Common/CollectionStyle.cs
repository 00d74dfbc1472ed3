using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.Framework.Assets;
using Fruitfall.Framework.DI;
using Fruitfall.Screens.Common;

namespace Fruitfall.Screens.Collection.Common;

/// <summary>The collection's shared widgets: figures and locks, cards, and the grey look of a button that cannot pay.</summary>
public static class CollectionStyle
{
    public static readonly Color Sky = Color.FromHex("#7FC8F8");

    public static readonly Color SkyBottom = Color.FromHex("#B59CF2");

    public static readonly Color Equipped = Color.FromHex("#5CC25A");

    public static readonly Color Chosen = Color.FromHex("#FFC83D");

    /// <summary>An animated figure: a node that fades, with a picture the animations pose.</summary>
    public static SkeletonGraphic Figure(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var node = UINode.Create(name, parent).Place(anchor, position, size, new Vector2(0.5f));
        var group = node.GameObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        var picture = UINode.Create("Picture", node).Stretch();
        picture.Pivot = new Vector2(0.5f, 0f);
        var image = picture.GameObject.AddComponent<Image>();
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        var graphic = node.GameObject.AddComponent<SkeletonGraphic>();
        graphic.Picture = image;
        graphic.Group = group;
        return graphic;
    }

    /// <summary>A gold padlock that the unlock animation shakes open and pops away.</summary>
    public static SkeletonGraphic Lock(Transform parent, string name, Vector2 anchor, Vector2 position, float width)
    {
        var assets = DIExtensions.GetCurrentContainer().Resolve<IGameAssets>();
        var graphic = Figure(parent, name, anchor, position, new Vector2(width, width * 1.4f));
        var picture = graphic.Picture.RectTransform;
        picture.Place(new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(width, width * 0.875f), new Vector2(0.5f, 0f));
        graphic.Picture.PreserveAspect = false;
        graphic.Picture.Sprite = assets.ForceLoadAsset<Sprite>(CollectionArt.LockBodyKey);
        var rest = width * 0.875f * 0.62f;
        var shackle = UINode.Create("Shackle", graphic.Transform);
        shackle.Place(new Vector2(0.5f, 0f), new Vector2(0f, rest), new Vector2(width * 0.75f, width * 0.69f), new Vector2(0.5f, 0f));
        var shackleImage = shackle.GameObject.AddComponent<Image>();
        shackleImage.Sprite = assets.ForceLoadAsset<Sprite>(CollectionArt.LockShackleKey);
        shackleImage.RaycastTarget = false;
        // Behind the body: drawn first.
        shackle.SetSiblingIndex(0);
        graphic.Shackle = shackle;
        graphic.ShackleRest = rest;
        graphic.ResetPose();
        return graphic;
    }

    /// <summary>A white card with a soft outline.</summary>
    public static Image Card(Transform parent, string name, float radius = 40f, Color? colour = null)
    {
        var card = UIFactory.Panel(parent, name, colour ?? Color.White.WithAlpha(0.95f), radius, RunScreenStyle.Theme);
        card.OutlineColor = RunScreenStyle.CardOutline;
        card.OutlineWidth = 5;
        card.RaycastTarget = false;
        return card;
    }

    /// <summary>Draws a button grey (it cannot pay) or in its colours; whether it can be pressed is set apart.</summary>
    public static void SetGrey(Button button, bool grey)
    {
        ArgumentNullException.ThrowIfNull(button);
        foreach (var image in button.GameObject.GetComponentsInChildren<Image>(includeInactive: true)) image.Grayscale = grey;
    }

    /// <summary>Whether a button is drawn grey.</summary>
    public static bool IsGrey(Button button) => button.TargetGraphic is Image { Grayscale: true };
}
