/*
 * Builds the tab bar, opens a screen for each tab and keeps the Gacha lock and the tab badges
 * current. EnsureIn returns the scene's bar or builds one inactive, parents it and only then
 * activates it, so Awake can resolve the services from the container. Init registers the badges,
 * Update follows the Gacha lock, and OnCLickButton turns a tab index into a screen. The tab index
 * ties everything together: the same number selects the entry in Tabs, the button, the badge and
 * the screen type.
 */
using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.Tasks;
using Fruitfall.Engine.UI;
using Fruitfall.Framework.DI;
using Fruitfall.Framework.Logging;
using Fruitfall.Gameplay.FreePacks;
using Fruitfall.Gameplay.Keys;
using Fruitfall.PlayerData.Session;
using Fruitfall.PlayerData.Tutorial;
using Fruitfall.Screens.Common;
using Fruitfall.Screens.Home;
using Fruitfall.Screens.Leaderboard;
using Fruitfall.Screens.Shop;
using Fruitfall.UI.Screens;
using Fruitfall.UI.TemplateWidgets;

namespace Fruitfall.Screens.TabBar;

/// <summary>
/// The row of five tabs along the bottom of the main scene: Leaderboard, Collection, Home, Gacha and Shop. It shows
/// over those five screens only and slides away for everything else. The Gacha tab stays locked until the player
/// has lost a first run; the Shop tab's badge lights while the free daily pack can be claimed.
/// </summary>
public sealed class BottomNavigatorBarView : PaviskBottomNavigatorBarView
{
    /// <summary>
    /// These numbers are positions in Tabs, and also the order from left to right, since Tab
    /// derives each cell's place from its index. Reordering Tabs means renumbering them.
    /// </summary>
    public const int LeaderboardIndex = 0;
    public const int CollectionIndex = 1;
    public const int HomeIndex = 2;
    public const int GachaIndex = 3;
    public const int ShopIndex = 4;

    /// <summary>Above the screens and their popups, below the overlay popups.</summary>
    public const int LiftOrder = ScreenRoots.OverlayOrder / 2;

    /// <summary>
    /// Name is the object's name, Caption the text under the icon and Face the icon's colour. Glyph
    /// is drawn for Collection, Home and Shop only; Leaderboard and Gacha get shapes from Podium
    /// and Capsule instead.
    /// </summary>
    private static readonly (string Name, string Caption, string Glyph, string Face)[] Tabs =
    [
        ("LeaderboardTab", "Ranking", "", "#FFC93C"),
        ("CollectionTab", "Collection", "♪", "#9B6BE0"),
        ("HomeTab", "Home", "★", "#FF8A3D"),
        ("GachaTab", "Gacha", "", "#41A8F0"),
        ("ShopTab", "Shop", "€", "#5CC25A"),
    ];

    /// <summary>
    /// The services below are filled in Awake and must not be used before it.
    /// </summary>
    private IFreePackService _freePackService = null!;
    private PaviskBadgeNotifySystem _badges = null!;
    private PaviskGameSessionDataController _sessions = null!;
    private PaviskFTUEDataController _tutorial = null!;
    private ILogService _log = null!;
    /// <summary>
    /// This and the badges' helper are optional: they stay null when the container has no such
    /// registration, and RegisterBadges then leaves out the category badges.
    /// </summary>
    private Meta.Collection.CollectionDataHelper? _collection;
    private Collection.Categories.CollectionBadges? _collectionBadges;
    /// <summary>
    /// The lock state last applied to the Gacha tab. Null means none yet; it equals neither true
    /// nor false, so the first Update writes the state whichever it is.
    /// </summary>
    private bool? _isGachaUnlocked;

    public override int DefaultActiveIndex => HomeIndex;

    public override int HasBannerHeight => 370;

    /// <summary>The Shop tab's object, shown from the second session on.</summary>
    public GameObject? ShopTabObject { get; set; }

    /// <summary>The badge of each tab that has one (Collection, Gacha, Shop), by tab index; null for the others.</summary>
    public PaviskBadgeNotifyView?[] TabBadges { get; set; } = new PaviskBadgeNotifyView?[Tabs.Length];

