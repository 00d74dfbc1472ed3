/*
 * Holds the parts of the character preview that CharacterPreviewItemPresenter writes to and
 * listens to. Build takes them from the layout made by PreviewLayout and gives them their
 * character-specific roles, then prepares two buttons for the tutorial.
 */
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.Screens.Collection.Common;
using Fruitfall.Screens.Collection.Stars;
using Fruitfall.UI.Items;

namespace Fruitfall.Screens.Collection.Characters;

/// <summary>The previewed character: portrait on its rarity card, name and rarity, stars, abilities now and next, shards, and three buttons.</summary>
public sealed class CharacterPreviewItemView : TViewMono
{
    public Image imgCharacter { get; set; } = null!;

    public Image imgRarity { get; set; } = null!;

    public TextLabel txtEquip { get; set; } = null!;

    public TextLabel txtName { get; set; } = null!;

    public TextLabel txtAbility { get; set; } = null!;

    public TextLabel txtNextLevelAbility { get; set; } = null!;

    public TextLabel txtRarity { get; set; } = null!;

    /// <summary>
    /// Shows collected shards against the price, such as "3/10"; the price is the unlock's while
    /// the character is locked and the next upgrade's once it is owned.
    /// </summary>
    public TextLabel txtUpgradeInfo { get; set; } = null!;

    public TextLabel txtUpgrade { get; set; } = null!;

    /// <summary>
    /// Shown with btnUpgrade only for an owned character; btnUnlock takes their place while it is
    /// locked.
    /// </summary>
    public Button btnEquip { get; set; } = null!;

    public Button btnUpgrade { get; set; } = null!;

    public Button btnUnlock { get; set; } = null!;

    public Image blurBg { get; set; } = null!;

    /// <summary>
    /// The presenter also reads its current animation, to wait for the unlock to finish and to
    /// decide when a lock shown again must return to its closed pose.
    /// </summary>
    public SkeletonGraphic lockIcon { get; set; } = null!;

    public SparkleBurst unlockVfx { get; set; } = null!;

    /// <summary>
    /// Bound twice after an upgrade: first with false by the general binding, then with true for
    /// the newly gained star.
    /// </summary>
    public StarItemController starItemController { get; set; } = null!;

    public static CharacterPreviewItemView Build(Transform parent)
    {
        var layout = PreviewLayout.Build(parent, "characterPreviewItemView");
        var view = layout.Root.GameObject.AddComponent<CharacterPreviewItemView>();
        // The layout's names are neutral, so this mapping decides what each part shows: Picture
        // takes the portrait, PictureBack the rarity card and Subtitle the rarity's name. Swapping
        // two of the same type would still compile.
        view.imgCharacter = layout.Picture;
        view.imgRarity = layout.PictureBack;
        view.txtEquip = layout.EquipText;
        view.txtName = layout.Name;
        view.txtAbility = layout.Ability;
        view.txtNextLevelAbility = layout.NextLevelAbility;
        view.txtRarity = layout.Subtitle;
        view.txtUpgradeInfo = layout.UpgradeInfo;
        view.txtUpgrade = layout.UpgradeText;
        view.btnEquip = layout.Equip;
        view.btnUpgrade = layout.Upgrade;
        view.btnUnlock = layout.Unlock;
        view.blurBg = layout.BlurBg;
        view.lockIcon = layout.LockIcon;
        view.unlockVfx = layout.UnlockVfx;
        view.starItemController = layout.Stars;
        // The tutorial's unlock and equip steps point at the character's buttons by these names.
        foreach (var (button, name) in new[] { (view.btnUnlock, "UnlockButton"), (view.btnEquip, "EquipButton") })
        {
            button.GameObject.Name = name;
            button.GameObject.AddComponent<UI.Highlight.HighlightElement>();
        }
        return view;
    }
}
