/*
 * Boots the game in a real window and opens the template's screens through the developer panel,
 * then judges them by the pixels of captured frames. Both tests hand their work to the shared
 * display and build their own menus on a window host there. The usual round is a press on the
 * panel, a wait until the expected presenter is active and fully opened, a shot, and a colour
 * check on a known image. The wait looks only at the active screen, so the press has to come
 * before it, and the shot has to come after it.
 */
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Testing;
using Fruitfall.Engine.Time;
using Fruitfall.Engine.UI;
using Fruitfall.TemplateScreens;
using Fruitfall.TemplateScreens.Collection;
using Fruitfall.TemplateScreens.CollectionNew;
using Fruitfall.TemplateScreens.Developer;
using Fruitfall.TemplateScreens.LevelSelect;
using Fruitfall.Tests.Screens;
using Fruitfall.UI.Screens;
using Xunit.Abstractions;

namespace Fruitfall.Tests.TemplateScreens;

/// <summary>The template's screens in the booted game's window, each opened through the developer panel and checked for what it must show.</summary>
[Collection(Screenshots.Collection)]
public sealed class TemplateScreensScreenshotTests(ITestOutputHelper output)
{
    [SkippableFact]
    public void TheDeveloperPanelOpensTheDemoHomeTheLevelSelectAndBothCollectionScreens()
    {
        var display = Screenshots.Display();
        display.Run(() =>
        {
            using var menus = new MenuTestBed(host: new WindowHost(new ManualClock(), new RandomSource(3)));
            var panel = menus.Host.Scenes.FindObjectOfType<VantrelCheatView>()!;
            // The panel is opened by its circle gesture here, with a frame step handed in so the
            // host can advance while the circles are drawn. The IsOpen check below proves that the
            // gesture was recognised.
            DeveloperPanel.DrawCircles(menus.Host, () => menus.Step(), 3);
            menus.Step(10);
            Assert.True(panel.IsOpen);
            Report(Shoot(menus, "developer-panel.png"), panel.GoContainer.Transform.Find("Panel")!.GameObject.GetComponent<Image>()!, "the panel", 0.3f);

            DeveloperPanel.Press(panel, "Demo home");
            var home = Await<PaviskHomeTapToPlayScreenPresenter>(menus);
            var frame = Shoot(menus, "template-demo-home.png");
            Report(frame, home.View.TaptoplayButton.GetComponent<Image>()!, "the tap-to-play button", 0.3f);

            DeveloperPanel.Press(panel, "Level select");
            var levels = Await<PaviskLevelSelectScreenPresenter>(menus);
            frame = Shoot(menus, "template-level-select.png");
            // Index 0 is expected to be the current level on a newly booted game, so both its
            // sprite name and its gold colour are checked.
            var first = levels.View.LevelGridAdapter.GetPresenterAtIndex(0).View;
            Assert.Equal("level_tile_now", first.BackgroundImage.Sprite!.Name);
            FramePixels.AssertFilled(frame, FramePixels.Part(FramePixels.RectOf(first.BackgroundImage), 0.3f, 0.1f, 0.4f, 0.15f), Color.FromHex("#FFC83D"),
                "the current level's gold tile", 0.3f, 0.2f);

            DeveloperPanel.Press(panel, "Collection");
            var collection = Await<PaviskNewCollectionScreenPresenter>(menus);
            // Opening the screen starts a category switch that can outlast the Opened status; the
            // cells are read only after it has had up to 120 steps to finish.
            menus.StepUntil(() => collection.CategorySwitch.IsCompleted, 120);
            frame = Shoot(menus, "template-collection.png");
            var cell = collection.View.ItemCollectionGridAdapter.GetPresenterAtIndex(0).View;
            FramePixels.AssertFilled(frame, FramePixels.Part(FramePixels.RectOf(cell.ObjUsed!.GetComponent<Image>()!), 0.05f, 0.2f, 0.15f, 0.6f),
                Color.FromHex("#5CC25A"), "the in-use mark", 0.3f, 0.2f);
            // The icon is a picture of several colours, so a count of more than 50 near-red pixels
            // is asked for instead of an evenly filled area.
            Assert.True(FramePixels.CountNear(frame, FramePixels.RectOf(cell.ImgIcon!), Color.FromHex("#F2574F"), 0.25f) > 50, "the fruit skin's picture is not drawn");

            DeveloperPanel.Press(panel, "Old collection");
            var old = Await<PaviskCollectionScreenPresenter>(menus);
            old.View.ItemsButton.Button!.Click();
            menus.StepUntil(() => old.TabSwitch.IsCompleted, 120);
            frame = Shoot(menus, "template-old-collection.png");
            // The expected colour is read from the tab's own image, so a change of its tint needs
            // no change here.
            var tab = old.View.ItemsButton.OnObjects!.GetComponent<Image>()!;
            FramePixels.AssertFilled(frame, FramePixels.Part(FramePixels.RectOf(tab), 0.1f, 0.3f, 0.15f, 0.4f), tab.Color, "the chosen items tab", 0.3f, 0.2f);
        });
    }

