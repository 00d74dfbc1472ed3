using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.UI;
using Fruitfall.UI.Items;

namespace Fruitfall.TemplateScreens.DailyReward;

/// <summary>
/// One day of the daily reward: its label, a background that marks the current day, the day's rewards side by side
/// or one pack picture, a veil with a check once claimed, a mark when it may be taken early for an ad, and a gift
/// cover over rewards that are all kept secret.
/// </summary>
public sealed class PaviskDailyRewardPackView : TViewMono
{
    private static readonly Color Ink = Color.FromHex("#5B3A29");

    private Action? _onClaimTapped;

    public PaviskDailyRewardItemAdapter DailyRewardItemAdapter { get; set; } = null!;

    /// <summary>The pack's tap area.</summary>
    public Button? BtnClaim { get; set; }

    public TextLabel TxtDayLabel { get; set; } = null!;

    public GameObject ObjClaimed { get; set; } = null!;

    public GameObject ObjClaimedCheckIcon { get; set; } = null!;

    public GameObject? ObjClaimByAds { get; set; }

    public Image? ImgBackground { get; set; }

    public DailyRewardPackLook SprBgNormal { get; set; } = new(Color.FromHex("#FFFDF8"), Color.FromHex("#FBEBD6"), Color.FromHex("#F1D9BD"), 5);

    public DailyRewardPackLook SprBgCurrentDay { get; set; } = new(Color.FromHex("#FFF1B8"), Color.FromHex("#FFD36B"), Color.FromHex("#FFA928"), 8);

    public Image? PackImg { get; set; }

    /// <summary>Covers the pack while none of its rewards is given away in advance.</summary>
    public bool CoverPackWhenAllItemsHidden { get; set; }

    public GameObject CoverImg { get; set; } = null!;

    /// <summary>What a tap on <see cref="BtnClaim"/> does; set by the pack's binding.</summary>
    public Action? OnClickClaimButton { get; set; }

    /// <summary>The day label's colours: the current day's, then the other days'.</summary>
    public Color CurrentDayLabelColor { get; set; } = Color.FromHex("#D9642A");

    public Color DayLabelColor { get; set; } = Ink;

