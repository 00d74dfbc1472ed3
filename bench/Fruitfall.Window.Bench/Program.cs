using System.Diagnostics;
using System.Globalization;
using Fruitfall;
using Fruitfall.Bench.Replay;
using Fruitfall.Engine.Hosting;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Time;
using Fruitfall.Gameplay.Board;
using Fruitfall.Gameplay.Settings;
using Fruitfall.Screens.GamePlay;
using Fruitfall.UI.Screens;
using Fruitfall.Testing.Board;
using Raylib_cs;
using Texture = Fruitfall.Engine.Rendering.Texture;

// The window frame of the real game against a bare program drawing the same picture. The game boots in its own window
// host on a fresh data folder into its first run, with a board piled below the deadline and left to rest, and runs
// frames of 1/60 s back to back (no frame pacing, no multisampling: as the game's window asks; no audio device, whose
// mixing runs on a thread of its own). One of those frames is recorded at the window library's calls and written to
// a file; a bare Raylib-cs program (bench/BareWindowReplay, nothing of the game) opens a window of the same size beside
// it, loads the same textures from the same images and the same fonts, and issues those calls again; it also draws
// the same primitives straight into its window, without the render texture the game draws its frame into. The three
// time whole frames, in turns, a round each. Prints one line: frames timed and calls per frame on each side, the
// medians and the medians of the rounds' ratios, and how many pixels of the bare pictures differ from the game's.
// Exits 1 when the calls per frame differ, the bare program failed or the pictures differ; 2 when there is no display
// big enough for both windows side by side (run under xvfb-run -a -s "-screen 0 1280x1024x24") or the bare program is
// missing (build in Release).
// Short rounds, many of them: on a shared machine the rasteriser's threads slow down and speed up within seconds.
const int Rounds = 45;
const int FramesPerRound = 12;
const int WindowWidth = 540;
const int WindowHeight = 960;
const int Gap = 20;
var warmUp = TimeSpan.FromSeconds(2);

if (!RaylibWindow.DisplayAvailable(out var noDisplay))
{
    Console.Error.WriteLine(noDisplay);
    return 2;
}
var bare = Path.Combine(AppContext.BaseDirectory, "bare", OperatingSystem.IsWindows() ? "BareWindowReplay.exe" : "BareWindowReplay");
if (!File.Exists(bare))
{
    Console.Error.WriteLine(bare + " is missing: build this benchmark in Release, which publishes the bare program beside it.");
    return 2;
}

// As the game opens its window: hidden, shown with its first finished frame.
if (!RaylibWindow.TryOpen(WindowWidth, WindowHeight, GameApp.Title, hidden: true, out var reason))
{
    Console.Error.WriteLine(reason);
    return 2;
}
var monitor = Raylib.GetCurrentMonitor();
if (Raylib.GetMonitorWidth(monitor) < 2 * WindowWidth + Gap || Raylib.GetMonitorHeight(monitor) < WindowHeight)
{
    // Two windows overlapping would clip one of them, and a clipped window is cheaper to show.
    Console.Error.WriteLine("The screen (" + Raylib.GetMonitorWidth(monitor) + "x" + Raylib.GetMonitorHeight(monitor) + ") cannot show both windows whole: run under xvfb-run -a -s \"-screen 0 1280x1024x24\".");
    RaylibWindow.Close();
    return 2;
}
Raylib.SetWindowPosition(0, 0);

