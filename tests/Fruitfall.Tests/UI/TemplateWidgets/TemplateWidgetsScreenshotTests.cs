/*
 * Renders the tab bar and a coin counter over the home screen in a real window, saves the frame as
 * a PNG and checks a few of its pixels. The whole game runs inside the display's Run callback,
 * which hands back only plain results: the frame, two screen rectangles and the counter's text.
 * The assertions then work on those results after the game has been disposed.
 */
using System.Numerics;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.Testing;
using Fruitfall.Engine.Time;
using Fruitfall.Engine.UI;
using Fruitfall.PlayerData.Inventory;
using Fruitfall.Testing;
using Fruitfall.Tests.UI.Screens;
using Fruitfall.UI.TemplateWidgets;
using Xunit.Abstractions;

namespace Fruitfall.Tests.UI.TemplateWidgets;

[Collection(Screenshots.Collection)]
public sealed class TemplateWidgetsScreenshotTests(ITestOutputHelper output)
{
    /// <summary>A coin counter in the top corner: a white pill with the coin on its left edge.</summary>
    private static PaviskCurrencyView CoinCounter(Transform parent, UITheme theme)
    {
        var pill = UIFactory.Panel(UINode.Create("CoinCounter"), "Pill", Color.White, radius: 46);
        var root = pill.RectTransform.Parent as RectTransform ?? throw new InvalidOperationException();
        // Anchor and pivot are both the top right corner, so the negative offset moves the counter
        // inwards from that corner.
        root.Place(new Vector2(1, 1), new Vector2(-40, -60), new Vector2(340, 92), new Vector2(1, 1));
        pill.RectTransform.Stretch();
        pill.OutlineColor = theme.PanelOutline;
        pill.OutlineWidth = 5;
        pill.RaycastTarget = false;
        var icon = UINode.Create("Coin", root);
        // The 118 unit coin is taller than the 92 unit pill and starts 18 units left of it, so it
        // overhangs on three sides.
        icon.Place(new Vector2(0, 0.5f), new Vector2(-18, 0), new Vector2(118, 118), new Vector2(0, 0.5f));
        var coin = icon.GameObject.AddComponent<Image>();
        coin.Sprite = TabIcons.Coin();
        coin.RaycastTarget = false;
        var value = UIFactory.Label(root, "Value", "0", 56, theme.Text, TextAnchor.MiddleRight);
        value.Bold = true;
        // The coin ends at -18 + 118 = 100, so the left inset of 110 keeps the number 10 units
        // clear of it.
        value.RectTransform.SetInsets(Vector2.Zero, Vector2.One, 110, 0, 34, 0);
        var view = root.GameObject.AddComponent<PaviskCurrencyView>();
        view.CurrencyId = "Coin";
        view.CurrencyValueText = value;
        view.CurrencyIcon = icon.GameObject;
        root.SetParent(parent, worldPositionStays: false);
        return view;
    }

    [SkippableFact]
    public void TheTabBarWithALitBadgeAndTheCoinCounterRenderOverAScreen()
    {
        var display = Screenshots.Display();
        var path = Screenshots.PathFor("tab-bar-and-currency.png");

        (Texture Frame, Rect Badge, Rect Bar, string Counter) shot = display.Run(() =>
        {
            using var game = TemplateScope.Create(host: new WindowHost(new ManualClock(), new RandomSource(1)));
            var theme = UITheme.Default;
            var hud = game.Canvas.Transform;
            var coins = CoinCounter(hud, theme);
            var tabs = TestTabBar.Build(hud, [("Home", TabIcons.Home()), ("Shop", TabIcons.Shop()), ("Ranks", TabIcons.Trophy()), ("Quests", TabIcons.Star())], theme);
            var badges = game.Resolve<PaviskBadgeNotifySystem>();
            // The shop has a free pack waiting: its tab lights before the shop was ever opened.
            badges.RegisterBadge(typeof(TestShopPresenter), () => true, "free_pack");
            // Index 1 is the Shop tab in the list above. Build leaves the dot inactive, so a lit
            // dot in the picture can only come from the badge system.
            badges.RegisterBadge<TestShopPresenter>(tabs.Buttons[1].GetComponentInChildren<PaviskBadgeNotifyView>()!, typeof(TestHomePresenter));

            var home = game.Open<TestHomePresenter>();
            home.View.Best.Text = "12 480";
            game.Run(game.Resolve<PaviskInventoryDataController>().AddCurrency(1250, "Coin"));
            // Gives the screen's opening, the tab tweens and the counter time to settle, so the
            // picture shows their end state.
            for (var i = 0; i < 150; i++) game.Frame();
            var window = (WindowHost)game.AnyHost;
            window.RequestScreenshot(path);
            // The request is served by a rendered frame, so one more has to run before the file
            // and the last frame are read.
            game.Frame();
            var shopBadge = tabs.Buttons[1].GetComponentInChildren<PaviskBadgeNotifyView>()!;
            return (window.ReadLastFrame()!, shopBadge.Badge!.Rect().ScreenRect, tabs.RectTransform.ScreenRect, coins.CurrencyValueText.Text);
        });

        Assert.True(File.Exists(path), "the screenshot was not written to " + path);
        output.WriteLine("Screenshot: " + path);
        var (frame, badge, bar, counter) = shot;
        Assert.Equal("1250", counter);
        // The dot's outline lies at its rim, so the centre pixel shows the fill. #F04A4A is about
        // 0.94, 0.29, 0.29, well within the limits below.
        var dot = frame.GetPixel((int)badge.Center.X, (int)badge.Center.Y);
        Assert.True(dot.R > 0.8f && dot.G < 0.45f && dot.B < 0.45f, "the shop's badge is not lit red: " + dot);
        var barPixel = frame.GetPixel((int)(bar.X + 8), (int)(bar.YMax - 12));
        Assert.True(barPixel.R > 0.9f && barPixel.G > 0.9f && barPixel.B > 0.9f, "the bar is not white: " + barPixel);
    }
}
