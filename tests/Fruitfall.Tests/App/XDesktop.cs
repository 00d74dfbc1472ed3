using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Runtime.InteropServices;
using System.Text;

namespace Fruitfall.Tests.App;

/// <summary>
/// A virtual display of its own (Xvfb) with a window manager (openbox), driven by real X input (xdotool, wmctrl): what
/// a player's desktop does to the game's window, down to the close box in the window manager's title bar. Where the
/// tools are missing the test is skipped, with the reason.
/// </summary>
internal sealed class XDesktop : IDisposable
{
    public static readonly string[] Tools = ["Xvfb", "openbox", "xdotool", "wmctrl"];

    private readonly Process _server;
    private readonly Process _windowManager;

    private XDesktop(string display, Process server, Process windowManager)
    {
        Display = display;
        _server = server;
        _windowManager = windowManager;
    }

    /// <summary>The display's name, such as ":147".</summary>
    public string Display { get; }

    /// <summary>Starts a display with its window manager, or skips the test when a tool is missing.</summary>
    public static XDesktop Start()
    {
        var missing = Tools.Where(t => FindTool(t) == null).ToArray();
        Skip.If(missing.Length > 0, "Real X input test skipped: " + string.Join(", ", missing) + " not installed (.ci/run installs them)");
        for (var attempt = 0; attempt < 20; attempt++)
        {
            var number = Random.Shared.Next(120, 600);
            if (File.Exists("/tmp/.X" + number + "-lock") || File.Exists("/tmp/.X11-unix/X" + number)) continue;
            var display = ":" + number;
            var server = StartTool("Xvfb", null, display, "-screen", "0", "2000x1200x24", "-nolisten", "tcp");
            if (!WaitFor(() => File.Exists("/tmp/.X11-unix/X" + number) || server.HasExited, TimeSpan.FromSeconds(10)) || server.HasExited)
            {
                Kill(server);
                continue;
            }
            var windowManager = StartTool("openbox", display);
            var desktop = new XDesktop(display, server, windowManager);
            if (WaitFor(() => desktop.TryRun("wmctrl", out _, "-m"), TimeSpan.FromSeconds(10))) return desktop;
            desktop.Dispose();
        }
        throw new InvalidOperationException("No virtual display could be started.");
    }

    /// <summary>Runs an X tool on this display and hands back what it printed; fails the test when it fails.</summary>
    public string Run(string tool, params string[] arguments)
    {
        if (!TryRun(tool, out var output, arguments)) Assert.Fail(tool + " " + string.Join(' ', arguments) + " failed: " + output);
        return output;
    }

    public bool TryRun(string tool, out string output, params string[] arguments)
    {
        using var process = StartTool(tool, Display, arguments);
        var text = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(15)))
        {
            Kill(process);
            output = "timed out";
            return false;
        }
        output = text.Result + errors.Result;
        return process.ExitCode == 0;
    }

    /// <summary>The id of the game's window once it is mapped, or 0 when none came within the time given.</summary>
    public long WaitForWindow(string title, TimeSpan within)
    {
        long id = 0;
        WaitFor(() => TryRun("xdotool", out var found, "search", "--onlyvisible", "--name", "^" + title + "$") &&
            long.TryParse(found.Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault(), out id), within);
        return id;
    }

    /// <summary>Moves the pointer to a point of a window, in the window's own pixels (negative y: its title bar).</summary>
    public void MoveTo(long window, Vector2 point) => Run("xdotool", "mousemove", "--window", Id(window), Px(point.X), Px(point.Y));

    /// <summary>A click at a point of the window, the button held for <paramref name="held"/>, the pointer still.</summary>
    public void Click(long window, Vector2 point, TimeSpan held)
    {
        MoveTo(window, point);
        Run("xdotool", "mousedown", "1", "sleep", (held.TotalSeconds).ToString("0.000", CultureInfo.InvariantCulture), "mouseup", "1");
    }

    public void Key(long window, string key) => Run("xdotool", "windowactivate", "--sync", Id(window), "key", "--clearmodifiers", key);

    /// <summary>Sends the window the window manager's close request itself (WM_DELETE_WINDOW), as a close box does.</summary>
    public void SendDeleteWindow(long window)
    {
        var display = XOpenDisplay(Display);
        Assert.True(display != IntPtr.Zero, "the display " + Display + " could not be opened");
        try
        {
            var protocols = XInternAtom(display, "WM_PROTOCOLS", false);
            var delete = XInternAtom(display, "WM_DELETE_WINDOW", false);
            var message = new byte[192];
            // XClientMessageEvent: type, serial, send_event, display, window, message_type, format, data.l[0..4].
            BitConverter.GetBytes(33).CopyTo(message, 0);
            BitConverter.GetBytes(1).CopyTo(message, 16);
            BitConverter.GetBytes(display.ToInt64()).CopyTo(message, 24);
            BitConverter.GetBytes(window).CopyTo(message, 32);
            BitConverter.GetBytes((long)protocols).CopyTo(message, 40);
            BitConverter.GetBytes(32).CopyTo(message, 48);
            BitConverter.GetBytes((long)delete).CopyTo(message, 56);
            Assert.NotEqual(0, XSendEvent(display, (nuint)window, false, 0, message));
            XFlush(display);
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    public void Dispose()
    {
        Kill(_windowManager);
        Kill(_server);
        _windowManager.Dispose();
        _server.Dispose();
    }

    public static bool WaitFor(Func<bool> condition, TimeSpan within)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < within)
        {
            if (condition()) return true;
            Thread.Sleep(50);
        }
        return condition();
    }

    private static string Id(long window) => window.ToString(CultureInfo.InvariantCulture);

    private static string Px(float value) => ((int)MathF.Round(value)).ToString(CultureInfo.InvariantCulture);

    private static Process StartTool(string tool, string? display, params string[] arguments)
    {
        var start = new ProcessStartInfo(FindTool(tool) ?? tool)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        if (display != null) start.Environment["DISPLAY"] = display;
        return Process.Start(start) ?? throw new InvalidOperationException(tool + " could not be started.");
    }

    private static void Kill(Process process)
    {
        try
        {
            if (!process.HasExited)
            {
                process.Kill();
                process.WaitForExit(5000);
            }
        }
        catch (InvalidOperationException)
        {
            // It ended by itself meanwhile.
        }
    }

    private static string? FindTool(string name)
    {
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries))
        {
            var path = Path.Combine(folder, name);
            if (File.Exists(path)) return path;
        }
        return null;
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay([MarshalAs(UnmanagedType.LPStr)] string name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern nuint XInternAtom(IntPtr display, [MarshalAs(UnmanagedType.LPStr)] string name, bool onlyIfExists);

    [DllImport("libX11.so.6")]
    private static extern int XSendEvent(IntPtr display, nuint window, bool propagate, long eventMask, byte[] xevent);

    [DllImport("libX11.so.6")]
    private static extern int XFlush(IntPtr display);
}