    /// <summary>The bar of the scene, built the first time a tab screen asks for it.</summary>
    public static BottomNavigatorBarView EnsureIn(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        // Inactive objects are searched too, because a hidden bar would otherwise be missed and a
        // second one built.
        var found = scene.FindObjectOfType<BottomNavigatorBarView>(includeInactive: true);
        if (found != null) return found;
        var bar = Build();
        // With a screen root in the scene the bar goes under it and gets its own sorting order,
        // LiftOrder; without one it gets a canvas of its own.
        if (ScreenRoots.Find(scene) is { } screens)
        {
            bar.AddComponent<SortingOverride>().Order = LiftOrder;
            bar.Transform.SetParent(screens.Transform, worldPositionStays: false);
        }
        else bar.Transform.SetParent(UINode.CreateCanvas(scene, "BottomNavigatorBar", 4).Transform, worldPositionStays: false);
        // Activation comes last: Awake looks up the container and hooks the Shop button, so the
        // bar needs its parent and its tabs by then.
        bar.SetActive(true);
        return bar.GetComponent<BottomNavigatorBarView>()!;
    }

    /// <summary>
    /// Badges are left out while OpenTime is 1, the first session; any other value registers them.
    /// </summary>
    public override void Init()
    {
        base.Init();
        if (_sessions.OpenTime != 1) RegisterBadges();
    }

    /// <summary>
    /// Maps each tab screen's type to its tab. The same five types appear in IsShouldShowBar and
    /// OnCLickButton, so a new tab needs an entry in all three places as well as in Tabs.
    /// </summary>
    public override void RegisterScreens()
    {
        AllcurrentScreen[typeof(LeaderboardScreenPresenter)] = LeaderboardIndex;
        AllcurrentScreen[typeof(Collection.CollectionScreenPresenter)] = CollectionIndex;
        AllcurrentScreen[typeof(HomeScreenPresenter)] = HomeIndex;
        AllcurrentScreen[typeof(ShopPackScreenPresenter)] = ShopIndex;
        AllcurrentScreen[typeof(Meta.Gacha.GachaScreenPresenter)] = GachaIndex;
    }

    public override bool IsShouldShowBar()
    {
        // The type test is false for null, so the bar is not wanted while no screen is active.
        var active = ScreenManager.CurrentActiveScreen.CurrentValue;
        return active is LeaderboardScreenPresenter or HomeScreenPresenter or ShopPackScreenPresenter or Collection.CollectionScreenPresenter
            or Meta.Gacha.GachaScreenPresenter;
    }

    /// <summary>
    /// Opens the tab's screen. Nothing happens when it is already the one shown: the bar calls this too when the
    /// screen is shown by another road (the redirect's shop keeps its own scroll).
    /// </summary>
    public override void OnCLickButton(int index)
    {
        var active = ScreenManager.CurrentActiveScreen.CurrentValue;
        // An index outside the five cases does nothing. The screens open in the background: this
        // method returns before they are shown.
        switch (index)
        {
            case LeaderboardIndex:
                if (active is not LeaderboardScreenPresenter) ScreenManager.OpenScreen<LeaderboardScreenPresenter>().Forget();
                break;
            case HomeIndex:
                if (active is not HomeScreenPresenter) ScreenManager.OpenScreen<HomeScreenPresenter>().Forget();
                break;
            case ShopIndex:
                // The shop goes through its own opener, which scrolls to position 1, the top of
                // the list, for None.
                if (active is not ShopPackScreenPresenter) ShopPackScreenPresenter.OpenAndScrollTo(ScreenManager, InsufficientType.None).Forget();
                break;
            case CollectionIndex:
                if (active is not Collection.CollectionScreenPresenter) ScreenManager.OpenScreen<Collection.CollectionScreenPresenter>().Forget();
                break;
            case GachaIndex:
                if (active is not Meta.Gacha.GachaScreenPresenter) ScreenManager.OpenScreen<Meta.Gacha.GachaScreenPresenter>().Forget();
                break;
        }
    }

    /// <summary>
    /// The services are resolved before base.Awake, so overrides the base may call, such as Init
    /// with its read of _sessions, find them set. The Shop listener is added after it, once the
    /// base has had its turn with Buttons.
    /// </summary>
    protected override void Awake()
    {
        var container = this.GetCurrentContainer();
        _freePackService = container.Resolve<IFreePackService>();
        _badges = container.Resolve<PaviskBadgeNotifySystem>();
        _sessions = container.Resolve<PaviskGameSessionDataController>();
        _tutorial = container.Resolve<PaviskFTUEDataController>();
        _log = container.Resolve<ILogService>();
        container.TryResolve(out _collection);
        container.TryResolve(out _collectionBadges);
        base.Awake();
        // A tap on the Shop tab while the shop is shown takes its list back to the top.
        if (ShopIndex < Buttons.Count) Buttons[ShopIndex].Button.OnClick.AddListener(OnShopTabTapped);
    }

