/*
 * Draws the booted game in a real window and checks the rendered pixels of the shop, the tab bar
 * and the reward preview. A test writes saved records, then runs its body through the display
 * helper, where a small wrapper boots the game, advances it frame by frame and takes the shots.
 * Colours are compared inside rectangles taken from the live views, so the checks follow the
 * layout instead of fixed coordinates. The image file is looked for only after the window's work
 * is over.
 */
using System.Diagnostics;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.Testing;
using Fruitfall.Engine.Time;
using Fruitfall.Engine.UI;
using Fruitfall.Gameplay.States;
using Fruitfall.PlayerData.Inventory;
using Fruitfall.Screens.Home;
using Fruitfall.Screens.Rewards;
using Fruitfall.Screens.Shop;
using Fruitfall.Screens.TabBar;
using Fruitfall.TemplateScreens.DailyReward;
using Fruitfall.UI.Screens;
using Xunit.Abstractions;

namespace Fruitfall.Tests.Screens.Shop;

/// <summary>The shop with the tab bar, and the reward preview over the daily reward, drawn by the booted game in a real window.</summary>
[Collection(Screenshots.Collection)]
public sealed class ShopScreenshotTests(ITestOutputHelper output) : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "fruitfall-shop-shots-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        Fruitfall.Testing.TestFolders.Delete(_folder);
    }

    /// <summary>
    /// Owns the window host and the booted game, and lends the thread the host's synchronization
    /// context for as long as it lives. It has to be disposed of on the thread that built it, since
    /// that context is set per thread.
    /// </summary>
    private sealed class WindowGame : IDisposable
    {
        /// <summary>
        /// Field initializers run before the constructor's body, so this holds the context that was
        /// current before the host's own replaces it.
        /// </summary>
        private readonly SynchronizationContext? _previous = SynchronizationContext.Current;

        public WindowGame(string folder)
        {
            // A clock moved by hand and a fixed random seed keep the frames repeatable from one
            // run to the next.
            Host = new WindowHost(new ManualClock(), new RandomSource(1));
            // Set before the boot, so that what the boot awaits continues on the host's task
            // queue, which moves on with the frames.
            SynchronizationContext.SetSynchronizationContext(Host.Tasks.Context);
            Scope = GameApp.Boot(Host, folder);
        }

        public WindowHost Host { get; }

        public Fruitfall.Framework.DI.ProjectScope Scope { get; }

        public IScreenPresenter? Active => ((IScreenManager)Scope.Container.Resolve(typeof(IScreenManager))).CurrentActiveScreen.CurrentValue;

        public T Resolve<T>() => (T)Scope.Container.Resolve(typeof(T));

        /// <summary>
        /// Advances the game by a sixtieth of a second however long the frame really took. Sixty
        /// frames are therefore one second of game time.
        /// </summary>
        public void Frame() => Host.RunFrame(1 / 60.0);

        public void Frames(int count)
        {
            for (var i = 0; i < count; i++) Frame();
        }

        // Tables are parsed on worker threads: frames take a little real time while the condition waits.
        public void Until(Func<bool> condition, string what, int frames = 1200)
        {
            // The default of 1200 frames is 20 seconds of game time. Each frame also sleeps a
            // millisecond until 30 real seconds have gone by, and after that the remaining frames
            // run without a pause, so slow loading cannot stretch the wait without end.
            var clock = Stopwatch.StartNew();
            for (var i = 0; i < frames && !condition(); i++)
            {
                Frame();
                if (clock.ElapsedMilliseconds < 30_000) Thread.Sleep(1);
            }
            // Asked once more after the loop, so a condition met by the very last frame still
            // counts.
            Assert.True(condition(), what + " did not happen");
        }

        public Texture Shot(string path)
        {
            // The request comes before the frame because it is that frame that gets drawn and
            // saved. The same frame is then read back, so the pixels checked are those in the
            // file.
            Host.RequestScreenshot(path);
            Frame();
            return Host.ReadLastFrame()!;
        }

        public void Dispose()
        {
            // The game shuts down while its host still exists, then the host goes, and the thread
            // gets its old context back last, so clean-up work can still use the host's.
            GameApp.Shutdown(Scope);
            Host.Dispose();
            SynchronizationContext.SetSynchronizationContext(_previous);
        }
    }

    /// <summary>
    /// Takes two shots in one session, home first and then the shop, so the raised icon can be
    /// checked on both tabs. With 4 tickets one end of the coin pack list is affordable and the
    /// other is not, which puts both looks of the buy button on one screen.
    /// </summary>
    [SkippableFact]
    public void TheShopShowsItsFreePackAndCoinPacksAboveTheTabBar()
    {
        var display = Screenshots.Display();
        var path = Screenshots.PathFor("shop-screen.png");
        ShopInTheGameTests.LaterSession(_folder, coins: 120, tickets: 4);
        // The daily reward of today is claimed already: nothing comes over home.
        App.SavedRecords.Write(_folder, ("LD-PaviskDailyRewardData",
            "{\"RewardStatus\":[2,0,0,0,0,0,0],\"LastRewardedDate\":\"2026-01-01T11:00:00\",\"FirstTimeOpenedDate\":\"2026-01-01T11:00:00\"}"));

        display.Run(() =>
        {
            using var game = new WindowGame(_folder);
            game.Until(() => game.Active is HomeScreenPresenter, "home");
            game.Frames(60);
            var bar = game.Host.Scenes.FindObjectOfType<BottomNavigatorBarView>()!;
            var home = game.Shot(Screenshots.PathFor("tab-bar-home.png"));
            var homeIcon = bar.Buttons[BottomNavigatorBarView.HomeIndex].TabIcon;
            FramePixels.AssertFilled(home, FramePixels.Part(FramePixels.RectOf(homeIcon), 0.3f, 0.15f, 0.4f, 0.1f), homeIcon.Color, "the Home tab's icon", 0.4f);
            bar.Buttons[BottomNavigatorBarView.ShopIndex].Button.Click();
            game.Until(() => game.Active is ShopPackScreenPresenter, "the shop");
            // A second and a half lets the shop's opening and the tab icon's rise finish before
            // the picture is taken.
            game.Frames(90);
            var shop = (ShopPackScreenPresenter)game.Active!;
            var frame = game.Shot(path);

            var pack = shop.View.FreePackItemView;
            FramePixels.AssertFilled(frame, FramePixels.Part(FramePixels.RectOf(pack.ImgBg), 0.05f, 0.35f, 0.1f, 0.2f), pack.ImgBg.Color, "the free pack's card", 0.6f);
            var claim = pack.BtnClaimFreePack.GetComponent<Image>()!;
            FramePixels.AssertFilled(frame, FramePixels.Part(FramePixels.RectOf(claim), 0.8f, 0.3f, 0.1f, 0.4f), claim.Color, "the claim button", 0.5f);
            // The cheapest coin pack is affordable (4 tickets for 3): its buy button in colour; the dearest is grey.
            var buy = shop.View.CoinPackItemViews[0].ImgBuy;
            FramePixels.AssertFilled(frame, FramePixels.Part(FramePixels.RectOf(buy), 0.7f, 0.2f, 0.2f, 0.2f), buy.Color, "the first pack's buy button", 0.4f);
            Assert.True(shop.View.CoinPackItemViews[^1].ImgBuy.Grayscale);
            // The tab bar along the bottom, the Shop tab's icon raised.
            var shopIcon = bar.Buttons[BottomNavigatorBarView.ShopIndex].TabIcon;
            FramePixels.AssertFilled(frame, FramePixels.Part(FramePixels.RectOf(shopIcon), 0.3f, 0.15f, 0.4f, 0.1f), shopIcon.Color, "the Shop tab's icon", 0.4f);
            // Y grows downwards in the frame, so the raised icon is the one with the smaller
            // value.
            Assert.True(FramePixels.RectOf(shopIcon).Y < FramePixels.RectOf(bar.Buttons[BottomNavigatorBarView.HomeIndex].TabIcon).Y, "the chosen tab is not raised");
            // A frame that came out blank or nearly one colour fails here, even if the patches
            // above happened to match.
            Assert.True(Screenshots.DistinctColours(frame) > 40, "the shop looks flat");
        });

        Assert.True(File.Exists(path), "the screenshot was not written to " + path);
        output.WriteLine("Screenshot: " + path);
    }

    [SkippableFact]
    public void TheRewardPreviewShowsTheShardsOverTheDailyReward()
    {
        var display = Screenshots.Display();
        var path = Screenshots.PathFor("reward-preview-popup.png");
        ShopInTheGameTests.LaterSession(_folder);
        // Three days stand at 2, the value the shop's test uses for a claimed day, and the fourth
        // stands at 1. With these records the daily reward opens by itself after the boot, and its
        // claim button leads to the preview.
        App.SavedRecords.Write(_folder, ("LD-PaviskDailyRewardData",
            "{\"RewardStatus\":[2,2,2,1,0,0,0],\"LastRewardedDate\":\"2026-01-01T11:00:00\",\"FirstTimeOpenedDate\":\"2025-12-28T12:00:00\"}"));

        display.Run(() =>
        {
            using var game = new WindowGame(_folder);
            game.Until(() => game.Active is PaviskDailyRewardPopupPresenter, "the daily reward");
            game.Frames(60);
            ((PaviskDailyRewardPopupPresenter)game.Active!).View.BtnClaim.Click();
            game.Until(() => game.Active is RewardPreviewPopupPresenter, "the reward preview");
            game.Frames(60);
            var preview = (RewardPreviewPopupPresenter)game.Active!;
            var frame = game.Shot(path);

            var panel = FramePixels.PanelOf(preview.View);
            FramePixels.AssertFilled(frame, FramePixels.Part(FramePixels.RectOf(panel), 0.03f, 0.4f, 0.06f, 0.2f), panel.Color, "the preview's panel", 0.5f);
            // The amounts are added up over the cells, so the total of 5 holds however the shards
            // are split between them.
            Assert.Equal(5, preview.Items.Sum(i => i.Amount));
            for (var i = 0; i < preview.Items.Count; i++)
            {
                var cell = preview.View.RewardPreviewAdapter.PresenterAt(i)!.View;
                // A cell fails only if its whole picture area is close to white, as an image with
                // nothing to draw would be. For an area of 50 by 50, 2500 near-white pixels fail
                // and 2499 pass.
                Assert.True(FramePixels.CountNear(frame, FramePixels.RectOf(cell.ImgReward), Color.White, 0.5f) < FramePixels.RectOf(cell.ImgReward).Width * FramePixels.RectOf(cell.ImgReward).Height,
                    "cell " + i + " shows no icon");
                Assert.True(FramePixels.TextPixels(frame, cell.TxtName) > 20, "cell " + i + " shows no name");
            }
        });

        Assert.True(File.Exists(path), "the screenshot was not written to " + path);
        output.WriteLine("Screenshot: " + path);
    }
}
