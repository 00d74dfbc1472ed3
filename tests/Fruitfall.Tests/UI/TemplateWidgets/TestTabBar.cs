using System.Numerics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.Tasks;
using Fruitfall.Engine.Tweens;
using Fruitfall.Engine.UI;
using Fruitfall.Tests.UI.Screens;
using Fruitfall.UI.TemplateWidgets;

namespace Fruitfall.Tests.UI.TemplateWidgets;

/// <summary>A tab bar over the test screens: Home (the default) and Shop, shown only while one of them is the active screen.</summary>
internal sealed class TestTabBar : PaviskBottomNavigatorBarView
{
    public List<int> Clicks { get; } = new();

    public override int DefaultActiveIndex => 0;

    public override void RegisterScreens()
    {
        AllcurrentScreen[typeof(TestHomePresenter)] = 0;
        AllcurrentScreen[typeof(TestShopPresenter)] = 1;
    }

    /// <summary>Records the activation and opens the tab's screen; on the screen already shown it only records, as a re-tap scrolls a list back up.</summary>
    public override void OnCLickButton(int index)
    {
        Clicks.Add(index);
        var active = ScreenManager.CurrentActiveScreen.CurrentValue;
        if (active != null && AllcurrentScreen.TryGetValue(active.GetType(), out var shown) && shown == index) return;
        if (index == 0) ScreenManager.OpenScreen<TestHomePresenter>().Forget();
        else if (index == 1) ScreenManager.OpenScreen<TestShopPresenter, ShopOffer>(new ShopOffer("Daily deals")).Forget();
    }

    public override bool IsShouldShowBar()
    {
        var active = ScreenManager.CurrentActiveScreen.CurrentValue;
        return active != null && AllcurrentScreen.ContainsKey(active.GetType());
    }

    /// <summary>A white bar along the bottom of <paramref name="parent"/> with one tab per name, each with an icon, a name and a red dot.</summary>
    public static TestTabBar Build(Transform parent, (string Name, Sprite Icon)[] tabs, UITheme? theme = null)
    {
        theme ??= UITheme.Default;
        var root = UINode.Create("BottomBar");
        root.AnchorMin = new Vector2(0, 0);
        root.AnchorMax = new Vector2(1, 0);
        root.Pivot = new Vector2(0.5f, 0);
        root.SizeDelta = new Vector2(0, 250);
        // The rounded corners only show at the top: the background runs past the bottom edge.
        var backNode = UINode.Create("Background", root).SetInsets(Vector2.Zero, Vector2.One, 0, -80, 0, 0);
        var back = backNode.GameObject.AddComponent<Image>();
        back.Color = Color.White;
        back.CornerRadius = 56;
        back.ShadowColor = new Color(0.35f, 0.2f, 0.1f, 0.18f);
        back.ShadowOffset = new Vector2(0, 10);
        back.OutlineColor = theme.PanelOutline;
        back.OutlineWidth = 4;
        // The tabs hang from a line below the bar's top, so the lifted icon of the active tab stays on the bar.
        var row = UINode.Create("Tabs", root).SetInsets(Vector2.Zero, Vector2.One, 20, 0, 20, 40);
        for (var i = 0; i < tabs.Length; i++)
        {
            var tab = UINode.Create("Tab" + tabs[i].Name, row);
            tab.AnchorMin = new Vector2((float)i / tabs.Length, 0);
            tab.AnchorMax = new Vector2((float)(i + 1) / tabs.Length, 1);
            tab.SizeDelta = Vector2.Zero;
            tab.GameObject.AddComponent<NonDrawingGraphic>();
            var button = tab.GameObject.AddComponent<Button>();
            var view = tab.GameObject.AddComponent<TintedTabView>();
            view.ActiveColor = theme.Primary;
            view.InactiveColor = theme.MutedText;

            var icon = UINode.Create("Icon", tab);
            icon.Place(new Vector2(0.5f, 1), new Vector2(0, -100), new Vector2(104, 104), new Vector2(0.5f, 0.5f));
            var iconImage = icon.GameObject.AddComponent<Image>();
            iconImage.Sprite = tabs[i].Icon;
            iconImage.Color = theme.MutedText;
            iconImage.RaycastTarget = false;
            button.TargetGraphic = iconImage;

            var name = UIFactory.Label(tab, "Name", tabs[i].Name, 40, theme.Text);
            name.Bold = true;
            name.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 34), new Vector2(240, 56), new Vector2(0.5f, 0));

            var badge = UINode.Create("Badge", icon);
            badge.Place(new Vector2(1, 1), new Vector2(-6, -6), new Vector2(40, 40), new Vector2(0.5f, 0.5f));
            var badgeView = badge.GameObject.AddComponent<PaviskBadgeNotifyView>();
            var dot = UINode.Create("Dot", badge).Stretch();
            var dotImage = dot.GameObject.AddComponent<Image>();
            dotImage.Color = Color.FromHex("#F04A4A");
            dotImage.CornerRadius = 20;
            dotImage.OutlineColor = Color.White;
            dotImage.OutlineWidth = 6;
            dotImage.RaycastTarget = false;
            badgeView.Badge = dot.GameObject;
            badgeView.BadgeId = "tab_" + tabs[i].Name;
            dot.GameObject.SetActive(false);

            var lockNode = UINode.Create("Lock", tab);
            lockNode.Place(new Vector2(0.5f, 1), new Vector2(0, -100), new Vector2(60, 60), new Vector2(0.5f, 0.5f));
            var lockImage = lockNode.GameObject.AddComponent<Image>();
            lockImage.Color = new Color(0.3f, 0.3f, 0.3f, 0.8f);
            lockImage.CornerRadius = 14;
            lockImage.RaycastTarget = false;
            lockNode.GameObject.SetActive(false);

            view.Button = button;
            view.TabIcon = iconImage;
            view.TabName = name;
            view.LockObj = lockNode.GameObject;
        }
        var bar = root.GameObject.AddComponent<TestTabBar>();
        bar.ButtonParent = row;
        root.SetParent(parent, worldPositionStays: false);
        return bar;
    }

    /// <summary>The tabs of a home and a shop screen.</summary>
    public static (string, Sprite)[] HomeAndShop => [("Home", TabIcons.Home()), ("Shop", TabIcons.Shop())];
}

/// <summary>A tab whose icon takes the theme's accent while active and a muted tone otherwise.</summary>
internal sealed class TintedTabView : BottomBarNavigatorTabButtonView
{
    public Color ActiveColor { get; set; }

    public Color InactiveColor { get; set; }

    public override void SetAnimation()
    {
        TabIcon.KillTweens();
        base.SetAnimation();
        TabIcon.TweenColor(IsActive ? ActiveColor : InactiveColor, AnimationSeconds).SetUnscaled();
    }
}
