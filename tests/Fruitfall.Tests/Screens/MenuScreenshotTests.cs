/*
 * Checks the home screen, the lose screen and the name popup by the pixels a window draws, not
 * only by the state of their widgets. Each test boots the whole game in a MenuTestBed on a
 * WindowHost inside display.Run, plays it to the wanted screen and calls Shoot, which saves the
 * picture and returns the frame. Redraw then draws a further frame with texts blanked and some
 * widgets hidden, and FramePixels compares the two, so a widget counts as shown only if removing
 * it changes the pixels. Shoot has to come before Redraw, because Redraw alters the view. Report
 * runs last, after the bed is disposed.
 */
using System.Numerics;
using Fruitfall.Analytics;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.Testing;
using Fruitfall.Engine.Time;
using Fruitfall.Engine.UI;
using Fruitfall.Gameplay.Keys;
using Fruitfall.Gameplay.Settings;
using Fruitfall.Screens.Home;
using Fruitfall.Screens.Lose;
using Fruitfall.Screens.PlayerName;
using Fruitfall.Testing;
using Fruitfall.UI.Screens;
using Xunit.Abstractions;

namespace Fruitfall.Tests.Screens;

/// <summary>
/// Tests of one xUnit collection run one after another, so these never draw at the same time as
/// each other.
/// </summary>
[Collection(Screenshots.Collection)]
public sealed class MenuScreenshotTests(ITestOutputHelper output)
{
    [SkippableFact]
    public void TheHomeScreenShowsTheTitleTheBestScoreTheModesAndItsButtons()
    {
        var display = Screenshots.Display();
        var path = Screenshots.PathFor("home-screen.png");
        display.Run(() =>
        {
            // The loop below adds 64 × 100 = 6400 points: past the 500 that unlocks the levels
            // mode, short of the 15000 for the speed mode. The screen therefore shows unlocked and
            // locked buttons together.
            using var menus = new MenuTestBed(host: NewWindow(), remote: new Dictionary<string, string>
            {
                [RemoteConfigHelper.GameModeUnlockScoresKey] = "{\"HighestScore\":0,\"Level\":500,\"Speed\":15000}",
            });
            // Scores come a merge at a time; each may unlock a mode.
            for (var i = 0; i < 64; i++) menus.Record.AddScore(100);
            var home = menus.Open<HomeScreenPresenter>();
            // The levels mode was unlocked on the way: its popup comes first, and is closed.
            for (var i = 0; i < 120; i++)
            {
                // Only a popup that has finished opening is closed, and home itself is spared. The
                // close is not awaited, since it needs the frames that this same loop runs.
                if (menus.Active is { ScreenStatus: ScreenStatus.Opened } popup && popup != home) _ = popup.CloseViewAsync();
                menus.Step();
            }
            Assert.Same(home, menus.Active);
            var speed = home.View.BtnModeSelects.Single(b => b.GameMode == Fruitfall.Gameplay.GameMode.Speed);
            Assert.Equal("Best score 15k unlocks", speed.TxtUnlockCondition.Text);
            // The locked button is pressed before the shot because its hint bubble has to be in
            // the saved frame, where it is checked further down.
            speed.BtnLocked.Click();
            var frame = Shoot(menus, path);

            var view = home.View;
            var title = view.GameObject.GetComponentsInChildren<TextLabel>().Single(l => l.GameObject.Name == "TxtTitle");
            // A mode button holds a locked and an unlocked variant, each with its own TxtMode
            // label. The label is taken from the active one, as the other is not drawn and would
            // have no pixels to find.
            var modeNames = view.BtnModeSelects.Select(b => (b.BtnLocked.GameObject.ActiveSelf ? b.BtnLocked : b.BtnUnlocked).GameObject.Find("TxtMode")!.GetComponent<TextLabel>()!).ToArray();
            var roundButtons = new[] { view.BtnSetting, view.BtnLeaderboard };
            // Every label and button checked by difference below must be blanked or hidden here.
            // One left out would look the same in both frames.
            var without = Redraw(menus, () =>
            {
                FramePixels.Blank([title, view.TxtBestScore, speed.TxtUnlockCondition, .. modeNames]);
                FramePixels.Hide(roundButtons);
            });
            FramePixels.AssertText(frame, without, title, "the title", atLeast: 300);
            FramePixels.AssertText(frame, without, view.TxtBestScore, "the best score");
            foreach (var (button, name) in view.BtnModeSelects.Zip(modeNames))
            {
                var face = (button.BtnLocked.GameObject.ActiveSelf ? button.BtnLocked : button.BtnUnlocked).GetComponent<Image>()!;
                // The face is a flat colour, so it is compared with the image's own colour in the
                // first frame alone. Only a part inside its edges is sampled.
                FramePixels.AssertFilled(frame, FramePixels.Part(FramePixels.RectOf(face), 0.02f, 0.05f, 0.96f, 0.7f), face.Color, "the " + button.GameMode + " button's face", 0.4f);
                FramePixels.AssertText(frame, without, name, "the " + button.GameMode + " button's name");
            }
            Assert.True(speed.BtnLocked.GameObject.ActiveSelf, "the speed mode is not shown locked");
            FramePixels.AssertText(frame, without, speed.TxtUnlockCondition, "what unlocks the speed mode");
            var hint = speed.Dialogue.GetComponent<Image>()!;
            FramePixels.AssertFilled(frame, FramePixels.Part(FramePixels.RectOf(hint), 0.05f, 0.1f, 0.9f, 0.8f), hint.Color, "the speed mode's hint bubble", 0.3f);
            foreach (var button in roundButtons) FramePixels.AssertDrawn(frame, without, button, button.GameObject.Name, 0.4f);
        });
        Report(path);
    }

