/*
 * Draws the run screens in a window host, saves each as a picture and checks the pixels of the
 * same frame. Shoot takes two callbacks: the first builds the scene, starting with MidRun, and the
 * second receives the captured frame. Many checks compare that frame with a second one from
 * Redraw, in which the tested widgets are blanked or hidden, so the pixels that differ belong to
 * them. The second frame has to come after the capture, because it changes the live view.
 */
using System.Numerics;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.Testing;
using Fruitfall.Engine.Time;
using Fruitfall.Engine.UI;
using Fruitfall.Gameplay;
using Fruitfall.Gameplay.Keys;
using Fruitfall.Screens.GamePlay;
using Fruitfall.Screens.InRun;
using Fruitfall.Screens.Pause;
using Fruitfall.Testing;
using Fruitfall.UI.Screens;
using Xunit.Abstractions;

namespace Fruitfall.Tests.Screens;

[Collection(Screenshots.Collection)]
public sealed class RunScreensScreenshotTests(ITestOutputHelper output)
{
    /// <summary>
    /// Brings the bed to a repeatable state: rating, best score and currencies are set before Enter
    /// opens the screen, then fourteen fruits are placed four frames apart, score is added and
    /// three seconds pass.
    /// </summary>
    private static void MidRun(RunScreensBed bed, GameMode mode)
    {
        // Rated already: the third level-up of the pile would otherwise bring the rate-us popup.
        bed.Resolve<Fruitfall.Screens.Common.IRunStoreRating>().LaunchStoreRating();
        bed.Resolve<Fruitfall.Analytics.IHighScoreManager>().SubmitAll("HighestScore", 1250);
        bed.SetCurrency("KnifeMove", 3);
        bed.SetCurrency(Currency.AdsTicket, 2);
        bed.Enter(mode);
        var ids = new[] { 6, 5, 4, 3, 5, 2, 4, 1, 3, 2, 1, 7, 2, 3 };
        for (var i = 0; i < ids.Length; i++)
        {
            // The remainder spreads the fruits over x from -2.2 to just under 2.2, while each
            // starts 0.45 higher than the last: for i = 4, 5.48 % 4.4 = 1.08 gives x = -1.12, and
            // y = -2.4.
            bed.Board.Place(ids[i], new Vector2(-2.2f + (i * 1.37f) % 4.4f, -4.2f + i * 0.45f), landed: false);
            bed.Step(4);
        }
        bed.Board.Record.AddScore(95);
        bed.Seconds(3);
    }

    // The pile merges into new fruits and scores; their popups are left out except where a test opens one.
    private static readonly Dictionary<string, string> NoNewFruitPopup = new()
    {
        ["enable_reach_new_item_popup"] = "false",
        ["game_mode_unlock_scores"] = "{\"HighestScore\":0,\"Level\":99999,\"Speed\":99999}",
    };

    /// <summary>
    /// The check runs inside display.Run too, while the bed is still alive, since it may step the
    /// bed for further frames.
    /// </summary>
    private void Shoot(string file, Action<RunScreensBed> scene, Action<RunScreensBed, Texture> check)
    {
        var display = Screenshots.Display();
        var path = Screenshots.PathFor(file);
        display.Run(() =>
        {
            // A manual clock and a fixed seed keep the pile, and so the picture, from changing
            // between runs.
            using var bed = new RunScreensBed(host: new WindowHost(new ManualClock(), new RandomSource(3)), remote: NoNewFruitPopup);
            scene(bed);
            ((WindowHost)bed.Host).RequestScreenshot(path);
            // The screenshot is requested before this one frame and the pixels are read after it,
            // so the saved picture and the checked texture show the same frame.
            bed.Step();
            check(bed, ((WindowHost)bed.Host).ReadLastFrame()!);
        });
        Assert.True(File.Exists(path), "no screenshot at " + path);
        output.WriteLine("Screenshot: " + path);
    }

    // The next frame after a change to the view, to compare a widget's pixels with and without it.
    private static Texture Redraw(RunScreensBed bed, Action change) => FramePixels.Redraw(bed.Host, () => bed.Step(), change);

    /// <summary>
    /// The cast holds only while the gameplay screen is the active one; a popup left over the run
    /// would make it throw.
    /// </summary>
    private static BaseGamePlayScreenView Display(RunScreensBed bed) => ((BaseGamePlayScreenPresenter)bed.Active!).View;

    // The score, the level bar with its two levels, the next fruit and the boosters, shared by both mode displays.
    private static void AssertRunDisplay(Texture frame, BaseGamePlayScreenView view, Texture without)
    {
        FramePixels.AssertText(frame, without, view.TxtScore, "the score");
        FramePixels.AssertText(frame, without, view.CurrentLevel, "the current level", atLeast: 15);
        FramePixels.AssertText(frame, without, view.NextLevel, "the next level", atLeast: 15);
        // The two counts work as a pair: over 150 pixels near the fill colour with the bar shown,
        // under 20 with it hidden. The second shows that the first was not met by something behind
        // the bar.
        Assert.True(FramePixels.CountNear(frame, FramePixels.RectOf(view.ImgLevelProgress), view.ImgLevelProgress.Color) > 150, "the level bar shows no fill");
        Assert.True(FramePixels.CountNear(without, FramePixels.RectOf(view.ImgLevelProgress), view.ImgLevelProgress.Color) < 20, "the level bar's fill colour stays when it is hidden");
        FramePixels.AssertDrawn(frame, without, view.ImgNextItem, "the next fruit", 0.4f);
        Assert.Equal(3, view.SpecialButtons.Count);
        foreach (var booster in view.SpecialButtons) FramePixels.AssertDrawn(frame, without, booster.ImgBooster, "the booster of slot " + booster.BoosterSlot, 0.3f);
    }

