using System.Numerics;
using System.Runtime.InteropServices;
using Fruitfall.Engine.Input;
using Fruitfall.Engine.Logging;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Time;
using Raylib_cs;
using Color = Fruitfall.Engine.Rendering.Color;

namespace Fruitfall.Engine.Hosting;

/// <summary>
/// A host that draws into the native window. Each frame is drawn at the size of the game view into an off-screen
/// image, then shown letterboxed in the window. Minimising or losing focus pauses the application, closing the
/// window quits it; the quit handlers finish before <see cref="Run"/> returns. The host paces the frames itself and
/// reads the window's input while it waits for the next one, so input between two frames arrives in order.
/// On a <see cref="ManualClock"/> (tests and tools stepping the window by hand) time moves with the frames, as on the
/// headless host: each frame advances "now" and the real time since start by its delta.
/// </summary>
public sealed class WindowHost : GameHost
{
    /// <summary>Narrowest and widest game view (width over height); outside it the window is letterboxed.</summary>
    public const float MinAspect = 9f / 21f;

    public const float MaxAspect = 3f / 4f;

    /// <summary>Seconds between frames while the window is minimised: enough for saves and timers, cheap to run.</summary>
    public const double MinimizedFramePeriod = 0.1;

    private readonly WorldRenderPass _pass = new();
    private readonly RaylibRenderBackend _backend;
    private readonly RaylibInputDevice _device;
    private readonly ManualClock? _manualClock;
    private double _steppedRealtime;
    private RenderTexture? _frame;
    private Rect _viewport;
    private string? _pendingScreenshot;
    private bool _drawNextFrame;
    private bool _hasShownFrame;
    // Whether the frame's image holds the picture the window shows (not so after a frame drawn straight into it).
    private bool _frameIsShown;
    private RaylibCallRecording? _recordNext;

    /// <summary>Creates a host on the open window (see <see cref="RaylibWindow.TryOpen"/>).</summary>
    /// <param name="logSink">Where the host's log goes; the console when none is given.</param>
    public WindowHost(IClock? clock = null, IRandomSource? random = null, ILogSink? logSink = null)
        : base(clock ?? SystemClock.Instance, random ?? new RandomSource(), (int)RaylibWindow.Size.X, (int)RaylibWindow.Size.Y, logSink)
    {
        if (!RaylibWindow.IsOpen) throw new InvalidOperationException("Open the window with RaylibWindow.TryOpen before creating a WindowHost.");
        _backend = new RaylibRenderBackend(RaylibWindow.Size);
        Renderer = _backend;
        _device = new RaylibInputDevice(ToView);
        _manualClock = Clock as ManualClock;
        Window = RaylibWindow.State;
        UpdateViewport();
    }

    /// <summary>Background of the game view where no camera draws.</summary>
    public Color Background { get; set; } = new(0.08f, 0.08f, 0.1f);

    /// <summary>Colour of the letterbox bars.</summary>
    public Color Letterbox { get; set; } = Color.Black;

    /// <summary>
    /// Whether every frame is drawn (the default). When false, a frame is drawn only when its picture is asked for
    /// (<see cref="RequestScreenshot"/>, <see cref="DrawNextFrame"/>) or a camera draws into a texture that the game
    /// reads; the other frames run the game and draw nothing, as a minimised window's do. For tests and tools that look
    /// at a few frames of a hidden window: drawing every frame in software costs far more than running it.
    /// </summary>
    public bool DrawsEveryFrame { get; set; } = true;

    /// <summary>
    /// Whether a window opened hidden is shown with the first frame the host shows (after any picture hold): the
    /// player's window appears with a finished picture, and the start's heavy first frames run before it is there.
    /// </summary>
    public bool ShowsWindowWithFirstFrame { get; set; }