var failed = false;
var scratch = Path.Combine(Path.GetTempPath(), "fruitfall-window-bench-" + Guid.NewGuid().ToString("N"));
Directory.CreateDirectory(scratch);
try
{
    WindowHost? window = null;
    // The run as it rests between drops, its banner at the bottom: no popup or full-window ad over it (the new fruit's
    // popup would stand the pile's fall still, an ad page wait for a click).
    using var run = new BootedRun(log =>
    {
        // Frames of 1/60 s each, as at 60 frames a second, however long they take here. Not drawn while the board
        // fills: only the frames timed need their picture.
        window = new WindowHost(new ManualClock(), new RandomSource(12), log) { DrawsEveryFrame = false, ShowsWindowWithFirstFrame = true };
        return window;
    }, remoteConfig: "{ \"" + RemoteConfigHelper.EnableReachNewItemPopupKey + "\": false, \"enable_interstitial_ad\": false }");
    var host = window!;
    run.FillBoard(count: 40, highestId: 5, maxTop: BoardLayout.TopBorderY - 1f);
    // A level or a game mode reached on the way opens its popup, which stands the run still: closed by its back
    // button (as Esc presses it), and the pile left to rest until no popup comes.
    for (var i = 0; i < 20; i++)
    {
        if (run.Screens.CurrentActiveScreen.CurrentValue is BaseGamePlayScreenPresenter)
        {
            run.Step(600);
            if (run.Screens.CurrentActiveScreen.CurrentValue is BaseGamePlayScreenPresenter) break;
            continue;
        }
        var back = run.Screens.CurrentActiveScreen.CurrentValue?.CurrentViewRect?.GameObject.GetComponent<BaseView>()?.BackKeyButton;
        if (back != null) back.Click();
        else _ = run.Screens.CloseCurrentScreen();
        run.Step(60);
    }
    if (run.Screens.CurrentActiveScreen.CurrentValue is not BaseGamePlayScreenPresenter)
        throw new InvalidOperationException("The run's screen is not on top: " + run.Screens.CurrentActiveScreen.CurrentValue?.GetType().Name + ".");
    host.DrawsEveryFrame = true;
    // As the game's window draws for the player: each frame straight into the window.
    host.DrawsStraightIntoWindow = true;
    // The window's own loop runs without the library's pacing; the host paces frames itself, and here not at all.
    Raylib.SetTargetFPS(0);
    host.TargetFrameRate = 0;
    var clock = Stopwatch.StartNew();
    while (clock.Elapsed < warmUp) run.Step();

    // The frame as timed, then the same frame again drawn into the frame's image and copied into the window, as a
    // screenshot or a letterboxed window draws it: its picture is the one the bare pictures are checked against.
    // Time stands still for the two (the character's idle animation would move between them).
    run.FrameDelta = 0;
    var recording = Record(host, run);
    host.DrawNextFrame();
    var imageRecording = Record(host, run);
    var gamePicture = host.ReadLastFrame()!;
    run.FrameDelta = 1.0 / 60.0;
    var replays = new[] { ToReplay(recording, WindowWidth, WindowHeight), ToReplay(imageRecording, WindowWidth, WindowHeight) };
    // Drawn straight, no render texture at all; through the image, the frame's own alone.
    if (replays[0].Targets.Count != 0 || replays[1].Targets.Count != 1)
        throw new InvalidOperationException("The recorded frames drew into " + replays[0].Targets.Count + " and " + replays[1].Targets.Count + " render textures, not 0 and 1.");
    var replayFiles = new string[replays.Length];
    for (var i = 0; i < replays.Length; i++)
    {
        replayFiles[i] = Path.Combine(scratch, "frame" + i + ".replay");
        replays[i].Write(replayFiles[i]);
    }

    using var bareProgram = StartBare(bare, WindowWidth + Gap, 0, replayFiles);
    Expect(bareProgram, "ready");
    Ask(bareProgram, "warm " + warmUp.TotalSeconds.ToString(CultureInfo.InvariantCulture), "warm");
    var differing = new int[replays.Length];
    for (var i = 0; i < replays.Length; i++)
    {
        var picture = Path.Combine(scratch, "bare" + i + ".png");
        Ask(bareProgram, "save " + i + " " + picture, "saved");
        differing[i] = DifferingPixels(gamePicture, Texture.LoadFile(picture));
    }

    var gameTicks = new long[Rounds * FramesPerRound];
    var bareTicks = new long[Rounds * FramesPerRound];
    var imageTicks = new long[Rounds * FramesPerRound];
    var ratios = new double[Rounds];
    var gameCalls = new int[Rounds];
    var (bareCalls, imageCalls) = (0, 0);
    long gameBytes = 0;
    var allocatingFrames = 0;
    for (var round = 0; round < Rounds; round++)
    {
        var game = gameTicks.AsSpan(round * FramesPerRound, FramesPerRound);
        for (var i = 0; i < game.Length; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            run.Step();
            game[i] = Stopwatch.GetTimestamp() - start;
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            gameBytes += bytes;
            if (bytes != 0) allocatingFrames++;
        }
        // Not timed: the game's calls in a frame of this round, to show they stay those replayed.
        gameCalls[round] = Record(host, run).Calls.Count;

        var bareRound = bareTicks.AsSpan(round * FramesPerRound, FramesPerRound);
        bareCalls = TimeBare(bareProgram, 0, bareRound);
        imageCalls = TimeBare(bareProgram, 1, imageTicks.AsSpan(round * FramesPerRound, FramesPerRound));
        ratios[round] = Median(game) / Median(bareRound);
    }
    bareProgram.StandardInput.WriteLine("quit");
    bareProgram.WaitForExit(10_000);
    failed |= bareProgram.ExitCode != 0;

    var recorded = recording.Calls.Count;
    var primitives = recording.Calls.Count(c => IsPrimitive(c.Kind));
    failed |= bareCalls != recorded || imageCalls != imageRecording.Calls.Count;
    // The replayed pictures are the game's; a few pixels may round differently where the same triangles are drawn.
    var pixels = gamePicture.Width * gamePicture.Height;
    failed |= differing.Max() > pixels / 1000;
    Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
        "window frame of the booted game's run, {0} fruits resting on the board, {1}x{2} window, no multisampling, no frame pacing: game median {3:F3} ms ({4} frames), bare Raylib-cs program replaying its calls median {5:F3} ms ({6} frames), ratio {7:F2}x (median of {8} rounds' ratios); library calls per frame: game {9} ({10}..{11} in a frame of each round), bare {12}, of which {13} draw the picture; the same frame drawn into an image and copied into the window, as a screenshot or a letterboxed window draws it, replayed by the bare program: median {14:F3} ms ({15} calls); pixels of the bare pictures that differ from the game's: {16} and {17} of {18}; the game allocated {21:F1} B a frame on its frame thread, in {22} of its frames (the banner's new ad every 30 s allocates) ({19} frames a round each, in turns, after {20:F0} s warm-up)",
        run.Released(), WindowWidth, WindowHeight, Median(gameTicks) / 1000.0, gameTicks.Length, Median(bareTicks) / 1000.0, bareTicks.Length, MedianOf(ratios), Rounds,
        recorded, gameCalls.Min(), gameCalls.Max(), bareCalls, primitives, Median(imageTicks) / 1000.0, imageCalls, differing[0], differing[1], pixels,
        FramesPerRound, warmUp.TotalSeconds, gameBytes / (double)gameTicks.Length, allocatingFrames));
}
finally
{
    RaylibWindow.Close();
    Directory.Delete(scratch, recursive: true);
}
return failed ? 1 : 0;

