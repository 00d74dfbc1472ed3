using System.Runtime.InteropServices;
using Fruitfall.Engine.Assets;
using Fruitfall.Engine.Audio;
using Fruitfall.Engine.DI;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Logging;
using Fruitfall.Engine.Scenes;
using Fruitfall.Engine.Storage;
using Fruitfall.Engine.Time;
using Fruitfall.Framework.App;
using Fruitfall.Framework.DI;
using Fruitfall.Framework.Logging;
using Fruitfall.Gameplay.Board;
using Fruitfall.Gameplay.States;
using Fruitfall.UI.Screens;

namespace Fruitfall;

/// <summary>Starts the game on a window or headless host and runs it until it quits.</summary>
public static class GameApp
{
    public const string Title = "Fruitfall";

    /// <summary>The command's name, which also names the data folder, its environment override and the log file.</summary>
    public const string Name = "fruitfall";

    /// <summary>The exit status when the data folder cannot be used (missing rights, full disk, a file in its place, ...).</summary>
    public const int ExitDataFolderUnusable = 3;

    /// <summary>The exit status when another running copy of the game holds the data folder.</summary>
    public const int ExitDataFolderInUse = 4;

    /// <summary>The exit status when the save at quit failed (a full disk, a file that cannot be replaced, ...).</summary>
    public const int ExitLastSaveFailed = 5;

    /// <summary>The files the game writes in the data folder, checked at start so that a save that cannot work stops the start.</summary>
    public static IReadOnlyList<string> WrittenFiles { get; } = [KeyValueStore.FileName, LogFile];

    private const string LogFile = "logs/" + Name + ".log";

    public static int Run(HostOptions options)
    {
        // Beside the folder checks and the host's start, not after them.
        StartupWarmUp.Start(PackagedResources.Default);
        var dataFolder = DataFolder.Resolve(options.DataDirectory, Name);
        // Taken before anything touches the folder and held until the process ends, so that no second copy of the
        // game writes over this one's saves, and a folder that cannot take a save stops the start, not the quit.
        if (!DataFolderLock.TryTake(dataFolder, WrittenFiles, out var folderLock, out var problem)) return Refuse(options, problem!);
        using var heldFolder = folderLock!;
        // The host's log writes here from its first line; lines before the host exists are written to it directly.
        using var fileLog = new FileLogSink(Path.Combine(dataFolder, LogFile), new ConsoleLogSink());
        return options.Headless ? RunHeadless(options, dataFolder, fileLog) : RunWindow(options, dataFolder, fileLog);
    }

    /// <summary>
    /// Builds the project scope on a host over the data folder, registers the game's scenes and loads the first one,
    /// which passes on to the loading scene; that one loads the tables and the player's records and opens the main
    /// scene. The scope's pause and quit watcher saves all user data when the application pauses or quits.
    /// </summary>
    /// <param name="before">Registrations made before the game's own ones (fake outside services in tests).</param>
    /// <param name="packaged">The packaged tables and configurations; the output folder's when none are given.</param>
    public static ProjectScope Boot(GameHost host, string dataFolder, Action<ContainerBuilder>? before = null, PackagedResources? packaged = null)
    {
        ArgumentNullException.ThrowIfNull(host);
        // Everything the boot builds finds this host, whatever other hosts run in the process.
        using var current = host.Enter();
        // Work the boot starts and does not wait for comes back to the frame loop after its awaits, not to whichever
        // worker finished what it awaited.
        using var context = new HostContextScope(host);
        // Made at boot so that a run without an audio device says so once, at start.
        var audio = AudioSystem.For(host);
        var store = KeyValueStore.InFolder(dataFolder, host.Log);
        var catalog = new AssetCatalog(host);
        BoardArt.Register(catalog, audio.Library);
        FlowSounds.Register(catalog, audio.Library);
        var scope = GameLifetimeScope.Create(host, store, catalog, before, packaged);
        // The window shows only finished frames: nothing before the loading screen stands, and the last loading frame
        // until the main scene's first screen does.
        host.SetFeature(new FinishedPictureGate(host, scope.Container.Resolve<IScreenManager>(), scope.Container.Resolve<Framework.Signals.SignalBus>()));
        GameScenes.Register(host.Scenes);
        host.Scenes.LoadScene(GameScenes.FirstScene);
        return scope;
    }

    /// <summary>Why the save at quit failed, or null when it did not (or has not run yet). Read before <see cref="Shutdown"/>.</summary>
    public static string? QuitSaveFailure(ProjectScope scope)
    {
        ArgumentNullException.ThrowIfNull(scope);
        if (scope.IsDestroyed) return null;
        return scope.Container.TryResolve(typeof(MinimizeAppService), out var watcher) ? ((MinimizeAppService)watcher!).QuitSaveFailure : null;
    }