    /// <summary>
    /// Whether a frame is drawn straight into the window rather than into the frame's image first, then copied into
    /// the window (off by default). The copy costs a whole window of pixels each frame, most under a software
    /// rasteriser; what is seen is the same. Only frames whose picture nothing asks for are drawn straight, and only
    /// while the game view fills the window (no letterbox bars): a screenshot, <see cref="DrawNextFrame"/> or a
    /// letterboxed window draws into the image as before. While the picture is held the window keeps showing its
    /// last frame either way, but its image is not kept: a screenshot then shows the frame as it stands (the game
    /// leaves this off when it is started to take one).
    /// </summary>
    public bool DrawsStraightIntoWindow { get; set; }

    /// <summary>Draws the next frame even when <see cref="DrawsEveryFrame"/> is off, for <see cref="ReadLastFrame"/>.</summary>
    public void DrawNextFrame() => _drawNextFrame = true;

    /// <summary>Saves the next drawn frame as a PNG.</summary>
    public void RequestScreenshot(string path) => _pendingScreenshot = path;

    /// <summary>
    /// Records the library calls of the next frame the window shows, from its first drawing call to the picture shown
    /// (<see cref="RaylibCallRecording.IsComplete"/> then). Frames that draw nothing (held, minimised, not drawn) are
    /// not that frame.
    /// </summary>
    public RaylibCallRecording RecordNextFrame()
    {
        var recording = new RaylibCallRecording();
        _recordNext = recording;
        return recording;
    }

    /// <summary>
    /// The last frame drawn into the frame's image, as an image in memory (for "is it blank" checks): every frame, unless
    /// <see cref="DrawsStraightIntoWindow"/>; then the last one whose picture was asked for.
    /// </summary>
    public Texture? ReadLastFrame() => _frame == null ? null : RaylibRenderBackend.ReadPixels(_frame);