// The recorded calls with their engine resources turned into indices of the replay's textures, render textures and fonts.
static WindowReplay ToReplay(RaylibCallRecording recording, int width, int height)
{
    var replay = new WindowReplay { WindowWidth = width, WindowHeight = height };
    var indices = new Dictionary<object, int>(ReferenceEqualityComparer.Instance);
    foreach (var call in recording.Calls)
    {
        var (resourceKind, resource) = call.Resource switch
        {
            null => (ReplayResource.None, 0),
            Texture texture => (ReplayResource.Texture, IndexOf(texture, replay.Textures.Count, () => replay.Textures.Add(new ReplayTexture(texture.Width, texture.Height,
                texture.Filter == FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear, texture.Pixels.ToArray())))),
            RenderTexture target => (ReplayResource.Target, IndexOf(target, replay.Targets.Count, () => replay.Targets.Add((target.Width, target.Height,
                target.Filter == FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear)))),
            Fruitfall.Engine.Rendering.Font font => (ReplayResource.Font, IndexOf(font, replay.Fonts.Count, () => replay.Fonts.Add(new ReplayFont(font.Path,
                Fruitfall.Engine.Rendering.Font.BaseSize, Fruitfall.Engine.Rendering.Font.Codepoints.ToArray())))),
            _ => throw new InvalidOperationException("A call drew from a " + call.Resource.GetType().Name + "."),
        };
        replay.Calls.Add(new ReplayCall(KindOf(call.Kind), resourceKind, resource, call.Source, call.Destination, call.Point, call.Point2, call.A, call.B, call.C, call.D,
            call.Segments, call.Color, call.Color2, call.Color3, call.Color4, call.Text?.Select(c => (int)c).ToArray(), call.Values));
    }
    return replay;

    int IndexOf(object resource, int next, Action add)
    {
        if (indices.TryGetValue(resource, out var index)) return index;
        indices[resource] = next;
        add();
        return next;
    }
}

// A call that draws into the picture.
static bool IsPrimitive(RaylibCallKind kind) => kind is RaylibCallKind.DrawTexturePro or RaylibCallKind.DrawRectangleRec or RaylibCallKind.DrawRectangleLinesEx
    or RaylibCallKind.DrawRectangleRounded or RaylibCallKind.DrawRectangleRoundedLinesEx or RaylibCallKind.DrawRectangleGradientEx or RaylibCallKind.DrawCircleSector
    or RaylibCallKind.DrawRing or RaylibCallKind.DrawLineEx or RaylibCallKind.DrawTextCodepoints;

static RaylibCallRecording Record(WindowHost host, BootedRun run)
{
    var recording = host.RecordNextFrame();
    run.Step();
    return recording.IsComplete ? recording : throw new InvalidOperationException("The recorded frame did not reach the window.");
}

static int TimeBare(Process program, int frame, Span<long> ticks)
{
    var answer = Ask(program, "time " + frame.ToString(CultureInfo.InvariantCulture) + " " + ticks.Length.ToString(CultureInfo.InvariantCulture), "time").Split(' ');
    for (var i = 0; i < ticks.Length; i++) ticks[i] = long.Parse(answer[2 + i], CultureInfo.InvariantCulture);
    return int.Parse(answer[1], CultureInfo.InvariantCulture);
}

