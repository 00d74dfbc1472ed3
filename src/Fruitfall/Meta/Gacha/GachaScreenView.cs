/*
 * Builds the pack screen in code and keeps it current by polling. Build creates the tabs, the
 * picture, two pull buttons through PullButton and two free-pull groups through FreePull, and
 * stores the parts the presenter needs in properties. GachaScreenPresenter then sets itself on the
 * view, adds the click listeners and registers the red dots. From then on Update calls
 * BindButtonByStatus each frame, which has the presenter write prices, icons and button states
 * back into the view. The view itself decides nothing about packs, prices or tutorials.
 */
using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.Meta.Common;
using Fruitfall.TemplateScreens;
using Fruitfall.UI.Screens;

namespace Fruitfall.Meta.Gacha;

/// <summary>
/// The gacha: a tab per pack, the chosen pack's picture, the single and ten pulls with their prices, the free pull's
/// countdown and the red dots of the free pulls. Every frame while it shows, it asks its presenter to refresh the
/// prices and the buttons.
/// </summary>
public sealed class GachaScreenView : BaseView
{
    public const string Address = "GachaScreenView";

    public GachaCategoryAdapter gachaCategoryAdapter { get; private set; } = null!;

    /// <summary>
    /// Hidden by setting its colour to alpha 0, not by deactivating it; its rectangle still places
    /// the burst afterwards, and the pull animation scales this same rectangle.
    /// </summary>
    public Image gachaImage { get; private set; } = null!;

    public Image imgGacha1Time { get; private set; } = null!;

    public Image imgGacha10Times { get; private set; } = null!;

    /// <summary>
    /// Reads "FREE" while the pack has no countdown running, otherwise the amount of the first
    /// Price1Time entry. The presenter rewrites it only when that value changes, so text set from
    /// elsewhere would stay until then.
    /// </summary>
    public TextLabel txt1TimePrice { get; private set; } = null!;

    public TextLabel txt10TimePrice { get; private set; } = null!;

    /// <summary>
    /// The presenter sets Interactable every frame from the tutorial state alone, so a value set
    /// elsewhere lasts only until the next refresh. A player short of currency can still tap and is
    /// sent to the shop popup.
    /// </summary>
    public Button open1TimeButton { get; private set; } = null!;

    public Button open10TimeButton { get; private set; } = null!;

    /// <summary>
    /// Must carry a PaviskBadgeNotifyView, which the presenter fetches from this object to register
    /// the dot for the booster pack's waiting free pull.
    /// </summary>
    public GameObject badgeBooster { get; private set; } = null!;

    public GameObject badgeCharacter { get; private set; } = null!;

    /// <summary>
    /// Active only while the booster pack is chosen; the character group shows for every other
    /// pack, whichever it is.
    /// </summary>
    public GameObject badgeBoosterParent { get; private set; } = null!;

    public GameObject badgeCharacterParent { get; private set; } = null!;

    /// <summary>The presenter that drives the view; set by the presenter when the view is ready.</summary>
    public GachaScreenPresenter? GachaScreenPresenter { get; set; }

    /// <summary>Refreshes the prices and the buttons' state through the presenter.</summary>
    public void BindButtonByStatus()
    {
        var presenter = GachaScreenPresenter;
        // Null until the presenter sets itself in OnViewReady; a frame before that is skipped.
        if (presenter == null) return;
        presenter.UpdateViewByCategory();
        presenter.UpdateGachaButtonStatus();
    }

    /// <summary>
    /// Polling picks up changes that are not announced to this view, such as a free pull's
    /// countdown ending; for prices and icons the presenter compares before it writes.
    /// </summary>
    protected override void Update() => BindButtonByStatus();

