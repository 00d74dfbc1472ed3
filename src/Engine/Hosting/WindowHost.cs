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
/// window quits it; the quit handlers finish before <see cref="Run"/> returns.
/// </summary>
public sealed class WindowHost : GameHost
{
    /// <summary>Narrowest and widest game view (width over height); outside it the window is letterboxed.</summary>
    public const float MinAspect = 9f / 21f;

    public const float MaxAspect = 3f / 4f;

    private readonly WorldRenderPass _pass = new();
    private readonly RaylibRenderBackend _backend;
    private RenderTexture? _frame;
    private Rect _viewport;
    private bool _everFocused;
    private string? _pendingScreenshot;

    /// <summary>Creates a host on the open window (see <see cref="RaylibWindow.TryOpen"/>).</summary>
    public WindowHost(IClock? clock = null, IRandomSource? random = null)
        : base(clock ?? SystemClock.Instance, random ?? new RandomSource(), (int)RaylibWindow.Size.X, (int)RaylibWindow.Size.Y)
    {
        if (!RaylibWindow.IsOpen) throw new InvalidOperationException("Open the window with RaylibWindow.TryOpen before creating a WindowHost.");
        _backend = new RaylibRenderBackend(RaylibWindow.Size);
        Renderer = _backend;
        InputDevice = new RaylibInputDevice(ToView);
        UpdateViewport();
    }

    /// <summary>Background of the game view where no camera draws.</summary>
    public Color Background { get; set; } = new(0.08f, 0.08f, 0.1f);

    /// <summary>Colour of the letterbox bars.</summary>
    public Color Letterbox { get; set; } = Color.Black;

    /// <summary>Whether focus loss and minimising pause the application.</summary>
    public bool PauseWhenUnfocused { get; set; } = true;

    /// <summary>Saves the next drawn frame as a PNG.</summary>
    public void RequestScreenshot(string path) => _pendingScreenshot = path;

    /// <summary>The last drawn frame as an image in memory (for "is it blank" checks).</summary>
    public Texture? ReadLastFrame() => _frame == null ? null : RaylibRenderBackend.ReadPixels(_frame);

    /// <summary>
    /// Runs frames on real time until the window closes, a quit is requested or <paramref name="maxFrames"/> ran;
    /// then runs the quit handlers. Returns the process exit code.
    /// </summary>
    public int Run(int? maxFrames = null)
    {
        using var sigterm = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal);
        using var sigint = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal);
        var last = RealtimeSinceStartup;
        var frames = 0;
        Raylib.SetTargetFPS(TargetFrameRate);
        while (!Application.IsQuitRequested && (maxFrames == null || frames < maxFrames))
        {
            if (RaylibWindow.CloseRequested) break;
            var now = RealtimeSinceStartup;
            RunFrame(now - last);
            last = now;
            frames++;
        }
        Quit();
        return 0;
    }

    protected override void BeforeFrame(double unscaledDelta)
    {
        UpdateViewport();
        if (!PauseWhenUnfocused) return;
        var focused = RaylibWindow.IsFocused && !RaylibWindow.IsMinimized;
        // A window that never had focus (a virtual display without a window manager) does not count as paused.
        if (focused) _everFocused = true;
        if (!_everFocused) return;
        Application.SetFocused(focused);
        Application.SetPaused(!focused);
    }

    protected override void Draw()
    {
        _frame ??= new RenderTexture(Screen.Width, Screen.Height);
        _backend.BeginTarget(_frame);
        DrawWith(_backend, _pass, Background);
        _backend.EndTarget();

        if (_pendingScreenshot != null)
        {
            var path = _pendingScreenshot;
            _pendingScreenshot = null;
            try
            {
                RaylibRenderBackend.SavePng(_frame, path);
                Log.Info("Screenshot saved to " + Path.GetFullPath(path));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
            {
                Log.Error("Screenshot " + path + " could not be saved: " + e.Message);
            }
        }

        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Raylib_cs.Color(Letterbox.R8, Letterbox.G8, Letterbox.B8, (byte)255));
        _backend.DrawRenderTexture(_frame, _viewport);
        Raylib.EndDrawing();
    }

    public override void Dispose()
    {
        base.Dispose();
        _frame?.Dispose();
        _backend.Dispose();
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
