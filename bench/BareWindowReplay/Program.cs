using System.Diagnostics;
using System.Globalization;
using Fruitfall.Bench.Replay;
using Raylib_cs;

// A bare window program: opens a window as the game opens its own (same size, same flags, no multisampling, no frame
// pacing), loads the textures, render textures and fonts of recorded game frames the way the engine loads them, and
// issues a frame's library calls again, as often as it is told. Nothing of the game or its engine is loaded.
//
// usage: BareWindowReplay X Y REPLAY-FILE..., then commands on standard input, one a line, each answered on one line
// (FRAME is the index of a replay file):
//   warm SECONDS      replays every frame in turn for that long; answers "warm FRAMES"
//   time FRAME N      replays N frames, timing each; answers "time CALLS-PER-FRAME TICKS..." (stopwatch ticks, one a frame)
//   save FRAME PATH   replays a frame and saves its picture as a PNG (the frame's render texture, or the window's
//                     picture for a frame drawn straight into it, read before it is shown); answers "saved"
//   quit              closes the window
if (args.Length < 3)
{
    Console.Error.WriteLine("usage: BareWindowReplay X Y REPLAY-FILE...");
    return 2;
}
var x = int.Parse(args[0], CultureInfo.InvariantCulture);
var y = int.Parse(args[1], CultureInfo.InvariantCulture);
var replays = args[2..].Select(WindowReplay.Read).ToArray();

Raylib.SetTraceLogLevel(TraceLogLevel.Error);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow);
Raylib.InitWindow(replays[0].WindowWidth, replays[0].WindowHeight, "Bare replay");
if (!Raylib.IsWindowReady())
{
    Console.Error.WriteLine("The window could not be opened.");
    return 1;
}
Raylib.SetExitKey(KeyboardKey.Null);
Raylib.SetWindowPosition(x, y);
Raylib.SetTargetFPS(0);
var frames = replays.Select(Load).ToArray();
Console.WriteLine("ready");

while (Console.ReadLine() is { } line)
{
    var parts = line.Split(' ');
    switch (parts[0])
    {
        case "warm":
            var clock = Stopwatch.StartNew();
            var seconds = double.Parse(parts[1], CultureInfo.InvariantCulture);
            var warmed = 0;
            for (; clock.Elapsed.TotalSeconds < seconds; warmed++) frames[warmed % frames.Length].Replay();
            Console.WriteLine("warm " + warmed.ToString(CultureInfo.InvariantCulture));
            break;
        case "time":
            var frame = frames[int.Parse(parts[1], CultureInfo.InvariantCulture)];
            var ticks = new long[int.Parse(parts[2], CultureInfo.InvariantCulture)];
            var issued = 0;
            for (var i = 0; i < ticks.Length; i++)
            {
                var start = Stopwatch.GetTimestamp();
                issued = frame.Replay();
                ticks[i] = Stopwatch.GetTimestamp() - start;
            }
            Console.WriteLine("time " + issued.ToString(CultureInfo.InvariantCulture) + " " + string.Join(' ', ticks));
            break;
        case "save":
            var saved = frames[int.Parse(parts[1], CultureInfo.InvariantCulture)];
            var path = parts[2];
            saved.Replay(beforeShown: () =>
            {
                Image image;
                if (saved.Targets.Length > 0)
                {
                    image = Raylib.LoadImageFromTexture(saved.Targets[0].Texture);
                    Raylib.ImageFlipVertical(ref image);
                }
                else
                {
                    // The library draws what it has batched when the frame ends: before reading the window, draw it now.
                    Rlgl.DrawRenderBatchActive();
                    image = Raylib.LoadImageFromScreen();
                }
                Raylib.ExportImage(image, path);
                Raylib.UnloadImage(image);
            });
            Console.WriteLine("saved");
            break;
        case "quit":
            Raylib.CloseWindow();
            return 0;
        default:
            Console.Error.WriteLine("unknown command: " + line);
            return 2;
    }
}
Raylib.CloseWindow();
return 0;

static LoadedFrame Load(WindowReplay replay)
{
    var textures = replay.Textures.Select(LoadTexture).ToArray();
    var targets = replay.Targets.Select(t =>
    {
        var target = Raylib.LoadRenderTexture(t.Width, t.Height);
        Raylib.SetTextureFilter(target.Texture, t.Filter);
        return target;
    }).ToArray();
    var fonts = replay.Fonts.Select(LoadFont).ToArray();
    return new LoadedFrame(replay, textures, targets, fonts);
}