    /// <summary>
    /// The best scores are set up so that this run lands between two stored ones, which shows that
    /// the list is sorted and not just in order of arrival.
    /// </summary>
    [SkippableFact]
    public void TheLoseScreenShowsThePictureOfTheBoardTheBestScoresAndItsButtons()
    {
        var display = Screenshots.Display();
        var path = Screenshots.PathFor("lose-screen.png");
        display.Run(() =>
        {
            using var menus = new MenuTestBed(host: NewWindow());
            var store = menus.Resolve<IHighScoreManager>();
            foreach (var score in new[] { 820, 1540 }) store.SubmitAll(MiscValue.LeaderboardKey, score);
            FillBoard(menus);
            // Merges in FillBoard have already scored an amount the test does not fix, so only the
            // difference is added. If they gave 75, this adds 1200; the total is 1275 either way,
            // between the stored 820 and 1540.
            menus.Record.AddScore(1275 - menus.Record.CurrentGameModeState!.Score);
            menus.Record.GamePlayStateData.IsFirstTimeEndGame = true;
            // The score filled the level bar: its popup is closed as the player would, before the run is lost.
            menus.CloseRunPopups();
            menus.LoseRun();
            // The board's merges scored racing points: the race shows first and is closed.
            menus.StepUntil(() =>
            {
                if (menus.Active is Fruitfall.Screens.Racing.RacingEventScreenPresenter { ScreenStatus: ScreenStatus.Opened } race) race.CloseView();
                return menus.Active is LoseScreenPresenter;
            });
            // The result of StepUntil is not checked, so this cast is what fails when another
            // screen is still on top after its 600 frames.
            var lose = (LoseScreenPresenter)menus.Active!;
            menus.Step(30);
            Assert.NotEqual("No snapshot", lose.View.ImgLose.Texture!.Name);
            var frame = Shoot(menus, path);

            var view = lose.View;
            var rows = view.GameObject.GetComponentsInChildren<PersonalHighScoreItemView>();
            Assert.Equal(4, rows.Length);
            var scores = rows.SelectMany(r => r.TxtScores).ToArray();
            Assert.Equal(["1540", "1275", "820"], rows[0].TxtScores.Select(t => t.Text));
            var buttons = new[] { view.BtnContinue, view.BtnReplay, view.BtnHome };
            // Labels of one or two characters are passed over to reach the button's caption. First
            // throws if a button has no longer text.
            var captions = buttons.Select(b => b.GameObject.GetComponentsInChildren<TextLabel>().First(l => l.Text.Length > 2)).ToArray();
            var without = Redraw(menus, () =>
            {
                FramePixels.Blank([view.TxtScore, .. scores, .. captions]);
                FramePixels.Hide(view.ImgLose);
            });
            FramePixels.AssertText(frame, without, view.TxtScore, "the score");
            // The picture of the board: the box and its fruits, not the plain stand-in colour.
            FramePixels.AssertDrawn(frame, without, view.ImgLose, "the picture of the board", 0.5f);
            var plain = FramePixels.ShareNear(frame, FramePixels.RectOf(view.ImgLose), Color.FromHex("#FFE3C4"), 0.04f);
            Assert.True(plain < 0.5f, "the picture of the board is mostly the plain stand-in: " + plain.ToString("P0"));
            foreach (var score in scores) FramePixels.AssertText(frame, without, score, "the best score " + score.Text, atLeast: 15);
            foreach (var (button, caption) in buttons.Zip(captions))
            {
                var face = button.GetComponent<Image>()!;
                FramePixels.AssertFilled(frame, FramePixels.Part(FramePixels.RectOf(face), 0.02f, 0.05f, 0.96f, 0.6f), face.Color, button.GameObject.Name + "'s face", 0.4f);
                FramePixels.AssertText(frame, without, caption, "the caption " + caption.Text);
            }
        });
        Report(path);
    }