    [SkippableFact]
    public void TheDeveloperPanelOpensTheDemoLevelAndTheEndOfLevelScreens()
    {
        var display = Screenshots.Display();
        display.Run(() =>
        {
            using var menus = new MenuTestBed(host: new WindowHost(new ManualClock(), new RandomSource(3)));
            var panel = menus.Host.Scenes.FindObjectOfType<VantrelCheatView>()!;
            (string Caption, Type Screen, string File)[] screens =
            [
                ("Demo level", typeof(Fruitfall.TemplateScreens.Demo.PaviskGameplayScreenPresenter), "template-demo-level.png"),
                ("Demo win", typeof(Fruitfall.TemplateScreens.Demo.PaviskWinScreenPresenter), "template-demo-win.png"),
                ("Demo lose", typeof(Fruitfall.TemplateScreens.Demo.PaviskLoseScreenPresenter), "template-demo-lose.png"),
                ("Win (ads)", typeof(Fruitfall.TemplateScreens.EndGame.PaviskWinOp2ScreenPresenter), "template-win-ads.png"),
                ("Lose (ads)", typeof(Fruitfall.TemplateScreens.EndGame.PaviskLoseOp2Presenter), "template-lose-ads.png"),
            ];
            foreach (var (caption, screen, file) in screens)
            {
                // Opened directly, so this test does not depend on the circle gesture.
                panel.Open();
                DeveloperPanel.Press(panel, caption);
                // The type is compared exactly, while Await would also accept a derived presenter.
                Assert.True(menus.StepUntil(() => menus.Active?.GetType() == screen && menus.Active.ScreenStatus == ScreenStatus.Opened, 240), caption + " did not open");
                // With the 60 steps inside Shoot, an end-of-level screen gets 150 steps after
                // opening before its picture is requested.
                menus.Step(90);
                var frame = Shoot(menus, file);
                Assert.True(Screenshots.DistinctColours(frame) > 20, caption + " looks empty");
            }
        });
    }

    /// <summary>
    /// Steps up to 240 times until the active screen is a T whose status is Opened; a T that is
    /// still opening does not count. The failure message names the type, which tells apart the
    /// several waits of one test.
    /// </summary>
    private static T Await<T>(MenuTestBed menus) where T : class, IScreenPresenter
    {
        Assert.True(menus.StepUntil(() => menus.Active is T { ScreenStatus: ScreenStatus.Opened }, 240), typeof(T).Name + " did not open");
        return (T)menus.Active!;
    }

    /// <summary>
    /// Needs a bed built on a WindowHost, as the cast shows. It returns the last frame for pixel
    /// checks and leaves the same moment on disk for a person to look at.
    /// </summary>
    private Texture Shoot(MenuTestBed menus, string name)
    {
        var path = Screenshots.PathFor(name);
        menus.Step(60);
        var window = (WindowHost)menus.Host;
        // The request alone writes nothing that can be checked yet; the file is expected only
        // after the next step has drawn a frame.
        window.RequestScreenshot(path);
        menus.Step();
        Assert.True(File.Exists(path), "no screenshot at " + path);
        output.WriteLine("Screenshot: " + path);
        return window.ReadLastFrame()!;
    }

    /// <summary>
    /// Samples an inner part of the image, away from its edges, and expects at least the given
    /// share of it to have the image's own tint.
    /// </summary>
    private static void Report(Texture frame, Image image, string what, float share) =>
        FramePixels.AssertFilled(frame, FramePixels.Part(FramePixels.RectOf(image), 0.2f, 0.2f, 0.6f, 0.6f), image.Color, what, share, 0.2f);
}
