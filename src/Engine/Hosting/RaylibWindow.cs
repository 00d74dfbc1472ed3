using System.Numerics;
using Fruitfall.Engine.Logging;
using Fruitfall.Engine.Rendering;
using Raylib_cs;

namespace Fruitfall.Engine.Hosting;

/// <summary>
/// The one native window of the process. Open it once; it stays bound to the thread that opened it.
/// Without a display, opening fails with a message that says how to run headless instead.
/// </summary>
public static class RaylibWindow
{
    private static int _ownerThread;
    private static bool _closeRequested;

    public static bool IsOpen { get; private set; }

    /// <summary>True when a window can be opened here (a display server is reachable or the platform has its own).</summary>
    public static bool DisplayAvailable(out string reason)
    {
        reason = "";
        if (!OperatingSystem.IsLinux()) return true;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
            !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) return true;
        reason = "No display found (DISPLAY is not set). Run with --headless --frames N, or under xvfb-run for a virtual display.";
        return false;
    }

    /// <summary>Opens the window; returns false with a reason when it cannot be opened.</summary>
    public static bool TryOpen(int width, int height, string title, bool hidden, out string reason)
    {
        if (IsOpen)
        {
            reason = "";
            return true;
        }
        if (!DisplayAvailable(out reason)) return false;
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        // Always-run keeps the loop going while minimised: without it the library waits for the window's next event,
        // and the pause (with its save) would not happen until the player came back. No multisampling: the frame is
        // drawn into a texture (which has none) and the window shows that one picture as an upright rectangle, where
        // samples change nothing that is seen but cost every frame, most under a software rasteriser.
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow;
        if (hidden) flags |= ConfigFlags.HiddenWindow;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(width, height, title);
        if (!Raylib.IsWindowReady())
        {
            reason = "The window could not be opened (no usable OpenGL display). Run with --headless --frames N, or under xvfb-run.";
            return false;
        }
        // Esc is the game's back button, not a way to close the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(180, 320);
        _ownerThread = Environment.CurrentManagedThreadId;
        IsOpen = true;
        return true;
    }

    /// <summary>Shows a window opened hidden: a game opens it hidden, builds itself, and shows it when its frames start.</summary>
    public static void Show()
    {
        if (!IsOpen) return;
        CheckThread();
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
    }

    public static void Close()
    {
        if (!IsOpen) return;
        CheckThread();
        Raylib.CloseWindow();
        IsOpen = false;
        _closeRequested = false;
    }

    /// <summary>The window's size in pixels.</summary>
    public static Vector2 Size => new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    /// <summary>
    /// True once the window was asked to close (close box, Alt+F4, the window manager). The library reports a close
    /// only until its next event pump, and the host pumps many times between two frames: every pump goes through
    /// <see cref="PollEvents"/> or <see cref="NoteEventsPumped"/>, which keep the request until the window closes.
    /// </summary>
    public static bool CloseRequested
    {
        get
        {
            NoteEventsPumped();
            return _closeRequested;
        }
    }

    /// <summary>Pumps the window's events, keeping a close request they bring.</summary>
    public static void PollEvents()
    {
        Raylib.PollInputEvents();
        NoteEventsPumped();
    }

    /// <summary>Keeps a close request that the last event pump brought (call it after anything that pumped them, such as ending a drawing).</summary>
    public static void NoteEventsPumped()
    {
        if (IsOpen && Raylib.WindowShouldClose()) _closeRequested = true;
    }

    public static bool IsFocused => Raylib.IsWindowFocused();

    public static bool IsMinimized => Raylib.IsWindowMinimized();

    /// <summary>The window as the host's pause follows it.</summary>
    public static IGameWindow State { get; } = new WindowState();

    private sealed class WindowState : IGameWindow
    {
        public bool IsFocused => RaylibWindow.IsFocused;

        public bool IsMinimized => RaylibWindow.IsMinimized;
    }

    /// <summary>
    /// The game view inside a window of <paramref name="window"/> pixels: the largest centred rectangle whose
    /// aspect lies between <paramref name="minAspect"/> and <paramref name="maxAspect"/> (width over height); the
    /// rest is letterbox.
    /// </summary>
    public static Rect Letterbox(Vector2 window, float minAspect, float maxAspect)
    {
        var aspect = window.X / Math.Max(1f, window.Y);
        var width = window.X;
        var height = window.Y;
        if (aspect > maxAspect) width = height * maxAspect;
        else if (aspect < minAspect) height = width / minAspect;
        width = MathF.Floor(width);
        height = MathF.Floor(height);
        return new Rect(MathF.Floor((window.X - width) / 2), MathF.Floor((window.Y - height) / 2), width, height);
    }

    internal static void CheckThread()
    {
        if (IsOpen && Environment.CurrentManagedThreadId != _ownerThread)
            Log.Warning("The window is used from a thread other than the one that opened it.");
    }
}