    /// <summary>Ends the project scope after the quit handlers ran: its services let go of what they hold.</summary>
    public static void Shutdown(ProjectScope scope)
    {
        ArgumentNullException.ThrowIfNull(scope);
        if (scope.IsDestroyed) return;
        var log = scope.Container.Resolve<ILogService>();
        if (scope.Host.TryGetFeature<FinishedPictureGate>() is { } gate)
        {
            gate.Dispose();
            scope.Host.ClearFeature(gate);
        }
        using (scope.Host.Enter()) GameObject.DestroyImmediate(scope.GameObject);
        log.Log("Project scope ended.");
    }

    private static int Refuse(HostOptions options, DataFolderProblem problem)
    {
        // No host yet, and the data folder cannot take the log file: the console says it.
        var console = new ConsoleLogSink();
        console.Write(LogSeverity.Error, problem.Message);
        var exitCode = problem.IsInUse ? ExitDataFolderInUse : ExitDataFolderUnusable;
        if (!options.Headless) ShowInWindow(options, problem.Message, console);
        return exitCode;
    }

    /// <summary>Shows a start-up problem in the window until the player closes it (or for --frames N frames).</summary>
    private static void ShowInWindow(HostOptions options, string message, ILogSink log)
    {
        if (!RaylibWindow.TryOpen(540, 960, Title, hidden: false, out var reason))
        {
            log.Write(LogSeverity.Warning, reason);
            return;
        }
        try
        {
            using var host = new WindowHost(SystemClock.Instance, new RandomSource(), log);
            host.Scenes.Register(DataFolderProblemScene.Name, scene => DataFolderProblemScene.Build(scene, message));
            host.Scenes.LoadScene(DataFolderProblemScene.Name);
            if (options.ScreenshotPath != null && options.Frames is { } frames)
            {
                host.Run(frames - 1);
                host.RequestScreenshot(options.ScreenshotPath);
                host.RunFrame(1.0 / 60.0);
            }
            else host.Run(options.Frames);
            host.Quit();
        }
        finally
        {
            RaylibWindow.Close();
        }
    }

    private static int RunHeadless(HostOptions options, string dataFolder, ILogSink log)
    {
        using var host = new HeadlessHost(options.Seed ?? 0, logSink: log);
        host.GetFeature(_ => options);
        var scope = Boot(host, dataFolder);
        var logService = scope.Container.Resolve<ILogService>();
        // SIGTERM and Ctrl+C end the frames early, and the game quits as a closed window does: after the save.
        using (PosixSignalRegistration.Create(PosixSignal.SIGTERM, context => RequestQuit(context, host)))
        using (PosixSignalRegistration.Create(PosixSignal.SIGINT, context => RequestQuit(context, host)))
        {
            var frames = options.Frames ?? 1;
            for (var i = 0; i < frames && !host.Application.IsQuitRequested; i++) host.Step();
            host.Quit();
        }
        var exitCode = ExitCodeAfterQuit(scope);
        Shutdown(scope);
        logService.Log("Ran " + host.Time.FrameCount + " frames headless.");
        return exitCode;
    }

    private static void RequestQuit(PosixSignalContext context, GameHost host)
    {
        context.Cancel = true;
        host.Application.RequestQuit();
    }

    private static int ExitCodeAfterQuit(ProjectScope scope, int otherwise = 0) => QuitSaveFailure(scope) == null ? otherwise : ExitLastSaveFailed;

    private static int RunWindow(HostOptions options, string dataFolder, ILogSink log)
    {
        // Hidden until its first finished frame: while the game builds itself and its loading screen, a window shown
        // would be a blank one whose close box is read only between the start's long first frames.
        if (!RaylibWindow.TryOpen(540, 960, Title, hidden: true, out var reason))
        {
            log.Write(LogSeverity.Warning, reason);
            return 1;
        }
        AudioDevice.TryOpen();
        try
        {
            var random = options.Seed is { } seed ? new RandomSource(seed) : new RandomSource();
            using var host = new WindowHost(SystemClock.Instance, random, log);
            // The device services read the start-up deep link from it.
            host.GetFeature(_ => options);
            var scope = Boot(host, dataFolder);
            var exitCode = 1;
            host.ShowsWindowWithFirstFrame = true;
            // Frames go straight into the window, without a copy of each; a run that takes a screenshot keeps every
            // frame's image, so that one taken while the picture is held is of the picture shown.
            host.DrawsStraightIntoWindow = options.ScreenshotPath == null;
            try
            {
                if (options.ScreenshotPath != null && options.Frames is { } frames)
                {
                    host.Run(frames - 1);
                    host.RequestScreenshot(options.ScreenshotPath);
                    host.RunFrame(1.0 / 60.0);
                    exitCode = File.Exists(options.ScreenshotPath) ? 0 : 1;
                }
                else exitCode = host.Run(options.Frames);
            }
            finally
            {
                host.Quit();
                // Read before the scope ends; a failed last save wins over any other status.
                exitCode = ExitCodeAfterQuit(scope, otherwise: exitCode);
                Shutdown(scope);
            }
            return exitCode;
        }
        finally
        {
            AudioDevice.Close();
            RaylibWindow.Close();
        }
    }
}
