using System.Diagnostics;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.Testing;
using Fruitfall.Engine.UI;
using Fruitfall.Gameplay.Board;
using Fruitfall.Screens.Home;
using Fruitfall.Screens.Loading;
using Fruitfall.Testing;
using Fruitfall.UI.Screens;

namespace Fruitfall.Tests.App;

/// <summary>The real program in its window, started twice on a fresh data folder: the loading bar, a run, then home.</summary>
// The started program's window competes with the process's own for the display and the processor: they take turns.
[Collection(Screenshots.Collection)]
public sealed class GameWindowScreenshotTests : IDisposable
{
    private readonly string _dataFolder = Path.Combine(Path.GetTempPath(), "fruitfall-window-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        Fruitfall.Testing.TestFolders.Delete(_dataFolder);
    }

    [SkippableFact]
    public void TheWindowShowsTheLoadingBarThenARunAndHomeOnTheNextStart()
    {
        Screenshots.Require(OffscreenDisplay.TryGet(out var reason), reason);
        // A later start whose app-open ad takes longer to load than the loading screen waits for one: the loading
        // screen stays up for the whole wait, its bar part of the way.
        var store = Engine.Storage.KeyValueStore.InFolder(_dataFolder);
        store.SetString("LD-PaviskGameSessionData", "{\"OpenTime\":1}");
        store.Save();
        File.WriteAllText(Path.Combine(_dataFolder, Fruitfall.Ads.Simulated.SimulatedAdNetworkSettings.FileName), "{ \"min_load_seconds\": 60, \"max_load_seconds\": 60 }");
        // However slowly a busy machine draws the frames, the screen is still waiting when it is shot: the longest
        // wait the game accepts (a longer one is refused and the short default used).
        File.WriteAllText(Path.Combine(_dataFolder, "remote_config.json"),
            "{ \"aoa_loading_threshold\": " + Fruitfall.Ads.Settings.AdServicesConfig.MaxLoadingThresholdSeconds + " }");
        var loading = Launch("start-loading.png", frames: 120);
        Directory.Delete(_dataFolder, recursive: true);
        var run = Launch("start-run.png", frames: 600);
        // The next start shows an app-open ad over the loading screen; nobody is there to close it, so it closes at once.
        Fruitfall.Ads.Simulated.SimulatedAdNetworkSettings.WriteCloseAtOnce(_dataFolder);
        var home = Launch("start-home.png", frames: 600);

        var layout = Layout.AtWindowSize();
        // The loading screen: its title, the bar filled part of the way, and the line that says how far.
        FramePixels.AssertFilled(loading, FramePixels.Part(layout.LoadingBar, 0.02f, 0.2f, 0.25f, 0.6f), layout.LoadingBarFill, "the loading bar's fill", 0.6f);
        Assert.True(FramePixels.CountNear(loading, layout.LoadingTitle, layout.LoadingTitleColour, 0.15f) > 1000, "no title on the loading screen");
        Assert.True(FramePixels.CountNear(loading, layout.LoadingLine, layout.LoadingLineColour, 0.15f) > 150, "no progress line on the loading screen");
        // A run: the box's walls and floor where the board lays them out.
        foreach (var (wall, colour) in layout.Walls) FramePixels.AssertFilled(run, wall, colour, "a wall of the box", 0.5f);
        // Home: its title, behind the veil of whatever popup the start brings.
        var veil = Color.Lerp(PopupBackdrop.DimTop, PopupBackdrop.DimBottom, layout.HomeTitle.Center.Y / home.Height);
        var dimmed = Color.Lerp(layout.HomeTitleColour, veil.WithAlpha(1f), veil.A);
        var title = Math.Max(FramePixels.CountNear(home, layout.HomeTitle, layout.HomeTitleColour, 0.12f), FramePixels.CountNear(home, layout.HomeTitle, dimmed, 0.12f));
        Assert.True(title > 1000, "no home title: " + title + " pixels of its colour in " + layout.HomeTitle);
    }

    /// <summary>Where the game lays out what each shot shows, at the window's size: its own templates, built in a headless host.</summary>
    private sealed record Layout(
        Rect LoadingBar, Color LoadingBarFill, Rect LoadingTitle, Color LoadingTitleColour, Rect LoadingLine, Color LoadingLineColour,
        (Rect, Color)[] Walls, Rect HomeTitle, Color HomeTitleColour)
    {
        public static Layout AtWindowSize()
        {
            using var host = new HeadlessHost();
            host.Scenes.Register("Layout", _ => { });
            var scene = host.Scenes.LoadScene("Layout");
            var canvas = RootUICanvas.Create(scene);
            var loading = LoadingSceneView.Build();
            loading.Transform.SetParent(canvas.RootUIShow, worldPositionStays: false);
            var home = HomeScreenView.Build();
            home.Transform.SetParent(canvas.RootUIShow, worldPositionStays: false);
            var board = BoardLayout.Build(scene);
            host.Step();

            var bar = loading.GetComponent<LoadingSceneView>()!.LoadingSlider!;
            var fill = bar.FillRect!.GameObject.GetComponent<Image>()!;
            var loadingTitle = Label(loading, "TxtTitle");
            var loadingLine = Label(loading, "TxtProgress");
            var homeTitle = Label(home, "TxtTitle");
            var camera = Camera.Main!;
            var walls = new[] { "LeftWall", "RightWall", "Floor" }.Select(n => board.GameObject.Find(n)!.GetComponent<ShapeRenderer>()!)
                .Select(w => (FramePixels.RectOf(camera, w.Transform.Position, w.Size), w.Color)).ToArray();
            return new Layout(FramePixels.RectOf(bar.GameObject.Find("Track")!.GetComponent<RectTransform>()!), fill.Color,
                FramePixels.RectOf(loadingTitle), loadingTitle.Color, FramePixels.RectOf(loadingLine), loadingLine.Color,
                walls, FramePixels.RectOf(homeTitle), homeTitle.Color);
        }

        private static TextLabel Label(GameObject view, string name) => view.GetComponentsInChildren<TextLabel>().Single(l => l.GameObject.Name == name);
    }

    private Texture Launch(string fileName, int frames)
    {
        var path = Screenshots.PathFor(fileName);
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var start = new ProcessStartInfo(dotnet) { WorkingDirectory = AppContext.BaseDirectory, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in new[] { Path.Combine(AppContext.BaseDirectory, "Fruitfall.dll"), "--frames", frames.ToString(), "--screenshot", path, "--data-dir", _dataFolder })
            start.ArgumentList.Add(argument);
        using var game = Process.Start(start)!;
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = game.StandardError.ReadToEndAsync();
        if (!game.WaitForExit(TimeSpan.FromSeconds(90)))
        {
            game.Kill(entireProcessTree: true);
            Assert.Fail("The game did not end within 90 seconds.");
        }
        Assert.True(game.ExitCode == 0 && File.Exists(path), "The game ended with " + game.ExitCode + ":\n" + output.Result + errors.Result);
        return Texture.LoadFile(path);
    }
}
