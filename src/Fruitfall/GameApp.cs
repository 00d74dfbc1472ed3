using Fruitfall.Engine.Audio;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Logging;
using Fruitfall.Engine.Storage;
using Fruitfall.Engine.Time;

namespace Fruitfall;

/// <summary>Starts the game on a window or headless host and runs it until it quits.</summary>
public static class GameApp
{
    public const string Title = "Fruitfall";

    public static int Run(HostOptions options)
    {
        var dataFolder = DataFolder.Resolve(options.DataDirectory);
        using var fileLog = new FileLogSink(Path.Combine(dataFolder, "logs", "fruitfall.log"), new ConsoleLogSink());
        var previousSink = Log.Use(fileLog);
        try
        {
            return options.Headless ? RunHeadless(options, dataFolder) : RunWindow(options, dataFolder);
        }
        finally
        {
            Log.Use(previousSink);
        }
    }

    /// <summary>Registers the game's scenes on a host and loads the first one.</summary>
    public static void Boot(GameHost host, string dataFolder)
    {
        // Made at boot so that a run without an audio device says so once, at start.
        AudioSystem.For(host);
        var store = KeyValueStore.InFolder(dataFolder);
        host.Application.Quitting += () => SaveSettings(store);
        host.Application.PauseChanged += paused =>
        {
            if (paused) SaveSettings(store);
        };
        host.Scenes.Register(TitleScene.Name, TitleScene.Build);
        host.Scenes.LoadScene(TitleScene.Name);
    }

    private static int RunHeadless(HostOptions options, string dataFolder)
    {
        using var host = new HeadlessHost(options.Seed ?? 0);
        Boot(host, dataFolder);
        host.Step(options.Frames ?? 1);
        host.Quit();
        Log.Info("Ran " + host.Time.FrameCount + " frames headless.");
        return 0;
    }

    private static int RunWindow(HostOptions options, string dataFolder)
    {
        if (!RaylibWindow.TryOpen(540, 960, Title, hidden: false, out var reason))
        {
            Log.Warning(reason);
            return 1;
        }
        AudioDevice.TryOpen();
        try
        {
            var random = options.Seed is { } seed ? new RandomSource(seed) : new RandomSource();
            using var host = new WindowHost(SystemClock.Instance, random);
            Boot(host, dataFolder);
            if (options.ScreenshotPath != null && options.Frames is { } frames)
            {
                host.Run(frames - 1);
                host.RequestScreenshot(options.ScreenshotPath);
                host.RunFrame(1.0 / 60.0);
                host.Quit();
                return File.Exists(options.ScreenshotPath) ? 0 : 1;
            }
            return host.Run(options.Frames);
        }
        finally
        {
            AudioDevice.Close();
            RaylibWindow.Close();
        }
    }

    private static void SaveSettings(KeyValueStore store)
    {
        try
        {
            store.Save();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("Settings could not be saved to " + store.FilePath + ": " + e.Message);
        }
    }
}