/// <summary>The real program in its window on an <see cref="XDesktop"/>, over a data folder, watched through its log file.</summary>
internal sealed class WindowedGame : IDisposable
{
    private readonly Process _process;
    private readonly StringBuilder _console = new();

    public WindowedGame(XDesktop desktop, string dataFolder, params string[] arguments)
    {
        DataFolder = dataFolder;
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        var start = new ProcessStartInfo(dotnet)
        {
            WorkingDirectory = AppContext.BaseDirectory,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in new[] { Path.Combine(AppContext.BaseDirectory, "Fruitfall.dll"), "--data-dir", dataFolder }.Concat(arguments))
            start.ArgumentList.Add(argument);
        start.Environment["DISPLAY"] = desktop.Display;
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment.Remove(Engine.Storage.DataFolder.EnvironmentVariableOf(GameApp.Name));
        _process = Process.Start(start) ?? throw new InvalidOperationException("The game could not be started.");
        _process.OutputDataReceived += (_, e) => Append(e.Data);
        _process.ErrorDataReceived += (_, e) => Append(e.Data);
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public string DataFolder { get; }

    public bool HasExited => _process.HasExited;

    public int ExitCode => _process.ExitCode;

    /// <summary>What the game printed so far.</summary>
    public string Console
    {
        get
        {
            lock (_console) return _console.ToString();
        }
    }

    /// <summary>How many lines the game printed that contain <paramref name="text"/>.</summary>
    public int Count(string text)
    {
        var console = Console;
        var count = 0;
        for (var at = console.IndexOf(text, StringComparison.Ordinal); at >= 0; at = console.IndexOf(text, at + text.Length, StringComparison.Ordinal)) count++;
        return count;
    }

    /// <summary>Waits until the game has printed <paramref name="text"/> <paramref name="times"/> times; fails the test otherwise.</summary>
    public void WaitFor(string text, TimeSpan within, int times = 1)
    {
        if (!XDesktop.WaitFor(() => Count(text) >= times || HasExited, within) || Count(text) < times)
            Assert.Fail("The game did not print \"" + text + "\" within " + within.TotalSeconds + " s:\n" + Console);
    }

    /// <summary>Waits for the process to end; false when it is still running after <paramref name="within"/>.</summary>
    public bool WaitForExit(TimeSpan within)
    {
        if (!_process.WaitForExit(within)) return false;
        // Once more without a limit: that one also waits until the last lines printed have been read.
        _process.WaitForExit();
        return true;
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill(entireProcessTree: true);
            _process.WaitForExit(10_000);
        }
        _process.Dispose();
    }

    private void Append(string? line)
    {
        if (line == null) return;
        lock (_console) _console.AppendLine(line);
    }
}
