/*
 * Holds the widgets of the booster preview so that other code can fill and switch them; it has no
 * logic of its own. Build has PreviewLayout make the whole node tree, adds this component to the
 * tree's root and copies the references across. Until that copying is done the properties are null
 * in spite of their non-null types, so a usable view comes from Build and not from adding the
 * component by hand.
 */
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.Screens.Collection.Common;
using Fruitfall.Screens.Collection.Stars;
using Fruitfall.UI.Items;

namespace Fruitfall.Screens.Collection.Boosters;

/// <summary>The previewed booster: picture, name, stars, abilities now and at the next level, shards, and its three buttons.</summary>
public sealed class BoosterPreviewItemView : TViewMono
{
    public CanvasGroup canvasGroup { get; set; } = null!;

    public Image imgBooster { get; set; } = null!;

    public TextLabel txtEquip { get; set; } = null!;

    public TextLabel txtName { get; set; } = null!;

    public TextLabel txtAbility { get; set; } = null!;

    public TextLabel txtNextLevelAbility { get; set; } = null!;

    public TextLabel txtUpgradeInfo { get; set; } = null!;

    public TextLabel txtUpgrade { get; set; } = null!;

    public Button btnEquip { get; set; } = null!;

    public Button btnUpgrade { get; set; } = null!;

    public Button btnUnlock { get; set; } = null!;

    public Image blurBg { get; set; } = null!;

    public SkeletonGraphic lockIcon { get; set; } = null!;

    public SparkleBurst unlockVfx { get; set; } = null!;

    public StarItemController starItemController { get; set; } = null!;

    public static BoosterPreviewItemView Build(Transform parent)
    {
        var layout = PreviewLayout.Build(parent, "boosterPreviewItemView");
        // The component sits on the layout's root node, so switching or destroying that GameObject
        // takes the whole preview with it.
        var view = layout.Root.GameObject.AddComponent<BoosterPreviewItemView>();
        view.canvasGroup = layout.Group;
        view.imgBooster = layout.Picture;
        view.txtEquip = layout.EquipText;
        view.txtName = layout.Name;
        view.txtAbility = layout.Ability;
        view.txtNextLevelAbility = layout.NextLevelAbility;
        view.txtUpgradeInfo = layout.UpgradeInfo;
        view.txtUpgrade = layout.UpgradeText;
        view.btnEquip = layout.Equip;
        view.btnUpgrade = layout.Upgrade;
        view.btnUnlock = layout.Unlock;
        view.blurBg = layout.BlurBg;
        view.lockIcon = layout.LockIcon;
        view.unlockVfx = layout.UnlockVfx;
        view.starItemController = layout.Stars;
        // The subtitle has no property on this view, so its text is set here, once, and binding
        // code that holds just the view does not reach it.
        layout.Subtitle.Text = "Booster";
        return view;
    }
}