static ReplayCallKind KindOf(RaylibCallKind kind) => kind switch
{
    RaylibCallKind.BeginDrawing => ReplayCallKind.BeginDrawing,
    RaylibCallKind.EndDrawing => ReplayCallKind.EndDrawing,
    RaylibCallKind.ClearBackground => ReplayCallKind.ClearBackground,
    RaylibCallKind.BeginTextureMode => ReplayCallKind.BeginTextureMode,
    RaylibCallKind.EndTextureMode => ReplayCallKind.EndTextureMode,
    RaylibCallKind.SetBlendFactorsSeparate => ReplayCallKind.SetBlendFactorsSeparate,
    RaylibCallKind.BeginBlendMode => ReplayCallKind.BeginBlendMode,
    RaylibCallKind.EndBlendMode => ReplayCallKind.EndBlendMode,
    RaylibCallKind.BeginScissorMode => ReplayCallKind.BeginScissorMode,
    RaylibCallKind.EndScissorMode => ReplayCallKind.EndScissorMode,
    RaylibCallKind.DrawTexturePro => ReplayCallKind.DrawTexturePro,
    RaylibCallKind.DrawRectangleRec => ReplayCallKind.DrawRectangleRec,
    RaylibCallKind.DrawRectangleLinesEx => ReplayCallKind.DrawRectangleLinesEx,
    RaylibCallKind.DrawRectangleRounded => ReplayCallKind.DrawRectangleRounded,
    RaylibCallKind.DrawRectangleRoundedLinesEx => ReplayCallKind.DrawRectangleRoundedLinesEx,
    RaylibCallKind.DrawRectangleGradientEx => ReplayCallKind.DrawRectangleGradientEx,
    RaylibCallKind.DrawCircleSector => ReplayCallKind.DrawCircleSector,
    RaylibCallKind.DrawRing => ReplayCallKind.DrawRing,
    RaylibCallKind.DrawLineEx => ReplayCallKind.DrawLineEx,
    RaylibCallKind.DrawTextCodepoints => ReplayCallKind.DrawTextCodepoints,
    RaylibCallKind.UploadTexture => ReplayCallKind.UpdateTexture,
    RaylibCallKind.DisableColorBlend => ReplayCallKind.DisableColorBlend,
    RaylibCallKind.EnableColorBlend => ReplayCallKind.EnableColorBlend,
    RaylibCallKind.DrawRenderBatchActive => ReplayCallKind.DrawRenderBatchActive,
    _ => throw new InvalidOperationException("No replay for " + kind + "."),
};

static Process StartBare(string program, int x, int y, string[] replayFiles)
{
    var start = new ProcessStartInfo(program)
    {
        RedirectStandardInput = true,
        RedirectStandardOutput = true,
        UseShellExecute = false,
    };
    start.ArgumentList.Add(x.ToString(CultureInfo.InvariantCulture));
    start.ArgumentList.Add(y.ToString(CultureInfo.InvariantCulture));
    foreach (var file in replayFiles) start.ArgumentList.Add(file);
    return Process.Start(start) ?? throw new InvalidOperationException(program + " did not start.");
}

static string Ask(Process program, string command, string answer)
{
    program.StandardInput.WriteLine(command);
    program.StandardInput.Flush();
    return Expect(program, answer);
}

static string Expect(Process program, string answer)
{
    var line = program.StandardOutput.ReadLine() ?? throw new InvalidOperationException("The bare program ended (exit " + (program.WaitForExit(5000) ? program.ExitCode : -1) + ").");
    if (!line.StartsWith(answer, StringComparison.Ordinal)) throw new InvalidOperationException("The bare program answered \"" + line + "\", not " + answer + ".");
    return line;
}

// Pixels where a channel differs by more than 2 of 255.
static int DifferingPixels(Texture a, Texture b)
{
    if (a.Width != b.Width || a.Height != b.Height) return a.Width * a.Height;
    var pa = a.Pixels;
    var pb = b.Pixels;
    var differing = 0;
    for (var i = 0; i < pa.Length; i += 4)
        for (var c = 0; c < 4; c++)
            if (Math.Abs(pa[i + c] - pb[i + c]) > 2)
            {
                differing++;
                break;
            }
    return differing;
}

// The median of stopwatch ticks, in microseconds.
static double Median(ReadOnlySpan<long> ticks)
{
    var sorted = ticks.ToArray();
    Array.Sort(sorted);
    return sorted[sorted.Length / 2] * 1_000_000.0 / Stopwatch.Frequency;
}

static double MedianOf(double[] values)
{
    var sorted = (double[])values.Clone();
    Array.Sort(sorted);
    return sorted[sorted.Length / 2];
}