static unsafe Texture2D LoadTexture(ReplayTexture texture)
{
    fixed (byte* pixels = texture.Pixels)
    {
        var image = new Image { Data = pixels, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        var gpu = Raylib.LoadTextureFromImage(image);
        Raylib.SetTextureFilter(gpu, texture.Filter);
        return gpu;
    }
}

static Font LoadFont(ReplayFont font)
{
    if (font.Path == null) return Raylib.GetFontDefault();
    var gpu = Raylib.LoadFontEx(font.Path, font.BaseSize, font.Codepoints, font.Codepoints.Length);
    Raylib.GenTextureMipmaps(ref gpu.Texture);
    Raylib.SetTextureFilter(gpu.Texture, TextureFilter.Trilinear);
    return gpu;
}

/// <summary>A recorded frame with its resources loaded, ready to be issued again.</summary>
internal sealed class LoadedFrame(WindowReplay replay, Texture2D[] textures, RenderTexture2D[] targets, Font[] fonts)
{
    private readonly WindowReplay _replay = replay;
    private readonly ReplayCall[] _calls = replay.Calls.ToArray();
    private readonly Texture2D[] _textures = textures;
    private readonly Font[] _fonts = fonts;

    public RenderTexture2D[] Targets { get; } = targets;

    /// <summary>Issues the recorded calls once, in order; returns how many.</summary>
    public unsafe int Replay(Action? beforeShown = null)
    {
        var count = 0;
        foreach (ref readonly var call in _calls.AsSpan())
        {
            count++;
            switch (call.Kind)
            {
                case ReplayCallKind.BeginDrawing:
                    Raylib.BeginDrawing();
                    break;
                case ReplayCallKind.EndDrawing:
                    beforeShown?.Invoke();
                    Raylib.EndDrawing();
                    break;
                case ReplayCallKind.ClearBackground:
                    Raylib.ClearBackground(call.Color);
                    break;
                case ReplayCallKind.BeginTextureMode:
                    Raylib.BeginTextureMode(Targets[call.Resource]);
                    break;
                case ReplayCallKind.EndTextureMode:
                    Raylib.EndTextureMode();
                    break;
                case ReplayCallKind.SetBlendFactorsSeparate:
                    var v = call.Values!;
                    Rlgl.SetBlendFactorsSeparate(v[0], v[1], v[2], v[3], v[4], v[5]);
                    break;
                case ReplayCallKind.BeginBlendMode:
                    Raylib.BeginBlendMode((BlendMode)call.Segments);
                    break;
                case ReplayCallKind.EndBlendMode:
                    Raylib.EndBlendMode();
                    break;
                case ReplayCallKind.BeginScissorMode:
                    Raylib.BeginScissorMode((int)call.Destination.X, (int)call.Destination.Y, (int)call.Destination.Width, (int)call.Destination.Height);
                    break;
                case ReplayCallKind.EndScissorMode:
                    Raylib.EndScissorMode();
                    break;
                case ReplayCallKind.DrawTexturePro:
                    var texture = call.ResourceKind == ReplayResource.Target ? Targets[call.Resource].Texture : _textures[call.Resource];
                    Raylib.DrawTexturePro(texture, call.Source, call.Destination, call.Point, call.A, call.Color);
                    break;
                case ReplayCallKind.DrawRectangleRec:
                    Raylib.DrawRectangleRec(call.Destination, call.Color);
                    break;
                case ReplayCallKind.DrawRectangleLinesEx:
                    Raylib.DrawRectangleLinesEx(call.Destination, call.B, call.Color);
                    break;
                case ReplayCallKind.DrawRectangleRounded:
                    Raylib.DrawRectangleRounded(call.Destination, call.A, call.Segments, call.Color);
                    break;
                case ReplayCallKind.DrawRectangleRoundedLinesEx:
                    Raylib.DrawRectangleRoundedLinesEx(call.Destination, call.A, call.Segments, call.B, call.Color);
                    break;
                case ReplayCallKind.DrawRectangleGradientEx:
                    Raylib.DrawRectangleGradientEx(call.Destination, call.Color, call.Color2, call.Color3, call.Color4);
                    break;
                case ReplayCallKind.DrawCircleSector:
                    Raylib.DrawCircleSector(call.Point, call.A, call.C, call.D, call.Segments, call.Color);
                    break;
                case ReplayCallKind.DrawRing:
                    Raylib.DrawRing(call.Point, call.B, call.A, call.C, call.D, call.Segments, call.Color);
                    break;
                case ReplayCallKind.DrawLineEx:
                    Raylib.DrawLineEx(call.Point, call.Point2, call.A, call.Color);
                    break;
                case ReplayCallKind.DrawTextCodepoints:
                    fixed (int* points = call.Codepoints)
                        Raylib.DrawTextCodepoints(_fonts[call.Resource], points, call.Codepoints!.Length, call.Point, call.A, call.B, call.Color);
                    break;
                case ReplayCallKind.UpdateTexture:
                    fixed (byte* pixels = _replay.Textures[call.Resource].Pixels)
                        Raylib.UpdateTexture(_textures[call.Resource], pixels);
                    break;
                case ReplayCallKind.DisableColorBlend:
                    Rlgl.DisableColorBlend();
                    break;
                case ReplayCallKind.EnableColorBlend:
                    Rlgl.EnableColorBlend();
                    break;
                case ReplayCallKind.DrawRenderBatchActive:
                    Rlgl.DrawRenderBatchActive();
                    break;
                default:
                    throw new InvalidDataException("Unknown call " + call.Kind + ".");
            }
        }
        return count;
    }
}
