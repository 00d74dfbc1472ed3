/*
 * Assembles one preview card and exposes its widgets to the code that fills it. Build places them
 * in three regions of the root: the picture stack around (190, -180), the text column from about x
 * = 370, and the bottom row with the shard counter and buttons. Later children are drawn over
 * earlier ones, so the order of the calls decides what covers the picture. Build leaves the name,
 * subtitle, ability texts and counter empty and does not choose which lock, frost or button shows;
 * that is up to its user.
 */
using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.Screens.Collection.Stars;
using Fruitfall.Screens.Common;

namespace Fruitfall.Screens.Collection.Common;

/// <summary>
/// The common layout of the character and booster previews: a card with the picture on the left (its lock, frost
/// and burst over it) and the stars below it, the name and the two ability texts on the right, and the buttons and
/// shard counter along the bottom.
/// </summary>
public sealed class PreviewLayout
{
    /// <summary>
    /// The offsets in Build are plain numbers fitted to this size (the text column ends at about
    /// 970), so changing Width or Height does not rearrange the contents.
    /// </summary>
    public const float Width = 1000f;

    public const float Height = 560f;

    /// <summary>
    /// Null until Build sets it, like the other widgets here: the setters are private and the
    /// constructor fills nothing, so get an instance from Build.
    /// </summary>
    public RectTransform Root { get; private set; } = null!;

    /// <summary>
    /// Sits on the root, so its settings act on the whole card, buttons included.
    /// </summary>
    public CanvasGroup Group { get; private set; } = null!;

    public Image Picture { get; private set; } = null!;

    /// <summary>The frame behind the picture (the character's rarity card sits here).</summary>
    public Image PictureBack { get; private set; } = null!;

    /// <summary>
    /// A translucent white sheet as large as the picture's frame, above the picture but below the
    /// lock.
    /// </summary>
    public Image BlurBg { get; private set; } = null!;

    public SkeletonGraphic LockIcon { get; private set; } = null!;

    public SparkleBurst UnlockVfx { get; private set; } = null!;

    public StarItemController Stars { get; private set; } = null!;

    public TextLabel Name { get; private set; } = null!;

    /// <summary>A small line under the name (the rarity).</summary>
    public TextLabel Subtitle { get; private set; } = null!;

    public TextLabel Ability { get; private set; } = null!;

    public TextLabel NextLevelAbility { get; private set; } = null!;

    public TextLabel UpgradeInfo { get; private set; } = null!;

    public Button Equip { get; private set; } = null!;

    /// <summary>
    /// The label inside Equip, looked up once in Build so that the caption can be changed directly.
    /// </summary>
    public TextLabel EquipText { get; private set; } = null!;

    public Button Upgrade { get; private set; } = null!;

    public TextLabel UpgradeText { get; private set; } = null!;

    public Button Unlock { get; private set; } = null!;

