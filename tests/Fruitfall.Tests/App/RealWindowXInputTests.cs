using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.Storage;
using Fruitfall.Engine.Testing;
using Fruitfall.Engine.UI;
using Fruitfall.Gameplay;
using Fruitfall.Screens.Home;
using Fruitfall.Screens.InRun;
using Fruitfall.TemplateScreens.DailyReward;
using Fruitfall.UI.Screens;
using Newtonsoft.Json.Linq;
using Xunit.Abstractions;

namespace Fruitfall.Tests.App;

/// <summary>
/// The real program in its window on a virtual display with a window manager, played with real X input: the close
/// box, Alt+F4, the window manager's close and its WM_DELETE_WINDOW message; minimising; clicks; Esc.
/// </summary>
// The started program competes with the test process's own window for the processor: they take turns.
[Collection(Screenshots.Collection)]
public sealed class RealWindowXInputTests : IDisposable
{
    private const string Title = GameApp.Title;
    private static readonly TimeSpan Start = TimeSpan.FromSeconds(60);

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "fruitfall-x-input-" + Guid.NewGuid().ToString("N"));
    private readonly ITestOutputHelper _output;

    public RealWindowXInputTests(ITestOutputHelper output)
    {
        _output = output;
    }

    public void Dispose()
    {
        Fruitfall.Testing.TestFolders.Delete(_folder);
    }

    /// <summary>Closes per run of the test; FRUITFALL_CLOSE_ROUNDS sets more (the four ways take turns).</summary>
    private static int CloseRounds =>
        int.TryParse(Environment.GetEnvironmentVariable("FRUITFALL_CLOSE_ROUNDS"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var rounds) && rounds > 0 ? rounds : 8;

    [SkippableFact]
    public void EveryWayToCloseTheWindowQuitsAfterTheSaveWithinASecondAtAnyMoment()
    {
        using var desktop = XDesktop.Start();
        string[] ways = ["close box", "Alt+F4", "wmctrl -c", "WM_DELETE_WINDOW"];
        // From the loading screen to a run under way (and, on later starts, home).
        double[] moments = [0.1, 0.6, 1.5, 3, 5];
        var failures = new List<string>();
        for (var round = 0; round < CloseRounds; round++)
        {
            var way = ways[round % ways.Length];
            var moment = moments[round / ways.Length % moments.Length];
            using var game = new WindowedGame(desktop, _folder);
            var window = desktop.WaitForWindow(Title, Start);
            Assert.True(window != 0, "no game window: " + game.Console);
            Thread.Sleep(TimeSpan.FromSeconds(moment));
            var saves = game.Count("Saved all data");
            var clock = Stopwatch.StartNew();
            Close(desktop, window, way);
            var exited = game.WaitForExit(TimeSpan.FromSeconds(5));
            var took = clock.Elapsed.TotalSeconds;
            var line = way + " " + moment + " s after the window came: " + (exited ? "exit " + game.ExitCode + " after " + took.ToString("0.00", CultureInfo.InvariantCulture) + " s" : "still running after 5 s");
            _output.WriteLine(line);
            if (!exited || took > 1.0 || game.ExitCode != 0 || game.Count("Saved all data") <= saves) failures.Add(line + "\n" + game.Console);
        }
        Assert.True(failures.Count == 0, failures.Count + " of " + CloseRounds + " closes failed:\n" + string.Join("\n", failures));
    }

    [SkippableFact]
    public void TheDataFolderProblemWindowQuitsByItsCloseBox()
    {
        using var desktop = XDesktop.Start();
        Directory.CreateDirectory(Path.Combine(_folder, KeyValueStore.FileName));
        using var game = new WindowedGame(desktop, _folder);
        var window = desktop.WaitForWindow(Title, Start);
        Assert.True(window != 0, "no window: " + game.Console);
        Thread.Sleep(500);

        Close(desktop, window, "close box");

        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(1)), "the problem window stayed after its close box");
        Assert.Equal(GameApp.ExitDataFolderUnusable, game.ExitCode);
    }

    [SkippableFact]
    public void AClickAimsAndAMinimisedWindowHoldsTheFallingFruitUntilItComesBack()
    {
        using var desktop = XDesktop.Start();
        // No ads: nothing comes between the drop and the minimise.
        Directory.CreateDirectory(_folder);
        File.WriteAllText(Path.Combine(_folder, Fruitfall.Ads.Simulated.SimulatedAdNetworkSettings.FileName), "{ \"fill_rate\": 0 }");
        using var game = new WindowedGame(desktop, _folder, "--seed", "3");
        var window = desktop.WaitForWindow(Title, Start);
        game.WaitFor("open screen view HighestScoreGamePlayScreenView", Start);
        Thread.Sleep(1500);

        // A plain click, the pointer still, at x = 430 of the 540-pixel window, level with the waiting fruit.
        desktop.Click(window, new Vector2(430, 380), TimeSpan.FromMilliseconds(60));
        Thread.Sleep(150);
        desktop.Run("xdotool", "windowminimize", window.ToString(CultureInfo.InvariantCulture));
        game.WaitFor("Window minimised: application paused.", TimeSpan.FromSeconds(5));
        // The pause saves the board; the copy is what the pause left on disk.
        game.WaitFor("Saved all data", TimeSpan.FromSeconds(5));
        var atPause = Board(_folder);
        Thread.Sleep(2500);
        // Closed while still minimised: the quit saves the board as the two and a half seconds away left it.
        desktop.Run("wmctrl", "-i", "-c", "0x" + window.ToString("x", CultureInfo.InvariantCulture));
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(2)), "the minimised game did not quit: " + game.Console);
        var atQuit = Board(_folder);

        var dropped = atPause.Single(f => f.X > 0.5f);
        _output.WriteLine("dropped at the pause: " + dropped + "; on the board at the quit: " + string.Join(", ", atQuit));
        // Aimed: the column right of the middle, not the middle where the fruit waited.
        Assert.InRange(dropped.X, 1.5f, 4f);
        // Time stood still: the fruit, still falling at the pause, has not moved.
        var later = atQuit.Single(f => f.Id == dropped.Id && MathF.Abs(f.X - dropped.X) < 0.3f);
        Assert.InRange(later.Y, dropped.Y - 0.05f, dropped.Y + 0.05f);
        Assert.Equal(1, game.Count("Window minimised: application paused."));
    }

    [SkippableFact]
    public void APopupsTapStaysOnThePopupAndEscPressesTheTopScreensOwnButton()
    {
        using var desktop = XDesktop.Start();
        SavedRecords.Write(_folder, SavedRecords.Sessions(1), SavedRecords.BoosterTutorialDone, SavedRecords.Inventory(), SavedRecords.ClassicBoard(10, 0, SavedRecords.TwoGrapes));
        File.WriteAllText(Path.Combine(_folder, Fruitfall.Ads.Simulated.SimulatedAdNetworkSettings.FileName), "{ \"fill_rate\": 0 }");
        var layout = Layout.AtWindowSize();
        using var game = new WindowedGame(desktop, _folder, "--seed", "3");
        var window = desktop.WaitForWindow(Title, Start);
        game.WaitFor("open screen view HomeScreenView", Start);
        Thread.Sleep(1500);
        // A later start brings the daily reward over home. Before its day is claimed it has no close button, and Esc
        // does nothing; once claimed, Esc is its close button.
        if (game.Count("open screen view PaviskDailyRewardPopupView") > 0)
        {
            desktop.Key(window, "Escape");
            Thread.Sleep(800);
            Assert.Equal(0, game.Count("Close screen view PaviskDailyRewardPopupView"));
            desktop.Click(window, layout.ClaimButton, TimeSpan.FromMilliseconds(60));
            Thread.Sleep(1500);
            desktop.Key(window, "Escape");
            game.WaitFor("Close screen view PaviskDailyRewardPopupView", TimeSpan.FromSeconds(5));
            Thread.Sleep(800);
        }
        // On home Esc does nothing.
        var screens = game.Count("screen view");
        desktop.Key(window, "Escape");
        Thread.Sleep(800);
        Assert.Equal(screens, game.Count("screen view"));

        desktop.Click(window, layout.PlayButton, TimeSpan.FromMilliseconds(60));
        game.WaitFor("open screen view HighestScoreGamePlayScreenView", TimeSpan.FromSeconds(10));
        // A touch begun on the board and held while the new fruit's popup opens over it, then lifted over the popup.
        desktop.MoveTo(window, new Vector2(150, 380));
        desktop.Run("xdotool", "mousedown", "1");
        game.WaitFor("open screen view ReachNewItemPopupView", TimeSpan.FromSeconds(10));
        desktop.Run("xdotool", "mouseup", "1");
        Thread.Sleep(500);
        // A press of 120 ms on "Awesome!" closes the popup, and its release stays on it.
        desktop.Click(window, layout.AwesomeButton, TimeSpan.FromMilliseconds(120));
        game.WaitFor("Close screen view ReachNewItemPopupView", TimeSpan.FromSeconds(5));
        Thread.Sleep(1000);

        // Esc in a run opens the pause popup; over it Esc is Resume.
        desktop.Key(window, "Escape");
        game.WaitFor("open screen view PausePopupView", TimeSpan.FromSeconds(5));
        Thread.Sleep(800);
        desktop.Key(window, "Escape");
        game.WaitFor("Close screen view PausePopupView", TimeSpan.FromSeconds(5));
        game.WaitFor("Enter GamePlayState State!!!", TimeSpan.FromSeconds(5), times: 2);
        Thread.Sleep(500);
        desktop.Run("wmctrl", "-c", Title);
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(2)), "the game did not quit: " + game.Console);

        var record = JObject.Parse(KeyValueStore.InFolder(_folder).GetString("LD-GamePlayStateData"));
        // The count of fruits brought to the drop point: the run's first one, and none after it, as nothing dropped.
        Assert.Equal(1, record["DropCount"]!.Value<int>());
    }

    public static readonly (int Width, int Height)[] WindowShapes = [(540, 960), (400, 1000), (300, 500), (800, 600), (1200, 900), (1920, 1080)];

    [SkippableFact]
    public void HomeARunThePausePopupAndTheLoseScreenArePhotographedAtEveryWindowShape()
    {
        using var desktop = XDesktop.Start();
        Skip.If(!desktop.TryRun("import", out _, "-version"), "Window shapes test skipped: ImageMagick's import is not installed");
        var layout = Layout.AtWindowSize();
        var shots = new List<string>();

        SavedRecords.Write(_folder, SavedRecords.Sessions(1), SavedRecords.BoosterTutorialDone, SavedRecords.Inventory(), SavedRecords.ClassicBoard(120, 11, SavedRecords.TwoGrapes[..1]));
        File.WriteAllText(Path.Combine(_folder, Fruitfall.Ads.Simulated.SimulatedAdNetworkSettings.FileName), "{ \"fill_rate\": 0 }");
        using (var game = new WindowedGame(desktop, _folder, "--seed", "3"))
        {
            var window = UntilHome(desktop, game, layout);
            shots.AddRange(PhotographAtEveryShape(desktop, window, "home"));
            desktop.Click(window, layout.PlayButton, TimeSpan.FromMilliseconds(60));
            game.WaitFor("open screen view HighestScoreGamePlayScreenView", TimeSpan.FromSeconds(10));
            Thread.Sleep(1500);
            shots.AddRange(PhotographAtEveryShape(desktop, window, "run"));
            desktop.Key(window, "Escape");
            game.WaitFor("open screen view PausePopupView", TimeSpan.FromSeconds(5));
            Thread.Sleep(800);
            shots.AddRange(PhotographAtEveryShape(desktop, window, "pause"));
            desktop.Run("wmctrl", "-c", Title);
            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(2)));
        }

        Directory.Delete(_folder, recursive: true);
        SavedRecords.Write(_folder, SavedRecords.Sessions(1), SavedRecords.BoosterTutorialDone, SavedRecords.Inventory(),
            SavedRecords.Boards(11, [GameMode.HighestScore, GameMode.Level], [(GameMode.HighestScore, 300, SavedRecords.DeadlinePile)]));
        File.WriteAllText(Path.Combine(_folder, Fruitfall.Ads.Simulated.SimulatedAdNetworkSettings.FileName), "{ \"fill_rate\": 0 }");
        using (var game = new WindowedGame(desktop, _folder, "--seed", "3"))
        {
            var window = UntilHome(desktop, game, layout);
            desktop.Click(window, layout.PlayButton, TimeSpan.FromMilliseconds(60));
            game.WaitFor("open screen view LoseScreenView", TimeSpan.FromSeconds(15));
            Thread.Sleep(1500);
            shots.AddRange(PhotographAtEveryShape(desktop, window, "lose"));
            desktop.Run("wmctrl", "-c", Title);
            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(2)));
        }

        foreach (var shot in shots) _output.WriteLine("Screenshot: " + shot);
        foreach (var shot in shots)
        {
            var frame = Texture.LoadFile(shot);
            var name = Path.GetFileNameWithoutExtension(shot);
            var size = name[(name.LastIndexOf('-') + 1)..].Split('x').Select(v => int.Parse(v, CultureInfo.InvariantCulture)).ToArray();
            Assert.True(frame.Width == size[0] && frame.Height == size[1], shot + " is " + frame.Width + "x" + frame.Height);
            Assert.True(Screenshots.DistinctColours(frame) > 40, shot + " looks empty");
        }
    }

    /// <summary>Waits for home; a later start brings the daily reward, whose day is claimed and which is closed with Esc.</summary>
    private static long UntilHome(XDesktop desktop, WindowedGame game, Layout layout)
    {
        var window = desktop.WaitForWindow(Title, Start);
        game.WaitFor("open screen view HomeScreenView", Start);
        Thread.Sleep(1500);
        if (game.Count("open screen view PaviskDailyRewardPopupView") == 0) return window;
        desktop.Click(window, layout.ClaimButton, TimeSpan.FromMilliseconds(60));
        Thread.Sleep(1500);
        desktop.Key(window, "Escape");
        game.WaitFor("Close screen view PaviskDailyRewardPopupView", TimeSpan.FromSeconds(5));
        Thread.Sleep(800);
        return window;
    }

    /// <summary>Sizes the window to each shape, lets the game lay itself out again, and saves what the window shows; back to 540x960 at the end.</summary>
    private static List<string> PhotographAtEveryShape(XDesktop desktop, long window, string screen)
    {
        var id = window.ToString(CultureInfo.InvariantCulture);
        var paths = new List<string>();
        foreach (var (width, height) in WindowShapes)
        {
            desktop.Run("xdotool", "windowsize", "--sync", id, width.ToString(CultureInfo.InvariantCulture), height.ToString(CultureInfo.InvariantCulture));
            Thread.Sleep(700);
            var path = Screenshots.PathFor("shape-" + screen + "-" + width + "x" + height + ".png");
            desktop.Run("import", "-window", id, path);
            paths.Add(path);
        }
        desktop.Run("xdotool", "windowsize", "--sync", id, "540", "960");
        Thread.Sleep(700);
        return paths;
    }

    private static void Close(XDesktop desktop, long window, string way)
    {
        var id = window.ToString(CultureInfo.InvariantCulture);
        switch (way)
        {
            case "close box":
                // The window manager's title bar stands above the window: its close box at the right end.
                var width = float.Parse(desktop.Run("xdotool", "getwindowgeometry", "--shell", id).Split('\n').Single(l => l.StartsWith("WIDTH=", StringComparison.Ordinal))[6..],
                    CultureInfo.InvariantCulture);
                desktop.MoveTo(window, new Vector2(width - 10, -10));
                desktop.Run("xdotool", "click", "1");
                break;
            case "Alt+F4":
                desktop.Key(window, "alt+F4");
                break;
            case "wmctrl -c":
                desktop.Run("wmctrl", "-i", "-c", "0x" + window.ToString("x", CultureInfo.InvariantCulture));
                break;
            default:
                desktop.SendDeleteWindow(window);
                break;
        }
    }

    private sealed record Fruit(int Id, float X, float Y);

    private static List<Fruit> Board(string folder)
    {
        var record = JObject.Parse(KeyValueStore.InFolder(folder).GetString("LD-GamePlayStateData"));
        return record["States"]!["HighestScore"]!["MergeItemList"]!
            .Select(i => new Fruit(i["Item1"]!.Value<int>(), i["Item2"]!["X"]!.Value<float>(), i["Item2"]!["Y"]!.Value<float>())).ToList();
    }

    /// <summary>Where the buttons the test presses stand in the 540x960 window: the game's own templates, laid out headless.</summary>
    private sealed record Layout(Vector2 PlayButton, Vector2 AwesomeButton, Vector2 ClaimButton)
    {
        public static Layout AtWindowSize()
        {
            using var host = new HeadlessHost();
            host.Scenes.Register("Layout", _ => { });
            var scene = host.Scenes.LoadScene("Layout");
            var canvas = RootUICanvas.Create(scene);
            var home = HomeScreenView.Build();
            home.Transform.SetParent(canvas.RootUIShow, worldPositionStays: false);
            var popup = ReachNewItemPopupView.Build();
            popup.Transform.SetParent(canvas.RootUIShow, worldPositionStays: false);
            var daily = PaviskDailyRewardPopupView.Build();
            daily.Transform.SetParent(canvas.RootUIShow, worldPositionStays: false);
            host.Step();
            return new Layout(Centre(home.GetComponent<HomeScreenView>()!.PlayButton), Centre(popup.GetComponent<ReachNewItemPopupView>()!.CloseButton),
                Centre(daily.GetComponent<PaviskDailyRewardPopupView>()!.BtnClaim));
        }

        private static Vector2 Centre(Component widget) => ((RectTransform)widget.Transform).ScreenRect.Center;
    }
}