    /// <summary>Builds the pack template; the grid sizes each copy to its cell.</summary>
    public static GameObject Build()
    {
        var theme = TemplatePopupStyle.Theme;
        var root = UINode.Create("PaviskDailyRewardPack");
        root.SizeDelta = new Vector2(220, 280);
        var view = root.GameObject.AddComponent<PaviskDailyRewardPackView>();
        view.ImgBackground = root.GameObject.AddComponent<Image>();
        view.ImgBackground.CornerRadius = 34;
        view.ImgBackground.ShadowColor = theme.Shadow;
        view.ImgBackground.ShadowOffset = new Vector2(0, -8);
        view.SprBgNormal.ApplyTo(view.ImgBackground);
        view.BtnClaim = root.GameObject.AddComponent<Button>();
        view.BtnClaim.TargetGraphic = view.ImgBackground;

        view.TxtDayLabel = UIFactory.Label(root, "TxtDayLabel", "DAY 1", 40, Ink, theme: theme);
        view.TxtDayLabel.Bold = true;
        view.TxtDayLabel.AutoShrink = true;
        view.TxtDayLabel.RectTransform.SetInsets(new Vector2(0, 1), Vector2.One, 10, -66, 10, 8);

        var items = UIFactory.ScrollView(root, "DailyRewardItemAdapter", vertical: false, background: Color.Clear, theme: theme);
        items.GameObject.Rect().SetInsets(Vector2.Zero, Vector2.One, 4, 50, 4, 70);
        // The rewards do not scroll and take no touches: a tap anywhere on the pack is the pack's.
        items.Horizontal = false;
        items.GameObject.GetComponent<Image>()!.RaycastTarget = false;
        items.Viewport!.GameObject.GetComponent<NonDrawingGraphic>()!.RaycastTarget = false;
        items.Viewport.SetInsets(Vector2.Zero, Vector2.One);
        view.DailyRewardItemAdapter = items.GameObject.AddComponent<PaviskDailyRewardItemAdapter>();
        view.DailyRewardItemAdapter.ItemPrefab = PaviskDailyRewardItemView.Build();

        view.PackImg = TemplatePopupStyle.Picture(root, "PackImg", new Vector2(0.5f), new Vector2(0, -10), new Vector2(170, 170));
        view.PackImg.GameObject.SetActive(false);

        view.CoverImg = Gift(root).GameObject;
        view.CoverImg.SetActive(false);
        view.CoverPackWhenAllItemsHidden = true;

        var ads = UIFactory.Panel(root, "ObjClaimByAds", TemplatePopupStyle.Violet, radius: 24, theme: theme, shadow: false);
        ads.ShadowColor = TemplatePopupStyle.VioletShade;
        ads.ShadowOffset = new Vector2(0, -5);
        ads.RaycastTarget = false;
        ads.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 8), new Vector2(170, 44), new Vector2(0.5f, 0));
        var watch = UIFactory.Label(ads.RectTransform, "TxtWatch", "Watch AD", 30, Color.White, theme: theme);
        watch.Bold = true;
        watch.AutoShrink = true;
        watch.RectTransform.Stretch(6);
        view.ObjClaimByAds = ads.GameObject;
        view.ObjClaimByAds.SetActive(false);

        // Claimed: a light veil over the pack and a green check in its middle.
        var veil = UIFactory.Panel(root, "ObjClaimed", Color.White.WithAlpha(0.55f), radius: 34, theme: theme, shadow: false);
        veil.RaycastTarget = false;
        veil.RectTransform.Stretch();
        view.ObjClaimed = veil.GameObject;
        var check = TemplatePopupStyle.Shape(veil.RectTransform, "ObjClaimedCheckIcon", theme.Success, new Vector2(0.5f), new Vector2(0, -8), new Vector2(110, 110), 55);
        check.OutlineColor = Color.White;
        check.OutlineWidth = 7;
        check.ShadowColor = theme.SuccessShade;
        check.ShadowOffset = new Vector2(0, -6);
        var mark = UIFactory.Label(check.RectTransform, "Mark", "✓", 80, Color.White, theme: theme);
        mark.Bold = true;
        mark.RectTransform.Stretch();
        view.ObjClaimedCheckIcon = check.GameObject;
        view.ObjClaimed.SetActive(false);
        return root.GameObject;
    }

    protected override void Awake()
    {
        if (BtnClaim == null) return;
        _onClaimTapped ??= () => OnClickClaimButton?.Invoke();
        BtnClaim.OnClick.AddListener(_onClaimTapped);
    }

    protected override void OnCloned(Component original) => _onClaimTapped = null;

    // A wrapped gift with a question mark: what the day holds is a surprise.
    private static Image Gift(RectTransform root)
    {
        var box = TemplatePopupStyle.Shape(root, "CoverImg", Color.FromHex("#F06A8E"), new Vector2(0.5f), new Vector2(0, -30), new Vector2(140, 116), 20);
        box.GradientBottom = Color.FromHex("#D94C74");
        box.OutlineColor = Color.White;
        box.OutlineWidth = 5;
        var lid = TemplatePopupStyle.Shape(box.RectTransform, "Lid", Color.FromHex("#FF8FB1"), new Vector2(0.5f, 1), new Vector2(0, -6), new Vector2(170, 40), 12);
        lid.OutlineColor = Color.White;
        lid.OutlineWidth = 5;
        TemplatePopupStyle.Shape(box.RectTransform, "Ribbon", TemplatePopupStyle.Gold, new Vector2(0.5f), new Vector2(0, 0), new Vector2(26, 130), 6);
        TemplatePopupStyle.Shape(box.RectTransform, "BowLeft", TemplatePopupStyle.Gold, new Vector2(0.5f, 1), new Vector2(-22, 24), new Vector2(44, 30), 15);
        TemplatePopupStyle.Shape(box.RectTransform, "BowRight", TemplatePopupStyle.Gold, new Vector2(0.5f, 1), new Vector2(22, 24), new Vector2(44, 30), 15);
        var question = TemplatePopupStyle.Number(box.RectTransform, "TxtSecret", 72, Color.White, Color.FromHex("#B23A5E"));
        question.Text = "?";
        question.RectTransform.Place(new Vector2(0.5f), new Vector2(0, -14), new Vector2(100, 90), new Vector2(0.5f));
        return box;
    }
}