    /// <summary>
    /// Needs a current container that resolves IGameAssets, because the padlock loads its sprites
    /// while it is being built.
    /// </summary>
    public static PreviewLayout Build(Transform parent, string name)
    {
        var theme = RunScreenStyle.Theme;
        var layout = new PreviewLayout();
        // Anchor and pivot are both the top middle, so at position zero the card hangs from the
        // middle of its parent's top edge.
        var root = UINode.Create(name, parent).Place(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(Width, Height), new Vector2(0.5f, 1));
        layout.Root = root;
        layout.Group = root.GameObject.AddComponent<CanvasGroup>();
        var card = CollectionStyle.Card(root, "Card", 48);
        card.ShadowColor = theme.Shadow;
        card.ShadowOffset = new Vector2(0, -10);
        card.RectTransform.Stretch();

        layout.PictureBack = UIFactory.Panel(root, "PictureBack", Color.FromHex("#FFF1DC"), 40, shadow: false);
        layout.PictureBack.RaycastTarget = false;
        // The frame, picture, frost and burst share this centre, so move them together. The frame
        // spans x 40 to 340 and leaves a border of 25 around the 250 picture.
        layout.PictureBack.RectTransform.Place(new Vector2(0, 1), new Vector2(190, -180), new Vector2(300, 300), new Vector2(0.5f));
        layout.Picture = RunScreenStyle.Picture(root, "imgPicture", new Vector2(0, 1), new Vector2(190, -180), new Vector2(250, 250));
        layout.BlurBg = UIFactory.Panel(root, "blurBg", Color.White.WithAlpha(0.55f), 40, shadow: false);
        layout.BlurBg.RaycastTarget = false;
        layout.BlurBg.RectTransform.Place(new Vector2(0, 1), new Vector2(190, -180), new Vector2(300, 300), new Vector2(0.5f));
        layout.LockIcon = CollectionStyle.Lock(root, "lockIcon", new Vector2(0, 1), new Vector2(190, -190), 130);
        layout.UnlockVfx = SparkleBurst.Create(root, "unlockVfx", CollectionStyle.Chosen, 14, 46, 230);
        layout.UnlockVfx.GetComponent<RectTransform>()!.Place(new Vector2(0, 1), new Vector2(190, -180), Vector2.Zero, new Vector2(0.5f));
        layout.Stars = StarItemController.Build(root, "starItemController", 5, 50, withVfx: true);
        // Handing the stars their own SizeDelta keeps the size they were built with; only the
        // anchor, position and pivot are set anew.
        layout.Stars.GetComponent<RectTransform>()!.Place(new Vector2(0, 1), new Vector2(190, -370), layout.Stars.GetComponent<RectTransform>()!.SizeDelta, new Vector2(0.5f));

        layout.Name = UIFactory.Label(root, "txtName", "", 58, theme.Text, TextAnchor.MiddleLeft);
        layout.Name.Bold = true;
        layout.Name.AutoShrink = true;
        layout.Name.RectTransform.Place(new Vector2(0, 1), new Vector2(370, -30), new Vector2(600, 74), new Vector2(0, 1));
        layout.Subtitle = UIFactory.Label(root, "txtSubtitle", "", 36, theme.MutedText, TextAnchor.MiddleLeft);
        layout.Subtitle.Bold = true;
        layout.Subtitle.RectTransform.Place(new Vector2(0, 1), new Vector2(372, -102), new Vector2(600, 44), new Vector2(0, 1));

        // A caption is 38 high, so its body text starts 38 lower: -150 goes with -188, and -290
        // with -328.
        Caption(root, "CaptionNow", "NOW", -150);
        layout.Ability = Body(root, "txtAbility", -188);
        Caption(root, "CaptionNext", "NEXT LEVEL", -290);
        layout.NextLevelAbility = Body(root, "txtNextLevelAbility", -328);

        var pill = UIFactory.Panel(root, "ShardPill", Color.FromHex("#5B3A29").WithAlpha(0.85f), 26, shadow: false);
        pill.RaycastTarget = false;
        // The counter stands 50 above the card's bottom edge and shares x = 190 with the picture,
        // so it is centred under it.
        pill.RectTransform.Place(new Vector2(0, 0), new Vector2(190, 50), new Vector2(250, 56), new Vector2(0.5f, 0));
        layout.UpgradeInfo = UIFactory.Label(pill.RectTransform, "txtUpgradeInfo", "", 38, Color.White);
        layout.UpgradeInfo.Bold = true;
        layout.UpgradeInfo.AutoShrink = true;
        layout.UpgradeInfo.RectTransform.Stretch(6);

        layout.Equip = RunScreenStyle.TextButton(root, "btnEquip", "Equip", new Vector2(0, 0), new Vector2(520, 40), new Vector2(280, 120), theme.Secondary, theme.SecondaryShade);
        // With the pivot on the button's bottom edge, the 40 given above is its distance from the
        // card's bottom. Upgrade and Unlock get the same pivot, which keeps the three on one line.
        layout.Equip.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 0);
        layout.EquipText = layout.Equip.GetComponent<RectTransform>()!.Find("Label")!.GameObject.GetComponent<TextLabel>()!;
        layout.Upgrade = RunScreenStyle.TextButton(root, "btnUpgrade", "Upgrade", new Vector2(0, 0), new Vector2(830, 40), new Vector2(280, 120), theme.Success, theme.SuccessShade);
        layout.Upgrade.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 0);
        layout.UpgradeText = layout.Upgrade.GetComponent<RectTransform>()!.Find("Label")!.GameObject.GetComponent<TextLabel>()!;
        // Centred at 675, midway between Equip at 520 and Upgrade at 830. It spans 455 to 895 and
        // so overlaps both; shown together with either, it would cover part of it.
        layout.Unlock = RunScreenStyle.TextButton(root, "btnUnlock", "Unlock", new Vector2(0, 0), new Vector2(675, 40), new Vector2(440, 120), RunScreenStyle.Gold, RunScreenStyle.GoldShade);
        layout.Unlock.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 0);
        return layout;
    }

    private static void Caption(RectTransform root, string name, string text, float y)
    {
        var caption = UIFactory.Label(root, name, text, 30, RunScreenStyle.Theme.Primary, TextAnchor.MiddleLeft);
        caption.Bold = true;
        caption.CharacterSpacing = 3;
        caption.RectTransform.Place(new Vector2(0, 1), new Vector2(372, y), new Vector2(600, 38), new Vector2(0, 1));
    }

    /// <summary>
    /// Wrapping and shrinking fit longer text to the 600 by 96 box, and the upper-left alignment
    /// keeps a short text right below its caption.
    /// </summary>
    private static TextLabel Body(RectTransform root, string name, float y)
    {
        var label = UIFactory.Label(root, name, "", 38, RunScreenStyle.Theme.Text, TextAnchor.UpperLeft);
        label.WordWrap = true;
        label.AutoShrink = true;
        label.RectTransform.Place(new Vector2(0, 1), new Vector2(372, y), new Vector2(600, 96), new Vector2(0, 1));
        return label;
    }
}