    /// <summary>
    /// Takes the shared widgets away in one redraw; a display with further labels passes them in
    /// more, as the high-score test does with its best score.
    /// </summary>
    private static Texture WithoutRunDisplay(RunScreensBed bed, BaseGamePlayScreenView view, params TextLabel[] more) => Redraw(bed, () =>
    {
        FramePixels.Blank([view.TxtScore, view.CurrentLevel, view.NextLevel, .. more]);
        FramePixels.Hide([view.ImgLevelProgress, view.ImgNextItem, .. view.SpecialButtons.Select(b => b.ImgBooster)]);
    });

    // The popup's cream panel fills much of its rectangle where its widgets leave it free.
    private static void AssertPanel(Texture frame, BaseView popup, float share)
    {
        var panel = FramePixels.PanelOf(popup);
        FramePixels.AssertFilled(frame, FramePixels.RectOf(panel), panel.Color, "the popup's panel", share);
    }

    [SkippableFact]
    public void TheHighScoreDisplayMidRunShowsScoreBestNextItemLevelBarAndBoosters()
    {
        Shoot("run-highest-score.png", bed => MidRun(bed, GameMode.HighestScore), (bed, frame) =>
        {
            var view = Assert.IsType<HighestScoreGamePlayScreenView>(Display(bed));
            // This is the best that MidRun submits before the screen opens, so the two numbers
            // have to change together.
            Assert.Equal("1250", view.TxtHighScore.Text);
            var without = WithoutRunDisplay(bed, view, view.TxtHighScore);
            AssertRunDisplay(frame, view, without);
            FramePixels.AssertText(frame, without, view.TxtHighScore, "the best score");
        });
    }

    [SkippableFact]
    public void TheLevelDisplayMidRunShowsTheSameDisplayWithoutTheBestScore()
    {
        Shoot("run-level.png", bed => MidRun(bed, GameMode.Level), (bed, frame) =>
        {
            var view = Assert.IsType<LevelGamePlayScreenView>(Display(bed));
            // Where the high-score display has its best score, the score card's own colour runs unbroken.
            var card = view.TxtScore.Transform.Parent!.GameObject.GetComponent<Image>()!;
            // A missing object alone would not show that its place is empty, so the card's pixels
            // below the score are checked as well.
            Assert.Null(card.GameObject.Find("BestScore"));
            FramePixels.AssertFilled(frame, FramePixels.Part(FramePixels.RectOf(card), 0.2f, 0.7f, 0.6f, 0.2f), card.Color, "the score card below the score", 0.9f);
            AssertRunDisplay(frame, view, WithoutRunDisplay(bed, view));
        });
    }

    [SkippableFact]
    public void ThePausePopupShowsItsSwitchesAndButtonsOverTheRun()
    {
        Shoot("run-pause.png", bed =>
        {
            MidRun(bed, GameMode.HighestScore);
            bed.Run(bed.Manager.OpenScreen<PausePopupPresenter>());
            bed.Settle();
            bed.Step(30);
        }, (bed, frame) =>
        {
            var view = ((PausePopupPresenter)bed.Active!).View;
            AssertPanel(frame, view, 0.3f);
            var switches = new[] { view.SoundButton, view.MusicButton, view.VibrationButton };
            var buttons = new[] { view.BtnClose, view.BtnReplay, view.BtnQuit };
            // Collected before the redraw, because the same labels are blanked there and then
            // checked against both frames.
            var captions = buttons.Select(b => b.GetComponentInChildren<TextLabel>()!).ToArray();
            var without = Redraw(bed, () =>
            {
                FramePixels.Hide(switches);
                FramePixels.Blank(captions);
            });
            foreach (var toggle in switches)
            {
                Assert.True(toggle.IsOn, toggle.GameObject.Name + " is off");
                FramePixels.AssertDrawn(frame, without, toggle, toggle.GameObject.Name, 0.4f);
            }
            foreach (var button in buttons)
            {
                var face = button.GetComponent<Image>()!;
                // Only a part of the face is sampled and half of it has to match, which leaves
                // room for the caption drawn on it.
                FramePixels.AssertFilled(frame, FramePixels.Part(FramePixels.RectOf(face), 0.05f, 0.1f, 0.9f, 0.6f), face.Color, button.GameObject.Name + "'s face", 0.5f);
            }
            foreach (var caption in captions) FramePixels.AssertText(frame, without, caption, "the caption " + caption.Text);
        });
    }

    [SkippableFact]
    public void TheNewFruitPopupShowsTheLargestFruitOverTheRun()
    {
        Shoot("run-new-fruit.png", bed =>
        {
            MidRun(bed, GameMode.HighestScore);
            // Opened by hand, since NoNewFruitPopup turns off the popup that the merging pile
            // would bring.
            bed.Run(bed.Manager.OpenScreen<ReachNewItemPopupPresenter>());
            bed.Settle();
            bed.Step(30);
        }, (bed, frame) =>
        {
            var view = ((ReachNewItemPopupPresenter)bed.Active!).View;
            AssertPanel(frame, view, 0.3f);
            Assert.NotNull(view.NewReachedItemImage.Sprite);
            // Redraw runs as an argument here, after the frame was captured, so only the
            // comparison picture lacks the fruit.
            FramePixels.AssertDrawn(frame, Redraw(bed, () => FramePixels.Hide(view.NewReachedItemImage)), view.NewReachedItemImage, "the new fruit", 0.4f);
        });
    }
}
