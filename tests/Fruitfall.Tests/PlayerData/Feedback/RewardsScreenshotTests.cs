/*
 * Renders the home screen with coins in flight and a toast on top, saves a screenshot and checks
 * the pixels of the same frame. The scene is built inside display.Run on a window host with a
 * manual clock, then stepped to a moment when both effects are visible. A second drawing without
 * the coins and the toast's text serves as the baseline, so a check can tell those elements from
 * the background behind them.
 */
using System.Numerics;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Testing;
using Fruitfall.Engine.Time;
using Fruitfall.Engine.UI;
using Fruitfall.PlayerData.Inventory;
using Fruitfall.PlayerData.Toast;
using Fruitfall.Testing;
using Fruitfall.UI.TemplateWidgets;
using Xunit.Abstractions;

namespace Fruitfall.Tests.PlayerData.Feedback;

[Collection(Screenshots.Collection)]
public sealed class RewardsScreenshotTests(ITestOutputHelper output)
{
    [SkippableFact]
    public void CoinsFlyingToTheCoinViewAndAToastRenderOverTheHomeScreen()
    {
        var display = Screenshots.Display();
        var path = Screenshots.PathFor("flying-coins-and-toast.png");

        display.Run(() =>
        {
            var clock = new ManualClock();
            // The fixed seed makes the random parts of the burst repeat from run to run.
            using var scope = new RewardsScope(host: new WindowHost(clock, new RandomSource(3)));
            var game = scope.Game;
            game.Open<GameHomePresenter>();
            var coins = UINode.Create("CoinView").Place(new Vector2(0.5f, 1), new Vector2(0, -140), new Vector2(320, 110));
            var panel = UIFactory.Panel(coins, "Back", Fruitfall.Engine.Rendering.Color.FromHex("#FFF3D6"), radius: 50);
            panel.RectTransform.Stretch();
            var icon = UINode.Create("Icon", coins).Place(new Vector2(0, 0.5f), new Vector2(60, 0), new Vector2(80, 80));
            icon.GameObject.AddComponent<Image>().Color = Fruitfall.Engine.Rendering.Color.FromHex("#FFC83D");
            icon.GameObject.GetComponent<Image>()!.CornerRadius = 40;
            var view = coins.GameObject.AddComponent<PaviskCurrencyView>();
            view.CurrencyId = "Coin";
            view.CurrencyValueText = UIFactory.Label(coins, "Value", "", 56, Fruitfall.Engine.Rendering.Color.FromHex("#5B3A29"));
            view.CurrencyValueText.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(40, 0), new Vector2(200, 90));
            view.CurrencyIcon = icon.GameObject;
            coins.SetParent(game.Canvas.RootUIShow, worldPositionStays: false);
            var chest = UINode.Create("Chest", game.Canvas.RootUIShow).Place(new Vector2(0.5f, 0.5f), new Vector2(0, -420), new Vector2(260, 200));

            // Wait(0) returns at once whether or not the task is done. A full wait would hang,
            // because the frames that move the coins are stepped further down by this same thread.
            scope.Resolve<PaviskInventoryDataController>().AddCurrency(250, "Coin", chest).Wait(0);
            var toast = scope.Resolve<ToastController>();
            toast.ShowToast("There is no Ads!", 0, 0, ToastPosition.Center);
            // The toast slides for a second, and the coins have burst from the chest and are on their way by then.
            for (var i = 0; i < 45; i++) game.Frame();
            var window = (WindowHost)game.AnyHost;
            // The request comes before the frame that is to be captured, and ReadLastFrame then
            // returns that frame's pixels.
            window.RequestScreenshot(path);
            game.Frame();
            var frame = window.ReadLastFrame()!;

            // The icons are found by the start of their object name, which is the flying item's
            // key.
            var flying = game.Canvas.GameObject.GetComponentsInChildren<Image>()
                .Where(i => i.GameObject.Name.StartsWith("CoinFlying", StringComparison.Ordinal)).ToArray();
            Assert.True(flying.Length >= 3, "only " + flying.Length + " coins fly");
            Assert.True(toast.ToastObj.ActiveInHierarchy, "the toast is gone before the screenshot");
            // Blanks the toast's text and hides the coins for one redraw, which gives the picture
            // that the drawn frame is compared with.
            var without = FramePixels.Redraw(game.AnyHost, game.Frame, () =>
            {
                FramePixels.Blank(toast.TxtToast);
                FramePixels.Hide(flying);
            });
            FramePixels.AssertText(frame, without, toast.TxtToast, "the toast's text", atLeast: 100);
            foreach (var coin in flying)
            {
                // Only an inner part of the coin is compared with its color, so its edges do not
                // count.
                FramePixels.AssertFilled(frame, FramePixels.Part(FramePixels.RectOf(coin), 0.3f, 0.3f, 0.4f, 0.4f), coin.Color, "a flying coin", 0.6f);
                FramePixels.AssertDrawn(frame, without, coin, "a flying coin", 0.4f);
            }
        });

        // Checked after the run, when the scope and its window have been disposed.
        Assert.True(File.Exists(path), "the screenshot was not written to " + path);
        output.WriteLine("Screenshot: " + path);
    }
}