    /// <summary>
    /// Runs frames on real time until the window closes, a quit is requested or <paramref name="maxFrames"/> ran;
    /// then runs the quit handlers. Returns the process exit code.
    /// </summary>
    public int Run(int? maxFrames = null)
    {
        using var sigterm = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal);
        using var sigint = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal);
        var last = WallSeconds;
        var frames = 0;
        // The library's own pacing would sleep through the input; WaitForNextFrame reads it while it waits.
        Raylib.SetTargetFPS(0);
        while (!Application.IsQuitRequested && (maxFrames == null || frames < maxFrames))
        {
            if (RaylibWindow.CloseRequested) break;
            var now = WallSeconds;
            RunFrame(now - last);
            last = now;
            frames++;
            WaitForNextFrame(now);
        }
        Quit();
        return 0;
    }

    /// <summary>Real seconds since the host started, whatever its clock: the frames are paced by it.</summary>
    private double WallSeconds => base.RealtimeSinceStartup;

    protected override double RealtimeSinceStartup => _manualClock != null ? _steppedRealtime : WallSeconds;

    protected override void BeforeFrame(double unscaledDelta)
    {
        UpdateViewport();
        if (_manualClock == null) return;
        _manualClock.Advance(TimeSpan.FromSeconds(unscaledDelta));
        _steppedRealtime += unscaledDelta;
    }

    protected override void Draw()
    {
        // Nobody sees a minimised window: its frames run the game but draw nothing.
        if (RaylibWindow.IsMinimized) return;
        if (!DrawsEveryFrame && !_drawNextFrame && _pendingScreenshot == null && !_pass.HasTextureCamera(Scenes)) return;
        var pictureAsked = _drawNextFrame || _pendingScreenshot != null;
        _drawNextFrame = false;
        // A held picture: the window keeps its last finished frame, and a screenshot shows what the window shows,
        // that frame or, before the first one, the empty window.
        var held = IsPictureHeld;
        if (held && _pendingScreenshot == null) return;
        if (!held && _recordNext != null)
        {
            _backend.Recording = _recordNext;
            _recordNext = null;
        }
        if (!held && !pictureAsked && DrawsStraightIntoWindow && ViewFillsWindow)
        {
            ShowFrame(straight: true);
            return;
        }
        var hadFrame = _frame != null;
        if (!held || !_hasShownFrame || !hadFrame || !_frameIsShown)
        {
            // Shown pixel for pixel: the view is the image's size.
            _frame ??= new RenderTexture(Screen.Width, Screen.Height) { Filter = FilterMode.Point };
            _backend.BeginTarget(_frame);
            if (held && (!_hasShownFrame || !hadFrame)) _backend.Clear(Letterbox);
            else
            {
                if (held) Log.Warning("A screenshot of a held picture after frames drawn straight into the window, whose picture is not kept: the frame is drawn as it stands.");
                DrawWith(_backend, _pass, Background);
            }
            _backend.EndTarget();
            if (!held) _frameIsShown = true;
        }

        if (_pendingScreenshot != null)
        {
            var path = _pendingScreenshot;
            _pendingScreenshot = null;
            try
            {
                RaylibRenderBackend.SavePng(_frame!, path);
                Log.Info("Screenshot saved to " + Path.GetFullPath(path));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
            {
                Log.Error("Screenshot " + path + " could not be saved: " + e.Message);
            }
        }

        if (held) return;
        ShowFrame(straight: false);
    }

    // Shows a frame in the window: the frame's image drawn into it, or the frame drawn straight into it.
    private void ShowFrame(bool straight)
    {
        if (!_hasShownFrame && ShowsWindowWithFirstFrame) RaylibWindow.Show();
        _hasShownFrame = true;
        if (straight)
        {
            // The frame's own clear is the window's: the view fills it.
            _backend.BeginWindowFrame(null);
            DrawWith(_backend, _pass, Background);
            _frameIsShown = false;
        }
        else
        {
            // The image is opaque when what it is cleared with is (its alpha adds up coverage): copied, not blended,
            // and over the whole window no bars need clearing first.
            var opaque = Background.A8 == 255 && Letterbox.A8 == 255;
            _backend.BeginWindowFrame(opaque && ViewFillsWindow ? null : Letterbox with { A = 1f });
            _backend.DrawRenderTexture(_frame!, _viewport, opaque);
        }
        _backend.EndWindowFrame();
        // Ending the drawing pumped the window's events.
        RaylibWindow.NoteEventsPumped();
        _device.Read(Input);
    }

    private bool ViewFillsWindow
    {
        get
        {
            var size = RaylibWindow.Size;
            return _viewport.X == 0 && _viewport.Y == 0 && _viewport.Width == size.X && _viewport.Height == size.Y;
        }
    }

    public override void Dispose()
    {
        base.Dispose();
        _device.Dispose();
        _frame?.Dispose();
        _backend.Dispose();
    }

    /// <summary>
    /// Waits until the next frame is due, reading the window's input about every millisecond meanwhile (every few
    /// dozen while minimised, when frames come ten times a second).
    /// </summary>
    private void WaitForNextFrame(double frameStart)
    {
        var minimized = RaylibWindow.IsMinimized;
        var period = minimized ? MinimizedFramePeriod : TargetFrameRate > 0 ? 1.0 / TargetFrameRate : 0.0;
        var due = frameStart + period;
        var pollMilliseconds = minimized ? 25 : 1;
        if (minimized) PumpEvents();
        while (true)
        {
            var left = due - WallSeconds;
            if (left <= 0) return;
            Thread.Sleep(Math.Clamp((int)(left * 1000), 1, pollMilliseconds));
            PumpEvents();
        }
    }

    private void PumpEvents()
    {
        RaylibWindow.PollEvents();
        _device.Read(Input);
    }

    private void OnSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        Application.RequestQuit();
    }

    private void UpdateViewport()
    {
        _viewport = RaylibWindow.Letterbox(RaylibWindow.Size, MinAspect, MaxAspect);
        var width = Math.Max(1, (int)_viewport.Width);
        var height = Math.Max(1, (int)_viewport.Height);
        if (width == Screen.Width && height == Screen.Height && _frame != null) return;
        Screen.Resize(width, height);
        _frame?.Dispose();
        _frame = null;
    }

    private Vector2 ToView(Vector2 window) => window - _viewport.Min;
}