    public static GameObject Build()
    {
        var theme = UITheme.Default;
        var parts = ViewTemplates.Screen<GachaScreenView>(Address);
        var view = parts.View;
        var content = parts.Content;

        var sky = content.GameObject.AddComponent<Image>();
        sky.Color = Color.FromHex("#6C4AB6");
        sky.GradientBottom = Color.FromHex("#FF8FB1");

        var title = UIFactory.Label(content, "TxtTitle", "Lucky Packs", 110, Color.FromHex("#FFF6E9"));
        title.Bold = true;
        title.OutlineColor = Color.FromHex("#3A2470");
        title.OutlineWidth = 8;
        title.ShadowColor = new Color(0, 0, 0, 0.3f);
        title.ShadowOffset = new Vector2(0, -8);
        title.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -200), new Vector2(900, 140), new Vector2(0.5f, 1));

        var tabs = UIFactory.Panel(content, "Tabs", new Color(0.1f, 0.05f, 0.3f, 0.3f), radius: 60, shadow: false);
        tabs.RaycastTarget = false;
        tabs.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -360), new Vector2(900, 170), new Vector2(0.5f, 1));
        var scroll = UIFactory.ScrollView(tabs.RectTransform, "gachaCategoryAdapter", vertical: false, background: Color.Clear);
        scroll.Horizontal = true;
        scroll.Vertical = false;
        scroll.GetComponent<RectTransform>()!.Stretch(10);
        view.gachaCategoryAdapter = scroll.GameObject.AddComponent<GachaCategoryAdapter>();
        // One tab per gacha record is made from this prefab, so it has to be set before the
        // presenter's InitAdapter fills the adapter.
        view.gachaCategoryAdapter.ItemPrefab = GachaCategoryItemView.Build();

        // Soft light rays fanning out behind the pack.
        TemplatePopupStyle.Drawing(content, "Glow", new Vector2(0.5f, 0.5f), new Vector2(0, 120), new Vector2(1000, 1000),
            TemplatePopupStyle.SunburstTexture(256, Color.FromHex("#FFF3B0").WithAlpha(0.55f), 12));
        // Shares the glow's centre, 120 above the middle, so the rays fan out evenly: 1000 against
        // 680 leaves 160 beyond each edge. Move both together.
        var stage = UINode.Create("Stage", content).Place(new Vector2(0.5f, 0.5f), new Vector2(0, 120), new Vector2(680, 680));
        view.gachaImage = stage.GameObject.AddComponent<Image>();
        view.gachaImage.PreserveAspect = true;
        view.gachaImage.RaycastTarget = false;

        view.open1TimeButton = PullButton(content, "PullOnceButton", "Open x1", -250, theme.Secondary, theme.SecondaryShade, out var icon1, out var price1);
        view.imgGacha1Time = icon1;
        view.txt1TimePrice = price1;
        view.open10TimeButton = PullButton(content, "PullTenButton", "Open x10", 250, theme.Primary, theme.PrimaryShade, out var icon10, out var price10);
        view.imgGacha10Times = icon10;
        view.txt10TimePrice = price10;

        view.badgeCharacterParent = FreePull(content, GachaScreenBadgeVariable.CharacterPackId, out var characterDot);
        view.badgeCharacter = characterDot;
        view.badgeBoosterParent = FreePull(content, GachaScreenBadgeVariable.BoosterPackId, out var boosterDot);
        view.badgeBooster = boosterDot;
        // Matches the presenter's starting pack, the character pack; the two groups lie on the
        // same spot, so only one should be active at a time.
        view.badgeBoosterParent.SetActive(false);
        return parts.Root;
    }

    private static Button PullButton(RectTransform parent, string name, string caption, float x, Color face, Color shade, out Image icon, out TextLabel price)
    {
        var button = UIFactory.Button(parent, name, "", face, shade);
        var rect = button.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0), new Vector2(x, 330), new Vector2(440, 210), new Vector2(0.5f, 0));
        // The caption and the price replace the button's own label, which is switched off but must
        // exist under this name for the lookup.
        rect.Find("Label")!.GameObject.SetActive(false);
        // The tutorial lights the single pull.
        rect.GameObject.AddComponent<UI.Highlight.HighlightElement>();
        var text = UIFactory.Label(rect, "TxtCaption", caption, 60, Color.White);
        text.Bold = true;
        text.ShadowColor = new Color(0, 0, 0, 0.25f);
        text.ShadowOffset = new Vector2(0, -4);
        text.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -22), new Vector2(400, 80), new Vector2(0.5f, 1));
        var pill = UIFactory.Panel(rect, "Price", new Color(0, 0, 0, 0.18f), radius: 36, shadow: false);
        pill.RaycastTarget = false;
        pill.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 24), new Vector2(300, 76), new Vector2(0.5f, 0));
        var iconNode = UINode.Create("Icon", pill.RectTransform).Place(new Vector2(0, 0.5f), new Vector2(20, 0), new Vector2(64, 64), new Vector2(0, 0.5f));
        icon = iconNode.GameObject.AddComponent<Image>();
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        price = UIFactory.Label(pill.RectTransform, "TxtPrice", "", 50, Color.White);
        price.Bold = true;
        price.AutoShrink = true;
        price.RaycastTarget = false;
        // The left inset of 90 clears the icon, which ends at 20 + 64 = 84.
        price.RectTransform.SetInsets(Vector2.Zero, Vector2.One, 90, 4, 20, 4);
        return button;
    }

    // Over the single pull: the pack's red dot while its free pull waits, and its countdown while it does not.
    private static GameObject FreePull(RectTransform content, string packId, out GameObject dot)
    {
        // Same anchor, offset and size as the single pull made by PullButton, so the ribbon and
        // dot sit on that button; moving one means moving the other.
        var group = UINode.Create("FreePull_" + packId, content).Place(new Vector2(0.5f, 0), new Vector2(-250, 330), new Vector2(440, 210), new Vector2(0.5f, 0));
        var badgeHolder = UINode.Create("Badge_" + packId, group).Stretch();
        RedDot.Add(badgeHolder, size: 56);
        dot = badgeHolder.GameObject;

        var ribbon = UIFactory.Button(group, "btnClaim", "FREE!", Color.FromHex("#5CC25A"), Color.FromHex("#3E9A3E"));
        var ribbonRect = ribbon.GetComponent<RectTransform>()!.Place(new Vector2(0, 1), new Vector2(-10, 20), new Vector2(160, 70), new Vector2(0, 0.5f));
        ribbonRect.GameObject.GetComponent<Image>()!.CornerRadius = 35;
        var ribbonText = ribbonRect.Find("Label")!.GameObject.GetComponent<TextLabel>()!;
        ribbonText.FontSize = 38;
        ribbonText.Bold = true;
        // A sign, not a second way to pull: taps fall through to the pull under it.
        ribbonRect.GameObject.GetComponent<Image>()!.RaycastTarget = false;

        var countdown = UIFactory.Panel(group, "objCountdown", new Color(0.1f, 0.05f, 0.3f, 0.55f), radius: 30, shadow: false);
        countdown.RaycastTarget = false;
        // Hangs below the button: its lower edge lies 70 under the group's and it is 60 high,
        // leaving a gap of 10.
        countdown.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, -70), new Vector2(420, 60), new Vector2(0.5f, 0));
        var time = UIFactory.Label(countdown.RectTransform, "txtTimeLeft", "", 36, Color.White);
        time.Bold = true;
        time.AutoShrink = true;
        time.RaycastTarget = false;
        time.RectTransform.Stretch(6);

        var free = group.GameObject.AddComponent<GachaFreePackItemView>();
        free.categoryId = packId;
        free.objCountdown = countdown.GameObject;
        free.btnClaim = ribbon;
        free.imgBg = ribbonRect.GameObject.GetComponent<Image>()!;
        free.txtTimeLeft = time;
        return group.GameObject;
    }
}
