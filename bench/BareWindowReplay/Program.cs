using System.Diagnostics;
using System.Globalization;
using Fruitfall.Bench.Replay;
using Raylib_cs;

// A bare window program: opens a window as the game opens its own (same size, same flags, no multisampling, no frame
// pacing), loads the textures, render textures and fonts of a recorded game frame the way the engine loads them, and
// issues that frame's library calls again, as often as it is told. Nothing of the game or its engine is loaded.
//
// usage: BareWindowReplay REPLAY-FILE X Y, then commands on standard input, one a line, each answered on one line:
//   warm SECONDS   replays frames, both ways, for that long; answers "warm FRAMES"
//   time N         replays N frames, timing each; answers "time CALLS-PER-FRAME TICKS..." (stopwatch ticks, one a frame)
//   save PATH      replays a frame and saves its picture (the frame's render texture) as a PNG; answers "saved"
//   quit           closes the window
// time-direct and save-direct do the same with the picture's primitives drawn straight into the window: one clear,
// the clips they were drawn in, and no render texture, blend factors or copy of the render texture.
if (args.Length != 3)
{
    Console.Error.WriteLine("usage: BareWindowReplay REPLAY-FILE X Y");
    return 2;
}
var replay = WindowReplay.Read(args[0]);
var x = int.Parse(args[1], CultureInfo.InvariantCulture);
var y = int.Parse(args[2], CultureInfo.InvariantCulture);

Raylib.SetTraceLogLevel(TraceLogLevel.Error);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow);
Raylib.InitWindow(replay.WindowWidth, replay.WindowHeight, "Bare replay");
if (!Raylib.IsWindowReady())
{
    Console.Error.WriteLine("The window could not be opened.");
    return 1;
}
Raylib.SetExitKey(KeyboardKey.Null);
Raylib.SetWindowPosition(x, y);
Raylib.SetTargetFPS(0);

var textures = new Texture2D[replay.Textures.Count];
for (var i = 0; i < textures.Length; i++) textures[i] = LoadTexture(replay.Textures[i]);
var targets = new RenderTexture2D[replay.Targets.Count];
for (var i = 0; i < targets.Length; i++)
{
    targets[i] = Raylib.LoadRenderTexture(replay.Targets[i].Width, replay.Targets[i].Height);
    Raylib.SetTextureFilter(targets[i].Texture, TextureFilter.Bilinear);
}
var fonts = new Font[replay.Fonts.Count];
for (var i = 0; i < fonts.Length; i++) fonts[i] = LoadFont(replay.Fonts[i]);
var calls = replay.Calls.ToArray();
Console.WriteLine("ready");

while (Console.ReadLine() is { } line)
{
    var parts = line.Split(' ', 2);
    var direct = parts[0].EndsWith("-direct", StringComparison.Ordinal);
    switch (direct ? parts[0][..^"-direct".Length] : parts[0])
    {
        case "warm":
            var clock = Stopwatch.StartNew();
            var seconds = double.Parse(parts[1], CultureInfo.InvariantCulture);
            var warmed = 0;
            for (; clock.Elapsed.TotalSeconds < seconds; warmed++)
            {
                ReplayFrame(direct: false);
                ReplayFrame(direct: true);
            }
            Console.WriteLine("warm " + warmed.ToString(CultureInfo.InvariantCulture));
            break;
        case "time":
            var ticks = new long[int.Parse(parts[1], CultureInfo.InvariantCulture)];
            var issued = 0;
            for (var i = 0; i < ticks.Length; i++)
            {
                var start = Stopwatch.GetTimestamp();
                issued = ReplayFrame(direct);
                ticks[i] = Stopwatch.GetTimestamp() - start;
            }
            Console.WriteLine("time " + issued.ToString(CultureInfo.InvariantCulture) + " " + string.Join(' ', ticks));
            break;
        case "save":
            // The picture as the game keeps it: its render texture, or straight from the window before it is shown.
            ReplayFrame(direct, beforeShown: () =>
            {
                // The library draws what it has batched when the frame ends: before reading the window, draw it now.
                if (direct) Rlgl.DrawRenderBatchActive();
                var image = direct ? Raylib.LoadImageFromScreen() : Raylib.LoadImageFromTexture(targets[0].Texture);
                if (!direct) Raylib.ImageFlipVertical(ref image);
                Raylib.ExportImage(image, parts[1]);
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

// Issues the recorded calls once and returns how many it issued. Direct, it draws the picture's primitives straight
// into the window, as a program without a render texture would: one clear, the clips the primitives were drawn in,
// no render texture, blend factors or copy of it.
unsafe int ReplayFrame(bool direct, Action? beforeShown = null)
{
    var count = 0;
    var presenting = false;
    if (direct)
    {
        Raylib.BeginDrawing();
        count++;
    }
    foreach (ref readonly var call in calls.AsSpan())
    {
        if (direct)
        {
            // From the window's own frame on, only its end: the render texture's copy is what direct drawing saves.
            if (call.Kind == ReplayCallKind.BeginDrawing) presenting = true;
            if (presenting && call.Kind != ReplayCallKind.EndDrawing) continue;
            if (call.Kind is ReplayCallKind.BeginTextureMode or ReplayCallKind.EndTextureMode or ReplayCallKind.SetBlendFactorsSeparate
                or ReplayCallKind.BeginBlendMode or ReplayCallKind.EndBlendMode) continue;
        }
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
                Raylib.BeginTextureMode(targets[call.Resource]);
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
                var texture = call.ResourceKind == ReplayResource.Target ? targets[call.Resource].Texture : textures[call.Resource];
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
                    Raylib.DrawTextCodepoints(fonts[call.Resource], points, call.Codepoints!.Length, call.Point, call.A, call.B, call.Color);
                break;
            case ReplayCallKind.UpdateTexture:
                fixed (byte* pixels = replay.Textures[call.Resource].Pixels)
                    Raylib.UpdateTexture(textures[call.Resource], pixels);
                break;
            default:
                throw new InvalidDataException("Unknown call " + call.Kind + ".");
        }
    }
    return count;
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
