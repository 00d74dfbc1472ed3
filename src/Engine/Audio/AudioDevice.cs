using Fruitfall.Engine.Logging;
using Raylib_cs;

namespace Fruitfall.Engine.Audio;

/// <summary>
/// The process's one audio output. Only the window host path opens it; headless runs never do and play silently.
/// Either way the game is told once, as a warning, when sounds will be silent.
/// </summary>
public static class AudioDevice
{
    /// <summary>The warning logged once when there is no audio output.</summary>
    public const string SilentWarning = "No audio device: sounds are silent.";

    private static int _warned;

    /// <summary>True while the device is open.</summary>
    public static bool IsOpen { get; private set; }

    /// <summary>Opens the device; without one it logs <see cref="SilentWarning"/> once and returns false.</summary>
    public static bool TryOpen()
    {
        if (IsOpen) return true;
        try
        {
            // The device layer reports its own failure at warning level; the game's log says it once, below.
            Raylib.SetTraceLogLevel(TraceLogLevel.Error);
            Raylib.InitAudioDevice();
            IsOpen = Raylib.IsAudioDeviceReady();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            IsOpen = false;
        }
        if (!IsOpen) WarnSilent();
        return IsOpen;
    }

    /// <summary>Closes the device after the players let go of their sounds (call at exit, on the opening thread).</summary>
    public static void Close()
    {
        if (!IsOpen) return;
        Closing?.Invoke();
        Raylib.CloseAudioDevice();
        IsOpen = false;
    }

    internal static event Action? Closing;

    /// <summary>Logs <see cref="SilentWarning"/> unless it was logged already in this process.</summary>
    internal static void WarnSilent()
    {
        if (Interlocked.Exchange(ref _warned, 1) == 0) Log.Warning(SilentWarning);
    }

    /// <summary>Lets the next silent start warn again (tests that check the warning).</summary>
    internal static void ResetWarning() => Interlocked.Exchange(ref _warned, 0);
}