    /// <summary>
    /// Asks for the tutorial step every frame but touches the button only when the answer changes.
    /// For a new player the first frame goes from null to false and locks the tab; after the first
    /// lost run it goes from false to true and unlocks it.
    /// </summary>
    protected override void Update()
    {
        if (GachaIndex >= Buttons.Count) return;
        var unlocked = _tutorial.IsFinishedStep(FTUEMiscValue.FirstLose);
        if (unlocked == _isGachaUnlocked) return;
        _isGachaUnlocked = unlocked;
        Buttons[GachaIndex].Button.Interactable = unlocked;
        Buttons[GachaIndex].ActivateLockButton(!unlocked);
    }

    /// <summary>
    /// Forgets the applied lock state, so a copy of the bar sets its own Gacha button on its first
    /// Update rather than trusting the value carried over.
    /// </summary>
    protected override void OnCloned(Component original)
    {
        base.OnCloned(original);
        _isGachaUnlocked = null;
    }

    /// <summary>
    /// Works in two halves for each screen: one call ties a tab's badge view to the screen's
    /// presenter type, with home as the other screen named, and another gives that presenter type a
    /// condition for lighting. The presenter type is what the two halves have in common.
    /// </summary>
    private void RegisterBadges()
    {
        ShopTabObject?.SetActive(true);
        if (TabBadges[ShopIndex] is { } shopBadge) _badges.RegisterBadge<ShopPackScreenPresenter>(shopBadge, typeof(HomeScreenPresenter));
        // The shop's badge follows the pack the shop offers for free.
        _badges.RegisterBadge(typeof(ShopPackScreenPresenter), () => _freePackService.GetPackStatus(FreePackSetting.DailyPackId) == ItemStatus.Normal,
            ShopPackScreenVariable.FreePackBadgeId);
        if (TabBadges[GachaIndex] is { } gachaBadge) _badges.RegisterBadge<Meta.Gacha.GachaScreenPresenter>(gachaBadge, typeof(HomeScreenPresenter));
        // The Gacha conditions are registered by its own installer, which gets the badge system,
        // the free pack service and the blueprint from here.
        Meta.Gacha.GachaInstaller.RegisterScreenBadges(_badges, _freePackService, this.GetCurrentContainer().Resolve<Meta.Gacha.GachaBlueprint>());
        // The collection's tab lights while one of its categories' tabs would.
        if (TabBadges[CollectionIndex] is { } collectionBadge) _badges.RegisterBadge<Collection.CollectionScreenPresenter>(collectionBadge, typeof(HomeScreenPresenter));
        // Ends the method when a collection service is missing, so registrations that do not
        // depend on them belong above this line.
        if (_collection == null || _collectionBadges == null) return;
        // A local copy, so the conditions below capture the object checked just above and not the
        // nullable field.
        var dots = _collectionBadges;
        foreach (var category in _collection.GetCategories())
        {
            // Declared inside the loop, so each condition keeps the id of its own category.
            var id = category.CategoryItemRecord.Id;
            _badges.RegisterBadge(typeof(Collection.CollectionScreenPresenter), () => dots.IsLit(id), id);
        }
    }

    /// <summary>
    /// Covers the one case OnCLickButton skips: the shop is already active, so nothing is opened
    /// and the list only glides to the top. While another screen is active this does nothing.
    /// </summary>
    private void OnShopTabTapped()
    {
        if (ScreenManager.CurrentActiveScreen.CurrentValue is ShopPackScreenPresenter shop) shop.SmoothScrollTo(InsufficientType.None);
    }

