/*
 * Builds the inside of one grid cell under a given root and hands the parts back through out
 * parameters, keeping no state of its own. The whole card is the button; the picture, stars,
 * counter, lock shade and mark are its children, stacked in the order they are created. The caller
 * fills in the values and switches the lock and mark on or off.
 */
using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.Screens.Collection.Stars;
using Fruitfall.Screens.Common;

namespace Fruitfall.Screens.Collection.Common;

/// <summary>The common layout of a grid cell of characters and boosters: picture, stars, a shard counter, a lock and a mark.</summary>
public static class ShardCell
{
    /// <summary>
    /// A null markColour means CollectionStyle.Equipped. The padlock loads its sprites through the
    /// current container, so one must exist when this runs.
    /// </summary>
    public static void Build(RectTransform root, out Button face, out Image picture, out StarItemController stars, out TextLabel shards,
        out GameObject locked, out GameObject mark, string markText, Color? markColour = null)
    {
        var card = UIFactory.Panel(root, "Face", Color.White, 34);
        card.OutlineColor = RunScreenStyle.CardOutline;
        card.OutlineWidth = 5;
        card.RectTransform.Stretch(8);
        face = card.GameObject.AddComponent<Button>();
        face.TargetGraphic = card;

        var pictureNode = UINode.Create("Picture", card.RectTransform);
        // The lower 96 stay free for the counter, which takes 12 to 56 above the card's bottom,
        // and for the stars, which start at 56.
        pictureNode.SetInsets(Vector2.Zero, Vector2.One, 40, 96, 40, 26);
        picture = pictureNode.GameObject.AddComponent<Image>();
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;

        stars = StarItemController.Build(card.RectTransform, "starItemController", 5, 34);
        stars.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0), new Vector2(0, 56), stars.GetComponent<RectTransform>()!.SizeDelta, new Vector2(0.5f, 0));

        var pill = UIFactory.Panel(card.RectTransform, "ShardPill", Color.FromHex("#5B3A29").WithAlpha(0.85f), 22, shadow: false);
        pill.RaycastTarget = false;
        pill.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 12), new Vector2(170, 44), new Vector2(0.5f, 0));
        shards = UIFactory.Label(pill.RectTransform, "txtShardInfo", "0/0", 32, Color.White);
        shards.Bold = true;
        shards.AutoShrink = true;
        shards.RectTransform.Stretch(4);

        var lockedNode = UIFactory.Panel(card.RectTransform, "objLocked", Color.FromHex("#3A2A20").WithAlpha(0.35f), 34, shadow: false);
        lockedNode.RaycastTarget = false;
        // The shade stops 100 above the bottom, so the stars and the counter stay uncovered on a
        // locked cell.
        lockedNode.RectTransform.SetInsets(Vector2.Zero, Vector2.One, 0, 100, 0, 0);
        // The padlock is a child of the shade, so switching the locked object shows or hides both.
        CollectionStyle.Lock(lockedNode.RectTransform, "LockIcon", new Vector2(1, 1), new Vector2(-40, -50), 56);
        locked = lockedNode.GameObject;

        var badge = UIFactory.Panel(card.RectTransform, "objMark", markColour ?? CollectionStyle.Equipped, 20, shadow: false);
        badge.RaycastTarget = false;
        badge.RectTransform.Place(new Vector2(0, 1), new Vector2(10, -10), new Vector2(150, 44), new Vector2(0, 1));
        var markLabel = UIFactory.Label(badge.RectTransform, "Text", markText, 28, Color.White);
        markLabel.Bold = true;
        markLabel.AutoShrink = true;
        markLabel.RectTransform.Stretch(4);
        mark = badge.GameObject;
        // The mark starts hidden, but the lock shade stays active until the caller turns it off.
        mark.SetActive(false);
    }
}