    [SkippableFact]
    public void TheNamePopupShowsARandomNameTheDiceAndTheReasonANameIsRefused()
    {
        var display = Screenshots.Display();
        var path = Screenshots.PathFor("name-popup.png");
        display.Run(() =>
        {
            using var menus = new MenuTestBed(host: NewWindow());
            // FillBoard also closes the popups its merges bring, so none of them is on top when
            // the name popup opens.
            FillBoard(menus);
            var opening = menus.Screens.OpenScreen<ChangeNamePopupPresenter, ChangeNamePopupModel>(new ChangeNamePopupModel(false));
            menus.StepUntil(() => opening.IsCompleted);
            var popup = opening.Result!;
            // The random name has to be checked now, as the next line overwrites it.
            Assert.False(string.IsNullOrEmpty(popup.View.InputField.Text), "the popup opened without a random name");
            // The hyphen is a refused character, so confirming keeps the popup open and shows the
            // reason. The reason hides after about two seconds; Shoot runs 41 frames of 1/60 s,
            // about 0.7 s, so it is still visible in the picture.
            popup.View.InputField.Text = "Ann-Marie";
            popup.View.ConfirmButton.Click();
            var frame = Shoot(menus, path);

            var view = popup.View;
            var name = view.InputField.TextComponent!;
            var without = Redraw(menus, () =>
            {
                FramePixels.Blank(name, view.TxtError);
                FramePixels.Hide(view.RandomNameBtn);
            });
            FramePixels.AssertText(frame, without, name, "the name in the field");
            FramePixels.AssertDrawn(frame, without, view.RandomNameBtn, "the dice", 0.5f);
            Assert.True(view.ErrorField.ActiveInHierarchy, "the reason is not shown");
            FramePixels.AssertText(frame, without, view.TxtError, "the reason the name is refused");
        });
        Report(path);
    }

    /// <summary>
    /// The fixed seed gives the same random draws in every run, and a manual clock keeps real time
    /// out of the pictures.
    /// </summary>
    private static WindowHost NewWindow() => new(new ManualClock(), new RandomSource(3));

    // A pile of mixed fruit, as a while of play leaves it.
    private static void FillBoard(MenuTestBed menus)
    {
        var ids = new[] { 6, 5, 4, 3, 5, 2, 4, 1, 3, 2, 1, 7, 2, 3, 1, 4, 2, 1 };
        for (var i = 0; i < ids.Length; i++)
        {
            // The remainder keeps x between -2.2 and 2.2 while spreading neighbours apart: -2.2,
            // -0.83, 0.54, 1.91, then 5.48 wraps to 1.08 and gives -1.12. The height grows by 0.45
            // a fruit, from -4.2 to 3.45, so later fruits start above the earlier ones.
            menus.Place(ids[i], new Vector2(-2.2f + (i * 1.37f) % 4.4f, -4.2f + i * 0.45f));
            menus.Step(4);
        }
        // Two seconds for the pile to fall and merge. Popups are closed only after that, since
        // merges are what bring them.
        menus.Step(120);
        menus.CloseRunPopups();
    }

    /// <summary>
    /// Saves the picture and returns the same frame for pixel checks. The bed's host must be a
    /// WindowHost, or the cast throws.
    /// </summary>
    private static Texture Shoot(MenuTestBed menus, string path)
    {
        // Lets opening animations finish. The bed turns off drawing of every frame, so these are
        // only simulated.
        menus.Step(40);
        var window = (WindowHost)menus.Host;
        // The request must precede the step: it is the next frame that gets drawn, saved and then
        // read back.
        window.RequestScreenshot(path);
        menus.Step();
        return window.ReadLastFrame()!;
    }

    // The next frame after a change to the view, to compare a widget's pixels with and without it.
    private static Texture Redraw(MenuTestBed menus, Action change) => FramePixels.Redraw(menus.Host, () => menus.Step(), change);

    /// <summary>
    /// A missing file fails the test here even when all the pixel checks passed.
    /// </summary>
    private void Report(string path)
    {
        Assert.True(File.Exists(path), "no screenshot at " + path);
        output.WriteLine("Screenshot: " + path);
    }
}
