/*
 * Builds the node tree of the unlock popup and keeps references to the parts that presenters fill.
 * One layout serves both forms: the character's figure with its rarity ribbon, and the booster's
 * picture, with the figure and picture centred on the same spot. Build leaves both in place, so
 * the presenter's BindView must activate one and hide the other.
 */
using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.Screens.Collection.Common;
using Fruitfall.Screens.Collection.Stars;
using Fruitfall.Screens.Common;
using Fruitfall.UI.Screens;

namespace Fruitfall.Screens.Collection.Unlock;

/// <summary>The celebration of a newly unlocked character (its figure and rarity) or booster (its picture), with its stars.</summary>
public sealed class UnlockItemPopupView : BaseView
{
    /// <summary>
    /// Both unlock presenters give this address in their PopupInfo, and Build also passes it to the
    /// popup template.
    /// </summary>
    public const string Address = "UnlockItemPopupView";

    public SkeletonGraphic itemSkeletonGraphic { get; set; } = null!;

    public Image itemPreviewImage { get; set; } = null!;

    public TextLabel itemName { get; set; } = null!;

    public StarItemController starItemController { get; set; } = null!;

    public Image rarityTextImage { get; set; } = null!;

    public Button continueButton { get; set; } = null!;

    public TextLabel itemTypeText { get; set; } = null!;

    /// <summary>The rarity's name written on its ribbon.</summary>
    public TextLabel rarityName { get; set; } = null!;

    public static GameObject Build()
    {
        var theme = RunScreenStyle.Theme;
        var parts = ViewTemplates.Popup<UnlockItemPopupView>(Address, new Vector2(820, 1100), theme);
        var view = parts.View;
        var panel = parts.Content;
        // The title is only a starting text; BindView replaces it with the presenter's TypeText.
        view.itemTypeText = RunScreenStyle.Title(panel, "Unlock new character", Color.FromHex("#9C6CF0"), Color.FromHex("#6F45C2"));

        RunScreenStyle.Shape(panel, "Glow", Color.FromHex("#FFE9A8"), new Vector2(0.5f, 1), new Vector2(0, -400), new Vector2(440, 440), 220);
        RunScreenStyle.Shape(panel, "GlowInner", Color.FromHex("#FFF6D6"), new Vector2(0.5f, 1), new Vector2(0, -400), new Vector2(320, 320), 160);
        view.itemSkeletonGraphic = CollectionStyle.Figure(panel, "itemSkeletonGraphic", new Vector2(0.5f, 1), new Vector2(0, -400), new Vector2(380, 380));
        view.itemPreviewImage = RunScreenStyle.Picture(panel, "itemPreviewImage", new Vector2(0.5f, 1), new Vector2(0, -400), new Vector2(300, 300));

        view.rarityTextImage = RunScreenStyle.Picture(panel, "rarityTextImage", new Vector2(0.5f, 1), new Vector2(0, -640), new Vector2(360, 90));
        // Picture turns aspect preservation on; it is turned off here so the ribbon sprite fills
        // the whole 360 by 90 slot.
        view.rarityTextImage.PreserveAspect = false;
        // The name is a child of the ribbon, so deactivating the ribbon for a booster hides the
        // name too.
        view.rarityName = UIFactory.Label(view.rarityTextImage.RectTransform, "TxtRarity", "", 44, Color.White);
        view.rarityName.Bold = true;
        view.rarityName.OutlineColor = new Color(0, 0, 0, 0.35f);
        view.rarityName.OutlineWidth = 4;
        view.rarityName.RectTransform.Stretch(8);

        view.itemName = UIFactory.Label(panel, "itemName", "", 56, theme.Text);
        view.itemName.Bold = true;
        view.itemName.AutoShrink = true;
        view.itemName.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -700), new Vector2(700, 80));

        // Five stars cover levels 1 to 10: level 7 shows two big stars and three lit ones. The row
        // is 5 * 76 plus 4 gaps of 6.08, so 404.32 wide.
        view.starItemController = StarItemController.Build(panel, "starItemController", 5, 76);
        // Place needs a size, so the width computed by the star row is passed back unchanged.
        view.starItemController.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 1), new Vector2(0, -790), view.starItemController.GetComponent<RectTransform>()!.SizeDelta);

        view.continueButton = RunScreenStyle.TextButton(panel, "continueButton", "Continue", new Vector2(0.5f, 0), new Vector2(0, 60), new Vector2(460, 130), theme.Success, theme.SuccessShade);
        return parts.Root;
    }
}
