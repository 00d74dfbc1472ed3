using System.Numerics;
using Fruitfall.Analytics;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Testing;
using Fruitfall.Engine.Time;
using Fruitfall.Gameplay.Keys;
using Fruitfall.Gameplay.Settings;
using Fruitfall.Screens.Home;
using Fruitfall.Screens.Lose;
using Fruitfall.Screens.PlayerName;
using Fruitfall.Testing;
using Xunit.Abstractions;

namespace Fruitfall.Tests.Screens;

[Collection(Screenshots.Collection)]
public sealed class MenuScreenshotTests(ITestOutputHelper output)
{
    [SkippableFact]
    public void TheHomeScreenShowsTheTitleTheBestScoreTheModesAndItsButtons()
    {
        var display = Screenshots.Display();
        var path = Screenshots.PathFor("home-screen.png");
        var frame = display.Run(() =>
        {
            using var menus = new MenuTestBed(host: NewWindow(), remote: new Dictionary<string, string>
            {
                [RemoteConfigHelper.GameModeUnlockScoresKey] = "{\"HighestScore\":0,\"Level\":500,\"Speed\":15000}",
            });
            // Scores come a merge at a time; each may unlock a mode.
            for (var i = 0; i < 64; i++) menus.Record.AddScore(100);
            var home = menus.Open<HomeScreenPresenter>();
            var speed = home.View.BtnModeSelects.Single(b => b.GameMode == Fruitfall.Gameplay.GameMode.Speed);
            Assert.Equal("Best score 15k unlocks", speed.TxtUnlockCondition.Text);
            speed.BtnLocked.Click();
            return Shoot(menus, path);
        });
        Report(path, frame);
    }

    [SkippableFact]
    public void TheLoseScreenShowsThePictureOfTheBoardTheBestScoresAndItsButtons()
    {
        var display = Screenshots.Display();
        var path = Screenshots.PathFor("lose-screen.png");
        var frame = display.Run(() =>
        {
            using var menus = new MenuTestBed(host: NewWindow());
            var store = menus.Resolve<IHighScoreManager>();
            foreach (var score in new[] { 820, 1540 }) store.SubmitAll(MiscValue.LeaderboardKey, score);
            FillBoard(menus);
            menus.Record.AddScore(1275 - menus.Record.CurrentGameModeState!.Score);
            menus.Record.GamePlayStateData.IsFirstTimeEndGame = true;
            menus.LoseRun();
            menus.StepUntil(() => menus.Active is LoseScreenPresenter);
            var lose = (LoseScreenPresenter)menus.Active!;
            menus.Step(30);
            Assert.NotEqual("No snapshot", lose.View.ImgLose.Texture!.Name);
            return Shoot(menus, path);
        });
        Report(path, frame);
    }

    [SkippableFact]
    public void TheNamePopupShowsARandomNameTheDiceAndTheReasonANameIsRefused()
    {
        var display = Screenshots.Display();
        var path = Screenshots.PathFor("name-popup.png");
        var frame = display.Run(() =>
        {
            using var menus = new MenuTestBed(host: NewWindow());
            FillBoard(menus);
            var opening = menus.Screens.OpenScreen<ChangeNamePopupPresenter, ChangeNamePopupModel>(new ChangeNamePopupModel(false));
            menus.StepUntil(() => opening.IsCompleted);
            var popup = opening.Result!;
            popup.View.InputField.Text = "Ann-Marie";
            popup.View.ConfirmButton.Click();
            return Shoot(menus, path);
        });
        Report(path, frame);
    }

    private static WindowHost NewWindow() => new(new ManualClock(), new RandomSource(3));

    // A pile of mixed fruit, as a while of play leaves it.
    private static void FillBoard(MenuTestBed menus)
    {
        var ids = new[] { 6, 5, 4, 3, 5, 2, 4, 1, 3, 2, 1, 7, 2, 3, 1, 4, 2, 1 };
        for (var i = 0; i < ids.Length; i++)
        {
            menus.Place(ids[i], new Vector2(-2.2f + (i * 1.37f) % 4.4f, -4.2f + i * 0.45f));
            menus.Step(4);
        }
        menus.Step(120);
        menus.CloseRunPopups();
    }

    private static Texture Shoot(MenuTestBed menus, string path)
    {
        menus.Step(40);
        var window = (WindowHost)menus.Host;
        window.RequestScreenshot(path);
        menus.Step();
        return window.ReadLastFrame()!;
    }

    private void Report(string path, Texture frame)
    {
        Assert.True(File.Exists(path), "no screenshot at " + path);
        output.WriteLine("Screenshot: " + path);
        Assert.True(Screenshots.DistinctColours(frame) > 40, "the screen looks flat");
    }
}