    /// <summary>
    /// Returns the bar still inactive; EnsureIn activates it. The anchors span the parent's bottom
    /// edge with the pivot on it, so the width follows the parent and the height stays 250.
    /// </summary>
    private static GameObject Build()
    {
        var theme = UITheme.Default;
        var root = UINode.Create("BottomNavigatorBarView");
        root.AnchorMin = new Vector2(0, 0);
        root.AnchorMax = new Vector2(1, 0);
        root.Pivot = new Vector2(0.5f, 0);
        root.AnchoredPosition = Vector2.Zero;
        root.SizeDelta = new Vector2(0, 250);
        // Built inactive and put in place whole, so the bar wakes in its scene with its tabs.
        root.GameObject.SetActive(false);
        var back = root.GameObject.AddComponent<Image>();
        back.Color = theme.Panel.WithAlpha(0.97f);
        back.CornerRadius = 48;
        back.OutlineColor = theme.PanelOutline;
        back.OutlineWidth = 6;
        back.ShadowColor = new Color(0.1f, 0.05f, 0.02f, 0.25f);
        back.ShadowOffset = new Vector2(0, 8);
        var bar = root.GameObject.AddComponent<BottomNavigatorBarView>();
        // The holder of the tabs has the bar's full width and the same 250 height, hung from the
        // top edge.
        var tabs = UINode.Create("Tabs", root);
        tabs.AnchorMin = new Vector2(0, 1);
        tabs.AnchorMax = new Vector2(1, 1);
        tabs.Pivot = new Vector2(0.5f, 1);
        tabs.AnchoredPosition = Vector2.Zero;
        tabs.SizeDelta = new Vector2(0, 250);
        bar.ButtonParent = tabs;
        for (var i = 0; i < Tabs.Length; i++)
        {
            var tab = Tab(tabs, i, theme);
            // Leaderboard and Home get no badge, so their entries in TabBadges stay null and code
            // reading them must check.
            if (i is CollectionIndex or GachaIndex or ShopIndex) bar.TabBadges[i] = Badge(tab);
            if (i == ShopIndex) bar.ShopTabObject = tab.GameObject;
        }
        return root.GameObject;
    }

