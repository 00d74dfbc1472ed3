/*
 * Builds the cell that the collection grid uses as its prefab and stores each widget in the
 * matching property of ItemCollectionItemView. It sets layout and looks only: every frame, badge
 * and button is created here, whatever the item, and PaviskCollectionItemViewHelper later switches
 * them on or off and fills in price and picture. Widgets for different states therefore share
 * places, and the order of creation decides which lies on top.
 */
using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.TemplateScreens.Demo;

namespace Fruitfall.TemplateScreens.CollectionNew;

/// <summary>
/// The collection cell's template: a card with a plain, a highlighted and an in-use frame, the item's picture (a press
/// on it previews the item), a padlock when the coins do not cover the price, and the way-to-get buttons along its foot.
/// </summary>
public static class ItemCollectionCellTemplate
{
    public const float Width = 320f;

    public static GameObject Build()
    {
        var theme = TemplatePopupStyle.Theme;
        var root = UINode.Create("ItemCollectionItem");
        // The height comes from the screen, which gives its list the same number as row size; a
        // separate value here could make rows overlap or gape.
        root.SizeDelta = new Vector2(Width, PaviskNewCollectionScreen.CellHeight);
        var cell = root.GameObject.AddComponent<ItemCollectionItemView>();

        // The card stays; the frames over it tell a plain, a highlighted and a used item.
        Frame(root, "Card", Color.White, Color.Clear, 0);
        // Has a clear face and only an outline, so the white card stays visible through it. The
        // helper shows it whenever the item is not highlighted.
        cell.ObjNormal = Frame(root, "objNormal", Color.Clear, theme.PanelOutline, 5).GameObject;
        // The gold face is only 12% opaque, which tints the card without covering it.
        cell.ObjChoose = Frame(root, "objChoose", Color.FromHex("#FFC83D").WithAlpha(0.12f), TemplatePopupStyle.Gold, 12).GameObject;

        // Stops 120 above the bottom edge, so that a press on the foot buttons, which end at 108
        // when centred at 64, does not also fall in the preview area.
        var select = UINode.Create("btnSelect", root).SetInsets(Vector2.Zero, Vector2.One, 14, 120, 14, 14);
        var hit = select.GameObject.AddComponent<NonDrawingGraphic>();
        cell.BtnSelect = select.GameObject.AddComponent<Button>();
        cell.BtnSelect.TargetGraphic = hit;
        cell.ImgIcon = TemplatePopupStyle.Picture(root, "imgIcon", new Vector2(0.5f, 1), new Vector2(0, -130), new Vector2(200, 200));

        var used = UIFactory.Panel(root, "objUsed", DemoScreenStyle.Green, radius: 26, theme: theme, shadow: false);
        used.RaycastTarget = false;
        used.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -26), new Vector2(170, 52));
        var usedText = UIFactory.Label(used.RectTransform, "TxtUsed", "✔ IN USE", 30, Color.White, theme: theme);
        usedText.Bold = true;
        usedText.AutoShrink = true;
        usedText.RectTransform.Stretch(6);
        cell.ObjUsed = used.GameObject;

        // A radius of 32 on a 64 by 64 shape makes a round badge. The helper shows it when the
        // balance is below the price, whatever the item's unlock type.
        var lockBadge = TemplatePopupStyle.Shape(root, "imgLockBuyCoin", TemplatePopupStyle.Grey, new Vector2(1, 1), new Vector2(-40, -40), new Vector2(64, 64), 32);
        lockBadge.OutlineColor = Color.White;
        lockBadge.OutlineWidth = 4;
        TemplatePopupStyle.Padlock(lockBadge.RectTransform, "Padlock", 44, Color.White, TemplatePopupStyle.GreyShade);
        cell.ImgLockBuyCoin = lockBadge;

        var foot = new Vector2(0.5f, 0);
        // All five foot buttons share this place and size. That works because the helper's rules
        // show at most one: the four ways to get an item need the Unlocked status and different
        // unlock types, while "Use" needs Owned.
        var at = new Vector2(0, 64);
        // 320 less 50 gives 270, a margin of 25 on each side.
        var size = new Vector2(Width - 50, 88);
        cell.BtnBuyCoin = DemoScreenStyle.TextButton(root, "btnBuyCoin", "", foot, at, size, TemplatePopupStyle.Gold, TemplatePopupStyle.GoldShade);
        var coin = TemplatePopupStyle.Shape(cell.BtnBuyCoin.Transform, "Coin", Color.FromHex("#FFE58A"), new Vector2(0, 0.5f), new Vector2(48, 4), new Vector2(50, 50), 25);
        coin.OutlineColor = TemplatePopupStyle.GoldShade;
        coin.OutlineWidth = 5;
        // The price is a label of its own because the button's caption is empty; its left inset of
        // 80 keeps it clear of the coin, which ends at 73.
        cell.TxtPrice = UIFactory.Label(cell.BtnBuyCoin.Transform, "txtPrice", "0", 44, theme.LightText, theme: theme);
        cell.TxtPrice.Bold = true;
        cell.TxtPrice.AutoShrink = true;
        cell.TxtPrice.RaycastTarget = false;
        cell.TxtPrice.RectTransform.SetInsets(Vector2.Zero, Vector2.One, 80, 8, 16, 0);
        cell.BtnBuyAds = DemoScreenStyle.AdMarkedButton(root, "btnBuyAds", "   Watch", foot, at, size);
        cell.BtnDailyReward = DemoScreenStyle.TextButton(root, "btnDailyReward", "Daily gift", foot, at, size, TemplatePopupStyle.Danger, TemplatePopupStyle.DangerShade);
        cell.BtnLuckySpin = DemoScreenStyle.TextButton(root, "btnLuckySpin", "Lucky spin", foot, at, size, theme.Secondary, theme.SecondaryShade);
        cell.BtnUse = DemoScreenStyle.TextButton(root, "btnUse", "Use", foot, at, size, DemoScreenStyle.Green, DemoScreenStyle.GreenShade);
        return root.GameObject;
    }

    /// <summary>
    /// Makes one of the stacked frames. They cover the cell with equal size and rounding, so
    /// switching between them does not shift the card's edge.
    /// </summary>
    private static Image Frame(RectTransform root, string name, Color face, Color outline, float width)
    {
        var frame = UIFactory.Panel(root, name, face, radius: 40, theme: TemplatePopupStyle.Theme, shadow: false);
        frame.OutlineColor = outline;
        frame.OutlineWidth = width;
        // Frames are decoration and must not take presses.
        frame.RaycastTarget = false;
        frame.RectTransform.Stretch(4);
        return frame;
    }
}