    /// <summary>
    /// Builds one tab cell with its icon, caption and hidden lock. TabIcon has to be set on the
    /// returned view, because Badge attaches its dot to it.
    /// </summary>
    private static BottomBarNavigatorTabButtonView Tab(RectTransform tabs, int index, UITheme theme)
    {
        var (name, caption, glyph, face) = Tabs[index];
        // Each cell takes an equal share of the width through its anchors: with five tabs, index 2
        // spans 0.4 to 0.6. The zero size delta adds nothing to that share, so the cells neither
        // overlap nor leave gaps.
        var width = 1f / Tabs.Length;
        var node = UINode.Create(name, tabs);
        node.AnchorMin = new Vector2(width * index, 0);
        node.AnchorMax = new Vector2(width * (index + 1), 1);
        node.SizeDelta = Vector2.Zero;
        node.AnchoredPosition = Vector2.Zero;
        // A fully transparent image that makes the whole cell the tap area; the icon and caption
        // drawn over it have their raycast target turned off.
        var hit = node.GameObject.AddComponent<Image>();
        hit.Color = Color.Clear;
        var button = node.GameObject.AddComponent<Button>();
        var view = node.GameObject.AddComponent<BottomBarNavigatorTabButtonView>();
        view.Button = button;
        // The icon is created at -110, the inactive height, and the active one is 40 higher. At
        // 1.25 times its size of 120 it is 150 tall, so centred at -70 it would reach 5 above the
        // bar's top edge.
        view.ActiveIconY = -70;
        view.InactiveIconY = -110;
        view.ActiveIconScale = 1.25f;

        var colour = Color.FromHex(face);
        var icon = UIFactory.Panel(node, "TabIcon", colour, radius: 40);
        icon.OutlineColor = colour.Shade(-0.25f);
        icon.OutlineWidth = 5;
        icon.RaycastTarget = false;
        icon.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -110), new Vector2(120, 120), new Vector2(0.5f, 0.5f));
        if (index == LeaderboardIndex) Podium(icon.RectTransform);
        else if (index == GachaIndex) Capsule(icon.RectTransform, colour);
        else
        {
            var mark = UIFactory.Label(icon.RectTransform, "Glyph", glyph, 70, Color.White);
            mark.Bold = true;
            mark.RaycastTarget = false;
            mark.RectTransform.Stretch();
        }
        view.TabIcon = icon;

        view.TabName = UIFactory.Label(node, "TabName", caption, 34, theme.Text, theme: theme);
        view.TabName.Bold = true;
        view.TabName.AutoShrink = true;
        view.TabName.RaycastTarget = false;
        view.TabName.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -185), new Vector2(200, 50), new Vector2(0.5f, 0.5f));

        // The lock is a child of the icon, so it moves along when the icon does. It sits at the
        // lower right corner, away from the badge at the upper right.
        var lockMark = UIFactory.Panel(icon.RectTransform, "Lock", Color.FromHex("#6E5A48"), radius: 22, shadow: false);
        lockMark.RaycastTarget = false;
        lockMark.OutlineColor = Color.White;
        lockMark.OutlineWidth = 4;
        lockMark.RectTransform.Place(new Vector2(1, 0), new Vector2(-8, 8), new Vector2(52, 52), new Vector2(0.5f, 0.5f));
        // The shackle is an outline only, made before the body so that the body covers its lower
        // end: it reaches from -4 to 20, the body from -16 to 4.
        var shackle = UIFactory.Panel(lockMark.RectTransform, "Shackle", Color.Clear, radius: 9, shadow: false);
        shackle.OutlineColor = Color.White;
        shackle.OutlineWidth = 4;
        shackle.RaycastTarget = false;
        shackle.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 8), new Vector2(20, 24));
        var body = UIFactory.Panel(lockMark.RectTransform, "Body", Color.White, radius: 4, shadow: false);
        body.RaycastTarget = false;
        body.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -6), new Vector2(28, 20));
        // Hidden at the start; Update turns it on for the Gacha tab through ActivateLockButton.
        lockMark.GameObject.SetActive(false);
        view.LockObj = lockMark.GameObject;
        return view;
    }

    // Three steps of a podium: the ranking.
    private static void Podium(RectTransform icon)
    {
        (float X, float H)[] steps = [(-26, 40), (0, 62), (26, 28)];
        foreach (var (x, h) in steps)
        {
            var step = UIFactory.Panel(icon, "Step", Color.White, radius: 4, shadow: false);
            step.RaycastTarget = false;
            // Half the height is added to -32 so that the three steps stand on one base line.
            // Heights 40, 62 and 28 give centres at -12, -1 and -18. Steps 24 wide set 26 apart
            // leave a gap of 2.
            step.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(x, -32 + h / 2), new Vector2(24, h));
        }
    }

    // A capsule of the gacha machine: a white ball with a band across it.
    private static void Capsule(RectTransform icon, Color colour)
    {
        // A radius of half the 68 size makes the panel a circle.
        var ball = UIFactory.Panel(icon, "Ball", Color.White, radius: 34, shadow: false);
        ball.RaycastTarget = false;
        ball.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(68, 68));
        var top = UIFactory.Panel(ball.RectTransform, "Top", Color.FromHex("#FF6FA5"), radius: 30, shadow: false);
        top.RaycastTarget = false;
        top.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -4), new Vector2(60, 30), new Vector2(0.5f, 1));
        // The pink cap ends at the ball's middle (34 - 4 - 30 = 0), and the band runs from -2 to
        // 6, so it hides that straight lower edge. It is made last to lie on top.
        var band = UIFactory.Panel(ball.RectTransform, "Band", colour.Shade(-0.3f), radius: 3, shadow: false);
        band.RaycastTarget = false;
        band.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 2), new Vector2(68, 8));
    }

    /// <summary>
    /// The dot hangs on the icon and moves with it, while the component sits on the tab, which
    /// stays active when the dot is hidden. The 40 wide dot is centred 6 inside the icon's corner
    /// and reaches 14 past it.
    /// </summary>
    private static PaviskBadgeNotifyView Badge(BottomBarNavigatorTabButtonView tab)
    {
        var dot = UIFactory.Panel(tab.TabIcon.RectTransform, "Badge", Color.FromHex("#E0483E"), radius: 20, shadow: false);
        dot.OutlineColor = Color.White;
        dot.OutlineWidth = 4;
        dot.RaycastTarget = false;
        dot.RectTransform.Place(new Vector2(1, 1), new Vector2(-6, -6), new Vector2(40, 40), new Vector2(0.5f, 0.5f));
        var mark = UIFactory.Label(dot.RectTransform, "Mark", "!", 28, Color.White);
        mark.Bold = true;
        mark.RectTransform.Stretch();
        var badge = tab.GameObject.AddComponent<PaviskBadgeNotifyView>();
        badge.Badge = dot.GameObject;
        dot.GameObject.SetActive(false);
        return badge;
    }
}
